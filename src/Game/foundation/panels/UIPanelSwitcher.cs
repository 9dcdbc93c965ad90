using System.Collections;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Services;

namespace IsleAngler.Game.Foundation.Panels;

/// <summary>
/// Owns the scene's panels (the UIPanel children of its object). One panel is current, chosen by id;
/// others can be opened on top, the previous one returned to, and a queue played one after another.
/// </summary>
public class UIPanelSwitcher : Singleton<UIPanelSwitcher>, IPanelSwitcher
{
    public const string DefaultPanelID = PanelIds.Default;

    // intro tutorial steps and the guided tutorial step the map opening reports to

    public event Action<string> OnPanelChanged;

    public List<string> excludeFromBreadcrumbs = new();
    public List<UIPanel> panels = new();
    public Dictionary<string, UIPanel> panelLookup = new();
    public Queue<PanelQueueItem> panelQueue;
    public string previousPanelId = DefaultPanelID;

    protected override void Awake()
    {
        base.Awake();
        if (!IsInstance) return;
        panelQueue = new Queue<PanelQueueItem>();
        RegisteringPanels = true;
        try { RegisterPanels(); }
        finally { RegisteringPanels = false; }
    }

    /// <summary>
    /// True while the switcher switches its panels on and off once at creation; that is no showing
    /// of a panel, so what follows a panel's showing (its advertisements) lets it pass.
    /// </summary>
    public static bool RegisteringPanels { get; private set; }

    void RegisterPanels()
    {
        foreach (var panel in GetComponentsInChildren<UIPanel>(true))
        {
            if (panel.transform.parent != transform) continue;
            if (panelLookup.ContainsKey(panel.panelID))
            {
                Log.Error($"two panels share the id \"{panel.panelID}\" under '{name}'; the second ('{panel.name}') is ignored");
                continue;
            }
            panels.Add(panel);
            panelLookup[panel.panelID] = panel;
            // lets the panel's own components run their creation step now, before any panel is chosen
            panel.gameObject.SetActive(true);
        }
        foreach (var panel in panels) panel.gameObject.SetActive(false);
    }

    /// <summary>The first active panel in registration order, or the empty id.</summary>
    public string GetCurrentPanelID()
    {
        foreach (var panel in panels)
            if (panel != null && panel.gameObject.activeSelf) return panel.panelID;
        return "";
    }

    public void SetPanel(string panelID, UIPanel.TransitionType transitionType)
    {
        panelID ??= "";
        string current = GetCurrentPanelID();
        if (panelID == current) return;
        if (current != "" && !excludeFromBreadcrumbs.Contains(current)) previousPanelId = current;

        if (panelLookup.TryGetValue(panelID, out var panel)) SetPanel(panel, transitionType);
        else if (panelID == "") HideAll();
        else NoSuchPanel(panelID);

        if (panelID == PanelIds.Map)
        {
            IntroTutorial.CompleteTutorialStep(TutorialStep.GoOnExpeditionMapButton);
            IntroTutorial.CompleteTutorialStep(TutorialStep.ReturnHomeMapButton);
        }
        if (panelID != DefaultPanelID && panelID != "")
            SceneRole.Find<IPostTutorialGoalPanel>()?.ClosePostTutorialGoalPanel(0f, 0f);
        if (panelID == PanelIds.Map && GuidedTutorial.GetCurrentStep() == VeskTutorial.CloseFishRarityPanelSelectMap)
            SceneRole.Find<IGuidedTutorialStart>()?.StartVeskTutorial();
    }

    void SetPanel(UIPanel panel, UIPanel.TransitionType transitionType)
    {
        foreach (var p in panels) p.gameObject.SetActive(false);
        panel.gameObject.SetActive(true);
        panel.TransitionIn(transitionType);
        OnPanelChanged?.Invoke(panel.panelID);

        SceneRole.Find<IOverlayCamera>()?.SetOverlayMode(panel.overlayMode);
        bool pastFirstStep = IntroTutorial.IsPastStep(TutorialStep.TotemDialog1);
        HUD.SetActive(panel.showHUD && pastFirstStep, 0.25f);
        var ads = SceneRole.Find<IBannerAds>();
        if (panel.showBannerAd && IntroTutorial.IsPastStep(TutorialStep.ClaimExpeditionRewards) && !NotificationManager.IsShowingNotification())
            ads?.ShowBannerAd();
        else
            ads?.HideBannerAd();
        if (UICurrencyOverlay.Instance != null) UICurrencyOverlay.SetActive(panel.showCurrencyOverlay && pastFirstStep);
    }

    /// <summary>Logs the unknown id; with no panel shown, "default" takes over so the player is never left with none.</summary>
    void NoSuchPanel(string panelID)
    {
        Log.Error($"no panel \"{Log.Stored(panelID)}\" in this scene");
        if (GetCurrentPanelID() == "" && panelLookup.TryGetValue(DefaultPanelID, out var fallback))
            SetPanel(fallback, UIPanel.TransitionType.Immediate);
    }

    void HideAll()
    {
        foreach (var p in panels) p.gameObject.SetActive(false);
        if (UICurrencyOverlay.Instance != null) UICurrencyOverlay.SetActive(false);
        SceneRole.Find<IOverlayCamera>()?.SetOverlayMode(OverlayMode.None);
        SceneRole.Find<IBannerAds>()?.HideBannerAd();
    }

    /// <summary>Shows a panel on top of what is shown, one frame later; nothing else changes.</summary>
    public void OpenPanel(string panelID, UIPanel.TransitionType transitionType)
    {
        if (panelID != null && panelLookup.TryGetValue(panelID, out var panel))
            StartCoroutine(OpenNextFrame(panel, transitionType));
        else NoSuchPanel(panelID ?? "");
        ScreenTelemetry.LogViewContent(panelID);
    }

    IEnumerator OpenNextFrame(UIPanel panel, UIPanel.TransitionType transitionType)
    {
        yield return null;
        if (panel == null) yield break;
        panel.gameObject.SetActive(true);
        panel.TransitionIn(transitionType);
    }

    /// <summary>Hides one panel at once: no animation, no event.</summary>
    public void ClosePanel(string panelID)
    {
        if (panelID != null && panelLookup.TryGetValue(panelID, out var panel)) panel.gameObject.SetActive(false);
    }

    public void Back(UIPanel.TransitionType transitionType) => SetPanel(previousPanelId, transitionType);

    /// <summary>Makes one panel current without breadcrumbs or hooks and shows another on top in the same frame.</summary>
    public void SetAndOpenPanel(string setPanelID, string openPanelID, UIPanel.TransitionType transitionType)
    {
        if (setPanelID == GetCurrentPanelID()) return;
        if (setPanelID == null || openPanelID == null) return;
        if (!panelLookup.TryGetValue(setPanelID, out var toSet) || !panelLookup.TryGetValue(openPanelID, out var toOpen))
        {
            NoSuchPanel(toSet == null ? setPanelID : openPanelID);
            return;
        }
        SetPanel(toSet, UIPanel.TransitionType.Immediate);
        toOpen.gameObject.SetActive(true);
        toOpen.TransitionIn(transitionType);
    }

    // ---- the queue ----

    public void QueueSetPanel(string panelID, UIPanel.TransitionType transitionType)
    {
        if (panelID == null || !panelLookup.TryGetValue(panelID, out var panel)) return;
        panelQueue.Enqueue(new PanelQueueItem(PanelActionType.Set, panelID, transitionType));
        panel.PanelClosedEvent += HandlePanelClosed;
    }

    public void QueueBack(UIPanel.TransitionType transitionType)
        => panelQueue.Enqueue(new PanelQueueItem(PanelActionType.Back, null, transitionType));

    public int QueueSize() => panelQueue.Count;

    public void PlayNextQueueItem()
    {
        if (panelQueue.Count == 0)
        {
            SetPanel(DefaultPanelID, UIPanel.TransitionType.Fade);
            return;
        }
        var item = panelQueue.Dequeue();
        if (item.panelActionType == PanelActionType.Set) SetPanel(item.panelID, item.transitionType);
        else SetPanel(previousPanelId, item.transitionType);
    }

    void HandlePanelClosed(UIPanel panel)
    {
        panel.PanelClosedEvent -= HandlePanelClosed;
        PlayNextQueueItem();
    }
}

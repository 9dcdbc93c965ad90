/*
 * Runs the location map: its dots, its scrolling and the card of a pressed location. Each opening
 * closes the cards, lights the dots, locks scrolling and starts two coroutines, one moving the
 * chart to its starting position and one giving scrolling back after a second. A press goes from
 * MapButton through the static Trigger to TriggerImpl, whose tween scrolls the chart and on
 * completion starts ShowCard. The touch blocker is on from the press until the card appears.
 * Presses also report progress to the intro and guided tutorials.
 */
using System.Collections;
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Scheduling;
using IsleAngler.Engine.Tweening;

namespace IsleAngler.Game.World.Map;

/// <summary>
/// The location map ("map"): a tall chart in a scroll view with a button per location. Pressing one
/// scrolls the chart to it at 400 units a second and pops up its card over a highlighted copy of
/// the button. Opening the map shows the unlocked locations' dots and starts at the top.
/// </summary>
public class MapPanel : Singleton<MapPanel>
{
    public const string PanelID = PanelIds.Map;
    public const float ScrollLimit = 522.2513f;
    public const float ScrollSpeed = 400f;
    const string ScrollTweenId = "mapScroll";

    public ScrollRect scrollRect;
    public GameObject touchBlocker;
    public GameObject selectedLocationOverlay;
    public Image selectedLocationGraphic;
    public List<GameObject> dots = new();
    public MapButton selectedMapButton;
    public List<MapSelectedLocation> mapSelectedLocations = new();

    protected override void Awake()
    {
        base.Awake();
        if (!IsInstance) return;
        // Collected once; CloseCards and TriggerImpl hide cards through this list, so a card
        // created later would stay outside it.
        mapSelectedLocations = new List<MapSelectedLocation>(GetComponentsInChildren<MapSelectedLocation>(true));
    }

    protected override void Start()
    {
        if (scrollRect != null && scrollRect.content != null) scrollRect.content.anchoredPosition = Vector2.Zero;
    }

    protected override void OnEnable()
    {
        CloseCards();
        foreach (var dot in dots) if (dot != null) dot.SetActive(false);
        int count = MapManager.GetNumberOfUnlockedMaps();
        // Uses only the count, which works because locations open in numeric order: with 3
        // unlocked, dots 0 to 2 light up. A shorter dot list is allowed.
        for (int i = 0; i < count && i < dots.Count; i++) if (dots[i] != null) dots[i].SetActive(true);
        LockScroll();
        StartCoroutine(ScrollToTop());
        StartCoroutine(UnlockScrollLater());
    }

    void CloseCards()
    {
        if (selectedLocationOverlay != null) selectedLocationOverlay.SetActive(false);
        if (touchBlocker != null) touchBlocker.SetActive(false);
        foreach (var card in mapSelectedLocations) if (card != null) card.gameObject.SetActive(false);
    }

    IEnumerator ScrollToTop()
    {
        // Waiting out two frame ends lets this position land after the zero that Start writes on
        // the first opening.
        yield return new WaitForEndOfFrame();
        yield return new WaitForEndOfFrame();
        if (scrollRect != null && scrollRect.content != null) scrollRect.content.anchoredPosition = new Vector2(0f, ScrollLimit);
    }

    IEnumerator UnlockScrollLater()
    {
        yield return new WaitForSeconds(1f);
        var step = IntroTutorial.GetCurrentTutorialStep();
        // The step is read after the wait, so what counts is where the tutorial stands then. While
        // it asks for a location button, scrolling stays locked and the map holds still.
        if (step != TutorialStep.GoOnExpeditionIslandButton && step != TutorialStep.ReturnHomeIslandButton && scrollRect != null) scrollRect.enabled = true;
    }

    /// <summary>Switches scrolling off (the intro tutorial holds the map still while it points at a location).</summary>
    public static void LockScroll()
    {
        var panel = Instance.Live();
        if (panel != null && panel.scrollRect != null)
        {
            panel.scrollRect.StopMovement();
            panel.scrollRect.enabled = false;
        }
    }

    public static void Trigger(MapButton mapButton) => Instance.Live()?.TriggerImpl(mapButton);

    void TriggerImpl(MapButton button)
    {
        if (button == null || scrollRect == null || scrollRect.content == null) return;
        selectedMapButton = button;
        foreach (var card in mapSelectedLocations) if (card != null) card.gameObject.SetActive(false);

        var content = scrollRect.content;
        var view = (RectTransform)scrollRect.transform;
        // Both points are expressed in the view's space, so their difference is the content
        // position that brings the button to the view's origin.
        Vector2 contentAt = RectTransformUtility.TransformPoint(view, view, content.anchoredPosition);
        Vector2 buttonAt = RectTransformUtility.TransformPoint((RectTransform)button.transform.parent, view, ((RectTransform)button.transform).anchoredPosition);
        // With the content at 100 and the button at 300 the target is -200; the distance of 300
        // then takes 0.75 seconds. The clamp stops the chart at its ends, so a button near an edge
        // may not reach the middle.
        float target = Math.Clamp((contentAt - buttonAt).Y, -ScrollLimit, ScrollLimit);
        float from = content.anchoredPosition.Y;
        float seconds = MathF.Abs(target - from) / ScrollSpeed;
        scrollRect.StopMovement();
        // A scroll still running from an earlier press would otherwise move the same content
        // toward another target.
        Tweens.Kill(ScrollTweenId);
        Tween.To(() => content.anchoredPosition.Y, y => content.anchoredPosition = new Vector2(content.anchoredPosition.X, y), target, seconds)
            .SetEase(Ease.InOutQuad).SetId(ScrollTweenId).OnComplete(() => StartCoroutine(ShowCard(button)));
        if (touchBlocker != null) touchBlocker.SetActive(true);

        var pressed = button.mapSelectedLocation;
        // The tutorial step completes on the press itself, without waiting for the scroll or the
        // card. The location's context decides which of the two steps it is.
        if (pressed != null) IntroTutorial.CompleteTutorialStep(pressed.contextType == ContextType.Home ? TutorialStep.ReturnHomeIslandButton : TutorialStep.GoOnExpeditionIslandButton);
        AdvanceGuidedTutorialAt(VeskTutorial.SelectCoastBtn);
    }

    IEnumerator ShowCard(MapButton button)
    {
        // Runs once the scroll has ended, because the highlighted copy takes the button's position
        // at this moment and does not follow it afterwards.
        yield return new WaitForEndOfFrame();
        var source = button.GetComponent<Image>();
        if (selectedLocationGraphic != null && source != null)
        {
            selectedLocationGraphic.sprite = source.sprite;
            var from = (RectTransform)button.transform;
            var to = selectedLocationGraphic.rectTransform;
            to.position = from.position;
            to.sizeDelta = from.rect.size;
        }
        if (touchBlocker != null) touchBlocker.SetActive(false);
        if (selectedLocationOverlay != null) selectedLocationOverlay.SetActive(true);
        var card = button.mapSelectedLocation;
        // A button without a card still gets its highlight; only the card and its pop are left
        // out.
        if (card == null) yield break;
        card.gameObject.SetActive(true);
        var t = card.transform;
        t.localScale = new Vector3(0.95f);
        Tween.To(() => t.localScale, v => t.localScale = v, Vector3.One, 0.5f).SetEase(Ease.OutElastic).SetTarget(t);
    }

    /// <summary>Bound to the dim layer behind a card: back to the chart.</summary>
    public void CloseSelection()
    {
        CloseCards();
        selectedMapButton = null;
    }

    /// <summary>Bound to the map's home button.</summary>
    public void ReturnHome()
    {
        GameContextSwitcher.SetHome(HomeSpawn.Default, false);
        AdvanceGuidedTutorialAt(VeskTutorial.SelectReturnHome);
    }

    /// <summary>Bound to the close button: back to the game.</summary>
    public void TriggerClose() => UIPanelSwitcher.Instance.Live()?.SetPanel(UIPanelSwitcher.DefaultPanelID, UIPanel.TransitionType.Fade);

    internal static void AdvanceGuidedTutorialAt(VeskTutorial step)
    {
        // Acts only when the guided tutorial stands at exactly the given step, so the same buttons
        // pressed at other times leave it where it is.
        if (GuidedTutorial.GetCurrentStep() == step) GuidedTutorial.StartVeskTutorial();
    }
}

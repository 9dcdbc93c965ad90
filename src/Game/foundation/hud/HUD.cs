using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Tweening;

namespace IsleAngler.Game.Foundation.Hud;

/// <summary>
/// The gameplay overlay: balance labels, boarding buttons, the containers of the world-anchored buttons
/// and the layer where gained currency flies to its label. Gains credit the wallet at once and raise its
/// change event when the tokens arrive. Static operations act on the scene's HUD.
/// </summary>
public partial class HUD : Singleton<HUD>, IHud
{
    public const string TweenId = "HUD";
    public const string MinimizeTweenId = "SetMinimizeCurrencyContainers";
    /// <summary>Seconds until gained tokens reach their label.</summary>
    public const float GainArrivalDelay = 1.1f;

    public Prefab floatingTextUI;
    public RectTransform floatingTextParent;

    public Prefab npcDialogButton;
    public RectTransform npcDialogButtonParent;
    public Prefab buildableUnlockButton;
    public RectTransform buildableUnlockButtonParent;
    public Prefab petButton;
    public RectTransform petButtonParent;
    public Prefab questGiverButton;
    public RectTransform questGiverButtonParent;
    public Prefab fastTravelTotemButton;
    public RectTransform fastTravelTotemButtonParent;
    public Prefab voyageGoalGiverButton;
    public RectTransform voyageGoalGiverButtonParent;

    public TargetWorldPosition enterBoatButton;
    public IShowHideButton exitBoatButton;

    public Prefab floatingCoinGain;
    public Prefab floatingGemGain;
    public Prefab floatingKibbleGain;
    public Prefab floatingReputationGain;
    public RectTransform floatingCurrencyGainParent;

    public RectTransform coinTargetPosition;
    public RectTransform gemTargetPosition;
    public RectTransform kibbleTargetPosition;
    public RectTransform reputationTargetPosition;

    public List<RectTransform> currencyContainers = new();

    public CanvasGroup canvasGroup;
    public RectTransform rectTransform;

    public List<FloatingCoinGain> floatingCoinGainList = new();

    protected override void Awake()
    {
        base.Awake();
        if (!IsInstance) return;
        canvasGroup = canvasGroup.Live() ?? GetComponent<CanvasGroup>();
        rectTransform = transform as RectTransform;
    }

    // ---- visibility ----

    /// <summary>Fades the HUD in or out; it takes touches exactly when asked to be active, from now on.</summary>
    public static void SetActive(bool active, float fadeTime)
    {
        Tweens.Kill(TweenId);
        var hud = Instance;
        if (hud == null || hud.canvasGroup == null) return;
        var group = hud.canvasGroup;
        group.interactable = active;
        group.blocksRaycasts = active;
        Tween.To(() => group.alpha, v => group.alpha = v, active ? 1f : 0f, fadeTime).SetId(TweenId);
    }

    void IHud.ShowHud() => SetActive(true, 0.25f);

    public static RectTransform GetRectTransform() => Instance.Live()?.rectTransform;

    // ---- boarding buttons ----

    public static void SetEnterBoatButton(bool available)
    {
        var button = Instance.Live()?.enterBoatButton;
        if (button != null) button.SetAvailable(available);
    }

    public static void SetExitBoatButton(bool available)
    {
        var button = Instance.Live()?.exitBoatButton;
        if (Live(button)) button.SetAvailable(available);
    }

    public void TriggerEnterBoat()
    {
        if (enterBoatButton != null) enterBoatButton.SetAvailable(false);
        SceneRole.Find<IBoarding>()?.EnterBoat();
    }

    public void TriggerExitBoat()
    {
        if (Live(exitBoatButton)) exitBoatButton.SetAvailable(false);
        SceneRole.Find<IBoarding>()?.ExitBoat();
    }

    // a destroyed component answers false; anything else that is set counts as there
    static bool Live(object o) => o is EngineObject e ? EngineObject.Alive(e) : o != null;

    public static void SetBuildableButtons(bool active)
    {
        var parent = Instance.Live()?.buildableUnlockButtonParent;
        if (parent != null) parent.gameObject.SetActive(active);
    }

    /// <summary>Shrinks the balance boxes to their icons on tall screens (while the goal panel is open).</summary>
    public static void SetMinimizeCurrencyContainers(bool minimize)
    {
        Tweens.Kill(MinimizeTweenId);
        var hud = Instance;
        if (hud == null) return;
        bool tall = (float)Screen.height / Screen.width > 1.6666666f;
        var size = minimize && tall ? new Vector2(69f, 70f) : new Vector2(230f, 70f);
        foreach (var box in hud.currencyContainers)
        {
            if (box == null) continue;
            var b = box;
            Tween.To(() => b.sizeDelta, v => b.sizeDelta = v, size, 0.5f).SetEase(Ease.InOutSine).SetId(MinimizeTweenId);
        }
    }

    // ---- world-anchored buttons ----

    /// <summary>
    /// Creates a world-anchored button from its template under its container. The caller links the
    /// button and its world object; the button then places itself every frame.
    /// </summary>
    public static T AddWorldButton<T>(Prefab template, RectTransform parent) where T : TargetWorldPosition
    {
        if (template == null || parent == null) return null;
        return EngineObject.Instantiate(template, parent).GetComponent<T>();
    }

    // ---- floating text ----

    public static void SpawnFloatingText(string text, Vector3 worldPosition)
    {
        var hud = Instance;
        if (hud == null || hud.floatingTextUI == null) return;
        var point = ScreenPoints.FromWorld(worldPosition) ?? Vector3.Zero;
        var go = EngineObject.Instantiate(hud.floatingTextUI, point, Quaternion.Identity, hud.floatingTextParent);
        go.GetComponent<FloatingTextUI>().Live()?.Set(text, worldPosition);
    }
}

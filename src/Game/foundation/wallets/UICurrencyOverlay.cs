using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Tweening;

namespace IsleAngler.Game.Foundation.Wallets;

/// <summary>The currency overlay that panels switch on and off.</summary>
public class UICurrencyOverlay : Singleton<UICurrencyOverlay>
{
    public const string TweenId = "UICurrencyOverlay";

    public CanvasGroup canvasGroup;
    public RectTransform rectTransform;

    protected override void Awake()
    {
        base.Awake();
        if (!IsInstance) return;
        canvasGroup = canvasGroup.Live() ?? GetComponent<CanvasGroup>();
        rectTransform = transform as RectTransform;
    }

    /// <summary>Fades the overlay in or out; it takes touches exactly when shown, from now on.</summary>
    public static void SetActive(bool active)
    {
        Tweens.Kill(TweenId);
        var overlay = Instance;
        if (overlay == null || overlay.canvasGroup == null) return;
        var group = overlay.canvasGroup;
        group.interactable = active;
        group.blocksRaycasts = active;
        Tween.To(() => group.alpha, v => group.alpha = v, active ? 1f : 0f, 0.25f).SetId(TweenId);
    }
}

using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Tweening;

namespace IsleAngler.Game.Foundation.Panels;

/// <summary>
/// A screen of the panel framework: carries the id and the per-panel switches; the screen's own logic
/// sits in a component beside it. Shown by activating its object, hidden by deactivating it.
/// </summary>
public class UIPanel : Behaviour
{
    public enum TransitionType
    {
        Immediate = 0,
        Pop = 1,
        Fade = 2,
        SlideFromRight = 3,
        SlideFromLeft = 4,
        SlideFromBottom = 5,
        RollOpen = 6,
    }

    public delegate void PanelClosedDelegate(UIPanel panel);

    public string panelID = "";
    public TransitionType defaultTransitionType;
    public OverlayMode overlayMode;
    public bool showHUD;
    public bool showCurrencyOverlay;
    public bool showBannerAd;
    public RectTransform panelContent;
    public RectTransform rectTransform;

    public event PanelClosedDelegate PanelClosedEvent;

    int TweenId => gameObject.InstanceId;

    protected override void Awake() => rectTransform = transform as RectTransform;

    protected override void OnDisable()
    {
        Tweens.Kill(TweenId);
        transform.localScale = Vector3.One;
    }

    /// <summary>Plays the entry animation; a new one replaces a running one.</summary>
    public void TransitionIn(TransitionType transitionType)
    {
        Tweens.Kill(TweenId);
        switch (transitionType)
        {
            case TransitionType.Pop:
                transform.localScale = new Vector3(0.95f);
                Tween.To(() => transform.localScale, v => transform.localScale = v, Vector3.One, 0.5f)
                    .SetEase(Ease.OutElastic).SetId(TweenId);
                break;
            case TransitionType.SlideFromRight:
                SlideFrom(new Vector2(200f, 0f));
                break;
            case TransitionType.SlideFromLeft:
                SlideFrom(new Vector2(-200f, 0f));
                break;
            case TransitionType.SlideFromBottom:
                SlideFrom(new Vector2(0f, -200f));
                break;
            case TransitionType.RollOpen:
                if (panelContent == null) break;
                float width = panelContent.sizeDelta.X;
                panelContent.sizeDelta = new Vector2(width, 100f);
                Tween.To(() => panelContent.sizeDelta, v => panelContent.sizeDelta = v, new Vector2(width, 1300f), 1f)
                    .SetEase(Ease.OutBounce).SetId(TweenId);
                break;
        }
    }

    void SlideFrom(Vector2 start)
    {
        if (rectTransform == null) return;
        rectTransform.anchoredPosition = start;
        Tween.To(() => rectTransform.anchoredPosition, v => rectTransform.anchoredPosition = v, Vector2.Zero, 0.25f)
            .SetEase(Ease.OutSine).SetId(TweenId);
    }

    /// <summary>Tells whoever waits on this panel (the start-of-scene queue) that the player left it.</summary>
    public void PanelFinished() => PanelClosedEvent?.Invoke(this);
}

using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Tweening;

namespace IsleAngler.Game.Foundation.Widgets;

/// <summary>
/// The tutorial spotlight: a frame that shrinks onto a target rectangle, then pulses for as long as it
/// lives, following the target as it moves or resizes. The frame itself cuts a square hole; the
/// circular hole is shown on request. Hiding it is the caller's business.
/// </summary>
public class FocusRect : Behaviour
{
    public const string TweenId = "focusRect";

    public RectTransform rectTransform;
    public CanvasGroup canvasGroup;
    public float transitionTime = 0.5f;
    public RectTransform hole;
    public RectTransform target;
    public GameObject safeImage;

    protected override void Awake()
    {
        rectTransform = rectTransform.Live() ?? transform as RectTransform;
        canvasGroup = canvasGroup.Live() ?? GetComponent<CanvasGroup>();
    }

    public void Play(RectTransform target, bool circularHole)
    {
        if (safeImage != null) safeImage.SetActive(true);
        Invoke(nameof(HideSafeImage), 0.8f);

        this.target = target;
        FollowTarget();
        if (hole != null) hole.gameObject.SetActive(circularHole);

        Tweens.Kill(TweenId);
        var t = transform;
        if (canvasGroup != null)
        {
            var group = canvasGroup;
            group.alpha = 0f;
            Tween.To(() => group.alpha, v => group.alpha = v, 1f, transitionTime).SetEase(Ease.InOutSine).SetId(TweenId);
        }
        t.localScale = new Vector3(5f);
        Tween.To(() => t.localScale, v => t.localScale = v, Vector3.One, transitionTime).SetEase(Ease.InOutSine).SetId(TweenId)
            .OnComplete(Pulse);
    }

    void Pulse()
    {
        var t = transform;
        Tween.To(() => t.localScale, v => t.localScale = v, new Vector3(1.25f), transitionTime)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetId(TweenId);
    }

    public void HideSafeImage()
    {
        if (safeImage != null) safeImage.SetActive(false);
    }

    protected override void LateUpdate() => FollowTarget();

    readonly Vector3[] _corners = new Vector3[4];

    /// <summary>Centres the frame on the target and gives it the target's size, whatever their parents' scales.</summary>
    void FollowTarget()
    {
        if (target == null || rectTransform == null) return;
        target.GetWorldCorners(_corners);
        Vector3 min = _corners[0], max = _corners[2];
        rectTransform.position = (min + max) * 0.5f;
        Vector3 parentScale = rectTransform.parent != null ? rectTransform.parent.lossyScale : Vector3.One;
        rectTransform.sizeDelta = new Vector2(
            parentScale.X == 0f ? 0f : (max.X - min.X) / parentScale.X,
            parentScale.Y == 0f ? 0f : (max.Y - min.Y) / parentScale.Y);
    }
}

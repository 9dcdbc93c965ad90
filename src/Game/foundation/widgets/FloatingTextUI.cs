/*
 * Runs a one-shot text popup that destroys its own object. Set stores the world position and
 * queues the tweens: pop in, then grow and fade. Meanwhile FixedUpdate raises the stored position
 * and LateUpdate projects it to the screen, so the text stays with its world point as the camera
 * moves.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Tweening;

namespace IsleAngler.Game.Foundation.Widgets;

/// <summary>A short text that pops up over a world position, drifts upwards, fades and goes.</summary>
public class FloatingTextUI : Behaviour
{
    public Text text;
    public RectTransform rectTransform;
    public CanvasGroup canvasGroup;
    public Vector3 worldPosition;

    int TweenId => gameObject.InstanceId;

    protected override void Awake()
    {
        rectTransform = rectTransform.Live() ?? transform as RectTransform;
        canvasGroup = canvasGroup.Live() ?? GetComponent<CanvasGroup>();
        text = text.Live() ?? GetComponentInChildren<Text>(true);
    }

    public void Set(string value, Vector3 position)
    {
        worldPosition = position;
        if (text != null) text.text = value;
        var t = transform;
        t.localScale = Vector3.Zero;
        // The pop ends at 0.75 s; fade and growth both run from 1 s to 1.5 s, and the end of the
        // growth removes the object.
        Tween.To(() => t.localScale, v => t.localScale = v, Vector3.One, 0.75f).SetEase(Ease.OutElastic).SetId(TweenId);
        if (canvasGroup != null)
        {
            var group = canvasGroup;
            Tween.To(() => group.alpha, v => group.alpha = v, 0f, 0.5f).SetDelay(1f).SetEase(Ease.OutSine).SetId(TweenId);
        }
        Tween.To(() => t.localScale, v => t.localScale = v, new Vector3(1.5f), 0.5f).SetDelay(1f).SetEase(Ease.OutSine).SetId(TweenId)
            .OnComplete(() => { if (this != null) Destroy(gameObject); });
        // Places the text at once rather than leaving it at its old position until the next
        // LateUpdate.
        Place();
    }

    protected override void FixedUpdate() => worldPosition.Y += 0.1f;

    protected override void LateUpdate() => Place();

    void Place()
    {
        var point = ScreenPoints.FromWorld(worldPosition);
        // When the projection gives no point, the last screen position stays.
        if (point is Vector3 p) transform.position = new Vector3(p.X, p.Y, 0f);
    }
}

using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Tweening;

namespace IsleAngler.Game.Foundation.Hud;

/// <summary>
/// A gained-currency token: its picture bursts out and shrinks while the token flies to the balance
/// label, then it destroys itself. The four currencies' tokens behave alike.
/// </summary>
public abstract class FloatingCurrencyGain : Behaviour
{
    public RectTransform rectTransform;
    public RectTransform childRectTransform;

    /// <summary>Id of this token's tweens.</summary>
    public int TweenId => gameObject.InstanceId;

    protected override void Awake()
    {
        rectTransform = rectTransform.Live() ?? transform as RectTransform;
        if (childRectTransform == null && transform.childCount > 0) childRectTransform = transform.GetChild(0) as RectTransform;
    }

    /// <summary>Starts the flight to a point on the canvas (screen pixels).</summary>
    public void Set(Vector3 destination)
    {
        var seq = Tween.Sequence().SetId(TweenId);
        if (childRectTransform != null)
        {
            var pic = childRectTransform;
            seq.Insert(0f, Tween.To(() => pic.localScale, v => pic.localScale = v, Vector3.One, 0.25f).SetEase(Ease.OutQuad));
            seq.Insert(0.25f, Tween.To(() => pic.localScale, v => pic.localScale = v, new Vector3(0.25f), 0.75f).SetEase(Ease.InSine));
            var burst = new Vector2(EngineRandom.Range(-200f, 200f), EngineRandom.Range(100f, 200f));
            seq.Insert(0f, Tween.To(() => pic.anchoredPosition, v => pic.anchoredPosition = v, burst, 0.5f).SetEase(Ease.OutQuad));
            seq.Insert(0.5f, Tween.To(() => pic.anchoredPosition, v => pic.anchoredPosition = v, Vector2.Zero, 0.5f).SetEase(Ease.InQuad));
        }
        seq.Insert(0f, Tween.To(() => transform.position, v => transform.position = v, destination, 1f).SetEase(Ease.InQuad));
        seq.OnComplete(() => { if (this != null) Destroy(gameObject); });
        seq.SetDelay(EngineRandom.Range(0f, 0.25f));
    }
}

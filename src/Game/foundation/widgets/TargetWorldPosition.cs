using System.Globalization;
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Tweening;

namespace IsleAngler.Game.Foundation.Widgets;

/// <summary>
/// Base of every interface button that floats above a thing in the world. It starts hidden; being
/// made available pops it in, being made unavailable fades and shrinks it. It takes touches exactly
/// while available.
/// </summary>
public abstract class TargetWorldPosition : Behaviour, IShowHideButton
{
    public float yOffset = 2f;
    public CanvasGroup canvasGroup;
    public bool available;
    public bool isAwake;

    /// <summary>Id of the show and hide tweens: the instance id followed by "targetWorldPosition".</summary>
    public string TweenId => gameObject.InstanceId.ToString(CultureInfo.InvariantCulture) + "targetWorldPosition";

    protected override void Awake()
    {
        canvasGroup = GetComponent<CanvasGroup>().Live() ?? gameObject.AddComponent<CanvasGroup>();
        canvasGroup.alpha = 0f;
        canvasGroup.blocksRaycasts = false;
        transform.localScale = Vector3.Zero;
        isAwake = true;
    }

    public abstract Vector3 GetTargetPosition();

    protected override void LateUpdate() => UpdatePosition();

    /// <summary>Places the button at the screen point of the target, yOffset units above it.</summary>
    public void UpdatePosition()
    {
        var point = ScreenPoints.FromWorld(GetTargetPosition() + new Vector3(0f, yOffset, 0f));
        if (point is Vector3 p) transform.position = new Vector3(p.X, p.Y, 0f);
    }

    public bool IsAvailable() => available;

    public void SetAvailable(bool value)
    {
        if (!isAwake || value == available) return;
        available = value;
        Tweens.Kill(TweenId);
        var t = transform;
        var group = canvasGroup;
        if (value)
        {
            t.localScale = new Vector3(0.75f);
            group.alpha = 1f;
            Tween.To(() => t.localScale, v => t.localScale = v, Vector3.One, 0.5f).SetEase(Ease.OutElastic).SetId(TweenId);
        }
        else
        {
            Tween.To(() => group.alpha, v => group.alpha = v, 0f, 0.2f).SetId(TweenId);
            Tween.To(() => t.localScale, v => t.localScale = v, new Vector3(0.5f), 0.2f).SetId(TweenId);
        }
        group.blocksRaycasts = value;
    }
}

using System.Globalization;
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Tweening;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.World.Avatar;

/// <summary>
/// The leave-boat button of the HUD. It keeps its own place but shows and hides like the
/// world-anchored buttons: created hidden, pops in, fades and shrinks out, takes touches only when shown.
/// </summary>
public class ExitBoatButton : Behaviour, IShowHideButton
{
    public CanvasGroup canvasGroup;
    public bool available;

    string TweenId => gameObject.InstanceId.ToString(CultureInfo.InvariantCulture) + "targetWorldPosition";

    protected override void Awake()
    {
        canvasGroup = canvasGroup.Live() ?? GetComponent<CanvasGroup>().Live() ?? gameObject.AddComponent<CanvasGroup>();
        canvasGroup.alpha = 0f;
        SetTakesTouches(false);
        transform.localScale = Vector3.Zero;
    }

    public void SetAvailable(bool available)
    {
        if (this.available == available) return;
        this.available = available;
        Tweens.Kill(TweenId);
        var t = transform;
        var group = canvasGroup;
        if (available)
        {
            t.localScale = Vector3.One * 0.75f;
            if (group != null) group.alpha = 1f;
            t.TweenScale(Vector3.One, 0.5f).SetEase(Ease.OutElastic).SetId(TweenId);
        }
        else
        {
            if (group != null) Tween.To(() => group.alpha, a => group.alpha = a, 0f, 0.2f).SetId(TweenId);
            t.TweenScale(Vector3.One * 0.5f, 0.2f).SetId(TweenId);
        }
        SetTakesTouches(available);
    }

    void SetTakesTouches(bool on)
    {
        if (canvasGroup == null) return;
        canvasGroup.interactable = on;
        canvasGroup.blocksRaycasts = on;
    }

    public bool IsAvailable() => available;
}

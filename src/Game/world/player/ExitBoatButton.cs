using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Tweening;

namespace IsleAngler.Game.World;

/// <summary>The leave-boat button of the HUD, with the world buttons' show and hide animation.</summary>
public class ExitBoatButton : Behaviour
{
    public CanvasGroup canvasGroup;
    public bool available;

    string TweenId => gameObject.InstanceId.ToString(System.Globalization.CultureInfo.InvariantCulture) + "targetWorldPosition";

    protected override void Awake()
    {
        canvasGroup ??= GetComponent<CanvasGroup>();
        if (canvasGroup != null)
        {
            canvasGroup.alpha = 0f;
            SetTakesTouches(false);
        }
        transform.localScale = Vector3.Zero;
    }

    public void SetAvailable(bool available)
    {
        if (this.available == available) return;
        this.available = available;
        Tweens.Kill(TweenId);
        var t = transform;
        if (available)
        {
            t.localScale = Vector3.One * 0.75f;
            if (canvasGroup != null) canvasGroup.alpha = 1f;
            t.TweenScale(Vector3.One, 0.5f).SetEase(Ease.OutElastic).SetId(TweenId);
        }
        else
        {
            if (canvasGroup != null)
                Tween.To(() => canvasGroup.alpha, a => canvasGroup.alpha = a, 0f, 0.2f).SetId(TweenId).SetTarget(canvasGroup);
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

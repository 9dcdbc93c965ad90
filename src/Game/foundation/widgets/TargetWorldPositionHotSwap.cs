/*
 * Every Update asks the subclass whether the player is in range and hands the answer to
 * SetShowingPlayerInRange, which acts only on a change: it runs the entry hook, swaps the two look
 * objects and replays the pop.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Tweening;

namespace IsleAngler.Game.Foundation.Widgets;

/// <summary>
/// A world-anchored button with two looks: one while the player is near its target, one otherwise.
/// Switching looks pops the button.
/// </summary>
public abstract class TargetWorldPositionHotSwap : TargetWorldPosition
{
    public GameObject showForPlayerInRange;
    public GameObject showForPlayerOutOfRange;
    public bool showingPlayerInRange;

    protected TargetWorldPositionHotSwap() => yOffset = 2f;

    public override Vector3 GetTargetPosition() => Vector3.Zero;

    protected override void Update() => SetShowingPlayerInRange(IsPlayerInRange());

    public abstract bool IsPlayerInRange();
    public abstract void PlayerEnteredRange();

    public void SetShowingPlayerInRange(bool value)
    {
        // While the field is still false, a player who starts out of range triggers no swap, so
        // both looks keep their initial active states until the first entry.
        if (value == showingPlayerInRange) return;
        showingPlayerInRange = value;
        if (value) PlayerEnteredRange();
        if (showForPlayerInRange != null) showForPlayerInRange.SetActive(value);
        if (showForPlayerOutOfRange != null) showForPlayerOutOfRange.SetActive(!value);
        int id = gameObject.InstanceId;
        // The bare instance id differs from the base class's string TweenId, so this stops an
        // earlier look pop but not a show or hide tween.
        Tweens.Kill(id);
        var t = transform;
        t.localScale = new Vector3(0.75f);
        Tween.To(() => t.localScale, v => t.localScale = v, Vector3.One, 0.5f).SetEase(Ease.OutElastic).SetId(id);
    }
}

/*
 * Runs a throw from the rod swing to the end of the reel-in. Cast starts a coroutine that creates
 * the bobber and its flight; the landing then goes to InvalidCast on ground or to ValidCast on
 * water, which lets the bobber settle until FinishCast opens it to bites. Bite stores the fish,
 * Reel pulls the bobber home, and ReelComplete either hands the fish to the catch stage or returns
 * to aiming. The flags casting, readyForBite and reeling, with hookedFish, carry the state between
 * these steps.
 */
using System.Collections;
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Rendering;
using IsleAngler.Engine.Scheduling;
using IsleAngler.Engine.Tweening;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.World.Fishing;

public partial class FishingManager
{
    const float SettleDepth = 0.33f;
    const float SettleSeconds = 1.5f;

    /// <summary>Throws the bobber along a direction: after the rod swing it flies in an arc to the source plus the direction.</summary>
    public void Cast(Vector3 direction)
    {
        // The flag stays set through the swing and the flight until ValidCast or InvalidCast
        // clears it, so a second throw in that time is ignored.
        if (casting) return;
        casting = true;
        fishingLineOut = 0f;
        SetPlayerAnimations(true, null);
        SetPanel("", UIPanel.TransitionType.Immediate);
        StartCoroutine(CastAfterSwing(direction));
    }

    IEnumerator CastAfterSwing(Vector3 direction)
    {
        yield return new WaitForSeconds(CastDelay);
        float length = direction.Length();
        // Five units per second over the ground: a throw of 10 units lasts 2 seconds and peaks 5
        // units above the starting height.
        float duration = length / 5f;
        Vector3 tip = RodTip();
        // The flight starts at least 0.5 above the zero level it comes down to, even when the rod
        // tip is lower.
        float y0 = MathF.Max(tip.Y, 0.5f);
        bobber = bobberPrefab != null
            ? bobberPrefab.Instantiate(new Vector3(tip.X, y0, tip.Z), Quaternion.Identity)
            : new GameObject("Bobber");
        if (bobberPrefab == null) bobber.transform.position = new Vector3(tip.X, y0, tip.Z);

        var t = bobber.transform;
        // The direction counts from the cast source, not from the rod tip where the bobber
        // appears, so the landing point does not shift with the rod's pose.
        Vector3 landing = GetCastSourcePosition() + direction;
        var flight = Tween.Sequence().SetId(CastTweenId);
        // Height runs in two halves, a slowing rise and a quickening fall, while X and Z take the
        // whole duration; together they form the arc.
        flight.Insert(0f, t.TweenPositionY(y0 + length / 2f, duration / 2f).SetEase(Ease.OutSine));
        flight.Insert(duration / 2f, t.TweenPositionY(0f, duration / 2f).SetEase(Ease.InSine));
        flight.Insert(0f, t.TweenPositionX(landing.X, duration).SetEase(Ease.OutQuad));
        flight.Insert(0f, t.TweenPositionZ(landing.Z, duration).SetEase(Ease.OutQuad));

        line = linePrefab != null ? linePrefab.Instantiate().GetComponent<LineRenderer>() : null;
        CameraController.SetCameraMode(CameraController.CameraMode.Casting);
        CameraController.SetMoveViaFixedUpdate(false);
    }

    /// <summary>
    /// Copes with either object missing, and clears both fields so that later null checks, such as
    /// the one in Reel, see that nothing is out.
    /// </summary>
    void DestroyBobberAndLine()
    {
        if (bobber != null) Destroy(bobber);
        if (line != null) Destroy(line.gameObject);
        bobber = null;
        line = null;
    }

    /// <summary>The bobber came down on ground: everything is taken back and the player aims again.</summary>
    void InvalidCast()
    {
        casting = false;
        Tweens.Kill(CastTweenId);
        DestroyBobberAndLine();
        BackToAiming();
        SetPlayerAnimations(false, false);
    }

    static void BackToAiming()
    {
        CameraController.SetCameraMode(CameraController.CameraMode.Fishing);
        CameraController.SetMoveViaFixedUpdate(true);
        SetPanel(CastingPanel.PanelID, UIPanel.TransitionType.Pop);
    }

    /// <summary>The bobber touched water: it sinks a little and settles before any fish may bite.</summary>
    void ValidCast()
    {
        // Stops the flight first, otherwise its height tween would compete with the settling tween
        // below.
        Tweens.Kill(CastTweenId);
        casting = false;
        readyForBite = false;
        var t = bobber.transform;
        t.TweenPositionY(t.position.Y - SettleDepth, SettleSeconds).SetEase(Ease.OutElastic).OnComplete(FinishCast);
        Ripples.SpawnRipple(1.5f, t.position - Vector3.UnitY * SettleDepth);
        // The resting place, not the touching point: touching at height 0 stores -0.33. Bite
        // places the bobber relative to this.
        castPosition = t.position - Vector3.UnitY * SettleDepth;
        CameraController.SetCameraMode(CameraController.CameraMode.Casted);
        HeavyHaptic();
        SoundEffects.PlaySound(SoundEffects.Sound.CAST_PLOP);
    }

    /// <summary>
    /// Runs when the settling tween completes, 1.5 seconds after the bobber touched water; only now
    /// do bites count and the fishing panel appear.
    /// </summary>
    public void FinishCast()
    {
        readyForBite = true;
        SetPanel(FishingPanelID, UIPanel.TransitionType.Pop);
    }

    /// <summary>A fish reached the bobber. Only a settled, free bobber takes it; one fish at a time.</summary>
    public static bool Bite(Fish fish)
    {
        // A false result tells the caller that the bobber did not take the fish, and nothing has
        // changed in that case.
        var m = Instance;
        if (m == null || !IsAvailableForBite()) return false;
        Ripples.SpawnRipple(1f, m.bobber.transform.position);
        Tweens.Kill(BobberTweenId);
        Tweens.Kill(CastTweenId);
        m.hookedFish = fish;
        // Pulled one unit under its resting place: from a stored height of -0.33 it goes to -1.33.
        m.bobber.transform.position = m.castPosition + new Vector3(0f, -1f, 0f);
        HeavyHaptic();
        SoundEffects.PlaySound(SoundEffects.Sound.FISH_HIT);
        if (IntroTutorial.GetCurrentTutorialStep() == TutorialStep.CatchFish) FishingTutorial.ShowTapOverlay(true);
        return true;
    }

    /// <summary>Reel speed by rarity, units per second.</summary>
    public static float ReelSpeed(int rarity) => rarity switch
    {
        1 => 7f,
        2 => 5f,
        3 => 4f,
        _ => 8f,
    };

    /// <summary>The reel button: pulls the bobber (and the fish on it) back to the player.</summary>
    public void Reel()
    {
        // Needs a bobber in play, and a second press during the pull does nothing.
        if (bobber == null || reeling) return;
        reeling = true;
        SetPanel("", UIPanel.TransitionType.Immediate);
        CameraController.SetCameraMode(CameraController.CameraMode.Casting);

        Vector3 p = PlayerPosition;
        var target = new Vector3(p.X, 0f, p.Z);
        var t = bobber.transform;
        float distance = Vector3.Distance(t.position, target);
        if (hookedFish != null)
        {
            // A fish without data reels as rarity 0. Over 16 units that takes 2 seconds at speed
            // 8, while rarity 3 takes 4 seconds at speed 4.
            float speed = ReelSpeed(hookedFish.fishData != null ? hookedFish.fishData.rarity : 0);
            t.TweenPosition(target, distance / speed).SetEase(Ease.Linear).SetId(ReelTweenId);
            hookedFish.BeginReelIn();
            FishingTutorial.ShowTapOverlay(false);
        }
        else
        {
            // An eighth of a second per unit, the same pace as the default reel speed of 8.
            t.TweenPosition(target, distance * 0.125f).SetEase(Ease.Linear).SetId(ReelTweenId);
        }
        SetPlayerAnimations(null, true);
    }

    void ReelComplete()
    {
        Tweens.Kill(ReelTweenId);
        Tweens.Kill(BobberTweenId);
        reeling = false;
        DestroyBobberAndLine();
        // hookedFish stays set while the catch is shown and is cleared only when the stage is
        // emptied.
        if (hookedFish != null) ClaimHookedFish();
        else
        {
            // also when the fish on the line was destroyed on the way (a voyage chunk dropped under it)
            hookedFish = null;
            BackToAiming();
        }
        SetPlayerAnimations(false, false);
    }
}

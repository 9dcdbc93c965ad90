/*
 * Wraps Tween.To and Tween.Punch in extension methods that supply a getter and setter for one part
 * of a transform's pose. The factories register the tween at once, but the getter runs only when
 * the delay is over, so the motion starts from the pose at that moment. The returned tween can
 * still take options before its first step. Setting the transform as target lets tweens be found
 * by it and gives TargetGone something to check.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;

namespace IsleAngler.Engine.Tweening;

/// <summary>Tweens of a transform's pose; the transform is their target.</summary>
public static class TransformTweens
{
    public static Tweener<Vector3> TweenPosition(this Transform t, Vector3 end, float duration)
        => Tween.To(() => t.position, v => t.position = v, end, duration).SetTarget(t);

    /// <summary>
    /// The setter rereads the whole position at each step and replaces only X, so changes made to Y
    /// and Z meanwhile survive. Tweens on different axes can therefore overlap, each with its own
    /// ease.
    /// </summary>
    public static Tweener<float> TweenPositionX(this Transform t, float end, float duration)
        => Tween.To(() => t.position.X, x => t.position = t.position with { X = x }, end, duration).SetTarget(t);

    public static Tweener<float> TweenPositionY(this Transform t, float end, float duration)
        => Tween.To(() => t.position.Y, y => t.position = t.position with { Y = y }, end, duration).SetTarget(t);

    public static Tweener<float> TweenPositionZ(this Transform t, float end, float duration)
        => Tween.To(() => t.position.Z, z => t.position = t.position with { Z = z }, end, duration).SetTarget(t);

    /// <summary>
    /// Writes relative to the parent, so a parent that moves during the tween carries the motion
    /// along.
    /// </summary>
    public static Tweener<Vector3> TweenLocalPosition(this Transform t, Vector3 end, float duration)
        => Tween.To(() => t.localPosition, v => t.localPosition = v, end, duration).SetTarget(t);

    public static Tweener<float> TweenLocalPositionX(this Transform t, float end, float duration)
        => Tween.To(() => t.localPosition.X, x => t.localPosition = t.localPosition with { X = x }, end, duration).SetTarget(t);

    public static Tweener<float> TweenLocalPositionY(this Transform t, float end, float duration)
        => Tween.To(() => t.localPosition.Y, y => t.localPosition = t.localPosition with { Y = y }, end, duration).SetTarget(t);

    public static Tweener<float> TweenLocalPositionZ(this Transform t, float end, float duration)
        => Tween.To(() => t.localPosition.Z, z => t.localPosition = t.localPosition with { Z = z }, end, duration).SetTarget(t);

    /// <summary>Turns by the shorter arc to a world rotation.</summary>
    public static Tweener<Quaternion> TweenRotation(this Transform t, Quaternion end, float duration)
        => Tween.To(() => t.rotation, q => t.rotation = q, end, duration).SetTarget(t);

    /// <summary>Turns by the shorter arc to world Euler angles (degrees).</summary>
    public static Tweener<Quaternion> TweenRotation(this Transform t, Vector3 endEuler, float duration)
        => t.TweenRotation(Quat.Euler(endEuler), duration);

    public static Tweener<Quaternion> TweenLocalRotation(this Transform t, Quaternion end, float duration)
        => Tween.To(() => t.localRotation, q => t.localRotation = q, end, duration).SetTarget(t);

    /// <summary>
    /// The angles become a quaternion at the call, so whole turns are lost: from no rotation, 270
    /// degrees about one axis plays as 90 degrees the other way, and 360 does not move.
    /// </summary>
    public static Tweener<Quaternion> TweenLocalRotation(this Transform t, Vector3 endEuler, float duration)
        => t.TweenLocalRotation(Quat.Euler(endEuler), duration);

    public static Tweener<Vector3> TweenScale(this Transform t, Vector3 end, float duration)
        => Tween.To(() => t.localScale, v => t.localScale = v, end, duration).SetTarget(t);

    /// <summary>
    /// Uses one factor for all three axes, so a start scale of (1, 2, 1) tweened to 3 ends at (3,
    /// 3, 3).
    /// </summary>
    public static Tweener<Vector3> TweenScale(this Transform t, float end, float duration)
        => t.TweenScale(new Vector3(end), duration);

    /// <summary>Shakes the local position along a direction and returns it.</summary>
    public static PunchTweener PunchPosition(this Transform t, Vector3 direction, float duration, int vibrato = 10, float elasticity = 1f)
        => Tween.Punch(() => t.localPosition, v => t.localPosition = v, direction, duration, vibrato, elasticity).SetTarget(t);

    /// <summary>
    /// The direction is added to the scale, not multiplied. With 0.5 seconds and vibrato 10 there
    /// are 5 swings; the first peak, near p = 0.05, adds about 0.95 of the direction, and at p = 1
    /// the offset has faded out.
    /// </summary>
    public static PunchTweener PunchScale(this Transform t, Vector3 direction, float duration, int vibrato = 10, float elasticity = 1f)
        => Tween.Punch(() => t.localScale, v => t.localScale = v, direction, duration, vibrato, elasticity).SetTarget(t);

    /// <summary>Shakes the local rotation by Euler angles (degrees) and returns it.</summary>
    public static PunchTweener PunchRotation(this Transform t, Vector3 eulerDirection, float duration, int vibrato = 10, float elasticity = 1f)
    {
        // the offset turns in the start rotation's frame, so it ends exactly where it began
        Quaternion start = Quaternion.Identity;
        // The getter runs once, at startup, and stores the rotation as a side effect. Returning
        // zero makes the punch's own start zero, so the setter receives only the offset in degrees
        // and composes it with the stored rotation instead of adding Euler angles.
        return Tween.Punch(() => { start = t.localRotation; return Vector3.Zero; },
            e => t.localRotation = start * Quat.Euler(e), eulerDirection, duration, vibrato, elasticity).SetTarget(t);
    }
}

/*
 * Supplies axis constants and vector operations; Quat builds on Normalized, and the angles here
 * use Quat.Rad2Deg to come out in degrees. Degenerate lengths are tested before each division, so
 * zero vectors give a defined result rather than NaN. Nothing is kept between calls: the running
 * velocity of SmoothDamp belongs to the caller.
 */
using System.Numerics;

namespace IsleAngler.Engine.Maths;

/// <summary>Vector helpers; normalising a zero vector gives zero.</summary>
public static class Vec
{
    public static readonly Vector3 Forward = Vector3.UnitZ;
    public static readonly Vector3 Back = -Vector3.UnitZ;
    public static readonly Vector3 Up = Vector3.UnitY;
    public static readonly Vector3 Down = -Vector3.UnitY;
    public static readonly Vector3 Right = Vector3.UnitX;
    public static readonly Vector3 Left = -Vector3.UnitX;

    public static Vector3 Normalized(Vector3 v)
    {
        float l = v.Length();
        return l > 1e-5f ? v / l : Vector3.Zero;
    }

    public static Vector2 Normalized(Vector2 v)
    {
        float l = v.Length();
        return l > 1e-5f ? v / l : Vector2.Zero;
    }

    public static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    public static Vector3 ClampMagnitude(Vector3 v, float max)
    {
        float l = v.Length();
        // The l > 0 test matters when max is negative, where a zero vector would otherwise divide
        // by zero.
        return l > max && l > 0 ? v * (max / l) : v;
    }

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        Vector3 d = target - current;
        float l = d.Length();
        // Returning target itself within the last step prevents overshoot and lets callers compare
        // for arrival: with 1 left and maxDelta 3 the result is exactly target.
        return l <= maxDelta || l == 0f ? target : current + d / l * maxDelta;
    }

    public static Vector3 LerpClamped(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Math.Clamp(t, 0f, 1f));

    /// <summary>Unsigned angle in degrees between two directions.</summary>
    public static float Angle(Vector3 a, Vector3 b)
    {
        float den = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (den < 1e-15f) return 0f;
        // Dividing by den means the inputs need not be unit length; rounding can leave the cosine
        // just past 1, where Acos would give NaN, hence the clamp.
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / den, -1f, 1f)) * Quat.Rad2Deg;
    }

    /// <summary>Angle from a to b about axis; positive is clockwise looking along the axis (left-handed).</summary>
    public static float SignedAngle(Vector3 a, Vector3 b, Vector3 axis)
    {
        float angle = Angle(a, b);
        // Forward to Right about Up gives +90. The axis only chooses the sign, and a zero product,
        // as for opposite vectors, keeps the angle positive.
        float sign = MathF.Sign(Vector3.Dot(axis, Vector3.Cross(a, b)));
        return sign < 0 ? -angle : angle;
    }

    public static float Angle(Vector2 a, Vector2 b)
    {
        float den = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (den < 1e-15f) return 0f;
        return MathF.Acos(Math.Clamp(Vector2.Dot(a, b) / den, -1f, 1f)) * Quat.Rad2Deg;
    }

    public static float SignedAngle(Vector2 a, Vector2 b)
    {
        float angle = Angle(a, b);
        // Positive turns from +x toward +y: (1, 0) to (0, 1) is +90.
        return a.X * b.Y - a.Y * b.X < 0 ? -angle : angle;
    }

    public static Vector3 ProjectOnPlane(Vector3 v, Vector3 normal)
    {
        float sq = normal.LengthSquared();
        if (sq < 1e-15f) return v;
        // Dividing by the squared length allows a normal of any length: (1, 2, 3) with normal (0,
        // 2, 0) gives (1, 0, 3).
        return v - normal * (Vector3.Dot(v, normal) / sq);
    }

    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime)
    {
        float vx = velocity.X, vy = velocity.Y, vz = velocity.Z;
        var r = new Vector3(
            Mathx.SmoothDamp(current.X, target.X, ref vx, smoothTime, deltaTime),
            Mathx.SmoothDamp(current.Y, target.Y, ref vy, smoothTime, deltaTime),
            Mathx.SmoothDamp(current.Z, target.Z, ref vz, smoothTime, deltaTime));
        // Pass the same variable on the next call, since each axis continues from its stored
        // velocity.
        velocity = new Vector3(vx, vy, vz);
        return r;
    }
}

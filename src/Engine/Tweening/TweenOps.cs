using System.Numerics;
using IsleAngler.Engine.Maths;

namespace IsleAngler.Engine.Tweening;

/// <summary>How one value type interpolates, adds a relative change and repeats it for incremental loops.</summary>
internal abstract class TweenOps<T>
{
    /// <summary>Unclamped, so overshooting eases overshoot the value too.</summary>
    public abstract T Lerp(T from, T to, float t);
    public abstract T Add(T value, T change);
    /// <summary>The change that Add turns from into to.</summary>
    public abstract T Delta(T from, T to);
    /// <summary>Adds the change the given number of times.</summary>
    public abstract T Shift(T value, T change, int times);
}

internal sealed class FloatOps : TweenOps<float>
{
    public static readonly FloatOps Instance = new();
    public override float Lerp(float a, float b, float t) => a + (b - a) * t;
    public override float Add(float v, float c) => v + c;
    public override float Delta(float a, float b) => b - a;
    public override float Shift(float v, float c, int n) => v + c * n;
}

internal sealed class Vector2Ops : TweenOps<Vector2>
{
    public static readonly Vector2Ops Instance = new();
    public override Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
    public override Vector2 Add(Vector2 v, Vector2 c) => v + c;
    public override Vector2 Delta(Vector2 a, Vector2 b) => b - a;
    public override Vector2 Shift(Vector2 v, Vector2 c, int n) => v + c * n;
}

internal sealed class Vector3Ops : TweenOps<Vector3>
{
    public static readonly Vector3Ops Instance = new();
    public override Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
    public override Vector3 Add(Vector3 v, Vector3 c) => v + c;
    public override Vector3 Delta(Vector3 a, Vector3 b) => b - a;
    public override Vector3 Shift(Vector3 v, Vector3 c, int n) => v + c * n;
}

internal sealed class ColorOps : TweenOps<Color>
{
    public static readonly ColorOps Instance = new();
    public override Color Lerp(Color a, Color b, float t) => Color.LerpUnclamped(a, b, t);
    public override Color Add(Color v, Color c) => v + c;
    public override Color Delta(Color a, Color b) => new(b.r - a.r, b.g - a.g, b.b - a.b, b.a - a.a);
    public override Color Shift(Color v, Color c, int n) => v + c * n;
}

/// <summary>Rotations: slerp along the shorter arc; a relative change is applied in the start's own frame.</summary>
internal sealed class QuaternionOps : TweenOps<Quaternion>
{
    public static readonly QuaternionOps Instance = new();
    public override Quaternion Lerp(Quaternion a, Quaternion b, float t) => Quaternion.Normalize(Quaternion.Slerp(a, b, t));
    public override Quaternion Add(Quaternion v, Quaternion c) => Quaternion.Normalize(v * c);
    public override Quaternion Delta(Quaternion a, Quaternion b) => Quaternion.Normalize(Quaternion.Inverse(a) * b);

    public override Quaternion Shift(Quaternion v, Quaternion c, int n)
    {
        // c to the n-th power: same axis, n times the angle
        c = Quaternion.Normalize(c);
        float half = MathF.Acos(Math.Clamp(c.W, -1f, 1f));
        float s = MathF.Sin(half);
        if (s < 1e-6f) return v;
        var axis = new Vector3(c.X, c.Y, c.Z) / s;
        return Quaternion.Normalize(v * Quaternion.CreateFromAxisAngle(axis, 2f * half * n));
    }
}

using System.Numerics;
using IsleAngler.Engine.Maths;

namespace IsleAngler.Engine.Tweening;

public abstract partial class Tween
{
    /// <summary>Tweens a value from what the getter gives when it starts to the end value.</summary>
    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration)
        => Run(new Tweener<float>(FloatOps.Instance, getter, setter, endValue, duration));

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration)
        => Run(new Tweener<Vector2>(Vector2Ops.Instance, getter, setter, endValue, duration));

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration)
        => Run(new Tweener<Vector3>(Vector3Ops.Instance, getter, setter, endValue, duration));

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration)
        => Run(new Tweener<Color>(ColorOps.Instance, getter, setter, endValue, duration));

    /// <summary>Rotates by the shorter arc; relative end values rotate in the start's own frame.</summary>
    public static Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration)
        => Run(new Tweener<Quaternion>(QuaternionOps.Instance, getter, setter, endValue, duration));

    /// <summary>Shakes a vector along a direction and returns it to where it started.</summary>
    public static PunchTweener Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 direction, float duration, int vibrato = 10, float elasticity = 1f)
        => Run(new PunchTweener(getter, setter, direction, duration, vibrato, elasticity));

    /// <summary>An empty timeline to fill with Append, Insert, Join and callbacks.</summary>
    public static Sequence Sequence() => Run(new Sequence());

    static T Run<T>(T t) where T : Tween
    {
        Tweens.Register(t);
        return t;
    }
}

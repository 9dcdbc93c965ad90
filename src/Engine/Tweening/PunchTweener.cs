using System.Numerics;

namespace IsleAngler.Engine.Tweening;

/// <summary>
/// Shakes a vector along a direction and settles back where it started: the swing dies away
/// linearly while it vibrates <c>vibrato</c> times a second (at least half a swing).
/// Elasticity 1 swings back past the start as far as forward, 0 never past the start.
/// </summary>
public sealed class PunchTweener : Tween
{
    readonly Func<Vector3> _getter;
    readonly Action<Vector3> _setter;
    readonly Vector3 _direction;
    readonly float _swings;
    readonly float _elasticity;
    Vector3 _start;

    internal PunchTweener(Func<Vector3> getter, Action<Vector3> setter, Vector3 direction, float seconds, int vibrato, float elasticity)
    {
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        _direction = direction;
        duration = Math.Max(0f, seconds);
        _swings = MathF.Max(0.5f, Math.Max(0, vibrato) * duration);
        _elasticity = Math.Clamp(elasticity, 0f, 1f);
        ease = Ease.Linear; // the shape carries its own decay
    }

    internal override void Startup() => _start = _getter();

    internal override void ApplyAt(int atLoop, float p) => _setter(_start + _direction * Offset(Eases.Evaluate(ease, p)));

    internal float Offset(float p)
    {
        float s = MathF.Sin(2f * MathF.PI * _swings * p);
        if (s < 0f) s *= _elasticity;
        return (1f - p) * s;
    }
}

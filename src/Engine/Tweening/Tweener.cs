namespace IsleAngler.Engine.Tweening;

/// <summary>Tweens one value reached through a getter and a setter.</summary>
public sealed class Tweener<T> : Tween
{
    readonly TweenOps<T> _ops;
    readonly Func<T> _getter;
    readonly Action<T> _setter;
    readonly T _endSetting;
    T _start, _end, _change;
    bool _fixedStart;

    internal Tweener(TweenOps<T> ops, Func<T> getter, Action<T> setter, T endValue, float seconds)
    {
        _ops = ops;
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        _endSetting = endValue;
        duration = Math.Max(0f, seconds);
    }

    public T StartValue => _start;
    public T EndValue => _end;

    /// <summary>
    /// Plays from the given end value back to the current one. The value jumps there at once;
    /// call SetRelative before this to start at current + end value.
    /// </summary>
    public Tweener<T> From()
    {
        if (!active || started || _fixedStart) return this;
        T current = _getter();
        _start = relative ? _ops.Add(current, _endSetting) : _endSetting;
        _end = current;
        _change = _ops.Delta(_start, _end);
        _fixedStart = true;
        _setter(_start);
        return this;
    }

    internal override void Startup()
    {
        if (_fixedStart) return;
        _start = _getter();
        _end = relative ? _ops.Add(_start, _endSetting) : _endSetting;
        _change = _ops.Delta(_start, _end);
    }

    internal override void ApplyAt(int atLoop, float p)
    {
        float e = Eases.Evaluate(ease, p);
        if (loopType == LoopType.Incremental && atLoop > 0)
            _setter(_ops.Lerp(_ops.Shift(_start, _change, atLoop), _ops.Shift(_end, _change, atLoop), e));
        else
            _setter(_ops.Lerp(_start, _end, e));
    }
}

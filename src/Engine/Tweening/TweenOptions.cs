namespace IsleAngler.Engine.Tweening;

/// <summary>Fluent settings; each returns the tween it was called on. Set them before the tween starts.</summary>
public static class TweenOptions
{
    public static T SetDelay<T>(this T t, float seconds) where T : Tween
    {
        t.delay = Math.Max(0f, seconds);
        return t;
    }

    public static T SetEase<T>(this T t, Ease ease) where T : Tween
    {
        t.ease = ease;
        return t;
    }

    /// <summary>Plays the tween the given number of times; -1 loops for ever.</summary>
    public static T SetLoops<T>(this T t, int count, LoopType type = LoopType.Restart) where T : Tween
    {
        t.loops = count < 0 ? -1 : Math.Max(1, count);
        t.loopType = type;
        return t;
    }

    /// <summary>The end value becomes a change added to the start value.</summary>
    public static T SetRelative<T>(this T t, bool relative = true) where T : Tween
    {
        t.relative = relative;
        return t;
    }

    /// <summary>With unscaledTime the tween runs on real time, ignoring the time scale.</summary>
    public static T SetUpdate<T>(this T t, bool unscaledTime) where T : Tween
    {
        t.unscaled = unscaledTime;
        return t;
    }

    public static T SetId<T>(this T t, string id) where T : Tween
    {
        t.stringId = id;
        t.hasIntId = false;
        return t;
    }

    public static T SetId<T>(this T t, int id) where T : Tween
    {
        t.intId = id;
        t.hasIntId = true;
        t.stringId = null;
        return t;
    }

    public static T SetTarget<T>(this T t, object target) where T : Tween
    {
        t.target = target;
        return t;
    }

    /// <summary>Fires when the delay has run out, before the first value is set.</summary>
    public static T OnStart<T>(this T t, Action callback) where T : Tween
    {
        t.onStart = callback;
        return t;
    }

    /// <summary>Fires after every change of value.</summary>
    public static T OnUpdate<T>(this T t, Action callback) where T : Tween
    {
        t.onUpdate = callback;
        return t;
    }

    /// <summary>Fires when the last loop ends (also for zero-length tweens) or on Complete.</summary>
    public static T OnComplete<T>(this T t, Action callback) where T : Tween
    {
        t.onComplete = callback;
        return t;
    }

    /// <summary>Fires once when the tween is gone, whether completed or killed.</summary>
    public static T OnKill<T>(this T t, Action callback) where T : Tween
    {
        t.onKill = callback;
        return t;
    }
}

using IsleAngler.Engine.Services;

namespace IsleAngler.Engine.Tweening;

/// <summary>
/// Something that plays over time on the tween step: a value tween, a punch or a sequence.
/// A tween starts playing on the next tween step after it is made; its start value is read
/// when its delay has run out. Once it completes or is killed it is gone for good.
/// Inside a sequence a tween is driven by the sequence alone.
/// </summary>
public abstract partial class Tween
{
    internal float delay;
    internal float duration;
    internal int loops = 1;
    internal LoopType loopType = LoopType.Restart;
    internal Ease ease = Ease.OutQuad;
    internal bool relative;
    internal bool unscaled;
    internal string stringId;
    internal int intId;
    internal bool hasIntId;
    internal object target;
    internal Action onStart, onUpdate, onComplete, onKill;

    internal bool active = true;
    internal bool playing = true;
    internal bool started;
    internal bool atEnd;
    internal Sequence parent;
    /// <summary>Time since the tween began, its delay included.</summary>
    internal float position;
    internal int loop;

    /// <summary>What the tween animates; used to kill or complete by target.</summary>
    public object Target => target;
    public string StringId => stringId;
    public int? IntId => hasIntId ? intId : null;
    /// <summary>Length of one loop in seconds, without the delay.</summary>
    public float Duration => duration;
    public float Delay => delay;
    /// <summary>Number of loops; -1 is endless.</summary>
    public int Loops => loops;
    /// <summary>Seconds played since the delay ran out, over all loops.</summary>
    public float Elapsed => Math.Clamp(position - delay, 0f, loops < 0 ? float.MaxValue : duration * loops);
    /// <summary>False once the tween has completed or been killed.</summary>
    public bool IsActive => active;
    public bool IsPlaying => active && playing;

    /// <summary>Delay plus all loops (one loop when endless, as inside a sequence).</summary>
    internal float Span => delay + duration * (loops < 0 ? 1 : loops);

    internal bool Matches(string id) => stringId != null && stringId == id;
    internal bool Matches(int id) => hasIntId && intId == id;

    public void Pause()
    {
        if (active && parent == null) playing = false;
    }

    public void Play()
    {
        if (active && parent == null) playing = true;
    }

    /// <summary>Removes the tween; with complete, first jumps to its end (firing OnComplete).</summary>
    public void Kill(bool complete = false)
    {
        if (!active || parent != null) return;
        if (complete && !TargetGone(this)) GotoEnd();
        Terminate();
    }

    /// <summary>Jumps to the end (the end of the current loop when endless), fires OnComplete and removes the tween.</summary>
    public void Complete() => Kill(true);

    /// <summary>Plays a standalone tween forward by dt seconds.</summary>
    internal void Advance(float dt)
    {
        Render(position + dt);
        if (active && atEnd) Terminate();
    }

    /// <summary>Shows the tween at a time since it began (delay included), firing its callbacks.</summary>
    internal void Render(float time)
    {
        position = time;
        float t = time - delay;
        if (t < 0f)
        {
            if (!started) return;
            t = 0f; // a sequence rewound it to before its start
        }
        if (!started)
        {
            started = true;
            Startup();
            Fire(onStart);
            if (!active) return;
        }

        bool done = Locate(t, out int newLoop, out float p);
        ApplyAt(newLoop, p);
        loop = newLoop;
        if (!active) return;
        Fire(onUpdate);
        if (!active) return;
        if (done)
        {
            if (!atEnd)
            {
                atEnd = true;
                Fire(onComplete);
            }
        }
        else atEnd = false;
    }

    /// <summary>Which loop a time after the delay falls in, and the progress within it (reversed on yoyo's way back).</summary>
    bool Locate(float t, out int atLoop, out float p)
    {
        bool done;
        int count = loops < 0 ? -1 : Math.Max(1, loops);
        if (duration <= 0f)
        {
            atLoop = count < 0 ? 0 : count - 1;
            p = 1f;
            done = true;
        }
        else if (count > 0 && t >= duration * count)
        {
            atLoop = count - 1;
            p = 1f;
            done = true;
        }
        else
        {
            atLoop = (int)MathF.Floor(t / duration);
            if (count > 0 && atLoop > count - 1) atLoop = count - 1;
            p = Math.Clamp((t - atLoop * duration) / duration, 0f, 1f);
            done = false;
        }
        if (loopType == LoopType.Yoyo && (atLoop & 1) == 1) p = 1f - p;
        return done;
    }

    void GotoEnd()
    {
        if (loops >= 0)
        {
            Render(Span);
            return;
        }
        // endless: finish the loop it is in
        if (!started) Render(delay);
        if (!active) return;
        ApplyAt(loop, loopType == LoopType.Yoyo && (loop & 1) == 1 ? 0f : 1f);
        if (!active) return;
        Fire(onUpdate);
        if (!active || atEnd) return;
        atEnd = true;
        Fire(onComplete);
    }

    /// <summary>Gone for good: no more steps; OnKill fires once.</summary>
    internal virtual void Terminate()
    {
        if (!active) return;
        active = false;
        playing = false;
        Fire(onKill);
    }

    /// <summary>Dropped with the world: no callbacks.</summary>
    internal virtual void Discard()
    {
        active = false;
        playing = false;
    }

    /// <summary>Reads start values when the delay has run out.</summary>
    internal abstract void Startup();

    /// <summary>Shows the state at a loop and a raw progress in [0, 1].</summary>
    internal abstract void ApplyAt(int atLoop, float p);

    internal static void Fire(Action callback)
    {
        if (callback == null) return;
        try { callback(); }
        catch (Exception e) { Log.Exception(e, "tween callback"); }
    }

    internal static bool TargetGone(Tween t)
        => t.target is Core.EngineObject o && !Core.EngineObject.Alive(o);
}

using IsleAngler.Engine.Services;

namespace IsleAngler.Engine.Tweening;

/// <summary>
/// Tweens and callbacks laid out on one timeline. Build it before its first step; the tweens
/// put in it are then driven by it alone; set their options before adding them. A sequence's ease
/// defaults to linear (it warps the whole timeline).
/// </summary>
public sealed class Sequence : Tween
{
    sealed class Item
    {
        public float At;
        public Tween Tween;
        public Action Callback;
    }

    readonly List<Item> _items = new();
    float _lastStart;
    float _time = -1f;   // timeline position last shown; below 0 before the first show
    int _timeLoop;

    internal Sequence()
    {
        ease = Ease.Linear;
    }

    /// <summary>Adds a tween at the current end of the timeline.</summary>
    public Sequence Append(Tween t) => Place(duration, t);

    /// <summary>Adds a tween starting with the one added last.</summary>
    public Sequence Join(Tween t) => Place(_lastStart, t);

    /// <summary>Adds a tween at a time on the timeline (it may overlap others).</summary>
    public Sequence Insert(float atTime, Tween t) => Place(Math.Max(0f, atTime), t);

    public Sequence AppendInterval(float seconds)
    {
        if (CanEdit()) duration += Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Moves everything later by the given seconds.</summary>
    public Sequence PrependInterval(float seconds)
    {
        if (!CanEdit()) return this;
        seconds = Math.Max(0f, seconds);
        foreach (var item in _items) item.At += seconds;
        duration += seconds;
        _lastStart += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(duration, callback);

    public Sequence InsertCallback(float atTime, Action callback)
    {
        if (callback == null || !CanEdit()) return this;
        atTime = Math.Max(0f, atTime);
        Add(new Item { At = atTime, Callback = callback });
        duration = Math.Max(duration, atTime);
        return this;
    }

    Sequence Place(float at, Tween t)
    {
        if (!CanEdit()) return this;
        if (t == null || !t.active || t.started || t.parent != null || IsSelfOrAncestor(t))
        {
            Log.Warning("tween not added to the sequence: it is running, finished or already in one");
            return this;
        }
        if (t.loops < 0)
        {
            Log.Warning("an endless tween in a sequence plays one loop");
            t.loops = 1;
        }
        t.parent = this;
        t.playing = true;
        t.position = -1f;
        Add(new Item { At = at, Tween = t });
        _lastStart = at;
        duration = Math.Max(duration, at + t.Span);
        return this;
    }

    bool IsSelfOrAncestor(Tween t)
    {
        for (Tween s = this; s != null; s = s.parent)
            if (ReferenceEquals(s, t)) return true;
        return false;
    }

    bool CanEdit()
    {
        if (active && !started) return true;
        Log.Warning("a sequence cannot change once it has started");
        return false;
    }

    void Add(Item item)
    {
        // keep the timeline ordered by start, later additions after earlier ones at the same time
        int i = _items.Count;
        while (i > 0 && _items[i - 1].At > item.At) i--;
        _items.Insert(i, item);
    }

    internal override void Startup() { }

    internal override void ApplyAt(int atLoop, float p)
    {
        float at = Math.Clamp(Eases.Evaluate(ease, p), 0f, 1f) * duration;

        // pass loop ends one by one so callbacks and tweens see every loop
        int guard = 0;
        while (_timeLoop < atLoop && active)
        {
            Sweep(EdgeOf(_timeLoop, true), true);
            _timeLoop++;
            if (loopType != LoopType.Yoyo) Rewind();
            if (++guard > 10000) _timeLoop = atLoop;
        }
        while (_timeLoop > atLoop && active)
        {
            Sweep(EdgeOf(_timeLoop, false), true);
            _timeLoop--;
            if (loopType != LoopType.Yoyo) Sweep(duration, false);
            if (++guard > 10000) _timeLoop = atLoop;
        }
        if (active) Sweep(at, true);
    }

    /// <summary>Timeline position at the end (or start) of a loop.</summary>
    float EdgeOf(int atLoop, bool end)
    {
        bool reversed = loopType == LoopType.Yoyo && (atLoop & 1) == 1;
        return end != reversed ? duration : 0f;
    }

    /// <summary>Back to the start for a new loop, without callbacks.</summary>
    void Rewind()
    {
        for (int i = _items.Count - 1; i >= 0 && active; i--)
        {
            var t = _items[i].Tween;
            if (t != null && t.started && !TargetGone(t)) t.Render(0f);
        }
        _time = -1f;
    }

    void Sweep(float to, bool fire)
    {
        float from = _time;
        if (to >= from)
        {
            for (int i = 0; i < _items.Count && active; i++) Visit(_items[i], from, to, true, fire);
        }
        else
        {
            for (int i = _items.Count - 1; i >= 0 && active; i--) Visit(_items[i], from, to, false, fire);
        }
        _time = to;
    }

    void Visit(Item item, float from, float to, bool forward, bool fire)
    {
        if (item.Callback != null)
        {
            bool crossed = forward ? item.At > from && item.At <= to : item.At >= to && item.At < from;
            if (crossed && fire) Fire(item.Callback);
            return;
        }
        var t = item.Tween;
        float local = to - item.At;
        if (local < 0f && !t.started) return;
        if (!t.active || TargetGone(t)) return;
        local = Math.Clamp(local, 0f, t.Span);
        if (t.started && t.position == local) return;
        t.Render(local);
    }

    internal override void Terminate()
    {
        if (!active) return;
        base.Terminate();
        foreach (var item in _items)
            item.Tween?.Terminate();
    }

    internal override void Discard()
    {
        base.Discard();
        foreach (var item in _items)
            item.Tween?.Discard();
    }
}

using IsleAngler.Engine.Core;
using IsleAngler.Engine.Services;

namespace IsleAngler.Engine.Tweening;

/// <summary>
/// Runs every standalone tween on the loop's tween step and finds them by id or target.
/// Ids and targets refer to standalone tweens and sequences, not to tweens inside a sequence.
/// String ids and integer ids are separate: 5 and "5" are different ids.
/// </summary>
public static class Tweens
{
    static List<Tween> _running = new();
    static int _stepDepth;

    /// <summary>Standalone tweens and sequences still to play or playing.</summary>
    public static int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in _running)
                if (t.active && t.parent == null) n++;
            return n;
        }
    }

    internal static void Register(Tween t) => _running.Add(t);

    internal static void Step(float scaledDelta, float unscaledDelta)
    {
        var list = _running;
        int n = list.Count;
        _stepDepth++;
        try
        {
            for (int i = 0; i < n; i++)
            {
                var t = list[i];
                if (!t.active || !t.playing || t.parent != null) continue;
                if (Tween.TargetGone(t))
                {
                    t.Terminate();
                    continue;
                }
                float dt = t.unscaled ? unscaledDelta : scaledDelta;
                if (dt <= 0f) continue;
                try { t.Advance(dt); }
                catch (Exception e)
                {
                    Log.Exception(e, "tween on " + Describe(t));
                    t.Terminate();
                }
            }
        }
        finally
        {
            _stepDepth--;
        }
        if (_stepDepth == 0) _running.RemoveAll(static t => !t.active || t.parent != null);
    }

    static string Describe(Tween t) => t.target switch
    {
        null => t.stringId ?? (t.hasIntId ? t.intId.ToString(System.Globalization.CultureInfo.InvariantCulture) : "(no target)"),
        EngineObject o => "'" + o.name + "'",
        var o => o.GetType().Name,
    };

    internal static void Clear()
    {
        foreach (var t in _running) t.Discard();
        _running = new List<Tween>();
    }

    // ---- control by id or target ----

    public static int Kill(string id, bool complete = false) => id == null ? 0 : Each(Key.Of(id), complete ? Act.Complete : Act.Kill);
    public static int Kill(int id, bool complete = false) => Each(Key.Of(id), complete ? Act.Complete : Act.Kill);
    public static int Kill(object target, bool complete = false) => target == null ? 0 : Each(Key.Of(target), complete ? Act.Complete : Act.Kill);

    /// <summary>Jumps the matching tweens to their end (OnComplete fires) and removes them.</summary>
    public static int Complete(string id) => id == null ? 0 : Each(Key.Of(id), Act.Complete);
    public static int Complete(int id) => Each(Key.Of(id), Act.Complete);
    public static int Complete(object target) => target == null ? 0 : Each(Key.Of(target), Act.Complete);

    /// <summary>True while a matching tween is active and not paused.</summary>
    public static bool IsTweening(string id) => id != null && Each(Key.Of(id), Act.Count) > 0;
    public static bool IsTweening(int id) => Each(Key.Of(id), Act.Count) > 0;
    public static bool IsTweening(object target) => target != null && Each(Key.Of(target), Act.Count) > 0;

    public static int KillAll(bool complete = false) => Each(Key.Any, complete ? Act.Complete : Act.Kill);

    enum Act { Kill, Complete, Count }

    readonly struct Key
    {
        readonly int _kind; // 0 any, 1 string, 2 int, 3 target
        readonly string _s;
        readonly int _i;
        readonly object _o;

        Key(int kind, string s, int i, object o) { _kind = kind; _s = s; _i = i; _o = o; }

        public static Key Any => new(0, null, 0, null);
        public static Key Of(string id) => new(1, id, 0, null);
        public static Key Of(int id) => new(2, null, id, null);
        public static Key Of(object target) => new(3, null, 0, target);

        public bool Matches(Tween t) => _kind switch
        {
            0 => true,
            1 => t.Matches(_s),
            2 => t.Matches(_i),
            _ => ReferenceEquals(t.target, _o),
        };
    }

    static int Each(Key key, Act act)
    {
        // callbacks may make or kill tweens meanwhile: look only at those there now
        var list = _running;
        int n = list.Count, hits = 0;
        for (int i = 0; i < n; i++)
        {
            var t = list[i];
            if (!t.active || t.parent != null || !key.Matches(t)) continue;
            switch (act)
            {
                case Act.Count:
                    if (t.playing) hits++;
                    break;
                case Act.Kill:
                    hits++;
                    t.Kill();
                    break;
                case Act.Complete:
                    hits++;
                    try { t.Kill(true); }
                    catch (Exception e)
                    {
                        Log.Exception(e, "completing tween on " + Describe(t));
                        t.Terminate();
                    }
                    break;
            }
        }
        return hits;
    }
}

using IsleAngler.Engine.Services;

namespace IsleAngler.Engine.Animation;

internal enum AnimatorParameterType { Float, Int, Bool, Trigger }

/// <summary>
/// Named parameters of one animator. The first write of a name fixes its type; a write of
/// another type is refused with a warning (once per name), and a read of another type gives
/// the default. Triggers read as bools, as they are bools that a reader resets.
/// </summary>
internal sealed class AnimatorParameters
{
    struct Entry
    {
        public AnimatorParameterType Type;
        public float Number;
        public bool Flag;
    }

    readonly Dictionary<string, Entry> _entries = new();
    HashSet<string> _warned;

    public void SetNumber(string name, AnimatorParameterType type, float value, string owner)
    {
        if (!Accepts(name, type, owner)) return;
        _entries[name] = new Entry { Type = type, Number = value };
    }

    public void SetFlag(string name, AnimatorParameterType type, bool value, string owner)
    {
        if (!Accepts(name, type, owner)) return;
        _entries[name] = new Entry { Type = type, Flag = value };
    }

    public float GetNumber(string name, AnimatorParameterType type)
        => name != null && _entries.TryGetValue(name, out var e) && e.Type == type ? e.Number : 0f;

    public bool GetFlag(string name, bool triggerToo)
    {
        if (name == null || !_entries.TryGetValue(name, out var e)) return false;
        if (e.Type == AnimatorParameterType.Bool) return e.Flag;
        return triggerToo && e.Type == AnimatorParameterType.Trigger && e.Flag;
    }

    public bool GetTrigger(string name)
        => name != null && _entries.TryGetValue(name, out var e) && e.Type == AnimatorParameterType.Trigger && e.Flag;

    public bool Has(string name) => name != null && _entries.ContainsKey(name);

    bool Accepts(string name, AnimatorParameterType type, string owner)
    {
        if (string.IsNullOrEmpty(name)) return false;
        if (!_entries.TryGetValue(name, out var e) || e.Type == type) return true;
        _warned ??= new HashSet<string>();
        if (_warned.Add(name))
            Log.Warning($"animator on '{owner}': parameter '{name}' is a {e.Type}, not a {type}");
        return false;
    }
}

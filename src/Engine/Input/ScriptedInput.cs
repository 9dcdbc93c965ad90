using System.Globalization;
using System.Numerics;

namespace IsleAngler.Engine.Input;

/// <summary>
/// Input played from a list of timed events, for tests and reproducible runs
/// ("frame tap x y", "frame down x y", "frame move x y", "frame up x y", "frame key NAME", "frame wheel d").
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    readonly SortedDictionary<int, List<Action<InputFrame>>> _events = new();
    bool _down;
    Vector2 _pos;
    readonly HashSet<Key> _held = new();

    public void Down(int frame, Vector2 p) => At(frame, f => { _down = true; _pos = p; });
    public void Move(int frame, Vector2 p) => At(frame, f => _pos = p);
    public void Up(int frame, Vector2 p) => At(frame, f => { _down = false; _pos = p; });
    public void Tap(int frame, Vector2 p) { Down(frame, p); Up(frame + 1, p); }
    public void Key(int frame, Key k) => At(frame, f => f.KeysPressed.Add(k));
    public void HoldKey(int frame, Key k, bool held) => At(frame, f => { if (held) { _held.Add(k); f.KeysPressed.Add(k); } else _held.Remove(k); });
    public void Wheel(int frame, float d) => At(frame, f => f.Wheel += d);
    public void Text(int frame, string s) => At(frame, f => f.TextTyped += s);

    void At(int frame, Action<InputFrame> a)
    {
        if (!_events.TryGetValue(frame, out var list)) _events[frame] = list = new();
        list.Add(a);
    }

    public void Poll(int frame, InputFrame into)
    {
        if (_events.Remove(frame, out var list))
            foreach (var a in list) a(into);
        // events scheduled for frames already past run now rather than never
        while (_events.Count > 0)
        {
            int first = _events.Keys.First();
            if (first >= frame) break;
            _events.Remove(first, out var late);
            foreach (var a in late) a(into);
        }
        into.PointerDown = _down;
        into.PointerPosition = _pos;
        foreach (var k in _held) into.KeysHeld.Add(k);
    }

    /// <summary>Parses a script file; unknown lines are reported with their number.</summary>
    public static ScriptedInput Parse(IEnumerable<string> lines)
    {
        var s = new ScriptedInput();
        int n = 0;
        foreach (var raw in lines)
        {
            n++;
            string line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var p = line.Split((char[])null, StringSplitOptions.RemoveEmptyEntries);
            if (p.Length < 2 || !int.TryParse(p[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int frame))
                throw new FormatException($"input script line {n}: '{line}'");
            Vector2 Pos() => p.Length >= 4
                ? new Vector2(float.Parse(p[2], CultureInfo.InvariantCulture), float.Parse(p[3], CultureInfo.InvariantCulture))
                : throw new FormatException($"input script line {n}: position expected");
            switch (p[1])
            {
                case "tap": s.Tap(frame, Pos()); break;
                case "down": s.Down(frame, Pos()); break;
                case "move": s.Move(frame, Pos()); break;
                case "up": s.Up(frame, Pos()); break;
                case "key" when p.Length >= 3 && Enum.TryParse(p[2], true, out Key k): s.Key(frame, k); break;
                case "wheel" when p.Length >= 3: s.Wheel(frame, float.Parse(p[2], CultureInfo.InvariantCulture)); break;
                default: throw new FormatException($"input script line {n}: '{line}'");
            }
        }
        return s;
    }
}

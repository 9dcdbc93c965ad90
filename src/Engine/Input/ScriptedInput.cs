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

    /// <summary>
    /// Parses a script. A line that can't be played throws <see cref="FormatException"/> naming its
    /// number and what is wrong: negative frames, missing or extra words, coordinates that are not
    /// finite numbers and key names that are not names are all refused.
    /// </summary>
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
            FormatException Bad(string what) => new($"line {n}: {what} in '{Shorten(line)}'");
            if (!int.TryParse(p[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int frame))
                throw Bad($"the frame '{Shorten(p[0])}' is not a whole number");
            if (frame < 0) throw Bad("the frame is negative");
            if (p.Length < 2) throw Bad("an event (tap, down, move, up, key, wheel) is missing");
            void Words(int count, string what)
            {
                if (p.Length < count) throw Bad(what + " is missing");
                if (p.Length > count) throw Bad($"unexpected '{Shorten(p[count])}' after the event");
            }
            float Number(int i)
            {
                if (!float.TryParse(p[i], NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || !float.IsFinite(v))
                    throw Bad($"'{Shorten(p[i])}' is not a finite number");
                return v;
            }
            Vector2 Pos()
            {
                Words(4, "a position (x y)");
                return new Vector2(Number(2), Number(3));
            }
            switch (p[1])
            {
                case "tap": s.Tap(frame, Pos()); break;
                case "down": s.Down(frame, Pos()); break;
                case "move": s.Move(frame, Pos()); break;
                case "up": s.Up(frame, Pos()); break;
                case "key":
                    Words(3, "a key name");
                    if (!TryKey(p[2], out Key k)) throw Bad($"'{Shorten(p[2])}' is not a key name");
                    s.Key(frame, k);
                    break;
                case "wheel":
                    Words(3, "a wheel amount");
                    s.Wheel(frame, Number(2));
                    break;
                default: throw Bad($"'{Shorten(p[1])}' is not an event (tap, down, move, up, key, wheel)");
            }
        }
        return s;
    }

    // names only: Enum.TryParse would also take "3" or "-1"
    static bool TryKey(string name, out Key key)
    {
        foreach (string known in Enum.GetNames<Key>())
        {
            if (!string.Equals(known, name, StringComparison.OrdinalIgnoreCase)) continue;
            key = Enum.Parse<Key>(known);
            return true;
        }
        key = default;
        return false;
    }

    static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "…";
}

using IsleAngler.Engine.Services;

namespace IsleAngler.Engine.Interface.Events;

/// <summary>A list of listeners raised by a control. A failing listener is logged; the others still run.</summary>
public sealed class UIEvent
{
    readonly List<Action> _listeners = new();

    public int ListenerCount => _listeners.Count;
    public void AddListener(Action a) { if (a != null) _listeners.Add(a); }
    public void RemoveListener(Action a) => _listeners.Remove(a);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        if (_listeners.Count == 0) return;
        // a listener may add or remove listeners while this runs
        var snapshot = _listeners.Count == 1 ? null : _listeners.ToArray();
        if (snapshot == null) { Run(_listeners[0]); return; }
        foreach (var a in snapshot) Run(a);
    }

    static void Run(Action a)
    {
        try { a(); }
        catch (Exception e) { Log.Exception(e, "interface event listener"); }
    }
}

/// <summary>A list of listeners that receive a value.</summary>
public sealed class UIEvent<T>
{
    readonly List<Action<T>> _listeners = new();

    public int ListenerCount => _listeners.Count;
    public void AddListener(Action<T> a) { if (a != null) _listeners.Add(a); }
    public void RemoveListener(Action<T> a) => _listeners.Remove(a);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        if (_listeners.Count == 0) return;
        if (_listeners.Count == 1) { Run(_listeners[0], value); return; }
        foreach (var a in _listeners.ToArray()) Run(a, value);
    }

    static void Run(Action<T> a, T value)
    {
        try { a(value); }
        catch (Exception e) { Log.Exception(e, "interface event listener"); }
    }
}

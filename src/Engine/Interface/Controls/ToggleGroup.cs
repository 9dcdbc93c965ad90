/*
 * Holds the registered toggles and, when one reports itself on through NotifyOn, sets the others
 * that are on to off with notification. The switching flag is raised while the group itself
 * changes toggles, and the finally blocks lower it even if Set throws.
 */
using IsleAngler.Engine.Core;

namespace IsleAngler.Engine.Interface.Controls;

/// <summary>Keeps at most one of its toggles on (exactly one unless switching off is allowed).</summary>
public sealed class ToggleGroup : Behaviour
{
    readonly List<Toggle> _toggles = new();
    internal bool switching;

    public bool allowSwitchOff { get; set; }

    internal void Register(Toggle t) { if (!_toggles.Contains(t)) _toggles.Add(t); }
    internal void Unregister(Toggle t) => _toggles.Remove(t);

    internal bool IsOnlyOn(Toggle t)
    {
        foreach (var o in _toggles)
            if (o != t && o.isOn) return false;
        return true;
    }

    internal void NotifyOn(Toggle on)
    {
        switching = true;
        try
        {
            // Loops over a copy, so a toggle registering or unregistering during Set does not
            // break the enumeration.
            foreach (var t in _toggles.ToArray())
                if (t != on && t.isOn) t.Set(false, true);
        }
        finally { switching = false; }
    }

    public bool AnyTogglesOn()
    {
        foreach (var t in _toggles)
            if (t.isOn) return true;
        return false;
    }

    /// <summary>
    /// Lazy over the live list: registering or unregistering between steps makes the next step
    /// throw.
    /// </summary>
    public IEnumerable<Toggle> ActiveToggles()
    {
        foreach (var t in _toggles)
            if (t.isOn) yield return t;
    }

    public void SetAllTogglesOff(bool notify = true)
    {
        switching = true;
        try
        {
            foreach (var t in _toggles.ToArray()) t.Set(false, notify);
        }
        finally { switching = false; }
    }
}

/*
 * Stores an on/off state, shows it through a graphic and reports changes to an optional group.
 * Clicks and both setters meet in Set, which may refuse a switch-off on the group's behalf.
 */
namespace IsleAngler.Engine.Interface.Controls;

/// <summary>An on/off control; its graphic (the check mark) shows while on. In a group, one is on at a time.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    bool _isOn;
    Graphic _graphic;
    ToggleGroup _group;

    public UIEvent<bool> onValueChanged { get; } = new();

    public Graphic graphic
    {
        get => _graphic;
        set { _graphic = value; ShowGraphic(); }
    }

    public ToggleGroup group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.Unregister(this);
            _group = value;
            // Registration comes first, so the group already knows this toggle when told that it
            // is on.
            _group?.Register(this);
            if (_isOn) _group?.NotifyOn(this);
        }
    }

    public bool isOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    internal void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        // The group's only lit toggle stays on, without an event, unless the group permits none or
        // is itself switching.
        if (!value && _group != null && !_group.allowSwitchOff && !_group.switching && _group.IsOnlyOn(this)) return;
        _isOn = value;
        ShowGraphic();
        // The state is stored and the group told before this toggle's own listeners run.
        if (value) _group?.NotifyOn(this);
        if (notify) onValueChanged.Invoke(value);
    }

    void ShowGraphic()
    {
        if (_graphic != null) _graphic.enabled = _isOn;
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable()) isOn = !_isOn;
    }

    protected internal override void OnDestroy() => _group?.Unregister(this);
}

/*
 * Keeps a button's last press in the save data and derives its cooldown from that time, so the
 * wait continues across sessions. Loading is lazy: OnEnable or the first IsOnCooldown call does
 * it. Update then counts down and swaps the two displays once on expiry, while Trigger starts a
 * new cooldown.
 */
using System.Globalization;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;

namespace IsleAngler.Game.Shop.Store;

/// <summary>A button with a saved cooldown (the shop's timed free chest).</summary>
public class TimedButton : Behaviour
{
    public enum DynamicTimeType { None = 0, FreeChest = 1 }

    /// <summary>
    /// Part of the save key, so two buttons with the same id share one saved press time.
    /// </summary>
    public string _buttonId = "";
    public long _cooldownMillis = 14400000;
    public DynamicTimeType _dynamicTimeType;
    public event Action _onButtonPress;
    public GameObject _offCooldownDisplay;
    public GameObject _onCooldownDisplay;
    public Text _cooldownTimeText;
    public long _lastTriggerTime;
    public bool _onCooldown;
    public bool _initialLoad;

    public long CooldownMillis => _cooldownMillis;
    string Key => SaveKeys.LastTriggerTimePrefix + _buttonId;

    public void Load()
    {
        // Must be set before IsOnCooldown is called below, which would otherwise call Load again
        // without end.
        _initialLoad = true;
        // A missing or unreadable value counts as a press at time 0.
        _lastTriggerTime = long.TryParse(SaveManager.GetString(Key), NumberStyles.Integer, CultureInfo.InvariantCulture, out long t) ? t : 0L;
        _onCooldown = IsOnCooldown();
    }

    public void Save() => SaveManager.SetString(Key, _lastTriggerTime.ToString(CultureInfo.InvariantCulture));

    public bool IsOnCooldown()
    {
        if (!_initialLoad) Load();
        return TimeManager.GetTimeMillis() < _lastTriggerTime + _cooldownMillis;
    }

    protected override void OnEnable()
    {
        if (!_initialLoad) Load();
        Redraw();
    }

    protected override void Update()
    {
        if (!_initialLoad) return;
        long left = _lastTriggerTime + _cooldownMillis - TimeManager.GetTimeMillis();
        // Zero left counts as expired, matching the strict comparison in IsOnCooldown.
        if (_onCooldown && left <= 0)
        {
            _onCooldown = false;
            Redraw();
        }
        // Whole seconds, rounded down: 1999 ms left is passed as 1.
        if (_onCooldown && _cooldownTimeText) _cooldownTimeText.text = UtilFunctions.FormatTime(left / 1000);
    }

    public void Trigger()
    {
        if (IsOnCooldown()) return;
        // Listeners run before the press time is stored, so IsOnCooldown is still false for them,
        // and an exception from one leaves the cooldown unstarted.
        _onButtonPress?.Invoke();
        _lastTriggerTime = TimeManager.GetTimeMillis();
        _onCooldown = true;
        Save();
        Redraw();
    }

    void Redraw()
    {
        if (_offCooldownDisplay) _offCooldownDisplay.SetActive(!_onCooldown);
        if (_onCooldownDisplay) _onCooldownDisplay.SetActive(_onCooldown);
    }
}

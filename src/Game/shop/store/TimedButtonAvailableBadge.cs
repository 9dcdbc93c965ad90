using IsleAngler.Engine.Core;

namespace IsleAngler.Game.Shop.Store;

/// <summary>Shows its badge while its timed button is off cooldown and the extra checks pass.</summary>
public class TimedButtonAvailableBadge : Behaviour
{
    public GameObject _badge;
    public TimedButton _timedButton;

    public virtual bool AdditionalChecks() => true;

    protected override void Update()
    {
        if (!_badge) return;
        bool show = _timedButton && !_timedButton.IsOnCooldown() && AdditionalChecks();
        if (_badge.activeSelf != show) _badge.SetActive(show);
    }
}

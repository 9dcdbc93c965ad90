using System.Globalization;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Game.Home;

namespace IsleAngler.Game.Voyage.Reputation;

/// <summary>
/// The weekly track's HUD button: the week's remaining time and the reputation, bouncing while a tier
/// waits to be claimed. It deactivates itself whenever it is asked, so it never shows.
/// </summary>
public class VoyageRewardHUDButton : Behaviour
{
    public Text _timerText;
    public Text _reputationText;
    public Bouncing _bouncingAnim;

    Action _onBuildablesChanged;

    protected override void Start()
    {
        var manager = VoyageRewardManager.Instance.Live();
        if (manager != null)
        {
            manager.OnRemainingSecondsChanged += UpdateTimeRemainingText;
            manager.OnReputationChanged += UpdateReputationText;
            manager.OnRewardClaimed += UpdateReputationText;
        }
        UpdateReputationText();
        var buildables = BuildableManager.Instance.Live();
        if (buildables != null) buildables.OnBuildablesChanged += _onBuildablesChanged = SetActive;
        SetActive();
    }

    protected override void OnDestroy()
    {
        var manager = VoyageRewardManager.Instance.Live();
        if (manager != null)
        {
            manager.OnRemainingSecondsChanged -= UpdateTimeRemainingText;
            manager.OnReputationChanged -= UpdateReputationText;
            manager.OnRewardClaimed -= UpdateReputationText;
        }
        var buildables = BuildableManager.Instance.Live();
        if (buildables != null && _onBuildablesChanged != null) buildables.OnBuildablesChanged -= _onBuildablesChanged;
    }

    /// <summary>Hides the button, whatever is built.</summary>
    public void SetActive() => gameObject.SetActive(false);

    public void UpdateReputationText()
    {
        if (_reputationText != null) _reputationText.text = "<sprite=9>" + VoyageRewardManager.GetReputation().ToString(CultureInfo.InvariantCulture);
        if (_bouncingAnim != null) _bouncingAnim.SetBounce(VoyageRewardManager.HasRewardReadyToClaim());
    }

    public void UpdateTimeRemainingText(int seconds)
    {
        if (_timerText != null) _timerText.text = FormatRemainingTime(seconds);
    }

    /// <summary>Bound to the button.</summary>
    public void OpenVoyageRewards() => UIPanelSwitcher.Instance.Live()?.SetPanel(PanelIds.VoyageRewards, UIPanel.TransitionType.Pop);

    /// <summary>"3d 4h" with a day or more left, "5h 2m" with an hour or more, else "4m 9s"; no leading zeros.</summary>
    public static string FormatRemainingTime(int seconds)
    {
        var t = TimeSpan.FromSeconds(Math.Max(0, seconds));
        string N(int v) => v.ToString(CultureInfo.InvariantCulture);
        if (t.Days >= 1) return N(t.Days) + "d " + N(t.Hours) + "h";
        if (t.Hours >= 1) return N(t.Hours) + "h " + N(t.Minutes) + "m";
        return N(t.Minutes) + "m " + N(t.Seconds) + "s";
    }
}

/*
 * Draws the weekly track's figures from VoyageRewardManager's static getters. Week, reputation and
 * bar are redrawn in Start and on each later enable, while the time text follows the manager's
 * seconds event from Start until the panel is destroyed.
 */
using System.Globalization;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;

namespace IsleAngler.Game.Voyage.Reputation;

/// <summary>The logic of panel "voyageRewards": the week, its remaining time and the reputation earned on its bar.</summary>
public class VoyageRewardsPanel : Behaviour
{
    public Text _weekText;
    public Text _timeRemainingText;
    public Text _reputationEarnedText;
    public Image _reputationBarFill;
    public Text _dailyTimeRemainingText;
    public bool hasStarted;

    protected override void Start()
    {
        hasStarted = true;
        UpdateDisplay();
        UpdateTimeRemainingText(VoyageRewardManager.GetSecondsToNextWeek());
        var manager = VoyageRewardManager.Instance.Live();
        // Subscribed here and not in OnEnable, so showing the panel again doesn't add a second
        // handler.
        if (manager != null) manager.OnRemainingSecondsChanged += UpdateTimeRemainingText;
    }

    protected override void OnEnable()
    {
        // The first enable comes before Start, which does the first drawing itself.
        if (hasStarted) UpdateDisplay();
    }

    protected override void OnDestroy()
    {
        var manager = VoyageRewardManager.Instance.Live();
        // Otherwise the manager's event would go on calling a destroyed panel.
        if (manager != null) manager.OnRemainingSecondsChanged -= UpdateTimeRemainingText;
    }

    public void UpdateDisplay()
    {
        int reputation = VoyageRewardManager.GetReputation();
        if (_weekText != null) _weekText.text = "Week " + VoyageRewardManager.GetWeek().ToString(CultureInfo.InvariantCulture);
        if (_reputationEarnedText != null)
            _reputationEarnedText.text = "Reputation Earned: <sprite=9><color=#FFC000>" + reputation.ToString(CultureInfo.InvariantCulture);
        // The cast keeps the fraction: 250 fills 0.25, where whole-number division would give 0
        // until the cap.
        if (_reputationBarFill != null) _reputationBarFill.fillAmount = reputation / (float)VoyageRewardManager.c_maxReputation;
    }

    public void UpdateTimeRemainingText(int seconds)
    {
        if (_timeRemainingText != null) _timeRemainingText.text = "Time Remaining: " + VoyageRewardHUDButton.FormatRemainingTime(seconds);
    }
}

/*
 * Fills one stat row, chosen by boatStat, with the selected boat's value and its gain from the
 * next level. The numbers come from static BoatUpgradeManager getters, while OnBoatUpdated,
 * subscribed from Start to OnDestroy, tells the row when to read them again. Refresh leaves the
 * texts as they are when there is no upgrade record.
 */
using System.Globalization;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;

namespace IsleAngler.Game.World.Upgrades;

/// <summary>One stat row of the boat screen: the selected boat's value and what the next level adds.</summary>
public class BoatUpgradeStatTracker : Behaviour
{
    public enum BoatStat
    {
        Hull = 0,
        Sail = 1,
        Rudder = 2,
    }

    public BoatStat boatStat;
    public Text valueText;
    public Text gainText;
    public Color upgradeAvailableColor = Color.FromHex("#3FAE49");
    public Color upgradeInProgressColor = Color.FromHex("#8A94A0");

    BoatUpgradeManager _manager;

    protected override void Start()
    {
        _manager = BoatUpgradeManager.Instance;
        if (_manager != null) _manager.OnBoatUpdated += Refresh;
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (_manager != null) _manager.OnBoatUpdated -= Refresh;
    }

    public void Refresh()
    {
        var m = BoatUpgradeManager.Instance;
        var record = m.Live()?.GetSelectedBoatUpgradeData();
        if (record == null) return;
        // Rudder is the fallback arm here and in the gain below, so a new BoatStat member would
        // show rudder numbers until both switches name it.
        float value = boatStat switch
        {
            BoatStat.Hull => BoatUpgradeManager.GetSelectedBoatHull(),
            BoatStat.Sail => BoatUpgradeManager.GetSelectedBoatSail(),
            _ => BoatUpgradeManager.GetSelectedBoatRudder(),
        };
        if (valueText != null) valueText.text = FormatValue(boatStat, value);

        // An unbuilt boat (level 0) or one at maximum level has a gain of 0, which FormatGain
        // turns into an empty text.
        bool growing = record.level > 0 && !BoatUpgradeManager.IsSelectedBoatMaxLevel();
        float gain = !growing ? 0f : boatStat switch
        {
            BoatStat.Hull => BoatUpgradeManager.GetSelectedBoatHullUpgradeValue(),
            BoatStat.Sail => BoatUpgradeManager.GetSelectedBoatSailUpgradeValue(),
            _ => BoatUpgradeManager.GetSelectedBoatRudderUpgradeValue(),
        };
        if (gainText != null)
        {
            gainText.text = FormatGain(gain);
            gainText.color = BoatUpgradeManager.HasSufficientCardsForSelectedBoat() ? upgradeAvailableColor : upgradeInProgressColor;
        }
    }

    /// <summary>Hull without decimals, sail and rudder with one, all with group separators.</summary>
    public static string FormatValue(BoatStat stat, float value) =>
        value.ToString(stat == BoatStat.Hull ? "N0" : "N1", CultureInfo.InvariantCulture);

    /// <summary>
    /// Gains keep one decimal for hull too, unlike FormatValue: 1250 gives "(+1,250.0)". The small
    /// threshold hides zero and float noise.
    /// </summary>
    public static string FormatGain(float gain) =>
        gain > 0.0001f ? "(+" + gain.ToString("N1", CultureInfo.InvariantCulture) + ")" : "";
}

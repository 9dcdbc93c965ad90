/*
 * Checks the weekly reward track through its HUD button, its panel and the list of tiers inside
 * the panel. World stores a reputation and then adds the manager and its screens; Open switches to
 * the panel and steps the world so that texts, bar and tiers can be read. Without weekly info the
 * track counts as offline, so the tier test hands the info to the manager before it opens the
 * panel, which is when the list is built. The time format is tested alone, without a world.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Storage;
using IsleAngler.Game.Scenes;
using IsleAngler.Game.Tests.Screens;
using IsleAngler.Game.Voyage.Reputation;
using static IsleAngler.Game.Voyage.Reputation.VoyageRewardManager;

namespace IsleAngler.Game.Tests.Voyage;

/// <summary>The weekly track's HUD button and panel "voyageRewards", offline and with a week of tiers.</summary>
public class WeeklyTrackScreenTests
{
    static ScreensWorld World(int reputation = 0)
    {
        // Reputation goes into Prefs before the build and the manager is added after it, so the
        // stored value is already there when the manager starts.
        var world = new ScreensWorld(
            beforeBuild: () => Prefs.SetInt(SaveKeys.Reputation, reputation),
            afterBuild: () =>
            {
                new GameObject("Rep").AddComponent<VoyageRewardManager>();
                VoyageRewardScreens.Add();
            });
        world.Step();
        return world;
    }

    static VoyageRewardsPanel Open(ScreensWorld world)
    {
        world.Switcher.SetPanel(PanelIds.VoyageRewards, UIPanel.TransitionType.Immediate);
        world.Step(2);
        return EngineObject.FindObjectOfType<VoyageRewardsPanel>(true);
    }

    [Fact]
    public void OfflineTheButtonHidesAndThePanelSaysThereAreNoTiersThisWeek()
    {
        using var world = World(reputation: 120);
        Assert.False(EngineObject.FindObjectOfType<VoyageRewardHUDButton>(true).gameObject.activeSelf);
        var panel = Open(world);
        Assert.Equal("Week 0", panel._weekText.text);
        Assert.Equal("Reputation Earned: <sprite=9><color=#FFC000>120", panel._reputationEarnedText.text);
        Assert.Equal("Time Remaining: 0m 0s", panel._timeRemainingText.text);
        // A full bar stands for 1000 reputation, so 120 fills 0.12 of it. The tiers in the next
        // test are placed on the same scale: 100 at 0.1 and 500 at 0.5.
        Assert.Equal(0.12f, panel._reputationBarFill.fillAmount, 4);
        var list = EngineObject.FindObjectOfType<VoyageRewardItemDisplayList>(true);
        Assert.Empty(list.voyageRewardItemDisplays);
        Assert.True(list._noRewardsNotice.activeInHierarchy);
    }

    [Fact]
    public void EachTierStandsAtItsRequirementAndOnlyAReadyOneIsClaimed()
    {
        using var world = World(reputation: 250);
        var info = new WeeklyVoyageInfo { week = 0, secondsToNextWeek = 3 * 86400 + 4 * 3600 + 59 };
        info.weeklyVoyageRewards.rewards.AddRange(new[]
        {
            new VoyageRewardItem { reputationRequirement = 100 },
            new VoyageRewardItem { reputationRequirement = 500 },
        });
        VoyageRewardManager.Instance.OnGetWeeklyVoyageInfo(info);
        var panel = Open(world);
        Assert.Equal("Time Remaining: 3d 4h", panel._timeRemainingText.text);
        var list = EngineObject.FindObjectOfType<VoyageRewardItemDisplayList>(true);
        Assert.False(list._noRewardsNotice.activeSelf);
        var (low, high) = (list.voyageRewardItemDisplays[0], list.voyageRewardItemDisplays[1]);
        Assert.Equal((0.1f, 0.5f), (low.rectTransform.anchorMin.Y, high.rectTransform.anchorMax.Y));
        Assert.Equal((true, false), (low._reputationReachedIndicator.activeSelf, high._reputationReachedIndicator.activeSelf));

        // With 250 reputation the tier at 500 is out of reach and its claim changes nothing, while
        // the tier at 100 is claimed. Trying the refused one first shows that it does not block
        // the other.
        high.TriggerClaim();
        low.TriggerClaim();
        Assert.Equal((true, false), (HasClaimedReward(0), HasClaimedReward(1)));
        Assert.Equal((false, true), (low._claimButton.gameObject.activeSelf, low._claimedIndicator.activeSelf));
        Assert.Equal((true, false), (high._claimButton.gameObject.activeSelf, high._claimedIndicator.activeSelf));

        // opened again, the list is built anew with the same states
        world.Switcher.SetPanel(PanelIds.Default, UIPanel.TransitionType.Immediate);
        world.Step(2);
        Open(world);
        // Two displays and not four: reopening replaces the old ones instead of adding to them.
        Assert.Equal(2, list.voyageRewardItemDisplays.Count);
        Assert.True(list.voyageRewardItemDisplays[0]._claimedIndicator.activeSelf);
    }

    /// <summary>
    /// 249 seconds are 4 * 60 + 9, hence "4m 9s". From an hour up the seconds are dropped, from a
    /// day up the minutes too, and a negative time reads as zero.
    /// </summary>
    [Theory]
    [InlineData(0, "0m 0s")]
    [InlineData(249, "4m 9s")]
    [InlineData(3600, "1h 0m")]
    [InlineData(3 * 3600 + 5 * 60 + 7, "3h 5m")]
    [InlineData(86400, "1d 0h")]
    [InlineData(3 * 86400 + 4 * 3600 + 30, "3d 4h")]
    [InlineData(-5, "0m 0s")]
    public void RemainingTimeShowsTheTwoLargestUnits(int seconds, string text) =>
        Assert.Equal(text, VoyageRewardHUDButton.FormatRemainingTime(seconds));
}

/*
 * Tests the weekly reputation: its limits, its saving, its events, the reset on a new week and the
 * claiming of reward tiers. World creates a screens world with a reward manager, and seeds
 * preferences before the build when a test needs stored progress. The tests then go through the
 * manager's static calls, or write to its save and reward fields where the offline answer offers
 * nothing to work with.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Input;
using IsleAngler.Engine.Storage;
using IsleAngler.Game.Tests.Screens;
using IsleAngler.Game.Voyage.Reputation;
using static IsleAngler.Game.Voyage.Reputation.VoyageRewardManager;

namespace IsleAngler.Game.Tests.Voyage;

/// <summary>The reputation keeper and its weekly track, answered offline (week 0, no time left, no tiers).</summary>
public class ReputationTests
{
    /// <summary>
    /// The callback runs before the manager exists, so the values it stores are what the manager
    /// loads.
    /// </summary>
    static ScreensWorld World(Action beforeBuild = null) =>
        new(beforeBuild: beforeBuild, afterBuild: () => new GameObject("Rep").AddComponent<VoyageRewardManager>());

    /// <summary>
    /// The last row adds nothing, yet a stored 2000 is brought down to 1000. Each row also expects
    /// one event, even for an amount of 0.
    /// </summary>
    [Theory]
    [InlineData(990, 50, 1000)]
    [InlineData(10, -50, 0)]
    [InlineData(0, 1, 1)]
    [InlineData(2000, 0, 1000)]
    public void ReputationStaysBetween0And1000AndIsSaved(int stored, int amount, int expected)
    {
        using var world = World(() => Prefs.SetInt(SaveKeys.Reputation, stored));
        world.Step();
        int events = 0;
        VoyageRewardManager.Instance.OnReputationChanged += () => events++;
        IncrementReputation(amount);
        Assert.Equal((expected, expected, 1), (GetReputation(), Prefs.GetInt(SaveKeys.Reputation), events));
    }

    [Fact]
    public void TheDelayedFormSavesAtOnceAndAnnouncesAfterTheDelay()
    {
        using var world = World();
        world.Step();
        int events = 0;
        VoyageRewardManager.Instance.OnReputationChanged += () => events++;
        IncrementReputation(7, 1.1f);
        // Saved before any step has run, so quitting during the delay loses no reputation; the
        // event alone waits for the 1.1 seconds.
        Assert.Equal((7, 0), (Prefs.GetInt(SaveKeys.Reputation), events));
        world.StepSeconds(1f);
        Assert.Equal(0, events);
        world.StepSeconds(0.2f);
        Assert.Equal(1, events);
    }

    [Fact]
    public void ANewWeekNumberClearsReputationAndClaimsBeforeAnnouncingTheWeek()
    {
        using var world = World(() =>
        {
            Prefs.SetInt(SaveKeys.Reputation, 300);
            // Stored week 7 differs from the offline week 0, which is what triggers the reset.
            Prefs.SetString(SaveKeys.VoyageSaveInfo, "{\"claimedRewards\":[0,2],\"week\":7}");
        });
        world.Step();
        Assert.Equal(0, GetReputation());
        Assert.Equal(0, Prefs.GetInt(SaveKeys.Reputation));
        Assert.Contains("\"week\":0", Prefs.GetString(SaveKeys.VoyageSaveInfo));
        Assert.False(HasClaimedReward(0));

        var order = new List<string>();
        VoyageRewardManager.Instance.OnReputationChanged += () => order.Add("reputation");
        VoyageRewardManager.Instance.OnVoyageInfoLoaded += () => order.Add("loaded");
        // A false week forces a second reset, now with listeners attached. Reputation comes first,
        // so a listener to the loaded event already sees cleared values.
        VoyageRewardManager.Instance._voyageSaveInfo.week = 8;
        VoyageRewardManager.Instance.LoadWeeklyVoyageInfo();
        Assert.Equal(new[] { "reputation", "loaded" }, order);
    }

    [Fact]
    public void OnlyTheFirstThreeTiersLightTheTrackAndAClaimedOrMissingTierIsRefused()
    {
        using var world = World();
        world.Step();
        var m = VoyageRewardManager.Instance;
        m._weeklyVoyageRewards.rewards.AddRange(new[] { 100, 200, 300, 400 }.Select(r => new VoyageRewardItem { reputationRequirement = r }));
        // 450 passes all four requirements, so with tiers 0 to 2 claimed the unclaimed fourth is
        // reached but must not light the track.
        IncrementReputation(450);
        m._voyageSaveInfo.claimedRewards.AddRange(new[] { 0, 1, 2 });
        Assert.False(HasRewardReadyToClaim());
        m._voyageSaveInfo.claimedRewards.Remove(1);
        Assert.True(HasRewardReadyToClaim());

        int claims = 0;
        m.OnRewardClaimed += () => claims++;
        // Tier 0 is already claimed and tier 9 does not exist, so both are ignored. Tier 1 is
        // accepted and appended, hence the saved order [0,2,1].
        ClaimReward(0);
        ClaimReward(9);
        ClaimReward(1);
        Assert.Equal(1, claims);
        Assert.Contains("[0,2,1]", Prefs.GetString(SaveKeys.VoyageSaveInfo));
    }

    [Fact]
    public void TheRKeyAddsReputationOnlyInDevelopment()
    {
        using var world = World();
        world.Step();
        // The press is scheduled for the next frame, and three steps leave time for it to be
        // handled.
        world.Host.Input.Key(world.Host.Frame + 1, Key.R);
        world.Step(3);
        Assert.Equal(0, GetReputation());
        Input.DevKeys = true;
        try
        {
            world.Host.Input.Key(world.Host.Frame + 1, Key.R);
            world.Step(3);
            // The flag is static, so the finally block has to clear it or later tests would run
            // with development keys on.
            Assert.Equal(DevReputationStep, GetReputation());
        }
        finally { Input.DevKeys = false; }
    }
}

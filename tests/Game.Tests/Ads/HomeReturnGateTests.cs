/*
 * Checks the gate that decides whether a return home may show an advertisement: shut by default,
 * and once enabled through RemoteConfig, open from the third return and then held by a cooldown.
 */
using IsleAngler.Engine.Storage;

namespace IsleAngler.Game.Tests.Ads;

public class HomeReturnGateTests
{
    [Fact]
    public void WithTheDefaultsTheGateStaysShutAndCountsTheReturn()
    {
        using var game = new GameHarness().BootToHome();
        AdManager.IncrementReturnHomeCount();
        Assert.False(AdManager.ShouldShowAdForHomeReturn());
        Assert.Equal(1, Prefs.GetInt("returnHomeCount"));
        Assert.Contains(game.LogLines, l => l.line.EndsWith("ShouldShowAdForHomeReturn? the count is 1"));
    }

    [Fact]
    public void EnabledTheThirdReturnPassesAndTheNextWaitsOutTheCooldown()
    {
        using var game = new GameHarness().BootToHome();
        RemoteConfig.remoteConfigValues[RemoteConfig.intersitialAdsEnabledKey] = "1";
        var answers = new List<bool>();
        for (int i = 0; i < 3; i++)
        {
            AdManager.IncrementReturnHomeCount();
            answers.Add(AdManager.ShouldShowAdForHomeReturn());
        }
        // Asking does not use up the count: two refusals, then the third return passes.
        Assert.Equal(new[] { false, false, true }, answers);
        AdManager.LogAdShownForHomeReturn();
        AdManager.IncrementReturnHomeCount();
        Assert.False(AdManager.ShouldShowAdForHomeReturn());
        // No further return is counted here; the passing of time alone reopens the gate.
        game.Clock.Advance(TimeSpan.FromSeconds(301));
        Assert.True(AdManager.ShouldShowAdForHomeReturn());
    }
}

/*
 * Checks the countdown Timer, which keeps its start stamp in Prefs under a key so that another
 * instance, or a later session, can carry on from it. The tests move the harness clock by hand and
 * then ask the timer, so expiry is noticed only at a check or at construction.
 */
using IsleAngler.Engine.Storage;
using Timer = IsleAngler.Game.Foundation.Core.Timer;

namespace IsleAngler.Game.Tests.Foundation;

public class CountdownTests
{
    /// <summary>
    /// Timer durations are in milliseconds.
    /// </summary>
    const double OneHour = 3600_000;

    [Fact]
    public void AStartedTimerReportsExpiryOnceAndSurvivesARestart()
    {
        using var game = new GameHarness().Boot();
        var timer = new Timer(OneHour, "offerTimer");
        Assert.False(timer.Enabled);
        Assert.False(Prefs.HasKey("offerTimer"));

        timer.StartTimer();
        Assert.Equal(OneHour, timer.TimeRemainingMillis);
        game.Clock.Advance(TimeSpan.FromMinutes(40));
        // A second timer over the same key picks up the running stamp, and at 40 of 60 minutes
        // neither reports expiry.
        Assert.False(new Timer(OneHour, "offerTimer").UpdateAndCheckPassedMaxTime());
        Assert.False(timer.UpdateAndCheckPassedMaxTime());
        Assert.Equal(20 * 60_000, timer.TimeRemainingMillis, 3);

        game.Clock.Advance(TimeSpan.FromMinutes(20));
        // Reaching the full hour exactly already counts as passed. The first check reports it and
        // stores "0", the stopped mark, so the next one returns false.
        Assert.True(timer.UpdateAndCheckPassedMaxTime());
        Assert.False(timer.UpdateAndCheckPassedMaxTime());
        Assert.Equal("0", Prefs.GetString("offerTimer"));
    }

    [Theory]
    [InlineData(2, false, true)]      // two days later: ran out while away, stopped silently
    [InlineData(0, true, false)]      // still running
    public void ATimerBuiltOverAStoredStampChecksItAtOnce(int daysLater, bool running, bool cleared)
    {
        using var game = new GameHarness().Boot();
        new Timer(OneHour, "boostTimer").StartTimer();
        game.Clock.Advance(TimeSpan.FromDays(daysLater));
        var rebuilt = new Timer(OneHour, "boostTimer");
        Assert.Equal(running, rebuilt.Enabled);
        Assert.Equal(cleared, Prefs.GetString("boostTimer") == "0");
    }

    [Fact]
    public void AStoredStampThatIsNotANumberStopsTheTimer()
    {
        using var game = new GameHarness().Boot();
        Prefs.SetString("brokenTimer", "soon");
        Assert.False(new Timer(OneHour, "brokenTimer").Enabled);
        Assert.True(game.Logged("\"brokenTimer\""));
    }
}

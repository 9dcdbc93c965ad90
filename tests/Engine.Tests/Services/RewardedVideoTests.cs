/*
 * Checks that a rewarded video request gets a single answer and that the time scale it froze comes
 * back. ShowRewardedVideo opens the shared overlay or answers at once, Watch or Close stands for
 * the player's click, and stepping the host runs the countdown. Results are gathered in lists, so
 * a second answer to the same request would show up as an extra entry.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Services;

namespace IsleAngler.Engine.Tests.Services;

public class RewardedVideoTests
{
    /// <summary>
    /// What the simulated player does to the overlay; Nothing goes with the modes that must reach
    /// an answer without a click.
    /// </summary>
    public enum Player { Watch, CloseAtOnce, CloseWhileCounting, Nothing }

    public static TheoryData<RewardedVideoMode, Player, bool> Cases => new()
    {
        { RewardedVideoMode.Interactive, Player.Watch, true },
        { RewardedVideoMode.Interactive, Player.CloseAtOnce, false },
        { RewardedVideoMode.Interactive, Player.CloseWhileCounting, false },
        { RewardedVideoMode.Succeed, Player.Nothing, true },
        { RewardedVideoMode.Fail, Player.Nothing, false },
        { RewardedVideoMode.NoNetwork, Player.Nothing, false },
        { RewardedVideoMode.NoVideo, Player.Nothing, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ARequestIsAnsweredOnceWithWhatHappenedAndTheTimeScaleComesBack(RewardedVideoMode mode, Player player, bool expected)
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        Time.timeScale = 0.5f;
        PublisherSdk.VideoMode = mode;
        var results = new List<bool>();

        PublisherSdk.ShowRewardedVideo(results.Add);
        var overlay = PublisherSdk.Overlay;
        // Succeed and Fail open the overlay as well; only the two modes that have nothing to play
        // answer without it.
        bool shown = mode is not (RewardedVideoMode.NoNetwork or RewardedVideoMode.NoVideo);
        Assert.Equal(shown, overlay.IsOpen);
        if (!shown)
        {
            Assert.Equal(new[] { false }, results); // at once, with the reason in the log
            Assert.Equal(1, log.Count(mode == RewardedVideoMode.NoNetwork ? "no network" : "no video"));
        }

        switch (player)
        {
            case Player.Watch:
                overlay.Watch();
                break;
            case Player.CloseAtOnce:
                overlay.Close();
                break;
            case Player.CloseWhileCounting:
                overlay.Watch();
                // Halfway through the countdown there must still be no answer; closing then counts
                // as not watched.
                host.StepSeconds(RewardedVideoOverlay.WatchSeconds / 2f);
                Assert.Empty(results);
                overlay.Close();
                break;
        }
        // Runs past a full countdown in every case, so the modes without a click have time to
        // finish and a delayed second answer would be caught.
        host.StepSeconds(RewardedVideoOverlay.WatchSeconds + 1f);
        overlay.Close();   // late clicks change nothing
        overlay.Watch();
        host.Step(5);

        Assert.Equal(new[] { expected }, results);
        Assert.False(overlay.IsOpen);
        Assert.Equal(0.5f, Time.timeScale);
    }

    [Fact]
    public void TheGameIsFrozenWhileTheVideoPlaysAndTheCountdownRunsOnRealTime()
    {
        using var host = new HeadlessHost();
        var results = new List<bool>();
        host.Step(3);
        float gameTime = Time.time;
        PublisherSdk.ShowRewardedVideo(results.Add);
        PublisherSdk.Overlay.Watch();
        int frames = 0;
        while (PublisherSdk.Overlay.IsOpen)
        {
            Assert.Equal(0f, Time.timeScale);
            host.Step();
            frames++;
            // Bounds the loop, so a countdown tied to the frozen game time fails the test instead
            // of hanging it.
            Assert.True(frames < 1000, "the countdown never ended");
        }
        Assert.Equal(gameTime, Time.time);
        // Frames times the frame length is the real time that passed; the 0.02 s margin allows for
        // the countdown ending on a whole frame.
        Assert.InRange(frames * host.FrameDelta, RewardedVideoOverlay.WatchSeconds - 0.02f, RewardedVideoOverlay.WatchSeconds + 0.02f);
        Assert.Equal(new[] { true }, results);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void AResultHandlerSeesTheRestoredTimeScale()
    {
        using var host = new HeadlessHost();
        float seen = -1f;
        PublisherSdk.ShowRewardedVideo(_ => seen = Time.timeScale);
        PublisherSdk.Overlay.Close();
        // No frame is stepped after Close, so the handler must run inside that call, with the
        // scale already restored. The starting -1 would expose a handler that never ran.
        Assert.Equal(1f, seen);
    }

    [Fact]
    public void ANewerRequestTakesTheVideoOverAndTheOlderOneFails()
    {
        using var host = new HeadlessHost();
        var first = new List<bool>();
        var second = new List<bool>();
        PublisherSdk.ShowRewardedVideo(first.Add);
        PublisherSdk.Overlay.Watch();
        host.Step(10);
        PublisherSdk.ShowRewardedVideo(second.Add);
        // The older request is answered during the newer call, before another frame passes.
        Assert.Equal(new[] { false }, first);
        Assert.Equal(0f, Time.timeScale);
        // Watch is not called again for the second request, yet it must succeed within this time.
        host.StepSeconds(RewardedVideoOverlay.WatchSeconds + 0.5f);
        Assert.Equal(new[] { false }, first);
        Assert.Equal(new[] { true }, second);
        Assert.Equal(1f, Time.timeScale); // the scale from before the first video, not the 0 it had set
    }
}

/*
 * Checks who gets paid for a rewarded video and what happens when none can play. The table drives
 * one test that sets PublisherSdk.VideoMode, asks through AdManager, then watches or closes the
 * overlay and counts both callers' payouts. A second test calls AdManager with no scene loaded.
 */
using IsleAngler.Engine;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Services;

namespace IsleAngler.Game.Tests.Ads;

public class RewardedVideoContractTests
{
    public enum Case { Watched, Closed, NoNetwork, NoVideo, SecondRequestWhilePlaying }

    public static TheoryData<Case, int, int, string> Cases => new()
    {
        // case, first caller's payouts, second caller's payouts, toast
        { Case.Watched, 1, 0, null },
        { Case.Closed, 0, 0, null },
        { Case.NoNetwork, 0, 0, "请连接网络！" },
        { Case.NoVideo, 0, 0, "暂时没有广告！" },
        { Case.SecondRequestWhilePlaying, 0, 1, null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EachRequestIsPaidOnlyForItsOwnWatchedVideo(Case c, int firstPaid, int secondPaid, string toast)
    {
        using var game = new GameHarness().BootToHome();
        Assert.NotNull(AdManager.Instance);
        PublisherSdk.VideoMode = c switch
        {
            Case.NoNetwork => RewardedVideoMode.NoNetwork,
            Case.NoVideo => RewardedVideoMode.NoVideo,
            _ => RewardedVideoMode.Interactive,
        };
        int first = 0, second = 0;

        AdManager.ShowRewardedVideoAd(() => first++, "test");
        // Without a network or a video the overlay stays shut, game time keeps running and a toast
        // gives the reason.
        bool plays = c is not (Case.NoNetwork or Case.NoVideo);
        Assert.Equal(plays, PublisherSdk.Overlay.IsOpen);
        Assert.Equal(plays ? 0f : 1f, Time.timeScale);
        Assert.Equal(toast, PublisherSdk.Toast);

        // The second request arrives while the first video is open. The one watch that follows
        // pays only the second caller, hence 0 and 1 in the table.
        if (c == Case.SecondRequestWhilePlaying) AdManager.ShowRewardedVideoAd(() => second++, "test");
        if (c == Case.Closed) PublisherSdk.Overlay.Close();
        else if (plays) PublisherSdk.Overlay.Watch();
        // Runs past the full watch time, so a late or repeated payout would be counted too.
        game.StepSeconds(RewardedVideoOverlay.WatchSeconds + 1f);

        Assert.False(PublisherSdk.Overlay.IsOpen);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal((firstPaid, secondPaid), (first, second));
    }

    [Fact]
    public void TheFacadeAnswersWithItsFlagsOffWhenNoSceneHoldsIt()
    {
        using var host = new HeadlessHost();
        Assert.Null(AdManager.Instance);
        Assert.False(AdManager.HasFreeAds());
        Assert.False(AdManager.HasFreeForcedAds());
        // Nothing is read back; the call only has to return without throwing when there is no
        // instance.
        AdManager.PurchaseFreeAds();
        bool continued = false;
        AdManager.ShowInterstitialAd(() => continued = true);
        // The continuation must run within the call, as no step follows. Otherwise a caller
        // waiting for it would hang.
        Assert.True(continued);
    }
}

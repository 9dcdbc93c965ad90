/*
 * Checks which advertisements accompany each panel, and that they go away with it. The table
 * drives one test that boots a scene, opens a panel, reads the static state of PublisherSdk,
 * closes the panel and reads it again. Banners and large natives are expected one step after a
 * switch, interstitials only after a delay, so the test looks both before and after that wait. A
 * second test covers a rewarded video, over which nothing else may show.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Services;
using IsleAngler.Game.Tests.Fishing;

namespace IsleAngler.Game.Tests.Ads;

public class AdPlacementTests
{
    /// <summary>
    /// Seconds to wait for a panel's interstitial; each wait adds at least 0.1 s so that it ends
    /// beyond the delay and not on it.
    /// </summary>
    const float InterDelay = 0.5f;

    /// <summary>
    /// A null banner code means that no banner may show. The last two columns are separate because
    /// a panel can bring its interstitial when it opens, as voyagesInfo does, or when it closes, as
    /// fishInfo does.
    /// </summary>
    public static TheoryData<string, string, bool, bool, bool> Panels => new()
    {
        // panel, banner code while it shows, large native while it shows, interstitial after opening, after closing
        { "map", "map", false, false, false },
        { "compendium", "compendium", false, false, false },
        { "inventory", "inventory", false, false, false },
        { "fishInfo", "fishInfo", false, false, true },
        { "boatUpgrade", null, false, false, false },
        { "voyagesInfo", null, false, true, false },
        { "genericMessage", null, true, false, false },
        { "shop", null, false, false, false },
        { "coinChest", null, true, false, false },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void EachPanelShowsItsPlacementsWhileItShowsAndClearsOfItsButtons(string panelID, string banner, bool native, bool interOnOpen, bool interOnClose)
    {
        // The coin chest is tested in the fishing game and the other panels at home, so one of
        // these two is null; a using declaration accepts null.
        using var fishing = panelID == "coinChest" ? new FishingGame() : null;
        using var home = fishing == null ? new GameHarness().BootToHome() : null;
        var game = fishing?.Game ?? home;
        // building the scene switches every panel on and off once: that shows nothing
        game.StepSeconds(InterDelay + 0.1f);
        AssertNothingShown();

        var switcher = UIPanelSwitcher.Instance;
        Assert.True(switcher.panelLookup.ContainsKey(panelID), panelID + " is not in the scene");
        // the message box opens on top of the current panel and closes without changing it
        bool onTop = panelID == "genericMessage";
        if (onTop)
        {
            switcher.OpenPanel(panelID, UIPanel.TransitionType.Immediate);
            game.Step();
        }
        else switcher.SetPanel(panelID, UIPanel.TransitionType.Immediate);
        game.Step();

        Assert.Equal(banner, PublisherSdk.BannerCode);
        Assert.Equal(native, PublisherSdk.IsBigNativeShown);
        // The interstitial must not be there yet, even for the panel that brings one on opening.
        Assert.False(PublisherSdk.IsInterstitialShown);
        AssertNoButtonCovered(switcher.panelLookup[panelID]);
        game.StepSeconds(InterDelay + 0.1f);
        Assert.Equal(interOnOpen, PublisherSdk.IsInterstitialShown);
        // Lets an interstitial that did open run its full time, so the checks after closing start
        // with none on screen.
        game.StepSeconds(PublisherSdk.InterstitialSeconds);

        if (onTop) switcher.ClosePanel(panelID);
        else switcher.SetPanel(UIPanelSwitcher.DefaultPanelID, UIPanel.TransitionType.Immediate);
        game.Step();
        Assert.Null(PublisherSdk.BannerCode);
        Assert.False(PublisherSdk.IsBigNativeShown);
        Assert.False(PublisherSdk.IsInterstitialShown);
        game.StepSeconds(InterDelay + 0.1f);
        // Waiting once more tells an interstitial caused by closing from one caused by opening.
        Assert.Equal(interOnClose, PublisherSdk.IsInterstitialShown);
    }

    [Fact]
    public void NothingShowsOverARewardedVideoAndThePanelsPlacementsComeBackAfterIt()
    {
        using var game = new GameHarness().BootToHome();
        var switcher = UIPanelSwitcher.Instance;
        switcher.SetPanel("map", UIPanel.TransitionType.Immediate);
        game.Step();
        Assert.True(PublisherSdk.IsBannerVisible);

        int paid = 0;
        AdManager.ShowRewardedVideoAd(() => paid++, "test");
        game.Step();
        Assert.True(PublisherSdk.Overlay.IsOpen);
        Assert.False(PublisherSdk.IsBannerVisible);
        // a panel with an interstitial opened under the video, and an interstitial asked for directly
        switcher.SetPanel("voyagesInfo", UIPanel.TransitionType.Immediate);
        // Two ways to an interstitial are tried under the video: the panel's own, and this direct
        // call.
        VeskManager.Instance.ShowInter();
        game.StepSeconds(InterDelay + 1f);
        Assert.False(PublisherSdk.IsInterstitialShown);

        PublisherSdk.Overlay.Watch();
        // Steps until the overlay closes, with one second beyond the watch time as the limit.
        game.StepUntil(() => !PublisherSdk.Overlay.IsOpen, RewardedVideoOverlay.WatchSeconds + 1f);
        Assert.Equal(1, paid);
        // the panel's own interstitial was frozen with the game and comes once it goes on
        game.StepSeconds(InterDelay + 0.1f);
        Assert.True(PublisherSdk.IsInterstitialShown);
        game.StepSeconds(PublisherSdk.InterstitialSeconds);
        // voyagesInfo has no banner, so the switch back to map is what brings the banner up again.
        switcher.SetPanel("map", UIPanel.TransitionType.Immediate);
        game.Step();
        Assert.True(PublisherSdk.IsBannerVisible);
    }

    static void AssertNothingShown()
    {
        Assert.Null(PublisherSdk.BannerCode);
        Assert.False(PublisherSdk.IsBigNativeShown);
        Assert.False(PublisherSdk.IsInterstitialShown);
    }

    /// <summary>Every button the panel shows lies clear of the banner strip and the large native's box.</summary>
    static void AssertNoButtonCovered(UIPanel panel)
    {
        // Positions are read right after a panel switch, so the layout has to be brought up to
        // date first.
        InterfaceRuntime.UpdateLayout();
        float scale = Canvas.scaleFactor;
        // Publisher sizes are multiplied by the canvas scale to match screen rectangles. Y grows
        // upwards and the banner lies along the bottom edge; without a banner the limit is 0, the
        // edge itself.
        float bannerTop = PublisherSdk.IsBannerShown ? PublisherSdk.BannerHeight * scale : 0f;
        float nativeHalf = PublisherSdk.BigNativeWidth * 0.5f * scale;
        float mid = Screen.width * 0.5f;
        var buttons = panel.GetComponentsInChildren<Button>().Where(b => b.gameObject.activeInHierarchy).ToList();
        foreach (var b in buttons)
        {
            // a scrolling list's items are judged by its view: each can be scrolled into it
            var scroll = b.GetComponentInParent<ScrollRect>();
            var r = ((RectTransform)(scroll ? scroll.transform : b.transform)).GetScreenRect();
            // Half a pixel is allowed for rounding in the layout.
            Assert.True(r.yMin >= bannerTop - 0.5f, $"{b.name} reaches down to {r.yMin}, under the banner");
            if (!PublisherSdk.IsBigNativeShown) continue;
            // The native's box is centred across the screen, and two rectangles overlap only if
            // they do so on both axes. The comparisons are strict, so a button that just touches
            // the box passes.
            bool overlaps = r.xMax > mid - nativeHalf && r.xMin < mid + nativeHalf
                            && r.yMax > PublisherSdk.BigNativeBottom * scale && r.yMin < PublisherSdk.BigNativeTop * scale;
            Assert.False(overlaps, $"{b.name} lies under the large native advertisement");
        }
    }
}

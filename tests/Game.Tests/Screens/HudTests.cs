/*
 * Checks the HUD: tokens that fly on a gain, balance boxes that shrink, its visibility across
 * panels, and the calls it causes in other systems. Each test builds a ScreensWorld, steps its
 * time and reads the HUD singleton. Saved tutorial steps are set before the world is built, and
 * the fakes are added after it. The fakes write their calls to static lists, so a test clears the
 * list before the part it checks.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Tests.Screens;

public class HudTests
{
    /// <summary>
    /// Searches inactive objects too and counts only live tokens. Asking for the base type
    /// FloatingCurrencyGain counts the tokens of all currencies together.
    /// </summary>
    static int Tokens<T>() where T : FloatingCurrencyGain
        => HUD.Instance.floatingCurrencyGainParent.GetComponentsInChildren<T>(true).Count(t => t.IsAlive);

    /// <summary>
    /// The root is rounded up: 1000 coins give 10 tokens, but 1001 give 11. For gems, the square
    /// root of 5 is about 2.24, which gives 3. An amount of 0 makes no token.
    /// </summary>
    [Theory]
    [InlineData("coins", 0, 0)]
    [InlineData("coins", 1, 1)]
    [InlineData("coins", 27, 3)]
    [InlineData("coins", 1000, 10)]
    [InlineData("coins", 1001, 11)]
    [InlineData("gems", 5, 3)]
    [InlineData("gems", 100, 10)]
    [InlineData("kibble", 2, 2)]
    [InlineData("kibble", 0, 0)]
    public void GainsFlyAsAboutACubeRootOfCoinsOrASquareRootOfTheOthers(string currency, int amount, int tokens)
    {
        using var world = new ScreensWorld();
        world.Step();
        var at = new Vector3(540f, 480f, 0f);
        switch (currency)
        {
            case "coins": HUD.SpawnFloatingCoinGainCanvas(at, amount); break;
            case "gems": HUD.SpawnFloatingGemGainCanvas(at, amount); break;
            case "kibble": HUD.SpawnFloatingKibbleGainCanvas(at, amount); break;
        }
        int made = currency == "coins" ? Tokens<FloatingCoinGain>() : currency == "gems" ? Tokens<FloatingGemGain>() : Tokens<FloatingKibbleGain>();
        Assert.Equal(tokens, made);
        // Only coin tokens are tracked in this list, so the other currencies must leave it empty.
        Assert.Equal(currency == "coins" ? tokens : 0, HUD.Instance.floatingCoinGainList.Count);

        world.StepSeconds(1.35f);
        Assert.Equal(0, Tokens<FloatingCurrencyGain>());
    }

    [Fact]
    public void CoinGainCreditsAtOnceAndTheLabelChangesWhenTheTokensArrive()
    {
        using var world = new ScreensWorld();
        world.Step();
        var label = HUD.Instance.GetComponentInChildren<CoinDisplay>().coinText;
        int events = 0;
        CoinWallet.Instance.OnCoinsChanged += () => events++;

        HUD.SpawnFloatingCoinGainCanvas(new Vector3(100f, 100f, 0f), 0);
        HUD.SpawnFloatingCoinGainCanvas(new Vector3(100f, 100f, 0f), 2500);
        // The balance and the stored text change in the same call, before any frame runs, so the
        // coins don't depend on the animation finishing.
        Assert.Equal(2500, CoinWallet.GetCoins());
        Assert.Equal("2500", Engine.Storage.Prefs.GetString("coins"));
        Assert.Equal("<sprite=0> 0", label.text);

        world.StepSeconds(1.0f);
        Assert.Equal("<sprite=0> 0", label.text);
        // The label still shows 0 after 1.0 second and has changed by 1.15, which places the
        // arrival between the two.
        world.StepSeconds(0.15f);
        Assert.Equal("<sprite=0> 2.50k", label.text);
        Assert.Equal(2, events);
    }

    [Fact]
    public void ClearingCoinTokensRemovesThoseStillFlying()
    {
        using var world = new ScreensWorld();
        world.Step();
        // 1000 coins make ten tokens, and the frame that follows puts them in flight before they
        // are cleared.
        HUD.SpawnFloatingCoinGainCanvas(Vector3.Zero, 1000);
        world.Step();
        HUD.ClearAllFloatingCoinGain();
        world.Step();
        Assert.Equal(0, Tokens<FloatingCoinGain>());
        Assert.Empty(HUD.Instance.floatingCoinGainList);
    }

    [Fact]
    public void ReputationIsCreditedThroughItsKeeperAndOpensTheTray()
    {
        FakeReputation.Calls.Clear();
        using var world = new ScreensWorld(afterBuild: () => new GameObject("Reputation").AddComponent<FakeReputation>());
        world.Step();
        HUD.SpawnFloatingReputationGainCanvas(Vector3.Zero, 9);
        // The fake records the amount and the delay: 9 points credited with a delay of 1.1. The
        // square root of 9 gives the three tokens below.
        Assert.Equal(new[] { "9 1.1" }, FakeReputation.Calls);
        Assert.Equal(3, Tokens<FloatingReputationGain>());
    }

    /// <summary>
    /// At 1080 wide, a height of 1920 (ratio about 1.78) counts as tall and the boxes shrink to 69.
    /// At 1620 (ratio 1.5) they keep their 230 even when asked to shrink.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, true, 69f)]
    [InlineData(1080, 1620, true, 230f)]
    [InlineData(1080, 1920, false, 230f)]
    public void MinimisedBalanceBoxesShrinkToTheirIconOnTallScreens(int width, int height, bool minimize, float expectedWidth)
    {
        using var world = new ScreensWorld(width: width, height: height);
        world.Step();
        HUD.SetMinimizeCurrencyContainers(minimize);
        // Gives the resizing time to finish, since the size is compared exactly.
        world.StepSeconds(0.6f);
        Assert.All(HUD.Instance.currencyContainers, box => Assert.Equal(new Vector2(expectedWidth, 70f), box.sizeDelta));
    }

    [Theory]
    // intro step, panel shows the HUD → HUD shown
    [InlineData(TutorialStep.Complete, true)]
    [InlineData(TutorialStep.TotemDialog2, true)]
    [InlineData(TutorialStep.TotemDialog1, false)]
    public void HudFollowsThePanelButStaysHiddenOnTheFirstTutorialStep(TutorialStep introStep, bool shown)
    {
        using var world = new ScreensWorld(beforeBuild: () => Engine.Storage.Prefs.SetInt(IntroTutorial.TUTORIAL_STEP_KEY, (int)introStep));
        world.Switcher.SetPanel("default", UIPanel.TransitionType.Immediate);
        var group = HUD.Instance.canvasGroup;
        // Input is switched in the same call as the panel, while alpha is read only after 0.3
        // seconds of fading. A hidden HUD therefore can't take taps during the fade.
        Assert.Equal(shown, group.interactable);
        Assert.Equal(shown, group.blocksRaycasts);
        world.StepSeconds(0.3f);
        Assert.Equal(shown ? 1f : 0f, group.alpha);

        // setting the current panel again leaves the HUD alone
        HUD.SetActive(false, 0f);
        world.Step();
        world.Switcher.SetPanel("default", UIPanel.TransitionType.Immediate);
        world.StepSeconds(0.3f);
        // This matters most in the rows where the HUD is shown: applying the panel's setting a
        // second time would have brought alpha back to 1.
        Assert.Equal(0f, group.alpha);
    }

    /// <summary>
    /// The first row meets all three conditions and each other row breaks just one, so every
    /// condition alone is enough to hide the banner.
    /// </summary>
    [Theory]
    // panel flag, intro step, toast waiting → banner requested
    [InlineData(true, TutorialStep.Complete, false, "show")]
    [InlineData(true, TutorialStep.ClaimExpeditionRewards, false, "hide")]
    [InlineData(true, TutorialStep.Complete, true, "hide")]
    [InlineData(false, TutorialStep.Complete, false, "hide")]
    public void BannerIsAskedForOnlyPastTheTutorialAndWhileNoToastWaits(bool showBannerAd, TutorialStep introStep, bool toast, string expected)
    {
        FakeOverlays.Calls.Clear();
        using var world = new ScreensWorld(new[] { "a" },
            beforeBuild: () => Engine.Storage.Prefs.SetInt(IntroTutorial.TUTORIAL_STEP_KEY, (int)introStep),
            afterBuild: () => new GameObject("Overlays").AddComponent<FakeOverlays>());
        var panel = world.Switcher.panelLookup["a"];
        // The flags and any toast must be in place before SetPanel, because the banner and overlay
        // are chosen during the switch.
        panel.showBannerAd = showBannerAd;
        panel.overlayMode = OverlayMode.Fish;
        if (toast) NotificationManager.QueueQuestNotification();

        world.Switcher.SetPanel("a", UIPanel.TransitionType.Immediate);
        // The whole list is compared, so the order counts too: overlay first, then banner, then
        // the goal panel closed with no transition and no delay.
        Assert.Equal(new[] { "overlay Fish", expected, "close goals 0 0" }, FakeOverlays.Calls);

        FakeOverlays.Calls.Clear();
        // An empty id leaves no panel current. The overlay is reset and the banner hidden, and the
        // goal panel gets no further call.
        world.Switcher.SetPanel("", UIPanel.TransitionType.Immediate);
        Assert.Equal(new[] { "overlay None", "hide" }, FakeOverlays.Calls);
    }

    [Fact]
    public void OtherPanelsCloseTheGoalPanelAndTheMapStartsTheGuidedTutorialAtItsStep()
    {
        FakeOverlays.Calls.Clear();
        using var world = new ScreensWorld(new[] { "map" },
            beforeBuild: () => Engine.Storage.Prefs.SetInt(GuidedTutorial.VESK_TUTORIAL_STEP_KEY, (int)VeskTutorial.CloseFishRarityPanelSelectMap),
            afterBuild: () => new GameObject("Overlays").AddComponent<FakeOverlays>());
        world.Switcher.SetPanel("default", UIPanel.TransitionType.Immediate);
        // The default panel is the exception: switching to it leaves the goal panel alone, while
        // the map closes it.
        Assert.DoesNotContain("close goals 0 0", FakeOverlays.Calls);
        world.Switcher.SetPanel("map", UIPanel.TransitionType.Immediate);
        Assert.Contains("close goals 0 0", FakeOverlays.Calls);
        // [^1] is the last call, so the guided tutorial starts only after the switch has done its
        // other work.
        Assert.Equal("start guided", FakeOverlays.Calls[^1]);
    }
}

/// <summary>Stands in for the overlay camera, the banner placement, the goal panel and the guided tutorial.</summary>
public sealed class FakeOverlays : Behaviour, IOverlayCamera, IBannerAds, IPostTutorialGoalPanel, IGuidedTutorialStart
{
    /// <summary>
    /// One list for all four roles, so a test can check the order of calls across them. It is
    /// static and outlives each world, so it needs clearing before use.
    /// </summary>
    public static readonly List<string> Calls = new();

    public void SetOverlayMode(OverlayMode mode) => Calls.Add("overlay " + mode);
    /// <summary>
    /// Returns the point unchanged, so positions stay in screen units, and leaves no entry in the
    /// list.
    /// </summary>
    public Vector3 ScreenToWorldPoint(Vector3 screenPoint) => screenPoint;
    public void ShowBannerAd() => Calls.Add("show");
    public void HideBannerAd() => Calls.Add("hide");
    public void ClosePostTutorialGoalPanel(float transitionTime, float delay) => Calls.Add($"close goals {transitionTime} {delay}");
    public void StartVeskTutorial() => Calls.Add("start guided");
}

/// <summary>Keeps reputation; its weekly-track button never shows (as in this edition).</summary>
public sealed class FakeReputation : Behaviour, IReputationWallet
{
    public static readonly List<string> Calls = new();

    /// <summary>
    /// The invariant culture keeps the decimal point, so 1.1 is recorded as \"1.1\" even where the
    /// system writes a comma.
    /// </summary>
    public void IncrementReputation(int amount, float delay)
        => Calls.Add(amount + " " + delay.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public RectTransform ReputationHudTarget => null;
}

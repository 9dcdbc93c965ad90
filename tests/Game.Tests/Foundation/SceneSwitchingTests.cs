/*
 * Covers GameContextSwitcher from the request for a scene to what the new scene does on arrival.
 * Each test boots its own harness, asks for a switch, steps frames, then compares the loaded
 * scenes, the static GameContext and, where fakes are injected, the recorded calls. A switch takes
 * time, so the tests also cover requests that come while one is running, requests that name no
 * scene, and the order of the calls made on reaching home.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Tests.Foundation;

public class SceneSwitchingTests
{
    /// <summary>
    /// Requests are kept by name so that the theory data holds plain strings and the delegate is
    /// looked up inside the test.
    /// </summary>
    static readonly Dictionary<string, Action> Switches = new()
    {
        ["home"] = () => GameContextSwitcher.SetHome(HomeSpawn.Default, false),
        ["shop"] = GameContextSwitcher.SetShop,
        ["fishing 2"] = () => GameContextSwitcher.SetFishing(FishingMapType.Temp2),
        ["fishing 5"] = () => GameContextSwitcher.SetFishing(FishingMapType.Temp5),
        ["first expedition"] = GameContextSwitcher.SetFirstTimeExpedition,
        ["voyage"] = () => GameContextSwitcher.SetVoyage(true),
    };

    /// <summary>
    /// The loaded column is the scene of the first request; the second one must leave no trace.
    /// </summary>
    static readonly (string first, string second, string loaded)[] Pairs =
    {
        ("home", "home", "Home"),
        ("home", "shop", "Home"),
        ("shop", "fishing 2", "Shop"),
        ("fishing 2", "fishing 5", "Temp2"),
        ("fishing 2", "home", "Temp2"),
        ("fishing 2", "voyage", "Temp2"),
        ("voyage", "first expedition", "Voyage"),
        ("first expedition", "home", "Temp0"),
    };

    // The second switch comes in the same frame or a quarter second later.
    public static TheoryData<string, string, string, float> SwitchPairs()
    {
        // Eight pairs with two gaps each make sixteen cases.
        var data = new TheoryData<string, string, string, float>();
        foreach (var (first, second, loaded) in Pairs)
            foreach (float gap in new[] { 0f, 0.25f })
                data.Add(first, second, loaded, gap);
        return data;
    }

    [Theory]
    [MemberData(nameof(SwitchPairs))]
    public void ASecondSwitchWhileTheFirstRunsIsRefused(string first, string second, string loaded, float gap)
    {
        using var game = new GameHarness().BootToHome();
        Switches[first]();
        // With a gap of 0 no frame runs between the requests, so the refusal cannot depend on the
        // first switch having had a frame to begin.
        if (gap > 0) game.StepSeconds(gap);
        Switches[second]();
        game.StepSeconds(2f);
        // Exactly one scene may follow the first Home. For home then home the list is Login, Home,
        // Home, not a third Home.
        Assert.Equal(new[] { "Login", "Home", loaded }, game.LoadedScenes);
        // Temp2 and Temp0 fall to the default arm: a first expedition is a fishing context too,
        // told apart only by the firstTimeExpedition flag below.
        var expectedContext = loaded switch
        {
            "Home" => ContextType.Home,
            "Shop" => ContextType.Shop,
            "Voyage" => ContextType.Voyage,
            _ => ContextType.Fishing,
        };
        Assert.Equal(expectedContext, GameContext.contextType);
        Assert.Equal(ContextType.Home, GameContext.PreviousContext);
        Assert.Equal(first == "first expedition", GameContext.firstTimeExpedition);
        // Only fishing trips raise this flag; a voyage does not.
        Assert.Equal(expectedContext == ContextType.Fishing, GameContext.canShowHomeTransitionInterstitial);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    public void AMapThatNamesNoSceneIsRefusedBeforeTheScreenIsCovered(int map)
    {
        using var game = new GameHarness().BootToHome();
        game.StepSeconds(1.1f);
        // A C# enum cast does not check its range, so 7 and -1 reach SetFishing unchanged and it
        // has to refuse them itself.
        GameContextSwitcher.SetFishing((FishingMapType)map);
        game.StepSeconds(1.1f);
        Assert.False(SceneTransitionOverlay.Instance.isShowing);
        Assert.False(GameContextSwitcher.Instance.inTransition);
        Assert.Equal(ContextType.Home, GameContext.contextType);
        Assert.Equal(new[] { "Login", "Home" }, game.LoadedScenes);

        // The refusal must not leave the switcher busy: a proper request straight afterwards still
        // reaches the shop within 0.6 seconds.
        GameContextSwitcher.SetShop();
        game.StepUntilScene("Shop", 0.6f);
    }

    [Fact]
    public void ScenesAfterAnExpeditionShowTheHomeReturnGateOnce()
    {
        using var game = new GameHarness();
        foreach (string scene in new[] { "Home", "Shop", "Temp2" }) game.Inject<FakeSceneSystems>(scene);
        // The fake keeps its calls and answers in static members, so they are cleared before the
        // first scene builds one.
        FakeSceneSystems.Reset();
        game.BootToHome();
        EngineObject.DestroyImmediate(AdManager.Instance.gameObject); // the fakes take the ad gate's role

        GameContextSwitcher.SetFishing(FishingMapType.Temp2);
        game.StepUntilScene("Temp2");
        Assert.True(GameContext.canShowHomeTransitionInterstitial);
        Assert.Equal(FishingMapType.Temp2, GameContext.fishingMapType);
        // Set only once the expedition has loaded, so the arrivals before it cannot use up the ad.
        FakeSceneSystems.AdDue = true;
        game.Step(); // the expedition's own first frame (its camera closes the panels for the fly-in)
        // Clearing after the expedition's first frame makes the list below start with the trip
        // home.
        FakeSceneSystems.Calls.Clear();
        GameContextSwitcher.SetHome(HomeSpawn.Default, false);
        game.StepUntilScene("Home");
        game.Step();
        // The order matters: the return is counted and the ad logged before the interstitial is
        // asked for. Only the first seven calls are compared, so others may follow.
        Assert.Equal(new[] { "complete 19", "complete 20", "complete 21", "complete 22", "return home count", "ad logged", "interstitial" },
            FakeSceneSystems.Calls.Take(7));
        Assert.False(GameContext.canShowHomeTransitionInterstitial);

        // The arrival above lowered the flag and a shop visit does not raise it, so the next
        // arrival still reports "complete 22" but counts no return.
        GameContextSwitcher.SetShop();
        game.StepUntilScene("Shop");
        game.Step();
        Assert.Contains("set default Fade", FakeSceneSystems.Calls);
        FakeSceneSystems.Calls.Clear();
        GameContextSwitcher.SetHome(HomeSpawn.Shop, false);
        game.StepUntilScene("Home");
        game.Step();
        Assert.Equal(HomeSpawn.Shop, GameContext.homeSpawn);
        Assert.Equal(ContextType.Shop, GameContext.PreviousContext);
        Assert.Contains("complete 22", FakeSceneSystems.Calls);
        Assert.DoesNotContain("return home count", FakeSceneSystems.Calls);
    }

    // fish value, idle coins, idle seconds, guided step, jobs done, intro step → what the arrival asks for, in order
    [Theory]
    [InlineData(100, 0, 0, 12, false, 24, "play expeditionComplete|queue expeditionComplete Immediate|hud|play next")]
    [InlineData(100, 50, 60, 12, true, 24, "play expeditionComplete|queue expeditionComplete Immediate|play task|queue task Immediate|hud|play next")]
    [InlineData(0, 50, 60, 12, true, 24, "play idleEarnings|queue idleEarnings Immediate|play task|queue task Immediate|hud|play next")]
    [InlineData(0, 50, 30, 12, false, 24, "hud|play next")]
    [InlineData(0, 50, 60, 11, false, 24, "hud|play next")]
    [InlineData(0, 0, 60, 12, false, 24, "hud|play next")]
    [InlineData(100, 0, 0, 12, true, 0, "play expeditionComplete|queue expeditionComplete Immediate|play task|queue task Immediate")]
    [InlineData(0, 0, 0, 12, false, 1, "hud|play next")]
    public void HomeArrivalQueuesItsPanelsInOrder(int fish, long idle, float idleSeconds, int guided, bool jobs, int intro, string expected)
    {
        // Reading the cases: 50 idle coins bring their panel after 60 seconds but not after 30,
        // nor at guided step 11. A catch worth 100 takes the place of the idle panel, while
        // finished jobs add the task panel behind either. At intro step 0 the panels are queued,
        // but the HUD and "play next" calls are left out.
        using var game = new GameHarness();
        // the fake stands in for the scene's own assistants' earnings
        game.OnSceneBuilt("Home", () => game.RemoveFromScene<IsleAngler.Game.Home.IdleFishingManager, IsleAngler.Game.Home.IdleFishingManager>());
        game.Inject<FakeSceneSystems>("Home");
        // Reset comes before the answers are set, or it could wipe them.
        FakeSceneSystems.Reset();
        FakeSceneSystems.FishValue = fish;
        FakeSceneSystems.IdleEarnings = idle;
        FakeSceneSystems.IdleSeconds = idleSeconds;
        FakeSceneSystems.GuidedStep = (VeskTutorial)guided;
        FakeSceneSystems.HasTasks = jobs;
        FakeSceneSystems.IntroStep = (TutorialStep)intro;
        // the home scene's own basket holds the catch
        if (fish > 0)
            Engine.Storage.Prefs.SetString("inventoryDataExpedition",
                "{\"inventoryItems\":[{\"id\":\"Cod\",\"inventoryItemType\":0,\"fishSize\":1,\"fishValue\":" + fish + "}]}");
        // Booting comes last because the saved basket and the fake's answers must be in place
        // before the home scene is built.
        game.Boot().StepUntilScene("Home");
        game.Step(2);
        // The whole list is compared, so an additional call fails the case as surely as a missing
        // one.
        Assert.Equal(expected.Split('|'), FakeSceneSystems.Calls);
        Assert.False(GameContextSwitcher.s_hasIdleEarningsAuthority);
    }

    [Fact]
    public void WithoutATutorialInTheSceneTheSavedStepAnswers()
    {
        // Only Login is loaded here. Boot stores the intro step as Complete when the store has
        // none, which is why the first question is answered with true.
        using var game = new GameHarness().Boot();
        Assert.True(IntroTutorial.IsPastStep(TutorialStep.ClaimExpeditionRewards));
        // Overwriting the saved step must change the very next answer, with no restart and no
        // frame in between.
        SaveManager.SetInt(IntroTutorial.TUTORIAL_STEP_KEY, 0);
        Assert.False(IntroTutorial.IsPastStep(TutorialStep.TotemDialog1));
        Assert.Equal(VeskTutorial.Complete, GuidedTutorial.GetCurrentStep());
    }
}

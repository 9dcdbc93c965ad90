/*
 * Runs the game through GameHarness and checks the way from the Login scene to Home or Voyage:
 * what gets saved, which scenes load in which order and when the transition overlay clears. The
 * tests advance time with Step, StepSeconds and StepUntilScene, then read the static GameContext,
 * Prefs and the panel and manager instances. Stored state must be in place before the boot or
 * restart that reads it. LoadedScenes keeps growing across restarts and sign-outs, so its expected
 * lists cover the whole test.
 */
using IsleAngler.Engine.Storage;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Tests.Foundation;

public class BootTests
{
    [Fact]
    public void ColdStartCoversTheScreenAndLoadsHomeHalfASecondLater()
    {
        using var game = new GameHarness(introComplete: false).Boot();
        Assert.Equal("Login", game.ActiveScene);
        // Everything written at creation was journaled, so the save store existed before the first write.
        Assert.Equal(new[] { "VeskTutorialStep", "versionIndex" }, SaveManager.queuedKeys.keys);
        Assert.Equal(14, Prefs.GetInt("versionIndex"));
        // a new save starts the intro tutorial from its first step
        Assert.False(Prefs.HasKey("currentIntroTutorialStep"));
        Assert.Equal((int)VeskTutorial.Complete, Prefs.GetInt("VeskTutorialStep"));

        game.Step();
        Assert.True(RemoteConfig.defaultConfigValuesSet);
        // The two texts differ in their ending, a single ellipsis character on the panel and three
        // full stops on the overlay, so changing one does not change the other.
        Assert.Equal("正在加载主岛…", LoadingPanel.Instance.statusText.text);
        Assert.Equal("正在加载主岛...", SceneTransitionOverlay.Instance.statusText.text);

        // Together with the single step above, 0.45 s stops just short of the half second. The
        // next call allows only 0.1 s more, so the load is pinned from both sides.
        game.StepSeconds(0.45f);
        Assert.Equal("Login", game.ActiveScene);
        game.StepUntilScene("Home", 0.1f);
        Assert.Equal(ContextType.Home, GameContext.contextType);
        Assert.True(SceneTransitionOverlay.Instance.isShowing);

        game.Step();
        game.StepSeconds(1.05f);
        Assert.False(SceneTransitionOverlay.Instance.isShowing);
        Assert.Equal(new[] { "Login", "Home" }, game.LoadedScenes);
        Assert.NotNull(SaveManager.Instance);
        Assert.NotNull(TimeManager.Instance);
        Assert.NotNull(LoginManager.Instance);
        // The managers checked above are still there in Home, while the loading panel goes away
        // with the Login scene.
        Assert.Null(LoadingPanel.Instance);

        // The context has also reached storage by now, about a second into Home, as a JSON record
        // holding the enum as a number. This record is what a later boot reads to choose its
        // scene.
        var snapshot = RecordJson.FromJson<ContextData>(Prefs.GetString("gameContextHeartbeatData"));
        Assert.Equal((int)ContextType.Home, snapshot.contextType);
    }

    [Fact]
    public void RestartAfterAVoyageBootsStraightIntoTheVoyageAndUncoversAfterFiveSeconds()
    {
        using var game = new GameHarness();
        // The injection and the scene hook are registered before any voyage loads, so that they
        // apply when that scene is built.
        game.Inject<FakePoses>("Voyage");
        // the fake poses stand in for the scene's own player and boat
        game.OnSceneBuilt("Voyage", () => game.RemoveFromScene<PlayerManager, BoatManager>());
        game.BootToHome();
        GameContextSwitcher.SetVoyage(true);
        game.StepUntilScene("Voyage");
        // Time spent in the voyage lets the stored snapshot name it as the current context;
        // without that the restart would have no voyage to resume.
        game.StepSeconds(1.5f);

        game.Restart();
        game.Step();
        Assert.Equal("正在加载航程…", LoadingPanel.Instance.statusText.text);
        game.StepUntilScene("Voyage", 0.6f);
        // No Home appears after the second Login: the restart goes to the voyage directly.
        Assert.Equal(new[] { "Login", "Home", "Voyage", "Login", "Voyage" }, game.LoadedScenes);
        Assert.False(GameContext.initialVoyageLoad);
        Assert.Equal(FakePoses.PlayerAt, GameContext.playerPosition);
        Assert.Equal(FakePoses.PlayerFacing, GameContext.playerRotation);
        Assert.Equal(FakePoses.BoatAt, GameContext.boatPosition);
        Assert.Equal(FakePoses.BoatFacing, GameContext.boatRotation);
        Assert.True(GameContext.playerInBoat);

        game.Step();
        // The overlay still covers the voyage after 4.5 s and is gone by 6.1 s, whereas the cold
        // start into Home uncovers after about one second.
        game.StepSeconds(4.5f);
        Assert.True(SceneTransitionOverlay.Instance.isShowing);
        game.StepSeconds(1.6f);
        Assert.False(SceneTransitionOverlay.Instance.isShowing);
    }

    /// <summary>
    /// Context 3 resumes the voyage, while 2, 4 and an unreadable context lead to Home. Fields are
    /// read separately: the text "three" spoils only contextType, so dailySeed 6 still arrives, and
    /// a missing dailySeed reads as 0.
    /// </summary>
    [Theory]
    [InlineData("{\"contextType\":3,\"dailySeed\":77}", "Voyage", 77)]
    [InlineData("{\"contextType\":2,\"dailySeed\":5}", "Home", 5)]
    [InlineData("{\"contextType\":4}", "Home", 0)]
    [InlineData("{\"contextType\":\"three\",\"dailySeed\":6}", "Home", 6)]
    public void TheStoredSnapshotChoosesTheFirstScene(string snapshot, string scene, int seed)
    {
        using var game = new GameHarness();
        Prefs.SetString("gameContextHeartbeatData", snapshot);
        game.Boot().StepUntilScene(scene, 1f);
        Assert.Equal(seed, GameContext.dailySeed);
        Assert.Equal(new[] { "Login", scene }, game.LoadedScenes);
    }

    /// <summary>
    /// Text that is not JSON, or is JSON but not an object, is logged under its key. A proper
    /// object with a field of the wrong type, such as keys holding 12, is tolerated without a log
    /// entry.
    /// </summary>
    [Theory]
    [InlineData("gameContextHeartbeatData", "{not json", true)]
    [InlineData("gameContextHeartbeatData", "[1, 2]", true)]
    [InlineData("queuedKeys", "oops", true)]
    [InlineData("pendingKeys", "{\"keys\": 12}", false)]
    public void UnreadableSavedRecordsAreLoggedAndTheBootGoesOn(string key, string text, bool logged)
    {
        using var game = new GameHarness();
        Prefs.SetString(key, text);
        game.BootToHome();
        Assert.Equal(ContextType.Home, GameContext.contextType);
        Assert.Equal(logged, game.Logged($"\"{key}\""));
    }

    [Fact]
    public void SignOutForgetsTheGameKeepsUnlistedKeysAndBootsAFreshHome()
    {
        using var game = new GameHarness().BootToHome();
        var clock = TimeManager.Instance;
        // The values are written by two routes, through SaveManager and straight to Prefs, because
        // the route does not decide what sign-out erases: loginGUID goes although it was set
        // directly, and starterBundleStartTimeKey stays although SaveManager wrote it.
        SaveManager.SetString("coins", "1500");
        SaveManager.SetInt("gems", 40);
        SaveManager.SetFloat("fishingMinutes", 12.5f);
        SaveManager.SetString("starterBundleStartTimeKey", "123");
        Prefs.SetInt("musicVolume", 3);
        Prefs.SetString("loginGUID", "guid-1");
        Prefs.SetInt("hasRecoverableLogin", 1);
        GameContext.fishingMapType = FishingMapType.Temp4;
        GameContext.dailySeed = 9;
        GameContext.firstTimeExpedition = true;
        GameContext.canShowHomeTransitionInterstitial = true;

        LoginManager.Instance.TriggerSignOut();
        // One step is enough to reach Login with the static context back at its defaults. This is
        // checked before Home loads, so the reset is seen to belong to the sign-out.
        game.Step();
        Assert.Equal("Login", game.ActiveScene);
        Assert.Equal(FishingMapType.Temp1, GameContext.fishingMapType);
        Assert.Equal(0, GameContext.dailySeed);
        Assert.False(GameContext.firstTimeExpedition);
        Assert.False(GameContext.canShowHomeTransitionInterstitial);
        game.StepUntilScene("Home", 1f);
        game.Step();

        Assert.Equal(new[] { "Login", "Home", "Login", "Home" }, game.LoadedScenes);
        // The same TimeManager object lives through the sign-out; it is not rebuilt with the
        // scenes.
        Assert.Same(clock, TimeManager.Instance);
        foreach (var gone in new[] { "coins", "gems", "fishingMinutes", "loginGUID", "hasRecoverableLogin" })
            Assert.False(Prefs.HasKey(gone), gone);
        Assert.Equal("123", Prefs.GetString("starterBundleStartTimeKey"));
        Assert.Equal(3, Prefs.GetInt("musicVolume"));
        Assert.Equal(14, Prefs.GetInt("versionIndex"));
        Assert.Equal("{\"guids\":[\"guid-1\"]}", Prefs.GetString("existingGUIDs"));
        // Emptied, and nothing written since (the new version mark included) is journaled.
        Assert.Empty(SaveManager.queuedKeys.keys);
        Assert.Equal("{\"keys\":[]}", Prefs.GetString("queuedKeys"));
        Assert.Equal("{\"keys\":[]}", Prefs.GetString("pendingKeys"));

        // The first sign-out removed loginGUID, so the second one finds no login and still adds an
        // entry, a blank one, after guid-1.
        LoginManager.Instance.TriggerSignOut();
        game.StepUntilScene("Login", 0.1f);
        Assert.Equal("{\"guids\":[\"guid-1\",\"\"]}", Prefs.GetString("existingGUIDs"));
        Assert.Equal("userId", LoginManager.GetUserId());
    }
}

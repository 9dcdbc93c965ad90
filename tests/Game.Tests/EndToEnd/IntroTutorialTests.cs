using IsleAngler.Engine.Maths;
using IsleAngler.Game.Guidance.Tutorial;
using static IsleAngler.Game.Tests.EndToEnd.FirstLaunch;

namespace IsleAngler.Game.Tests.EndToEnd;

/// <summary>
/// A first launch played through the intro tutorial as a player would: the totem's three lines, the
/// waypoints to the first totem, building it, the map to the coast, finding a fish, three casts, the
/// catch, the way home and the trip summary, until the goal list takes over; with restarts on the way.
/// </summary>
public sealed class IntroTutorialTests : IDisposable
{
    readonly GameHarness _game;
    readonly FirstLaunch _intro;

    public IntroTutorialTests()
    {
        EngineRandom.InitState(777);
        _game = new GameHarness(introComplete: false).BootToHome();
        _game.StepUntil(() => !SceneTransitionOverlay.Instance.isShowing && !SceneTransitionOverlay.Instance.background.gameObject.activeSelf, 5f);
        _intro = new FirstLaunch(_game, new Thumb(_game));
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AFreshSaveIsLedFromTheTotemToTheGoalList()
    {
        _intro.PlayToTheFirstExpedition();
        _intro.CatchTheFirstFishAndSailHome();

        // a restart at home keeps the step; the trip summary's Next ends the tutorial
        _game.Restart();
        _game.StepUntilScene("Home");
        _game.Step(2);
        Assert.Equal(TutorialStep.ClaimExpeditionRewards, Step);
        _intro.CollectTheFirstTripSummary();

        // the goal list takes over, with the spotlight on its button and the first goal ready to collect
        _intro.OpenTheGoalListAtItsFirstGoal();
    }

    [Fact]
    public void ARestartInTheFirstHalfBeginsAgainAndUnbuildsTheTotem()
    {
        _intro.PlayToTheFirstExpedition();
        // leaving the game during the first expedition: at home the tutorial starts over
        _game.Restart();
        _game.StepUntilScene("Home");
        _game.Step(2);
        Assert.Equal(TutorialStep.TotemDialog1, Step);
        Assert.Equal(0, Saved);
        Assert.False(IsleAngler.Game.Home.BuildableManager.IsBuildableUnlocked(IsleAngler.Game.Home.BuildableID.id_totem0));
        Assert.True(Tutorial.totemDialog.gameObject.activeInHierarchy);
    }
}

using System.Numerics;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Storage;
using IsleAngler.Game.Art;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.Scenes;
using static IsleAngler.Game.Tests.EndToEnd.Steering;
using static IsleAngler.Game.Tests.World.WorldTestKit;

namespace IsleAngler.Game.Tests.EndToEnd;

/// <summary>
/// From a cold start: walk from the spawn point onto the dock, board, sail out to sea, come back
/// alongside the dock, step off, and find the same state after a restart.
/// </summary>
public sealed class DockJourneyTests : IDisposable
{
    readonly GameHarness _game;
    readonly Thumb _thumb;

    public DockJourneyTests()
    {
        // the wake foam draws from the shared generator
        EngineRandom.InitState(20240611);
        _game = HomeUncovered();
        _thumb = new Thumb(_game);
    }

    public void Dispose() => _game.Dispose();

    static readonly Vector2 OnTheDock = new(19f, HomeIslandShape.DockLine.Y);

    static bool StandsOnTheDeck(Vector3 p) =>
        p.X > HomeIslandShape.DockShoreX() - 3f && p.X < HomeIslandShape.DockShoreX() - 3f + HomeIsland.DockLength
        && MathF.Abs(p.Z - HomeIslandShape.DockLine.Y) < HomeIsland.DockWidth * 0.5f
        && MathF.Abs(p.Y - (HomeIsland.DockDeckHeight + 0.5f)) < 0.1f;

    [Fact]
    public void WalkToTheDockSailOutComeBackAndStepOffThenRestart()
    {
        Assert.Equal("Home", _game.ActiveScene);
        Assert.Equal(UIPanelSwitcher.DefaultPanelID, UIPanelSwitcher.Instance.GetCurrentPanelID());
        Assert.False(Thumb.ShownOnHud("EnterBoatButton"));
        Assert.False(Thumb.ShownOnHud("ExitBoatButton"));

        // along the sand path to the shore, then out along the deck
        Walk(_game, _thumb, new Vector2(6f, 0.5f), new Vector2(13f, HomeIslandShape.DockLine.Y), OnTheDock);
        Assert.True(StandsOnTheDeck(ThePlayer.transform.position), $"avatar at {ThePlayer.transform.position}");
        _game.StepSeconds(0.6f);
        Assert.True(Thumb.ShownOnHud("EnterBoatButton"));

        _thumb.TapHud("EnterBoatButton");
        _game.StepSeconds(1.3f);
        Assert.True(ThePlayer.inBoat);
        Assert.False(Thumb.ShownOnHud("EnterBoatButton"));
        Assert.True(Thumb.ShownOnHud("ExitBoatButton"));

        Vector3 moored = TheBoat.transform.position;
        Sail(_game, _thumb, 3f, 1f, new Vector2(45f, moored.Z));
        Assert.True(Vector3.Distance(moored, TheBoat.transform.position) > 20f, $"boat at {TheBoat.transform.position}");
        Assert.True(ThePlayer.inBoat);
        Assert.True(Vector3.Distance(TheBoat.transform.position, ThePlayer.transform.position) < 1.5f);

        // round to the south and in along the dock's south side, the deck on the right
        Sail(_game, _thumb, 3f, 0.7f, new Vector2(45f, -12f), new Vector2(42f, -2f));
        SailAlong(_game, _thumb, new Vector2(40f, -1.2f), new Vector2(19.5f, -1.2f), 0.5f);
        _game.StepSeconds(1f);

        _thumb.TapHud("ExitBoatButton");
        _game.StepSeconds(1.5f);
        Vector3 landed = ThePlayer.transform.position;
        Assert.False(ThePlayer.inBoat);
        Assert.True(StandsOnTheDeck(landed), $"avatar at {landed}");
        Assert.False(Thumb.ShownOnHud("ExitBoatButton"));
        Assert.True(Thumb.ShownOnHud("EnterBoatButton"));

        // the once-a-second snapshot has the avatar on foot where it landed
        _game.StepSeconds(1.1f);
        var snapshot = RecordJson.FromJson<ContextData>(Prefs.GetString(GameContextHeartbeat.SaveKey));
        Assert.Equal((int)ContextType.Home, snapshot.contextType);
        Assert.False(snapshot.playerInBoat);
        Assert.True(Vector3.Distance(ThePlayer.transform.position, snapshot.playerPosition) < 0.2f);

        _game.Restart();
        _game.StepUntilScene(HomeScene.Name);
        _game.StepUntil(() => !SceneTransitionOverlay.Instance.isShowing && !SceneTransitionOverlay.Instance.background.gameObject.activeSelf, 5f);
        Assert.Equal(new[] { "Login", "Home", "Login", "Home" }, _game.LoadedScenes);
        Assert.Equal(ContextType.Home, GameContext.contextType);
        Assert.False(ThePlayer.inBoat);
        Assert.Equal(HomeSpawn.Default, GameContext.homeSpawn);
        // home always starts at its spawn point on foot; the boat is back at its mooring
        Vector3 spawn = ThePlayer.spawnPositionDefault.position;
        Assert.True(Vector2.Distance(new Vector2(spawn.X, spawn.Z), new Vector2(ThePlayer.transform.position.X, ThePlayer.transform.position.Z)) < 0.1f);
        Assert.True(ThePlayer.transform.position.Y > HomeIslandShape.WaterLevel);
        Assert.True(Vector3.Distance(moored, TheBoat.transform.position) < 0.2f);
        Assert.False(Thumb.ShownOnHud("ExitBoatButton"));

        // and the controls still answer: back on the deck the board button shows again
        Walk(_game, _thumb, new Vector2(6f, 0.5f), new Vector2(13f, HomeIslandShape.DockLine.Y), OnTheDock);
        _game.StepSeconds(0.6f);
        Assert.True(Thumb.ShownOnHud("EnterBoatButton"));
    }
}

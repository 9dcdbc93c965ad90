using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Rendering;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.World;

namespace IsleAngler.Game.Tests.Fishing;

/// <summary>
/// The real game on the headless host, arrived at an expedition location (the stand-in island) with
/// the camera's fly-in over, plus helpers to put fish where a test wants them and to step the loop.
/// </summary>
public sealed class FishingGame : IDisposable
{
    public const float FlyIn = 8.5f;

    public GameHarness Game { get; }
    public CatchFakes Fakes => _fakes();
    readonly Func<CatchFakes> _fakes;

    public FishingGame(FishingMapType map = FishingMapType.Temp0, Action<GameHarness> beforeTravel = null, bool withFakes = true)
    {
        Game = new GameHarness();
        string scene = GameContextSwitcher.FishingSceneName(map);
        _fakes = withFakes ? Game.Inject<CatchFakes>(scene) : () => null;
        Game.BootToHome();
        beforeTravel?.Invoke(Game);
        GameContextSwitcher.SetFishing(map);
        Game.StepUntilScene(scene);
    }

    public FishingManager Manager => FishingManager.Instance;
    public Player Player => PlayerManager.GetPlayer();
    public string Panel => UIPanelSwitcher.Instance?.GetCurrentPanelID();

    public void Step(int frames = 1) => Game.Step(frames);
    public void StepSeconds(float s) => Game.StepSeconds(s);
    public void StepUntil(Func<bool> condition, float maxSeconds = 30f) => Game.StepUntil(condition, maxSeconds);

    public void WaitForFlyIn() => StepSeconds(FlyIn);

    /// <summary>A fish of the island's list placed at a point (its anchor), registered like a generated one.</summary>
    public Fish Spawn(string fishId, Vector3 at)
    {
        var generator = EngineObject.FindObjectOfType<FishGenerator>();
        var fish = generator.SpawnFish(generator.fishDataList.GetFishData(fishId), at);
        return fish;
    }

    /// <summary>Takes every generated fish out of the water so only a test's own fish can bite.</summary>
    public void ClearWater()
    {
        foreach (var f in Manager.spawnedFish.ToArray())
        {
            FishingManager.DeregisterFish(f);
            EngineObject.Destroy(f.gameObject);
        }
        Step();
    }

    /// <summary>The cast button, then a wait for the aiming panel.</summary>
    public void EnterFishing()
    {
        DefaultPanel.Instance.TriggerCast();
        StepUntil(() => Panel == CastingPanel.PanelID, 3f);
    }

    /// <summary>Casts straight ahead of the boat by a distance (past the aiming screen) and waits until the bobber has landed.</summary>
    public Vector3 CastAndLand(Vector3 direction)
    {
        Manager.Cast(direction);
        StepUntil(() => Manager.bobber != null && !Manager.casting, 10f);
        return Manager.bobber.transform.position;
    }

    public void WaitForBite(float maxSeconds = 30f) => StepUntil(() => FishingManager.GetHookedFish() != null, maxSeconds);

    public bool LoggedErrors => Game.LogLines.Any(l => l.level == Engine.Services.LogLevel.Error);

    public void Dispose() => Game.Dispose();
}

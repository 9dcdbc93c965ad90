using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Rendering;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.World;

namespace IsleAngler.Game.Tests.Fishing;

/// <summary>
/// The real game on the headless host, arrived at an expedition location (a generated island) with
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
        // the fakes stand in for the compendium, so the scene's own book goes
        if (withFakes) Game.OnSceneBuilt(scene, () => Game.RemoveFromScene<IsleAngler.Game.World.Compendium.CompendiumManager, IsleAngler.Game.World.Compendium.CompendiumManager>());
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

    /// <summary>
    /// A beach point on the generated island's west side: low land with water deep enough for the
    /// boat 2.5 units west of it and open water further west to cast into. Rows are tried from the
    /// middle outwards, every 2 units over most of the island's height, so a bay or a cliff on one
    /// row does not leave a test without a beach.
    /// </summary>
    public static Vector3 WestShore()
    {
        for (float z = 0f; z < 70f; z = z <= 0f ? 2f - z : -z)
        for (float x = -98f; x < 0f; x += 0.25f)
        {
            float ground = GroundHeight(x, z);
            if (ground < 0.2f) continue;
            if (ground < 2f && GroundHeight(x - 2.5f, z) < -1f && GroundHeight(x - 8f, z) < -1.5f && GroundHeight(x - 14f, z) < -1.5f)
                return new Vector3(x, ground, z);
            break;
        }
        throw new InvalidOperationException("no west beach on the island");
    }

    static float GroundHeight(float x, float z) =>
        Engine.Physics.Physics.Raycast(new Vector3(x, 20f, z), -Vector3.UnitY, out var hit, 60f, WorldLayers.IslandMask) ? hit.point.Y : -100f;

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

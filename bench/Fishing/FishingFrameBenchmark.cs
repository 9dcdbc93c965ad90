using System.Numerics;
using BenchmarkDotNet.Attributes;
using IsleAngler.Engine;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Storage;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.Scenes;
using IsleAngler.Game.World;

namespace IsleAngler.Bench.Fishing;

/// <summary>
/// One headless frame of "Temp0" while fishing: the island's fish swim and test the settled bobber
/// every physics step, the line and the aiming panel update, the camera follows the bobber.
/// </summary>
[MemoryDiagnoser]
public class FishingFrameBenchmark
{
    HeadlessHost _host;

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchGame.BootToHome();
        _host.Step();
        GameContextSwitcher.SetFishing(FishingMapType.Temp0);
        _host.StepUntil(() => SceneManager.ActiveSceneName == ExpeditionScene.NameOf(FishingMapType.Temp0));
        _host.StepSeconds(9f);
        DefaultPanel.Instance.TriggerCast();
        _host.StepSeconds(1.2f);
        // out to open water, away from the fish, so the loop stays waiting for a bite
        FishingManager.Instance.Cast(new Vector3(-10f, 0f, -10f));
        _host.StepUntil(() => FishingManager.Instance.readyForBite, 10f);
        if (FishingManager.Instance.spawnedFish.Count < 7) throw new InvalidOperationException("the island has too few fish");
    }

    [Benchmark]
    public void OneFrame() => _host.Step();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}

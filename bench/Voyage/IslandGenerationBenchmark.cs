using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using IsleAngler.Engine;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Storage;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.Scenes;
using IsleAngler.Game.Voyage.Island;

namespace IsleAngler.Bench.Voyage;

/// <summary>
/// Building one expedition island from scene load to the last batched prop: terrain, collider,
/// seaweed, rocks, chests, trees, bushes and the sea grass. Each run is one cold build of a
/// fresh island, as on a visit.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 8)]
public class IslandGenerationBenchmark
{
    HeadlessHost _host;

    [Params(FishingMapType.Temp0, FishingMapType.Temp3)]
    public FishingMapType map;

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchGame.BootToHome();
        _host.Step();
        GameContext.fishingMapType = map;
    }

    [Benchmark(Description = "load the scene and build its island")]
    public void BuildIsland() => Build(_host, map);

    /// <summary>Loads the location's scene and steps until its island stands with everything on it.</summary>
    public static void Build(HeadlessHost host, FishingMapType map)
    {
        SceneManager.LoadNow(ExpeditionScene.NameOf(map));
        var generator = EngineObject.FindObjectOfType<IslandGenerator>();
        host.StepUntil(() => generator.finished, 30f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}

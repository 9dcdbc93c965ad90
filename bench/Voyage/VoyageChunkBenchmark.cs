using BenchmarkDotNet.Attributes;
using IsleAngler.Engine;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Storage;
using IsleAngler.Game.Scenes;
using IsleAngler.Game.Voyage.Content;
using IsleAngler.Game.Voyage.Streaming;

namespace IsleAngler.Bench.Voyage;

/// <summary>
/// Building one voyage chunk headless with all it holds: the terrain mesh and collider, its fish,
/// the feature draws and the four scenery passes, then dropping it. The steps the chunk's routines
/// spread over frames run here back to back. Each call builds the next of a ring of chunks away
/// from the home basin, so sea, shore and island chunks are all in the mean.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 15, invocationCount: Ring)]
public class VoyageChunkBenchmark
{
    const int Ring = 24;

    HeadlessHost _host;
    VoyageGenerator _generator;
    int _next;

    [GlobalSetup]
    public void Setup()
    {
        Engine.Services.Log.EchoToConsole = false;
        Prefs.Open(new MemoryPreferencesBackend());
        _host = new HeadlessHost();
        var focus = new GameObject("Focus");
        _generator = VoyageWorld.Generator(new GameObject("VoyageWorld").transform, focus.transform);
        // one frame for the generator to pick the day's offsets and style; it builds nothing more after that
        _host.Step();
        _generator.enabled = false;
        foreach (var c in _generator.voyageChunks.Values) EngineObject.DestroyImmediate(c.gameObject);
        _generator.voyageChunks.Clear();
        // the ring must hold scenery beyond each chunk's fish holder, or the figure measures empty sea
        int placed = Enumerable.Range(0, Ring).Sum(_ => BuildChunkWithContent());
        if (placed <= 2 * Ring) throw new InvalidOperationException("the benchmark's chunks hold almost nothing: " + placed);
        Console.WriteLine("// objects placed in the ring of " + Ring + " chunks: " + placed);
    }

    /// <summary>Lets the trees' growth tweens of the dropped chunks run out, as frames would.</summary>
    [IterationSetup]
    public void Settle() => _host.StepSeconds(2f);

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Prefs.Close();
    }

    [Benchmark(Description = "one chunk with its content, built and dropped")]
    public int BuildChunkWithContent()
    {
        int k = _next++ % Ring;
        var chunk = _generator.GenerateChunk((20 + k % 6, -3 + k / 6 * 2));
        var content = (VoyageChunkContent)chunk.content;
        chunk.GetComponentInChildren<VoyageFishGenerator>(true).GenerateFish(chunk.min, chunk.max, chunk.chunkSeed, chunk.dailySeed);
        content.GenerateQuestGivers(chunk);
        content.GenerateSeaweed(chunk);
        content.GenerateRocks(chunk);
        content.GenerateTreasureChests(chunk);
        content.GenerateBottles(chunk);
        content.GenerateFastTravelTotems(chunk);
        content.GenerateTrees(chunk);
        content.GenerateBushes(chunk);
        int placed = chunk.transform.childCount;
        content.DeregisterSpawnedFish(chunk);
        EngineObject.DestroyImmediate(chunk.gameObject);
        return placed;
    }
}

using BenchmarkDotNet.Attributes;
using IsleAngler.Engine;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Storage;
using IsleAngler.Game.Data;
using IsleAngler.Game.Home;
using IsleAngler.Game.Scenes;

namespace IsleAngler.Bench.Home;

/// <summary>
/// One headless frame of the home island with every construction built: the three assistants run
/// their cycles and pay coins, the buy buttons are gone, the drums beat.
/// </summary>
[MemoryDiagnoser]
public class HomeFrameBenchmark
{
    HeadlessHost _host;

    [GlobalSetup]
    public void Setup()
    {
        var all = new IDList { ids = ConstructionTable.All.Select(e => e.id).ToList() };
        _host = BenchGame.BootToHome(() => Prefs.SetString(BuildableManager.SaveKey, RecordJson.ToJson(all)));
        _host.StepSeconds(12f);
        if (IdleFishingManager.Instance.idleFishingPeople.Any(p => !p.IsUnlocked())) throw new InvalidOperationException("an assistant is not bought");
    }

    [Benchmark]
    public void OneFrame() => _host.Step();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}

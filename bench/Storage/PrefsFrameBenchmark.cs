using BenchmarkDotNet.Attributes;
using IsleAngler.Engine.Storage;

namespace IsleAngler.Bench.Storage;

/// <summary>One frame that writes 1,000 keys to the SQLite file store and commits them (budget: 5 ms).</summary>
[MemoryDiagnoser]
public class PrefsFrameBenchmark
{
    const int KeyCount = 1000;
    readonly string[] _keys = Enumerable.Range(0, KeyCount).Select(i => "key" + i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();
    string _folder;
    int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "isle-angler-bench-" + Guid.NewGuid().ToString("N"));
        Prefs.OpenFile(_folder);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Prefs.Close();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public void Write1000KeysAndCommit()
    {
        // New values every frame so each row really changes; a third of each type.
        int frame = ++_frame;
        for (int i = 0; i < KeyCount; i++)
        {
            switch (i % 3)
            {
                case 0: Prefs.SetInt(_keys[i], frame + i); break;
                case 1: Prefs.SetFloat(_keys[i], frame * 0.5f + i); break;
                default: Prefs.SetString(_keys[i], _keys[i]); break;
            }
        }
        Prefs.CommitFrame();
    }
}

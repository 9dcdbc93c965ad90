using BenchmarkDotNet.Attributes;
using IsleAngler.Engine;
using IsleAngler.Engine.Core;

namespace IsleAngler.Bench;

/// <summary>One headless frame with 10,000 objects whose behaviour has an empty update (target: under 0.5 ms).</summary>
[MemoryDiagnoser]
public class LoopBenchmarks
{
    sealed class Idle : Behaviour
    {
        protected internal override void Update() { }
    }

    HeadlessHost _host;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        for (int i = 0; i < 10_000; i++) new GameObject("idle" + i).AddComponent<Idle>();
        _host.Step(2);
    }

    [Benchmark]
    public void FrameWithEmptyUpdates() => _host.Step();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}

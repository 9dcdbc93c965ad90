/*
 * Measures one step of the tween system with 10,000 tweens alive, once on plain floats and once on
 * transform positions. Each benchmark names its own setup, so only the matching kind of tween is
 * created for it.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using IsleAngler.Engine;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Tweening;

namespace IsleAngler.Bench;

/// <summary>One tween step over 10,000 running tweens (target: under 1 ms).</summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    const int Count = 10_000;
    HeadlessHost _host;
    float[] _values;

    [GlobalSetup(Target = nameof(FloatTweens))]
    public void SetupFloats()
    {
        _host = new HeadlessHost();
        _values = new float[Count];
        for (int i = 0; i < Count; i++)
        {
            // The loop variable is shared by all closures; without this copy they would index with
            // its final value, 10,000, past the end of the array.
            int k = i;
            // Durations run from 1 to 7 seconds, and endless loops keep the tween count constant
            // however many steps are measured.
            Tween.To(() => _values[k], v => _values[k] = v, 10f, 1f + i % 7).SetLoops(-1, LoopType.Yoyo);
        }
        Tweens.Step(1f / 60f, 1f / 60f);
    }

    [GlobalSetup(Target = nameof(TransformPositionTweens))]
    public void SetupTransforms()
    {
        _host = new HeadlessHost();
        for (int i = 0; i < Count; i++)
            new GameObject("t" + i).transform.TweenPosition(new Vector3(i, 1, 2), 1f + i % 7).SetLoops(-1, LoopType.Yoyo);
        Tweens.Step(1f / 60f, 1f / 60f);
    }

    [Benchmark]
    public void FloatTweens() => Tweens.Step(1f / 60f, 1f / 60f);

    [Benchmark]
    public void TransformPositionTweens() => Tweens.Step(1f / 60f, 1f / 60f);

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}

using BenchmarkDotNet.Attributes;
using IsleAngler.Engine;
using IsleAngler.Engine.Audio;
using IsleAngler.Engine.Core;

namespace IsleAngler.Bench.Audio;

/// <summary>
/// The audio work of one 60 Hz frame: mixing 735 frames of a music loop and 15 effects
/// (budget: well under 1 ms); and authoring the example music loop at start.
/// </summary>
[MemoryDiagnoser]
public class MixerBenchmark
{
    const int FrameSamples = 44100 / 60;
    readonly float[] _output = new float[FrameSamples];

    [GlobalSetup]
    public void Setup()
    {
        Platform.Start();
        var music = new GameObject("music").AddComponent<AudioSource>();
        music.clip = AudioPresets.CalmLoop();
        music.loop = true;
        music.Play();
        var splash = AudioPresets.Splash();
        for (int i = 0; i < 15; i++)
        {
            var fx = new GameObject("fx" + i).AddComponent<AudioSource>();
            fx.clip = splash;
            fx.loop = true;
            fx.pitch = 0.9f + i * 0.02f;
            fx.Play();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => World.Current.DestroyAll();

    [Benchmark]
    public void MixOneFrameOfSixteenSources()
    {
        Array.Clear(_output);
        AudioMixer.Advance(FrameSamples, 44100, _output);
    }

    [Benchmark]
    public AudioClip AuthorEightSecondLoop() => AudioPresets.CalmLoop();
}

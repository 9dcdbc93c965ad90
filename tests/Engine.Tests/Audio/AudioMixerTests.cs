/*
 * Calls AudioMixer.Advance directly and checks the samples it writes and the positions it leaves
 * behind. Source creates a playing source that the mixer picks up without being handed it, and
 * Constant makes clips of one repeated value, so expected output is plain arithmetic. Each test
 * creates a host before its sources.
 */
using IsleAngler.Engine.Audio;
using IsleAngler.Engine.Core;

namespace IsleAngler.Engine.Tests.Audio;

public class AudioMixerTests
{
    /// <summary>
    /// Clips and output share this rate, so at pitch 1 one output sample uses up one clip sample.
    /// </summary>
    const int Rate = 1000;

    static AudioSource Source(AudioClip clip, float volume, bool loop = false)
    {
        var s = new GameObject("s").AddComponent<AudioSource>();
        s.clip = clip;
        s.volume = volume;
        s.loop = loop;
        s.Play();
        return s;
    }

    static AudioClip Constant(int samples, float value)
    {
        var d = new float[samples];
        Array.Fill(d, value);
        return new AudioClip("c", d, Rate);
    }

    [Theory]
    [InlineData(1f, 1f, false, 0.5f)]
    [InlineData(0.5f, 1f, false, 0.25f)]
    [InlineData(0.5f, 0.5f, false, 0.125f)]
    [InlineData(1f, 1f, true, 0f)]
    public void OutputIsTheClipTimesVolumeAndMasterVolumeUnlessMuted(float volume, float master, bool mute, float expected)
    {
        using var host = new HeadlessHost();
        var s = Source(Constant(100, 0.5f), volume);
        s.mute = mute;
        AudioListener.volume = master;
        // Shorter than the clip, so no silent tail enters the comparison.
        var output = new float[50];
        AudioMixer.Advance(output.Length, Rate, output);
        Assert.All(output, v => Assert.Equal(expected, v, 5));
    }

    [Fact]
    public void SourcesAddUpAndTheSumIsClamped()
    {
        using var host = new HeadlessHost();
        Source(Constant(100, 0.75f), 1f);
        Source(Constant(100, 0.75f), 1f);
        var output = new float[10];
        AudioMixer.Advance(output.Length, Rate, output);
        // 0.75 + 0.75 = 1.5, which is held to 1.
        Assert.All(output, v => Assert.Equal(1f, v));
    }

    [Fact]
    public void ALoopWrapsWithoutAGapAndAOneShotClipEndsInSilence()
    {
        using var host = new HeadlessHost();
        var looped = Source(Constant(30, 0.25f), 1f, loop: true);
        var once = Source(Constant(30, 0.5f), 1f);
        var output = new float[100];
        AudioMixer.Advance(output.Length, Rate, output);
        // Both clips sound for 30 samples, 0.25 + 0.5; after that only the loop is left, and a gap
        // at its wraps at 30, 60 or 90 would show as a wrong sample.
        for (int i = 0; i < 30; i++) Assert.Equal(0.75f, output[i], 5);
        for (int i = 30; i < 100; i++) Assert.Equal(0.25f, output[i], 5);
        Assert.True(looped.isPlaying);
        Assert.False(once.isPlaying);
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(1.7f, false)]
    [InlineData(0.6f, true)]
    [InlineData(2.3f, true)]
    public void MixingAndSilentAdvanceLeaveTheSamePosition(float pitch, bool loop)
    {
        using var host = new HeadlessHost();
        var clip = Constant(700, 0.1f);
        var heard = Source(clip, 1f, loop);
        var silent = Source(clip, 1f, loop);
        heard.pitch = silent.pitch = pitch;
        silent.mute = true; // a muted source takes the no-mix path
        var output = new float[37];
        // 20 blocks of 37 make 740 samples: at pitch 1 the one-shot clip of 700 ends inside a
        // block, and at 2.3 the loop covers 1702 and wraps twice.
        for (int block = 0; block < 20; block++)
        {
            Array.Clear(output);
            AudioMixer.Advance(output.Length, Rate, output);
        }
        Assert.Equal(heard.isPlaying, silent.isPlaying);
        Assert.Equal(heard.time, silent.time, 4);
    }
}

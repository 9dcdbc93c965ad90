/*
 * Checks sound generation by measuring the samples that come out. Single tones, layered clips from
 * ClipBuilder and the ready-made presets are rendered to an AudioClip, copied into a float array
 * with GetData and judged by zero crossings, peaks or where sound occurs. Note names, envelope
 * gains and 16-bit conversion are checked directly on their return values.
 */
using IsleAngler.Engine.Audio;

namespace IsleAngler.Engine.Tests.Audio;

public class SynthTests
{
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("A3", 220f)]
    [InlineData("C4", 261.626f)]
    [InlineData("C#5", 554.365f)]
    [InlineData("Db5", 554.365f)]
    [InlineData("B-1", 15.434f)]
    public void NoteNamesGiveEqualTemperedFrequencies(string note, float hz)
        => Assert.Equal(hz, Synth.Note(note), 0.01);

    [Theory]
    [InlineData("H4")]
    [InlineData("A")]
    [InlineData("")]
    public void BadNoteNamesAreRejected(string note)
        => Assert.ThrowsAny<ArgumentException>(() => Synth.Note(note));

    [Theory]
    [InlineData(Waveform.Sine, 440f)]
    [InlineData(Waveform.Square, 220f)]
    [InlineData(Waveform.Triangle, 330f)]
    [InlineData(Waveform.Saw, 110f)]
    public void ToneHasItsFrequency(Waveform wave, float hz)
    {
        var clip = Synth.Tone("t", hz, 1f, wave, Envelope.Flat, 0.5f, sampleRate: 44100);
        var d = new float[clip.samples];
        clip.GetData(d, 0);
        // A rising zero crossing happens once per period, so a one-second clip at 440 Hz gives
        // about 440. The range leaves room for the cycles cut off at either end of the clip.
        int rising = 0;
        for (int i = 1; i < d.Length; i++)
            if (d[i - 1] < 0f && d[i] >= 0f) rising++;
        Assert.InRange(rising, hz - 2, hz + 1);
        Assert.InRange(d.Max(), 0.45f, 0.5f);
    }

    [Fact]
    public void EnvelopeRisesDecaysHoldsAndReleasesToSilence()
    {
        // Attack 0.1 s, decay 0.1 s to a level of 0.5, release 0.2 s. In a one-second note the
        // release starts at 0.8 s, so 0.9 s is halfway down from 0.5, giving 0.25.
        var env = new Envelope(0.1f, 0.1f, 0.5f, 0.2f);
        Assert.Equal(0f, env.Gain(0f, 1f));
        Assert.Equal(0.5f, env.Gain(0.05f, 1f), 4);
        Assert.Equal(1f, env.Gain(0.1f, 1f), 4);
        Assert.Equal(0.75f, env.Gain(0.15f, 1f), 4);
        Assert.Equal(0.5f, env.Gain(0.5f, 1f), 4);
        Assert.Equal(0.25f, env.Gain(0.9f, 1f), 4);
        Assert.Equal(0f, env.Gain(1f, 1f));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ALoopingBuilderWrapsTailsToTheStart(bool loop, bool startHasSound)
    {
        // The tone runs from 0.8 s to 1.2 s in a one-second clip. At 1000 samples per second, the
        // last 200 samples land on indices 0 to 199 when looping, which covers the 150 examined
        // below.
        var clip = new ClipBuilder(1f, 1000, loop).Tone(0.8f, 0.4f, 50f, Waveform.Square, Envelope.Flat, 0.5f).Build("x");
        var d = new float[clip.samples];
        clip.GetData(d, 0);
        Assert.Equal(1000, d.Length);
        Assert.Equal(startHasSound, d.Take(150).Any(v => Math.Abs(v) > 0.1f));
        Assert.Contains(d.Skip(850), v => Math.Abs(v) > 0.1f);
    }

    [Fact]
    public void LoudLayersAreScaledDownNotClipped()
    {
        var b = new ClipBuilder(0.5f, 8000);
        // Four identical layers in phase add up to 3.6, well over full scale, so Build has to
        // bring the peak to 1.
        for (int i = 0; i < 4; i++) b.Tone(0f, 0.5f, 200f, Waveform.Square, Envelope.Flat, 0.9f);
        var clip = b.Build("loud");
        var d = new float[clip.samples];
        clip.GetData(d, 0);
        Assert.Equal(1f, d.Max(v => Math.Abs(v)), 4);
    }

    [Fact]
    public void PresetsAreAudibleAndTheMusicLoops()
    {
        foreach (var clip in new[] { AudioPresets.Click(), AudioPresets.Splash(), AudioPresets.CalmLoop() })
        {
            var d = new float[clip.samples];
            clip.GetData(d, 0);
            Assert.InRange(d.Max(v => Math.Abs(v)), 0.05f, 1f);
        }
        var loop = AudioPresets.CalmLoop();
        Assert.Equal(8f, loop.length, 2);
    }

    [Fact]
    public void SixteenBitDataRoundTrips()
    {
        short[] pcm = { 0, 16384, -16384, 32767, -32768 };
        var clip = AudioClip.FromPcm16("p", pcm, 8000);
        Assert.Equal(pcm, clip.ToPcm16());
        Assert.Equal(5 / 8000f, clip.length, 6);
    }
}

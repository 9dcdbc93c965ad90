namespace IsleAngler.Engine.Audio;

/// <summary>
/// Authors a clip by laying tones, sweeps, chords and noise on a timeline of fixed length.
/// Layers add up; Build scales the result down only if it would clip. A looping builder wraps
/// whatever runs past the end (release tails) around to the start, so the track loops seamlessly.
/// </summary>
public sealed class ClipBuilder
{
    public const int DefaultSampleRate = 22050;

    readonly float[] _buffer;
    readonly bool _loop;
    uint _noiseSeed = 0x9E3779B9u;

    public int SampleRate { get; }
    public float Length { get; }

    public ClipBuilder(float seconds, int sampleRate = DefaultSampleRate, bool loop = false)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        SampleRate = sampleRate;
        _buffer = new float[Math.Max(1, (int)MathF.Round(seconds * sampleRate))];
        Length = _buffer.Length / (float)sampleRate;
        _loop = loop;
    }

    public ClipBuilder Tone(float start, float duration, float frequency, Waveform wave = Waveform.Sine,
        Envelope? envelope = null, float volume = 0.5f)
        => Sweep(start, duration, frequency, frequency, wave, envelope, volume);

    /// <summary>A glide from one frequency to another (exponential, as the ear hears pitch).</summary>
    public ClipBuilder Sweep(float start, float duration, float fromHz, float toHz, Waveform wave = Waveform.Sine,
        Envelope? envelope = null, float volume = 0.5f)
    {
        var env = envelope ?? Envelope.Flat;
        int first = (int)MathF.Round(start * SampleRate);
        int count = (int)MathF.Round(duration * SampleRate);
        fromHz = Math.Max(1f, fromHz);
        toHz = Math.Max(1f, toHz);
        double ratio = toHz / (double)fromHz;
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)SampleRate;
            double f = ratio == 1.0 ? fromHz : fromHz * Math.Pow(ratio, i / (double)count);
            float s = Oscillate(wave, phase);
            phase += f / SampleRate;
            phase -= Math.Floor(phase);
            Write(first + i, s * env.Gain(t, duration) * volume);
        }
        return this;
    }

    /// <summary>Several tones at once, sharing the volume so a chord is no louder than one note.</summary>
    public ClipBuilder Chord(float start, float duration, IReadOnlyList<float> frequencies, Waveform wave = Waveform.Sine,
        Envelope? envelope = null, float volume = 0.5f)
    {
        if (frequencies == null || frequencies.Count == 0) return this;
        float each = volume / frequencies.Count;
        foreach (float f in frequencies) Tone(start, duration, f, wave, envelope, each);
        return this;
    }

    /// <summary>
    /// White noise, optionally darkened by a one-pole low-pass at the given cut-off (0 keeps it white).
    /// Each call draws a new but reproducible noise sequence.
    /// </summary>
    public ClipBuilder Noise(float start, float duration, Envelope? envelope = null, float volume = 0.5f, float lowPassHz = 0f)
    {
        var env = envelope ?? Envelope.Flat;
        int first = (int)MathF.Round(start * SampleRate);
        int count = (int)MathF.Round(duration * SampleRate);
        uint state = _noiseSeed;
        _noiseSeed = _noiseSeed * 747796405u + 2891336453u;
        if (state == 0) state = 1;
        float alpha = lowPassHz > 0f ? 1f - MathF.Exp(-2f * MathF.PI * lowPassHz / SampleRate) : 1f;
        float y = 0f;
        for (int i = 0; i < count; i++)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            float white = state / (float)uint.MaxValue * 2f - 1f;
            y += alpha * (white - y);
            Write(first + i, y * env.Gain(i / (float)SampleRate, duration) * volume);
        }
        return this;
    }

    /// <summary>The finished clip; the builder can go on being used for a variant.</summary>
    public AudioClip Build(string name)
    {
        var samples = (float[])_buffer.Clone();
        float peak = 0f;
        foreach (float s in samples) peak = Math.Max(peak, Math.Abs(s));
        if (peak > 1f)
            for (int i = 0; i < samples.Length; i++) samples[i] /= peak;
        return new AudioClip(name, samples, SampleRate);
    }

    void Write(int index, float value)
    {
        if (index < 0) return;
        if (index >= _buffer.Length)
        {
            if (!_loop) return;
            index %= _buffer.Length;
        }
        _buffer[index] += value;
    }

    static float Oscillate(Waveform wave, double phase)
    {
        float p = (float)phase;
        return wave switch
        {
            Waveform.Square => p < 0.5f ? 1f : -1f,
            Waveform.Triangle => p < 0.5f ? 4f * p - 1f : 3f - 4f * p,
            Waveform.Saw => 2f * p - 1f,
            _ => MathF.Sin(2f * MathF.PI * p),
        };
    }
}

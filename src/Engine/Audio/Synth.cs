/*
 * Builds finished clips in one call by laying a single layer at time zero on a new ClipBuilder of
 * the same length. Note reduces a note name to a semitone count and leaves the conversion to Hz to
 * Midi; the result can go straight into Tone, Sweep or Chord. No state survives a call, so equal
 * arguments to NoiseBurst give equal samples.
 */
using System.Globalization;

namespace IsleAngler.Engine.Audio;

/// <summary>One-call clips for single effects, and note names for authoring music with a ClipBuilder.</summary>
public static class Synth
{
    public static AudioClip Tone(string name, float frequency, float seconds, Waveform wave = Waveform.Sine,
        Envelope? envelope = null, float volume = 0.5f, int sampleRate = ClipBuilder.DefaultSampleRate)
        => new ClipBuilder(seconds, sampleRate).Tone(0f, seconds, frequency, wave, envelope, volume).Build(name);

    public static AudioClip Sweep(string name, float fromHz, float toHz, float seconds, Waveform wave = Waveform.Sine,
        Envelope? envelope = null, float volume = 0.5f, int sampleRate = ClipBuilder.DefaultSampleRate)
        => new ClipBuilder(seconds, sampleRate).Sweep(0f, seconds, fromHz, toHz, wave, envelope, volume).Build(name);

    public static AudioClip Chord(string name, IReadOnlyList<float> frequencies, float seconds, Waveform wave = Waveform.Sine,
        Envelope? envelope = null, float volume = 0.5f, int sampleRate = ClipBuilder.DefaultSampleRate)
        => new ClipBuilder(seconds, sampleRate).Chord(0f, seconds, frequencies, wave, envelope, volume).Build(name);

    /// <summary>A short burst of noise: splashes, whooshes, clicks (higher cut-off = brighter).</summary>
    public static AudioClip NoiseBurst(string name, float seconds, float lowPassHz = 0f, Envelope? envelope = null,
        float volume = 0.5f, int sampleRate = ClipBuilder.DefaultSampleRate)
        => new ClipBuilder(seconds, sampleRate).Noise(0f, seconds, envelope ?? Envelope.Pluck, volume, lowPassHz).Build(name);

    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float Midi(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    /// <summary>Frequency of a note name such as "A4", "C#5" or "Eb3".</summary>
    public static float Note(string name)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("empty note name", nameof(name));
        // The letter is read in either case but a flat only as lowercase b, so bb3 is B flat in
        // octave 3.
        int semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new ArgumentException($"not a note name: '{name}'", nameof(name)),
        };
        int i = 1;
        // Accidentals stack and may cross the octave: Cb4 reaches -1 here and ends as note 59, the
        // same as B3.
        while (i < name.Length && (name[i] == '#' || name[i] == 'b'))
        {
            semitone += name[i] == '#' ? 1 : -1;
            i++;
        }
        // The rest must be a whole octave number: a bare A throws, C-1 is accepted.
        if (!int.TryParse(name.AsSpan(i), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int octave))
            throw new ArgumentException($"not a note name: '{name}'", nameof(name));
        // Octave -1 starts at note 0, so A4 becomes 5 * 12 + 9 = 69, which is 440 Hz.
        return Midi((octave + 1) * 12 + semitone);
    }
}

namespace IsleAngler.Engine.Audio;

/// <summary>
/// Attack, decay, sustain level and release (seconds, except sustain, a gain 0..1).
/// The release ends with the note, so it fades out whatever level the note reached.
/// </summary>
public readonly struct Envelope(float attack, float decay, float sustain, float release)
{
    public float Attack { get; } = Math.Max(0f, attack);
    public float Decay { get; } = Math.Max(0f, decay);
    public float Sustain { get; } = Math.Clamp(sustain, 0f, 1f);
    public float Release { get; } = Math.Max(0f, release);

    /// <summary>Full level for the whole note, with a few milliseconds at each end so it never clicks.</summary>
    public static Envelope Flat => new(0.005f, 0f, 1f, 0.005f);
    /// <summary>Sharp start and a quick fall: plucks, clicks, ticks.</summary>
    public static Envelope Pluck => new(0.002f, 0.08f, 0.2f, 0.05f);
    /// <summary>Slow swell: pads and chords under music.</summary>
    public static Envelope Pad => new(0.25f, 0.3f, 0.7f, 0.4f);

    /// <summary>Gain at time t into a note of the given duration.</summary>
    public float Gain(float t, float duration)
    {
        if (t < 0f || t >= duration) return 0f;
        float level;
        if (t < Attack) level = t / Attack;
        else if (t < Attack + Decay) level = 1f - (1f - Sustain) * (t - Attack) / Decay;
        else level = Sustain;
        float releaseStart = duration - Release;
        if (Release > 0f && t > releaseStart) level *= (duration - t) / Release;
        return level;
    }
}

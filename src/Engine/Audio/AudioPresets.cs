namespace IsleAngler.Engine.Audio;

/// <summary>Example clips made with the toolkit: a starting point for the game's own effects and tracks.</summary>
public static class AudioPresets
{
    /// <summary>A short bright blip for buttons.</summary>
    public static AudioClip Click()
        => new ClipBuilder(0.08f)
            .Tone(0f, 0.06f, 1320f, Waveform.Triangle, Envelope.Pluck, 0.6f)
            .Noise(0f, 0.015f, Envelope.Pluck, 0.15f, 6000f)
            .Build("click");

    /// <summary>Something dropping into water: a falling blip over darkened noise.</summary>
    public static AudioClip Splash()
        => new ClipBuilder(0.45f)
            .Sweep(0f, 0.12f, 900f, 250f, Waveform.Sine, new Envelope(0.002f, 0.05f, 0.4f, 0.06f), 0.5f)
            .Noise(0.02f, 0.4f, new Envelope(0.01f, 0.15f, 0.3f, 0.2f), 0.45f, 1800f)
            .Build("splash");

    /// <summary>An eight-second looping tune: four pad chords with a plucked melody on top.</summary>
    public static AudioClip CalmLoop()
    {
        const float bar = 2f;
        var b = new ClipBuilder(4 * bar, loop: true);
        string[][] chords =
        {
            new[] { "C3", "E3", "G3" }, new[] { "A2", "C3", "E3" },
            new[] { "F2", "A2", "C3" }, new[] { "G2", "B2", "D3" },
        };
        for (int i = 0; i < chords.Length; i++)
            b.Chord(i * bar, bar + 0.3f, Array.ConvertAll(chords[i], Synth.Note), Waveform.Triangle, Envelope.Pad, 0.35f);
        string[] melody = { "E4", "G4", "C5", "G4", "A4", "E4", "C4", "E4", "F4", "A4", "C5", "A4", "G4", "B4", "D5", "B4" };
        for (int i = 0; i < melody.Length; i++)
            b.Tone(i * bar / 4f, 0.45f, Synth.Note(melody[i]), Waveform.Sine, Envelope.Pluck, 0.3f);
        return b.Build("calm_loop");
    }
}

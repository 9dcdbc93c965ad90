using IsleAngler.Engine.Audio;

namespace IsleAngler.Game.Art;

/// <summary>The game's own sound clips, synthesised at first use (we ship no sound files).</summary>
public static class GameSounds
{
    static AudioClip _beachBallBounce;

    /// <summary>A short rubbery boing: a quick falling tone over a soft thump.</summary>
    public static AudioClip BeachBallBounce => _beachBallBounce ??= new ClipBuilder(0.2f)
        .Sweep(0f, 0.16f, 440f, 190f, Waveform.Sine, new Envelope(0.002f, 0.06f, 0.35f, 0.08f), 0.6f)
        .Noise(0f, 0.04f, Envelope.Pluck, 0.25f, 900f)
        .Build("beach ball bounce");
}

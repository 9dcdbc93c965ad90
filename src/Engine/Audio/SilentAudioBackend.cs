namespace IsleAngler.Engine.Audio;

/// <summary>No device: sources advance with time and nothing is heard.</summary>
internal sealed class SilentAudioBackend : IAudioBackend
{
    public string Name => "silent";
    public int SampleRate => 44100;

    public int Pump(int dueFrames)
    {
        AudioMixer.Advance(dueFrames, SampleRate, Span<float>.Empty);
        return Math.Max(0, dueFrames);
    }

    public void Dispose() { }
}

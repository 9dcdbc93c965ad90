namespace IsleAngler.Engine.Audio;

/// <summary>Where mixed sound goes. The mixer owns all state; a backend only decides whether frames are heard.</summary>
internal interface IAudioBackend : IDisposable
{
    string Name { get; }
    int SampleRate { get; }

    /// <summary>Advances the mixer by at least the frames that are due; returns how many it advanced.</summary>
    int Pump(int dueFrames);
}

using IsleAngler.Engine.Core;

namespace IsleAngler.Engine.Audio;

/// <summary>The ears of the scene. Sound is not positional here, so only the master volume matters.</summary>
public sealed class AudioListener : Behaviour
{
    static float _volume = 1f;

    /// <summary>Master volume over every source, 0..1.</summary>
    public static float volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }
}

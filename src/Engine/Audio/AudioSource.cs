using IsleAngler.Engine.Core;
using IsleAngler.Engine.Services;

namespace IsleAngler.Engine.Audio;

/// <summary>
/// Plays a clip (and one-shots) through the mixer. State and play position are kept by the
/// mixer whatever the backend, so game logic sees the same source with or without a device.
/// Play positions follow real time; pausing the game's time scale does not pause sound.
/// </summary>
public sealed class AudioSource : Behaviour
{
    internal sealed class OneShot
    {
        public AudioClip Clip;
        public double Position;
        public float VolumeScale;
    }

    const int MaxOneShots = 32;

    AudioClip _clip;
    float _volume = 1f;
    float _pitch = 1f;
    internal bool playing;
    internal bool paused;
    internal double position; // in samples of the clip
    internal readonly List<OneShot> oneShots = new();

    public bool loop { get; set; }
    /// <summary>Muted sources go on playing silently (their position still advances).</summary>
    public bool mute { get; set; }
    /// <summary>Play the clip whenever the source becomes enabled. Off by default: nothing sounds unless asked.</summary>
    public bool playOnAwake { get; set; }

    /// <summary>Changing the clip stops the current one.</summary>
    public AudioClip clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            _clip = value;
            playing = paused = false;
            position = 0;
        }
    }

    public float volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback rate (2 = an octave up and twice as fast). Reverse play is not supported, so it stays ≥ 0.</summary>
    public float pitch
    {
        get => _pitch;
        set => _pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 8f);
    }

    /// <summary>True while the clip or a one-shot sounds; a paused source is not playing.</summary>
    public bool isPlaying => !paused && (playing || oneShots.Count > 0);

    /// <summary>Play position of the clip in seconds.</summary>
    public float time
    {
        get => _clip == null ? 0f : (float)(position / _clip.frequency);
        set
        {
            if (_clip == null) return;
            double p = (float.IsNaN(value) ? 0f : Math.Max(0f, value)) * (double)_clip.frequency;
            position = Math.Min(p, Math.Max(0, _clip.samples - 1));
        }
    }

    /// <summary>Starts the clip: from the start, or from where it was paused or put with <see cref="time"/>.</summary>
    public void Play()
    {
        if (_clip == null || !Playable()) return;
        if (playing && !paused) position = 0;
        playing = true;
        paused = false;
    }

    /// <summary>Stops the clip and every one-shot; the position goes back to the start.</summary>
    public void Stop()
    {
        playing = paused = false;
        position = 0;
        oneShots.Clear();
    }

    public void Pause()
    {
        if (playing || oneShots.Count > 0) paused = true;
    }

    public void UnPause() => paused = false;

    /// <summary>Plays a clip over whatever the source plays, with this source's volume, pitch and mute.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (clip == null || !Playable()) return;
        if (oneShots.Count >= MaxOneShots) oneShots.RemoveAt(0);
        oneShots.Add(new OneShot { Clip = clip, VolumeScale = Math.Max(0f, volumeScale) });
        paused = false;
    }

    // a disabled source would hold its state without ever advancing
    bool Playable()
    {
        if (isActiveAndEnabled) return true;
        Log.Warning($"audio source on '{name}' is disabled or inactive: not played");
        return false;
    }

    protected internal override void OnEnable()
    {
        AudioMixer.Register(this);
        if (playOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        AudioMixer.Unregister(this);
    }
}

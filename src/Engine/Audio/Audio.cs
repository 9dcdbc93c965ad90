using IsleAngler.Engine.Core;
using IsleAngler.Engine.Services;
using Raylib_cs;

namespace IsleAngler.Engine.Audio;

/// <summary>
/// Chooses the audio backend and drives the mixer once a frame (real time). Until Init finds a
/// device, or after UseSilent, the silent backend runs: sources behave the same, nobody hears them.
/// </summary>
public static class Audio
{
    static IAudioBackend _backend = new SilentAudioBackend();
    static double _clockFrames;   // frames the real-time clock has made due
    static double _mixedFrames;   // frames the mixer has advanced

    /// <summary>"raylib" or "silent".</summary>
    public static string BackendName => _backend.Name;
    public static bool IsSilent => _backend is SilentAudioBackend;
    public static int SampleRate => _backend.SampleRate;

    /// <summary>Opens the audio device; falls back to silence (and says so in the log) when there is none.</summary>
    public static bool Init() => Init(OpenRaylibDevice);

    /// <summary>Init with another way of opening the device (tests): it gives null when there is none.</summary>
    internal static bool Init(Func<IAudioBackend> openDevice)
    {
        if (!IsSilent) return true;
        IAudioBackend device = null;
        try { device = openDevice(); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or TypeInitializationException or BadImageFormatException)
        {
            Log.Warning("audio: native library unavailable (" + e.GetType().Name + ")");
        }
        if (device == null)
        {
            Log.Warning("audio: no device, playing silently");
            Switch(new SilentAudioBackend());
            return false;
        }
        Switch(device);
        Log.Info("audio: device opened (" + device.Name + ")");
        return true;
    }

    static IAudioBackend OpenRaylibDevice()
    {
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new RaylibAudioBackend() : null;
    }

    /// <summary>Runs without a device whatever is available (tests).</summary>
    public static void UseSilent()
    {
        if (_backend is not SilentAudioBackend) Switch(new SilentAudioBackend());
    }

    /// <summary>Closes the device, if open.</summary>
    public static void Shutdown() => UseSilent();

    static void Switch(IAudioBackend next)
    {
        var old = _backend;
        _backend = next;
        _clockFrames = _mixedFrames = 0;
        try { old.Dispose(); }
        catch (Exception e) { Log.Exception(e, "audio: closing " + old.Name); }
    }

    internal static void Step()
    {
        _clockFrames += Time.unscaledDeltaTime * (double)_backend.SampleRate;
        int due = (int)Math.Floor(_clockFrames - _mixedFrames);
        try { _mixedFrames += _backend.Pump(Math.Max(0, due)); }
        catch (Exception e)
        {
            Log.Exception(e, "audio: " + _backend.Name + " failed, playing silently");
            Switch(new SilentAudioBackend());
        }
        // keep the counters small; only their difference matters
        if (_mixedFrames > 1e9) { _clockFrames -= 1e9; _mixedFrames -= 1e9; }
    }

    internal static void Reset()
    {
        AudioMixer.Clear();
        AudioListener.volume = 1f;
        _clockFrames = _mixedFrames = 0;
    }
}

/*
 * Checks that audio works with or without a sound device. The first test passes Init an opener
 * that fails; the second lets Init try the real machine and then shuts down, after which the
 * silent backend must be in use.
 */
using IsleAngler.Engine.Audio;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Tests.Services;
using AudioApi = IsleAngler.Engine.Audio.Audio;

namespace IsleAngler.Engine.Tests.Audio;

public class AudioBackendTests
{
    public static TheoryData<string> MissingDevices => new() { "no device", "no native library" };

    [Theory]
    [MemberData(nameof(MissingDevices))]
    public void WithoutADeviceTheSilentBackendRunsAndSourcesStillAdvance(string how)
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        // An opener can fail by returning null or by throwing, and Init must treat both alike.
        Func<IAudioBackend> open = how == "no device" ? () => null : () => throw new DllNotFoundException("raylib");

        Assert.False(AudioApi.Init(open));
        Assert.True(AudioApi.IsSilent);
        Assert.Equal("silent", AudioApi.BackendName);
        Assert.Contains(log.Lines, l => l.text.Contains("playing silently"));

        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.clip = Synth.Tone("beep", 440f, 2f);
        source.Play();
        host.StepSeconds(1f);
        Assert.Equal(1f, source.time, 2);
    }

    [Fact]
    public void TheRealDeviceProbeNeverThrows()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        bool opened = AudioApi.Init();
        // The outcome depends on the machine, so only the agreement between Init's result and
        // IsSilent is checked.
        Assert.Equal(!opened, AudioApi.IsSilent);
        host.Step(3);
        AudioApi.Shutdown();
        Assert.True(AudioApi.IsSilent);
    }
}

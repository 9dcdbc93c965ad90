/*
 * Tests how an AudioSource plays, pauses, stops and reports its position while a headless host
 * steps through time. Setup selects the silent backend, so no sound device is needed, and returns
 * a source with its clip set but not started; the test disposes the host. Positions are compared
 * to two decimals, because time moves on in whole frames.
 */
using IsleAngler.Engine.Audio;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Tests.Services;

namespace IsleAngler.Engine.Tests.Audio;

public class AudioSourceTests
{
    const int Rate = 22050;

    /// <summary>
    /// Every sample has the same value, since these tests look at time and state, not at sound.
    /// </summary>
    static AudioClip Clip(float seconds, float value = 0.5f)
    {
        var data = new float[(int)(seconds * Rate)];
        Array.Fill(data, value);
        return new AudioClip("test", data, Rate);
    }

    static (HeadlessHost host, AudioSource source) Setup(float clipSeconds, bool loop = false)
    {
        var host = new HeadlessHost();
        IsleAngler.Engine.Audio.Audio.UseSilent();
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.clip = Clip(clipSeconds);
        source.loop = loop;
        return (host, source);
    }

    [Theory]
    [InlineData(1f, 1f, 0.5f)]
    [InlineData(2f, 1f, 1.0f)]
    [InlineData(0.5f, 1f, 0.25f)]
    [InlineData(1f, 0f, 0.5f)]   // sound follows real time, not the game's time scale
    public void PlayPositionAdvancesWithRealTimeAndPitch(float pitch, float timeScale, float expected)
    {
        // Four seconds of clip are far more than a row uses, so the end cannot disturb the
        // position: at pitch 2, half a second moves it by 1 s.
        var (host, source) = Setup(4f);
        using var _ = host;
        source.pitch = pitch;
        Time.timeScale = timeScale;
        source.Play();
        host.StepSeconds(0.5f);
        Assert.True(source.isPlaying);
        Assert.Equal(expected, source.time, 2);
    }

    [Theory]
    [InlineData(true, true, 0.5f)]
    [InlineData(false, false, 0f)]
    public void ReachingTheEndWrapsALoopAndStopsAnythingElse(bool loop, bool playingAfter, float timeAfter)
    {
        var (host, source) = Setup(1f, loop);
        using var _ = host;
        source.Play();
        host.StepSeconds(1.5f);
        Assert.Equal(playingAfter, source.isPlaying);
        // After 1.5 s of a 1 s clip the loop is 0.5 s into its second run, while the other source
        // has stopped and gone back to 0.
        Assert.Equal(timeAfter, source.time, 2);
    }

    [Fact]
    public void StopResetsAndPauseHolds()
    {
        var (host, source) = Setup(4f);
        using var _ = host;
        source.Play();
        host.StepSeconds(1f);
        source.Pause();
        host.StepSeconds(1f);
        // A paused source reports that it is not playing, just like a stopped one; only the kept
        // position tells them apart, and the second spent paused does not add to it.
        Assert.False(source.isPlaying);
        Assert.Equal(1f, source.time, 2);

        source.Play(); // resumes where it was paused
        host.StepSeconds(0.5f);
        Assert.Equal(1.5f, source.time, 2);

        source.Stop();
        Assert.False(source.isPlaying);
        Assert.Equal(0f, source.time);
        // Steps on after Stop to show that the position stays at 0.
        host.StepSeconds(0.5f);
        Assert.Equal(0f, source.time);

        source.Play();
        host.StepSeconds(0.25f);
        Assert.Equal(0.25f, source.time, 2);

        // Play depends on the state before it: a paused source resumes, a playing one goes back to
        // 0.
        source.Play(); // playing again restarts
        Assert.Equal(0f, source.time);
    }

    [Fact]
    public void MutedSourceKeepsPlayingAndADisabledOneStops()
    {
        var (host, source) = Setup(4f);
        using var _ = host;
        source.mute = true;
        source.Play();
        host.StepSeconds(0.5f);
        Assert.True(source.isPlaying);
        Assert.Equal(0.5f, source.time, 2);

        // Unlike muting, deactivating the object ends playback and resets the position.
        source.gameObject.SetActive(false);
        Assert.False(source.isPlaying);
        host.StepSeconds(0.5f);
        Assert.Equal(0f, source.time);

        using var log = new LogCapture();
        source.Play();              // an inactive source refuses to play rather than hang in "playing"
        source.PlayOneShot(Clip(0.1f));
        Assert.False(source.isPlaying);
        // One message for each of the two refused calls.
        Assert.Equal(2, log.Count("not played"));
        source.gameObject.SetActive(true);
        // Refused calls are not remembered, so activating the object again starts nothing.
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void OneShotsPlayOverTheClipUntilTheyEnd()
    {
        var (host, source) = Setup(4f);
        using var _ = host;
        source.PlayOneShot(Clip(0.5f), 0.5f);
        Assert.True(source.isPlaying);
        host.StepSeconds(0.25f);
        // isPlaying covers one-shots too: the 0.5 s clip is heard at 0.25 s and over at 0.75 s.
        Assert.True(source.isPlaying);
        Assert.Equal(0f, source.time); // the clip itself was never started
        host.StepSeconds(0.5f);
        Assert.False(source.isPlaying);

        source.PlayOneShot(Clip(1f));
        // Stop also ends one-shots, not just the source's own clip.
        source.Stop();
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void ChangingTheClipStopsIt()
    {
        var (host, source) = Setup(4f);
        using var _ = host;
        source.Play();
        host.StepSeconds(1f);
        source.clip = Clip(2f);
        // The new clip does not take over the playback; it waits at 0 for another Play.
        Assert.False(source.isPlaying);
        Assert.Equal(0f, source.time);
    }

    [Fact]
    public void PlayOnAwakeStartsWhenEnabled()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("speaker");
        // Inactive while it is set up, so that the source is first enabled with its clip and
        // playOnAwake already in place.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.clip = Clip(1f);
        source.playOnAwake = true;
        Assert.False(source.isPlaying);
        go.SetActive(true);
        Assert.True(source.isPlaying);
    }
}

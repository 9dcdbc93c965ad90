/*
 * Tests the Animator's states, cross-fades, clock and parameters by stepping a headless host a
 * known number of frames. Setup gives each test a new host and an animator with three states, and
 * the test must dispose the host. Expected values follow from the frame count times 0.05 s,
 * divided by the fade length for weights or by the state length for normalised time.
 */
using IsleAngler.Engine.Animation;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Tests.Services;

namespace IsleAngler.Engine.Tests.Animation;

public class AnimatorTests
{
    // 0.05 s frames keep the arithmetic readable: a 0.5 s fade is ten frames
    static (HeadlessHost host, Animator animator) Setup()
    {
        var host = new HeadlessHost { FrameDelta = 0.05f };
        var a = new GameObject("model").AddComponent<Animator>();
        // The first state added starts playing by itself, so the tests begin in Idle. The three
        // lengths differ, which makes a normalised time taken from the wrong state show up.
        a.AddState("Idle", 1f);
        a.AddState("Walk", 2f);
        a.AddState("Jump", 0.5f, loop: false);
        return (host, a);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(2, 0.2f)]
    [InlineData(5, 0.5f)]
    [InlineData(9, 0.9f)]
    public void CrossFadeWeightsRiseOverTheFade(int frames, float weight)
    {
        var (host, a) = Setup();
        using var _ = host;
        // Gives Idle a head start, so that its time can be told apart from the time since the fade
        // began.
        host.Step(4); // Idle at 0.2 s
        a.CrossFade("Walk", 0.5f);
        host.Step(frames);

        var b = a.blend;
        Assert.True(b.inTransition);
        Assert.True(b.current.IsName("Walk"));
        Assert.True(b.previous.IsName("Idle"));
        // Five frames are 0.25 s of a 0.5 s fade, hence 0.5. The rows stop at nine frames because
        // the tenth ends the transition.
        Assert.Equal(weight, b.currentWeight, 4);
        Assert.Equal(1f - weight, b.previousWeight, 4);
        // both states go on playing during the fade
        Assert.Equal(frames * 0.05f / 2f, b.current.normalizedTime, 4);
        // Idle lasts 1 s, so its seconds equal its normalised time: after five frames 0.2 + 0.25 =
        // 0.45, while Walk, 2 s long, stands at 0.125.
        Assert.Equal(0.2f + frames * 0.05f, b.previous.normalizedTime, 4);
    }

    [Fact]
    public void AfterTheFadeOnlyTheNewStateRemains()
    {
        var (host, a) = Setup();
        using var _ = host;
        a.CrossFade("Walk", 0.5f);
        host.Step(10);
        Assert.False(a.IsInTransition);
        Assert.False(a.GetPreviousAnimatorStateInfo().valid);
        Assert.Equal(1f, a.blend.currentWeight);
        Assert.Equal(0f, a.blend.previousWeight);
        var info = a.GetCurrentAnimatorStateInfo();
        Assert.Equal("Walk", info.name);
        Assert.Equal(2f, info.length);
        // Walk has played since the fade began, not since it ended: 0.5 s of 2 s.
        Assert.Equal(0.25f, info.normalizedTime, 4);
    }

    [Fact]
    public void AFadeDuringAFadeStartsFromTheStateBeingFadedTo()
    {
        var (host, a) = Setup();
        using var _ = host;
        a.CrossFade("Walk", 0.5f);
        host.Step(4);
        a.CrossFade("Walk", 0.5f); // already heading there: nothing changes
        // Four frames are 0.2 s of 0.5 s, so 0.4; a restarted fade would read 0.
        Assert.Equal(0.4f, a.blend.currentWeight, 4);
        a.CrossFade("Jump", 1f);
        host.Step(2);
        var b = a.blend;
        // Idle still had a weight of 0.6 when the Jump fade began, but a blend holds only two
        // states, so Walk takes the place of the previous one.
        Assert.True(b.current.IsName("Jump"));
        Assert.True(b.previous.IsName("Walk"));
        Assert.Equal(0.1f, b.currentWeight, 4);
        Assert.Equal(0.3f / 2f, b.previous.normalizedTime, 4); // six frames of Walk
    }

    [Theory]
    [InlineData("Idle", 2.5f, 2.5f, 0.5f)]   // a loop wraps its phase
    [InlineData("Jump", 2.5f, 5f, 1f)]       // a one-shot state holds its last pose
    [InlineData("Walk", 1f, 0.5f, 0.5f)]
    public void NormalisedTimeCountsRunsAndPhaseIsWhereToPose(string state, float seconds, float normalized, float phase)
    {
        var (host, a) = Setup();
        using var _ = host;
        a.Play(state);
        // Rounds because the float quotient can fall just below a whole number, and a bare cast
        // would then lose a frame.
        host.Step((int)MathF.Round(seconds / 0.05f));
        var info = a.GetCurrentAnimatorStateInfo();
        // Normalised time is seconds over length and is not limited to 1: Jump gives 2.5 / 0.5 =
        // 5, while its phase stays at 1.
        Assert.Equal(normalized, info.normalizedTime, 3);
        Assert.Equal(phase, info.phase, 3);
        Assert.Equal(phase * info.length, info.clipTime, 3);
    }

    [Theory]
    [InlineData(1f, 1f, 1f, 0.5f)]
    [InlineData(2f, 1f, 1f, 1f)]
    [InlineData(1f, 0.5f, 1f, 0.25f)]
    [InlineData(1f, 1f, 0f, 0f)]   // scaled time: a paused game holds the pose
    [InlineData(0f, 1f, 1f, 0f)]
    public void TimeIsScaledTimeTimesAnimatorAndStateSpeed(float animatorSpeed, float stateSpeed, float timeScale, float normalized)
    {
        var (host, a) = Setup();
        using var _ = host;
        a.speed = animatorSpeed;
        a.GetState("Idle").speed = stateSpeed;
        Time.timeScale = timeScale;
        host.Step(10);
        // Ten frames are 0.5 s of the 1 s Idle, multiplied by all three factors. The row with
        // speed 2 ends at 1, not 0, since normalised time does not wrap even for a loop.
        Assert.Equal(normalized, a.GetCurrentAnimatorStateInfo().normalizedTime, 4);
    }

    [Fact]
    public void PlayKeepsARunningStateUnlessGivenATime()
    {
        var (host, a) = Setup();
        using var _ = host;
        Assert.Equal("Idle", a.GetCurrentAnimatorStateInfo().name); // the first state is the default
        host.Step(6);
        // Without a time, playing the current state changes nothing; with one it jumps there, and
        // a different state starts from 0.
        a.Play("Idle");
        Assert.Equal(0.3f, a.GetCurrentAnimatorStateInfo().normalizedTime, 4);
        a.Play("Idle", 0.75f);
        Assert.Equal(0.75f, a.GetCurrentAnimatorStateInfo().normalizedTime, 4);
        a.Play("Walk");
        Assert.Equal(0f, a.GetCurrentAnimatorStateInfo().normalizedTime);

        using var log = new LogCapture();
        a.Play("Swim");
        a.CrossFade("Swim", 0.2f);
        Assert.Equal("Walk", a.GetCurrentAnimatorStateInfo().name);
        // An unknown state leaves the current one playing and is logged on each call, unlike the
        // wrong-type warning for parameters, which comes once.
        Assert.Equal(2, log.Count("unknown state 'Swim'"));
    }

    [Fact]
    public void ParametersKeepTheirTypeAndTriggersStayUntilReset()
    {
        var (host, a) = Setup();
        using var _ = host;
        using var log = new LogCapture();
        a.SetFloat("Speed", 1.25f);
        a.SetInteger("Mode", 3);
        a.SetBool("Grounded", true);
        a.SetTrigger("Cast");
        host.Step(3);
        Assert.Equal(1.25f, a.GetFloat("Speed"));
        Assert.Equal(3, a.GetInteger("Mode"));
        Assert.True(a.GetBool("Grounded"));
        // Frames do not consume a trigger: it is still set after three steps, and it can be read
        // as a bool as well.
        Assert.True(a.GetTrigger("Cast"));
        Assert.True(a.GetBool("Cast"));

        a.SetBool("Speed", true);        // wrong type: refused, with one warning however often
        a.SetBool("Speed", true);
        Assert.Equal(1.25f, a.GetFloat("Speed"));
        Assert.False(a.GetBool("Speed"));
        // Reading with the wrong type gives the default, not a conversion of the stored 3.
        Assert.Equal(0f, a.GetFloat("Mode"));
        // Two refused writes and one mismatched read of Speed share this single warning.
        Assert.Equal(1, log.Count("parameter 'Speed'"));

        a.ResetTrigger("Cast");
        Assert.False(a.GetTrigger("Cast"));
        // Names never set read as false or 0 and do not throw.
        Assert.False(a.GetBool("Missing"));
        Assert.Equal(0f, a.GetFloat("Missing"));
    }
}

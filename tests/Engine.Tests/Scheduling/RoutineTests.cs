/*
 * Tests how coroutines advance through each kind of wait, and what stops or holds them. Runner's
 * routines log their progress in Steps or note the time, and the tests step _host and compare.
 * Sequence passes through a frame wait, a timed wait, a condition and a nested routine, so its
 * last entry shows how far it got.
 */
using System.Collections;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Scheduling;

namespace IsleAngler.Engine.Tests.Scheduling;

public class RoutineTests : HostedTest
{
    class Runner : Behaviour
    {
        public readonly List<string> Steps = new();
        public bool Flag;

        public IEnumerator Sequence()
        {
            Steps.Add("start");
            yield return null;
            Steps.Add("frame");
            yield return new WaitForSeconds(0.5f);
            Steps.Add("seconds");
            yield return new WaitUntil(() => Flag);
            Steps.Add("until");
            // Yielding another enumerator runs it as a nested routine, and this one goes on only
            // after Inner has ended.
            yield return Inner();
            Steps.Add("after-inner");
        }

        IEnumerator Inner()
        {
            Steps.Add("inner");
            yield return new WaitForEndOfFrame();
            Steps.Add("inner-end");
        }

        public float YieldedAt, ResumedAt;

        public IEnumerator Timed(float seconds)
        {
            YieldedAt = Time.time;
            yield return new WaitForSeconds(seconds);
            ResumedAt = Time.time;
        }

        public IEnumerator Realtime()
        {
            yield return new WaitForSecondsRealtime(0.3f);
            Steps.Add("real");
        }
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_then_resumes_on_later_frames()
    {
        var r = new GameObject("r").AddComponent<Runner>();
        var h = r.StartCoroutine(r.Sequence());
        Assert.Equal(new[] { "start" }, r.Steps);
        _host.Step();
        Assert.Equal("frame", r.Steps[^1]);
        // 0.45 seconds falls short of the 0.5 second wait, and the following 0.1 carries it past.
        _host.StepSeconds(0.45f);
        Assert.Equal("frame", r.Steps[^1]);
        _host.StepSeconds(0.1f);
        Assert.Equal("seconds", r.Steps[^1]);
        _host.Step(3);
        Assert.Equal("seconds", r.Steps[^1]);
        r.Flag = true;
        // One frame takes the routine from the condition to its end: the end-of-frame wait resumes
        // within the same frame, and finishing Inner continues the outer routine without another
        // frame.
        _host.Step();
        Assert.Equal(new[] { "start", "frame", "seconds", "until", "inner", "inner-end", "after-inner" }, r.Steps);
        Assert.True(h.IsDone);
    }

    [Fact]
    public void A_wait_counts_from_the_moment_it_is_yielded()
    {
        var r = new GameObject("r").AddComponent<Runner>();
        // These frames move the clock away from its start, so a wait measured from anywhere but
        // the yield would give the wrong length.
        _host.Step(5);
        r.StartCoroutine(r.Timed(0.25f));
        _host.StepSeconds(0.5f);
        float waited = r.ResumedAt - r.YieldedAt;
        // The slack above 0.25 is half of a 1/60 second frame, so resuming even one frame late
        // fails.
        Assert.InRange(waited, 0.25f - 1e-4f, 0.25f + 0.5f / 60f);
    }

    [Fact]
    public void Routines_stop_on_deactivation_and_with_a_handle()
    {
        var r = new GameObject("r").AddComponent<Runner>();
        r.StartCoroutine(r.Sequence());
        // Deactivation ends the routine for good: switching the object on again does not resume
        // it, so "frame" never appears.
        r.gameObject.SetActive(false);
        r.gameObject.SetActive(true);
        _host.StepSeconds(1f);
        Assert.Equal(new[] { "start" }, r.Steps);

        var h = r.StartCoroutine(r.Sequence());
        r.StopCoroutine(h);
        _host.StepSeconds(1f);
        // The second "start" was logged inside StartCoroutine, before StopCoroutine could act.
        Assert.Equal(new[] { "start", "start" }, r.Steps);
    }

    [Fact]
    public void Time_scale_zero_holds_scaled_waits_but_not_real_ones()
    {
        var r = new GameObject("r").AddComponent<Runner>();
        r.StartCoroutine(r.Sequence());
        r.StartCoroutine(r.Realtime());
        // Sequence still gets past its one-frame wait and then stays in the scaled wait, while the
        // 0.3 second real-time wait ends within the second stepped here.
        Time.timeScale = 0f;
        _host.StepSeconds(1f);
        Assert.Contains("real", r.Steps);
        Assert.DoesNotContain("seconds", r.Steps);
    }
}

/*
 * Checks how running tweens are found, finished and cut short: by id, by target, from inside
 * callbacks, through the time scale, and when a target is destroyed, a setter throws or a new host
 * starts. A test starts tweens, steps the inherited Host through Run, acts on them through the
 * static Tweens or the tween itself, then compares values, callback counts and IsActive. Steps
 * last an eighth of a second, so the value at a given moment can be worked out by hand. Errors
 * gathers the error lines logged on the way.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Tweening;

namespace IsleAngler.Engine.Tests.Tweening;

public class TweenControlTests : TweenFixture
{
    /// <summary>
    /// Linear easing makes the expected values plain arithmetic: from 0 to 10 over one second, a
    /// box reads 5 after half a second.
    /// </summary>
    Tweener<float> Lin(Box b, float end, float seconds) => Tween.To(() => b.Value, v => b.Value = v, end, seconds).SetEase(Ease.Linear);

    [Fact]
    public void String_and_integer_ids_never_collide()
    {
        Box a = new(), b = new();
        var byInt = Lin(a, 10f, 1f).SetId(5);
        var byString = Lin(b, 10f, 1f).SetId("5");

        // Kill returns how many tweens it matched, so 1 shows that the string id "5" was left out.
        Assert.Equal(1, Tweens.Kill(5));
        Assert.False(byInt.IsActive);
        Assert.True(byString.IsActive);
        Assert.True(Tweens.IsTweening("5"));
        Assert.False(Tweens.IsTweening(5));

        // the last id set wins: a string id replaces an integer one
        var c = Lin(new Box(), 1f, 1f).SetId(7).SetId("seven");
        Assert.Equal(0, Tweens.Kill(7));
        Assert.Equal(1, Tweens.Kill("seven"));
        Assert.False(c.IsActive);
    }

    [Fact]
    public void Kill_and_complete_by_target_touch_only_that_target()
    {
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        int completions = 0;
        a.TweenPosition(new Vector3(4, 0, 0), 1f).OnComplete(() => completions++);
        a.TweenScale(3f, 1f).OnComplete(() => completions++);
        var onB = b.TweenPosition(new Vector3(0, 4, 0), 1f);
        Run(0.25f);

        // Both tweens on a are jumped to their ends from a quarter of the way, and their
        // OnComplete callbacks run within this call, without another step.
        Assert.Equal(2, Tweens.Complete(a));
        Assert.Equal(new Vector3(4, 0, 0), a.position);
        Assert.Equal(new Vector3(3, 3, 3), a.localScale);
        Assert.Equal(2, completions);
        Assert.False(Tweens.IsTweening(a));
        Assert.True(Tweens.IsTweening(b));

        // The value is captured, not calculated, because this tween sets no ease of its own.
        Vector3 held = b.position;
        Assert.Equal(1, Tweens.Kill(b));
        Run(0.5f);
        Assert.Equal(held, b.position);
        Assert.False(onB.IsActive);
        Assert.Equal(2, completions);
    }

    [Fact]
    public void Kill_with_complete_jumps_to_the_end_and_plain_kill_does_not()
    {
        Box a = new(), b = new();
        int aDone = 0, bDone = 0, kills = 0;
        Lin(a, 10f, 1f).SetId("go").SetDelay(1f).OnComplete(() => aDone++).OnKill(() => kills++);
        Lin(b, 10f, 1f).SetId("go").OnComplete(() => bDone++).OnKill(() => kills++);
        Run(0.5f);
        // After half a second a is still inside its one-second delay while b is halfway;
        // completing takes both to 10.
        Assert.Equal(2, Tweens.Kill("go", complete: true));
        Assert.Equal(10f, a.Value); // even while still waiting out its delay
        Assert.Equal(10f, b.Value);
        // OnKill runs as well as OnComplete here, so two tweens give two kills.
        Assert.Equal((1, 1, 2), (aDone, bDone, kills));

        var c = new Box();
        var t = Lin(c, 10f, 1f).OnComplete(() => aDone++).OnKill(() => kills++);
        Run(0.5f);
        t.Kill();
        Assert.Equal(5f, c.Value, 4);
        // aDone is still 1 from the first part, since a plain kill runs no OnComplete, while kills
        // rises from 2 to 3.
        Assert.Equal((1, 3), (aDone, kills));
        Assert.False(Tweens.IsTweening("go"));
    }

    [Fact]
    public void Killing_from_inside_a_callback_is_safe()
    {
        Box a = new(), b = new(), c = new(), d = new();
        Tweener<float> late = null;
        Lin(a, 10f, 0.25f).OnComplete(() =>
        {
            Tweens.Kill("victim");             // a tween later in this very step
            late = Lin(d, 10f, 0.25f);         // a new one, starting next step
        });
        Lin(b, 10f, 1f).SetId("victim");
        // c gains 1.25 a step and reads exactly 5 after four steps. Had the kill not taken effect
        // at once, the next step would take it to 6.25.
        Lin(c, 10f, 1f).SetId("self").OnUpdate(() => { if (c.Value >= 5f) Tweens.Kill("self"); });

        Run(0.25f);
        float bHeld = b.Value;
        // The first tween completes in the second of these two steps and starts late there, so d
        // must not have moved yet.
        Assert.Equal(0f, d.Value);
        Run(0.75f);
        Assert.Equal(bHeld, b.Value);
        Assert.Equal(5f, c.Value, 4);
        Assert.Equal(10f, d.Value);
        Assert.False(late.IsActive);

        // KillAll runs while the step is still going through the tweens, with b's tween started
        // after the one whose callback calls it.
        Lin(a, 0f, 1f).OnUpdate(() => Tweens.KillAll());
        Lin(b, 0f, 1f);
        Host.Step();
        Assert.Equal(0, Tweens.ActiveCount);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Time_scale_zero_freezes_scaled_tweens_but_not_unscaled_ones()
    {
        Box scaled = new(), real = new();
        Lin(scaled, 10f, 1f);
        // SetUpdate(true) makes this tween run on unscaled time.
        Lin(real, 10f, 1f).SetUpdate(true);
        Run(0.25f);
        Time.timeScale = 0f;
        Run(0.5f);
        Assert.Equal(2.5f, scaled.Value, 4);
        Assert.Equal(7.5f, real.Value, 4);
        Time.timeScale = 2f;
        Run(0.25f);
        // The scaled box gained 2.5 at normal speed, nothing while frozen, then 0.25 s * 2 * 10 =
        // 5 at double speed. The real one ran for one second in all.
        Assert.Equal(7.5f, scaled.Value, 4);
        Assert.Equal(10f, real.Value, 4);
    }

    [Fact]
    public void Tweens_on_a_destroyed_target_stop_quietly()
    {
        var go = new GameObject("doomed");
        var other = new GameObject("kept");
        bool completed = false;
        var alone = go.transform.TweenPosition(new Vector3(10, 0, 0), 1f).OnComplete(() => completed = true);
        var seq = Tween.Sequence()
            .Append(go.transform.TweenScale(5f, 1f))
            .Join(other.transform.TweenPositionY(4f, 1f).SetEase(Ease.Linear));
        Run(0.25f);
        EngineObject.Destroy(go);
        // With the quarter second before, this passes the one-second length of the tweens, so
        // whatever survived has had time to end.
        Run(1f);

        Assert.False(alone.IsActive);
        Assert.False(completed);
        Assert.False(seq.IsActive);             // the sequence played on without it
        Assert.Equal(4f, other.transform.position.Y);
        // The destroyed transform can still be passed as a target, but no tween is found under it.
        Assert.Equal(0, Tweens.Complete(go.transform));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_failing_setter_is_logged_and_its_tween_dropped()
    {
        var box = new Box();
        var bad = Tween.To(() => 0f, _ => throw new InvalidOperationException("boom"), 1f, 1f);
        var good = Lin(box, 10f, 1f);
        // The exception must not escape the step, and the tween started after the failing one must
        // survive it.
        Host.Step();
        Assert.False(bad.IsActive);
        Assert.True(good.IsActive);
        Assert.Single(Errors);
        Assert.Contains("boom", Errors[0]);
    }

    [Fact]
    public void A_fresh_world_drops_old_tweens_and_runs_new_ones()
    {
        var old = new Box();
        bool oldKilled = false;
        Lin(old, 10f, 1f).OnKill(() => oldKilled = true);

        // This second host starts while the fixture's own is still undisposed. The old tween is
        // dropped without its OnKill, and no step has run before, so its box still reads 0.
        using var host = new HeadlessHost { FrameDelta = Frame };
        var box = new Box();
        int done = 0;
        Tween.To(() => box.Value, v => box.Value = v, 3f, 0f).OnComplete(() => done++);
        host.Step();
        Assert.Equal(3f, box.Value);
        Assert.Equal(1, done);
        Assert.Equal(0f, old.Value);
        Assert.False(oldKilled);
    }
}

/*
 * Checks the values a tween produces over its life: delay, loops, relative and reversed play, zero
 * length, pausing, and the transform, punch, colour and vector variants. Tests build a tween from
 * a getter, a setter, an end value and a duration, or through a transform's own methods, and then
 * advance the inherited Host with Run or Step. Where values in mid-course are checked exactly, the
 * ease is set to linear, so that progress equals elapsed time over duration. Creating a tween
 * normally writes nothing until a step, but From writes its value at once.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Tweening;

namespace IsleAngler.Engine.Tests.Tweening;

public class TweenPlaybackTests : TweenFixture
{
    [Fact]
    public void Delay_holds_the_start_and_the_start_value_is_read_when_it_runs_out()
    {
        var box = new Box { Value = 1f };
        int starts = 0;
        var t = Tween.To(() => box.Value, v => box.Value = v, 11f, 1f).SetDelay(0.5f).SetEase(Ease.Linear).OnStart(() => starts++);

        Run(0.25f);
        Assert.Equal(0, starts);
        box.Value = 3f; // moved by someone else while waiting
        Run(0.25f);
        // Had the start been read at creation, the box would be back at 1 here.
        Assert.Equal(3f, box.Value); // the delay just ran out: starts from 3, progress 0
        Assert.Equal(1, starts);

        Run(0.5f);
        // Halfway from 3 to 11 is 3 + 8 * 0.5 = 7. Elapsed counts from the end of the delay, so it
        // reads 0.5 although a full second has passed.
        Assert.Equal(7f, box.Value, 4);
        Assert.Equal(0.5f, t.Elapsed, 4);
        Run(0.5f);
        Assert.Equal(11f, box.Value);
        Assert.False(t.IsActive);
        Assert.Equal(1, starts);
    }

    // 0 -> 10 over one second, two loops, linear
    [Theory]
    [InlineData(LoopType.Restart, 1.25f, 2.5f)]
    [InlineData(LoopType.Restart, 2f, 10f)]
    [InlineData(LoopType.Yoyo, 0.75f, 7.5f)]
    [InlineData(LoopType.Yoyo, 1.25f, 7.5f)]
    [InlineData(LoopType.Yoyo, 2f, 0f)]
    [InlineData(LoopType.Incremental, 1.5f, 15f)]
    [InlineData(LoopType.Incremental, 2f, 20f)]
    public void Loops_restart_reverse_or_add_up(LoopType type, float seconds, float expected)
    {
        // Worked cases: at 1.25 s Restart is a quarter into its second loop, 2.5, and Yoyo is a
        // quarter of the way back, 10 - 2.5 = 7.5. Incremental starts its second loop from 10,
        // giving 15 at 1.5 s. At 2 s the value rests on the end of the last loop: 10 for Restart,
        // 0 for Yoyo, 20 for Incremental.
        var box = new Box();
        int completions = 0;
        var t = Tween.To(() => box.Value, v => box.Value = v, 10f, 1f).SetEase(Ease.Linear).SetLoops(2, type).OnComplete(() => completions++);
        Run(seconds);
        Assert.Equal(expected, box.Value, 4);
        // Two loops of one second end at exactly 2 s, and the tween must complete in that step and
        // not in the one after.
        bool finished = seconds >= 2f;
        Assert.Equal(finished ? 1 : 0, completions);
        Assert.Equal(!finished, t.IsActive);
    }

    [Fact]
    public void Endless_yoyo_keeps_going_and_never_completes()
    {
        var box = new Box();
        bool completed = false;
        var t = Tween.To(() => box.Value, v => box.Value = v, 10f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed = true);
        Run(7.25f); // loop 7 plays backwards
        // Loops count from 0, so odd ones run from 10 down to 0; a quarter into loop 7 gives 10 -
        // 2.5 = 7.5.
        Assert.Equal(7.5f, box.Value, 3);
        Assert.True(t.IsPlaying);
        Assert.False(completed);
        t.Complete(); // finishes the loop it is in: back at the start
        Assert.Equal(0f, box.Value, 4);
        // Stepping never brings an endless tween to OnComplete, but an explicit Complete does.
        Assert.True(completed);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void Relative_adds_to_the_start_and_from_plays_back_to_the_current_value()
    {
        var go = new GameObject("mover");
        go.transform.position = new Vector3(1, 2, 3);
        // The given vector is an offset: (1, 2, 3) + (1, 0, -1) ends at (2, 2, 2).
        go.transform.TweenPosition(new Vector3(1, 0, -1), 1f).SetRelative();

        var a = new Box { Value = 5f };
        var from = Tween.To(() => a.Value, v => a.Value = v, 0f, 1f).SetEase(Ease.Linear).From();
        Assert.Equal(0f, a.Value); // jumps to the from value at once

        var b = new Box { Value = 5f };
        // With both set, the offset gives the from value, 5 + 2 = 7, and the tween plays from
        // there back to 5, passing 6 halfway.
        Tween.To(() => b.Value, v => b.Value = v, 2f, 1f).SetEase(Ease.Linear).SetRelative().From();
        Assert.Equal(7f, b.Value);

        Run(0.5f);
        Assert.Equal(2.5f, a.Value, 4);
        Assert.Equal(6f, b.Value, 4);
        Run(0.5f);
        Assert.Equal(new Vector3(2, 2, 2), go.transform.position);
        Assert.Equal(5f, a.Value);
        Assert.Equal(5f, b.Value);
        // From swaps the ends: the given value becomes the start, and the value held before
        // becomes the end.
        Assert.Equal(0f, from.StartValue);
    }

    [Fact]
    public void Zero_length_tween_sets_its_end_and_completes_on_the_next_step()
    {
        var box = new Box { Value = 1f };
        int completions = 0, kills = 0;
        var t = Tween.To(() => box.Value, v => box.Value = v, 4f, 0f).OnComplete(() => completions++).OnKill(() => kills++);
        // The callback adds 10 where the tween adds 1, so a total of 11 shows that each fired
        // exactly once.
        var seq = Tween.Sequence().AppendCallback(() => completions += 10);
        Assert.Equal(1f, box.Value);
        Assert.Equal(0, completions);

        Host.Step();
        Assert.Equal(4f, box.Value);
        Assert.Equal(11, completions);
        Assert.Equal(1, kills);
        Assert.False(t.IsActive);
        Assert.False(seq.IsActive);
        // A further step shows that neither of them fires again.
        Host.Step();
        Assert.Equal(11, completions);
    }

    [Fact]
    public void Rotation_takes_the_shorter_way_round()
    {
        var go = new GameObject("turner");
        go.transform.rotation = Quat.Euler(0, 10, 0);
        go.transform.TweenRotation(new Vector3(0, 350, 0), 1f).SetEase(Ease.Linear);
        Run(0.5f);
        // From 10 to 350 degrees the short way is 20 degrees through 0, so halfway is the
        // identity; the long way would be at 180. The angle between rotations is compared because
        // one rotation can be written in several ways.
        Assert.True(Quat.Angle(go.transform.rotation, Quaternion.Identity) < 0.01f, $"{go.transform.eulerAngles}");
        Run(0.5f);
        Assert.True(Quat.Angle(go.transform.rotation, Quat.Euler(0, 350, 0)) < 0.01f);
    }

    [Fact]
    public void Per_axis_tweens_leave_the_other_axes_alone()
    {
        var go = new GameObject("axis");
        go.transform.position = new Vector3(1, 2, 3);
        go.transform.TweenPositionX(5f, 1f);
        go.transform.TweenPositionZ(-3f, 1f);
        // Y is changed after both tweens exist. A tween that wrote back a whole stored position
        // would return it to 2.
        go.transform.position = go.transform.position with { Y = 9 };
        Run(1f);
        Assert.Equal(new Vector3(5, 9, -3), go.transform.position);
    }

    [Fact]
    public void Punches_swing_away_and_settle_exactly_where_they_started()
    {
        var go = new GameObject("punched");
        var tr = go.transform;
        tr.localPosition = new Vector3(1, 1, 1);
        tr.localScale = new Vector3(2, 2, 2);
        tr.localRotation = Quat.Euler(0, 30, 0);
        Quaternion startRotation = tr.localRotation;

        tr.PunchPosition(new Vector3(0, 1, 0), 1f);
        tr.PunchScale(new Vector3(0.5f, 0.5f, 0.5f), 1f, vibrato: 4, elasticity: 0f);
        tr.PunchRotation(new Vector3(0, 0, 20), 1f);

        float maxRise = 0f, minScale = 2f, maxAngle = 0f;
        // Seven steps reach 0.875 s, one short of the end, so the extremes are gathered while the
        // punches still swing.
        for (int i = 0; i < 7; i++)
        {
            Host.Step();
            maxRise = MathF.Max(maxRise, tr.localPosition.Y - 1f);
            minScale = MathF.Min(minScale, tr.localScale.X);
            maxAngle = MathF.Max(maxAngle, Quat.Angle(tr.localRotation, startRotation));
        }
        // Only a range is checked: the rise must be plain to see but may not exceed the punch of
        // 1.
        Assert.InRange(maxRise, 0.3f, 1f);
        Assert.Equal(2f, minScale, 4);   // no elasticity: never swings below the start
        Assert.InRange(maxAngle, 3f, 20f);

        // The eighth step ends the punches, and the start values must come back exactly, with no
        // rounding left over.
        Host.Step();
        Assert.Equal(new Vector3(1, 1, 1), tr.localPosition);
        Assert.Equal(new Vector3(2, 2, 2), tr.localScale);
        Assert.Equal(startRotation, tr.localRotation);
        Assert.False(Tweens.IsTweening(tr));
    }

    [Fact]
    public void Paused_tween_holds_until_played()
    {
        var box = new Box();
        var t = Tween.To(() => box.Value, v => box.Value = v, 10f, 1f).SetEase(Ease.Linear).SetId("p");
        Run(0.25f);
        t.Pause();
        Run(0.5f);
        Assert.Equal(2.5f, box.Value, 4);
        Assert.False(t.IsPlaying);
        Assert.True(t.IsActive);
        // A paused tween is still active, but IsTweening does not count it.
        Assert.False(Tweens.IsTweening("p"));
        t.Play();
        Run(0.25f);
        // The half second spent paused adds nothing: 0.25 s before and 0.25 s after make 5.
        Assert.Equal(5f, box.Value, 4);
    }

    [Fact]
    public void Colour_and_vector2_tweens_interpolate_each_component()
    {
        Color c = new(0, 0, 0, 0);
        Vector2 v = new(0, 10);
        Tween.To(() => c, x => c = x, new Color(1, 0.5f, 0.25f, 1), 1f).SetEase(Ease.Linear);
        Tween.To(() => v, x => v = x, new Vector2(4, 0), 1f).SetEase(Ease.Linear);
        Run(0.5f);
        // Halfway values such as 0.125 are exact in binary, so no tolerance is needed. The
        // vector's parts move in opposite directions, 0 to 4 and 10 to 0.
        Assert.Equal(new Color(0.5f, 0.25f, 0.125f, 0.5f), c);
        Assert.Equal(new Vector2(2, 5), v);
    }
}

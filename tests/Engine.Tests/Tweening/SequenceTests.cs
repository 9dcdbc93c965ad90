/*
 * Checks how sequences lay out, loop and control the tweens placed in them. Tests build a sequence
 * from linear tweens on the Box fields, advance time through the fixture, and compare the box
 * values and the recorded callback names with a timeline worked out by hand. A tween handed to a
 * sequence that has not started belongs to that sequence from then on.
 */
using IsleAngler.Engine.Tweening;

namespace IsleAngler.Engine.Tests.Tweening;

public class SequenceTests : TweenFixture
{
    readonly Box _x = new(), _y = new(), _z = new(), _w = new();
    readonly List<string> _calls = new();

    /// <summary>
    /// The end is an absolute value, and linear easing lets each expected number be read straight
    /// from the elapsed time.
    /// </summary>
    Tweener<float> Lin(Box b, float end, float seconds) => Tween.To(() => b.Value, v => b.Value = v, end, seconds).SetEase(Ease.Linear);

    /// <summary>
    /// 0.5 s wait, x 0->10 (1 s), x ->20 (1 s) joined by y 0->10 (0.5 s), w 0->10 inserted at 1 (1 s),
    /// a 0.5 s interval, then a callback: 3 s in all.
    /// </summary>
    Sequence Build()
    {
        // The interval prepended last moves everything by 0.5 s: the callback set at 0.25 fires at
        // 0.75, and w, inserted at 1, runs from 1.5 to 2.5. At 1.75 s x is therefore 12.5, y is 5
        // and w is 2.5.
        return Tween.Sequence()
            .Append(Lin(_x, 10f, 1f))
            .Append(Lin(_x, 20f, 1f))
            .Join(Lin(_y, 10f, 0.5f))
            .Insert(1f, Lin(_w, 10f, 1f))
            .InsertCallback(0.25f, () => _calls.Add("quarter"))
            .AppendInterval(0.5f)
            .AppendCallback(() => _calls.Add("end"))
            .PrependInterval(0.5f);
    }

    [Theory]
    [InlineData(0.5f, 0f, 0f, 0f)]
    [InlineData(1f, 5f, 0f, 0f)]
    [InlineData(1.75f, 12.5f, 5f, 2.5f)]  // the second x part starts from where the first ended
    [InlineData(2.5f, 20f, 10f, 10f)]
    [InlineData(3f, 20f, 10f, 10f)]
    public void Append_join_insert_and_intervals_lay_out_the_timeline(float seconds, float x, float y, float w)
    {
        var seq = Build();
        Assert.Equal(3f, seq.Duration);
        Run(seconds);
        Assert.Equal(x, _x.Value, 4);
        Assert.Equal(y, _y.Value, 4);
        Assert.Equal(w, _w.Value, 4);
        Assert.Equal(seconds >= 0.75f ? 1 : 0, _calls.Count(c => c == "quarter"));
        Assert.Equal(seconds >= 3f ? 1 : 0, _calls.Count(c => c == "end"));
        Assert.Equal(seconds < 3f, seq.IsActive);
    }

    [Fact]
    public void A_big_step_still_passes_every_part_in_order()
    {
        var seq = Build().OnComplete(() => _calls.Add("done"));
        Host.FrameDelta = 0.3f;
        // Twelve frames of 0.3 s make 3.6 s, past the 3 s length. The callback at 0.75 s falls
        // between two frames and must still fire, once and in order.
        Host.Step(12);
        Assert.Equal(new[] { "quarter", "end", "done" }, _calls);
        Assert.Equal(20f, _x.Value);
        Assert.False(seq.IsActive);
    }

    /// <summary>
    /// At 1.5 s a restarted loop has passed 0.25 s again, which makes two marks; a yoyo is on its
    /// way back at 0.5 s and passes the callback only later, so it has one.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 1.5f, 5f, 2)]
    [InlineData(LoopType.Restart, 2f, 10f, 2)]
    [InlineData(LoopType.Yoyo, 1.5f, 5f, 1)]
    [InlineData(LoopType.Yoyo, 2f, 0f, 2)]
    public void Looping_sequence_replays_tweens_and_callbacks(LoopType type, float seconds, float expected, int marks)
    {
        // x 0->10 over 1 s with a callback at 0.25 s, twice
        var seq = Tween.Sequence()
            .Append(Lin(_x, 10f, 1f))
            .InsertCallback(0.25f, () => _calls.Add("mark"))
            .SetLoops(2, type);
        Run(seconds);
        Assert.Equal(expected, _x.Value, 4);
        Assert.Equal(marks, _calls.Count);
        Assert.Equal(seconds < 2f, seq.IsActive);
    }

    [Fact]
    public void Tweens_inside_a_sequence_obey_only_the_sequence()
    {
        var inner = Lin(_x, 10f, 1f).SetId("inner");
        var seq = Tween.Sequence().SetId("outer").SetDelay(0.5f).Append(inner);
        // Has no effect on a tween owned by a sequence; x still reaches 5 below, halfway through
        // its second once the 0.5 s delay is over.
        inner.Kill();
        Assert.Equal(0, Tweens.Kill("inner"));
        Assert.False(Tweens.IsTweening("inner"));
        Assert.True(Tweens.IsTweening("outer"));

        Run(1f);
        Assert.Equal(5f, _x.Value, 4);
        seq.Pause();
        Run(0.5f);
        Assert.Equal(5f, _x.Value, 4);

        // Completing by id also reaches a paused sequence, and it ends the inner tween along with
        // it.
        Assert.Equal(1, Tweens.Complete("outer"));
        Assert.Equal(10f, _x.Value);
        Assert.False(inner.IsActive);
    }

    [Fact]
    public void A_running_tween_cannot_join_and_a_started_sequence_cannot_change()
    {
        var running = Lin(_y, 10f, 1f);
        var seq = Tween.Sequence().Append(Lin(_x, 10f, 1f));
        // This frame starts the sequence; from here on its layout is fixed.
        Host.Step();
        seq.Append(Lin(_w, 10f, 1f));
        Tween.Sequence().Append(running);
        Host.Step(7);
        Assert.Equal(1f, seq.Duration);
        Assert.Equal(10f, _y.Value); // still ran on its own
        // This tween was created one frame after the others, so it has had 7 of 8 frames: 7 / 8 of
        // 10 is 8.75.
        Assert.Equal(8.75f, _w.Value, 4); // refused, so it played on its own
    }

    /// <summary>
    /// The inner sequence lasts 2 s, so the way back starts there: at 3 s x has returned from 20 to
    /// 10, and at 3.5 s the first part, played backwards, is at 5.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 15f)]
    [InlineData(3f, 10f)]
    [InlineData(3.5f, 5f)]
    [InlineData(4f, 0f)]
    public void A_nested_sequence_plays_forward_and_back_under_a_yoyo_parent(float seconds, float expected)
    {
        var inner = Tween.Sequence().Append(Lin(_x, 10f, 1f)).Append(Lin(_x, 20f, 1f));
        Tween.Sequence().Append(inner).SetLoops(2, LoopType.Yoyo);
        Run(seconds);
        Assert.Equal(expected, _x.Value, 4);
    }
}

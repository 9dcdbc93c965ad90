/*
 * Checks the easing curves, first as plain functions through Eases.Evaluate and then through a
 * running tween. The direct tests cover the ends, the middle and the overshoot, and the last one
 * steps the host that TweenFixture supplies and compares the tweened value.
 */
using IsleAngler.Engine.Tweening;

namespace IsleAngler.Engine.Tests.Tweening;

public class EaseTests : TweenFixture
{
    /// <summary>
    /// Lists the enum's values at run time, so a newly added ease is tested without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (Ease e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_runs_from_zero_to_one_and_in_outs_cross_the_middle(Ease ease)
    {
        Assert.Equal(0f, Eases.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Eases.Evaluate(ease, 1f), 5);
        // Input outside 0 to 1 must give the end values, not carry the curve on.
        Assert.Equal(0f, Eases.Evaluate(ease, -0.5f), 5);
        Assert.Equal(1f, Eases.Evaluate(ease, 1.5f), 5);
        // continuity near the ends (no jump at 0 or 1)
        Assert.InRange(Eases.Evaluate(ease, 0.001f), -0.05f, 0.05f);
        Assert.InRange(Eases.Evaluate(ease, 0.999f), 0.95f, 1.05f);
        if (ease.ToString().StartsWith("InOut", StringComparison.Ordinal))
            Assert.Equal(0.5f, Eases.Evaluate(ease, 0.5f), 4);
    }

    [Fact]
    public void Back_and_elastic_overshoot_the_ends()
    {
        float min = 0f, max = 0f;
        // Leaves out 0 and 1 and samples between them, as the overshoot lies inside the range
        // while the ends stay exact.
        for (int i = 1; i < 100; i++)
        {
            float t = i / 100f;
            min = MathF.Min(min, MathF.Min(Eases.Evaluate(Ease.InBack, t), Eases.Evaluate(Ease.InElastic, t)));
            max = MathF.Max(max, MathF.Max(Eases.Evaluate(Ease.OutBack, t), Eases.Evaluate(Ease.OutElastic, t)));
        }
        Assert.True(min < -0.05f, $"min {min}");
        Assert.True(max > 1.05f, $"max {max}");
    }

    // a 0 -> 10 tween over one second, sampled after whole frames of 1/8 s
    [Theory]
    [InlineData(null, 2, 4.375f)]               // out-quad is the default
    [InlineData(Ease.Linear, 2, 2.5f)]
    [InlineData(Ease.Linear, 6, 7.5f)]
    [InlineData(Ease.InQuad, 2, 0.625f)]
    [InlineData(Ease.OutQuad, 4, 7.5f)]
    [InlineData(Ease.InOutCubic, 2, 0.625f)]
    [InlineData(Ease.InOutCubic, 6, 9.375f)]
    [InlineData(Ease.InSine, 4, 2.9289322f)]
    [InlineData(Ease.OutBounce, 4, 7.65625f)]
    [InlineData(Ease.OutBack, 8, 10f)]
    [InlineData(Ease.InElastic, 8, 10f)]
    public void Value_follows_the_ease(Ease? ease, int frames, float expected)
    {
        var box = new Box();
        var t = Tween.To(() => box.Value, v => box.Value = v, 10f, 1f);
        if (ease.HasValue) t.SetEase(ease.Value);
        // Two frames are a quarter of the way: out-quad gives 1 - 0.75 * 0.75 = 0.4375, so 4.375,
        // and in-out-cubic gives 4 * 0.25^3 = 0.0625, so 0.625.
        Host.Step(frames);
        Assert.Equal(expected, box.Value, 4);
    }
}

/*
 * Checks the engine's random numbers, rounding, angle difference and gradient noise. EngineRandom
 * is static, shared state, so its tests call InitState before drawing and stay independent of what
 * ran earlier.
 */
using IsleAngler.Engine.Maths;

namespace IsleAngler.Engine.Tests.Maths;

public class RandomAndRoundingTests
{
    [Fact]
    public void Reseeding_reproduces_the_sequence()
    {
        EngineRandom.InitState(1234);
        var a = Enumerable.Range(0, 20).Select(_ => EngineRandom.Range(0, 1000)).ToArray();
        EngineRandom.InitState(1234);
        var b = Enumerable.Range(0, 20).Select(_ => EngineRandom.Range(0, 1000)).ToArray();
        Assert.Equal(a, b);
        // A neighbouring seed must give another sequence, which rules out a generator that ignores
        // its seed.
        EngineRandom.InitState(1235);
        Assert.NotEqual(a, Enumerable.Range(0, 20).Select(_ => EngineRandom.Range(0, 1000)).ToArray());
    }

    [Fact]
    public void Ranges_respect_their_ends()
    {
        EngineRandom.InitState(7);
        var ints = Enumerable.Range(0, 5000).Select(_ => EngineRandom.Range(3, 6)).ToHashSet();
        // For integers the upper end is excluded, and 5000 draws are ample to hit all three
        // values; an empty range such as (4, 4) returns its lower end.
        Assert.Equal(new HashSet<int> { 3, 4, 5 }, ints);
        Assert.Equal(4, EngineRandom.Range(4, 4));
        for (int i = 0; i < 5000; i++)
        {
            float f = EngineRandom.Range(-2f, 2f);
            Assert.InRange(f, -2f, 2f);
            Assert.InRange(EngineRandom.InsideUnitCircle.Length(), 0f, 1.0001f);
        }
    }

    /// <summary>
    /// A half goes to the even neighbour: 1.5 and 2.5 both give 2.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(-0.5f, 0)]
    [InlineData(-1.5f, -2)]
    [InlineData(2.4f, 2)]
    public void Rounding_takes_halves_to_even(float v, int expected) => Assert.Equal(expected, Mathx.RoundToInt(v));

    /// <summary>
    /// The result is signed, from a to b: 350 - 10 = 340 wraps to -20, while exactly half a turn
    /// stays +180.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 180f, 180f)]
    public void Delta_angle_is_the_shortest_turn(float a, float b, float expected)
        => Assert.Equal(expected, Mathx.DeltaAngle(a, b), 3);

    [Fact]
    public void Gradient_noise_is_deterministic_smooth_and_in_range()
    {
        float min = 1f, max = 0f;
        for (int i = 0; i < 2000; i++)
        {
            float x = i * 0.137f, y = i * 0.071f;
            float n = GradientNoise.Sample(x, y);
            Assert.Equal(n, GradientNoise.Sample(x, y));
            Assert.True(MathF.Abs(n - GradientNoise.Sample(x + 0.001f, y)) < 0.01f);
            min = MathF.Min(min, n);
            max = MathF.Max(max, n);
        }
        // Bounds on both extremes also demand spread, so a constant 0.5 would fail.
        Assert.InRange(min, 0f, 0.3f);
        Assert.InRange(max, 0.7f, 1f);
    }
}

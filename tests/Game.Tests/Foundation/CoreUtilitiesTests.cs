/*
 * Pins the exact results of the foundation helpers: the PRNG and SubtractiveGenerator streams,
 * number and time formatting, hashing, shuffling, the pop animation and the screen-to-plane
 * projection. The pure functions are checked against tables of inputs and outputs, while the pop
 * and projection tests need a HeadlessHost for tweens, objects and a camera. The random sequences
 * are fixed number by number, so a change in the arithmetic or in the number of draws shows up
 * here.
 */
using System.Numerics;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Tests.Foundation;

public class CoreUtilitiesTests
{
    /// <summary>
    /// The state stays within 1 to 2147483646: a seed that is zero or negative after reduction
    /// modulo 2147483647 is raised by 2147483646, so -5 becomes 2147483641. Next multiplies by
    /// 16807 under the same modulus. That state equals -6, giving 2147483647 - 100842 = 2147382805.
    /// </summary>
    [Theory]
    [InlineData(0, 2147483646, 2147466840)]
    [InlineData(2147483647, 2147483646, 2147466840)]
    [InlineData(-5, 2147483641, 2147382805)]
    [InlineData(1, 1, 16807)]
    public void PrngSeedsFoldIntoTheStateRange(double seed, double state, double firstNext)
    {
        var prng = new PRNG(seed);
        Assert.Equal(state, prng.seed);
        Assert.Equal(firstNext, prng.Next());
    }

    // Pre-states chosen so that the state after one advance gives the fraction named.
    [Theory]
    [InlineData(2111515500, 0, 1, 0)]      // fraction exactly 0.5: halves go to even
    [InlineData(1905545152, 0, 1, 1)]      // just above 0.5
    [InlineData(67017027, 0, 1, 0)]        // just below 0.5
    [InlineData(739806647, 0, 10, 10)]     // the largest state rounds up to a fraction of 1
    [InlineData(2111515500, 3, 3, 3)]
    [InlineData(2111515500, -4, 4, 0)]
    public void PrngIntRangeRoundsHalvesToEven(double preState, int min, int max, int expected)
    {
        // The initializer runs after the constructor and sets the state directly, without folding.
        // Range advances the state before using it, hence the pre-states. Both bounds can be
        // returned, as 10 from 0 to 10 shows.
        var prng = new PRNG(1) { seed = preState };
        Assert.Equal(expected, prng.Range(min, max));
    }

    [Fact]
    public void PrngFloatRangeReachesItsTop()
    {
        // The upper bound is inclusive for floats as well, so a caller that scales the result to
        // an index must allow for the top value.
        var prng = new PRNG(1) { seed = 739806647 };
        Assert.Equal(1f, prng.Range(0f, 1f));
    }

    /// <summary>
    /// Scaled values round up to two decimals: 1124 is 1.124 thousand and shows 1.13k. The unit is
    /// picked before rounding, so 999999 gives 1,000.00k and not 1.00m. Beyond 1e36 the unit stays
    /// ah and the number grows: 1e40 is 10,000 of them.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(999.4, "1.00k")]
    [InlineData(1000, "1.00k")]
    [InlineData(1500, "1.50k")]
    [InlineData(1124, "1.13k")]
    [InlineData(1004, "1.01k")]
    [InlineData(1004999, "1.01m")]
    [InlineData(-1.5, "-2")]
    [InlineData(999999, "1,000.00k")]
    [InlineData(1000000, "1.00m")]
    [InlineData(2500000000, "2.50b")]
    [InlineData(1e36 * 2, "2.00ah")]
    [InlineData(1e40, "10,000.00ah")]
    [InlineData(2.5, "3")]
    [InlineData(0.5, "1")]
    public void FormatBigNumber(double n, string expected) => Assert.Equal(expected, UtilFunctions.FormatBigNumber(n));

    /// <summary>
    /// Hours are neither padded nor carried into days: 90061 = 25 * 3600 + 61 gives 25:01:01.
    /// </summary>
    [Theory]
    [InlineData(59, "0:00:59")]
    [InlineData(3725, "1:02:05")]
    [InlineData(0, "0:00:00")]
    [InlineData(90061, "25:01:01")]
    public void FormatTimeOfSeconds(long seconds, string expected) => Assert.Equal(expected, UtilFunctions.FormatTime(seconds));

    /// <summary>
    /// From one day up, the text is the whole days plus one, which is not the same as rounding up:
    /// exactly 2 days reads "3 days". Shorter spans use the clock form.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 0, 0, "2 days")]
    [InlineData(0, 0, 5, 0, "0:05:00")]
    [InlineData(0, 23, 59, 59, "23:59:59")]
    [InlineData(2, 0, 0, 0, "3 days")]
    public void FormatTimeOfSpan(int days, int hours, int minutes, int seconds, string expected) =>
        Assert.Equal(expected, UtilFunctions.FormatTime(new TimeSpan(days, hours, minutes, seconds)));

    /// <summary>
    /// Each character counts as its code minus 96, times 31 to the power of its position, so "ab"
    /// is 1 + 2 * 31 = 63. Capitals count negative, and the sign is kept. The sum for "userId" is
    /// 93817274, which modulo 1000009 leaves 816437.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("a", 1)]
    [InlineData("ab", 63)]
    [InlineData("A", -31)]
    [InlineData("userId", 816437)]
    public void RollingHash(string text, int expected) => Assert.Equal(expected, UtilFunctions.RollingHash(text));

    [Fact]
    public void SubtractiveGeneratorSeededWithZeroGivesItsKnownDraws()
    {
        var g = new SubtractiveGenerator(0);
        Assert.Equal(new[] { 1559595546, 1755192844, 1649316166 }, new[] { g.NextRaw(), g.NextRaw(), g.NextRaw() });
    }

    // The legacy seeded System.Random is the same generator; it checks the whole stream over many seeds.
    [Theory]
    [InlineData(1)]
    [InlineData(42)]
    [InlineData(-7)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void SubtractiveGeneratorMatchesTheReferenceStream(int seed)
    {
        var ours = new SubtractiveGenerator(seed);
        var reference = new Random(seed);
        // The bound changes with every draw, so the scaling is compared along with the raw stream,
        // and one extra or missing draw would shift all that follow.
        for (int i = 1; i <= 200; i++) Assert.Equal(reference.Next(i), ours.Next(i));
    }

    [Fact]
    public void SeededShuffleIsReproducible()
    {
        var list = Enumerable.Range(0, 10).ToList();
        UtilFunctions.Shuffle(list, 1);
        Assert.Equal(new[] { 6, 8, 4, 1, 9, 7, 5, 3, 0, 2 }, list);

        // Each vector carries its starting index in X, which shows that the order depends on the
        // seed and the count, not on the element type.
        var vectors = Enumerable.Range(0, 10).Select(i => new Vector3(i, 0, 0)).ToList();
        UtilFunctions.Shuffle(vectors, 1);
        Assert.Equal(list, vectors.Select(v => (int)v.X));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ShufflingTinyListsChangesNothing(int count)
    {
        var list = Enumerable.Range(5, count).ToList();
        UtilFunctions.Shuffle(list, 3);
        Assert.Equal(Enumerable.Range(5, count), list);
    }

    /// <summary>
    /// The angle runs from straight down through +X to straight up, so x follows the sine and y the
    /// negated cosine. Five decimals absorb float error.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -1f)]
    [InlineData(90f, 1f, 0f)]
    [InlineData(180f, 0f, 1f)]
    public void PolarToCartesianPointsAngleZeroDown(float angle, float x, float y)
    {
        var p = UtilFunctions.PolarToCartesian(angle, 1f);
        Assert.Equal(x, p.X, 5);
        Assert.Equal(y, p.Y, 5);
    }
}

public class PopTests
{
    [Fact]
    public void APopBouncesBackToFullSizeAndANewPopReplacesTheRunningOne()
    {
        using var host = new Engine.HeadlessHost();
        var obj = new Engine.Core.GameObject("button");
        UtilFunctions.Pop(obj, 2f);
        Assert.Equal(new Vector3(0.95f), obj.transform.localScale);
        host.StepSeconds(0.3f);
        UtilFunctions.Pop(obj, 0f);
        Assert.Equal(1, Engine.Tweening.Tweens.ActiveCount);
        // This is 0.75 s after the first pop but only 0.45 s after the second, so the replacement
        // runs its own full time. It settles within the next 0.1 s.
        host.StepSeconds(0.45f);
        Assert.NotEqual(1f, obj.transform.localScale.X);
        host.StepSeconds(0.1f);
        Assert.Equal(1f, obj.transform.localScale.X, 4);
    }
}

public class PlanePointTests
{
    // A camera at (0, 10, -10); the screen centre looks along its forward axis.
    [Theory]
    [InlineData(90f, 0f, 0f, 10f, -10f)]    // straight down: the point under the camera
    [InlineData(90f, 4f, 0f, 4f, -10f)]     // the plane's height is where the ray is cut
    [InlineData(45f, 0f, 0f, 0f, 0f)]       // 45 degrees down from 10 m up meets the ground 10 m ahead
    [InlineData(0f, 0f, 0f, 10f, -9.5f)]    // level: parallel to the plane, the ray's origin on the near plane
    public void TheCentreRayMeetsTheHorizontalPlane(float pitch, float height, float x, float y, float z)
    {
        using var host = new Engine.HeadlessHost();
        // GetWorldPositionOnPlane takes no camera argument, so the tag is what lets it find this
        // one.
        var cam = new Engine.Core.GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cam.transform.position = new Vector3(0f, 10f, -10f);
        cam.transform.rotation = Engine.Maths.Quat.Euler(pitch, 0f, 0f);
        cam.AddComponent<Camera>().nearClipPlane = 0.5f;
        var p = UtilFunctions.GetWorldPositionOnPlane(new Vector3(270f, 480f, 0f), height);
        Assert.Equal(x, p.X, 3);
        // The level ray never meets the plane, so its result keeps the camera's height of 10
        // instead of the requested one.
        Assert.Equal(pitch == 0f ? y : height, p.Y, 3);
        Assert.Equal(z, p.Z, 3);
    }
}

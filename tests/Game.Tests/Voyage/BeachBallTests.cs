/*
 * Tests how a beach ball sounds when knocked and how high it bounces off different layers. The
 * sound formula is checked as a pure function, while the bounce and the muting run in a stepped
 * physics world. Both physical tests share DropBoth, which drops two balls from equal heights onto
 * an island floor and a water floor.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Physics;
using IsleAngler.Game.Scenes;
using IsleAngler.Game.Tests.Chests;
using IsleAngler.Game.Tests.Screens;
using IsleAngler.Game.Voyage.Island;
using IsleAngler.Game.World;

namespace IsleAngler.Game.Tests.Voyage;

/// <summary>The beach ball's knock and its lift off anything but the island's ground.</summary>
public class BeachBallTests
{
    /// <summary>
    /// The rows fit a pitch of 0.5 + speed / 20 capped at 1, and a volume of speed / 10 capped at
    /// 1, less distance / 10. For speed 2 at distance 5 that gives 0.6 and 0.2 - 0.5 = -0.3, so the
    /// volume is returned without a floor at zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.5f, 0f)]
    [InlineData(5f, 0f, 0.75f, 0.5f)]
    [InlineData(10f, 2f, 1f, 0.8f)]
    [InlineData(30f, 4f, 1f, 0.6f)]
    [InlineData(2f, 5f, 0.6f, -0.3f)]
    public void AHarderKnockSoundsHigherAndLouderAndDistanceQuietensIt(float speed, float distance, float pitch, float volume)
    {
        var (p, v) = BeachBall.Knock(speed, distance);
        Assert.Equal(pitch, p, 4);
        Assert.Equal(volume, v, 4);
    }

    /// <summary>
    /// The box is 2 high and centred at -1, so its top lies at height 0 whatever the layer.
    /// </summary>
    static void Floor(float x, int layer)
    {
        var go = new GameObject("Floor") { layer = layer };
        go.transform.position = new Vector3(x, -1f, 0f);
        go.AddComponent<BoxCollider>().size = new Vector3(4f, 2f, 4f);
    }

    /// <summary>Drops a ball on island ground and one on the water, side by side, until both have bounced.</summary>
    static (BeachBall island, BeachBall water) DropBoth(ScreensWorld world)
    {
        Floor(0f, WorldLayers.Island);
        Floor(20f, WorldLayers.Water);
        var island = BeachBalls.Place(new Vector3(0f, 2f, 0f));
        var water = BeachBalls.Place(new Vector3(20f, 2f, 0f));
        world.Step();
        // Upward speed on both balls means both have bounced; the wait is limited to 3 seconds.
        world.Host.StepUntil(() => island.rigidbody.velocity.Y > 0f && water.rigidbody.velocity.Y > 0f, 3f);
        // the contacts are reported after the step that made them
        world.Step(2);
        return (island, water);
    }

    [Fact]
    public void OffTheWaterTheBallHopsALittleHigherThanOffTheIsland()
    {
        using var world = new ScreensWorld();
        var (island, water) = DropBoth(world);
        // Height, floor size and step count are equal for both balls, so a gap in upward speed
        // comes from the layer alone.
        Assert.True(water.rigidbody.velocity.Y > island.rigidbody.velocity.Y + 0.03f,
            $"water {water.rigidbody.velocity.Y}, island {island.rigidbody.velocity.Y}");
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheKnockSoundsUnlessSoundEffectsAreMuted(bool muted, bool sounds)
    {
        using var world = new ScreensWorld();
        // The sounds object has to exist before the drop, because the knock looks at the mute
        // setting when the ball lands.
        new GameObject("Sounds").AddComponent<FakeSounds>().muted = muted;
        var (island, _) = DropBoth(world);
        Assert.Equal(sounds, island.audioSource.isPlaying);
    }
}

using System.Numerics;
using IsleAngler.Engine;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Physics;
using IsleAngler.Engine.Storage;
using IsleAngler.Game.World;

namespace IsleAngler.Game.Tests.World;

/// <summary>The floating boat's forces, on a lone body (mass 1, no drag, no gravity) stepped once.</summary>
public sealed class BoatForceTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly Boat _boat;

    public BoatForceTests()
    {
        Prefs.OpenInMemory();
        var go = new GameObject("Boat");
        go.transform.SetPositionAndRotation(new Vector3(0f, BoatPhysics.WaterLine, 0f), Quat.Euler(0f, 30f, 0f));
        var body = go.AddComponent<Rigidbody>();
        body.mass = 1f;
        body.useGravity = false;
        body.linearDamping = 0f;
        body.angularDamping = 0f;
        body.inertiaTensor = Vector3.One;
        go.AddComponent<BoxCollider>();
        _boat = go.AddComponent<Boat>();
        _boat.rigidbody = body;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>One physics step at game time 0, where both bobbing sines are 0.</summary>
    void StepOnce()
    {
        _host.FrameDelta = Time.FixedStep;
        _host.Step();
    }

    [Fact]
    public void AnUprightBoatAtTheWaterLineAtTimeZeroFeelsNoForceAndNoTorque()
    {
        StepOnce();
        Assert.Equal(Vector3.Zero, _boat.rigidbody.velocity);
        Assert.Equal(Vector3.Zero, _boat.rigidbody.angularVelocity);
        Assert.Equal(new Vector3(0f, BoatPhysics.WaterLine, 0f), _boat.transform.position);
    }

    // height → vertical speed after one step (spring of 500 toward the water line, mass 1, 0.02 s)
    [Theory]
    [InlineData(0.9f, -10f)]
    [InlineData(-0.6f, 5f)]
    public void TheHullIsPulledToTheWaterLineFromAboveAndBelow(float height, float expectedVerticalSpeed)
    {
        _boat.rigidbody.position = new Vector3(0f, height, 0f);
        StepOnce();
        Assert.Equal(expectedVerticalSpeed, _boat.rigidbody.velocity.Y, 3);
    }

    [Fact]
    public void ATiltedHullIsTurnedBackTowardUpright()
    {
        _boat.rigidbody.rotation = Quat.Euler(0f, 30f, 20f);
        StepOnce();
        Vector3 w = _boat.rigidbody.angularVelocity;
        // rolling back: the turn opposes the tilt about the boat's own forward axis
        Vector3 forward = _boat.transform.forward;
        Assert.True(Vector3.Dot(w, forward) < -0.01f, $"angular velocity {w}");
        Assert.Equal(0f, Vector3.Dot(w, Vector3.UnitY), 3);
    }

    // sail input, anchored → speed along the bow after one step (full reverse runs at half force)
    [Theory]
    [InlineData(300f, false, 6f)]
    [InlineData(-300f, false, -3f)]
    [InlineData(300f, true, 0f)]
    public void SailForcePushesAlongTheBowAndReverseAtHalf(float wind, bool anchored, float expectedForwardSpeed)
    {
        _boat.anchored = anchored;
        _boat.AddWind(wind);
        StepOnce();
        Vector3 v = _boat.rigidbody.velocity;
        Assert.Equal(expectedForwardSpeed, Vector3.Dot(v, _boat.transform.forward), 3);
        Assert.Equal(0f, Vector3.Dot(v, _boat.transform.right), 3);
    }

    // authored sail yaw, inverted model, joystick x → the sail's target yaw (full rudder swings it 50 degrees)
    [Theory]
    [InlineData(0f, false, 1f, 50f)]
    [InlineData(0f, false, -1f, -50f)]
    [InlineData(0f, true, 1f, -50f)]
    [InlineData(180f, false, 0.5f, 205f)]
    public void TheSailSwingsWithTheRudder(float authored, bool inverted, float stickX, float expected)
    {
        const float rudder = 200f;
        Assert.Equal(expected, BoatPhysics.SailAngle(authored, stickX * rudder, rudder, inverted), 3);
    }

    [Fact]
    public void RudderTorqueTurnsTheBoatToTheRightAboutTheVertical()
    {
        _boat.anchored = false;
        _boat.AddTorque(10f);
        StepOnce();
        Assert.True(_boat.rigidbody.angularVelocity.Y > 0.1f);
        _host.StepSeconds(0.2f);
        Assert.True(Mathx.DeltaAngle(30f, _boat.transform.eulerAngles.Y) > 0f, "a positive torque turns clockwise seen from above");
    }

    // horizontal speed → chance per foam attempt (none at 0.5 and below, capped at speed 7)
    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(3f, 0.3f)]
    [InlineData(7f, 0.7f)]
    [InlineData(12f, 0.7f)]
    public void WakeFoamGrowsWithSpeed(float speed, float chance)
        => Assert.Equal(chance, BoatPhysics.FoamChance(speed, 0.1f), 4);
}

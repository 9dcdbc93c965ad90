/*
 * Holds and releases a simulated touch on the sailing joystick and checks what the boat, its sail,
 * the camera and the touch graphics do. The constructor puts the boat at a fixed spot at sea and
 * seats the player, so the tests start from the same pose. Tests that measure speed place the boat
 * there again before each further run, and release the touch between holds so that the next one
 * begins as a new touch.
 */
using System.Numerics;
using IsleAngler.Engine.Maths;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.World;
using static IsleAngler.Game.Tests.World.WorldTestKit;

namespace IsleAngler.Game.Tests.World;

/// <summary>The sailing joystick on the real home scene, the player seated in the boat out at sea.</summary>
public sealed class DrivingTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the home scene already stands when
    /// the boat is placed and boarded.
    /// </summary>
    readonly GameHarness _game = HomeUncovered();

    public DrivingTests()
    {
        PlaceBoat(new Vector3(0f, BoatPhysics.WaterLine, -45f), 90f);
        Board(_game);
    }

    public void Dispose() => _game.Dispose();

    // scene kind, touch on the upper half, fishing → the touch's mode, whether the boat turns, whether the camera turns
    [Theory]
    [InlineData(ContextType.Home, true, false, DrivingController.TouchMode.Move, true, false)]
    [InlineData(ContextType.Fishing, true, false, DrivingController.TouchMode.RotateCamera, false, true)]
    [InlineData(ContextType.Voyage, true, false, DrivingController.TouchMode.RotateCamera, false, true)]
    [InlineData(ContextType.Fishing, false, false, DrivingController.TouchMode.Move, true, false)]
    [InlineData(ContextType.Fishing, true, true, DrivingController.TouchMode.Move, false, false)]
    public void TheUpperHalfDragsTheCameraOnlyAtSeaAndNotWhileFishing(ContextType context, bool upper, bool fishing,
        DrivingController.TouchMode mode, bool boatTurns, bool cameraTurns)
    {
        // Only the context value changes; the home scene stays loaded, so the rows differ by the
        // rule under test and not by their surroundings.
        GameContext.contextType = context;
        if (fishing) TheBoat.SetFishing(true);
        float yaw = TheBoat.transform.eulerAngles.Y;
        // The push is always to the right, and only the height of the touch, 700 or 200, picks the
        // half of the screen.
        Hold(_game, new Vector2(270f, upper ? 700f : 200f), new Vector2(FullDeflectionPixels, 0f), 0.5f);
        Assert.Equal(mode, TheBoat.drivingController.touchMode);
        // DeltaAngle takes the short way round, so a turn through 0/360 is measured properly. The
        // 2 degree threshold ignores small drift; for the camera, a drag to the right makes the
        // offset negative.
        Assert.Equal(boatTurns, MathF.Abs(Mathx.DeltaAngle(yaw, TheBoat.transform.eulerAngles.Y)) > 2f);
        Assert.Equal(cameraTurns, TheCamera.rotationOffset < -5f);
    }

    [Fact]
    public void ASidewaysPushTurnsWithoutPushingForwardAndSwingsTheSail()
    {
        var model = TheBoat.GetActiveBoatComponents();
        float authored = TheBoat.initialSailRotation;
        Hold(_game, LowerMiddle, new Vector2(FullDeflectionPixels, 0f), 1f);
        // The swing is counted from the sail's authored angle, not from zero. With the model's
        // invert flag set, the same push gives the same swing to the other side.
        Assert.Equal(authored + BoatPhysics.MaxSailSwing, TheBoat.targetSailAngle, 3);
        Assert.True(HorizontalSpeed(TheBoat.rigidbody.velocity) < 0.1f, $"moving at {TheBoat.rigidbody.velocity}");
        Assert.True(TheBoat.rigidbody.angularVelocity.Y > 0.3f);
        Release(_game, LowerMiddle);

        model.invertSailRotation = true;
        Hold(_game, LowerMiddle, new Vector2(FullDeflectionPixels, 0f), 0.2f);
        Assert.Equal(authored - BoatPhysics.MaxSailSwing, TheBoat.targetSailAngle, 3);
    }

    [Fact]
    public void FullForwardAndFullReversePushWithTheActiveBoatsSail()
    {
        Hold(_game, LowerMiddle, new Vector2(0f, FullDeflectionPixels), 0.1f);
        // Projecting the velocity onto the boat's forward axis keeps the sign, so sailing
        // backwards reads as negative.
        var forward = Vector3.Dot(TheBoat.rigidbody.velocity, TheBoat.transform.forward);
        Release(_game, LowerMiddle);
        PlaceBoat(new Vector3(0f, BoatPhysics.WaterLine, -45f), 90f);
        Hold(_game, LowerMiddle, new Vector2(0f, -FullDeflectionPixels), 0.1f);
        var reverse = Vector3.Dot(TheBoat.rigidbody.velocity, TheBoat.transform.forward);
        Assert.True(forward > 0.3f);
        // Reverse pushes half as hard as forward. One decimal lets the ratio lie between about
        // -0.55 and -0.45.
        Assert.Equal(-0.5f, reverse / forward, 1);
    }

    [Fact]
    public void AnUpgradedBoatSailsFaster()
    {
        // Each call repeats the same start, push and duration, so the active boat is the only
        // difference between the two speeds.
        float Speed()
        {
            PlaceBoat(new Vector3(0f, BoatPhysics.WaterLine, -45f), 90f);
            Hold(_game, LowerMiddle, new Vector2(0f, FullDeflectionPixels), 0.5f);
            float v = HorizontalSpeed(TheBoat.rigidbody.velocity);
            Release(_game, LowerMiddle);
            return v;
        }
        float raft = Speed();
        var manager = BoatUpgradeManager.Instance;
        var canoe = manager.GetBoatUpgradeData("Canoe");
        // Level and active boat are set directly on the manager, without buying anything. At level
        // 15 the expected sail is the canoe's maxSail.
        canoe.level = 15;
        manager.activeBoatId = "Canoe";
        float canoeAtMax = Speed();
        var data = manager.GetBoatData("Canoe");
        // Speed is expected to follow sail strength, so the ratio of speeds must match the ratio
        // of sails, here the canoe's highest against the raft's lowest.
        Assert.Equal(data.maxSail / manager.GetBoatData("Raft").baseSail, canoeAtMax / raft, 1);
    }

    [Fact]
    public void WhileAnchoredATouchIsTakenButDrivesNothing()
    {
        TheBoat.SetFishing(true);
        // A diagonal push would both drive and turn a free boat, so one hold covers both kinds of
        // movement.
        Hold(_game, LowerMiddle, new Vector2(FullDeflectionPixels, FullDeflectionPixels), 0.5f);
        Assert.True(TheBoat.drivingController.IsTouched());
        Assert.False(TheBoat.wind);
        Assert.True(HorizontalSpeed(TheBoat.rigidbody.velocity) < 0.01f);
        Assert.True(MathF.Abs(TheBoat.rigidbody.angularVelocity.Y) < 0.01f);
        Release(_game, LowerMiddle);
        Assert.False(TheBoat.drivingController.IsTouched());
    }

    [Fact]
    public void ReleasingTheTouchStopsTheWindAndBringsTheGraphicsHome()
    {
        // Wind and camera movement are first seen switched on, so that finding them off after the
        // release proves something.
        Hold(_game, LowerMiddle, new Vector2(0f, FullDeflectionPixels), 0.3f);
        Assert.True(TheBoat.wind);
        Assert.True(CameraController.Instance.moving);
        Release(_game, LowerMiddle);
        Assert.False(TheBoat.wind);
        Assert.False(CameraController.Instance.moving);
        Assert.Equal(TheBoat.drivingController.touchDownDefaultCanvasPosition, TheBoat.drivingController.touchDisplay.anchoredPosition);
    }
}

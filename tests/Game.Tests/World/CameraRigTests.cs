/*
 * Puts the camera rig through mode changes, field of view pulses, wheel zoom and scene changes,
 * then checks the pose it settles in. A case changes one thing, steps simulated time, and reads
 * pitch, zoom, height, field of view or yaw back from the live scene. The small properties at the
 * top look the rig up anew on each use, so their values belong to the moment of the assertion.
 * Blend lengths and stepped times are chosen as pairs: stepping a little past a blend shows its
 * end pose, stepping less shows it still running.
 */
using System.Numerics;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.World;
using static IsleAngler.Game.Tests.World.WorldTestKit;
using Mode = IsleAngler.Game.World.Cameras.CameraController.CameraMode;

namespace IsleAngler.Game.Tests.World;

/// <summary>The camera rig on the real home scene.</summary>
public sealed class CameraRigTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, theory rows included, so no
    /// case sees a rig, zoom or panel left behind by another.
    /// </summary>
    readonly GameHarness _game = HomeUncovered();

    public void Dispose() => _game.Dispose();

    static Camera Main => TheCamera.cameraTransforms[0].GetComponent<Camera>();
    /// <summary>
    /// Zoom is the camera's own local Z, so a more negative number lies farther back: -35 is zoomed
    /// out, -10 is close.
    /// </summary>
    static float CameraZ => TheCamera.cameraTransforms[0].localPosition.Z;
    static float Pitch => Quat.ToEuler(TheCamera.cameraTelescope.localRotation).X;

    /// <summary>
    /// The last argument of Assert.Equal is a number of decimals, and both sides are rounded to it.
    /// A zoom of -20 therefore accepts roughly -19.95 to -20.05, while height gets two decimals
    /// because framings such as -0.15 would blur at one.
    /// </summary>
    static void AssertFramed(float angle, float zoom, float height, float fov)
    {
        Assert.Equal(angle, Pitch, 1);
        Assert.Equal(zoom, CameraZ, 1);
        Assert.Equal(height, TheCamera.cameraTelescope.localPosition.Y, 2);
        Assert.Equal(fov, Main.fieldOfView, 1);
    }

    // mode → pitch, zoom, height and field of view of the code's table (the scene frames the boat and customisation screens its own way)
    [Theory]
    [InlineData(Mode.DefaultWalking, 45f, -20f, 0f)]
    [InlineData(Mode.Fishing, 90f, -20f, 0f)]
    [InlineData(Mode.Casting, 90f, -20f, 0f)]
    [InlineData(Mode.Casted, 90f, -20f, 0f)]
    [InlineData(Mode.CaughtFish, 90f, -10f, 0f)]
    [InlineData(Mode.CharacterCustomization, 15f, -2.5f, -0.15f)]
    [InlineData(Mode.CharacterCustomizationHead, 15f, -3f, 0.6f)]
    [InlineData(Mode.IdleFishing, 15f, -1.5f, 1f)]
    [InlineData(Mode.Pet, 45f, -10f, 0f)]
    [InlineData(Mode.Focus, 45f, -15f, 0f)]
    public void EachModeBlendsTheRigToItsFraming(Mode mode, float angle, float zoom, float height)
    {
        // The transition flag must be up straight after the call, before a single frame is
        // stepped; 0.6 s then leaves 0.1 s of margin after the half-second blend.
        CameraController.SetCameraMode(mode, 0.5f);
        Assert.True(CameraController.InCameraSettingsTransition());
        _game.StepSeconds(0.6f);
        Assert.False(CameraController.InCameraSettingsTransition());
        Assert.Equal(mode, CameraController.GetCameraMode());
        AssertFramed(angle, zoom, height, 70f);
    }

    [Fact]
    public void TheBoatModesFrameTheBoatFromBehindAndFromAThreeQuarterView()
    {
        // The boat modes take their yaw from the boat, so the player is aboard before the mode is
        // set.
        Board(_game);
        CameraController.SetCameraMode(Mode.DefaultBoat, 0.5f);
        _game.StepSeconds(0.6f);
        AssertFramed(35f, -25f, 0f, 70f);
        Assert.Equal(TheBoat.transform.eulerAngles.Y, TheCamera.GetTargetYaw(), 1);

        CameraController.SetCameraMode(Mode.BoatUpgrade, 0.5f);
        _game.StepSeconds(0.6f);
        // The expected framing is read from the scene's own settings, so retuning them there does
        // not break this check.
        var s = TheCamera.cameraSettingsBoatUpgrade;
        AssertFramed(s.angle, s.zoom, s.height, s.fov);
        // Both sides are wrapped into 0 to 360 before comparing, because the subtraction can go
        // below zero: a boat heading of 90 gives -45, which becomes 315.
        Assert.Equal(Mathx.Repeat(TheBoat.transform.eulerAngles.Y - 135f, 360f), Mathx.Repeat(TheCamera.GetTargetYaw(), 360f), 1);
    }

    [Fact]
    public void ANewModeTakesOverFromABlendStillRunning()
    {
        CameraController.SetCameraMode(Mode.Casting, 2f);
        _game.StepSeconds(0.5f);
        CameraController.SetCameraMode(Mode.DefaultWalking, 0.5f);
        _game.StepSeconds(0.6f);
        Assert.False(CameraController.InCameraSettingsTransition());
        // The steps add up to 0.5 + 0.6 + 1.5 = 2.6 s, past the 2 s at which the first blend would
        // have ended by itself.
        _game.StepSeconds(1.5f);
        // the earlier, longer blend must not drag the rig back to its framing
        Assert.Equal(Mode.DefaultWalking, CameraController.GetCameraMode());
        AssertFramed(45f, -20f, 0f, 70f);

        // nor may an earlier blend's end cut a later, longer one short
        CameraController.SetCameraMode(Mode.Pet, 1f);
        _game.StepSeconds(0.5f);
        CameraController.SetCameraMode(Mode.Focus, 2f);
        // This is 1.2 s after the Pet blend began, so its 1 s end has passed, while the Focus
        // blend started at 0.5 s runs until 2.5 s.
        _game.StepSeconds(0.7f);
        Assert.True(CameraController.InCameraSettingsTransition());
    }

    [Fact]
    public void TheBoatScreenKeepsTheHudAwayWhileALeavingBlendEnds()
    {
        Board(_game);
        ThePlayer.ExitBoat();       // a two-second blend to walking, which brings the HUD back at its end
        _game.StepSeconds(1.1f);
        UIPanelSwitcher.Instance.SetPanel(BoatUpgradePanel.PanelID, UIPanel.TransitionType.Immediate);
        _game.Step();
        Assert.False(HUD.Instance.gameObject.activeSelf);
        // The leaving blend would end 2 s after ExitBoat; 1.1 + 1.5 s steps beyond that moment, so
        // a late return of the HUD would show here. The mode checked below comes from opening the
        // panel, as nothing in this test sets it.
        _game.StepSeconds(1.5f);
        Assert.False(HUD.Instance.gameObject.activeSelf);
        Assert.Equal(Mode.BoatUpgrade, CameraController.GetCameraMode());
    }

    [Fact]
    public void AFieldOfViewPulseSpringsBackToTheModesFieldOfView()
    {
        _game.StepSeconds(0.2f);
        var overlay = CameraOverlay.Instance.overlayCamera;
        float overlayBase = overlay.fieldOfView;
        // The pulse is added at once, with no frame needed: 70 + 20 = 90 on the main camera, and
        // the same 20 on top of whatever the overlay had.
        CameraController.PulseCameraFov(20f);
        Assert.Equal(90f, Main.fieldOfView, 3);
        Assert.Equal(overlayBase + 20f, overlay.fieldOfView, 3);
        _game.StepSeconds(0.3f);
        // The second pulse lands while the first is still springing back. The rest value must stay
        // 70; taking the field of view of that instant as the new base would leave the camera too
        // wide for good.
        CameraController.PulseCameraFov(20f);
        _game.StepSeconds(1.1f);
        Assert.Equal(70f, Main.fieldOfView, 2);
        Assert.Equal(overlayBase, overlay.fieldOfView, 2);

        // a mode change in the middle of a pulse takes the main camera over and leaves the overlay's spring alone
        CameraController.PulseCameraFov(20f);
        _game.StepSeconds(0.1f);
        CameraController.SetCameraMode(Mode.Pet, 0.3f);
        // Long enough for both: the 0.3 s blend, which ends at Pet's 70, and the overlay's spring,
        // given the same 1.1 s to settle as above.
        _game.StepSeconds(1.1f);
        Assert.Equal(70f, Main.fieldOfView, 2);
        Assert.Equal(overlayBase, overlay.fieldOfView, 2);
    }

    // the first camera's zoom → the water's fall-off distance (never from the square root of a negative)
    [Theory]
    [InlineData(-25f, 105f)]
    [InlineData(-4f, 66f)]
    [InlineData(0f, 40f)]
    [InlineData(1.5f, 40f)]
    public void TheWaterFallOffFollowsTheZoom(float z, float expected)
    {
        // The rows fit 40 + 13 × √(−z), with a z above zero counted as zero: -25 gives 40 + 13 × 5
        // = 105, -4 gives 40 + 13 × 2 = 66, and 1.5 stays at 40.
        Assert.Equal(expected, CameraController.WaterFalloffDistance(z), 3);
        CameraController.SetCameraSettings(new CameraController.CameraSettings(45f, z, 0f), 0f);
        _game.StepSeconds(1f);
        var water = TheCamera.water.sharedMaterial;
        Assert.Equal(expected, water.GetFloat("_FalloffDistance"), 1);
        // The start distance is worked out from the camera's actual Z after stepping, which ties
        // the material to where the camera really is.
        Assert.Equal(CameraController.WaterFalloffStart(CameraZ), water.GetFloat("_FalloffStart"), 2);
    }

    [Fact]
    public void PinchZoomStaysWithinItsRangeAndComesBackAfterFishing()
    {
        _game.StepSeconds(0.2f);
        // Input is queued for the coming frame and the step then plays that frame. There are more
        // notches than the range needs, so the end value shows the clamp and not the sum of the
        // notches.
        for (int i = 0; i < 30; i++) { _game.Host.Input.Wheel(_game.Host.Frame + 1, 1f); _game.Step(); }
        Assert.Equal(-10f, TheCamera.targetZ, 3);
        for (int i = 0; i < 40; i++) { _game.Host.Input.Wheel(_game.Host.Frame + 1, -1f); _game.Step(); }
        Assert.Equal(-35f, TheCamera.targetZ, 3);

        // Fishing imposes its own -20 over the player's -35. Back in walking mode the expected
        // zoom is the player's -35 again, not the -20 that the mode table gives for walking.
        CameraController.SetCameraMode(Mode.Fishing, 0.5f);
        _game.StepSeconds(0.6f);
        Assert.Equal(-20f, CameraZ, 1);
        CameraController.SetCameraMode(Mode.DefaultWalking, 0.5f);
        _game.StepSeconds(3f);
        Assert.Equal(-35f, CameraZ, 1);
    }

    [Theory]
    [InlineData("boat screen")]
    [InlineData("anchored boat")]
    public void NoPinchOffTheMainPanelOrAboardAnAnchoredBoat(string situation)
    {
        if (situation == "boat screen") UIPanelSwitcher.Instance.SetPanel(BoatUpgradePanel.PanelID, UIPanel.TransitionType.Immediate);
        else
        {
            Board(_game);
            TheBoat.SetFishing(true);
        }
        _game.StepSeconds(0.2f);
        // Read after settling and compared below without rounding: a refused notch must leave the
        // target exactly as it was, and must not store a zoom to restore later.
        float before = TheCamera.targetZ;
        for (int i = 0; i < 5; i++) { _game.Host.Input.Wheel(_game.Host.Frame + 1, 1f); _game.Step(); }
        Assert.Equal(before, TheCamera.targetZ);
        Assert.False(TheCamera.hasCachedZoom);
    }

    [Fact]
    public void AtHomeTheViewLooksPastThePlayerTowardTheIslandsLookPointTurnedByDrags()
    {
        // Setting the offset directly stands in for a drag; the view should end up 30 degrees
        // beyond the home yaw.
        TheCamera.rotationOffset = 30f;
        _game.StepSeconds(4f);
        float expected = CameraController.HomeViewYaw(ThePlayer.transform.position) + 30f;
        // Comparing the difference of the angles with zero avoids a false failure around 0 and
        // 360. With zero decimals, about half a degree either way passes.
        Assert.Equal(0f, Mathx.DeltaAngle(expected, TheCamera.transform.eulerAngles.Y), 0);
        // The check above uses HomeViewYaw for its own expectation, so this one pins the function
        // to a known position and a fixed result.
        Assert.Equal(0f, Mathx.DeltaAngle(0f, CameraController.HomeViewYaw(new Vector3(-5f, 0f, 0f))), 3);
    }

    [Fact]
    public void AnExpeditionOpensWithAWideViewOverTheOriginThenFliesToTheBoat()
    {
        GameContextSwitcher.SetFishing(FishingMapType.Temp1);
        _game.StepUntilScene("Temp1");
        // Two seconds in, the opening view must still hold: rig at the origin, 100 degrees wide,
        // movement blocked and HUD hidden.
        _game.StepSeconds(2f);
        Assert.True(TheCamera.inInitialTransition);
        Assert.True(CameraController.BlockMovement());
        Assert.Equal(Vector3.Zero, TheCamera.transform.position);
        Assert.Equal(100f, Main.fieldOfView, 1);
        Assert.False(HUD.Instance.gameObject.activeSelf);

        // At 8.5 s after arrival the flight is over and control is handed back: HUD, default panel
        // and boat mode together.
        _game.StepSeconds(6.5f);
        Assert.False(TheCamera.inInitialTransition);
        Assert.True(Vector3.Distance(TheCamera.transform.position, TheBoat.transform.position) < 3f);
        Assert.True(HUD.Instance.gameObject.activeSelf);
        Assert.Equal(UIPanelSwitcher.DefaultPanelID, UIPanelSwitcher.Instance.GetCurrentPanelID());
        Assert.Equal(Mode.DefaultBoat, CameraController.GetCameraMode());
    }
}

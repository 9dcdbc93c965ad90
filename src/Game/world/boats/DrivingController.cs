using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Input;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.World.Boats;

/// <summary>
/// The sailing joystick: a finger's offset from where it went down becomes sail force and rudder
/// torque; in a fishing scene or voyage a touch on the upper half turns the camera instead.
/// </summary>
public class DrivingController : JoystickController
{
    public Boat boat;

    protected override void Awake()
    {
        if (screenResizer != null && screenResizer.IsResized()) touchDownDefaultCanvasPosition.Y -= 120f;
        PlaceGraphicsAtDefault();
    }

    protected override void Update()
    {
        if (!touched)
        {
            if (!TryBeginTouch(() => boat != null && boat.IsFishing())) return;
            if (boat == null || boat.IsAnchored()) return;
            CameraController.SetMoving(true);
            boat.SetWind(true);
            if (touchMode == TouchMode.Move) CameraController.Instance.Live()?.SetRotationOffsetZero();
            return;
        }

        if (TouchLifted()) Release();
    }

    protected override void FixedUpdate()
    {
        // a second finger is the camera's pinch: driving pauses while it stays
        if (!touched || Input.touchCount > 1) return;
        if (!JoystickTouch.TryGetTouch(currentTouchFingerId, out var touch)) return;
        Vector2 current = JoystickTouch.ScreenToCanvas(canvasRect, touch.position);
        if (touchMode == TouchMode.RotateCamera)
        {
            TurnCamera(current);
            return;
        }
        float r = touchDownDisplay != null ? touchDownDisplay.rect.width * 0.5f : 100f;
        Vector2 knob = JoystickKnob(touchDownPosition, current, r, out Vector2 v);
        if (boat != null)
        {
            boat.AddWind(v.Y * BoatUpgradeManager.GetActiveBoatSail());
            boat.AddTorque(v.X * BoatUpgradeManager.GetActiveBoatRudder());
        }
        JoystickTouch.Place(canvasRect, touchDownDisplay, touchDownPosition);
        JoystickTouch.Place(canvasRect, touchDisplay, knob);
    }

    /// <summary>The knob point kept within radius r of the base, and the deflection (length at most 1).</summary>
    public static Vector2 JoystickKnob(Vector2 basePoint, Vector2 current, float r, out Vector2 deflection)
    {
        Vector2 offset = current - basePoint;
        Vector2 knob = offset.Length() > r ? basePoint + Vec.Normalized(offset) * r : current;
        deflection = r > 0f ? (knob - basePoint) / r : Vector2.Zero;
        return knob;
    }

    protected override void Release()
    {
        touched = false;
        CameraController.SetMoving(false);
        if (boat != null) boat.SetWind(false);
        PlaceGraphicsAtDefault();
    }

    public bool IsTouched() => touched;

    public float GetMaxTorque() => BoatUpgradeManager.GetActiveBoatRudder();
}

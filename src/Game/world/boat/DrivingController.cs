/*
 * Drives the boat from one finger. Update claims a new touch, fixes its mode and base point, and
 * switches on the wind and the camera's moving state; FixedUpdate then turns the finger's position
 * into force and torque on each physics step, or into camera rotation. Lifting the finger goes
 * through Release, which undoes those switches and returns the graphics to rest. Boat enables and
 * disables this component as the player boards or loses control, and ignores the forces while it
 * is anchored.
 */
using System.Collections;
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Input;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Scheduling;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.World;

/// <summary>
/// The sailing joystick: a finger's offset from where it went down becomes sail force and rudder
/// torque; in a fishing scene or voyage a touch on the upper half turns the camera instead.
/// </summary>
public class DrivingController : Behaviour
{
    public enum TouchMode
    {
        Move = 0,
        RotateCamera = 1,
    }

    public RectTransform canvasRect;
    public Boat boat;
    public ScreenResizer screenResizer;
    public RectTransform touchDownDisplay;
    public RectTransform touchDisplay;
    public bool touched;
    public bool mouseTouch;
    public TouchMode touchMode;
    public Vector2 touchDownPosition;
    /// <summary>
    /// Resting place of both graphics in canvas units; Awake lowers it by 120 on a resized screen,
    /// from -410 to -530.
    /// </summary>
    public Vector2 touchDownDefaultCanvasPosition = new(0f, -410f);
    public Vector2 lastTouchPosition;
    public int currentTouchFingerId;
    public bool firstActiveFrame;

    protected override void Awake()
    {
        if (screenResizer != null && screenResizer.IsResized()) touchDownDefaultCanvasPosition.Y -= 120f;
        PlaceGraphicsAtDefault();
    }

    protected override void OnEnable()
    {
        JoystickTouch.Show(touchDownDisplay, true);
        JoystickTouch.Show(touchDisplay, true);
        // The flag stays up until the second end of frame after enabling, and is handed to the
        // search for new touches in Update.
        firstActiveFrame = true;
        StartCoroutine(EndFirstActiveWindow());
    }

    protected override void OnDisable()
    {
        JoystickTouch.Show(touchDownDisplay, false);
        JoystickTouch.Show(touchDisplay, false);
    }

    IEnumerator EndFirstActiveWindow()
    {
        yield return new WaitForEndOfFrame();
        yield return new WaitForEndOfFrame();
        firstActiveFrame = false;
    }

    protected override void Update()
    {
        if (!touched)
        {
            if (!JoystickTouch.TryFindNewTouch(firstActiveFrame, out var touch) || CameraController.BlockMovement()) return;
            currentTouchFingerId = touch.fingerId;
            // The mode is settled once, at touch down, so a finger that later crosses the screen's
            // middle keeps its role.
            touchMode = JoystickTouch.IsCameraDragTouch(touch.position, boat != null && boat.IsFishing()) ? TouchMode.RotateCamera : TouchMode.Move;
            Vector2 canvas = JoystickTouch.ScreenToCanvas(canvasRect, touch.position);
            // With the fixed control the base is the drawn joystick, so the first contact can
            // already deflect it; otherwise the base is the finger itself and deflection starts at
            // zero.
            touchDownPosition = ControlSettings.GetControlType() == ControlSettings.Fixed
                ? JoystickTouch.CanvasPosition(canvasRect, touchDownDisplay)
                : canvas;
            lastTouchPosition = canvas;
            touched = true;
            // On an anchored boat the touch is still held, so a camera drag works, but wind and
            // the moving state stay off.
            if (boat == null || boat.IsAnchored()) return;
            CameraController.SetMoving(true);
            boat.SetWind(true);
            if (touchMode == TouchMode.Move) CameraController.Instance?.SetRotationOffsetZero();
            return;
        }

        // a finger the system dropped counts as lifted
        if (!JoystickTouch.TryGetTouch(currentTouchFingerId, out var held) || held.phase == TouchPhase.Ended || held.phase == TouchPhase.Canceled)
            Release();
    }

    protected override void FixedUpdate()
    {
        // a second finger is the camera's pinch: driving pauses while it stays
        if (!touched || Input.touchCount > 1) return;
        if (!JoystickTouch.TryGetTouch(currentTouchFingerId, out var touch)) return;
        Vector2 current = JoystickTouch.ScreenToCanvas(canvasRect, touch.position);
        if (touchMode == TouchMode.RotateCamera)
        {
            // Uses the movement since the last step, not since touch down: 10 canvas units to the
            // right add -1.5. lastTouchPosition must therefore be updated each time.
            CameraController.Instance?.IncrementRotationOffset((current.X - lastTouchPosition.X) * -0.15f);
            lastTouchPosition = current;
            return;
        }
        // The knob's reach is half the base graphic's width, or 100 without a graphic.
        float r = touchDownDisplay != null ? touchDownDisplay.rect.width * 0.5f : 100f;
        Vector2 knob = JoystickKnob(touchDownPosition, current, r, out Vector2 v);
        if (boat != null)
        {
            // Deflection runs from -1 to 1 on each axis, so the active boat's sail and rudder
            // stats are the largest force and torque passed on.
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
        // With r = 100, an offset of (0, 250) puts the knob 100 above the base and gives a
        // deflection of (0, 1); an offset of (60, 0) keeps the knob under the finger and gives
        // (0.6, 0).
        Vector2 knob = offset.Length() > r ? basePoint + Vec.Normalized(offset) * r : current;
        deflection = r > 0f ? (knob - basePoint) / r : Vector2.Zero;
        return knob;
    }

    void Release()
    {
        touched = false;
        CameraController.SetMoving(false);
        if (boat != null) boat.SetWind(false);
        PlaceGraphicsAtDefault();
    }

    void PlaceGraphicsAtDefault()
    {
        JoystickTouch.Place(canvasRect, touchDownDisplay, touchDownDefaultCanvasPosition);
        JoystickTouch.Place(canvasRect, touchDisplay, touchDownDefaultCanvasPosition);
    }

    /// <summary>
    /// Ends a held touch from outside. Boat calls it before disabling this component, since
    /// OnDisable only hides the graphics and Update no longer runs to notice the finger lifting.
    /// </summary>
    public void ForceTouchUp()
    {
        if (touched) Release();
    }

    public bool IsTouched() => touched;

    public float GetMaxTorque() => BoatUpgradeManager.GetActiveBoatRudder();
}

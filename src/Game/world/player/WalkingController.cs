/*
 * Turns one finger into walking or camera rotation. Update owns the touch: it picks up a new
 * finger, fixes its mode and start point, and releases it when the finger ends or disappears.
 * FixedUpdate reads the same finger by its id and either turns the camera or calls Walk, which
 * pushes the body, caps its speed and places the joystick graphics. The two share touched,
 * touchMode and currentTouchFingerId, and the mode stays the same until the next touch.
 */
using System.Collections;
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Input;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Physics;
using IsleAngler.Engine.Scheduling;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.World;

/// <summary>
/// The on-foot joystick: a finger's offset from where it went down pushes the character, relative
/// to the camera's yaw; in a fishing scene or voyage a touch on the upper half turns the camera.
/// </summary>
public class WalkingController : Behaviour, IWalkingControl
{
    public enum TouchMode
    {
        Move = 0,
        RotateCamera = 1,
    }

    public RectTransform canvasRect;
    public Rigidbody body;
    public Transform cameraParent;
    public Player player;
    public ScreenResizer screenResizer;
    public float deadzoneRadius = 50f;
    public float maxSpeedRadius = 200f;
    public float maxForce = 50f;
    public float maxSpeed = 0.2f;
    public RectTransform touchDownDisplay;
    public RectTransform touchDisplay;
    public bool touched;
    public bool mouseTouch;
    public bool rotatingForWalk;
    public TouchMode touchMode;
    public Vector2 touchDownPosition;
    public Vector2 touchDownDefaultCanvasPosition = new(0f, -410f);
    public Vector2 lastTouchPosition;
    public int currentTouchFingerId;
    public bool firstActiveFrame;

    Routine _stopTurning;

    protected override void Awake()
    {
        if (screenResizer != null && screenResizer.IsResized()) touchDownDefaultCanvasPosition.Y -= 200f;
        PlaceGraphicsAtDefault();
    }

    protected override void OnEnable()
    {
        JoystickTouch.Show(touchDownDisplay, true);
        JoystickTouch.Show(touchDisplay, true);
        firstActiveFrame = true;
        StartCoroutine(EndFirstActiveWindow());
    }

    protected override void OnDisable()
    {
        JoystickTouch.Show(touchDownDisplay, false);
        JoystickTouch.Show(touchDisplay, false);
    }

    /// <summary>
    /// Holds firstActiveFrame up until the second end of frame after enabling; Update passes the
    /// flag to the search for a new touch.
    /// </summary>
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
            touchMode = JoystickTouch.IsCameraDragTouch(touch.position, player != null && player.fishing) ? TouchMode.RotateCamera : TouchMode.Move;
            Vector2 canvas = JoystickTouch.ScreenToCanvas(canvasRect, touch.position);
            // With fixed controls the offset is measured from the drawn stick, so a first touch
            // away from its centre pushes at once. Otherwise the stick's centre is wherever the
            // finger landed, and the push starts at zero.
            touchDownPosition = ControlSettings.GetControlType() == ControlSettings.Fixed
                ? JoystickTouch.CanvasPosition(canvasRect, touchDownDisplay)
                : canvas;
            // Set to the finger itself even with fixed controls, so that the first camera step
            // measures only movement since the touch and the view does not jump.
            lastTouchPosition = canvas;
            touched = true;
            player?.SetWalking(true);
            return;
        }
        if (!JoystickTouch.TryGetTouch(currentTouchFingerId, out var held) || held.phase == TouchPhase.Ended || held.phase == TouchPhase.Canceled)
        {
            Release();
            // Restarting the timer gives each release its full half second, during which the
            // character can still turn along its remaining motion.
            if (_stopTurning != null) StopCoroutine(_stopTurning);
            _stopTurning = StartCoroutine(StopTurningSoon());
        }
    }

    IEnumerator StopTurningSoon()
    {
        yield return new WaitForSeconds(0.5f);
        rotatingForWalk = false;
    }

    protected override void FixedUpdate()
    {
        // A second finger suspends both walking and camera turning, but the first touch stays held
        // and resumes once one finger is left.
        if (touched && Input.touchCount <= 1 && JoystickTouch.TryGetTouch(currentTouchFingerId, out var touch))
        {
            Vector2 current = JoystickTouch.ScreenToCanvas(canvasRect, touch.position);
            if (touchMode == TouchMode.RotateCamera)
            {
                // Only the sideways change since the last step counts: 100 canvas units to the
                // right add -15 to the rotation offset.
                CameraController.Instance?.IncrementRotationOffset((current.X - lastTouchPosition.X) * -0.15f);
                lastTouchPosition = current;
            }
            else Walk(current);
        }
        if (rotatingForWalk && body != null && HorizontalSpeed(body.velocity) > 0.2f) SetRotation(body.velocity);
    }

    void Walk(Vector2 current)
    {
        rotatingForWalk = true;
        Vector2 offset = current - touchDownPosition;
        float m = offset.Length();
        float rim = deadzoneRadius + maxSpeedRadius;
        // The knob follows the finger up to the rim, 250 units with the default radii, and beyond
        // it stays on the rim in the finger's direction.
        Vector2 knob = m > rim ? touchDownPosition + Vec.Normalized(offset) * rim : current;
        if (body != null)
        {
            float yaw = cameraParent != null ? cameraParent.eulerAngles.Y : 0f;
            body.AddForce(WalkForce(offset, yaw, deadzoneRadius, maxSpeedRadius, maxForce));
            Vector3 v = body.velocity;
            float h = HorizontalSpeed(v);
            if (h > maxSpeed)
            {
                // Scales X and Z alike, so the direction holds while the speed drops to the cap:
                // (0.3, 0.4) has speed 0.5, k is 0.4 and the result is (0.12, 0.16). Y is left out
                // so that falling is not slowed.
                float k = maxSpeed / h;
                body.velocity = v = new Vector3(v.X * k, v.Y, v.Z * k);
                h = maxSpeed;
            }
            player?.characterAnimationController?.SetSpeed(h);
        }
        JoystickTouch.Place(canvasRect, touchDownDisplay, touchDownPosition);
        JoystickTouch.Place(canvasRect, touchDisplay, knob);
    }

    /// <summary>
    /// The push of a joystick offset (canvas units): along the offset turned by the camera's yaw,
    /// zero inside the dead zone and full at its rim plus the speed radius.
    /// </summary>
    public static Vector3 WalkForce(Vector2 offset, float cameraYaw, float deadzoneRadius, float maxSpeedRadius, float maxForce)
    {
        float m = offset.Length();
        Vector3 dir = Vec.Normalized(new Vector3(offset.X, 0f, offset.Y));
        dir = Vector3.Transform(dir, Quat.AngleAxis(cameraYaw, Vector3.UnitY));
        // With radii 50 and 200, an offset of 30 clamps to 50 and gives 0, 150 gives (150 - 50) /
        // 200 = 0.5, and anything from 250 up gives 1. A speed radius of zero would divide by
        // zero, so it yields no push.
        float amount = maxSpeedRadius > 0f
            ? (Math.Clamp(m, deadzoneRadius, deadzoneRadius + maxSpeedRadius) - deadzoneRadius) / maxSpeedRadius
            : 0f;
        return dir * maxForce * amount;
    }

    static float HorizontalSpeed(Vector3 v) => new Vector2(v.X, v.Z).Length();

    void Release()
    {
        touched = false;
        player?.SetWalking(false);
        PlaceGraphicsAtDefault();
    }

    void PlaceGraphicsAtDefault()
    {
        JoystickTouch.Place(canvasRect, touchDownDisplay, touchDownDefaultCanvasPosition);
        JoystickTouch.Place(canvasRect, touchDisplay, touchDownDefaultCanvasPosition);
    }

    public void ForceTouchUp()
    {
        if (touched) Release();
    }

    /// <summary>Turns the character 15% toward facing a direction (its height dropped).</summary>
    public void SetRotation(Vector3 lookAt)
    {
        // Dropping the height keeps the character upright. A direction shorter than about 0.0001
        // has no usable heading and is ignored.
        var flat = new Vector3(lookAt.X, 0f, lookAt.Z);
        if (flat.LengthSquared() < 1e-8f || player == null) return;
        var t = player.transform;
        t.rotation = Quat.Slerp(t.rotation, Quat.LookRotation(flat), 0.15f);
    }
}

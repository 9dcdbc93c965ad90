/*
 * Turns a held finger into force on the character's rigidbody. Update begins and ends the touch,
 * and FixedUpdate reads the finger's current position and either turns the camera or calls Walk,
 * depending on the touchMode chosen at the start. Walk pushes the body, caps its speed and draws
 * the joystick. Facing is handled apart from the push: rotatingForWalk lets the character turn
 * toward its velocity, and stays set for half a second after release.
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

namespace IsleAngler.Game.World.Avatar;

/// <summary>
/// The on-foot joystick: a finger's offset from where it went down pushes the character, relative
/// to the camera's yaw; in a fishing scene or voyage a touch on the upper half turns the camera.
/// </summary>
public class WalkingController : JoystickController, IWalkingControl
{
    public Rigidbody body;
    public Transform cameraParent;
    public Player player;
    public float deadzoneRadius = 50f;
    public float maxSpeedRadius = 200f;
    public float maxForce = 50f;
    public float maxSpeed = 0.2f;
    public bool rotatingForWalk;

    Routine _stopTurning;

    protected override void Awake()
    {
        // A resized screen lowers the resting place, which must happen before the graphics are
        // placed there.
        if (screenResizer != null && screenResizer.IsResized()) touchDownDefaultCanvasPosition.Y -= 200f;
        PlaceGraphicsAtDefault();
    }

    protected override void Update()
    {
        if (!touched)
        {
            if (!TryBeginTouch(() => player != null && player.fishing)) return;
            player.Live()?.SetWalking(true);
            return;
        }
        if (TouchLifted())
        {
            Release();
            // Stopping the earlier countdown makes the half second run from the latest release.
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
        // A second finger pauses both walking and camera turning; the touch itself stays held, so
        // control resumes when that finger lifts.
        if (touched && Input.touchCount <= 1 && JoystickTouch.TryGetTouch(currentTouchFingerId, out var touch))
        {
            Vector2 current = JoystickTouch.ScreenToCanvas(canvasRect, touch.position);
            if (touchMode == TouchMode.RotateCamera)
            {
                TurnCamera(current);
            }
            else Walk(current);
        }
        // This stands outside the touch test so that a character still gliding after release keeps
        // turning until StopTurningSoon clears the flag.
        if (rotatingForWalk && body != null && HorizontalSpeed(body.velocity) > 0.2f) SetRotation(body.velocity);
    }

    void Walk(Vector2 current)
    {
        rotatingForWalk = true;
        Vector2 offset = current - touchDownPosition;
        float m = offset.Length();
        float rim = deadzoneRadius + maxSpeedRadius;
        // Only the drawn knob is held at the rim, 250 units with the default radii; WalkForce gets
        // the full offset and does its own clamping.
        Vector2 knob = m > rim ? touchDownPosition + Vec.Normalized(offset) * rim : current;
        if (body != null)
        {
            float yaw = cameraParent != null ? cameraParent.eulerAngles.Y : 0f;
            body.AddForce(WalkForce(offset, yaw, deadzoneRadius, maxSpeedRadius, maxForce));
            Vector3 v = body.velocity;
            float h = HorizontalSpeed(v);
            // Scales X and Z alike so the direction stays, and leaves Y to gravity and slopes. At
            // speed 0.4 with a cap of 0.2, k is 0.5.
            if (h > maxSpeed)
            {
                float k = maxSpeed / h;
                body.velocity = v = new Vector3(v.X * k, v.Y, v.Z * k);
                h = maxSpeed;
            }
            player.Live()?.characterAnimationController.Live()?.SetSpeed(h);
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
        // With a dead zone of 50 and a speed radius of 200, an offset of 150 gives (150 - 50) /
        // 200 = 0.5, half of maxForce; from 250 on it stays at 1. A speed radius of zero gives no
        // push instead of a division by zero.
        float amount = maxSpeedRadius > 0f
            ? (Math.Clamp(m, deadzoneRadius, deadzoneRadius + maxSpeedRadius) - deadzoneRadius) / maxSpeedRadius
            : 0f;
        return dir * maxForce * amount;
    }

    static float HorizontalSpeed(Vector3 v) => new Vector2(v.X, v.Z).Length();

    protected override void Release()
    {
        touched = false;
        player.Live()?.SetWalking(false);
        PlaceGraphicsAtDefault();
    }

    /// <summary>Turns the character 15% toward facing a direction (its height dropped).</summary>
    public void SetRotation(Vector3 lookAt)
    {
        var flat = new Vector3(lookAt.X, 0f, lookAt.Z);
        // A vector with almost no horizontal length has no direction to face.
        if (flat.LengthSquared() < 1e-8f || player == null) return;
        var t = player.transform;
        t.rotation = Quat.Slerp(t.rotation, Quat.LookRotation(flat), 0.15f);
    }
}

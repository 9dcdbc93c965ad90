using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Physics;
using IsleAngler.Game.World;

namespace IsleAngler.Game.Voyage.Pickups;

/// <summary>
/// What the four pickups share: every physics step they are pulled toward a water line just below
/// zero and rock about an upright that sways with time; a touch by the boat or the player opens
/// them when nothing else has the screen.
/// </summary>
public abstract class FloatingPickup : Behaviour, ITriggerEnterHandler
{
    public const float WaterLine = -0.1f;

    public Rigidbody rigidbody;
    public float uprightTorque = 20f;
    public float buoyancyForce = 500f;
    public float oscillateTime = 5f;
    public float oscillateAmount = 0.25f;
    public float beachSlideForce = 1000f;
    public Vector3 upVector = Vector3.UnitY;

    protected override void Awake()
    {
        if (rigidbody == null) rigidbody = GetComponent<Rigidbody>();
    }

    protected override void FixedUpdate()
    {
        var body = rigidbody.Live();
        if (body == null) return;
        var rotation = body.rotation;
        upVector = SwayingUp(Time.time, Quat.ToEuler(rotation).Y, oscillateTime, oscillateAmount);
        body.AddTorque(UprightTorque(Vector3.Transform(Vector3.UnitY, rotation), upVector, uprightTorque));
        body.AddForce(new Vector3(0f, Buoyancy(body.position.Y, buoyancyForce), 0f));
    }

    /// <summary>The swaying upright at time t, turned by the body's yaw.</summary>
    public static Vector3 SwayingUp(float t, float yawDegrees, float oscillateTime, float oscillateAmount)
    {
        var up = new Vector3(MathF.Sin(t * oscillateTime * 0.77f) * oscillateAmount, 1f, MathF.Sin(t * oscillateTime) * oscillateAmount);
        return Vector3.Transform(up, Quat.Euler(0f, yawDegrees, 0f));
    }

    /// <summary>The vector part of the turn from the current up onto the upright, scaled.</summary>
    public static Vector3 UprightTorque(Vector3 currentUp, Vector3 upright, float strength)
    {
        var q = Quat.FromToRotation(currentUp, upright);
        return new Vector3(q.X, q.Y, q.Z) * strength;
    }

    /// <summary>A spring toward the water line: downward above it.</summary>
    public static float Buoyancy(float height, float strength) => (WaterLine - height) * strength;

    public void OnTriggerEnter(Collider other)
    {
        if (other == null || !IsToucher(other.gameObject.layer)) return;
        if (IsCollected() || !PickupRules.CanOpen()) return;
        OnTouched();
    }

    /// <summary>Only the boat and the player collect pickups.</summary>
    public static bool IsToucher(int layer) => layer == WorldLayers.Boat || layer == WorldLayers.Player;

    /// <summary>Opened already (a chest) or taken (a bottle).</summary>
    protected abstract bool IsCollected();

    protected abstract void OnTouched();

    /// <summary>The boat's driving touch ends, so the player does not keep steering under a reveal or panel.</summary>
    protected static void EndDrivingTouch() => BoatManager.GetBoat().Live()?.drivingController.Live()?.ForceTouchUp();
}

/*
 * Runs the boat as a physics body. FixedUpdate applies righting torque and buoyancy on every step,
 * keeps the boat inside the world, and eases the sail and the seat toward their targets. AddWind
 * and AddTorque add the player's driving on top, called from DrivingController's own physics step,
 * and do nothing while the boat is anchored. SetActiveBoatId picks the model whose sail, seat and
 * animator the step works on, and records the sail's resting pose that later steering and easing
 * start from.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Physics;
using IsleAngler.Engine.Rendering;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.World.Boats;

/// <summary>
/// The player's boat: a floating body held at the water line, kept upright with a gentle bob,
/// pushed by the sail and turned by the rudder, with one swappable model per catalogue boat.
/// </summary>
public class Boat : Behaviour, ICastingBoat
{
    public Rigidbody rigidbody;
    public DrivingController drivingController;
    /// <summary>The hull's colliders; their friction is the hull material's, switched by <see cref="SetWind"/>.</summary>
    public List<Collider> boatPhysicMaterial = new();
    public List<BoatComponents> boatComponents = new();
    public Material unlockedMaterial, lockedMaterial;
    public Prefab foamPrefab;
    /// <summary>
    /// Starts true, so the boat ignores sail and rudder until the anchor is lifted or
    /// SetFishing(false) is called.
    /// </summary>
    public bool anchored = true;
    public bool fishing;
    public float uprightTorque = 20f;
    public float buoyancyForce = 500f;
    public float oscillateTime = 5f;
    public float oscillateAmount = 0.25f;
    public float beachSlideForce = 1000f;
    public float foamSpawnRate = 0.1f;
    public float worldSize = 100f;
    public Vector3 upVector = Vector3.UnitY;
    /// <summary>
    /// The sail's goal in degrees. AddTorque and SetActiveBoatId set it, and FixedUpdate turns the
    /// sail toward it, so it keeps its last angle when steering stops.
    /// </summary>
    public float targetSailAngle = 180f;
    public bool wind;
    public BoatComponents activeBoatComponents;
    public Vector3 initialSailScale = Vector3.One;
    public float initialSailRotation;

    protected override void Awake()
    {
        rigidbody = rigidbody.Live() ?? GetComponent<Rigidbody>();
        // Passing true takes in models that are switched off, which SetActiveBoatId may need to
        // switch on.
        if (boatComponents.Count == 0) boatComponents.AddRange(GetComponentsInChildren<BoatComponents>(true));
    }

    protected override void Start()
    {
        switch (GameContext.CurrentContext)
        {
            case ContextType.Fishing:
                if (GameContext.firstTimeExpedition) PlaceAt(new Vector3(-50f, -0.1f, -30f), 85f);
                else PlaceAt(new Vector3(-45f, -0.1f, -45f), 45f);
                break;
            // Returning to a voyage restores the saved pose; on the first load the boat stays
            // where the scene has it.
            case ContextType.Voyage when !GameContext.initialVoyageLoad:
                transform.SetPositionAndRotation(GameContext.boatPosition, Quat.Euler(GameContext.boatRotation));
                // A kinematic body ignores forces, so buoyancy and righting cannot move the
                // restored boat until DisableKinematic runs five seconds later.
                if (rigidbody != null) rigidbody.isKinematic = true;
                Invoke(nameof(DisableKinematic), 5f);
                break;
        }
    }

    void PlaceAt(Vector3 position, float yaw) => transform.SetPositionAndRotation(position, Quat.Euler(0f, yaw, 0f));

    public void DisableKinematic()
    {
        if (rigidbody != null) rigidbody.isKinematic = false;
    }

    // ---- physics step ----

    protected override void FixedUpdate()
    {
        if (rigidbody == null) return;
        var t = transform;
        float time = Time.time;
        Vector3 position = t.position;

        // The target up vector sways with time, so righting the hull toward it also makes the boat
        // bob.
        upVector = BoatPhysics.BobbingUpVector(time, oscillateTime, oscillateAmount, t.eulerAngles.Y);
        rigidbody.AddTorque(BoatPhysics.RightingTorque(t.up, upVector, uprightTorque));
        rigidbody.AddForce(new Vector3(0f, BoatPhysics.BuoyancyForce(position.Y, buoyancyForce), 0f));

        var model = activeBoatComponents;
        Transform sail = model != null ? model.sail : null;
        // Covers a tenth of the remaining angle per step, which moves fast at first and then
        // settles. A locked sail keeps its rotation.
        if (sail != null && !model.lockSail)
            sail.localRotation = Quat.Slerp(sail.localRotation, Quat.Euler(0f, targetSailAngle * model.scaleSailRotation, 0f), 0.1f);

        var clamped = new Vector3(Math.Clamp(position.X, -worldSize, worldSize), position.Y, Math.Clamp(position.Z, -worldSize, worldSize));
        // Limits X and Z to worldSize either way: with 100, an X of 103 becomes 100. The local
        // position is updated too, because the beach and fish tests below use it.
        if (clamped != position) t.position = position = clamped;

        // A manned boat resting above the water without wind is pressed down. SetWind(false) has
        // set the hull's friction to 0, which lets it slide back instead of sticking.
        if (PlayerInBoat() && !wind && position.Y > 0.2f)
            rigidbody.AddForce(new Vector3(0f, -beachSlideForce, 0f));

        if (IntroTutorial.GetCurrentTutorialStep() == TutorialStep.FindFish)
        {
            // the same flat distance the nearest-fish rule measures
            var fish = FishingManager.GetNearestFish(position, out float distance);
            if (fish != null && distance < 12f)
                IntroTutorial.CompleteTutorialStep(TutorialStep.FindFish);
        }

        if (model != null)
        {
            if (model.playerSeat != null)
            {
                Vector3 seatTarget = fishing ? model.playerSeatPositionFishing : model.playerSeatPositionNotFishing;
                // The seat moves to its fishing place at 2.5% of the remaining way per step and
                // returns faster, at 10%.
                model.playerSeat.localPosition = Vector3.Lerp(model.playerSeat.localPosition, seatTarget, fishing ? 0.025f : 0.1f);
            }
            // Fishing shrinks the sail away to nothing; afterwards it grows back to the scale
            // recorded by SetActiveBoatId.
            if (sail != null)
                sail.localScale = Vector3.Lerp(sail.localScale, fishing ? Vector3.Zero : initialSailScale, 0.1f);
            model.SetSpeed(rigidbody.velocity.Length());
            if (model.spawnRipples)
            {
                // Three separate chances for foam, one unit behind the boat's centre, at it and
                // one unit ahead.
                SpawnFoam(-1f);
                SpawnFoam(0f);
                SpawnFoam(1f);
            }
        }
    }

    static bool PlayerInBoat()
    {
        var p = PlayerManager.GetPlayer();
        return p != null && p.inBoat;
    }

    void SpawnFoam(float offset)
    {
        if (foamPrefab == null) return;
        Vector3 v = rigidbody.velocity;
        // Speed counts up to 7 for both the chance and the size of the foam.
        float s = MathF.Min(7f, new Vector2(v.X, v.Z).Length());
        float chance = BoatPhysics.FoamChance(s, foamSpawnRate);
        if (chance <= 0f || EngineRandom.Value >= chance) return;
        Vector3 p = transform.position + transform.forward * offset
            + new Vector3(EngineRandom.Range(-0.2f, 0.2f), 0f, EngineRandom.Range(-0.2f, 0.2f));
        // under a floating origin the foam moves with the world
        var go = foamPrefab.Instantiate(new Vector3(p.X, 0f, p.Z), Quaternion.Identity, transform.parent);
        go.transform.localScale = Vector3.Zero;
        // Speed 6 with a factor of 0.5 gives size 3; speed 1 gives at most 0.5 and is raised to
        // the minimum of 1.5.
        float size = MathF.Max(1.5f, s * EngineRandom.Range(0.1f, 0.5f));
        go.GetComponent<Foam>().Live()?.Play(0.25f, size, size);
    }

    // ---- models and looks ----

    public void SetActiveBoatId(string boatId)
    {
        // Cleared first, so an id that matches no model switches them all off and leaves null,
        // which the other methods check for.
        activeBoatComponents = null;
        foreach (var c in boatComponents)
        {
            if (c == null) continue;
            bool match = c.boatId == boatId;
            c.gameObject.SetActive(match);
            if (match) activeBoatComponents = c;
        }
        var sail = activeBoatComponents != null ? activeBoatComponents.sail : null;
        if (sail != null)
        {
            // The resting scale and yaw are read from the chosen model, since each may have its
            // own; the target angle starts there so the sail does not swing after a change.
            initialSailScale = sail.localScale;
            initialSailRotation = sail.localEulerAngles.Y;
            targetSailAngle = initialSailRotation;
        }
        else
        {
            targetSailAngle = initialSailRotation;
        }
        if (rigidbody != null)
        {
            rigidbody.centerOfMass = Vector3.Zero;
            // Each model gets the same centre of mass and inertia, so the same torque turns them
            // alike.
            rigidbody.inertiaTensor = new Vector3(100f, 100f, 50f);
        }
    }

    public void SetLocked(bool locked)
    {
        var material = locked ? lockedMaterial : unlockedMaterial;
        if (material == null) return;
        foreach (var r in GetComponentsInChildren<MeshRenderer>(true))
        {
            var slots = r.sharedMaterials;
            // A renderer without material slots still gets one, and the others keep their slot
            // count so that every submesh is covered.
            int n = Math.Max(1, slots?.Length ?? 0);
            var next = new Material[n];
            for (int i = 0; i < n; i++) next[i] = material;
            r.sharedMaterials = next;
        }
    }

    // ---- driving ----

    public void SetFishing(bool fishing)
    {
        this.fishing = fishing;
        // Fishing and anchoring go together: starting drops the anchor and stopping lifts it.
        anchored = fishing;
        PlayerManager.GetPlayer().Live()?.SetShowFishingRod(fishing);
    }

    public void DropAnchor() => anchored = true;
    public void LiftAnchor() => anchored = false;

    public void SetWind(bool wind)
    {
        // DrivingController calls this with false on every release, even if the wind was never on;
        // an unchanged value leaves the colliders alone.
        if (this.wind == wind) return;
        this.wind = wind;
        float friction = wind ? 1f : 0f;
        foreach (var c in boatPhysicMaterial)
            if (c != null) c.friction = friction;
    }

    public void AddWind(float windForce)
    {
        if (anchored || rigidbody == null) return;
        rigidbody.AddForce(transform.forward * BoatPhysics.WindForce(windForce));
    }

    public void AddTorque(float torque)
    {
        if (anchored || rigidbody == null) return;
        bool invert = activeBoatComponents != null && activeBoatComponents.invertSailRotation;
        // The torque is measured against the active rudder stat, the most the joystick can send,
        // to find how far the sail swings from its resting yaw.
        targetSailAngle = BoatPhysics.SailAngle(initialSailRotation, torque, BoatUpgradeManager.GetActiveBoatRudder(), invert);
        rigidbody.AddTorque(new Vector3(0f, torque, 0f));
    }

    public void OnBoatEnter()
    {
        if (drivingController != null) drivingController.enabled = true;
    }

    public void OnBoatExit()
    {
        if (rigidbody == null) return;
        // Stops drift and spin when the player leaves; the body itself stays active and goes on
        // floating.
        rigidbody.velocity = Vector3.Zero;
        rigidbody.angularVelocity = Vector3.Zero;
    }

    public void DisableDrivingControls()
    {
        if (drivingController == null) return;
        // The touch must be released while the controller is enabled, or touched, wind and the
        // camera's moving state would stay on.
        drivingController.ForceTouchUp();
        drivingController.enabled = false;
    }

    public bool IsFishing() => fishing;
    public bool IsAnchored() => anchored;
    public BoatComponents GetActiveBoatComponents() => activeBoatComponents;
}

/*
 * Each physics step first senses ground and water and passes both to the animation, then lets the
 * pet's mode decide what it wants, and finally applies forces and caps the speed. Following works
 * through two flags, towards and away, which FollowChecks sets and Motion turns into pushes and
 * friction. Wandering pushes the body directly along a remembered direction. A seated pet leaves
 * the step before any force, and a pet without a body gets no further than the sensing and the
 * decisions.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Physics;

namespace IsleAngler.Game.Home.Pets;

/// <summary>
/// Moves a pet by forces every physics step: a follower keeps beside the player (walking back when it
/// falls behind, backing off when crowded, hopping when stuck), a sanctuary pet wanders, water pushes
/// it up; while it walks it slides without friction and stands firm when it stops. Seated in the boat
/// it rides along without physics.
/// </summary>
public class PetWalkingController : Behaviour
{
    public const float GroundProbe = 0.25f;
    public const float SideDistance = 1.5f;
    /// <summary>
    /// Start and stop distances differ so that a pet near one threshold does not flip between
    /// walking and standing at every step.
    /// </summary>
    public const float StartTowards = 2f, StopTowards = 1.5f;
    public const float StartAway = 1f, StopAway = 1.25f;
    public const float JumpDistance = 4f, JumpBelowSpeed = 0.5f;
    /// <summary>
    /// Rolled once per physics step, so a walk lasts about 1 / 0.02 = 50 steps on average and a
    /// pause about 1 / 0.01 = 100.
    /// </summary>
    public const float WanderEndChance = 0.02f, WanderStartChance = 0.01f;
    public const float LowJumpChance = 0.5f, HighJumpChance = 0.01f, LowGround = 0.1f;
    public const float SinkDepth = -0.25f;
    public const float WalkingFriction = 0f, StandingFriction = 2f;
    /// <summary>Horizontal speed limit of every pet but the follower.</summary>
    public const float WanderSpeed = 1f;

    public Pet pet;
    public PetAnimationController petAnimationController;
    public Collider physicsCollider;
    public Rigidbody body;
    /// <summary>The collider whose friction switches between walking and standing.</summary>
    public Collider petPhysicMaterial;
    public float walkForce = 50f;
    public float jumpForce = 250f;
    public float buoyancyForce = 10f;
    public bool movingTowardsPlayer;
    public bool movingAwayFromPlayer;
    public bool swimming;
    public bool grounded = true;
    public bool randomWalking;
    public Vector3 randomWalkDirection = Vector3.Zero;

    protected override void Awake()
    {
        // References that are already assigned are kept; the rest are looked up on the same
        // object.
        pet = pet.Live() ?? GetComponent<Pet>();
        body = body.Live() ?? GetComponent<Rigidbody>();
        petAnimationController = petAnimationController.Live() ?? GetComponent<PetAnimationController>();
    }

    /// <summary>Seated: no gravity, carried by the seat, no collisions; the reverse otherwise.</summary>
    public void SetInBoat(bool inBoat)
    {
        if (body != null)
        {
            body.useGravity = !inBoat;
            body.isKinematic = inBoat;
        }
        if (physicsCollider != null) physicsCollider.enabled = !inBoat;
    }

    /// <summary>
    /// A missing pet counts as frozen, so no mode logic runs for it.
    /// </summary>
    Pet.PetMode Mode => pet != null ? pet.petMode : Pet.PetMode.Freeze;

    protected override void FixedUpdate()
    {
        var player = PlayerManager.GetPlayer();
        var mode = Mode;
        Vector3 position = body != null ? body.position : transform.position;

        // Without a player there is no ground mask, and 0 selects no layer, so a pet outside the
        // boat then counts as airborne.
        int groundMask = player != null ? player.groundLayerMask : 0;
        grounded = mode == Pet.PetMode.InBoat || Physics.CheckSphere(position, GroundProbe, groundMask, QueryTriggerInteraction.Ignore);
        swimming = position.Y < 0f;
        if (petAnimationController != null)
        {
            petAnimationController.SetGrounded(grounded);
            petAnimationController.SetSwimming(swimming);
        }

        switch (mode)
        {
            // Leaves the whole method, not just the switch, so buoyancy, pushes and the speed cap
            // do not touch a seated pet.
            case Pet.PetMode.InBoat: return;
            case Pet.PetMode.RandomMove: TryRandomMove(player, position); break;
            case Pet.PetMode.FollowPlayer: FollowChecks(player, position); break;
        }
        if (body == null) return;
        Buoyancy(position);
        Motion(player, position);
        LimitSpeed(mode == Pet.PetMode.FollowPlayer ? FollowSpeedLimit(player) : WanderSpeed);
    }

    /// <summary>
    /// The follower may go as fast as the player's own limit so it can keep up; without a player or
    /// controller it falls back to the wander speed.
    /// </summary>
    static float FollowSpeedLimit(Player player) => player.Live()?.walkingController.Live()?.maxSpeed ?? WanderSpeed;

    void FollowChecks(Player player, Vector3 position)
    {
        if (player == null) return;
        var t = player.transform;
        // The player's position at the pet's height, so slopes and jumps do not count in the
        // distances below.
        Vector3 at = new(t.position.X, position.Y, t.position.Z);
        Vector3 side = t.right * SideDistance;
        // Distance to the nearer of the two spots 1.5 units to the player's right and left. At 2.1
        // the pet starts walking, at 1.8 it carries on, and at 1.4 it stops.
        float toSide = MathF.Min(Vector3.Distance(position, at - side), Vector3.Distance(position, at + side));
        if (!movingTowardsPlayer && toSide > StartTowards) movingTowardsPlayer = true;
        else if (movingTowardsPlayer && toSide < StopTowards) movingTowardsPlayer = false;

        // Measured to the player, not to the side spots: closer than 1 starts backing off, which
        // lasts until the gap exceeds 1.25.
        float near = Vector3.Distance(position, at);
        if (!movingAwayFromPlayer && near < StartAway) movingAwayFromPlayer = true;
        else if (movingAwayFromPlayer && near > StopAway) movingAwayFromPlayer = false;

        TryJump(player, position);
    }

    /// <summary>A pet stuck far from the player hops: grounded, dry and nearly still.</summary>
    void TryJump(Player player, Vector3 position)
    {
        if (body == null || player == null) return;
        if (Vector3.Distance(position, player.transform.position) > JumpDistance && body.velocity.Length() < JumpBelowSpeed && grounded && !swimming)
            body.AddForce(Vector3.UnitY * jumpForce);
    }

    public void TryRandomMove(Player player, Vector3 position)
    {
        if (randomWalking)
        {
            if (EngineRandom.Value < WanderEndChance) randomWalking = false;
        }
        else if (EngineRandom.Value < WanderStartChance)
        {
            randomWalking = true;
            // A whole-degree heading turned into a flat unit direction; 90 gives a = 0, which is
            // +X. It is kept until the next walk starts.
            float a = (EngineRandom.Range(0, 360) - 90f) * Quat.Deg2Rad;
            randomWalkDirection = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
        }
        if (!randomWalking || body == null) return;
        body.AddForce(randomWalkDirection * walkForce);
        // This roll only permits a hop; TryJump still wants the pet grounded, dry, nearly still
        // and more than 4 units from the player. As heights below 0 count as swimming, the higher
        // chance matters between 0 and 0.1.
        if (EngineRandom.Value < (position.Y < LowGround ? LowJumpChance : HighJumpChance)) TryJump(player, position);
    }

    void Buoyancy(Vector3 position)
    {
        // The lift grows with depth: at -0.5 it is 0.5 * 10 = 5. Between 0 and -0.25 there is
        // none, so the pet floats slightly sunk.
        if (position.Y < SinkDepth) body.AddForce(Vector3.UnitY * (-position.Y * buoyancyForce));
    }

    void Motion(Player player, Vector3 position)
    {
        if (petPhysicMaterial != null)
        {
            float friction = movingTowardsPlayer || movingAwayFromPlayer ? WalkingFriction : StandingFriction;
            // Written only when the value changes, not at every step.
            if (petPhysicMaterial.friction != friction) petPhysicMaterial.friction = friction;
        }
        if (player == null) return;
        var t = player.transform;
        if (movingAwayFromPlayer) body.AddForce(Flat(position - t.position) * walkForce);
        // Aims one unit to the player's left. That spot is 0.5 from the left side position, well
        // inside the stop distance, so the walk can end there.
        if (movingTowardsPlayer) body.AddForce(Flat(t.position - t.right - position) * walkForce);
    }

    static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        float length = v.Length();
        // Horizontal unit vector: (3, 5, 4) becomes (0.6, 0, 0.8). A nearly zero length returns
        // zero, avoiding a division that would feed NaN into the forces.
        return length > 1e-6f ? v / length : Vector3.Zero;
    }

    /// <summary>
    /// Scales only the horizontal part, so falls and hops keep their speed: with limit 1, (3, -2,
    /// 4) has h = 5 and becomes (0.6, -2, 0.8). Needs a body, which FixedUpdate checks first.
    /// </summary>
    void LimitSpeed(float limit)
    {
        var v = body.velocity;
        float h = MathF.Sqrt(v.X * v.X + v.Z * v.Z);
        if (h <= limit || h <= 0f) return;
        float k = limit / h;
        body.velocity = new Vector3(v.X * k, v.Y, v.Z * k);
    }
}

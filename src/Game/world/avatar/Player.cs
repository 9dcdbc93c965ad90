/*
 * Moves the character between walking and sitting in the boat. Start chooses from the game context
 * whether the player is placed on foot or seated at once. EnterBoat and ExitBoat raise
 * inBoatTransition, run a one-second tweened hop and leave the change of inBoat to a finalizing
 * method when the hop completes. LeaveGround hands movement from physics to the tweens, and
 * FinalizeBoatExit hands it back. FixedUpdate runs throughout, applying buoyancy and world bounds
 * and feeding the animator.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Physics;
using IsleAngler.Engine.Tweening;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.World.Avatar;

/// <summary>
/// The player's character: walks under the joystick, floats in the water, hops into and out of
/// the boat, and drives the character animator.
/// </summary>
public class Player : Behaviour, ICastingPlayer, IBoarding
{
    public Transform spawnPositionDefault;
    public Transform spawnPositionShop;
    public Rigidbody rigidbody;
    /// <summary>
    /// Switched off by LeaveGround and back on by FinalizeBoatExit.
    /// </summary>
    public List<Collider> colliders = new();
    public WalkingController walkingController;
    /// <summary>The character's colliders whose friction <see cref="SetWalking"/> switches.</summary>
    public List<Collider> playerPhysicMaterial = new();
    public GameObject fishingRod;
    public GameObject castSource;
    public List<Transform> legs = new();
    public int groundLayerMask;
    public float buoyancyForce = 100f;
    /// <summary>
    /// Half the width of the walkable square: 100 allows X and Z from -100 to 100.
    /// </summary>
    public float worldSize = 100f;
    /// <summary>
    /// Changes only when a hop ends, so during a hop it still holds the old state and
    /// inBoatTransition must be checked too.
    /// </summary>
    public bool inBoat;
    public bool inBoatTransition;
    public bool walking;
    public bool fishing;
    public event Action OnBoatEnter;
    public event Action OnBoatExit;
    public CharacterAnimationController characterAnimationController;

    public const float ExitHopSideways = 2.5f;

    bool ICastingPlayer.IsInBoatTransition => inBoatTransition;
    bool ICastingPlayer.IsInBoat => inBoat;

    protected override void Awake()
    {
        rigidbody = rigidbody.Live() ?? GetComponent<Rigidbody>();
    }

    protected override void Start()
    {
        // A first voyage load matches no case, so the player stays where the scene put them.
        switch (GameContext.CurrentContext)
        {
            case ContextType.Home:
                var spawn = GameContext.homeSpawn switch
                {
                    HomeSpawn.Default => spawnPositionDefault,
                    HomeSpawn.Shop => spawnPositionShop,
                    _ => null,
                };
                if (spawn != null) MoveTo(spawn.position + Vector3.UnitY * 0.5f, spawn.rotation);
                break;
            case ContextType.Fishing:
                EnterBoatImmediate();
                break;
            case ContextType.Voyage when !GameContext.initialVoyageLoad:
                if (GameContext.playerInBoat) EnterBoatImmediate();
                else
                {
                    MoveTo(GameContext.playerPosition, Quat.Euler(GameContext.playerRotation));
                    // The body is held still for 5 seconds, so gravity cannot drop it before
                    // DisableKinematic runs.
                    if (rigidbody != null) rigidbody.isKinematic = true;
                    Invoke(nameof(DisableKinematic), 5f);
                }
                break;
        }
    }

    void MoveTo(Vector3 position, Quaternion rotation)
    {
        if (rigidbody != null)
        {
            rigidbody.position = position;
            rigidbody.rotation = rotation;
        }
        else transform.SetPositionAndRotation(position, rotation);
    }

    protected override void FixedUpdate()
    {
        var t = transform;
        Vector3 p = t.position;
        // The lift grows with depth: at height -0.5 a buoyancyForce of 100 pushes up with 50, and
        // at 0 or above there is none.
        if (rigidbody != null && p.Y < 0f) rigidbody.AddForce(new Vector3(0f, -p.Y * buoyancyForce, 0f));
        // Skipped in the boat, where the seat carries the player and the bounds would pull them
        // off it.
        if (!inBoat)
        {
            var c = new Vector3(Math.Clamp(p.X, -worldSize, worldSize), p.Y, Math.Clamp(p.Z, -worldSize, worldSize));
            if (c != p) t.position = p = c;
        }
        var anim = characterAnimationController;
        if (anim == null) return;
        if (!walking) anim.SetSpeed(0f);
        anim.SetY(p.Y);
        // Never grounded during a hop and always grounded when seated; otherwise a small sphere
        // centred half a unit below the position must touch the ground mask.
        bool grounded = !inBoatTransition
            && (inBoat || Physics.CheckSphere(p - Vector3.UnitY * 0.5f, 0.25f, groundLayerMask, QueryTriggerInteraction.Ignore));
        anim.SetGrounded(grounded);
    }

    public void DisableKinematic()
    {
        if (rigidbody != null) rigidbody.isKinematic = false;
    }

    // ---- boarding ----

    static Boat TheBoat => BoatManager.GetBoat();

    /// <summary>
    /// Falls back from the model's seat to the model itself, then to the boat, then to null. The
    /// model is null when there is no boat or no active model, and callers then use a seat scale of
    /// 1.
    /// </summary>
    static Transform ActiveSeat(out BoatComponents model)
    {
        var boat = TheBoat;
        model = boat != null ? boat.GetActiveBoatComponents() : null;
        if (model == null) return boat != null ? boat.transform : null;
        return model.playerSeat != null ? model.playerSeat : model.transform;
    }

    /// <summary>
    /// A kinematic body without colliders lets the tweens alone move the character, with no gravity
    /// or contacts disturbing the hop.
    /// </summary>
    void LeaveGround()
    {
        if (rigidbody != null) rigidbody.isKinematic = true;
        SetColliders(false);
        if (walkingController != null)
        {
            walkingController.ForceTouchUp();
            walkingController.enabled = false;
        }
    }

    /// <summary>Hops into the boat's seat; the HUD's enter-boat button calls this.</summary>
    public void EnterBoat()
    {
        // Set before the event, so listeners already see the transition.
        inBoatTransition = true;
        OnBoatEnter?.Invoke();
        CameraController.Instance.Live()?.SetRotationOffsetZero();
        LeaveGround();

        var seat = ActiveSeat(out var model);
        var t = transform;
        // Keeping the world position starts the hop where the player stands, while the local
        // tweens to zero end it exactly on the seat, even if the boat moves meanwhile.
        t.SetParent(seat, true);
        Tweens.Kill(this);
        if (seat != null)
            seat.TweenScale(Vector3.One * (model != null ? model.playerSeatScale : 1f), 1f).SetTarget(this);
        t.TweenLocalRotation(Quaternion.Identity, 1f).SetTarget(this);

        // Never below 1: a player at height 2 gets 3, one floating at -0.5 gets 1.
        float top = MathF.Max(1f, t.position.Y + 1f);
        var hop = Tween.Sequence().SetTarget(this);
        hop.Insert(0f, t.TweenLocalPositionY(top, 0.5f).SetEase(Ease.OutSine));
        hop.Insert(0.5f, t.TweenLocalPositionY(0f, 0.5f).SetEase(Ease.InSine));
        hop.Insert(0f, t.TweenLocalPositionX(0f, 1f).SetEase(Ease.Linear));
        hop.Insert(0f, t.TweenLocalPositionZ(0f, 1f).SetEase(Ease.Linear));
        hop.OnComplete(FinalizeBoatEntry);

        CameraController.SetInBoat(true);
        CameraController.SetCameraMode(CameraController.CameraMode.DefaultBoat, 2f);
        CameraController.SetMoveViaFixedUpdate(false);
    }

    /// <summary>Seats the player at once (arriving in a fishing scene, a restored voyage, a teleport).</summary>
    public void EnterBoatImmediate()
    {
        // Reaches the seated state without the hop, so it raises no OnBoatEnter event and leaves
        // the camera mode alone.
        CameraController.Instance.Live()?.SetRotationOffsetZero();
        LeaveGround();
        var seat = ActiveSeat(out var model);
        var t = transform;
        Tweens.Kill(this);
        t.SetParent(seat, true);
        if (seat != null) seat.localScale = Vector3.One * (model != null ? model.playerSeatScale : 1f);
        t.localRotation = Quaternion.Identity;
        t.localPosition = Vector3.Zero;
        CameraController.SetInBoat(true);
        FinalizeBoatEntry();
    }

    /// <summary>
    /// Shared end of both ways in; the downward push makes the boat react to the added weight.
    /// </summary>
    public void FinalizeBoatEntry()
    {
        var boat = TheBoat;
        if (boat != null)
        {
            boat.rigidbody.Live()?.AddForce(new Vector3(0f, -1000f, 0f));
            boat.LiftAnchor();
            boat.OnBoatEnter();
        }
        CameraController.SetMoveViaFixedUpdate(true);
        SetShowLegs(false);
        inBoat = true;
        inBoatTransition = false;
        if (IntroTutorial.GetCurrentTutorialStep() > TutorialStep.CatchFish) HUD.SetExitBoatButton(true);
    }

    /// <summary>Hops out to the right of the boat; the HUD's leave-boat button calls this.</summary>
    public void ExitBoat()
    {
        inBoatTransition = true;
        OnBoatExit?.Invoke();
        CameraController.Instance.Live()?.SetRotationOffsetToBoatRotation();

        var boat = TheBoat;
        var t = transform;
        var seat = t.parent;
        Tweens.Kill(this);
        t.SetParent(boat != null ? boat.transform.parent : null, true);
        t.TweenScale(Vector3.One, 1f).SetTarget(this);
        // Reset only after the player has left the seat, so it does not resize them.
        if (seat != null) seat.localScale = Vector3.One;

        Vector3 land = t.position + t.right * ExitHopSideways;
        // The ray runs from height 3 down to -0.5. Island ground at 0.8 gives a landing height of
        // 1.3; with no hit the player lands at 0, in the water.
        bool ground = Physics.Raycast(new Vector3(land.X, 3f, land.Z), -Vector3.UnitY, out var hit, 3.5f, WorldLayers.IslandMask, QueryTriggerInteraction.Ignore);
        float landingHeight = ground ? hit.point.Y + 0.5f : 0f;

        float startY = t.position.Y;
        var hop = Tween.Sequence().SetTarget(this);
        hop.Insert(0f, t.TweenPositionY(startY + 1f, 0.5f).SetEase(Ease.OutSine));
        hop.Insert(0.5f, t.TweenPositionY(landingHeight, 0.5f).SetEase(Ease.InSine));
        hop.Insert(0f, t.TweenPositionX(land.X, 1f).SetEase(Ease.OutSine));
        hop.Insert(0f, t.TweenPositionZ(land.Z, 1f).SetEase(Ease.OutSine));
        // A landing without ground ends with a downward speed of 2.5, so the player dips before
        // buoyancy lifts them.
        hop.OnComplete(ground ? FinalizeBoatExit : FinalizeBoatExitDownForce);

        if (boat != null)
        {
            boat.OnBoatExit();
            // Holds the boat still during the hop; EnableBoatKinematics releases it 0.25 seconds
            // after the landing.
            if (boat.rigidbody != null) boat.rigidbody.isKinematic = true;
            boat.DropAnchor();
        }
        CameraController.SetInBoat(false);
        CameraController.SetCameraMode(CameraController.CameraMode.DefaultWalking, 2f);
        CameraController.SetMoveViaFixedUpdate(false);
        boat.Live()?.DisableDrivingControls();
    }

    public void FinalizeBoatExitDownForce()
    {
        if (rigidbody != null)
        {
            // Released first, because a velocity does not drive a kinematic body.
            rigidbody.isKinematic = false;
            rigidbody.velocity = new Vector3(0f, -2.5f, 0f);
        }
        FinalizeBoatExit();
    }

    /// <summary>
    /// Undoes LeaveGround step by step; anything newly switched off there must be restored here.
    /// </summary>
    public void FinalizeBoatExit()
    {
        if (rigidbody != null) rigidbody.isKinematic = false;
        SetColliders(true);
        if (walkingController != null) walkingController.enabled = true;
        CameraController.SetMoveViaFixedUpdate(true);
        SetShowLegs(true);
        inBoat = false;
        inBoatTransition = false;
        HUD.SetEnterBoatButton(true);
        Invoke(nameof(EnableBoatKinematics), 0.25f);
    }

    /// <summary>
    /// Calls the boat's OnBoatExit a second time, after the call at the start of the hop, so that
    /// method must bear repeating.
    /// </summary>
    public void EnableBoatKinematics()
    {
        var boat = TheBoat;
        if (boat == null) return;
        boat.OnBoatExit();
        if (boat.rigidbody != null) boat.rigidbody.isKinematic = false;
    }

    // ---- states ----

    void SetColliders(bool on)
    {
        foreach (var c in colliders)
            if (c != null) c.enabled = on;
    }

    public void SetWalking(bool walking)
    {
        // Friction is written only on a change: 0 lets the walker glide over the ground, 2 keeps a
        // standing player from sliding.
        if (this.walking == walking) return;
        this.walking = walking;
        float friction = walking ? 0f : 2f;
        foreach (var c in playerPhysicMaterial)
            if (c != null) c.friction = friction;
    }

    public void SetFishing(bool fishing)
    {
        this.fishing = fishing;
        if (walkingController != null) walkingController.enabled = !fishing;
        SetShowFishingRod(fishing);
    }

    public void SetShowFishingRod(bool show)
    {
        if (fishingRod != null) fishingRod.SetActive(show);
    }

    public void SetShowLegs(bool show)
    {
        // Scaling to zero hides the legs while their objects stay active.
        foreach (var l in legs)
            if (l != null) l.localScale = show ? Vector3.One : Vector3.Zero;
    }
}

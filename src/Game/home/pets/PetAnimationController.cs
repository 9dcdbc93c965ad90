/*
 * Each physics step reads the body's velocity, picks one of four states, sets the animator's pace
 * and turns the pet along its horizontal motion. Swimming outranks falling, which outranks walking
 * and standing. The flags and multiplier set from outside persist until changed. Pet calls
 * OnSetPetData after switching figures, so that the animator is looked up again for the figure now
 * shown.
 */
using System.Numerics;
using IsleAngler.Engine.Animation;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Physics;

namespace IsleAngler.Game.Home.Pets;

/// <summary>
/// Plays the shown figure's states from how the pet moves (swimming, falling, walking, standing), at a
/// pace that follows its speed, and turns the pet toward where it walks.
/// </summary>
public class PetAnimationController : Behaviour
{
    public enum PetAnimationState { Idle = 0, Walk = 1, Swim = 2, Fall = 3 }

    public static string ANIMATION_STATE_NAME_IDLE = "Idle A";
    public static string ANIMATION_STATE_NAME_WALK = "Walk";
    public static string ANIMATION_STATE_NAME_SWIM = "Swim/Fly";
    /// <summary>
    /// Shares its name with Swim, yet stays a separate state because falling plays at a fixed pace.
    /// </summary>
    public static string ANIMATION_STATE_NAME_FALL = "Swim/Fly";

    public const float MovingSpeed = 0.1f;
    public const float PacePerSpeed = 0.25f;
    public const float IdlePace = 0.5f;
    /// <summary>
    /// Applied per physics step: after ten steps toward a fixed heading about 20 % of the turn
    /// remains (0.85^10).
    /// </summary>
    public const float TurnShare = 0.15f;
    public const float IdleFade = 0.15f, OtherFade = 0.5f;

    public Rigidbody body;
    public Animator animator;
    public bool grounded = true;
    public bool swimming;
    public PetAnimationState currentAnimationState;
    public float speedMultiplier = 1f;

    protected override void Awake() => body = body.Live() ?? GetComponent<Rigidbody>();

    protected override void Start() => FindAnimator();

    void FindAnimator() => animator = GetComponentInChildren<Animator>();

    public void OnSetPetData() => FindAnimator();

    public void SetSpeedMultiplier(float speedMultiplier) => this.speedMultiplier = speedMultiplier;

    public void SetSwimming(bool swimming) => this.swimming = swimming;

    public void SetGrounded(bool grounded) => this.grounded = grounded;

    protected override void FixedUpdate()
    {
        var v = body != null ? body.velocity : Vector3.Zero;
        // Height is left out, so vertical motion alone never counts as walking or speeds up the
        // pace.
        float h = MathF.Sqrt(v.X * v.X + v.Z * v.Z);
        if (animator != null)
        {
            if (swimming)
            {
                SetAnimation(PetAnimationState.Swim);
                animator.speed = h * PacePerSpeed * speedMultiplier;
            }
            else if (!grounded)
            {
                SetAnimation(PetAnimationState.Fall);
                animator.speed = 1f;
            }
            else if (h > MovingSpeed)
            {
                SetAnimation(PetAnimationState.Walk);
                // At speed 2 with multiplier 2 the pace is 2 * 0.25 * 2 = 1.
                animator.speed = h * PacePerSpeed * speedMultiplier;
            }
            else
            {
                SetAnimation(PetAnimationState.Idle);
                animator.speed = IdlePace;
            }
        }
        // Runs even without an animator; below the threshold the pet keeps its last facing.
        if (h > MovingSpeed) SetRotation(transform.position + new Vector3(v.X, 0f, v.Z));
    }

    public void SetAnimation(PetAnimationState state)
    {
        // Called every step, so an unchanged state must not restart its fade.
        if (state == currentAnimationState) return;
        currentAnimationState = state;
        if (animator == null) return;
        // A faster pet blends faster: Walk at multiplier 2 fades in 0.25. Zero or negative
        // multipliers divide by 1 instead.
        float fade = (state == PetAnimationState.Idle ? IdleFade : OtherFade) / (speedMultiplier > 0f ? speedMultiplier : 1f);
        animator.CrossFade(StateName(state), fade);
    }

    public static string StateName(PetAnimationState state) => state switch
    {
        PetAnimationState.Walk => ANIMATION_STATE_NAME_WALK,
        PetAnimationState.Swim => ANIMATION_STATE_NAME_SWIM,
        PetAnimationState.Fall => ANIMATION_STATE_NAME_FALL,
        _ => ANIMATION_STATE_NAME_IDLE,
    };

    /// <summary>Turns a share of the way toward facing a point, staying upright.</summary>
    public void SetRotation(Vector3 lookAt)
    {
        var flat = lookAt - transform.position;
        flat.Y = 0f;
        // A point directly above, below or at the pet gives no heading to turn to.
        if (flat.LengthSquared() < 1e-8f) return;
        transform.rotation = Quat.Slerp(transform.rotation, Quat.LookRotation(flat), TurnShare);
    }
}

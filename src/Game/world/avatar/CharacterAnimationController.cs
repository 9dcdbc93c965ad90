/*
 * Passes values on to the animator's parameters by name, and does nothing when there is no live
 * animator.
 */
using IsleAngler.Engine.Animation;
using IsleAngler.Engine.Core;

namespace IsleAngler.Game.World.Avatar;

/// <summary>Feeds a character's animator: speed, height and the casting, reeling and grounded flags.</summary>
public class CharacterAnimationController : Behaviour
{
    public Animator animator;

    /// <summary>
    /// Speed is divided by 2.5 first, so 2.5 arrives as 1 and 5 as 2.
    /// </summary>
    public void SetSpeed(float speed) => animator.Live()?.SetFloat("Speed", speed / 2.5f);
    public void SetY(float y) => animator.Live()?.SetFloat("y", y);
    public void SetCasting(bool casting) => animator.Live()?.SetBool("Casting", casting);
    public void SetReeling(bool reeling) => animator.Live()?.SetBool("Reeling", reeling);
    public void SetGrounded(bool grounded) => animator.Live()?.SetBool("Grounded", grounded);
}

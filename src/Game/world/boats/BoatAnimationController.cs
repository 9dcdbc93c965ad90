/*
 * Passes a boat's speed to its animator, scaled so that a speed of 2.5 sets "Speed" to 1.
 */
using IsleAngler.Engine.Animation;
using IsleAngler.Engine.Core;

namespace IsleAngler.Game.World.Boats;

/// <summary>Feeds a boat model's animator.</summary>
public class BoatAnimationController : Behaviour
{
    public Animator animator;

    public void SetSpeed(float speed)
    {
        if (animator != null) animator.SetFloat("Speed", speed / 2.5f);
    }
}

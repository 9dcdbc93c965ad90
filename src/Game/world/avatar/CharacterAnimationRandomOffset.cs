using IsleAngler.Engine.Animation;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;

namespace IsleAngler.Game.World.Avatar;

/// <summary>Starts the idle animation at a random moment, so several characters do not move in step.</summary>
public class CharacterAnimationRandomOffset : Behaviour
{
    protected override void OnEnable()
    {
        var animator = GetComponent<Animator>();
        if (animator == null) return;
        float length = animator.GetCurrentAnimatorStateInfo().length;
        if (length <= 0f) return;
        animator.Play("Idle", EngineRandom.Range(0f, length));
    }
}

/*
 * Poses the avatar procedurally: each frame it reads Speed, Grounded and Casting from the animator
 * and overwrites the limb rotations and the body and head positions. Nothing moves until both
 * public fields are set, as AvatarModel.Build does. Only the walk phase and blend carry over
 * between frames.
 */
using System.Numerics;
using IsleAngler.Engine.Animation;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;

namespace IsleAngler.Game.Art;

/// <summary>Poses the avatar's limbs from its animator: a walk cycle by speed, a breathing idle, a tuck in the air.</summary>
public class AvatarPose : Behaviour
{
    public Animator animator;
    public AvatarModel.Parts parts;

    float _phase;
    float _walkBlend;

    protected override void Update()
    {
        if (animator == null || parts == null) return;
        float speed = animator.GetFloat("Speed") * 2.5f;
        bool grounded = animator.GetBool("Grounded");
        bool casting = animator.GetBool("Casting");
        float dt = Time.deltaTime;
        // Going from standing to full swing takes a quarter second, so starts and stops don't
        // snap.
        _walkBlend = Mathx.MoveTowards(_walkBlend, Math.Clamp(speed / 2.5f, 0f, 1f), dt * 4f);
        _phase += dt * (4f + speed * 3.2f);

        float swing = MathF.Sin(_phase) * 38f * _walkBlend;
        float breathe = MathF.Sin(Time.time * 2.2f) * 0.008f;
        float air = grounded ? 0f : 1f;
        parts.legLeft.localRotation = Quat.Euler(swing * (1f - air) - 25f * air, 0f, 0f);
        parts.legRight.localRotation = Quat.Euler(-swing * (1f - air) + 15f * air, 0f, 0f);
        float armSwing = -swing * 0.8f;
        parts.armLeft.localRotation = Quat.Euler(armSwing - 10f * air, 0f, -8f - 30f * air);
        parts.armRight.localRotation = casting ? Quat.Euler(-70f, 0f, 0f) : Quat.Euler(-armSwing - 10f * air, 0f, 8f + 30f * air);
        float bob = MathF.Abs(MathF.Sin(_phase)) * 0.035f * _walkBlend;
        // These constants repeat the pivots AvatarModel.Build gives the two bones; they are
        // siblings, so the head needs the bob added separately.
        parts.body.localPosition = new Vector3(0f, AvatarModel.HipHeight + 0.05f + bob + breathe, 0f);
        parts.head.localPosition = new Vector3(0f, 0.37f + bob + breathe * 1.5f, 0f);
    }
}

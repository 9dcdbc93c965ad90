using System.Numerics;
using IsleAngler.Engine.Animation;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;

namespace IsleAngler.Game.Art;

/// <summary>
/// Poses a pet figure from its animator: a breathing squash at rest, a hopping waddle when walking, a
/// nose-up bob when swimming or in the air; a cross-fade blends the two states' poses.
/// </summary>
public class PetPose : Behaviour
{
    public const string Idle = "Idle A", Walk = "Walk", SwimOrFly = "Swim/Fly";

    public Animator animator;
    public Transform figure;
    public float scale = PetModels.ModelScale;

    /// <summary>Adds the states a pet figure plays, the figure's resting pose first.</summary>
    public static Animator AddStates(GameObject go)
    {
        var animator = go.AddComponent<Animator>();
        animator.AddState(Idle, 1.2f);
        animator.AddState(Walk, 0.5f);
        animator.AddState(SwimOrFly, 1f);
        return animator;
    }

    readonly struct Shape
    {
        public readonly float lift, pitch, roll, stretch;
        public Shape(float lift, float pitch, float roll, float stretch) => (this.lift, this.pitch, this.roll, this.stretch) = (lift, pitch, roll, stretch);
        public static Shape operator *(Shape s, float w) => new(s.lift * w, s.pitch * w, s.roll * w, s.stretch * w);
        public static Shape operator +(Shape a, Shape b) => new(a.lift + b.lift, a.pitch + b.pitch, a.roll + b.roll, a.stretch + b.stretch);
    }

    static Shape Of(AnimatorStateInfo state)
    {
        if (!state.valid) return default;
        float turn = state.phase * MathF.PI * 2f;
        return state.name switch
        {
            Walk => new Shape(0.09f * MathF.Abs(MathF.Sin(turn)), 5f, 9f * MathF.Sin(turn), 0.05f * MathF.Cos(turn * 2f)),
            SwimOrFly => new Shape(0.04f * MathF.Sin(turn), -14f, 5f * MathF.Sin(turn), 0f),
            _ => new Shape(0f, 0f, 0f, 0.035f * MathF.Sin(turn)),
        };
    }

    protected override void LateUpdate()
    {
        if (animator == null || figure == null) return;
        var blend = animator.blend;
        var s = Of(blend.current) * blend.currentWeight + Of(blend.previous) * blend.previousWeight;
        figure.localPosition = new Vector3(0f, s.lift, 0f);
        figure.localRotation = Quat.Euler(s.pitch, 0f, s.roll);
        float across = 1f - s.stretch * 0.5f;
        figure.localScale = new Vector3(scale * across, scale * (1f + s.stretch), scale * across);
    }
}

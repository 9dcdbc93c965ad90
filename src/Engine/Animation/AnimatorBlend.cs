namespace IsleAngler.Engine.Animation;

/// <summary>
/// How a model should pose this frame: the current state with its weight and, during a
/// cross-fade, the state it fades from with the rest of the weight.
/// </summary>
public readonly struct AnimatorBlend
{
    public AnimatorStateInfo current { get; }
    public AnimatorStateInfo previous { get; }
    /// <summary>Weight of the current state, 0..1 (1 when no cross-fade runs).</summary>
    public float currentWeight { get; }
    public float previousWeight => previous.valid ? 1f - currentWeight : 0f;
    public bool inTransition => previous.valid;

    internal AnimatorBlend(AnimatorStateInfo current, AnimatorStateInfo previous, float currentWeight)
    {
        this.current = current;
        this.previous = previous;
        this.currentWeight = currentWeight;
    }
}

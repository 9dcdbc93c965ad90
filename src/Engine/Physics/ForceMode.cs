namespace IsleAngler.Engine.Physics;

/// <summary>How a force added to a rigid body is interpreted over the next fixed step.</summary>
public enum ForceMode
{
    /// <summary>A continuous force in newtons, integrated over the step (depends on mass).</summary>
    Force,
    /// <summary>A continuous acceleration, integrated over the step (ignores mass).</summary>
    Acceleration,
    /// <summary>An instant impulse in newton-seconds (depends on mass).</summary>
    Impulse,
    /// <summary>An instant change of velocity (ignores mass).</summary>
    VelocityChange,
}

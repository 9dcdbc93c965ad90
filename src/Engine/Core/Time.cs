/*
 * Holds the clock that GameLoop.RunFrame advances. The frame count, unscaled values and
 * frameDeltaTime are set before input is read, and fixedTime grows with each fixed step. time
 * moves on after those steps, so FixedUpdate still sees the previous frame's value.
 */
namespace IsleAngler.Engine.Core;

/// <summary>Frame clock. Scaled values stop when timeScale is 0; unscaled ones never do.</summary>
public static class Time
{
    public const float FixedStep = 0.02f;
    /// <summary>
    /// Caps the real delta before scaling: a one-second hitch adds 1 to unscaledTime but about
    /// 0.333 to time at scale 1.
    /// </summary>
    public const float MaxCatchUp = 0.3333333f;

    static float _timeScale = 1f;
    internal static bool inFixedStep;

    public static float time { get; internal set; }
    public static float unscaledTime { get; internal set; }
    public static float fixedTime { get; internal set; }
    public static float unscaledDeltaTime { get; internal set; }
    internal static float frameDeltaTime;
    public static float deltaTime => inFixedStep ? fixedDeltaTime : frameDeltaTime;
    public static float fixedDeltaTime { get; set; } = FixedStep;
    public static int frameCount { get; internal set; }
    public static float realtimeSinceStartup => unscaledTime;
    public static float timeSinceLevelLoad => time - levelLoadTime;
    internal static float levelLoadTime;

    public static float timeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f ? 0f : value;
    }

    internal static void Reset()
    {
        time = unscaledTime = fixedTime = unscaledDeltaTime = frameDeltaTime = levelLoadTime = 0f;
        frameCount = 0;
        _timeScale = 1f;
        fixedDeltaTime = FixedStep;
        inFixedStep = false;
    }
}

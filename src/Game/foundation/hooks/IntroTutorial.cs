namespace IsleAngler.Game.Foundation.Hooks;

/// <summary>The intro tutorial as the foundation needs it (implemented by the tutorial manager).</summary>
public interface IIntroTutorial
{
    TutorialStep CurrentTutorialStep { get; }
    void CompleteTutorialStep(TutorialStep step);
}

/// <summary>The intro tutorial's hold on the joysticks while it points at something.</summary>
public interface IMovementBlock
{
    bool BlockMovement { get; }
}

/// <summary>
/// Reaches the scene's intro tutorial. Without one in the scene the saved step answers and
/// completions are dropped.
/// </summary>
public static class IntroTutorial
{
    public const string TUTORIAL_STEP_KEY = SaveKeys.CurrentIntroTutorialStep;

    public static TutorialStep GetCurrentTutorialStep() =>
        SceneRole.Find<IIntroTutorial>()?.CurrentTutorialStep ?? (TutorialStep)SaveManager.GetInt(TUTORIAL_STEP_KEY);

    /// <summary>True when the step has been completed.</summary>
    public static bool IsPastStep(TutorialStep step) => step < GetCurrentTutorialStep();

    public static void CompleteTutorialStep(TutorialStep step) => SceneRole.Find<IIntroTutorial>()?.CompleteTutorialStep(step);

    /// <summary>True while the tutorial holds the player still.</summary>
    public static bool BlockMovement() => SceneRole.Find<IMovementBlock>()?.BlockMovement ?? false;
}

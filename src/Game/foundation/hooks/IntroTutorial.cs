namespace IsleAngler.Game.Foundation.Hooks;

/// <summary>The intro tutorial as the foundation needs it (implemented by the tutorial manager).</summary>
public interface IIntroTutorial
{
    TutorialStep CurrentTutorialStep { get; }
    void CompleteTutorialStep(TutorialStep step);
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
}

namespace IsleAngler.Game.Foundation.Hooks;

/// <summary>The intro tutorial as the foundation needs it (implemented by the tutorial manager).</summary>
public interface IIntroTutorial
{
    int CurrentTutorialStep { get; }
    void CompleteTutorialStep(int step);
}

/// <summary>
/// Reaches the scene's intro tutorial. Without one in the scene the saved step answers and
/// completions are dropped.
/// </summary>
public static class IntroTutorial
{
    public const string TUTORIAL_STEP_KEY = "currentIntroTutorialStep";

    public const int TotemDialog1 = 0;
    public const int FillInventory = 19;
    public const int ReturnHomeMapButton = 20;
    public const int ReturnHomeIslandButton = 21;
    public const int ReturnHomeGoButton = 22;
    public const int ClaimExpeditionRewards = 23;
    public const int Complete = 24;

    public static int GetCurrentTutorialStep() =>
        SceneRole.Find<IIntroTutorial>()?.CurrentTutorialStep ?? SaveManager.GetInt(TUTORIAL_STEP_KEY);

    /// <summary>True when the step has been completed.</summary>
    public static bool IsPastStep(int step) => step < GetCurrentTutorialStep();

    public static void CompleteTutorialStep(int step) => SceneRole.Find<IIntroTutorial>()?.CompleteTutorialStep(step);
}

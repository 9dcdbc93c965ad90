namespace IsleAngler.Game.Foundation.Hooks;

/// <summary>The guided follow-up tutorial as the foundation needs it.</summary>
public interface IGuidedTutorial
{
    VeskTutorial CurrentVeskTutorialStep { get; }
}

/// <summary>The guided tutorial's advance, asked for by the constructions and the map.</summary>
public interface IGuidedTutorialAdvance
{
    void StartVeskTutorial();
}

/// <summary>Reaches the scene's guided tutorial; without one the saved step answers and advances are dropped.</summary>
public static class GuidedTutorial
{
    public const string VESK_TUTORIAL_STEP_KEY = "VeskTutorialStep";

    public static VeskTutorial GetCurrentStep() =>
        SceneRole.Find<IGuidedTutorial>()?.CurrentVeskTutorialStep ?? (VeskTutorial)SaveManager.GetInt(VESK_TUTORIAL_STEP_KEY);

    public static void StartVeskTutorial() => SceneRole.Find<IGuidedTutorialAdvance>()?.StartVeskTutorial();
}

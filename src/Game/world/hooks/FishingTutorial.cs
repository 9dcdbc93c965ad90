using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.World.Hooks;

/// <summary>The intro tutorial's hints that the fishing loop shows and hides (implemented by the tutorial panel).</summary>
public interface IFishingTutorialHints
{
    void ShowTapOverlay(bool show);
    void ShowTutorialAfterCasting();
    void HideTutorialMessage();
}

/// <summary>The intro tutorial steps the fishing loop reads and completes, and its hints; skipped without a tutorial.</summary>
public static class FishingTutorial
{
    static IFishingTutorialHints Hints => SceneRole.Find<IFishingTutorialHints>();

    public static void ShowTapOverlay(bool show) => Hints?.ShowTapOverlay(show);
    public static void ShowTutorialAfterCasting() => Hints?.ShowTutorialAfterCasting();
    public static void HideTutorialMessage() => Hints?.HideTutorialMessage();

    /// <summary>True during the three cast-gesture steps.</summary>
    public static bool IsCastTouchStep(TutorialStep step) => step is TutorialStep.CastTouch or TutorialStep.CastTouch2 or TutorialStep.CastTouch3;
}

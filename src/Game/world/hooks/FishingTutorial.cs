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
    public const int CastButton = 14;
    public const int CastTouch = 15;
    public const int CastTouch2 = 16;
    public const int CastTouch3 = 17;
    public const int CatchFish = 18;
    public const int FillInventory = 19;
    public const int ReturnHomeMapButton = 20;

    static IFishingTutorialHints Hints => SceneRole.Find<IFishingTutorialHints>();

    public static void ShowTapOverlay(bool show) => Hints?.ShowTapOverlay(show);
    public static void ShowTutorialAfterCasting() => Hints?.ShowTutorialAfterCasting();
    public static void HideTutorialMessage() => Hints?.HideTutorialMessage();

    /// <summary>True during the three cast-gesture steps.</summary>
    public static bool IsCastTouchStep(int step) => step is CastTouch or CastTouch2 or CastTouch3;
}

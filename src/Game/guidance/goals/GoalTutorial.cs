using IsleAngler.Engine.Interface;
using IsleAngler.Game.Shop.Hooks;

namespace IsleAngler.Game.Guidance.Goals;

/// <summary>The tutorial spotlight as the goal list uses it (implemented by the intro tutorial's panel).</summary>
public interface ITutorialFocus
{
    void HideFocus();
    void FocusTarget(RectTransform target);
    void FocusShopButton();
}

/// <summary>
/// The tutorial spotlight as the goal list needs it; without a
/// tutorial panel or shop in the scene the calls are dropped.
/// </summary>
public static class GoalTutorial
{
    static ITutorialFocus Focus => SceneRole.Find<ITutorialFocus>();

    public static void HideFocus() => Focus?.HideFocus();
    public static void FocusTarget(RectTransform target) => Focus?.FocusTarget(target);
    public static void FocusShopButton() => Focus?.FocusShopButton();
    public static void QueueFocusCommonChestButton() => SceneRole.Find<ICommonChestFocus>()?.QueueFocusCommonChestButton();
}

using IsleAngler.Engine.Interface;

namespace IsleAngler.Game.Shop.Hooks;

/// <summary>The tutorial's focus rectangle as the shop uses it (implemented by the tutorial panel).</summary>
public interface IShopTutorialFocus
{
    void HideFocusRect();
    void FocusCommonChestButton(RectTransform commonChestButton);
}

/// <summary>The shop's common chest, pointed at when the chest goal's button is pressed (implemented by the shop panel).</summary>
public interface ICommonChestFocus
{
    void QueueFocusCommonChestButton();
}

/// <summary>Reaches the tutorial's focus rectangle; calls are dropped while the scene has none.</summary>
public static class TutorialFocus
{
    public static void Hide() => SceneRole.Find<IShopTutorialFocus>()?.HideFocusRect();
    public static void FocusCommonChestButton(RectTransform target) => SceneRole.Find<IShopTutorialFocus>()?.FocusCommonChestButton(target);
}

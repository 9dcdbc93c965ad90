
namespace IsleAngler.Game.Shop.Hooks;

/// <summary>The shop screen's parts a chest bought there refreshes afterwards.</summary>
public interface IChestShopPanel
{
    void UpdateHideIfHasSaveValue();
    void UnlockScroll();
}

/// <summary>The goal panel, shown again after the goal's chest.</summary>
public interface IChestGoalPanel
{
    void DelayedTogglePostTutorialGoalPanel(float delay);
}

/// <summary>Reaches the shop screen and the goal panel; calls are dropped while the scene has none.</summary>
public static class ChestShopScreens
{
    public static void UpdateHideIfHasSaveValue() => SceneRole.Find<IChestShopPanel>()?.UpdateHideIfHasSaveValue();
    public static void UnlockScroll() => SceneRole.Find<IChestShopPanel>()?.UnlockScroll();
    public static void DelayedTogglePostTutorialGoalPanel(float delay) => SceneRole.Find<IChestGoalPanel>()?.DelayedTogglePostTutorialGoalPanel(delay);
}


namespace IsleAngler.Game.Shop.Hooks;

/// <summary>The post-tutorial goal list as chests need it (implemented by the goal manager).</summary>
public interface IShopGoals
{
    /// <summary>True when the goal has no record or its reward has been claimed.</summary>
    bool IsComplete(int step);
    bool HasGoalInProgress(int step);
    void CompletePostTutorialGoalStep(int step);
}

/// <summary>
/// Reaches the scene's goal list. Without one a goal reads as having no record: complete, never in
/// progress, and completions are dropped.
/// </summary>
public static class ShopGoals
{
    public const int BuyBoatPartShipment = PostTutorialGoalStep.BuyBoatPartShipment;
    public const int CollectPet = PostTutorialGoalStep.CollectPet;

    static IShopGoals Goals => SceneRole.Find<IShopGoals>();

    public static bool IsComplete(int step) => Goals?.IsComplete(step) ?? true;
    public static bool HasGoalInProgress(int step) => Goals?.HasGoalInProgress(step) ?? false;
    public static void CompletePostTutorialGoalStep(int step) => Goals?.CompletePostTutorialGoalStep(step);
}

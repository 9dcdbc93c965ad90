using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.World.Hooks;

/// <summary>The post-tutorial goal list as the boat screens need it (implemented by the goal manager).</summary>
public interface IPostTutorialGoals
{
    void CompletePostTutorialGoalStep(int step);
}

/// <summary>Reaches the scene's goal list; without one the completion is dropped.</summary>
public static class PostTutorialGoals
{
    public const int UnlockNewBoat = PostTutorialGoalStep.UnlockNewBoat;
    public const int UpgradeBoat = PostTutorialGoalStep.UpgradeBoat;

    public static void CompletePostTutorialGoalStep(int step) => SceneRole.Find<IPostTutorialGoals>()?.CompletePostTutorialGoalStep(step);
}

using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Voyage.Island;

/// <summary>The goal list's reward state, as the treat chest needs it (implemented by the goal manager).</summary>
public interface IGoalRewardQueries
{
    /// <summary>True when the goal is in the list and its reward is not yet collected.</summary>
    bool IsRewardPending(int step);
}

/// <summary>Reaches the scene's goal list; without one no goal is pending.</summary>
public static class IslandGoals
{
    public const int CollectPet = PostTutorialGoalStep.CollectPet;

    public static bool IsRewardPending(int step) => SceneRole.Find<IGoalRewardQueries>()?.IsRewardPending(step) ?? false;
}

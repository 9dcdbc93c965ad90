using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.World.Hooks;

/// <summary>The goal list's query, as the island fish generator needs it (implemented by the goal manager).</summary>
public interface IPostTutorialGoalQueries
{
    bool IsComplete(int step);
}

/// <summary>The goals a catch completes, per island, and the compendium gate of fish generation.</summary>
public static class FishingGoals
{
    public const int CompleteCompendium0 = PostTutorialGoalStep.CompleteCompendium0;

    /// <summary>Per island: complete compendium, first catch (p &gt; 0), five species (p &gt; 4); 0 where there is none.</summary>
    static readonly (int compendium, int catchFish, int discoverFive)[] IslandGoals =
    {
        (17, 0, 0),
        (18, 40, 46),
        (19, 41, 47),
        (20, 42, 48),
        (21, 43, 49),
        (22, 44, 50),
        (29, 45, 51),
    };

    /// <summary>Without a goal list every goal counts as complete (there is no record to be open).</summary>
    public static bool IsComplete(int step) => SceneRole.Find<IPostTutorialGoalQueries>()?.IsComplete(step) ?? true;

    /// <summary>The goals to complete after a catch on island i with p species of it caught.</summary>
    public static IEnumerable<int> GoalsForCatch(int islandIndex, bool compendiumComplete, int progress)
    {
        if (islandIndex < 0 || islandIndex >= IslandGoals.Length) yield break;
        var g = IslandGoals[islandIndex];
        if (compendiumComplete) yield return g.compendium;
        if (islandIndex == 0) yield break;
        if (progress > 0) yield return g.catchFish;
        if (progress > 4) yield return g.discoverFive;
    }

    public static void CompleteGoalsForCatch(string fishId)
    {
        int i = CatchCompendium.GetIslandIndexForFish(fishId);
        foreach (int step in GoalsForCatch(i, CatchCompendium.HasCompletedCompendium(i), CatchCompendium.GetCompendiumProgress(i)))
            PostTutorialGoals.CompletePostTutorialGoalStep(step);
    }
}

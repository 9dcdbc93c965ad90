using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.World;

namespace IsleAngler.Game.Tests.Fishing;

/// <summary>
/// Stands in for the systems a catch reports to that are not built yet (compendium, goals, jobs,
/// tutorial) and records what the fishing loop asks of them, in order.
/// </summary>
public sealed class CatchFakes : Behaviour,
    ICatchCompendium, IPostTutorialGoalQueries, IPostTutorialGoals, ICatchTasks, IIntroTutorial
{
    public readonly List<string> Calls = new();
    public bool IslandUnlocked = true;
    public readonly HashSet<string> Caught = new();
    public bool CompendiumGoalOpen;
    public TutorialStep IntroStep = TutorialStep.Complete;

    public bool HasCaughtFish(string fishId) => Caught.Contains(fishId);
    public bool HasUnlockedIslandForFish(string fishId) => IslandUnlocked;
    public void LogCatch(string fishId, float size)
    {
        Calls.Add($"log {fishId}");
        Caught.Add(fishId);
    }
    public int GetIslandIndexForFish(string fishId) => 0;
    public bool HasCompletedCompendium(int islandIndex) => false;
    public int GetCompendiumProgress(int islandIndex) => Caught.Count;

    public bool IsComplete(int step) => !(step == FishingGoals.CompleteCompendium0 && CompendiumGoalOpen);
    public void CompletePostTutorialGoalStep(int step) => Calls.Add($"goal {step}");

    void ICatchTasks.LogCatch(string fishId) => Calls.Add($"task {fishId}");

    public TutorialStep CurrentTutorialStep => IntroStep;
    public void CompleteTutorialStep(TutorialStep step) => Calls.Add($"tutorial {(int)step}");
}

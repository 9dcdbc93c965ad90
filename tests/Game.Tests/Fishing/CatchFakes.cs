using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.World;

namespace IsleAngler.Game.Tests.Fishing;

/// <summary>
/// Stands in for the systems a catch reports to (basket and its screen, compendium, goals, jobs,
/// tutorial) and records what the fishing loop asks of them, in order.
/// </summary>
public sealed class CatchFakes : Behaviour,
    IFishBasket, IFishBasketScreen, ICatchCompendium, IPostTutorialGoalQueries, IPostTutorialGoals, ICatchTasks, IIntroTutorial
{
    public readonly List<string> Calls = new();
    public readonly List<(string id, float size, int value)> Basket = new();
    public int Capacity = 10;
    public bool IslandUnlocked = true;
    public readonly HashSet<string> Caught = new();
    public bool CompendiumGoalOpen;
    public int TutorialStep = IntroTutorial.Complete;

    public bool AddFish(string fishId, float size, int value)
    {
        Calls.Add($"add {fishId}");
        if (Basket.Count >= Capacity) return false;
        Basket.Add((fishId, size, value));
        return true;
    }

    public bool IsInventoryFull() => Basket.Count >= Capacity;
    public void SetInventoryIntent(CatchBasket.InventoryIntent intent) => Calls.Add($"intent {intent}");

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

    public int CurrentTutorialStep => TutorialStep;
    public void CompleteTutorialStep(int step) => Calls.Add($"tutorial {step}");
}

using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Home.Hooks;

/// <summary>The goal list's state, as the pets and the trip summary read it (implemented by the goal manager).</summary>
public interface IHomeGoals
{
    /// <summary>True when the goal has no record or its reward has been claimed.</summary>
    bool IsComplete(int step);
}

/// <summary>The goal numbers the constructions, assistants and pets complete.</summary>
public static class HomeGoals
{
    public const int BuildIdleFishingPerson = 2;
    public const int UpgradeIdleFishingPerson = 3;
    public const int UpgradeIdleFishingPersonLevel10 = 4;
    public const int UpgradeIdleFishingPersonLevel25 = 5;
    public const int UpgradeIdleFishingPersonLevel50 = 6;
    public const int UpgradeIdleFishingPersonLevel99 = 7;
    public const int BuildIdleFishingPerson2 = 8;
    public const int BuildIdleFishingPerson3 = 9;
    public const int BuildJobBoard = 10;
    public const int BuildShipwright = 12;
    public const int BuildShopKeeper = 15;
    public const int BuildRadioTower = 31;
    public const int BuildPetSanctuary = 32;
    public const int CollectPet = 33;
    public const int UpgradePet = 34;
    public const int Collect10Pets = 35;
    public const int Collect20Pets = 36;
    public const int Collect30Pets = 37;
    public const int Collect40Pets = 38;
    public const int Collect50Pets = 39;

    /// <summary>Without a goal list in the scene a goal reads as having no record: complete.</summary>
    public static bool IsComplete(int step) => SceneRole.Find<IHomeGoals>()?.IsComplete(step) ?? true;

    public static void CompletePostTutorialGoalStep(int step) => PostTutorialGoals.CompletePostTutorialGoalStep(step);

    /// <summary>The goal a construction completes when bought or restored, or -1.</summary>
    public static int GoalForBuildable(string id) => id switch
    {
        BuildableID.id_taskBoard => BuildJobBoard,
        BuildableID.id_shipwright => BuildShipwright,
        BuildableID.id_shopkeeper => BuildShopKeeper,
        BuildableID.id_idleFishingPerson1 => BuildIdleFishingPerson,
        BuildableID.id_idleFishingPerson2 => BuildIdleFishingPerson2,
        BuildableID.id_idleFishingPerson3 => BuildIdleFishingPerson3,
        BuildableID.id_radioTower => BuildRadioTower,
        BuildableID.id_petSanctuary => BuildPetSanctuary,
        _ => -1,
    };

    /// <summary>The goals an assistant upgrade to this level completes, in order.</summary>
    public static IEnumerable<int> GoalsForAssistantLevel(int level)
    {
        yield return UpgradeIdleFishingPerson;
        if (level >= 10) yield return UpgradeIdleFishingPersonLevel10;
        if (level >= 25) yield return UpgradeIdleFishingPersonLevel25;
        if (level >= 50) yield return UpgradeIdleFishingPersonLevel50;
        if (level >= 99) yield return UpgradeIdleFishingPersonLevel99;
    }
}

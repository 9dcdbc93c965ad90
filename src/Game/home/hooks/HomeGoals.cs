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
    public const int BuildIdleFishingPerson = PostTutorialGoalStep.BuildIdleFishingPerson;
    public const int UpgradeIdleFishingPerson = PostTutorialGoalStep.UpgradeIdleFishingPerson;
    public const int UpgradeIdleFishingPersonLevel10 = PostTutorialGoalStep.UpgradeIdleFishingPersonLevel10;
    public const int UpgradeIdleFishingPersonLevel25 = PostTutorialGoalStep.UpgradeIdleFishingPersonLevel25;
    public const int UpgradeIdleFishingPersonLevel50 = PostTutorialGoalStep.UpgradeIdleFishingPersonLevel50;
    public const int UpgradeIdleFishingPersonLevel99 = PostTutorialGoalStep.UpgradeIdleFishingPersonLevel99;
    public const int BuildIdleFishingPerson2 = PostTutorialGoalStep.BuildIdleFishingPerson2;
    public const int BuildIdleFishingPerson3 = PostTutorialGoalStep.BuildIdleFishingPerson3;
    public const int BuildJobBoard = PostTutorialGoalStep.BuildJobBoard;
    public const int BuildShipwright = PostTutorialGoalStep.BuildShipwright;
    public const int BuildShopKeeper = PostTutorialGoalStep.BuildShopKeeper;
    public const int BuildRadioTower = PostTutorialGoalStep.BuildRadioTower;
    public const int BuildPetSanctuary = PostTutorialGoalStep.BuildPetSanctuary;
    public const int CollectPet = PostTutorialGoalStep.CollectPet;
    public const int UpgradePet = PostTutorialGoalStep.UpgradePet;
    public const int Collect10Pets = PostTutorialGoalStep.Collect10Pets;
    public const int Collect20Pets = PostTutorialGoalStep.Collect20Pets;
    public const int Collect30Pets = PostTutorialGoalStep.Collect30Pets;
    public const int Collect40Pets = PostTutorialGoalStep.Collect40Pets;
    public const int Collect50Pets = PostTutorialGoalStep.Collect50Pets;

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

/*
 * Builds the list of goals a new save begins with, from one fixed table. Each row of Rows names a
 * goal, the goal it depends on and its reward, and Create turns the rows into PostTutorialGoal
 * objects in the same order. The rows form a tree through their prerequisites: following them
 * upward from any other goal ends at GoOnExpedition and then at the empty Null goal. Nothing is
 * cached between calls, so each call to Create hands out new goal objects whose flags can change
 * without touching the table.
 */
using IsleAngler.Game.Guidance.Goals;
using S = IsleAngler.Game.Guidance.Goals.PostTutorialGoalStep;

namespace IsleAngler.Game.Data;

/// <summary>The goal list a new save starts with, in display order: goal, prerequisite, reward.</summary>
public static class PostTutorialGoalTable
{
    /// <summary>
    /// Row order sets the order of the list, not the order of unlocking, so a prerequisite may
    /// stand further down: BuildIdleFishingPerson2 needs BuildJobBoard, which comes later. Several
    /// rows may share one prerequisite, as UpgradeIdleFishingPersonLevel10 and
    /// GoOnAnotherExpedition do. Each prerequisite used here has a row of its own; keep that when
    /// adding one. Each row after the first pays in one currency, with the other two amounts at 0.
    /// </summary>
    static readonly (S step, S pre, int coins, int pearls, int treats)[] Rows =
    {
        (S.Null, S.Null, 0, 0, 0),
        (S.GoOnExpedition, S.Null, 10, 0, 0),
        (S.BuildIdleFishingPerson, S.GoOnExpedition, 20, 0, 0),
        (S.UpgradeIdleFishingPerson, S.BuildIdleFishingPerson, 50, 0, 0),
        (S.UpgradeIdleFishingPersonLevel10, S.UpgradeIdleFishingPerson, 100, 0, 0),
        (S.GoOnAnotherExpedition, S.UpgradeIdleFishingPerson, 50, 0, 0),
        (S.BuildIdleFishingPerson2, S.BuildJobBoard, 0, 5, 0),
        (S.UpgradeIdleFishingPersonLevel25, S.BuildIdleFishingPerson2, 0, 5, 0),
        (S.BuildIdleFishingPerson3, S.UpgradeIdleFishingPersonLevel25, 0, 5, 0),
        (S.UpgradeIdleFishingPersonLevel50, S.BuildIdleFishingPerson3, 0, 5, 0),
        (S.UpgradeIdleFishingPersonLevel99, S.UpgradeIdleFishingPersonLevel50, 0, 5, 0),
        (S.CompleteCompendium0, S.GoOnAnotherExpedition, 100, 0, 0),
        (S.UnlockLocation1, S.UpgradeBoat, 100, 0, 0),
        (S.CustomizeCharacter, S.GoOnAnotherExpedition, 50, 0, 0),
        (S.BuyBoatPartShipment, S.GoOnAnotherExpedition, 0, 5, 0),
        (S.UnlockNewBoat, S.BuyBoatPartShipment, 0, 5, 0),
        (S.UpgradeBoat, S.UnlockNewBoat, 0, 5, 0),
        (S.BuildShopKeeper, S.UnlockLocation1, 0, 5, 0),
        (S.BuildPetSanctuary, S.BuildShopKeeper, 0, 5, 0),
        (S.CollectPet, S.BuildPetSanctuary, 0, 0, 10),
        (S.UpgradePet, S.CollectPet, 0, 0, 10),
        (S.BuildJobBoard, S.UpgradePet, 0, 5, 0),
        (S.CompleteJob, S.BuildJobBoard, 0, 20, 0),
        (S.UnlockLocation2, S.BuildIdleFishingPerson2, 0, 10, 0),
        (S.UnlockLocation3, S.UnlockLocation2, 0, 10, 0),
        (S.UnlockLocation4, S.UnlockLocation3, 0, 10, 0),
        (S.UnlockLocation5, S.UnlockLocation4, 0, 10, 0),
        (S.UnlockLocation6, S.UnlockLocation5, 0, 10, 0),
        (S.CatchFish1, S.UnlockLocation1, 100, 0, 0),
        (S.Discover5Fish1, S.CatchFish1, 0, 10, 0),
        (S.CompleteCompendium1, S.Discover5Fish1, 0, 20, 0),
        (S.CatchFish2, S.UnlockLocation2, 0, 5, 0),
        (S.Discover5Fish2, S.CatchFish2, 0, 10, 0),
        (S.CompleteCompendium2, S.Discover5Fish2, 0, 20, 0),
        (S.CatchFish3, S.UnlockLocation3, 0, 5, 0),
        (S.Discover5Fish3, S.CatchFish3, 0, 10, 0),
        (S.CompleteCompendium3, S.Discover5Fish3, 0, 20, 0),
        (S.CatchFish4, S.UnlockLocation4, 0, 5, 0),
        (S.Discover5Fish4, S.CatchFish4, 0, 10, 0),
        (S.CompleteCompendium4, S.Discover5Fish4, 0, 20, 0),
        (S.CatchFish5, S.UnlockLocation5, 0, 5, 0),
        (S.Discover5Fish5, S.CatchFish5, 0, 10, 0),
        (S.CompleteCompendium5, S.Discover5Fish5, 0, 20, 0),
        (S.CatchFish6, S.UnlockLocation6, 0, 5, 0),
        (S.Discover5Fish6, S.CatchFish6, 0, 10, 0),
        (S.CompleteCompendium6, S.Discover5Fish6, 0, 20, 0),
        (S.Collect10Pets, S.UpgradePet, 0, 0, 50),
        (S.Collect20Pets, S.Collect10Pets, 0, 0, 100),
        (S.Collect30Pets, S.Collect20Pets, 0, 0, 150),
        (S.Collect40Pets, S.Collect30Pets, 0, 0, 200),
        (S.Collect50Pets, S.Collect40Pets, 0, 0, 250),
    };

    /// <summary>A fresh list: the empty first goal is claimed and the first expedition's goal is already met.</summary>
    public static PostTutorialGoalList Create()
    {
        var list = new PostTutorialGoalList();
        // Pearls go to gemReward and treats to kibbleReward. The two flags give three starting
        // states: Null is completed and rewarded, GoOnExpedition is completed but not rewarded, so
        // its 10 coins are still unclaimed, and the rest are neither.
        foreach (var r in Rows)
            list.postTutorialGoals.Add(new PostTutorialGoal
            {
                postTutorialGoalStep = r.step,
                postTutorialGoalPreRequisiteStep = r.pre,
                coinReward = r.coins,
                gemReward = r.pearls,
                kibbleReward = r.treats,
                completed = r.step is S.Null or S.GoOnExpedition,
                rewarded = r.step == S.Null,
            });
        return list;
    }
}

/*
 * Defines the goals that follow the intro tutorial, the saved record of each goal, and the reward
 * value. PostTutorialGoalList holds the records and looks one up by its step. The step numbers do
 * double duty: PostTutorialGoalTexts uses them as array indexes and GuidanceGoals repeats 52 as a
 * plain constant, so renumbering a step breaks both.
 */
namespace IsleAngler.Game.Guidance.Goals;

/// <summary>The goals of the list after the intro tutorial; other systems complete them by value.</summary>
public enum PostTutorialGoalStep
{
    /// <summary>
    /// Zero is also what an unset step field holds, so a record with no prerequisite filled in
    /// reads as Null.
    /// </summary>
    Null = 0,
    GoOnExpedition = 1,
    BuildIdleFishingPerson = 2,
    UpgradeIdleFishingPerson = 3,
    UpgradeIdleFishingPersonLevel10 = 4,
    UpgradeIdleFishingPersonLevel25 = 5,
    UpgradeIdleFishingPersonLevel50 = 6,
    UpgradeIdleFishingPersonLevel99 = 7,
    BuildIdleFishingPerson2 = 8,
    BuildIdleFishingPerson3 = 9,
    BuildJobBoard = 10,
    CompleteJob = 11,
    BuildShipwright = 12,
    UnlockNewBoat = 13,
    UpgradeBoat = 14,
    BuildShopKeeper = 15,
    BuyBoatPartShipment = 16,
    CompleteCompendium0 = 17,
    CompleteCompendium1 = 18,
    CompleteCompendium2 = 19,
    CompleteCompendium3 = 20,
    CompleteCompendium4 = 21,
    CompleteCompendium5 = 22,
    UnlockLocation1 = 23,
    UnlockLocation2 = 24,
    UnlockLocation3 = 25,
    UnlockLocation4 = 26,
    UnlockLocation5 = 27,
    GoOnAnotherExpedition = 28,
    CompleteCompendium6 = 29,
    UnlockLocation6 = 30,
    BuildRadioTower = 31,
    BuildPetSanctuary = 32,
    CollectPet = 33,
    UpgradePet = 34,
    Collect10Pets = 35,
    Collect20Pets = 36,
    Collect30Pets = 37,
    Collect40Pets = 38,
    Collect50Pets = 39,
    CatchFish1 = 40,
    CatchFish2 = 41,
    CatchFish3 = 42,
    CatchFish4 = 43,
    CatchFish5 = 44,
    CatchFish6 = 45,
    Discover5Fish1 = 46,
    Discover5Fish2 = 47,
    Discover5Fish3 = 48,
    Discover5Fish4 = 49,
    Discover5Fish5 = 50,
    Discover5Fish6 = 51,
    CustomizeCharacter = 52,
}

/// <summary>One goal of the list and its state.</summary>
public sealed class PostTutorialGoal
{
    /// <summary>
    /// Identifies the record; GetPostTutorialGoal searches by this value and not by position in the
    /// list.
    /// </summary>
    public PostTutorialGoalStep postTutorialGoalStep;
    public PostTutorialGoalStep postTutorialGoalPreRequisiteStep;
    public int gemReward;
    public int coinReward;
    public int kibbleReward;
    public bool completed;
    public bool rewarded;
}

/// <summary>The saved list; list order is display order.</summary>
public sealed class PostTutorialGoalList
{
    public List<PostTutorialGoal> postTutorialGoals = new();

    /// <summary>
    /// Scans from the front, skips null entries and returns the first match, or null when the list
    /// has no record for the step.
    /// </summary>
    public PostTutorialGoal GetPostTutorialGoal(PostTutorialGoalStep step) =>
        postTutorialGoals.Find(g => g != null && g.postTutorialGoalStep == step);
}

public enum PostTutorialGoalRewardType
{
    None = 0,
    Gem = 1,
    Coin = 2,
    Kibble = 3,
}

/// <summary>
/// Compares by value; the default instance is None with 0.
/// </summary>
public readonly record struct PostTutorialGoalReward(PostTutorialGoalRewardType RewardType, int Value);

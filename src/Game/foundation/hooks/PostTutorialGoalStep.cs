/*
 * Names the goal list's steps as integer constants that run without a gap from 0 to 52. The
 * numbers are identities, not a ranking: related goals can lie far apart, so a range test or index
 * sum over a group can pick the wrong goal. Because goals are stored by number, giving an existing
 * name another value would make saved progress point at a different goal. A new step needs an
 * unused number, the next being 53.
 */
namespace IsleAngler.Game.Foundation.Hooks;

/// <summary>The post-tutorial goal list's steps, one definition each; goals are stored and completed by these numbers.</summary>
public static class PostTutorialGoalStep
{
    /// <summary>
    /// Zero is also the default of an int, so a field that was never assigned reads as this step.
    /// </summary>
    public const int Null = 0;
    public const int GoOnExpedition = 1;
    public const int BuildIdleFishingPerson = 2;
    public const int UpgradeIdleFishingPerson = 3;
    public const int UpgradeIdleFishingPersonLevel10 = 4;
    public const int UpgradeIdleFishingPersonLevel25 = 5;
    public const int UpgradeIdleFishingPersonLevel50 = 6;
    public const int UpgradeIdleFishingPersonLevel99 = 7;
    public const int BuildIdleFishingPerson2 = 8;
    public const int BuildIdleFishingPerson3 = 9;
    public const int BuildJobBoard = 10;
    public const int CompleteJob = 11;
    public const int BuildShipwright = 12;
    public const int UnlockNewBoat = 13;
    public const int UpgradeBoat = 14;
    public const int BuildShopKeeper = 15;
    public const int BuyBoatPartShipment = 16;
    public const int CompleteCompendium0 = 17;
    public const int CompleteCompendium1 = 18;
    public const int CompleteCompendium2 = 19;
    public const int CompleteCompendium3 = 20;
    public const int CompleteCompendium4 = 21;
    public const int CompleteCompendium5 = 22;
    public const int UnlockLocation1 = 23;
    public const int UnlockLocation2 = 24;
    public const int UnlockLocation3 = 25;
    public const int UnlockLocation4 = 26;
    public const int UnlockLocation5 = 27;
    public const int GoOnAnotherExpedition = 28;
    /// <summary>
    /// Breaks the run of the others: 17 plus the index holds for compendiums 0 to 5 only, and 23 is
    /// UnlockLocation1.
    /// </summary>
    public const int CompleteCompendium6 = 29;
    /// <summary>
    /// Also outside its run: 22 plus the index gives 23 to 27 for locations 1 to 5, but 28 is
    /// GoOnAnotherExpedition.
    /// </summary>
    public const int UnlockLocation6 = 30;
    public const int BuildRadioTower = 31;
    public const int BuildPetSanctuary = 32;
    public const int CollectPet = 33;
    public const int UpgradePet = 34;
    public const int Collect10Pets = 35;
    public const int Collect20Pets = 36;
    public const int Collect30Pets = 37;
    public const int Collect40Pets = 38;
    public const int Collect50Pets = 39;
    public const int CatchFish1 = 40;
    public const int CatchFish2 = 41;
    public const int CatchFish3 = 42;
    public const int CatchFish4 = 43;
    public const int CatchFish5 = 44;
    public const int CatchFish6 = 45;
    public const int Discover5Fish1 = 46;
    public const int Discover5Fish2 = 47;
    public const int Discover5Fish3 = 48;
    public const int Discover5Fish4 = 49;
    public const int Discover5Fish5 = 50;
    public const int Discover5Fish6 = 51;
    public const int CustomizeCharacter = 52;
}

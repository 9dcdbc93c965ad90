namespace IsleAngler.Game.Foundation.Hooks;

/// <summary>The guided follow-up tutorial's steps, in order. Saved as its number.</summary>
public enum VeskTutorial
{
    IdleFishingPerson1 = 0,
    UpdateIdleFishingPerson1 = 1,
    GetBuildIdleFishingReward = 2,
    GetUpdateIdleFishingReward = 3,
    GoToCoast = 4,
    SelectCoast = 5,
    SelectCoastBtn = 6,
    ShowFishRarityTutorialPanel = 7,
    CloseFishRarityPanelSelectMap = 8,
    SelectReturnHome = 9,
    GetSecondReward = 10,
    GoToShop = 11,
    Complete = 12,
}

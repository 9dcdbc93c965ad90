namespace IsleAngler.Game.Foundation.Hooks;

/// <summary>The intro tutorial's steps, in order; a step is current while the player must do it. Saved as its number.</summary>
public enum TutorialStep
{
    TotemDialog1 = 0,
    TotemDialog2 = 1,
    TotemDialog3 = 2,
    Waypoint1 = 3,
    Waypoint2 = 4,
    Waypoint3 = 5,
    Waypoint4 = 6,
    BuildTotem0Button = 7,
    TotemDialog4 = 8,
    GoOnExpeditionMapButton = 9,
    GoOnExpeditionIslandButton = 10,
    GoOnExpeditionGoButton = 11,
    LoadExpedition = 12,
    FindFish = 13,
    CastButton = 14,
    CastTouch = 15,
    CastTouch2 = 16,
    CastTouch3 = 17,
    CatchFish = 18,
    FillInventory = 19,
    ReturnHomeMapButton = 20,
    ReturnHomeIslandButton = 21,
    ReturnHomeGoButton = 22,
    ClaimExpeditionRewards = 23,
    Complete = 24,
}

using System.Numerics;

namespace IsleAngler.Game.Foundation.Context;

/// <summary>
/// Where the player is and a few flags that live for the whole process. Not saved as such: the
/// heartbeat's snapshot restores it at the next boot.
/// </summary>
public static class GameContext
{
    public static ContextType contextType = ContextType.Home;
    public static ContextType previousContext = ContextType.Home;
    public static FishingMapType fishingMapType = FishingMapType.Temp1;
    public static HomeSpawn homeSpawn = HomeSpawn.Default;
    public static bool firstTimeExpedition;
    public static bool initialReset = true;
    public static bool canShowHomeTransitionInterstitial;
    public static int dailySeed;
    public static string dailyTournamentLargestFishId;
    public static bool initialVoyageLoad = true;
    public static Vector3 playerPosition;
    public static Vector3 playerRotation;
    public static Vector3 boatPosition;
    public static Vector3 boatRotation;
    public static bool playerInBoat;
    public static bool offlineMode = true;

    /// <summary>Setting remembers the old value as the previous context.</summary>
    public static ContextType CurrentContext
    {
        get => contextType;
        set
        {
            previousContext = contextType;
            contextType = value;
        }
    }

    public static ContextType PreviousContext => previousContext;

    /// <summary>
    /// Back to the values of process start (sign-out). The one-time store reset stays consumed, and
    /// the offline flag stays set: it is never cleared in this edition.
    /// </summary>
    public static void ResetToInitialValues()
    {
        contextType = ContextType.Home;
        previousContext = ContextType.Home;
        fishingMapType = FishingMapType.Temp1;
        homeSpawn = HomeSpawn.Default;
        firstTimeExpedition = false;
        canShowHomeTransitionInterstitial = false;
        dailySeed = 0;
        dailyTournamentLargestFishId = null;
        initialVoyageLoad = true;
        playerPosition = playerRotation = boatPosition = boatRotation = Vector3.Zero;
        playerInBoat = false;
    }

    /// <summary>Everything as a new process starts (tests).</summary>
    internal static void ResetProcessState()
    {
        ResetToInitialValues();
        initialReset = true;
        offlineMode = true;
    }
}

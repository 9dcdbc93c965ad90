using IsleAngler.Engine.Core;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.World.Hooks;

/// <summary>The collection book as fish and the fishing loop need it (implemented by the compendium manager).</summary>
public interface ICatchCompendium
{
    bool HasCaughtFish(string fishId);
    bool HasUnlockedIslandForFish(string fishId);
    void LogCatch(string fishId, float size);
    int GetIslandIndexForFish(string fishId);
    bool HasCompletedCompendium(int islandIndex);
    int GetCompendiumProgress(int islandIndex);
}

/// <summary>The compendium's bonus widget on the catch card.</summary>
public interface ICompendiumBonusWidget
{
    void SetFishId(string fishId);
}

/// <summary>
/// Reaches the scene's compendium. Without one nothing has been caught, no island counts as
/// unlocked for the book, and catches are not logged.
/// </summary>
public static class CatchCompendium
{
    static ICatchCompendium Book => SceneRole.Find<ICatchCompendium>();

    public static bool HasCaughtFish(string fishId) => Book?.HasCaughtFish(fishId) ?? false;
    public static bool HasUnlockedIslandForFish(string fishId) => Book?.HasUnlockedIslandForFish(fishId) ?? false;
    public static void LogCatch(string fishId, float size) => Book?.LogCatch(fishId, size);
    public static int GetIslandIndexForFish(string fishId) => Book?.GetIslandIndexForFish(fishId) ?? FishingMapCount;
    public static bool HasCompletedCompendium(int islandIndex) => Book?.HasCompletedCompendium(islandIndex) ?? false;
    public static int GetCompendiumProgress(int islandIndex) => Book?.GetCompendiumProgress(islandIndex) ?? 0;

    const int FishingMapCount = FishingMaps.Count;
}

using IsleAngler.Engine.Storage;

namespace IsleAngler.Game.World.Hooks;

/// <summary>The map-progression offers as the map needs them (implemented by their manager).</summary>
public interface IProgressionRewards
{
    void Init();
    void HandleMapUnlocked(FishingMapType mapType);
}

/// <summary>The job board as the map's cards need it (implemented by the task manager).</summary>
public interface IMapJobs
{
    bool HasTaskForFishingMapType(FishingMapType mapType);
}

/// <summary>The compendium's fish count per location (implemented by the compendium manager).</summary>
public interface ICompendiumCounts
{
    int GetNumberOfFish(FishingMapType mapType);
}

/// <summary>The bought constructions (implemented by the construction manager of the home island).</summary>
public interface IBuiltConstructions
{
    bool IsBuildableUnlocked(string buildableId);
}

/// <summary>Reaches the systems the map calls on; without them: no offers, no jobs, no fish to count.</summary>
public static class MapRoles
{
    public static void InitProgressionRewards() => SceneRole.Find<IProgressionRewards>()?.Init();
    public static void HandleMapUnlocked(FishingMapType mapType) => SceneRole.Find<IProgressionRewards>()?.HandleMapUnlocked(mapType);
    public static bool HasTaskForFishingMapType(FishingMapType mapType) => SceneRole.Find<IMapJobs>()?.HasTaskForFishingMapType(mapType) ?? false;

    public const string TaskBoardId = "taskBoard";
    const string BuiltKey = SaveKeys.UnlockedBuildables;

    /// <summary>Away from home the saved list of bought constructions answers.</summary>
    public static bool IsBuildableUnlocked(string buildableId)
    {
        var built = SceneRole.Find<IBuiltConstructions>();
        if (built != null) return built.IsBuildableUnlocked(buildableId);
        if (!SaveManager.HasKey(BuiltKey)) return false;
        return RecordJson.FromJson<IDList>(SaveManager.GetString(BuiltKey), BuiltKey).ids?.Contains(buildableId) ?? false;
    }

    public static int GetNumberOfFish(FishingMapType mapType) => SceneRole.Find<ICompendiumCounts>()?.GetNumberOfFish(mapType) ?? 0;
}

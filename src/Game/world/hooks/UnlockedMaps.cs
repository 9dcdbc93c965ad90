using IsleAngler.Engine.Storage;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.World.Hooks;

/// <summary>The list of unlocked fishing locations (implemented by the map manager).</summary>
public interface IUnlockedMaps
{
    int GetNumberOfUnlockedMaps();
}

/// <summary>
/// Reaches the scene's map manager; without one the saved list ("unlockedMaps") answers, and a
/// save without the list has the first location only.
/// </summary>
public static class UnlockedMaps
{
    public const string UnlockedMapsKey = SaveKeys.UnlockedMaps;

    sealed class MapTypeList
    {
        public List<FishingMapType> mapTypes = new();
    }

    public static int GetNumberOfUnlockedMaps()
    {
        var manager = SceneRole.Find<IUnlockedMaps>();
        if (manager != null) return manager.GetNumberOfUnlockedMaps();
        if (!SaveManager.HasKey(UnlockedMapsKey)) return 1;
        var list = RecordJson.FromJson<MapTypeList>(SaveManager.GetString(UnlockedMapsKey), UnlockedMapsKey);
        return Math.Max(1, list.mapTypes.Count);
    }
}

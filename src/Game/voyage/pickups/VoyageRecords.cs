using System.Numerics;

namespace IsleAngler.Game.Voyage.Pickups;

/// <summary>The voyage's map markers and daily goals, as pickups report to them (implemented by their managers).</summary>
public interface IVoyageRecords
{
    void AddMapMarker(string type, string id, Vector3 position);
    void LogTreasureChestOpened();
}

/// <summary>Reaches the voyage's map and goals; a scene without them records nothing.</summary>
public static class VoyageRecords
{
    public const string ChestMarker = "Chest";
    public const string BottleMarker = "Bottle";

    public static void AddMapMarker(string type, Vector3 position) => SceneRole.Find<IVoyageRecords>()?.AddMapMarker(type, "", position);
    public static void LogTreasureChestOpened() => SceneRole.Find<IVoyageRecords>()?.LogTreasureChestOpened();
}

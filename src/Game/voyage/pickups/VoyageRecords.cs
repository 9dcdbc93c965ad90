using System.Numerics;
using IsleAngler.Game.Voyage.Hooks;
using IsleAngler.Game.Voyage.Map;

namespace IsleAngler.Game.Voyage.Pickups;

/// <summary>Where the voyage's pickups report what they paid: the map's markers and the daily goals.</summary>
public static class VoyageRecords
{
    /// <summary>Marked where the find lies in the kept world, so the floating origin's shifts do not move it.</summary>
    public static void AddMapMarker(VoyageMapMarkerType type, Vector3 drawnPosition) =>
        VoyageMapPanel.AddMapMarker(drawnPosition - WorldOrigin.Offset, type, "");

    public static void LogTreasureChestOpened() => SceneRole.Find<IVoyageGoals>()?.LogTreasureChestOpened();
}

using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Storage;

namespace IsleAngler.Game.Voyage.Map;

/// <summary>
/// The voyage map's record of today's finds (opened chests, claimed bottles, quest fish caught), kept
/// under "voyageMapMarkers"; markers of other days are dropped when it loads.
/// </summary>
public class VoyageMapPanel : Singleton<VoyageMapPanel>
{
    public const string c_voyageMapMarkerSaveKey = SaveKeys.VoyageMapMarkers;

    public VoyageMapMarkerList mapMarkerList = new();
    public bool hasLoaded;

    protected override void Start()
    {
        if (!hasLoaded) Load();
    }

    /// <summary>Today's markers from the store, in stored order.</summary>
    public void Load()
    {
        mapMarkerList = new VoyageMapMarkerList();
        if (SaveManager.HasKey(c_voyageMapMarkerSaveKey)
            && RecordJson.TryFromJson(SaveManager.GetString(c_voyageMapMarkerSaveKey), out VoyageMapMarkerList stored, c_voyageMapMarkerSaveKey)
            && stored?.markers != null && stored.markers.Count > 0)
            mapMarkerList.markers.AddRange(stored.markers.Where(m => m != null && m.dailySeed == GameContext.dailySeed));
        hasLoaded = true;
    }

    public void Save() => SaveManager.SetString(c_voyageMapMarkerSaveKey, RecordJson.ToJson(mapMarkerList));

    /// <summary>Marks a find at a world position; nothing without a voyage map in the scene.</summary>
    public static void AddMapMarker(Vector3 position, VoyageMapMarkerType type, string id)
    {
        var panel = Instance.Live();
        if (panel == null) return;
        if (!panel.hasLoaded) panel.Load();
        panel.mapMarkerList.markers.Add(new VoyageMapMarker
        {
            markerType = type,
            position = new Vector2(position.X, position.Z),
            dailySeed = GameContext.dailySeed,
            id = id ?? "",
        });
        panel.Save();
    }
}

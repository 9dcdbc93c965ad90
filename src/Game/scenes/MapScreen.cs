using IsleAngler.Game.World.Map;

namespace IsleAngler.Game.Scenes;

/// <summary>Scene data of the location map: its manager with the locations' names, the map panel and the HUD's map button.</summary>
public static class MapScreen
{
    public static MapManager Add()
    {
        var manager = SceneKit.AddOwn<MapManager>(nameof(MapManager));
        for (int n = 1; n < MapManager.LocationCount; n++) manager.locationNames.Add(((FishingMapType)n).MapName());
        manager.gameObject.AddComponent<CatalogueFishCounts>();
        return manager;
    }
}

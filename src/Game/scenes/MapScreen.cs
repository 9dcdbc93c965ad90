using IsleAngler.Engine.Core;
using IsleAngler.Game.World.Map;
using IsleAngler.Game.Foundation.Config;
using IsleAngler.Game.Foundation.Context;
using IsleAngler.Game.Foundation.Core;
using IsleAngler.Game.Foundation.Hooks;
using IsleAngler.Game.Foundation.Hud;
using IsleAngler.Game.Foundation.Panels;
using IsleAngler.Game.Foundation.Save;
using IsleAngler.Game.Foundation.Wallets;
using IsleAngler.Game.Foundation.Widgets;
using IsleAngler.Game.Foundation.Login;
using IsleAngler.Game.Art.Island;
using IsleAngler.Game.Home.Looks;
using IsleAngler.Game.Home.Hooks;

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

using IsleAngler.Engine.Core;
using IsleAngler.Game.Data;
using IsleAngler.Game.World.Map;

namespace IsleAngler.Game.Scenes;

/// <summary>The number of species each location's catalogue holds, for the map's cards until the compendium counts them.</summary>
public class CatalogueFishCounts : Behaviour, ICompendiumCounts
{
    public int GetNumberOfFish(FishingMapType mapType) =>
        (int)mapType >= 0 && (int)mapType < FishCatalogue.IslandFish.Count ? FishCatalogue.Island((int)mapType).fishDatas.Count : 0;
}

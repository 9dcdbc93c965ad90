using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Game.Art;
using IsleAngler.Game.Data;
using IsleAngler.Game.Voyage.Content;
using IsleAngler.Game.Voyage.Pickups;
using IsleAngler.Game.World;

namespace IsleAngler.Game.Scenes;

/// <summary>Scene data of what the voyage's chunks hold: the feature templates and the three chest assets.</summary>
public static class VoyageContent
{
    /// <summary>Voyage pickups are seen from the boat at sea: twice the island chest's size.</summary>
    public const float PickupScale = 2f;

    public static VoyageChunkContent Create() => new()
    {
        treasureChestPrefab = PickupTemplates.Chest<TreasureChest>("TreasureChest", Palette.Hex("#8A5A2B"), Palette.Gold, PickupScale),
        bottlePrefab = PickupTemplates.Floating<Bottle>("Bottle", IslandModels.Bottle(), new Vector3(0.7f, 0.4f, 0.4f), PickupScale),
        questGiverPrefab = VoyageFeatures.QuestGiverTemplate(),
        fastTravelTotemPrefab = VoyageFeatures.TotemTemplate(),
        epicLootboxData = LootboxCatalogue.VoyageEpicChest,
        rareLootboxData = LootboxCatalogue.VoyageRareChest,
        uncommonLootboxData = LootboxCatalogue.VoyageUncommonChest,
        fishingIslandLayerMask = WorldLayers.IslandMask,
    };
}

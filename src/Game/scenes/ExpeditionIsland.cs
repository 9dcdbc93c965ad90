/*
 * Assembles a generated island for one map index: terrain generator, coin and kibble chest
 * placers, wild pet spawner, sea grass and water. Build wires everything while the generator and
 * grass objects are inactive, then activates the generator, the grass and finally adds the water.
 * That order matters, because activation lets the components start with their settings in place.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Physics;
using IsleAngler.Game.Art;
using IsleAngler.Game.Data;
using IsleAngler.Game.Voyage.Island;
using IsleAngler.Game.Voyage.Pickups;
using IsleAngler.Game.World;

namespace IsleAngler.Game.Scenes;

/// <summary>
/// Scene data of an expedition location's island: the generator with the location's style, its
/// chest placers and sea-grass sower, and the water surface on the water layer.
/// </summary>
public static class ExpeditionIsland
{
    /// <summary>
    /// Aliases the open sea's level, so island code and the water surface cannot drift apart.
    /// </summary>
    public const float WaterLevel = OpenSea.WaterLevel;

    public static IslandGenerator Build(int map)
    {
        // Comes first because the layer numbers and masks read below depend on the registration.
        WorldLayers.Register();
        var scenery = new GameObject("GeneratedIsland");
        var grass = new GameObject(nameof(GrassSpawner));
        grass.transform.SetParent(scenery.transform, false);
        grass.SetActive(false);
        var sower = grass.AddComponent<GrassSpawner>();
        sower.islandLayer = WorldLayers.IslandMask;
        sower.grass.Add(SeaGrass(IslandStyles.SeaGrassColour(map)));

        var go = new GameObject(nameof(IslandGenerator)) { layer = WorldLayers.Island };
        // Deactivated before the component is added, so the generator cannot start with its
        // config, masks and spawners unset.
        go.SetActive(false);
        var generator = go.AddComponent<IslandGenerator>();
        generator.islandLayerMask = WorldLayers.IslandMask;
        generator.environmentDetailLayerMask = WorldLayers.EnvironmentDetailMask;
        generator.generatedIslandParent = scenery;
        generator.islandGeneratorConfig = IslandStyles.ForMap(map);
        // Each placer gets its own holder object under the scenery, so the two chest kinds keep
        // separate components and settings.
        generator.coinChestGenerator = Chests(scenery.transform).AddComponent<CoinChestGenerator>();
        generator.coinChestGenerator.coinChestPrefab = PickupTemplates.Chest<CoinChest>("CoinChest", Palette.Hex("#B8772E"), Palette.Gold);
        generator.coinChestGenerator.islandIndex = map;
        generator.coinChestGenerator.baseFishValueForIslandIndex = BaseFishValues.Create();
        generator.kibbleChestGenerator = Chests(scenery.transform).AddComponent<KibbleChestGenerator>();
        generator.petSpawner = PetWorld.WildPet(map);
        generator.kibbleChestGenerator.kibbleChestPrefab = PickupTemplates.Chest<KibbleChest>("KibbleChest", Palette.Hex("#3F7FC9"), Palette.Hex("#F5E6C8"));
        // the terrain comes first: the grass and the fish are placed on it
        go.SetActive(true);
        grass.SetActive(true);
        OpenSea.WaterSurface();
        return generator;
    }

    /// <summary>
    /// Passing false keeps the holder's local pose, leaving it at the parent's origin.
    /// </summary>
    static GameObject Chests(Transform parent)
    {
        var go = new GameObject("ChestGenerator");
        go.transform.SetParent(parent, false);
        return go;
    }

    /// <summary>
    /// The mesh is made once, outside the factory, and captured by it, so every clump built from
    /// this prefab shares one mesh and one colour.
    /// </summary>
    static Prefab SeaGrass(Engine.Maths.Color colour)
    {
        var mesh = IslandModels.SeaGrass(colour);
        return new Prefab("SeaGrass", () =>
        {
            var go = ArtKit.MeshObject("SeaGrass", null, mesh);
            go.AddComponent<RandomizeRotation>().rotation = new Vector3(12f, 0f, 12f);
            return go;
        });
    }
}

using System.Numerics;
using IsleAngler.Engine;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Physics;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.World;

namespace IsleAngler.Game.Tests.Fishing;

/// <summary>
/// The spawn-point test, the species pick and the size bands on a small stage: sea 100 units around
/// with its surface at 0, a floor at -10 out to 50, a shallow shelf and a rock pillar.
/// </summary>
public class SpawnRuleTests : IDisposable
{
    const int Island = 10, Water = 4;
    readonly HeadlessHost _host = new();
    readonly FishGenerator _generator;

    public SpawnRuleTests()
    {
        var manager = new GameObject("FishingManager").AddComponent<FishingManager>();
        manager.islandLayerMask = Layers.Bit(Island);
        manager.waterLayerMask = Layers.Bit(Water);
        Box("Sea", Water, new Vector3(0f, -1f, 0f), new Vector3(200f, 2f, 200f));
        Quad("Floor", -50f, 50f, -50f, 50f, -10f);
        Quad("Shelf", 20f, 30f, -5f, 5f, -0.9f);
        Box("Pillar", Island, new Vector3(0f, -3.5f, 0f), new Vector3(2f, 13f, 2f));
        _generator = new GameObject("FishGenerator").AddComponent<FishGenerator>();
        _generator.enabled = false;
    }

    static void Box(string name, int layer, Vector3 centre, Vector3 size)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = centre;
        go.AddComponent<BoxCollider>().size = size;
    }

    static void Quad(string name, float x0, float x1, float z0, float z1, float y)
    {
        var go = new GameObject(name) { layer = Island };
        go.AddComponent<MeshCollider>().SetMesh(
            new[] { new Vector3(x0, y, z0), new Vector3(x0, y, z1), new Vector3(x1, y, z1), new Vector3(x1, y, z0) },
            new[] { 0, 1, 2, 0, 2, 3 });
    }

    [Theory]
    [InlineData(-30f, 0f, true)]    // open deep water: halfway between surface and floor
    [InlineData(-5f, 0f, true)]     // four units from the pillar: the clearance ring stays clear
    [InlineData(-3f, 0f, false)]    // two units from the pillar: the ring of spheres touches it
    [InlineData(25f, 0f, false)]    // over the shelf, 0.9 deep
    [InlineData(60f, 0f, false)]    // water without ground below
    [InlineData(150f, 0f, false)]   // no water at all
    public void A_spawn_point_needs_water_over_island_ground_more_than_1_deep_and_a_clear_ring(float x, float z, bool valid)
    {
        bool ok = FishGenerator.TryGetSpawnPoint(new Vector3(x, FishGenerator.ProbeHeight, z), out var spawn);
        Assert.Equal(valid, ok);
        if (valid) Assert.Equal(new Vector3(x, -5f, z), spawn);
    }

    static FishData Species(string id, int frequency) => new() { fishId = id, spawnFrequency = frequency };

    [Theory]
    [InlineData(false, "", "B")]        // weighted: a species of frequency 0 is never drawn
    [InlineData(true, "", "A")]         // forced: the first one not yet placed, whatever its frequency
    [InlineData(true, "A", "B")]
    [InlineData(true, "A,B,C", "B")]    // forced but all placed: weighted again
    public void Species_are_forced_in_list_order_else_drawn_by_spawn_frequency(bool forced, string placed, string expected)
    {
        _generator.fishDataList = new FishDataList("test", new[] { Species("A", 0), Species("B", 3), Species("C", 0) });
        _generator.forceSpawnAllFish = forced;
        foreach (var id in placed.Split(',', StringSplitOptions.RemoveEmptyEntries)) _generator.spawnedFishIds.Add(id);
        for (int i = 0; i < 50; i++) Assert.Equal(expected, _generator.PickSpecies().fishId);
    }

    [Fact]
    public void With_every_frequency_0_and_nothing_left_to_force_no_species_is_picked()
    {
        _generator.fishDataList = new FishDataList("test", new[] { Species("A", 0) });
        _generator.spawnedFishIds.Add("A");
        _generator.forceSpawnAllFish = true;
        Assert.Null(_generator.PickSpecies());
    }

    [Theory]
    [InlineData(0f, 0.8f, 0.9f)]
    [InlineData(0.1999f, 0.8f, 0.9f)]
    [InlineData(0.2f, 0.9f, 1.15f)]
    [InlineData(0.6f, 1.15f, 1.3f)]
    [InlineData(0.8f, 1.3f, 1.4f)]
    [InlineData(0.95f, 1.3f, 1.4f)]
    [InlineData(0.9501f, 1.4f, 1.5f)]
    [InlineData(1f, 1.4f, 1.5f)]
    public void Sizes_are_drawn_from_five_bands(float r, float min, float max) =>
        Assert.Equal((min, max), FishGenerator.SizeBand(r));

    public void Dispose() => _host.Dispose();
}

/*
 * Tests what gets placed in a voyage chunk and that the placement follows from the chunk's seed.
 * Each scenario builds a bare chunk with Chunk, lays flat colliders under it with Ground, and then
 * calls the content or fish generator directly instead of streaming the chunk in. Expected results
 * hang on the seed and on the order of random draws, so adding, dropping or reordering a draw in a
 * generator can break these tests even when the placing itself still works.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Physics;
using IsleAngler.Game.Data;
using IsleAngler.Game.Scenes;
using IsleAngler.Game.Shop.Chests;
using IsleAngler.Game.Tests.Screens;
using IsleAngler.Game.Voyage.Content;
using IsleAngler.Game.Voyage.Pickups;
using IsleAngler.Game.Voyage.Streaming;
using IsleAngler.Game.Voyage.Terrain;
using IsleAngler.Game.World;

namespace IsleAngler.Game.Tests.Voyage;

/// <summary>What a voyage chunk holds, drawn from its seed, over small fixtures of flat ground.</summary>
public class ChunkContentTests
{
    /// <summary>
    /// Chunk side in world units, used here to turn chunk coordinates into bounds.
    /// </summary>
    const int Size = 14;

    /// <summary>A flat top at the given height under the whole chunk, on the island layer.</summary>
    static void Ground(float top, Vector3 centre, float size = 40f, int layer = WorldLayers.Island)
    {
        var go = new GameObject("Ground") { layer = layer };
        go.transform.position = new Vector3(centre.X, top - 1f, centre.Z);
        go.AddComponent<BoxCollider>().size = new Vector3(size, 2f, size);
    }

    /// <summary>
    /// Sets by hand the fields the generators read. Bounds are centred on coordinate times size:
    /// chunk (5, 5) runs from 63 to 77 on both axes, with its centre at 70. The chunk object itself
    /// stays at the origin, so a child's local position equals its world position.
    /// </summary>
    internal static VoyageChunk Chunk((int x, int y) c)
    {
        var go = new GameObject("Chunk");
        var chunk = go.AddComponent<VoyageChunk>();
        chunk.coordinate = c;
        chunk.chunkSeed = VoyageChunk.ChunkSeed(c);
        chunk.min = new Vector2(c.x * Size - Size / 2f, c.y * Size - Size / 2f);
        chunk.max = chunk.min + new Vector2(Size);
        chunk.islandLayerMask = WorldLayers.IslandMask;
        chunk.environmentDetailLayerMask = WorldLayers.EnvironmentDetailMask;
        chunk.islandGeneratorConfig = new IslandGeneratorConfig();
        return chunk;
    }

    static Vector3 Centre(VoyageChunk chunk) => new((chunk.min.X + chunk.max.X) / 2f, 0f, (chunk.min.Y + chunk.max.Y) / 2f);

    static ScreensWorld World()
    {
        var world = new ScreensWorld();
        world.Step();
        return world;
    }

    /// <summary>
    /// The coordinates were picked for what their seeds draw, and the last row is a chunk that
    /// draws nothing. A change to the seed function or to the draw order calls for new coordinates.
    /// </summary>
    public static TheoryData<int, int, string, string> Features => new()
    {
        // chunk, the features placed on flat land at height 2, the chest's contents
        { -29, 0, "chest giver-", "voyageUncommonChest" },
        { -20, 16, "chest giver-", "voyageRareChest" },
        { -29, 8, "giver", "" },
        { -30, -18, "bottle", "" },
        { -29, 11, "bottle", "" },
        { 3, 3, "", "" },
    };

    [Theory]
    [MemberData(nameof(Features))]
    public void EachChunkDrawsItsFeaturesFromItsSeed(int x, int y, string expected, string chestName)
    {
        using var world = World();
        var chunk = Chunk((x, y));
        // The ground must exist before the generators run, since they place features on what lies
        // under the chunk.
        Ground(2f, Centre(chunk));
        var content = VoyageContent.Create();
        content.GenerateQuestGivers(chunk);
        content.GenerateTreasureChests(chunk);
        content.GenerateBottles(chunk);
        content.GenerateFastTravelTotems(chunk);

        var chest = chunk.GetComponentInChildren<TreasureChest>();
        var bottle = chunk.GetComponentInChildren<Bottle>();
        bool giver = chunk.transform.Children.Any(t => t.name.StartsWith("QuestGiver"));
        string placed = string.Join(" ", new[] { chest != null ? "chest" : null, giver ? "giver" : null, bottle != null ? "bottle" : null }.Where(s => s != null));
        // The " giver-" mark is cut before comparing, so a "chest giver-" row expects a chest and
        // no quest giver. The placed names are joined in the fixed order chest, giver, bottle,
        // which the rows must follow.
        Assert.Equal(expected.Replace(" giver-", ""), placed);
        Assert.DoesNotContain(chunk.transform.Children, t => t.name.StartsWith("FastTravelTotem"));
        if (chest != null)
        {
            Assert.Same(LootboxCatalogue.Get(chestName), chest.lootboxData);
            Assert.Equal(chunk.chunkSeed, chest.voyageChunkId);
            // Half a unit above the ground at height 2.
            Assert.Equal(2.5f, chest.transform.localPosition.Y, 3);
            Assert.InRange(chest.transform.localPosition.X, chunk.min.X + 1f, chunk.max.X - 1f);
        }
        if (bottle != null) Assert.Equal((1, chunk.chunkSeed), (bottle.reputationAmount, bottle.voyageChunkId));
    }

    [Fact]
    public void AQuestGiverOverDeepWaterWaitsOnTheSurfaceAndNoFeatureStandsBelowTheBeach()
    {
        using var world = World();
        var giverChunk = Chunk((-29, 8));
        // The same giver and bottle chunks as in the feature rows, so their seeds do draw the
        // feature; the lower ground is what changes the outcome. At -6 the giver is put at height
        // 0, and at -0.5 the bottle is left out.
        Ground(-6f, Centre(giverChunk));
        var bottleChunk = Chunk((-30, -18));
        Ground(-0.5f, Centre(bottleChunk));
        var content = VoyageContent.Create();
        content.GenerateQuestGivers(giverChunk);
        content.GenerateBottles(bottleChunk);
        var giver = giverChunk.transform.Children.Single(t => t.name.StartsWith("QuestGiver"));
        Assert.Equal(0f, giver.localPosition.Y);
        Assert.Null(bottleChunk.GetComponentInChildren<Bottle>());
    }

    [Fact]
    public void ATreeBesideSceneryIsNotMadeButSpendsItsThreeDraws()
    {
        using var world = World();
        var chunk = Chunk((5, 5));
        chunk.islandGeneratorConfig.treePrefabs.Add(new Prefab("Tree", () => new GameObject("Tree")));
        var spot = new Vector3(70f, 3f, 70f);
        var content = new VoyageChunkContent();

        var prng = new PRNG(7);
        content.TrySpawnTree(chunk, spot, prng);
        // The free spot gets its tree, which shows that the later refusal comes from the scenery
        // and not from the seed.
        Assert.Single(chunk.transform.Children);

        // A box one unit wide reaching from 1.5 to 3.5, which encloses the spot at height 3.
        Ground(3.5f, spot, 1f, WorldLayers.EnvironmentDetail);
        var blocked = new PRNG(7);
        content.TrySpawnTree(chunk, spot, blocked);
        Assert.Single(chunk.transform.Children);
        // Three draws are skipped on a fresh generator with the same seed, so its next value is
        // the fourth. Equality shows the blocked tree used up its three draws; otherwise
        // everything drawn after it in a chunk would shift whenever scenery stood in the way.
        var reference = new PRNG(7);
        for (int k = 0; k < 3; k++) reference.Next();
        Assert.Equal(reference.Next(), blocked.Next());
    }

    /// <summary>
    /// The rows sit on the band edges: 0.2 and 0.6 already belong to the larger band, while 0.95
    /// still gives 1.3 to 1.4 and 0.951 gives 1.4 to 1.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.8f, 0.9f)]
    [InlineData(0.2f, 0.9f, 1.15f)]
    [InlineData(0.6f, 1.15f, 1.3f)]
    [InlineData(0.95f, 1.3f, 1.4f)]
    [InlineData(0.951f, 1.4f, 1.5f)]
    [InlineData(1f, 1.4f, 1.5f)]
    public void FishSizeBands(float r, float min, float max) => Assert.Equal((min, max), VoyageFishGenerator.SizeRange(r));

    [Fact]
    public void VoyageFishCarryTheirChunkSpeciesPointAndSchoolInTheirIdsAndAreRegistered()
    {
        using var world = World();
        var chunk = Chunk((10, 10));
        // The seabed at -10 is wider than the chunk, which leaves deep water under every point of
        // it.
        Ground(-10f, Centre(chunk), 60f);
        var fish = new GameObject("Fish").AddComponent<VoyageFishGenerator>();
        fish.transform.SetParent(chunk.transform, false);
        fish.islandLayerMask = WorldLayers.IslandMask;
        // A copy is changed, so the shared catalogue entry keeps its own school chance. With a
        // chance of 1 the fish come in schools.
        var school = FishCatalogue.Voyage.fishDatas[0].Copy();
        school.schoolChance = 1f;
        fish.allFish = new FishDataList("test", new[] { school });

        // Looks for a day whose draws yield at least one spawn, by repeating the generator's
        // opening draws: seed plus day, one value passed over, then the count. Many days give a
        // count of zero or less. If the generator's opening draws change, this search must change
        // with them; First throws when none of the 200 days fits.
        int day = Enumerable.Range(0, 200).First(d =>
        {
            var p = new PRNG(unchecked(chunk.chunkSeed + d));
            p.Next();
            return p.Range(-23, 3) >= 1;
        });
        fish.GenerateFish(chunk.min, chunk.max, chunk.chunkSeed, day);
        Assert.NotEmpty(fish.spawnedFish);
        var ids = fish.spawnedFish.Select(f => f.GetVoyageVerificationData().GetVoyageFishId()).ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());
        Assert.All(ids, id => Assert.StartsWith(chunk.chunkSeed + "_" + school.fishId + "_", id));
        // The school index counts up from 0 within a school, which keeps the ids of fish sharing a
        // species and point apart.
        Assert.Equal(new[] { 0, 1, 2 }, fish.spawnedFish.Take(3).Select(f => f.GetVoyageVerificationData().schoolIndex));
        Assert.All(fish.spawnedFish, f => Assert.True(f.transform.position.Y <= -1.5f && f.transform.position.Y >= -6.3f));
    }
}

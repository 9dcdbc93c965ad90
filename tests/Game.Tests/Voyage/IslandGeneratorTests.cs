/*
 * Tests the generated expedition island: its mesh, scenery, chests and the moment it is revealed.
 * Most tests go through Visit, which boots a fishing scene, waits for the generator to finish and
 * copies the results into an Island record, so that two visits can be compared after their games
 * are gone. The last test keeps its game open, because it watches the state before and after
 * generation and the lifting of the transition cover.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Physics;
using IsleAngler.Engine.Rendering;
using IsleAngler.Game.Scenes;
using IsleAngler.Game.Tests.Fishing;
using IsleAngler.Game.Voyage.Island;
using IsleAngler.Game.Voyage.Pickups;
using IsleAngler.Game.World;

namespace IsleAngler.Game.Tests.Voyage;

/// <summary>A goal list whose first-pet reward is still waiting.</summary>
public sealed class PendingPetGoal : Behaviour, IGoalRewardQueries
{
    /// <summary>
    /// Answers yes for the pet step alone, so other goal rewards count as not pending.
    /// </summary>
    public bool IsRewardPending(int step) => step == IslandGoals.CollectPet;
}

/// <summary>The expedition island generator in the real scenes, on the headless host.</summary>
public class IslandGeneratorTests
{
    /// <summary>
    /// A snapshot of one visit. A chest position is null when that chest was not made, and min and
    /// max are the lowest and highest raw vertex.
    /// </summary>
    sealed record Island(Vector3[] raw, int triangles, int vertices, List<(string name, Vector3 at)> scenery,
        Vector3? coinChest, double coins, Vector3? treatChest, float min, float max);

    /// <summary>Arrives at a location, lets the details routine finish, and reads what it made.</summary>
    static Island Visit(FishingMapType map, bool firstExpedition, int seed = 0, bool chestsAlways = false, bool petGoalPending = false)
    {
        // The callback sets the context and the random seed before the scene is generated;
        // afterwards would be too late to influence the island.
        using var f = new FishingGame(map, g =>
        {
            GameContext.firstTimeExpedition = firstExpedition;
            EngineRandom.InitState(seed);
            // Runs once the scene's objects exist, so the chest generators can be found and
            // altered. The goal object is added here too, in time for the treat chest's generator
            // to ask about the pet reward.
            g.OnSceneBuilt(GameContextSwitcher.FishingSceneName(map), () =>
            {
                if (petGoalPending) new GameObject("Goals").AddComponent<PendingPetGoal>();
                if (!chestsAlways) return;
                foreach (var c in EngineObject.FindObjectsOfType<ChestGenerator>(true)) c.spawnChance = 1f;
            });
        });
        var generator = EngineObject.FindObjectOfType<IslandGenerator>();
        // Details are made over several steps, so reading earlier could miss scenery or chests.
        f.StepUntil(() => generator.finished, 5f);
        // Scenery is listed by its colliders: an object without one does not appear, and one with
        // several appears once for each.
        var scenery = generator.generatedIslandParent.transform.Children
            .SelectMany(c => c.GetComponentsInChildren<Collider>().Select(x => x.transform))
            .Select(t => (t.name, t.position)).ToList();
        var coin = EngineObject.FindObjectOfType<CoinChest>();
        var treat = EngineObject.FindObjectOfType<KibbleChest>();
        var raw = generator.verticesRaw.ToArray();
        // Everything is copied out here because the game is disposed when the method returns.
        return new Island(raw, generator.mesh.triangleCount, generator.mesh.vertexCount, scenery,
            coin?.transform.position, coin?.coins ?? 0, treat?.transform.position, raw.Min(p => p.Y), raw.Max(p => p.Y));
    }

    [Fact]
    public void The_island_is_a_116_by_101_grid_of_23000_triangles_falling_to_minus_8_at_the_rim()
    {
        var island = Visit(FishingMapType.Temp2, firstExpedition: false, seed: 3);
        // 116 by 101 points enclose 115 by 100 cells of two triangles, which makes 23000. The
        // 69000 mesh vertices are three for each triangle, so no corner is shared between faces.
        Assert.Equal(116 * 101, island.raw.Length);
        Assert.Equal(23000, island.triangles);
        Assert.Equal(69000, island.vertices);
        var style = Data.IslandStyles.ForMap(2);
        Assert.True(island.max <= style.maxHeight + style.verticalOffset + 1e-4f);
        Assert.True(island.max > style.landHeight, "the island rises above the beach");
        // From 95.5 units out, measured flat from the centre, the ground has reached its floor of
        // -8.
        Assert.All(island.raw.Where(p => new Vector2(p.X, p.Z).Length() >= 95.5f), p => Assert.Equal(-8f, p.Y, 3));
        // terraces stand at whole steps of 1.5 above the land height
        Assert.All(island.raw.Where(p => p.Y > style.landHeight + 1e-3f), p => Assert.Equal(0f, p.Y % 1.5f, 3));
    }

    [Fact]
    public void The_first_expedition_builds_the_same_island_and_scenery_every_time_and_later_visits_differ()
    {
        // The seeds differ on purpose: equal islands then show that a first expedition ignores the
        // outer random state.
        var first = Visit(FishingMapType.Temp0, firstExpedition: true, seed: 11);
        var again = Visit(FishingMapType.Temp0, firstExpedition: true, seed: 900);
        Assert.Equal(first.raw, again.raw);
        // Guards the comparison below, which two empty lists would also pass.
        Assert.NotEmpty(first.scenery);
        // the pet and the chests are drawn without their own seeding; the four scenery passes are seeded
        Assert.Equal(first.scenery.Where(s => !s.name.Contains("Chest")), again.scenery.Where(s => !s.name.Contains("Chest")));

        var later = Visit(FishingMapType.Temp0, firstExpedition: false, seed: 11);
        var another = Visit(FishingMapType.Temp0, firstExpedition: false, seed: 12);
        Assert.NotEqual(later.raw, another.raw);
    }

    [Fact]
    public void Chests_stand_in_open_water_or_on_flat_land_clear_of_the_boat_and_the_treat_chest_waits_for_the_pet_reward()
    {
        var island = Visit(FishingMapType.Temp1, firstExpedition: false, seed: 5, chestsAlways: true);
        Assert.NotNull(island.coinChest);
        // The second argument is the location's index, 1 for Temp1.
        Assert.Equal(CoinChestGenerator.CoinsFor(Data.BaseFishValues.Create(), 1), island.coins);
        var coin = island.coinChest.Value;
        // The point is where the boat lies; chests keep more than 5 units away from it.
        Assert.True(Vector3.Distance(coin, new Vector3(-45f, -0.1f, -45f)) > 5f);
        Assert.InRange(coin.X, -20.001f, 20.001f);
        Assert.True(coin.Y == 0f || coin.Y > -0.5f, "floating at the surface or standing half a unit above flat ground");
        Assert.NotNull(island.treatChest);
        Assert.True(island.treatChest.Value.Y > 1.5f, "treat chests stand on land above 1");

        // Same seed and forced chests as above, so the pending pet reward is the one difference,
        // and it holds back the treat chest but not the coin chest.
        var waiting = Visit(FishingMapType.Temp1, firstExpedition: false, seed: 5, chestsAlways: true, petGoalPending: true);
        Assert.Null(waiting.treatChest);
        Assert.NotNull(waiting.coinChest);
    }

    /// <summary>
    /// Dividing by twenty gives base values of 5, 12.5 and 80. Locations 6 and 9 share the same
    /// value.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(2, 250)]
    [InlineData(6, 1600)]
    [InlineData(9, 1600)]
    public void A_coin_chest_holds_twenty_base_fish_of_its_location(int island, int coins) =>
        Assert.Equal(coins, CoinChestGenerator.CoinsFor(Data.BaseFishValues.Create(), island));

    [Fact]
    public void The_terrain_is_drawn_only_once_its_details_stand_and_the_scenery_is_batched()
    {
        using var f = new FishingGame(FishingMapType.Temp3, g => EngineRandom.InitState(4));
        var generator = EngineObject.FindObjectOfType<IslandGenerator>();
        var renderer = generator.GetComponent<MeshRenderer>();
        // Shows that generation is still under way after the scene has loaded, without which the
        // wait below would prove nothing.
        Assert.False(generator.finished);
        f.StepUntil(() => generator.finished, 5f);
        Assert.True(renderer.enabled);
        // the whole terrain is solid; what lies deep under the sea is left out of the drawing
        Assert.Equal(generator.mesh.triangleCount, generator.GetComponent<MeshCollider>().triangleCount);
        var drawn = renderer.mesh;
        // At least one triangle is drawn and at least one is left out, while the collider above
        // keeps them all.
        Assert.InRange(drawn.triangleCount, 1, generator.mesh.triangleCount - 1);
        for (int s = 0; s < 3; s++)
        {
            // Each sub-mesh is read in triples of indices. A triangle may be drawn if its highest
            // corner reaches the limit, so those crossing it are kept whole and leave no gap.
            var t = drawn.GetTriangles(s);
            for (int i = 0; i < t.Length; i += 3)
                Assert.True(new[] { t[i], t[i + 1], t[i + 2] }.Max(v => drawn.vertices[v].Y) >= IslandGenerator.HiddenBelow);
        }
        Assert.Equal(new[] { "sand", "rock", "grass" }, renderer.sharedMaterials.Select(m => m.name.Split(' ').Last()));
        Assert.Contains(generator.generatedIslandParent.transform.Children, c => c.name.StartsWith("Combined Mesh"));
        Assert.True(SceneTransitionOverlay.Instance.isShowing && SceneTransitionOverlay.Instance.background.gameObject.activeSelf,
            "all of it happens behind the transition cover");
        // the cover lifts only now that the island stands
        f.StepSeconds(3f);
        Assert.False(SceneTransitionOverlay.Instance.background.gameObject.activeSelf);
    }
}

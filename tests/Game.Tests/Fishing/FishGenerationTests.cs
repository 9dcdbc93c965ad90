using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Physics;
using IsleAngler.Engine.Services;
using IsleAngler.Game.Data;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.World;

namespace IsleAngler.Game.Tests.Fishing;

/// <summary>Island fish generation in the expedition scenes, on fixed seeds.</summary>
public class FishGenerationTests
{
    /// <summary>
    /// The fish generated on arrival at a location: the engine generator is seeded on leaving home
    /// (so the island comes out the same) and again once the scene is built (for the fish).
    /// </summary>
    static List<(string id, Vector3 at)> Arrive(FishingMapType map, int seed, bool firstExpedition = false,
        Action<CatchFakes> fakes = null, Action<FishGenerator> generator = null, Action<FishingGame> check = null)
    {
        using var f = new FishingGame(map, g =>
        {
            g.OnSceneBuilt(GameContextSwitcher.FishingSceneName(map), () =>
            {
                EngineRandom.InitState(seed);
                var fake = EngineObject.FindObjectOfType<CatchFakes>();
                if (fake != null) fakes?.Invoke(fake);
                generator?.Invoke(EngineObject.FindObjectOfType<FishGenerator>());
            });
            GameContext.firstTimeExpedition = firstExpedition;
            EngineRandom.InitState(seed);
        });
        f.Step();
        check?.Invoke(f);
        return f.Manager.spawnedFish.Select(x => (x.GetFishData().fishId, x.transform.position)).ToList();
    }

    /// <summary>Spawn points as the generator filled them: a school's three fish lie within half a unit of their grid point.</summary>
    static List<(int x, int z, string id)> Points(IEnumerable<(string id, Vector3 at)> fish)
    {
        var points = new List<(int x, int z, string id)>();
        foreach (var (id, at) in fish)
        {
            var p = ((int)MathF.Round(at.X), (int)MathF.Round(at.Z), id);
            if (!points.Contains(p)) points.Add(p);
        }
        return points;
    }

    [Theory]
    [InlineData(FishingMapType.Temp0, 1)]
    [InlineData(FishingMapType.Temp0, 2)]
    [InlineData(FishingMapType.Temp3, 3)]
    [InlineData(FishingMapType.Temp6, 4)]
    public void Arrival_fills_7_to_10_deep_clear_points_and_repeats_on_the_same_seed(FishingMapType map, int seed)
    {
        List<(int x, int z, string id)> points = null;
        var fish = Arrive(map, seed, check: f =>
        {
            points = Points(f.Manager.spawnedFish.Select(x => (x.GetFishData().fishId, x.transform.position)));
            foreach (var (x, z, _) in points)
            {
                // every filled point passes the point test where it stands, and the fish sit halfway down
                Assert.True(FishGenerator.TryGetSpawnPoint(new Vector3(x, FishGenerator.ProbeHeight, z), out var spawn));
                foreach (var one in f.Manager.spawnedFish.Where(o => MathF.Round(o.transform.position.X) == x && MathF.Round(o.transform.position.Z) == z))
                    Assert.InRange(one.transform.position.Y, spawn.Y - 0.2501f, spawn.Y + 0.2501f);
            }
        });
        Assert.InRange(points.Count, 7, 10);
        Assert.InRange(fish.Count, points.Count, points.Count * 3);
        Assert.All(fish, x => Assert.NotNull(FishCatalogue.Island((int)map).GetFishData(x.id)));
        Assert.Equal(fish, Arrive(map, seed));
    }

    [Fact]
    public void Until_the_first_island_book_is_complete_its_species_come_first_in_list_order()
    {
        var forced = Points(Arrive(FishingMapType.Temp0, 5, fakes: f => f.CompendiumGoalOpen = true));
        var list = FishCatalogue.Island(0).fishDatas.Select(d => d.fishId).ToList();
        Assert.Equal(list, forced.Take(list.Count).Select(p => p.id));

        // elsewhere, or once the goal is done, picks are weighted: the rare shark does not lead the way on every seed
        var weighted = Enumerable.Range(5, 4).Select(seed => Points(Arrive(FishingMapType.Temp0, seed)).Take(list.Count).Select(p => p.id).ToList());
        Assert.Contains(weighted, order => !order.SequenceEqual(list));
    }

    [Fact]
    public void The_first_expedition_repeats_from_seed_49_and_places_the_three_fixed_fish()
    {
        var first = Arrive(FishingMapType.Temp0, 1234, firstExpedition: true);
        Assert.Equal(first, Arrive(FishingMapType.Temp0, 99, firstExpedition: true));
        Assert.Equal(FishGenerator.FirstExpeditionFish.Select(x => (x.fishId, x.position)), first.TakeLast(3));
    }

    [Fact]
    public void A_fixed_first_expedition_fish_missing_from_the_list_is_skipped_with_a_log_line()
    {
        bool warned = false;
        var fish = Arrive(FishingMapType.Temp0, 7, firstExpedition: true,
            generator: g => g.fishDataList = new FishDataList("no shark", g.fishDataList.fishDatas.Where(d => d.fishId != "TigerShark")),
            check: f =>
            {
                warned = f.Game.LogLines.Any(l => l.level == LogLevel.Warning && l.line.Contains("\"TigerShark\""));
                Assert.False(f.LoggedErrors);
            });
        Assert.True(warned);
        Assert.Equal(new[] { "Catfish", "Trout" }, fish.TakeLast(2).Select(x => x.id));
        Assert.DoesNotContain(fish, x => x.id == "TigerShark");
    }
}

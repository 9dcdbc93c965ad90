using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Physics;
using IsleAngler.Engine.Services;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.World.Fishes;

/// <summary>
/// Fills an expedition island's water with fish on its first frame: 7 to 10 spawn points picked from
/// a shuffled grid, each deep enough and clear of the island, with a single fish or a school of three.
/// </summary>
public class FishGenerator : Behaviour
{
    public const int FirstExpeditionSeed = 49;
    public const float ProbeHeight = 20f;
    public const float ProbeLength = 100f;
    public const float MinDepth = 1f;
    public const float ClearanceRadius = 2f;
    /// <summary>The sphere radius minus half the height (0.5) of the cylinder the spheres stand for.</summary>
    public const float ClearanceRing = 1.75f;

    /// <summary>The three fish placed on the first expedition, whatever the draw.</summary>
    public static readonly (string fishId, Vector3 position)[] FirstExpeditionFish =
    {
        ("Catfish", new Vector3(-31f, -2.5f, -28f)),
        ("Trout", new Vector3(-29f, -2.5f, -31f)),
        ("TigerShark", new Vector3(-8f, -2.5f, -35f)),
    };

    public FishDataList fishDataList;
    public int halfSize = 23;
    public int minFish = 7;
    public int maxFish = 10;
    public HashSet<string> spawnedFishIds = new();
    public bool forceSpawnAllFish;

    protected override void Start() => GenerateFish();

    public void GenerateFish()
    {
        bool firstExpedition = GameContext.firstTimeExpedition;
        if (firstExpedition) EngineRandom.InitState(FirstExpeditionSeed);
        forceSpawnAllFish = GameContext.fishingMapType == FishingMapType.Temp0
            && !FishingGoals.IsComplete(FishingGoals.CompleteCompendium0)
            && !firstExpedition;

        var points = new List<Vector3>((2 * halfSize + 1) * (2 * halfSize + 1));
        for (int i = -halfSize; i <= halfSize; i++)
            for (int j = -halfSize; j <= halfSize; j++)
                points.Add(new Vector3(i, ProbeHeight, j));
        UtilFunctions.Shuffle(points, EngineRandom.Range(0, 5000));

        int count = EngineRandom.Range(minFish, maxFish + 1);
        int filled = 0;
        foreach (var surface in points)
        {
            if (filled >= count) break;
            if (!TryGetSpawnPoint(surface, out Vector3 spawn)) continue;
            var species = PickSpecies();
            if (species == null) continue;
            if (EngineRandom.Value < species.schoolChance) SpawnSchool(species, spawn);
            else SpawnFish(species, spawn);
            spawnedFishIds.Add(species.fishId);
            filled++;
        }

        if (firstExpedition)
        {
            foreach (var (fishId, position) in FirstExpeditionFish)
            {
                var species = fishDataList?.GetFishData(fishId);
                if (species == null)
                {
                    Log.Warning($"first-expedition fish \"{fishId}\" is not in the island's species list; not placed");
                    continue;
                }
                SpawnFish(species, position);
            }
        }
    }

    /// <summary>
    /// A spawn point under a surface point: water above island ground more than 1 deep, halfway
    /// down, with nothing of the island within the clearance ring around it.
    /// </summary>
    public static bool TryGetSpawnPoint(Vector3 surface, out Vector3 spawn)
    {
        spawn = default;
        var manager = FishingManager.Instance;
        if (manager == null) return false;
        if (!Physics.Raycast(surface, -Vector3.UnitY, out var water, ProbeLength, manager.waterLayerMask, QueryTriggerInteraction.Ignore)) return false;
        if (!Physics.Raycast(water.point, -Vector3.UnitY, out var floor, ProbeLength, manager.islandLayerMask, QueryTriggerInteraction.Ignore)) return false;
        float depth = water.point.Y - floor.point.Y;
        if (depth <= MinDepth) return false;
        var point = new Vector3(floor.point.X, floor.point.Y + depth / 2f, floor.point.Z);
        for (int k = 0; k < 6; k++)
        {
            float a = k * 60f * Quat.Deg2Rad;
            var centre = point + new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * ClearanceRing;
            if (Physics.CheckSphere(centre, ClearanceRadius, manager.islandLayerMask, QueryTriggerInteraction.Ignore)) return false;
        }
        spawn = point;
        return true;
    }

    /// <summary>While forcing, the first species not yet placed; otherwise a draw weighted by spawn frequency.</summary>
    public FishData PickSpecies()
    {
        if (fishDataList == null) return null;
        if (forceSpawnAllFish)
        {
            foreach (var f in fishDataList.fishDatas)
                if (f != null && !spawnedFishIds.Contains(f.fishId)) return f;
        }
        var pool = new List<FishData>();
        foreach (var f in fishDataList.fishDatas)
            if (f != null)
                for (int n = 0; n < f.spawnFrequency; n++) pool.Add(f);
        return pool.Count == 0 ? null : pool[EngineRandom.Range(0, pool.Count)];
    }

    void SpawnSchool(FishData species, Vector3 point)
    {
        for (int n = 0; n < 3; n++)
        {
            float x = EngineRandom.Range(-0.5f, 0.5f);
            float y = EngineRandom.Range(-0.25f, 0.25f);
            float z = EngineRandom.Range(-0.5f, 0.5f);
            SpawnFish(species, point + new Vector3(x, y, z));
        }
    }

    public Fish SpawnFish(FishData species, Vector3 point)
    {
        if (species.fishPrefab == null) return null;
        var go = species.fishPrefab.Instantiate(point, Quaternion.Identity, transform);
        var fish = go.GetComponent<Fish>();
        if (fish == null) return null;
        fish.SetFishData(species);
        fish.SetSize(DrawSize(EngineRandom.Value));
        fish.SetColor(false);
        FishingManager.RegisterFish(fish);
        return fish;
    }

    /// <summary>The size band of a draw in [0, 1]; exactly 0.95 falls in the fourth band.</summary>
    public static (float min, float max) SizeBand(float r) =>
        r < 0.2f ? (0.8f, 0.9f)
        : r < 0.6f ? (0.9f, 1.15f)
        : r < 0.8f ? (1.15f, 1.3f)
        : r <= 0.95f ? (1.3f, 1.4f)
        : (1.4f, 1.5f);

    static float DrawSize(float r)
    {
        var (min, max) = SizeBand(r);
        return EngineRandom.Range(min, max);
    }
}

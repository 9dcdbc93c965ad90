using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Physics;
using IsleAngler.Engine.Services;
using IsleAngler.Engine.Storage;
using IsleAngler.Game.Voyage.Streaming;

namespace IsleAngler.Game.Voyage.Content;

/// <summary>
/// A chunk's voyage fish: a few spawn points in deep water, each a single fish or a school of three.
/// Species and sizes come from streams seeded by the chunk and the day, so a rebuilt chunk holds the
/// same fish, less those caught today.
/// </summary>
public class VoyageFishGenerator : Behaviour
{
    public const float RayHeight = 10f, RayLength = 100f;
    public const float MinDepth = -3f, AboveFloor = 4f, MaxHeight = -1.5f;
    public const float ClearanceRadius = 2f, ClearanceHeight = 0.5f;
    public const float WorldLimit = 4900f;
    public const int SchoolSize = 3;

    public int islandLayerMask;
    public FishDataList allFish;
    public int chunkSeed;
    public List<Fish> spawnedFish = new();
    public PRNG prng;
    public PRNG prng_fishSize;

    /// <summary>Only for printing the species list with their frequencies.</summary>
    public class FishJson
    {
        public string id;
        public int spawnFrequency;
    }

    public class FishListJson
    {
        public List<FishJson> fishList = new();
    }

    public void GenerateFish(Vector2 min, Vector2 max, int seed, int dailySeed)
    {
        chunkSeed = seed;
        prng = new PRNG(unchecked(seed + dailySeed));
        prng.Next();
        prng_fishSize = new PRNG(unchecked(seed + dailySeed + UtilFunctions.RollingHash(LoginManager.GetUserId())));
        prng_fishSize.Next();

        int n = prng.Range(-23, 3);
        for (int i = 0; i <= n; i++)
        {
            var species = GetRandomFish();
            float s0 = GetRandomFishSize(), s1 = GetRandomFishSize(), s2 = GetRandomFishSize();
            // the engine's generator is not reseeded here: it goes on from the terrain's and the features' seeding
            float x = EngineRandom.Range(min.X, max.X);
            float z = EngineRandom.Range(min.Y, max.Y);
            if (!Physics.Raycast(ToWorld(new Vector3(x, RayHeight, z)), -Vector3.UnitY, out var hit, RayLength, islandLayerMask, QueryTriggerInteraction.Ignore)) continue;
            float floor = FromWorld(hit.point).Y;
            if (!(floor < MinDepth)) continue;
            var point = new Vector3(x, MathF.Min(floor + AboveFloor, MaxHeight), z);
            if (!ValidSpawnPoint(point)) continue;
            var sizes = new[] { s0, s1, s2 };
            if (EngineRandom.Value < species.schoolChance) SpawnSchool(species, point, i, sizes);
            else SpawnFish(species, point, i, 0, s0);
        }
    }

    /// <summary>Each species as often as its frequency, in list order.</summary>
    public FishData GetRandomFish()
    {
        var pool = new List<FishData>();
        foreach (var f in allFish.fishDatas)
            for (int k = 0; k < f.spawnFrequency; k++) pool.Add(f);
        return pool[prng.Range(0, pool.Count - 1)];
    }

    public float GetRandomFishSize()
    {
        float r = prng_fishSize.Range(0f, 1f);
        prng.Next();
        var (lo, hi) = SizeRange(r);
        float s = prng_fishSize.Range(lo, hi);
        prng.Next();
        return (float)(Math.Round(s * 1000.0, MidpointRounding.ToEven) / 1000.0);
    }

    /// <summary>The size band of a draw; exactly 0.95 stays in the fourth band.</summary>
    public static (float min, float max) SizeRange(float r) =>
        r < 0.2f ? (0.8f, 0.9f)
        : r < 0.6f ? (0.9f, 1.15f)
        : r < 0.8f ? (1.15f, 1.3f)
        : r <= 0.95f ? (1.3f, 1.4f)
        : (1.4f, 1.5f);

    public bool ValidSpawnPoint(Vector3 p)
    {
        var manager = FishingManager.Instance.Live();
        int mask = manager != null ? manager.islandLayerMask : islandLayerMask;
        return !OverlapCylinder(p, ClearanceRadius, ClearanceHeight, mask)
            && p.X > -WorldLimit && p.X < WorldLimit && p.Z > -WorldLimit && p.Z < WorldLimit;
    }

    /// <summary>Six spheres around the point, R − H/2 out, every 60 degrees.</summary>
    public bool OverlapCylinder(Vector3 p, float radius, float height, int mask)
    {
        for (int angle = 0; angle < 360; angle += 60)
        {
            var o = UtilFunctions.PolarToCartesian(angle, radius - height / 2f);
            if (Physics.CheckSphere(ToWorld(p + new Vector3(o.X, 0f, o.Y)), radius, mask, QueryTriggerInteraction.Ignore)) return true;
        }
        return false;
    }

    public void SpawnSchool(FishData species, Vector3 point, int spawnIndex, float[] sizes)
    {
        for (int k = 0; k < SchoolSize; k++)
        {
            float x = EngineRandom.Range(-0.5f, 0.5f);
            float y = EngineRandom.Range(-0.25f, 0.25f);
            float z = EngineRandom.Range(-0.5f, 0.5f);
            SpawnFish(species, point + new Vector3(x, y, z), spawnIndex, k, sizes[k]);
        }
    }

    /// <summary>Makes the fish unless today's catches hold its id.</summary>
    public Fish SpawnFish(FishData species, Vector3 point, int spawnIndex, int schoolIndex, float size)
    {
        var data = new Fish.VoyageVerificationData
        {
            fishId = species.fishId, spawnPositionIndex = spawnIndex, schoolIndex = schoolIndex, voyageChunkSeed = chunkSeed, size = size,
        };
        if (VoyageGenerator.HasCaughtFish(data.GetVoyageFishId()) || species.fishPrefab == null) return null;
        var go = species.fishPrefab.Instantiate(transform);
        go.transform.localPosition = point;
        var fish = go.GetComponent<Fish>();
        if (fish == null) return null;
        fish.SetFishData(species);
        fish.SetSize(size);
        fish.SetColor(false);
        fish.SetVoyageVerificationData(data);
        FishingManager.RegisterFish(fish);
        spawnedFish.Add(fish);
        return fish;
    }

    public void DeregisterSpawnedFish()
    {
        foreach (var fish in spawnedFish) FishingManager.DeregisterFish(fish);
    }

    public void DebugPrintFishJson()
    {
        var list = new FishListJson();
        foreach (var f in allFish.fishDatas) list.fishList.Add(new FishJson { id = f.fishId, spawnFrequency = f.spawnFrequency });
        Log.Info(RecordJson.ToJson(list));
    }

    // the generator sits at its chunk's origin, in the voyage world's frame, which the floating origin moves
    Vector3 ToWorld(Vector3 voyagePoint) => transform.TransformPoint(voyagePoint);
    Vector3 FromWorld(Vector3 worldPoint) => transform.InverseTransformPoint(worldPoint);
}

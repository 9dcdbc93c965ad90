/*
 * Scatters seaweed, rocks, trees and bushes over a chunk. Each Generate method seeds its own PRNG
 * from the chunk, walks a grid with WalkGrid, filters points by the slope and height that Probe
 * reports, and hands the survivors to a Spawn or TrySpawn method. Because each kind has its own
 * generator, switching one off does not shift the random draws of the others. The order and number
 * of draws within a kind decide the layout, so adding or moving one rearranges what follows it.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Physics;
using IsleAngler.Engine.Rendering;
using IsleAngler.Engine.Tweening;
using IsleAngler.Game.Voyage.Streaming;

namespace IsleAngler.Game.Voyage.Content;

public partial class VoyageChunkContent
{
    /// <summary>
    /// The clearances are sphere radii around the planting point; the grow time is in seconds.
    /// </summary>
    public const float TreeClearance = 2f, BushClearance = 3f, TreeGrowTime = 1.5f;

    public void GenerateSeaweed(VoyageChunk chunk)
    {
        var c = chunk.islandGeneratorConfig;
        var prng = new PRNG(chunk.chunkSeed);
        var spawned = new List<MeshRenderer>();
        WalkGrid(chunk, 3f, (x, z) =>
        {
            // No draw is made for a rejected point, so the sequence advances only when a plant is
            // placed.
            if (Probe(chunk, x, z, chunk.islandLayerMask, out var hit, out float slope, out _) && slope < 25f && hit.Y < c.minSeaweedDepth)
                spawned.AddRange(SpawnSeaweed(chunk, hit, prng));
        });
        // seaweed never moves: one draw per chunk instead of one per plant
        StaticBatching.Combine(chunk.gameObject, spawned);
    }

    public void GenerateRocks(VoyageChunk chunk)
    {
        var c = chunk.islandGeneratorConfig;
        var prng = new PRNG(chunk.chunkSeed);
        // The config value widens the spacing: 1.5 gives a step of 3, and a larger value gives
        // fewer points. It must be above zero, since WalkGrid would not advance with a step of 0.
        // Trees and bushes work the same way.
        WalkGrid(chunk, 2f * c.rockDensity, (x, z) =>
        {
            // The draw stands last so that only steep, high enough points use one; about 1.5
            // percent of those get a rock.
            if (Probe(chunk, x, z, chunk.islandLayerMask, out var hit, out float slope, out _) && slope > 15f && hit.Y > c.minRockHeight
                && prng.Range(0f, 1f) < 0.015f)
                SpawnRock(chunk, hit, prng);
        });
    }

    public void GenerateTrees(VoyageChunk chunk)
    {
        var c = chunk.islandGeneratorConfig;
        var prng = new PRNG(chunk.chunkSeed);
        WalkGrid(chunk, 2f * c.treeDensity, (x, z) =>
        {
            // True only for noise above 0.5, which gathers trees into groves. A sample of 0.6
            // gives 0.2 and passes; 0.4 gives -0.2 and is skipped before any draw.
            if (!(2f * GradientNoise.Sample(x * 0.1f + 500f, z * 0.1f + 500f) - 1f > 0f)) return;
            // The offset of up to one unit each way hides the grid, and the ground is probed at
            // the moved point, not at the grid point.
            float dx = prng.Range(-1f, 1f), dz = prng.Range(-1f, 1f);
            if (Probe(chunk, x + dx, z + dz, chunk.islandLayerMask, out var hit, out float slope, out _) && slope < 5f && hit.Y > c.minTreeHeight)
                TrySpawnTree(chunk, hit, prng);
        });
    }

    public void GenerateBushes(VoyageChunk chunk)
    {
        var c = chunk.islandGeneratorConfig;
        var prng = new PRNG(chunk.chunkSeed);
        WalkGrid(chunk, 2f * c.bushDensity, (x, z) =>
        {
            // A looser limit than for trees: noise above 0.25 passes. The different sample offsets
            // keep the bush pattern from following the tree pattern.
            if (!(2f * GradientNoise.Sample(x * 0.1f + 200f, z * 0.1f + 700f) - 1f > -0.5f)) return;
            float dx = prng.Range(-1f, 1f), dz = prng.Range(-1f, 1f);
            if (Probe(chunk, x + dx, z + dz, chunk.islandLayerMask, out var hit, out float slope, out _)
                && c.minBushHeight < hit.Y && hit.Y < c.maxBushHeight && slope < c.maxBushAngle)
                TrySpawnBush(chunk, hit, prng);
        });
    }

    /// <summary>Plants one seaweed; gives its renderers.</summary>
    public List<MeshRenderer> SpawnSeaweed(VoyageChunk chunk, Vector3 point, PRNG prng)
    {
        int yaw = prng.Range(0, 360);
        float s = prng.Range(10f, 15f);
        // Plants deeper than 8 get a second factor, so their scale runs from 10 up to 30 instead
        // of 15. This extra draw depends only on the terrain height, so a rebuilt chunk repeats
        // it.
        if (point.Y < -8f) s *= prng.Range(1f, 2f);
        var go = Place(chunk, chunk.islandGeneratorConfig.seaweedPrefab, point - new Vector3(0f, 0.5f, 0f), Quat.Euler(0f, yaw, 0f), new Vector3(s));
        // An empty list, not null, for an unset prefab, because GenerateSeaweed passes the result
        // to AddRange.
        return go != null ? go.GetComponentsInChildren<MeshRenderer>() : new List<MeshRenderer>();
    }

    public void SpawnRock(VoyageChunk chunk, Vector3 point, PRNG prng)
    {
        int x = prng.Range(-100, -80);
        int y = prng.Range(0, 360);
        float s = prng.Range(2f, 5f);
        // The pitch of 80 to 100 degrees brings the model's z axis close to vertical, so the
        // doubled z scale makes the rock tall. Sinking it by 2 buries its base in the slope.
        var rock = Place(chunk, chunk.islandGeneratorConfig.rockPrefab, point - new Vector3(0f, 2f, 0f), Quat.Euler(x, y, 0f), new Vector3(s, s, 2f * s));
        var r = rock.Live()?.GetComponent<MeshRenderer>();
        if (r != null) r.sharedMaterial = chunk.islandGeneratorConfig.rockMaterial;
    }

    /// <summary>The three draws are spent even when scenery stands too close for the tree.</summary>
    public void TrySpawnTree(VoyageChunk chunk, Vector3 point, PRNG prng)
    {
        var templates = chunk.islandGeneratorConfig.treePrefabs;
        int index = prng.Range(0, templates.Count - 1);
        int yaw = prng.Range(0, 360);
        // Equal bounds make the height 3, but the call remains one of the draws that keep later
        // trees in place.
        float height = prng.Range(3f, 3f);
        if (Physics.CheckSphere(chunk.transform.TransformPoint(point), TreeClearance, chunk.environmentDetailLayerMask, QueryTriggerInteraction.Ignore)) return;
        // Starts with no height; the tween below grows it to full size in 1.5 seconds.
        var tree = Place(chunk, templates[index], point, Quat.Euler(0f, yaw, 0f), new Vector3(3f, 0f, 3f));
        if (tree != null) tree.transform.TweenScale(new Vector3(3f, height, 3f), TreeGrowTime).SetEase(Ease.OutCirc).SetTarget(tree.transform);
    }

    public void TrySpawnBush(VoyageChunk chunk, Vector3 point, PRNG prng)
    {
        var c = chunk.islandGeneratorConfig;
        int index = prng.Range(0, c.bushPrefabs.Count - 1);
        int yaw = prng.Range(0, 360);
        float s = prng.Range(c.bushSizeRange.X, c.bushSizeRange.Y);
        // Tested after the three draws, as for trees, so a blocked bush does not change the bushes
        // after it.
        if (Physics.CheckSphere(chunk.transform.TransformPoint(point), BushClearance, chunk.environmentDetailLayerMask, QueryTriggerInteraction.Ignore)) return;
        Place(chunk, c.bushPrefabs[index], point, Quat.Euler(0f, yaw, 0f), new Vector3(s));
    }

    /// <summary>
    /// Spawn plus a scale. Unlike the overloads that search for a feature's spot, it tests nothing
    /// and expects a point already probed. Gives null for an unset prefab.
    /// </summary>
    static GameObject Place(VoyageChunk chunk, Prefab template, Vector3 local, Quaternion rotation, Vector3 scale)
    {
        var go = Spawn(chunk, template, local, rotation);
        if (go == null) return null;
        go.transform.localScale = scale;
        return go;
    }

    /// <summary>x outer, z inner, from the chunk's lower corner to one step past its upper edges.</summary>
    static void WalkGrid(VoyageChunk chunk, float d, Action<float, float> visit)
    {
        for (float x = chunk.min.X; x <= chunk.max.X + d; x += d)
        for (float z = chunk.min.Y; z <= chunk.max.Y + d; z += d)
            visit(x, z);
    }
}

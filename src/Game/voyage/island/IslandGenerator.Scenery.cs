/*
 * Scatters seaweed, rocks, trees and bushes over the terrain. Each pass hands a test to WalkGrid,
 * which visits grid points; Probe casts a ray for the ground's height and slope, and a spot that
 * passes goes to a spawn method, which draws its look and calls Place. GenerateIslandMesh must
 * have set the collider first, since the rays read it. The passes share EngineRandom, which
 * GenerateDetails reseeds before each one on the first expedition, so adding, dropping or
 * reordering a draw changes what follows in that pass.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Physics;
using IsleAngler.Engine.Rendering;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Voyage.Island;

public partial class IslandGenerator
{
    public const float TreeClearance = 2f, BushClearance = 3f;

    /// <summary>Radius of the scenery passes: the island plus a tenth of the shelf around it.</summary>
    public int SceneryRadius => islandSize + (halfSize - islandSize) / 10;

    /// <summary>The first location keeps its seaweed close in, where the first catches are made.</summary>
    public int SeaweedRadius => GameContext.fishingMapType == FishingMapType.Temp0 ? halfSize - islandSize - 25 : SceneryRadius;

    public void GenerateSeaweed()
    {
        var c = islandGeneratorConfig;
        WalkGrid(2f, SeaweedRadius, (x, z) =>
        {
            // Both limits are heights, with maxSeaweedDepth the lower one: with -6 and -2, for
            // instance, ground at -4 passes.
            if (Probe(x, z, out var hit, out float slope) && c.maxSeaweedDepth < hit.point.Y && hit.point.Y < c.minSeaweedDepth && slope < 25f)
                SpawnSeaweed(hit.point);
        });
    }

    public void GenerateRocks()
    {
        var c = islandGeneratorConfig;
        WalkGrid(c.rockDensity, SceneryRadius, (x, z) =>
        {
            // The draw stands last, so only steep ground within the height band uses one, and
            // about 1.5% of those spots get a rock.
            if (Probe(x, z, out var hit, out float slope) && c.minRockHeight < hit.point.Y && hit.point.Y < c.maxRockHeight && slope > 25f
                && EngineRandom.Value < 0.015f)
                SpawnRock(hit.point);
        });
    }

    public void GenerateTrees()
    {
        var c = islandGeneratorConfig;
        WalkGrid(c.treeDensity, SceneryRadius, (x, z) =>
        {
            // Keeps points where the noise exceeds 0.5, before any draw is made. The offsets are
            // fixed, so this mask does not follow the island's perlinOffset.
            if (2f * GradientNoise.Sample(x * 0.1f + 500f, z * 0.1f + 500f) - 1f <= 0f) return;
            float dx = EngineRandom.Range(-1f, 1f), dz = EngineRandom.Range(-1f, 1f);
            if (Probe(x + dx, z + dz, out var hit, out float slope) && slope < 5f && hit.point.Y > c.minTreeHeight)
                TrySpawnTree(hit.point);
        });
    }

    public void GenerateBushes()
    {
        var c = islandGeneratorConfig;
        WalkGrid(c.bushDensity, SceneryRadius, (x, z) =>
        {
            // A looser cut than the trees': noise above 0.25 passes, so 0.3 gives -0.4 and is
            // kept.
            if (2f * GradientNoise.Sample(x * 0.1f + 200f, z * 0.1f + 700f) - 1f <= -0.5f) return;
            float dx = EngineRandom.Range(-1f, 1f), dz = EngineRandom.Range(-1f, 1f);
            if (Probe(x + dx, z + dz, out var hit, out float slope)
                && c.minBushHeight < hit.point.Y && hit.point.Y < c.maxBushHeight && slope < c.maxBushAngle)
                TrySpawnBush(hit.point);
        });
    }

    public void SpawnSeaweed(Vector3 point)
    {
        float yaw = EngineRandom.Range(0, 360);
        float s = EngineRandom.Range(10f, 15f);
        Place(islandGeneratorConfig.seaweedPrefab, point - new Vector3(0f, 0.5f, 0f), Quat.Euler(0f, yaw, 0f), new Vector3(s));
    }

    public void SpawnRock(Vector3 point)
    {
        float x = EngineRandom.Range(-100, -80);
        float y = EngineRandom.Range(0, 360);
        float s = EngineRandom.Range(2f, 5f);
        // A pitch near -90 stands the rock's z axis upright, so the doubled z scale becomes
        // height; the rock is sunk 2 units into the ground.
        var rock = Place(islandGeneratorConfig.rockPrefab, point - new Vector3(0f, 2f, 0f), Quat.Euler(x, y, 0f), new Vector3(s, s, 2f * s));
        var r = rock.Live()?.GetComponent<MeshRenderer>();
        if (r != null) r.sharedMaterial = islandGeneratorConfig.rockMaterial;
    }

    public void TrySpawnTree(Vector3 point)
    {
        var templates = islandGeneratorConfig.treePrefabs;
        int index = EngineRandom.Range(0, templates.Count);
        float yaw = EngineRandom.Range(0, 360);
        float s = EngineRandom.Range(3f, 3f);
        // Tested after the draws, so a blocked spot uses up as many as a planted one and later
        // spots keep their values.
        if (Physics.CheckSphere(point, TreeClearance, environmentDetailLayerMask, QueryTriggerInteraction.Ignore)) return;
        Place(templates[index], point, Quat.Euler(0f, yaw, 0f), new Vector3(s));
    }

    public void TrySpawnBush(Vector3 point)
    {
        var c = islandGeneratorConfig;
        int index = EngineRandom.Range(0, c.bushPrefabs.Count);
        float yaw = EngineRandom.Range(0, 360);
        float s = EngineRandom.Range(c.bushSizeRange.X, c.bushSizeRange.Y);
        if (Physics.CheckSphere(point, BushClearance, environmentDetailLayerMask, QueryTriggerInteraction.Ignore)) return;
        Place(c.bushPrefabs[index], point, Quat.Euler(0f, yaw, 0f), new Vector3(s));
    }

    GameObject Place(Prefab template, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        if (template == null) return null;
        // GenerateDetails batches only what sits under generatedIslandParent; scenery placed under
        // the fallback parent stays unbatched.
        var parent = generatedIslandParent != null ? generatedIslandParent.transform : transform;
        var go = template.Instantiate(position, rotation, parent);
        go.transform.localScale = scale;
        return go;
    }

    /// <summary>Grid points from −halfSize to +halfSize (x outer, z inner) inside the radius.</summary>
    void WalkGrid(float step, float radius, Action<float, float> visit)
    {
        // The rim is excluded: radius 25 gives 625, so (24, 6) at 612 is visited and (24, 8) at
        // 640 is not.
        float r2 = radius * radius;
        for (float x = -halfSize; x <= halfSize; x += step)
        for (float z = -halfSize; z <= halfSize; z += step)
            if (x * x + z * z < r2) visit(x, z);
    }

    /// <summary>The terrain straight below a point, and its slope in degrees.</summary>
    bool Probe(float x, float z, out RaycastHit hit, out float slope)
    {
        // A miss also reports slope 0, so callers must check the result before reading the slope.
        slope = 0f;
        if (!Physics.Raycast(new Vector3(x, RayHeight, z), -Vector3.UnitY, out hit, RayLength, islandLayerMask, QueryTriggerInteraction.Ignore)) return false;
        slope = Vec.Angle(Vector3.UnitY, hit.normal);
        return true;
    }
}

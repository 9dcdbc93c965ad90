using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Rendering;

namespace IsleAngler.Game.Voyage.Terrain;

/// <summary>
/// One island style: the terrace heights of the terrain, where rocks, trees, bushes and seaweed
/// may grow, their templates, and the sand, rock and grass materials. Shared by the voyage chunks
/// and the expedition islands.
/// </summary>
public class IslandGeneratorConfig
{
    public string name = "Island style";
    public float perlinHeightMultiplier = 8f;
    public float coneHeightMultiplier = 10f;
    /// <summary>Heights above it are terraced; triangles at or below it are sand.</summary>
    public float landHeight = 1.5f;
    /// <summary>Cap of the terraced height.</summary>
    public float maxHeight = 4.5f;
    public float verticalOffset;
    public bool spawnRocks = true;
    public Prefab rockPrefab;
    /// <summary>Rock grid step on the voyage is twice this.</summary>
    public float rockDensity = 1f;
    public float minRockHeight = 1.5f;
    public float maxRockHeight = 10f;
    public bool spawnTrees = true;
    public List<Prefab> treePrefabs = new();
    public float treeDensity = 4f;
    public float minTreeHeight = 2f;
    public bool spawnBushes = true;
    public List<Prefab> bushPrefabs = new();
    public Vector2 bushSizeRange = new(1.5f, 3.5f);
    public float bushDensity = 2f;
    public float minBushHeight = 2f;
    public float maxBushHeight = 15f;
    /// <summary>Degrees of slope.</summary>
    public float maxBushAngle = 5f;
    public bool spawnSeaweed = true;
    public Prefab seaweedPrefab;
    /// <summary>Seaweed grows only below this height.</summary>
    public float minSeaweedDepth = -4f;
    public float maxSeaweedDepth = -7f;
    public Material sandMaterial;
    public Material rockMaterial;
    public Material grassMaterial;

    /// <summary>The terrain's materials in sub-mesh order: sand, rock, grass.</summary>
    public Material[] TerrainMaterials => new[] { sandMaterial, rockMaterial, grassMaterial };
}

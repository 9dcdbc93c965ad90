using System.Collections;
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Input;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Physics;
using IsleAngler.Engine.Rendering;
using IsleAngler.Engine.Scheduling;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.Home.Pets;
using IsleAngler.Game.Voyage.Terrain;

namespace IsleAngler.Game.Voyage.Island;

/// <summary>
/// Builds an expedition's island anew on every visit: a 200 × 200 terrain of jittered triangles
/// from a noise field, a central cone and a fall-off to the sea floor, then over the next frames
/// its seaweed, rocks, wild pet, chests, trees and bushes, and at last batches the scenery. The
/// player's first expedition seeds the draws at fixed points, so it always gets the same island.
/// </summary>
public partial class IslandGenerator : Behaviour, ISceneBuilding
{
    public const int FirstExpeditionSeed = 17;
    public const int FirstSeaweedSeed = 0, FirstRockSeed = 24, FirstTreeSeed = 17, FirstBushSeed = 17;
    public const float FloorDepth = -8f;
    public const float RayHeight = 10f, RayLength = 100f;
    /// <summary>Terrain wholly below this height lies under water too deep to see through.</summary>
    public const float HiddenBelow = -4f;

    public int islandLayerMask;
    public int environmentDetailLayerMask;
    public GameObject generatedIslandParent;
    public CoinChestGenerator coinChestGenerator;
    public PetSpawner petSpawner;
    public KibbleChestGenerator kibbleChestGenerator;
    public IslandGeneratorConfig islandGeneratorConfig = new();
    public int halfSize = 100;
    public int islandSize = 50;
    public Mesh mesh;
    public List<Vector3> verticesRaw = new();
    public List<Vector3> vertices = new();
    public Vector2 perlinOffset;
    public float perlinScale;
    public Vector2 depthPerlinOffset;
    public float depthPerlinScale;
    public int triangleScale = 2;
    public float waterLevel = 4f;

    MeshRenderer _renderer;

    /// <summary>True once the details routine has placed and batched everything.</summary>
    public bool finished { get; private set; }

    bool ISceneBuilding.IsBuilt => finished;

    protected override void Awake()
    {
        if (GameContext.firstTimeExpedition) EngineRandom.InitState(FirstExpeditionSeed);
        GenerateIslandMesh();
        StartCoroutine(GenerateDetails());
    }

    protected override void Update()
    {
        if (Input.GetDevKeyDown(Key.Space)) SceneManager.LoadScene(SceneManager.ActiveSceneBuildIndex);
    }

    public void GenerateIslandMesh()
    {
        perlinOffset = new Vector2(EngineRandom.Range(100, 5000), EngineRandom.Range(100, 5000));
        perlinScale = 0.04f;
        depthPerlinOffset = new Vector2(EngineRandom.Range(100, 5000), EngineRandom.Range(100, 5000));
        depthPerlinScale = 0.1f;

        float rowStep = triangleScale * 0.866f;
        verticesRaw = new List<Vector3>(116 * 101);
        int row = 0;
        for (float y = -halfSize; y <= halfSize; y += rowStep, row++)
        for (float x = -halfSize; x <= halfSize; x += triangleScale)
        {
            float px = row % 2 == 0 ? x : x + 0.433f;
            float jx = EngineRandom.Range(-0.3f, 0.3f);
            float jz = EngineRandom.Range(-0.3f, 0.3f);
            var p = new Vector2(px + jx, y + jz);
            verticesRaw.Add(new Vector3(p.X, GetHeightMap(p), p.Y));
        }
        int quadRows = (int)(2 * halfSize / rowStep);
        int quads = 2 * halfSize / triangleScale;
        var data = TerrainSurface.Triangulate(verticesRaw, quadRows, quads, islandGeneratorConfig.landHeight);
        vertices = new List<Vector3>(data.vertices);
        mesh = data.ToMesh("Island");

        (GetComponent<MeshFilter>().Live() ?? gameObject.AddComponent<MeshFilter>()).sharedMesh = mesh;
        _renderer = GetComponent<MeshRenderer>().Live() ?? gameObject.AddComponent<MeshRenderer>();
        // the sea is all but opaque a few units down: the floor below that is solid but not drawn
        _renderer.mesh = data.Above(HiddenBelow).ToMesh("Island (drawn)");
        // drawn only once the details are in place, behind the transition cover
        _renderer.enabled = false;
        (GetComponent<MeshCollider>().Live() ?? gameObject.AddComponent<MeshCollider>()).SetMesh(data.vertices, data.AllTriangles());
    }

    /// <summary>Noise, a cone that never falls below 1, terraces, furrows in the sea floor, and the fall-off to −8 at the rim.</summary>
    public float GetHeightMap(Vector2 p)
    {
        float n = GradientNoise.Sample(perlinOffset.X + p.X * perlinScale, perlinOffset.Y + p.Y * perlinScale);
        float r = p.Length();
        float cone = Math.Clamp((45f - r) / 45f * islandGeneratorConfig.coneHeightMultiplier, 1f, 10f);
        float h = (2f * n - 1f) * islandGeneratorConfig.perlinHeightMultiplier + cone - waterLevel;
        h = TerrainSurface.Terrace(h, islandGeneratorConfig);
        float d = 2f * GradientNoise.Sample(depthPerlinOffset.X + p.X * depthPerlinScale, depthPerlinOffset.Y + p.Y * depthPerlinScale) - 1f;
        if (d > 0f && h < -1f) h -= 3f * d;
        int span = halfSize - 5 - islandSize;
        float t = Mathx.Clamp01(MathF.Max(0f, r - islandSize) / span);
        return h * (1f - t) + t * FloorDepth;
    }

    public float GetMaxTriangleY(int a, int b, int c) => TerrainSurface.GetMaxTriangleY(verticesRaw, a, b, c);
    public bool IsTriangleFlat(int a, int b, int c) => TerrainSurface.IsTriangleFlat(verticesRaw, a, b, c);

    public IEnumerator GenerateDetails()
    {
        var config = islandGeneratorConfig;
        bool first = GameContext.firstTimeExpedition;
        if (config.spawnSeaweed)
        {
            yield return new WaitForEndOfFrame();
            if (first) EngineRandom.InitState(FirstSeaweedSeed);
            GenerateSeaweed();
        }
        if (config.spawnRocks)
        {
            yield return new WaitForEndOfFrame();
            if (first) EngineRandom.InitState(FirstRockSeed);
            GenerateRocks();
        }
        yield return new WaitForEndOfFrame();
        if (!RemoteConfig.ProgressionReward_Enabled() && petSpawner != null) petSpawner.GeneratePet();
        yield return new WaitForEndOfFrame();
        if (kibbleChestGenerator != null) kibbleChestGenerator.GenerateKibbleChest();
        yield return new WaitForEndOfFrame();
        if (coinChestGenerator != null) coinChestGenerator.GenerateCoinChest();
        if (config.spawnTrees)
        {
            yield return new WaitForEndOfFrame();
            if (first) EngineRandom.InitState(FirstTreeSeed);
            GenerateTrees();
        }
        if (config.spawnBushes)
        {
            yield return new WaitForEndOfFrame();
            if (first) EngineRandom.InitState(FirstBushSeed);
            GenerateBushes();
        }
        _renderer.sharedMaterials = config.TerrainMaterials;
        _renderer.enabled = true;
        yield return new WaitForEndOfFrame();
        if (generatedIslandParent != null) StaticBatching.Combine(generatedIslandParent);
        finished = true;
    }
}

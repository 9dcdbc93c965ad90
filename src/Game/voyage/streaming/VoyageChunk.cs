using System.Collections;
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Physics;
using IsleAngler.Engine.Rendering;
using IsleAngler.Game.Voyage.Terrain;

namespace IsleAngler.Game.Voyage.Streaming;

/// <summary>
/// One square of the voyage sea: its terrain, lifted from the day's height field, drawn in sand,
/// rock and grass and solid on the island layer. The height depends only on the world point, the
/// day's offsets and style, so neighbours meet without seams and a rebuilt chunk is identical.
/// </summary>
public class VoyageChunk : Behaviour
{
    public const float RowStep = 0.866f;
    public const float OddRowShift = 0.433f;
    public const float BasinRadius = 70f;
    public const float BasinDepth = -15f;

    public int islandLayerMask;
    public int environmentDetailLayerMask;
    /// <summary>What fills the chunk once its terrain stands; none in a bare sea.</summary>
    public IVoyageChunkContent content;
    public Vector2 min, max;
    public Mesh mesh;
    public List<Vector3> verticesRaw = new();
    public List<Vector3> vertices = new();
    public Vector2 perlinOffset;
    public float triangleScale = 2f;
    public VoyageGeneratorConfig voyageGeneratorConfig;
    public IslandGeneratorConfig islandGeneratorConfig;
    public int dailySeed;
    public int chunkSeed;
    public (int x, int y) coordinate;

    public static int ChunkSeed((int x, int y) c) => (c.x + 500) * 1000 + (c.y + 500);

    public void Generate((int x, int y) c, Vector2 chunkMin, Vector2 chunkMax, Vector2 offset, int seed,
        VoyageGeneratorConfig voyageConfig, IslandGeneratorConfig islandConfig)
    {
        coordinate = c;
        min = chunkMin;
        max = chunkMax;
        perlinOffset = offset;
        dailySeed = seed;
        voyageGeneratorConfig = voyageConfig;
        islandGeneratorConfig = islandConfig;
        chunkSeed = ChunkSeed(c);
        GenerateMesh();
        if (content == null) return;
        StartCoroutine(content.GenerateFish(this));
        StartCoroutine(content.GenerateNPCs(this));
        StartCoroutine(content.GenerateDetails(this));
    }

    public void GenerateMesh() => Apply(BuildTerrain());

    /// <summary>The grid and the shaded triangles of this chunk's rectangle.</summary>
    public TerrainMeshData BuildTerrain()
    {
        var field = new HeightField(perlinOffset, voyageGeneratorConfig, islandGeneratorConfig);
        var raw = GridPoints(min, max, triangleScale, field.Height);
        int quadRows = (int)((max.Y - min.Y) / (triangleScale * RowStep));
        int quads = (int)((max.X - min.X) / triangleScale);
        verticesRaw = raw;
        return TerrainSurface.Triangulate(raw, quadRows, quads, islandGeneratorConfig.landHeight);
    }

    /// <summary>Gives the built terrain to the renderer and the collider.</summary>
    public void Apply(TerrainMeshData data)
    {
        // the height function leaves the shared generator freshly seeded with the day; later draws rely on that
        EngineRandom.InitState(dailySeed);
        vertices = new List<Vector3>(data.vertices);
        mesh = data.ToMesh("Voyage chunk " + coordinate.x + "," + coordinate.y);
        var filter = GetComponent<MeshFilter>().Live() ?? gameObject.AddComponent<MeshFilter>();
        filter.sharedMesh = mesh;
        var renderer = GetComponent<MeshRenderer>().Live() ?? gameObject.AddComponent<MeshRenderer>();
        renderer.sharedMaterials = islandGeneratorConfig.TerrainMaterials;
        var collider = GetComponent<MeshCollider>().Live() ?? gameObject.AddComponent<MeshCollider>();
        collider.SetMesh(data.vertices, data.AllTriangles());
    }

    /// <summary>
    /// Rows every 0.866 × scale from min.y, the one that would step past max.y laid on the upper
    /// edge; points every scale from min.x, odd rows shifted by 0.433.
    /// </summary>
    public static List<Vector3> GridPoints(Vector2 min, Vector2 max, float scale, Func<float, float, float> height)
    {
        var raw = new List<Vector3>(81);
        int row = 0;
        for (float y = min.Y; y <= max.Y; y += scale * RowStep, row++)
        {
            // the last row sits exactly on the edge, where the next chunk's first row starts
            float rowY = y + scale * RowStep > max.Y ? max.Y : y;
            for (float x = min.X; x <= max.X; x += scale)
            {
                float px = row % 2 == 0 ? x : x + OddRowShift;
                raw.Add(new Vector3(px, height(px, rowY), rowY));
            }
        }
        return raw;
    }

    public float GetHeightMap(Vector2 p)
    {
        EngineRandom.InitState(dailySeed);
        var field = new HeightField(perlinOffset, voyageGeneratorConfig, islandGeneratorConfig);
        float h = field.Height(p.X, p.Y);
        EngineRandom.InitState(dailySeed);
        return h;
    }

    public float GetMaxTriangleY(int a, int b, int c) => TerrainSurface.GetMaxTriangleY(verticesRaw, a, b, c);
    public bool IsTriangleFlat(int a, int b, int c) => TerrainSurface.IsTriangleFlat(verticesRaw, a, b, c);

    /// <summary>
    /// The day's height field: two noise layers on one offset, the basin deepening toward the world
    /// origin, terraces above the beach. Touches no shared state, so any thread may evaluate it.
    /// </summary>
    public readonly struct HeightField
    {
        readonly Vector2 _offset;
        readonly VoyageGeneratorConfig _voyage;
        readonly IslandGeneratorConfig _island;

        public HeightField(Vector2 offset, VoyageGeneratorConfig voyage, IslandGeneratorConfig island)
        {
            _offset = offset;
            _voyage = voyage;
            _island = island;
        }

        public float Height(float x, float z)
        {
            float b = GradientNoise.Sample(_offset.X + x * _voyage.baseLayerPerlinScale, _offset.Y + z * _voyage.baseLayerPerlinScale);
            float d = GradientNoise.Sample(_offset.X + x * _voyage.detailLayerPerlinScale, _offset.Y + z * _voyage.detailLayerPerlinScale);
            float h = (2f * b - 1f) * _voyage.baseLayerHeightMultiplier + _voyage.baseLayerVerticalOffset
                + (2f * d - 1f) * _voyage.detailLayerHeightMultiplier;
            float r = MathF.Sqrt(x * x + z * z);
            if (r < BasinRadius)
            {
                float t = 1f - r / BasinRadius;
                h = h * (1f - t) + t * BasinDepth;
            }
            return TerrainSurface.Terrace(h, _island);
        }
    }
}

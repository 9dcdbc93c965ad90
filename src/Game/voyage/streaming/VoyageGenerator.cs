using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Input;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Services;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.Voyage.Terrain;

namespace IsleAngler.Game.Voyage.Streaming;

/// <summary>
/// Keeps a window of terrain chunks alive around the focus, built from the daily seed, and the
/// day's records of what was already collected. Positions are read in the generator's own frame
/// (the voyage world, which the floating origin moves as a whole), so chunk coordinates stay the
/// same however far the origin has been shifted.
/// </summary>
public partial class VoyageGenerator : Singleton<VoyageGenerator>, IVoyageCatchLog
{
    public const int PerlinOffsetMin = 5000, PerlinOffsetMax = 50000;
    /// <summary>Chunks further than the draw distance plus this many steps are dropped.</summary>
    public const int DropMargin = 3;

    public Transform focus;
    public int chunkSize = 14;
    public int chunkDrawDistance = 3;
    public Prefab voyageChunkPrefab;
    public VoyageGeneratorConfig voyageGeneratorConfig = new();
    public List<IslandGeneratorConfig> islandGeneratorConfigs = new();
    public Vector2 perlinOffset;
    public IslandGeneratorConfig islandGeneratorConfig;
    public CaughtFish caughtFish = new();
    public OpenedTreasureChests openedTreasureChests = new();
    public ClaimedBottles claimedBottles = new();
    public Dictionary<(int x, int y), VoyageChunk> voyageChunks = new();
    public int seed = 1;

    readonly List<(int x, int y)> _dropped = new();

    protected override void Start()
    {
        seed = GameContext.dailySeed;
        LoadCaughtFish();
        LoadOpenedTreasureChests();
        LoadClaimedBottles();

        EngineRandom.InitState(seed);
        int x = EngineRandom.Range(PerlinOffsetMin, PerlinOffsetMax);
        int y = EngineRandom.Range(PerlinOffsetMin, PerlinOffsetMax);
        perlinOffset = new Vector2(x, y);
        EngineRandom.InitState(seed);

        if (islandGeneratorConfigs.Count == 0)
        {
            Log.Error("the voyage has no island styles; no terrain is built");
            enabled = false;
            return;
        }
        var styles = new List<IslandGeneratorConfig>(islandGeneratorConfigs);
        UtilFunctions.Shuffle(styles, seed);
        islandGeneratorConfig = styles[0];
    }

    protected override void Update()
    {
        if (Input.GetDevKeyDown(Key.Space))
        {
            SceneManager.LoadScene(SceneManager.ActiveSceneBuildIndex);
            return;
        }
        if (focus == null) return;
        var c = FocusChunk(transform.InverseTransformPoint(focus.position), chunkSize);
        DeleteExistingChunks(c);
        CreateNewChunks(c);
    }

    /// <summary>The chunk whose square holds a point: nearest integers, halves to even.</summary>
    public static (int x, int y) FocusChunk(Vector3 position, int chunkSize) =>
        (Mathx.RoundToInt(position.X / chunkSize), Mathx.RoundToInt(position.Z / chunkSize));

    public void DeleteExistingChunks((int x, int y) focusChunk)
    {
        int reach = chunkDrawDistance + DropMargin;
        _dropped.Clear();
        foreach (var c in voyageChunks.Keys)
            if (Math.Abs(c.x - focusChunk.x) > reach || Math.Abs(c.y - focusChunk.y) > reach) _dropped.Add(c);
        foreach (var c in _dropped)
        {
            var chunk = voyageChunks[c];
            voyageChunks.Remove(c);
            if (chunk == null) continue;
            chunk.content?.DeregisterSpawnedFish(chunk);
            Destroy(chunk.gameObject);
        }
    }

    /// <summary>Builds the first missing chunk of the window, x outer and z inner, both ascending; at most one a frame.</summary>
    public void CreateNewChunks((int x, int y) focusChunk)
    {
        for (int x = focusChunk.x - chunkDrawDistance; x <= focusChunk.x + chunkDrawDistance; x++)
        for (int z = focusChunk.y - chunkDrawDistance; z <= focusChunk.y + chunkDrawDistance; z++)
        {
            if (voyageChunks.ContainsKey((x, z))) continue;
            voyageChunks.Add((x, z), GenerateChunk((x, z)));
            return;
        }
    }

    public VoyageChunk GenerateChunk((int x, int y) c)
    {
        var go = voyageChunkPrefab.Instantiate(transform);
        go.name = "Chunk " + c.x + "," + c.y;
        var chunk = go.GetComponent<VoyageChunk>().Live() ?? go.AddComponent<VoyageChunk>();
        var centre = new Vector2(c.x * chunkSize, c.y * chunkSize);
        var half = new Vector2(chunkSize * 0.5f);
        chunk.Generate(c, centre - half, centre + half, perlinOffset, seed, voyageGeneratorConfig, islandGeneratorConfig);
        return chunk;
    }
}

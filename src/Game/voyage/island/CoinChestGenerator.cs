using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Game.Voyage.Pickups;

namespace IsleAngler.Game.Voyage.Island;

/// <summary>Places the expedition's coin chest, worth twenty of the island's base fish.</summary>
public class CoinChestGenerator : ChestGenerator
{
    public const int CoinsPerBaseFish = 4 * 5;

    public Prefab coinChestPrefab;
    public int islandIndex;
    /// <summary>The job board's coin value of a typical fish per location (scene data).</summary>
    public List<double> baseFishValueForIslandIndex = new();

    public GameObject GenerateCoinChest() => Generate(coinChestPrefab);

    public override bool ValidSpawnPoint(Vector3 surface, out Vector3 spawn) => WaterOrFlatLand(surface, out spawn);

    public override GameObject Spawn(Prefab template, Vector3 position, Vector3 up)
    {
        var go = base.Spawn(template, position, up);
        go.Live()?.GetComponent<CoinChest>().Live()?.Set(CoinsFor(baseFishValueForIslandIndex, islandIndex), 0);
        return go;
    }

    /// <summary>Twenty fish of the location's base value; locations past the list take its last entry.</summary>
    public static int CoinsFor(IReadOnlyList<double> baseFishValues, int islandIndex) =>
        baseFishValues.Count == 0 ? 0 : (int)(baseFishValues[Math.Clamp(islandIndex, 0, baseFishValues.Count - 1)] * CoinsPerBaseFish);
}

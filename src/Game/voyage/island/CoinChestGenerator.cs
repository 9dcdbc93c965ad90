using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Game.Data;
using IsleAngler.Game.Voyage.Pickups;

namespace IsleAngler.Game.Voyage.Island;

/// <summary>Places the expedition's coin chest, worth twenty of the island's base fish.</summary>
public class CoinChestGenerator : ChestGenerator
{
    public const int CoinsPerBaseFish = 4 * 5;

    public Prefab coinChestPrefab;
    public int islandIndex;

    public GameObject GenerateCoinChest() => Generate(coinChestPrefab);

    public override bool ValidSpawnPoint(Vector3 surface, out Vector3 spawn) => WaterOrFlatLand(surface, out spawn);

    public override GameObject Spawn(Prefab template, Vector3 position, Vector3 up)
    {
        var go = base.Spawn(template, position, up);
        go?.GetComponent<CoinChest>()?.Set(CoinsFor(islandIndex), 0);
        return go;
    }

    public static int CoinsFor(int islandIndex) => (int)(BaseFishValues.ForIsland(islandIndex) * CoinsPerBaseFish);
}

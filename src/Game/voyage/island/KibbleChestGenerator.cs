using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Game.Voyage.Pickups;
using IsleAngler.Game.World;

namespace IsleAngler.Game.Voyage.Island;

/// <summary>Places the expedition's treat chest on land, once the player has been rewarded for a first pet.</summary>
public class KibbleChestGenerator : ChestGenerator
{
    public const int Kibble = 5;

    public Prefab kibbleChestPrefab;

    public GameObject GenerateKibbleChest()
    {
        // no draw at all while the first-pet goal waits for its reward
        if (IslandGoals.IsRewardPending(IslandGoals.CollectPet)) return null;
        return Generate(kibbleChestPrefab);
    }

    public override bool ValidSpawnPoint(Vector3 surface, out Vector3 spawn)
    {
        spawn = default;
        if (!GroundBelow(surface, out var hit) || !(hit.point.Y > 1f)) return false;
        spawn = hit.point + new Vector3(0f, 0.5f, 0f);
        return !Occupied(spawn, FishingManager.Instance.envDetailLayerMask);
    }

    public override GameObject Spawn(Prefab template, Vector3 position, Vector3 up)
    {
        var go = base.Spawn(template, position, up);
        var chest = go.Live()?.GetComponent<KibbleChest>();
        if (chest != null) chest.kibble = Kibble;
        return go;
    }
}

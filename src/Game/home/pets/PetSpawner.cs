/*
 * Places at most one pet per GeneratePet call. It lists grid points high above the island,
 * shuffles them, and lets ValidSpawnPoint drop a ray from each until one yields a usable position,
 * where SpawnPet creates the pet in island mode. If no point passes, nothing is spawned. The
 * ground and scenery layers come from FishingManager, so without it every point fails.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Physics;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.Home.Hooks;
using IsleAngler.Game.World.Fishing;

namespace IsleAngler.Game.Home.Pets;

/// <summary>
/// Hides an island's wild pet at the first good spot of a shuffled grid: on dry ground clear of
/// scenery, or, for a pet that likes water, in the shallows away from the shore. Not while the
/// player's first-pet goal waits for its reward, and not once the pet is owned.
/// </summary>
public class PetSpawner : Behaviour
{
    public const float CandidateHeight = 20f;
    public const float RayLength = 100f;
    public const float LandAbove = 1f, WaterBelow = -1f;
    public const float StandHeight = 0.5f;
    public const float SceneryClearance = 2f, ShoreClearance = 1f;

    public Prefab petPrefab;
    public PetData petData;
    public bool waterSpawn;
    public int halfSize = 20;

    public void GeneratePet()
    {
        if (petData == null || PetManager.IsPetUnlocked(petData.petId)) return;
        if (!HomeGoals.IsComplete(HomeGoals.CollectPet)) return;
        // One point per whole unit from -halfSize to halfSize on both axes; a halfSize of 20 gives
        // 41 x 41 = 1681 points, reserved up front.
        var candidates = new List<Vector3>((2 * halfSize + 1) * (2 * halfSize + 1));
        for (int x = -halfSize; x <= halfSize; x++)
            for (int z = -halfSize; z <= halfSize; z++)
                candidates.Add(new Vector3(x, CandidateHeight, z));
        // Shuffling lets the loop below stop at the first valid point without favouring one corner
        // of the grid.
        UtilFunctions.Shuffle(candidates, EngineRandom.Range(0, 5000));
        foreach (var candidate in candidates)
        {
            if (!ValidSpawnPoint(candidate, out var spawn)) continue;
            SpawnPet(spawn, Vector3.UnitY);
            return;
        }
    }

    /// <summary>
    /// On failure spawn merely repeats the input point, so use it only when the result is true.
    /// </summary>
    public bool ValidSpawnPoint(Vector3 surface, out Vector3 spawn)
    {
        spawn = surface;
        var manager = FishingManager.Instance;
        if (manager == null) return false;
        // From a candidate at height 20 the ray reaches down to -80; a point with no island ground
        // below it is rejected.
        if (!Physics.Raycast(surface, -Vector3.UnitY, out var hit, RayLength, manager.islandLayerMask, QueryTriggerInteraction.Ignore)) return false;
        // Ground at 1.4 gives a spawn height of 1.9. Heights from -1 to 1 fit neither branch,
        // which keeps pets off the waterline. waterSpawn only adds the second branch, so such a
        // pet can still land here.
        if (hit.point.Y > LandAbove)
        {
            var at = hit.point + new Vector3(0f, StandHeight, 0f);
            if (Physics.CheckSphere(at, SceneryClearance, manager.envDetailLayerMask, QueryTriggerInteraction.Ignore)) return false;
            spawn = at;
            return true;
        }
        if (hit.point.Y < WaterBelow && waterSpawn)
        {
            // The pet starts at height 0, not on the seabed, and the sphere test rejects spots
            // where island ground comes within one unit of it.
            var at = new Vector3(hit.point.X, 0f, hit.point.Z);
            if (Physics.CheckSphere(at, ShoreClearance, manager.islandLayerMask, QueryTriggerInteraction.Ignore)) return false;
            spawn = at;
            return true;
        }
        return false;
    }

    public void SpawnPet(Vector3 position, Vector3 normal)
    {
        if (petPrefab == null) return;
        var go = Instantiate(petPrefab, position, Quat.Euler(0f, EngineRandom.Range(0, 360), 0f), transform);
        var pet = go.GetComponent<Pet>();
        if (pet == null) return;
        pet.SetPetData(petData);
        pet.SetPetMode(Pet.PetMode.Island);
    }
}

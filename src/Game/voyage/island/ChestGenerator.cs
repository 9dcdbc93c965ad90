using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Physics;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.World;

namespace IsleAngler.Game.Voyage.Island;

/// <summary>
/// The family of expedition chest placers: on a passing draw, the integer points of a square
/// around the island are tried in a seeded shuffled order and the first valid one gets the chest,
/// turned by a random yaw.
/// </summary>
public abstract class ChestGenerator : Behaviour
{
    public const float CandidateHeight = 20f;
    public const float RayLength = 100f;
    public const float Clearance = 2f;
    public const float BoatClearance = 5f;

    public int halfSize = 20;
    public float spawnChance = 0.5f;
    public Vector3 boatStartingPosition = new(-45f, -0.1f, -45f);

    /// <summary>Draws the chance, then places the chest at the first valid candidate; the chest, or null.</summary>
    protected GameObject Generate(Prefab template)
    {
        if (!(EngineRandom.Value < spawnChance)) return null;
        return PlaceAtFirstValid(template);
    }

    protected GameObject PlaceAtFirstValid(Prefab template)
    {
        var candidates = new List<Vector3>((2 * halfSize + 1) * (2 * halfSize + 1));
        for (int i = -halfSize; i <= halfSize; i++)
            for (int j = -halfSize; j <= halfSize; j++)
                candidates.Add(new Vector3(i, CandidateHeight, j));
        UtilFunctions.Shuffle(candidates, EngineRandom.Range(0, 5000));
        foreach (var candidate in candidates)
        {
            if (!ValidSpawnPoint(candidate, out var spawn)) continue;
            OnSpawnPointFound();
            return Spawn(template, spawn, Vector3.UnitY);
        }
        return null;
    }

    /// <summary>Called once a valid point is found, before the chest is made.</summary>
    protected virtual void OnSpawnPointFound() { }

    public abstract bool ValidSpawnPoint(Vector3 surface, out Vector3 spawn);

    /// <summary>Makes the chest under this generator at the point, turned about the vertical (the up vector is not used).</summary>
    public virtual GameObject Spawn(Prefab template, Vector3 position, Vector3 up)
    {
        if (template == null) return null;
        var go = template.Instantiate(transform);
        go.transform.SetPositionAndRotation(position, Quat.Euler(0f, EngineRandom.Range(0, 360), 0f));
        return go;
    }

    protected static bool GroundBelow(Vector3 from, out RaycastHit hit)
    {
        hit = default;
        var manager = FishingManager.Instance;
        return manager != null && Physics.Raycast(from, -Vector3.UnitY, out hit, RayLength, manager.islandLayerMask, QueryTriggerInteraction.Ignore);
    }

    protected static bool Occupied(Vector3 at, int mask) => Physics.CheckSphere(at, Clearance, mask, QueryTriggerInteraction.Ignore);

    /// <summary>
    /// The coin and treasure chests' rule: floating in water deeper than 1 where no island is near,
    /// or on flat land clear of scenery, either way away from where the boat arrives.
    /// </summary>
    protected bool WaterOrFlatLand(Vector3 surface, out Vector3 spawn)
    {
        spawn = default;
        if (!GroundBelow(surface, out var hit)) return false;
        var manager = FishingManager.Instance;
        if (hit.point.Y < -1f)
        {
            spawn = new Vector3(hit.point.X, 0f, hit.point.Z);
            return !Occupied(spawn, manager.islandLayerMask) && Vector3.Distance(spawn, boatStartingPosition) > BoatClearance;
        }
        if (Vec.Angle(Vector3.UnitY, hit.normal) >= 5f) return false;
        if (Occupied(hit.point, manager.envDetailLayerMask)) return false;
        if (Vector3.Distance(hit.point, boatStartingPosition) <= BoatClearance) return false;
        spawn = hit.point + new Vector3(0f, 0.5f, 0f);
        return true;
    }
}

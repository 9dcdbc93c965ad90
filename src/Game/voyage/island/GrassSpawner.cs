/*
 * Walks a square grid in one go, casts a jittered ray down at each point, and plants a random
 * grass prefab where noise, depth and a coin flip all agree.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Physics;

namespace IsleAngler.Game.Voyage.Island;

/// <summary>Sows patches of sea grass on the shallow floor around the island, once, on its first frame.</summary>
public class GrassSpawner : Behaviour
{
    /// <summary>
    /// Passed to the ray as a layer mask, not a layer index.
    /// </summary>
    public int islandLayer;
    public float worldSize = 50f;
    /// <summary>
    /// Grid step, so smaller means denser; it must be above zero for the loops to end.
    /// </summary>
    public float density = 0.5f;
    public List<Prefab> grass = new();

    protected override void Start()
    {
        var o = new Vector2(EngineRandom.Range(0f, 500f), EngineRandom.Range(0f, 500f));
        for (float x = -worldSize; x <= worldSize; x += density)
        for (float z = -worldSize; z <= worldSize; z += density)
        {
            var origin = new Vector3(x + EngineRandom.Range(-5.5f, 5.5f), 10f, z + EngineRandom.Range(-5.5f, 5.5f));
            float n = GradientNoise.Sample((x + o.X) / 30f, (z + o.Y) / 30f);
            if (!Physics.Raycast(origin, -Vector3.UnitY, out var hit, 50f, islandLayer, QueryTriggerInteraction.Ignore)) continue;
            // The draw comes last, so only spots that pass noise and depth use one up; reordering
            // the tests shifts the draws after it.
            if (!(n > 0.67f) || !(hit.point.Y < -1f) || !(EngineRandom.Value > 0.5f)) continue;
            if (grass.Count == 0) continue;
            var template = grass[EngineRandom.Range(0, grass.Count)];
            float yaw = EngineRandom.Range(0, 360);
            float s = 15f * EngineRandom.Range(0.5f, 1f);
            var go = template.Instantiate(hit.point - new Vector3(0f, 0.25f, 0f), Quat.Euler(0f, yaw, 0f), transform);
            go.transform.localScale = new Vector3(1f, 0.5f, 1f) * s;
        }
    }
}

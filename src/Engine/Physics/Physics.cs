using System.Numerics;

namespace IsleAngler.Engine.Physics;

/// <summary>
/// Queries against the scene's colliders and the simulation settings. Queries see colliders
/// created or changed since the last step; transforms moved since then count once the next
/// step runs or <see cref="SyncTransforms"/> is called.
/// </summary>
public static class Physics
{
    public const int AllLayers = ~0;
    public const int DefaultRaycastLayers = ~0;
    public static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    static readonly uint[] IgnoreMatrix = new uint[Layers.Count];

    public static Vector3 gravity { get; set; } = DefaultGravity;

    /// <summary>Whether queries report triggers when they ask to follow this setting. Off by default.</summary>
    public static bool queriesHitTriggers { get; set; }

    internal static void ResetSettings()
    {
        gravity = DefaultGravity;
        queriesHitTriggers = false;
        Array.Clear(IgnoreMatrix);
    }

    static bool Triggers(QueryTriggerInteraction q) => q switch
    {
        QueryTriggerInteraction.Collide => true,
        QueryTriggerInteraction.Ignore => false,
        _ => queriesHitTriggers,
    };

    /// <summary>The nearest collider along the ray within maxDistance on the masked layers.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => PhysicsWorld.Current.Raycast(origin, direction, maxDistance, layerMask, Triggers(queryTriggerInteraction), out hitInfo);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => PhysicsWorld.Current.Raycast(origin, direction, maxDistance, layerMask, Triggers(queryTriggerInteraction), out _);

    /// <summary>Every collider along the ray (its first hit each), nearest first.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => PhysicsWorld.Current.RaycastAll(origin, direction, maxDistance, layerMask, Triggers(queryTriggerInteraction));

    /// <summary>Whether any collider on the masked layers overlaps the sphere.</summary>
    public static bool CheckSphere(Vector3 position, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => PhysicsWorld.Current.CheckSphere(position, radius, layerMask, Triggers(queryTriggerInteraction));

    /// <summary>The colliders on the masked layers that overlap the sphere.</summary>
    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => PhysicsWorld.Current.OverlapSphere(position, radius, layerMask, Triggers(queryTriggerInteraction));

    /// <summary>Pushes transform changes made since the last step into the simulation now.</summary>
    public static void SyncTransforms() => PhysicsWorld.Current.Sync(transforms: true);

    /// <summary>Makes two layers pass through each other (also for triggers).</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        if ((uint)layer1 >= Layers.Count) throw new ArgumentOutOfRangeException(nameof(layer1));
        if ((uint)layer2 >= Layers.Count) throw new ArgumentOutOfRangeException(nameof(layer2));
        if (ignore)
        {
            IgnoreMatrix[layer1] |= 1u << layer2;
            IgnoreMatrix[layer2] |= 1u << layer1;
        }
        else
        {
            IgnoreMatrix[layer1] &= ~(1u << layer2);
            IgnoreMatrix[layer2] &= ~(1u << layer1);
        }
    }

    public static bool GetIgnoreLayerCollision(int layer1, int layer2)
        => (uint)layer1 < Layers.Count && (uint)layer2 < Layers.Count && (IgnoreMatrix[layer1] & (1u << layer2)) != 0;
}

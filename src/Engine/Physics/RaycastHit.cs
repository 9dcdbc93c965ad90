using System.Numerics;
using IsleAngler.Engine.Core;

namespace IsleAngler.Engine.Physics;

/// <summary>Where a ray met a collider.</summary>
public struct RaycastHit
{
    public Vector3 point;
    /// <summary>Unit surface normal at the hit, facing back along the ray.</summary>
    public Vector3 normal;
    public float distance;
    public Collider collider;

    public Rigidbody rigidbody => collider?.attachedRigidbody;
    public Transform transform => collider?.transform;
    public GameObject gameObject => collider?.gameObject;
}

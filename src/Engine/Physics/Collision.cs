using System.Numerics;
using IsleAngler.Engine.Core;

namespace IsleAngler.Engine.Physics;

/// <summary>What a collision-enter callback learns about the other side.</summary>
public sealed class Collision
{
    internal Collision(Collider other, Vector3 relativeVelocity)
    {
        collider = other;
        this.relativeVelocity = relativeVelocity;
    }

    /// <summary>The other collider.</summary>
    public Collider collider { get; }
    public GameObject gameObject => collider?.gameObject;
    public Transform transform => collider?.transform;
    public Rigidbody rigidbody => collider?.attachedRigidbody;
    public int layer => collider?.gameObject?.layer ?? 0;

    /// <summary>Velocity of the other body relative to this one when the contact began.</summary>
    public Vector3 relativeVelocity { get; }
    public float relativeSpeed => relativeVelocity.Length();
}

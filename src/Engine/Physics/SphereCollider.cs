/*
 * Turns a local centre and radius into a Jitter sphere shape and the scaled offset it sits at; the
 * setters ignore non-finite values and report accepted ones through ShapeChanged.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace IsleAngler.Engine.Physics;

/// <summary>A sphere; under non-uniform scale its radius follows the largest axis.</summary>
public sealed class SphereCollider : Collider
{
    Vector3 _center;
    float _radius = 0.5f;

    public Vector3 center { get => _center; set { if (Finite(value)) { _center = value; ShapeChanged(); } } }
    public float radius { get => _radius; set { if (float.IsFinite(value)) { _radius = Math.Max(0f, value); ShapeChanged(); } } }

    internal override RigidBodyShape BuildInner(Vector3 scale, out Vector3 offset, out Quaternion rotation)
    {
        offset = _center * scale;
        rotation = Quaternion.Identity;
        // Never smaller than MinExtent, even for the radius 0 the setter allows.
        return new SphereShape(Math.Max(_radius * MaxAbs(scale), MinExtent));
    }
}

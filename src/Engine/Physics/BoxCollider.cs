using System.Numerics;
using Jitter2.Collision.Shapes;

namespace IsleAngler.Engine.Physics;

/// <summary>An oriented box: centre and full size in the object's local space, scaled by the transform.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 _center;
    Vector3 _size = Vector3.One;

    public Vector3 center { get => _center; set { if (Finite(value)) { _center = value; ShapeChanged(); } } }
    public Vector3 size { get => _size; set { if (Finite(value)) { _size = value; ShapeChanged(); } } }

    internal override RigidBodyShape BuildInner(Vector3 scale, out Vector3 offset, out Quaternion rotation)
    {
        offset = _center * scale;
        rotation = Quaternion.Identity;
        Vector3 s = Vector3.Abs(_size * scale);
        return new BoxShape(Math.Max(s.X, MinExtent), Math.Max(s.Y, MinExtent), Math.Max(s.Z, MinExtent));
    }
}

/*
 * Holds a capsule's dimensions in local units and turns them into a Jitter shape for a given
 * scale. The size setters ignore non-finite values, clamp negatives to 0 and report the change
 * through ShapeChanged, so BuildInner works from finite, non-negative sizes.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace IsleAngler.Engine.Physics;

/// <summary>
/// A capsule along a local axis (direction 0 = x, 1 = y, 2 = z); height is the full length
/// including both caps and never less than the diameter.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    Vector3 _center;
    float _radius = 0.5f;
    float _height = 2f;
    int _direction = 1;

    public Vector3 center { get => _center; set { if (Finite(value)) { _center = value; ShapeChanged(); } } }
    public float radius { get => _radius; set { if (float.IsFinite(value)) { _radius = Math.Max(0f, value); ShapeChanged(); } } }
    public float height { get => _height; set { if (float.IsFinite(value)) { _height = Math.Max(0f, value); ShapeChanged(); } } }

    public int direction
    {
        get => _direction;
        set
        {
            // The unsigned cast turns negatives into large numbers, so one comparison rejects both
            // ends.
            if ((uint)value > 2) throw new ArgumentOutOfRangeException(nameof(value), value, "0 = x, 1 = y, 2 = z");
            _direction = value;
            ShapeChanged();
        }
    }

    internal override RigidBodyShape BuildInner(Vector3 scale, out Vector3 offset, out Quaternion rotation)
    {
        offset = _center * scale;
        Vector3 a = Vector3.Abs(scale);
        float axial, radial;
        // Jitter's capsule runs along y, so cases 0 and 2 rotate y onto x or z. The cross-section
        // must stay round, so the larger of the two sideways scales sets the radius.
        switch (_direction)
        {
            case 0:
                axial = a.X; radial = Math.Max(a.Y, a.Z);
                rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);
                break;
            case 2:
                axial = a.Z; radial = Math.Max(a.X, a.Y);
                rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
                break;
            default:
                axial = a.Y; radial = Math.Max(a.X, a.Z);
                rotation = Quaternion.Identity;
                break;
        }
        float r = Math.Max(_radius * radial, MinExtent);
        // CapsuleShape takes the length without caps: height 2 and radius 0.5 leave 1. At scale
        // (2, 1, 1) the radius becomes 1, nothing is left, and a sphere is built.
        float straight = _height * axial - 2f * r;
        if (straight < MinExtent) return new SphereShape(r);
        return new CapsuleShape(r, straight);
    }
}

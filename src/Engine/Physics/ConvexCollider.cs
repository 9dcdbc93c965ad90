using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace IsleAngler.Engine.Physics;

/// <summary>The convex hull of a set of local points, scaled by the transform.</summary>
public sealed class ConvexCollider : Collider
{
    Vector3[] _points = Array.Empty<Vector3>();

    /// <summary>A copy of the hull points.</summary>
    public Vector3[] points
    {
        get => (Vector3[])_points.Clone();
        set
        {
            var copy = value == null ? Array.Empty<Vector3>() : (Vector3[])value.Clone();
            foreach (var p in copy)
                if (!Finite(p)) throw new ArgumentException("hull points must be finite", nameof(value));
            _points = copy;
            ShapeChanged();
        }
    }

    internal override RigidBodyShape BuildInner(Vector3 scale, out Vector3 offset, out Quaternion rotation)
    {
        rotation = Quaternion.Identity;
        offset = Vector3.Zero;
        if (_points.Length == 0) return null;

        var pts = new JVector[_points.Length];
        Vector3 mean = Vector3.Zero;
        for (int i = 0; i < pts.Length; i++)
        {
            Vector3 p = _points[i] * scale;
            pts[i] = p.ToJ();
            mean += p;
        }
        mean /= pts.Length;

        // Centre the cloud on its centre of mass so the mass properties are about the shape origin.
        var probe = new PointCloudShape(pts);
        probe.CalculateMassInertia(out _, out JVector com, out float mass);
        offset = mass > 1e-9f && JConvert.IsFinite(com.ToN()) ? com.ToN() : mean;
        for (int i = 0; i < pts.Length; i++) pts[i] -= offset.ToJ();
        return new PointCloudShape(pts);
    }
}

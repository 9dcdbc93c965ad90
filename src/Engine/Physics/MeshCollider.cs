using System.Numerics;
using Jitter2.Collision.Shapes;

namespace IsleAngler.Engine.Physics;

/// <summary>
/// A static triangle mesh (terrain, islands): vertices and triangle indices in local space,
/// scaled by the transform. It is always static, also below a rigid body. Triangles are two-sided.
/// </summary>
public sealed class MeshCollider : Collider
{
    Vector3[] _vertices = Array.Empty<Vector3>();
    int[] _indices = Array.Empty<int>();

    internal TriangleBvh bvh;
    internal Matrix4x4 worldMatrix = Matrix4x4.Identity;
    internal Matrix4x4 inverseWorld = Matrix4x4.Identity;
    internal Matrix4x4 normalMatrix = Matrix4x4.Identity;
    // the mesh's bounding sphere in its own frame
    internal Vector3 localCentre;
    internal float localRadius;
    // moved, with Jitter's copy not yet following
    internal bool late;

    public ReadOnlySpan<Vector3> vertices => _vertices;
    public ReadOnlySpan<int> indices => _indices;
    public int triangleCount => _indices.Length / 3;

    /// <summary>Replaces the mesh (copied). Indices come in threes and must name existing vertices.</summary>
    public void SetMesh(ReadOnlySpan<Vector3> meshVertices, ReadOnlySpan<int> triangleIndices)
    {
        if (triangleIndices.Length % 3 != 0)
            throw new ArgumentException($"triangle indices come in threes, got {triangleIndices.Length}", nameof(triangleIndices));
        foreach (var v in meshVertices)
            if (!Finite(v)) throw new ArgumentException("mesh vertices must be finite", nameof(meshVertices));
        foreach (int i in triangleIndices)
            if ((uint)i >= (uint)meshVertices.Length)
                throw new ArgumentException($"triangle index {i} is outside the {meshVertices.Length} vertices", nameof(triangleIndices));
        _vertices = meshVertices.ToArray();
        _indices = triangleIndices.ToArray();
        Bound();
        bvh = null;
        ShapeChanged();
    }

    internal override bool IsStaticOnly => true;

    internal override RigidBodyShape BuildInner(Vector3 scale, out Vector3 offset, out Quaternion rotation)
    {
        offset = Vector3.Zero;
        rotation = Quaternion.Identity;
        return null;
    }

    void Bound()
    {
        if (_vertices.Length == 0) { localCentre = Vector3.Zero; localRadius = 0f; return; }
        Vector3 lo = _vertices[0], hi = _vertices[0];
        foreach (var v in _vertices) { lo = Vector3.Min(lo, v); hi = Vector3.Max(hi, v); }
        localCentre = (lo + hi) * 0.5f;
        localRadius = Vector3.Distance(lo, hi) * 0.5f;
    }

    internal void UpdateMatrices()
    {
        worldMatrix = transform.localToWorldMatrix;
        if (!Matrix4x4.Invert(worldMatrix, out inverseWorld)) inverseWorld = Matrix4x4.Identity;
        normalMatrix = Matrix4x4.Transpose(inverseWorld);
    }
}

using System.Numerics;

namespace IsleAngler.Engine.Rendering;

/// <summary>Moves every vertex with the one bone it is bound to.</summary>
public static class RigidSkinning
{
    /// <summary>
    /// Writes the skinned positions and normals. Vertex i uses matrices[boneIndices[i]]
    /// (mesh space to world, row-vector); a missing or out-of-range bone uses the fallback.
    /// </summary>
    public static void Skin(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<Vector3> normals, ReadOnlySpan<int> boneIndices,
        ReadOnlySpan<Matrix4x4> matrices, in Matrix4x4 fallback, Span<Vector3> outVertices, Span<Vector3> outNormals)
    {
        bool hasNormals = normals.Length >= vertices.Length && outNormals.Length >= vertices.Length;
        for (int i = 0; i < vertices.Length; i++)
        {
            int b = i < boneIndices.Length ? boneIndices[i] : -1;
            ref readonly Matrix4x4 m = ref ((uint)b < (uint)matrices.Length ? ref matrices[b] : ref fallback);
            outVertices[i] = Vector3.Transform(vertices[i], m);
            if (!hasNormals) continue;
            Vector3 n = Vector3.TransformNormal(normals[i], m);
            float l = n.Length();
            outNormals[i] = l > 1e-8f ? n / l : Vector3.UnitY;
        }
    }
}

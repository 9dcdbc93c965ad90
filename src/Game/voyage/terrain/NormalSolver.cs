using System.Numerics;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;

namespace IsleAngler.Game.Voyage.Terrain;

/// <summary>
/// Shades meshes whose triangles carry their own vertex copies: every copy at one position takes
/// the sum of the face normals there that lie within its sub-mesh's smoothing angle of its own
/// face, so gentle slopes shade smoothly and sharp terrace edges stay hard.
/// </summary>
public static class NormalSolver
{
    /// <summary>A position quantised so that copies of one corner meet in one key.</summary>
    public readonly struct VertexKey : IEquatable<VertexKey>
    {
        public const long Tolerance = 100000;
        public const long FNV32Init = 2166136261;
        public const long FNV32Prime = 16777619;

        public readonly long _x, _y, _z;

        public VertexKey(Vector3 position)
        {
            _x = Quantise(position.X);
            _y = Quantise(position.Y);
            _z = Quantise(position.Z);
        }

        static long Quantise(float v) => (long)Math.Round(v * (double)Tolerance, MidpointRounding.ToEven);

        public bool Equals(VertexKey other) => _x == other._x && _y == other._y && _z == other._z;
        public override bool Equals(object obj) => obj is VertexKey k && Equals(k);

        public override int GetHashCode()
        {
            unchecked
            {
                long h = FNV32Init;
                h = (h ^ _x) * FNV32Prime;
                h = (h ^ _y) * FNV32Prime;
                h = (h ^ _z) * FNV32Prime;
                return (int)h ^ (int)(h >> 32);
            }
        }
    }

    public struct VertexEntry
    {
        public int MeshIndex;
        public int TriangleIndex;
        public int VertexIndex;

        public VertexEntry(int meshIndex, int triangleIndex, int vertexIndex)
        {
            MeshIndex = meshIndex;
            TriangleIndex = triangleIndex;
            VertexIndex = vertexIndex;
        }
    }

    /// <summary>Replaces the mesh's normals; <paramref name="angles"/> holds one smoothing angle in degrees per sub-mesh.</summary>
    public static void RecalculateNormals(Mesh mesh, float[] angles)
    {
        var subMeshes = new int[mesh.subMeshCount][];
        for (int s = 0; s < subMeshes.Length; s++) subMeshes[s] = mesh.GetTriangles(s);
        mesh.normals = RecalculateNormals(mesh.vertices, subMeshes, angles);
    }

    /// <summary>The normals of vertices and sub-mesh index lists (pure, so it may run away from the main thread).</summary>
    public static Vector3[] RecalculateNormals(Vector3[] vertices, IReadOnlyList<int[]> subMeshes, float[] angles)
    {
        var normals = new Vector3[vertices.Length];
        var triangleNormals = new Vector3[subMeshes.Count][];
        var dictionary = new Dictionary<VertexKey, List<VertexEntry>>(vertices.Length / 3 + 1);

        for (int s = 0; s < subMeshes.Count; s++)
        {
            var triangles = subMeshes[s];
            triangleNormals[s] = new Vector3[triangles.Length / 3];
            for (int i = 0; i + 2 < triangles.Length; i += 3)
            {
                int i1 = triangles[i], i2 = triangles[i + 1], i3 = triangles[i + 2];
                Vector3 normal = Vec.Normalized(Vector3.Cross(vertices[i2] - vertices[i1], vertices[i3] - vertices[i1]));
                int t = i / 3;
                triangleNormals[s][t] = normal;
                Add(dictionary, vertices[i1], new VertexEntry(s, t, i1));
                Add(dictionary, vertices[i2], new VertexEntry(s, t, i2));
                Add(dictionary, vertices[i3], new VertexEntry(s, t, i3));
            }
        }

        var cosines = new float[subMeshes.Count];
        for (int s = 0; s < cosines.Length; s++) cosines[s] = MathF.Cos(angles[s] * Quat.Deg2Rad);

        foreach (var list in dictionary.Values)
        {
            foreach (var l in list)
            {
                float threshold = cosines[l.MeshIndex];
                Vector3 own = triangleNormals[l.MeshIndex][l.TriangleIndex];
                Vector3 sum = Vector3.Zero;
                foreach (var r in list)
                {
                    Vector3 other = triangleNormals[r.MeshIndex][r.TriangleIndex];
                    if (r.VertexIndex == l.VertexIndex || Vector3.Dot(own, other) >= threshold) sum += other;
                }
                normals[l.VertexIndex] = Vec.Normalized(sum);
            }
        }
        return normals;
    }

    static void Add(Dictionary<VertexKey, List<VertexEntry>> dictionary, Vector3 position, VertexEntry entry)
    {
        var key = new VertexKey(position);
        if (!dictionary.TryGetValue(key, out var list))
        {
            list = new List<VertexEntry>(6);
            dictionary.Add(key, list);
        }
        list.Add(entry);
    }
}

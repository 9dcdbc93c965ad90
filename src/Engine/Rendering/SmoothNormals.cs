using System.Numerics;
using IsleAngler.Engine.Maths;

namespace IsleAngler.Engine.Rendering;

/// <summary>
/// Normals averaged over the faces around each position, shared by all vertices there, so a
/// hull pushed out along them stays closed at hard edges.
/// </summary>
internal static class SmoothNormals
{
    public static Vector3[] Compute(Mesh mesh)
    {
        var verts = mesh.vertices;
        var sums = new Dictionary<Vector3, Vector3>(verts.Length);
        for (int s = 0; s < mesh.subMeshCount; s++)
        {
            var tris = mesh.SubMeshIndices(s);
            for (int t = 0; t + 2 < tris.Length; t += 3)
            {
                Vector3 a = verts[tris[t]], b = verts[tris[t + 1]], c = verts[tris[t + 2]];
                Vector3 f = Vector3.Cross(b - a, c - a);
                Add(sums, a, f);
                Add(sums, b, f);
                Add(sums, c, f);
            }
        }
        var result = new Vector3[verts.Length];
        for (int i = 0; i < verts.Length; i++)
            result[i] = sums.TryGetValue(verts[i], out var n) ? Vec.Normalized(n) : Vector3.Zero;
        return result;
    }

    static void Add(Dictionary<Vector3, Vector3> sums, Vector3 p, Vector3 f)
    {
        sums.TryGetValue(p, out var s);
        sums[p] = s + f;
    }
}

using System.Numerics;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;

namespace IsleAngler.Game.Voyage.Terrain;

/// <summary>
/// What the voyage chunks and the expedition islands build their ground from: the terraces above
/// the beach, the triangles of a row-staggered point grid sorted into sand, rock and grass, and
/// the smoothed normals. Pure data work, so a chunk can be built away from the main thread.
/// </summary>
public static class TerrainSurface
{
    public const int Sand = 0, Rock = 1, Grass = 2;
    public const float TerraceStep = 1.5f;
    public const float FlatTolerance = 0.01f;
    /// <summary>Smoothing angles of the sand, rock and grass sub-meshes.</summary>
    public static readonly float[] SmoothingAngles = { 90f, 0f, 10f };

    /// <summary>Heights above the land height rise at half rate, capped, in steps of 1.5 (never 0), then offset.</summary>
    public static float Terrace(float h, IslandGeneratorConfig config)
    {
        if (h <= config.landHeight) return h;
        float v = MathF.Min(config.maxHeight, config.landHeight + (h - config.landHeight) * 0.5f);
        float q = TerraceStep * Mathx.Round(v / TerraceStep);
        if (q == 0f) q = 0.25f;
        return q + config.verticalOffset;
    }

    public static float GetMaxTriangleY(IReadOnlyList<Vector3> raw, int a, int b, int c) =>
        MathF.Max(raw[a].Y, MathF.Max(raw[b].Y, raw[c].Y));

    public static bool IsTriangleFlat(IReadOnlyList<Vector3> raw, int a, int b, int c)
    {
        float ya = raw[a].Y, yb = raw[b].Y, yc = raw[c].Y;
        return MathF.Abs(ya - yb) < FlatTolerance && MathF.Abs(yb - yc) < FlatTolerance && MathF.Abs(ya - yc) < FlatTolerance;
    }

    /// <summary>Sand at or below the land height, rock where the triangle is not flat, grass on flat land above 0.</summary>
    public static int SubMeshOf(IReadOnlyList<Vector3> raw, int a, int b, int c, float landHeight)
    {
        float top = GetMaxTriangleY(raw, a, b, c);
        if (top <= landHeight) return Sand;
        if (!IsTriangleFlat(raw, a, b, c)) return Rock;
        return top > 0f ? Grass : Rock;
    }

    /// <summary>
    /// Triangulates a grid of <paramref name="quadRows"/> + 1 rows of <paramref name="quads"/> + 1
    /// points, the diagonals alternating per row, into three vertex copies per triangle.
    /// </summary>
    public static TerrainMeshData Triangulate(IReadOnlyList<Vector3> raw, int quadRows, int quads, float landHeight)
    {
        int triangleCount = quadRows * quads * 2;
        var vertices = new List<Vector3>(triangleCount * 3);
        var subMeshes = new[] { new List<int>(), new List<int>(), new List<int>() };

        void Triangle(int a, int b, int c)
        {
            var list = subMeshes[SubMeshOf(raw, a, b, c, landHeight)];
            vertices.Add(raw[a]);
            vertices.Add(raw[b]);
            vertices.Add(raw[c]);
            int n = vertices.Count;
            list.Add(n - 3);
            list.Add(n - 2);
            list.Add(n - 1);
        }

        int e = 0;
        for (int k = 0; k < quadRows; k++)
        {
            for (int j = 0; j < quads; j++)
            {
                int f = e + 1, g = e + quads + 1, h = g + 1;
                if (k % 2 == 0) { Triangle(e, g, f); Triangle(f, g, h); }
                else { Triangle(e, g, h); Triangle(e, h, f); }
                e++;
            }
            e++; // the row's last point starts no quad
        }

        var data = new TerrainMeshData
        {
            vertices = vertices.ToArray(),
            subMeshes = new[] { subMeshes[0].ToArray(), subMeshes[1].ToArray(), subMeshes[2].ToArray() },
        };
        data.normals = NormalSolver.RecalculateNormals(data.vertices, data.subMeshes, SmoothingAngles);
        return data;
    }
}

/// <summary>A terrain mesh's arrays, built and shaded but not yet a mesh.</summary>
public sealed class TerrainMeshData
{
    public Vector3[] vertices;
    public int[][] subMeshes;
    public Vector3[] normals;

    public int TriangleCount => (subMeshes[0].Length + subMeshes[1].Length + subMeshes[2].Length) / 3;

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh { name = name, vertices = vertices, subMeshCount = subMeshes.Length };
        for (int s = 0; s < subMeshes.Length; s++) mesh.SetTriangles(subMeshes[s], s);
        mesh.normals = normals;
        return mesh;
    }

    /// <summary>The same mesh without the triangles lying wholly below a height (what deep water hides).</summary>
    public TerrainMeshData Above(float height)
    {
        var kept = new int[subMeshes.Length][];
        for (int s = 0; s < subMeshes.Length; s++)
        {
            var src = subMeshes[s];
            var list = new List<int>(src.Length);
            for (int i = 0; i + 2 < src.Length; i += 3)
            {
                if (vertices[src[i]].Y < height && vertices[src[i + 1]].Y < height && vertices[src[i + 2]].Y < height) continue;
                list.Add(src[i]);
                list.Add(src[i + 1]);
                list.Add(src[i + 2]);
            }
            kept[s] = list.ToArray();
        }
        return new TerrainMeshData { vertices = vertices, normals = normals, subMeshes = kept };
    }

    /// <summary>All triangles in one index list, for the collider.</summary>
    public int[] AllTriangles()
    {
        var all = new int[subMeshes[0].Length + subMeshes[1].Length + subMeshes[2].Length];
        int at = 0;
        foreach (var s in subMeshes) { s.CopyTo(all, at); at += s.Length; }
        return all;
    }
}

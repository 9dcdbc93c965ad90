using System.Numerics;
using IsleAngler.Engine.Maths;

namespace IsleAngler.Engine.Rendering;

/// <summary>
/// Sorts the triangles of a big static mesh into square tiles over its ground plane (x and z), so
/// each tile can be drawn, or left out when the camera can't see it, on its own. An island seen
/// from close by shows a fraction of its triangles; without tiles every vertex of it is still
/// transformed each frame.
/// </summary>
public static class MeshTiler
{
    /// <summary>About how many triangles a tile holds.</summary>
    public const int TileTriangles = 1000;

    /// <summary>
    /// The triangles of <paramref name="indices"/> grouped by tile, each group in its first order;
    /// a single group (the list itself) when the mesh is small or flat on the ground plane.
    /// </summary>
    public static List<int[]> Split(ReadOnlySpan<int> indices, ReadOnlySpan<Vector3> vertices, int tileTriangles = TileTriangles)
    {
        int triangles = indices.Length / 3;
        var groups = new List<int[]>();
        if (triangles <= tileTriangles)
        {
            groups.Add(indices.ToArray());
            return groups;
        }

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var centres = new Vector2[triangles];
        for (int t = 0; t < triangles; t++)
        {
            Vector3 c = (vertices[indices[3 * t]] + vertices[indices[3 * t + 1]] + vertices[indices[3 * t + 2]]) / 3f;
            var p = new Vector2(c.X, c.Z);
            centres[t] = p;
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        Vector2 ext = max - min;
        if (!(ext.X > 0f) || !(ext.Y > 0f) || !float.IsFinite(ext.X) || !float.IsFinite(ext.Y))
        {
            groups.Add(indices.ToArray());
            return groups;
        }

        // square tiles: as many across each side as its length asks for
        float tiles = triangles / (float)tileTriangles;
        int nx = Math.Clamp((int)MathF.Round(MathF.Sqrt(tiles * ext.X / ext.Y)), 1, 64);
        int nz = Math.Clamp((int)MathF.Ceiling(tiles / nx), 1, 64);
        var tileOf = new int[triangles];
        var counts = new int[nx * nz];
        for (int t = 0; t < triangles; t++)
        {
            int ix = Math.Min(nx - 1, (int)((centres[t].X - min.X) / ext.X * nx));
            int iz = Math.Min(nz - 1, (int)((centres[t].Y - min.Y) / ext.Y * nz));
            int tile = iz * nx + ix;
            tileOf[t] = tile;
            counts[tile]++;
        }
        var lists = new int[counts.Length][];
        for (int k = 0; k < counts.Length; k++) lists[k] = new int[counts[k] * 3];
        var fill = new int[counts.Length];
        for (int t = 0; t < triangles; t++)
        {
            int k = tileOf[t];
            indices.Slice(3 * t, 3).CopyTo(lists[k].AsSpan(fill[k]));
            fill[k] += 3;
        }
        foreach (var list in lists)
            if (list.Length > 0) groups.Add(list);
        return groups;
    }

    /// <summary>The box around the vertices a chunk uses.</summary>
    public static Bounds BoundsOf(ReadOnlySpan<int> vertexMap, ReadOnlySpan<Vector3> vertices)
    {
        if (vertexMap.Length == 0) return default;
        Vector3 lo = vertices[vertexMap[0]], hi = lo;
        foreach (int v in vertexMap)
        {
            lo = Vector3.Min(lo, vertices[v]);
            hi = Vector3.Max(hi, vertices[v]);
        }
        return Bounds.MinMax(lo, hi);
    }
}

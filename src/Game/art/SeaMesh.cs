using System.Numerics;
using IsleAngler.Engine.Rendering;

namespace IsleAngler.Game.Art;

/// <summary>
/// The sea's surface as a flat mesh. Around an island the cells over dry land can be left out:
/// the land hides them from any camera above it, yet the rasteriser would shade them all the same
/// (the water reads the depth under each pixel, so its hidden pixels are not rejected early).
/// </summary>
public static class SeaMesh
{
    // how far above the water the ground over a dropped cell must stand
    const float DryMargin = 0.02f;

    /// <summary>A square of sea of the given half size around the origin, in n × n cells.</summary>
    public static Mesh Square(float halfSize, int n)
    {
        var b = new Builder(halfSize);
        var index = new int[n + 1, n + 1];
        for (int i = 0; i <= n; i++)
        for (int j = 0; j <= n; j++)
            index[i, j] = b.Vertex(-halfSize + 2f * halfSize * i / n, -halfSize + 2f * halfSize * j / n);
        for (int i = 0; i < n; i++)
        for (int j = 0; j < n; j++)
            b.Quad(index[i, j], index[i + 1, j], index[i + 1, j + 1], index[i, j + 1]);
        return b.ToMesh();
    }

    /// <summary>
    /// A square of sea of the given half size around the origin, with a grid of cells over
    /// [min, max] that leaves out every cell the ground (a mesh in the same space as the sea)
    /// covers entirely above the water. The open sea outside the grid joins the grid's edge at
    /// each of its vertices, so no edge ends in the middle of another (where the rasteriser could
    /// leave cracks).
    /// </summary>
    public static Mesh AroundLand(float halfSize, Vector2 min, Vector2 max, float cell, Mesh ground, float waterLevel)
    {
        int nx = Math.Max(1, (int)MathF.Round((max.X - min.X) / cell));
        int nz = Math.Max(1, (int)MathF.Round((max.Y - min.Y) / cell));
        float cx = (max.X - min.X) / nx, cz = (max.Y - min.Y) / nz;
        var dry = DryCells(min, nx, nz, cx, cz, ground, waterLevel);

        var b = new Builder(halfSize);
        var index = new int[nx + 1, nz + 1];
        for (int i = 0; i <= nx; i++)
        for (int j = 0; j <= nz; j++)
            index[i, j] = -1;
        int V(int i, int j)
        {
            if (index[i, j] < 0) index[i, j] = b.Vertex(min.X + i * cx, min.Y + j * cz);
            return index[i, j];
        }

        for (int i = 0; i < nx; i++)
        for (int j = 0; j < nz; j++)
            if (!dry[i, j]) b.Quad(V(i, j), V(i + 1, j), V(i + 1, j + 1), V(i, j + 1));

        // the grid's edge, corner to corner, each side running from one outer corner towards the next
        var south = Enumerable.Range(0, nx + 1).Select(i => V(i, 0)).ToList();
        var east = Enumerable.Range(0, nz + 1).Select(j => V(nx, j)).ToList();
        var north = Enumerable.Range(0, nx + 1).Select(i => V(nx - i, nz)).ToList();
        var west = Enumerable.Range(0, nz + 1).Select(j => V(0, nz - j)).ToList();
        int sw = b.Vertex(-halfSize, -halfSize), se = b.Vertex(halfSize, -halfSize);
        int ne = b.Vertex(halfSize, halfSize), nw = b.Vertex(-halfSize, halfSize);
        b.Band(sw, se, south);
        b.Band(se, ne, east);
        b.Band(ne, nw, north);
        b.Band(nw, sw, west);
        return b.ToMesh();
    }

    /// <summary>
    /// Cells the ground covers entirely above the water: the parts of the facets over each cell
    /// that stand above it (clipped to the cell and to the waterline) add up to the cell's area.
    /// A facet that dips under the water elsewhere still covers the cell where it stands above.
    /// </summary>
    static bool[,] DryCells(Vector2 min, int nx, int nz, float cx, float cz, Mesh ground, float waterLevel)
    {
        var dryArea = new float[nx, nz];
        var v = ground.vertices;
        var t = ground.triangles;
        Span<Vector3> poly = stackalloc Vector3[ClipCapacity], spare = stackalloc Vector3[ClipCapacity];
        float level = waterLevel + DryMargin;
        for (int k = 0; k + 2 < t.Length; k += 3)
        {
            Vector3 a = v[t[k]], b = v[t[k + 1]], c = v[t[k + 2]];
            // a facet wholly under the water hides nothing (walls, like the skirt's sides, add no area seen from above)
            if (MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) <= level) continue;
            int i0 = Math.Max(0, (int)MathF.Floor((MathF.Min(a.X, MathF.Min(b.X, c.X)) - min.X) / cx));
            int i1 = Math.Min(nx - 1, (int)MathF.Floor((MathF.Max(a.X, MathF.Max(b.X, c.X)) - min.X) / cx));
            int j0 = Math.Max(0, (int)MathF.Floor((MathF.Min(a.Z, MathF.Min(b.Z, c.Z)) - min.Y) / cz));
            int j1 = Math.Min(nz - 1, (int)MathF.Floor((MathF.Max(a.Z, MathF.Max(b.Z, c.Z)) - min.Y) / cz));
            for (int i = i0; i <= i1; i++)
            for (int j = j0; j <= j1; j++)
            {
                float x0 = min.X + i * cx, z0 = min.Y + j * cz;
                dryArea[i, j] += AreaAbove(a, b, c, x0, z0, x0 + cx, z0 + cz, level, poly, spare);
            }
        }
        var dry = new bool[nx, nz];
        float full = cx * cz * (1f - 1e-4f);
        for (int i = 0; i < nx; i++)
        for (int j = 0; j < nz; j++)
            dry[i, j] = dryArea[i, j] >= full;
        return dry;
    }

    // a triangle clipped by five half-planes has at most eight corners
    const int ClipCapacity = 8;

    /// <summary>The area, seen from above, of the part of a facet inside a rectangle that stands above the level.</summary>
    static float AreaAbove(Vector3 a, Vector3 b, Vector3 c, float x0, float z0, float x1, float z1, float level,
        Span<Vector3> poly, Span<Vector3> spare)
    {
        poly[0] = a; poly[1] = b; poly[2] = c;
        int n = 3;
        n = Clip(poly, n, spare, 0, 1f, x0); if (n < 3) return 0f;
        n = Clip(spare, n, poly, 0, -1f, x1); if (n < 3) return 0f;
        n = Clip(poly, n, spare, 2, 1f, z0); if (n < 3) return 0f;
        n = Clip(spare, n, poly, 2, -1f, z1); if (n < 3) return 0f;
        n = Clip(poly, n, spare, 1, 1f, level); if (n < 3) return 0f;
        float twice = 0f;
        for (int k = 0; k < n; k++)
        {
            Vector3 p = spare[k], q = spare[(k + 1) % n];
            twice += p.X * q.Z - q.X * p.Z;
        }
        return MathF.Abs(twice) / 2f;
    }

    /// <summary>Keeps the part of a convex polygon on the side of a bound that the sign points to (axis 0 x, 1 height, 2 z).</summary>
    static int Clip(ReadOnlySpan<Vector3> from, int n, Span<Vector3> to, int axis, float sign, float bound)
    {
        int m = 0;
        for (int k = 0; k < n; k++)
        {
            Vector3 p = from[k], q = from[(k + 1) % n];
            float dp = sign * (p[axis] - bound), dq = sign * (q[axis] - bound);
            if (dp >= 0f) to[m++] = p;
            if ((dp >= 0f) != (dq >= 0f)) to[m++] = p + (q - p) * (dp / (dp - dq));
        }
        return m;
    }

    sealed class Builder
    {
        readonly float _halfSize;
        readonly List<Vector3> _verts = new();
        readonly List<Vector2> _uv = new();
        readonly List<int> _tris = new();

        public Builder(float halfSize) => _halfSize = halfSize;

        public int Vertex(float x, float z)
        {
            _verts.Add(new Vector3(x, 0f, z));
            _uv.Add(new Vector2((x + _halfSize) / (2f * _halfSize), (z + _halfSize) / (2f * _halfSize)));
            return _verts.Count - 1;
        }

        /// <summary>A triangle facing up (clockwise seen from above, as the rest of the world's meshes).</summary>
        public void Tri(int a, int b, int c)
        {
            Vector3 pa = _verts[a], pb = _verts[b], pc = _verts[c];
            if (Vector3.Cross(pb - pa, pc - pa).Y < 0f) (b, c) = (c, b);
            _tris.Add(a); _tris.Add(b); _tris.Add(c);
        }

        public void Quad(int a, int b, int c, int d)
        {
            Tri(a, b, c);
            Tri(a, c, d);
        }

        /// <summary>
        /// The band between an outer side (from corner <paramref name="from"/> to <paramref name="to"/>)
        /// and the inner edge facing it: fans from each outer corner over half the inner vertices.
        /// </summary>
        public void Band(int from, int to, List<int> inner)
        {
            int mid = inner.Count / 2;
            for (int k = 0; k < mid; k++) Tri(from, inner[k], inner[k + 1]);
            Tri(from, inner[mid], to);
            for (int k = mid; k + 1 < inner.Count; k++) Tri(to, inner[k], inner[k + 1]);
        }

        public Mesh ToMesh()
        {
            var m = new Mesh { name = "Sea" };
            m.vertices = _verts.ToArray();
            m.normals = Enumerable.Repeat(Vector3.UnitY, _verts.Count).ToArray();
            m.uv = _uv.ToArray();
            m.triangles = _tris.ToArray();
            return m;
        }
    }
}

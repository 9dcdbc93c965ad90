/*
 * Samples a height function on a jittered grid and turns the cells into a flat-shaded mesh plus
 * separate vertex and index arrays for collision. Build first fills pts and h, then walks the
 * cells and calls Tri twice for each one it keeps. Tri writes three unshared render vertices, so a
 * facet can carry its own normal and colour, while CollisionVertex reuses one collision vertex per
 * grid point. The collision indices therefore refer to collisionVertices and not to the mesh.
 */
using System.Numerics;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;

namespace IsleAngler.Game.Art.Island;

/// <summary>A flat-shaded height-field mesh over a rectangle, skipping cells deep under the sea.</summary>
public static class TerrainMesh
{
    public static Mesh Build(Func<float, float, float> height, Func<Vector3, Vector3, Color> colour,
        Vector2 min, Vector2 max, float cell, float skipBelow, out Vector3[] collisionVertices, out int[] collisionIndices, float collideAbove)
    {
        // Rounding up covers the whole rectangle but can pass max by less than a cell: a width of
        // 10 with cell 3 gives 4 cells, ending at 12.
        int nx = (int)MathF.Ceiling((max.X - min.X) / cell);
        int nz = (int)MathF.Ceiling((max.Y - min.Y) / cell);
        var h = new float[nx + 1, nz + 1];
        var pts = new Vector3[nx + 1, nz + 1];
        for (int i = 0; i <= nx; i++)
        for (int j = 0; j <= nz; j++)
        {
            // a slight jitter keeps the low-poly facets from lining up in rows
            float jx = (GradientNoise.Sample(i * 0.71f, j * 0.37f) - 0.5f) * cell * 0.35f;
            float jz = (GradientNoise.Sample(i * 0.29f + 5f, j * 0.83f) - 0.5f) * cell * 0.35f;
            // Border points get no jitter, so the outline stays straight. The height is sampled at
            // the moved x and z, which keeps each vertex on the surface.
            bool edge = i == 0 || j == 0 || i == nx || j == nz;
            float x = min.X + i * cell + (edge ? 0f : jx);
            float z = min.Y + j * cell + (edge ? 0f : jz);
            h[i, j] = height(x, z);
            pts[i, j] = new Vector3(x, h[i, j], z);
        }

        var verts = new List<Vector3>();
        var norms = new List<Vector3>();
        var cols = new List<Color32>();
        var tris = new List<int>();
        var cv = new List<Vector3>();
        var ci = new List<int>();
        var cvIndex = new Dictionary<(int, int), int>();

        int CollisionVertex(int i, int j)
        {
            if (cvIndex.TryGetValue((i, j), out int k)) return k;
            k = cv.Count;
            cv.Add(pts[i, j]);
            cvIndex[(i, j)] = k;
            return k;
        }

        void Tri(int ai, int aj, int bi, int bj, int ci2, int cj, bool collide)
        {
            Vector3 a = pts[ai, aj], b = pts[bi, bj], c = pts[ci2, cj];
            Vector3 n = Vector3.Cross(b - a, c - a);
            // Makes the facet face up; the corner indices swap along with the points so that the
            // collision triangle keeps the same winding as the drawn one.
            if (n.Y < 0f) { (b, c) = (c, b); (bi, bj, ci2, cj) = (ci2, cj, bi, bj); n = -n; }
            n = Vec.Normalized(n);
            Color32 col = colour((a + b + c) / 3f, n);
            int first = verts.Count;
            verts.Add(a); verts.Add(b); verts.Add(c);
            norms.Add(n); norms.Add(n); norms.Add(n);
            cols.Add(col); cols.Add(col); cols.Add(col);
            tris.Add(first); tris.Add(first + 1); tris.Add(first + 2);
            if (!collide) return;
            ci.Add(CollisionVertex(ai, aj));
            ci.Add(CollisionVertex(bi, bj));
            ci.Add(CollisionVertex(ci2, cj));
        }

        for (int i = 0; i < nx; i++)
        for (int j = 0; j < nz; j++)
        {
            float top = MathF.Max(MathF.Max(h[i, j], h[i + 1, j]), MathF.Max(h[i, j + 1], h[i + 1, j + 1]));
            // A cell is dropped only when its highest corner is below skipBelow, so slopes
            // crossing that height stay whole. Dropped cells get no collision either, whatever
            // collideAbove is.
            if (top < skipBelow) continue;
            bool collide = top > collideAbove;
            // alternate the diagonal for a less regular look
            if (((i + j) & 1) == 0)
            {
                Tri(i, j, i, j + 1, i + 1, j + 1, collide);
                Tri(i, j, i + 1, j + 1, i + 1, j, collide);
            }
            else
            {
                Tri(i, j, i, j + 1, i + 1, j, collide);
                Tri(i + 1, j, i, j + 1, i + 1, j + 1, collide);
            }
        }

        collisionVertices = cv.ToArray();
        collisionIndices = ci.ToArray();
        var mesh = new Mesh { name = "Terrain" };
        mesh.vertices = verts.ToArray();
        mesh.normals = norms.ToArray();
        mesh.colors32 = cols.ToArray();
        mesh.triangles = tris.ToArray();
        return mesh;
    }
}

/*
 * Checks two mesh operations: welding flat-shaded meshes, and skinning with one bone per vertex.
 * FlatStrip supplies input whose faces share no vertices, so the welding tests can follow a face
 * from source to result by its offset in the triangle list. The skinning test uses small vectors
 * whose results can be worked out by hand.
 */
using System.Numerics;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;

namespace IsleAngler.Engine.Tests.Rendering;

public class MeshProcessingTests
{
    /// <summary>A flat-shaded strip of n quads: every face has its own three vertices, normal and colour.</summary>
    static (Vector3[] p, Vector3[] n, Color32[] c, int[] tris) FlatStrip(int quads)
    {
        var p = new List<Vector3>();
        var n = new List<Vector3>();
        var c = new List<Color32>();
        var t = new List<int>();
        for (int q = 0; q < quads; q++)
        {
            // Corner e rises with q, so the quads tilt differently and their normals don't
            // coincide.
            Vector3 a = new(q, 0, 0), b = new(q, 0, 1), d = new(q + 1, 0, 0), e = new(q + 1, 0.3f * q, 1);
            // Shades step by 10 per face so that neighbours differ in colour. With 12 quads the
            // highest is 230, which still fits in a byte.
            foreach (var (x, y, z, shade) in new[] { (a, b, d, (byte)(q * 20)), (d, b, e, (byte)(q * 20 + 10)) })
            {
                var face = Vec.Normalized(Vector3.Cross(y - x, z - x));
                t.Add(p.Count); t.Add(p.Count + 1); t.Add(p.Count + 2);
                p.AddRange(new[] { x, y, z });
                n.AddRange(new[] { face, face, face });
                var col = new Color32(shade, 100, 50, 255);
                c.AddRange(new[] { col, col, col });
            }
        }
        return (p.ToArray(), n.ToArray(), c.ToArray(), t.ToArray());
    }

    [Fact]
    public void Welding_a_flat_mesh_keeps_every_face_and_puts_its_shading_on_the_last_corner()
    {
        var (p, n, c, tris) = FlatStrip(12);
        var w = FlatWelding.Weld(p, n, c, null, new[] { tris });
        Assert.NotNull(w);
        // Twelve quads have 12 × 6 = 72 separate vertices, so fewer than 54 may remain.
        Assert.True(w.positions.Length < p.Length * 3 / 4, $"{w.positions.Length} of {p.Length} vertices left");
        var outTris = w.subMeshes[0];
        Assert.Equal(tris.Length, outTris.Length);
        var claimedBy = new Dictionary<int, int>();
        for (int t = 0; t < tris.Length; t += 3)
        {
            var src = new[] { p[tris[t]], p[tris[t + 1]], p[tris[t + 2]] };
            var dst = new[] { w.positions[outTris[t]], w.positions[outTris[t + 1]], w.positions[outTris[t + 2]] };
            // same corners in the same cyclic order (so the winding is kept)
            int shift = Array.IndexOf(src, dst[0]);
            Assert.True(shift >= 0);
            // The weld may rotate a triangle to pick its last corner, so the corners are compared
            // from the shift where the result begins.
            for (int k = 0; k < 3; k++) Assert.Equal(src[(shift + k) % 3], dst[k]);
            int last = outTris[t + 2];
            Assert.Equal(n[tris[t]], w.normals[last]);
            Assert.Equal(c[tris[t]], w.colors[last]);
            // a vertex carries one face's shading only (or faces that look the same)
            if (claimedBy.TryGetValue(last, out int other))
                Assert.True(n[tris[other]] == n[tris[t]] && c[tris[other]].Equals(c[tris[t]]));
            // Remembers which triangle used this vertex as its last corner. A later triangle that
            // ends on the same vertex has to match that one in normal and colour, or one of them
            // would be shaded wrongly.
            claimedBy[last] = t;
        }
    }

    [Fact]
    public void A_mesh_with_smooth_corners_is_not_welded()
    {
        var (p, n, c, tris) = FlatStrip(3);
        // Vertex 4 is the middle corner of the second triangle. Its normal becomes (0, 1.5, 0)
        // while the other two keep (0, 1, 0), so the face no longer has a single normal and Weld
        // returns null.
        n[4] = Vector3.UnitY + n[4] * 0.5f;
        Assert.Null(FlatWelding.Weld(p, n, c, null, new[] { tris }));
        var (p2, n2, c2, t2) = FlatStrip(3);
        // The same refusal through colour: vertex 7 now differs from 6 and 8 in the third
        // triangle.
        c2[7] = new Color32(1, 2, 3, 255);
        Assert.Null(FlatWelding.Weld(p2, n2, c2, null, new[] { t2 }));
    }

    [Fact]
    public void Rigid_skinning_moves_each_vertex_with_its_bone()
    {
        var verts = new[] { new Vector3(1, 0, 0), new Vector3(0, 2, 1), new Vector3(0, 0, 3) };
        var normals = new[] { Vector3.UnitX, Vector3.UnitZ, Vector3.UnitZ };
        var bones = new[] { 0, 1, 7 }; // 7: no such bone, uses the fallback
        var m = new[]
        {
            Matrix4x4.CreateTranslation(10, 0, 0),
            Matrix4x4.CreateFromQuaternion(Quat.Euler(0, 90, 0)) * Matrix4x4.CreateTranslation(0, 1, 0),
        };
        var fallback = Matrix4x4.CreateScale(2f);
        var outV = new Vector3[3];
        var outN = new Vector3[3];
        RigidSkinning.Skin(verts, normals, bones, m, fallback, outV, outN);

        Assert.Equal(new Vector3(11, 0, 0), outV[0]);
        // Translation moves the vertex but must leave the normal alone.
        Assert.Equal(Vector3.UnitX, outN[0]);
        // yaw 90 turns forward (+z) to the right (+x)
        Assert.True(Vector3.Distance(new Vector3(1, 3, 0), outV[1]) < 1e-5f);
        Assert.True(Vector3.Distance(Vector3.UnitX, outN[1]) < 1e-5f);
        Assert.Equal(new Vector3(0, 0, 6), outV[2]);
        // The fallback doubles the position from 3 to 6, yet the normal comes back at unit length.
        Assert.Equal(Vector3.UnitZ, outN[2]);
    }
}

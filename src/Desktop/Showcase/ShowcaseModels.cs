/*
 * Generates meshes and one sprite from code, with no asset files. The boulder is added to a
 * builder the caller owns, so several can share a mesh, while the buoy and the fish create their
 * own builder and return a finished mesh. Faces are passed with a reference point on their inner
 * side, next to the three corners. Variation in the boulder comes from a hash rather than a random
 * generator, so equal arguments give equal shapes.
 */
using System.Numerics;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;
using IsleAngler.Game.Art;

namespace IsleAngler.Desktop.Showcase;

/// <summary>Procedural low-poly models of the developer scenes, made with the game's mesh builder.</summary>
internal static class ShowcaseModels
{
    static readonly Color Rock = Palette.Hex("#9A9AA4");

    /// <summary>Deterministic value in [0, 1) for a lattice point.</summary>
    static float Hash(int x, int y, int seed)
    {
        // The products may overflow and wrap, which is harmless here because just the mixed bits
        // matter. Keeping 16 bits and dividing by 65536 makes the largest result 65535/65536,
        // below 1.
        uint h = (uint)(x * 73856093 ^ y * 19349663 ^ seed * 83492791);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFF) / 65536f;
    }

    /// <summary>A lumpy boulder (a jittered icosahedron).</summary>
    public static void Boulder(MeshBuilder b, Vector3 at, float size, int seed, Color? tint = null)
    {
        // The golden ratio, which makes the twelve points below the corners of a regular
        // icosahedron.
        float t = (1f + MathF.Sqrt(5f)) / 2f;
        var v = new Vector3[]
        {
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0),
            new(0, -1, t), new(0, 1, t), new(0, -1, -t), new(0, 1, -t),
            new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        };
        for (int i = 0; i < v.Length; i++)
        {
            // Scales the corner's distance by 0.75 up to just under 1.25. The corner is moved
            // before the faces are made, so neighbouring faces still meet.
            float k = 0.75f + Hash(i, seed, 9) * 0.5f;
            v[i] = at + Vector3.Normalize(v[i]) * size * k * new Vector3(1f, 0.7f, 1f);
        }
        // Twenty triangles as index triples into v; reordering the corners above would break them.
        int[] f =
        {
            0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11, 1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
            3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9, 4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
        };
        Color col = tint ?? Rock;
        for (int i = 0; i < f.Length; i += 3)
            b.Face(Palette.Shade(col, 0.88f + Hash(i, seed, 2) * 0.2f), at, v[f[i]], v[f[i + 1]], v[f[i + 2]]);
    }

    /// <summary>A striped float with a cone top.</summary>
    public static Mesh Buoy()
    {
        var b = new MeshBuilder();
        Color red = Palette.Hex("#E2463A"), white = Palette.Hex("#F4F1EA");
        const int sides = 10;
        float[] ys = { -0.25f, 0.15f, 0.45f, 0.75f };
        float[] rs = { 0.42f, 0.45f, 0.42f, 0.34f };
        // Joins ring s to ring s + 1, so four rings give three bands: red, white, red. ys and rs
        // must stay the same length.
        for (int s = 0; s + 1 < ys.Length; s++)
        {
            var centre = new Vector3(0, (ys[s] + ys[s + 1]) * 0.5f, 0);
            for (int k = 0; k < sides; k++)
            {
                float a0 = k * MathF.Tau / sides, a1 = (k + 1) * MathF.Tau / sides;
                Vector3 p00 = new(MathF.Cos(a0) * rs[s], ys[s], MathF.Sin(a0) * rs[s]);
                Vector3 p10 = new(MathF.Cos(a1) * rs[s], ys[s], MathF.Sin(a1) * rs[s]);
                Vector3 p01 = new(MathF.Cos(a0) * rs[s + 1], ys[s + 1], MathF.Sin(a0) * rs[s + 1]);
                Vector3 p11 = new(MathF.Cos(a1) * rs[s + 1], ys[s + 1], MathF.Sin(a1) * rs[s + 1]);
                Color c = s % 2 == 0 ? red : white;
                // The quad between two rings is split along the edge from p10 to p01, which both
                // triangles share.
                b.Face(c, centre, p00, p10, p01);
                b.Face(c, centre, p10, p11, p01);
            }
        }
        var tip = new Vector3(0, 1.15f, 0);
        for (int k = 0; k < sides; k++)
        {
            float a0 = k * MathF.Tau / sides, a1 = (k + 1) * MathF.Tau / sides;
            // The cone's base repeats the last ring (radius 0.34, height 0.75) and the bottom disc
            // the first (0.42, -0.25). Change them together with rs and ys, or gaps open.
            b.Face(red, new Vector3(0, 0.85f, 0), new Vector3(MathF.Cos(a0) * 0.34f, 0.75f, MathF.Sin(a0) * 0.34f), new Vector3(MathF.Cos(a1) * 0.34f, 0.75f, MathF.Sin(a1) * 0.34f), tip);
            b.Face(white, new Vector3(0, 0.3f, 0), new Vector3(MathF.Cos(a0) * 0.42f, -0.25f, MathF.Sin(a0) * 0.42f), new Vector3(MathF.Cos(a1) * 0.42f, -0.25f, MathF.Sin(a1) * 0.42f), new Vector3(0, -0.25f, 0));
        }
        return b.ToMesh("Buoy");
    }

    /// <summary>A fish facing +z; vertices behind the body (the tail) are bound to bone 1, the rest to bone 0.</summary>
    public static Mesh Fish(Color body, Color belly)
    {
        var b = new MeshBuilder();
        Vector3 nose = new(0, 0, 0.9f), back = new(0, 0, -0.45f);
        Vector3 top = new(0, 0.38f, 0.05f), bottom = new(0, -0.3f, 0.1f);
        Vector3 left = new(-0.2f, 0.02f, 0.1f), right = new(0.2f, 0.02f, 0.1f);
        var centre = new Vector3(0, 0.03f, 0.1f);
        // Walks once round the middle of the body; each pair makes one face to the nose and one to
        // the back. The two pairs touching the bottom point take the belly colour.
        foreach (var (a, c) in new[] { (top, left), (left, bottom), (bottom, right), (right, top) })
        {
            bool low = a == bottom || c == bottom;
            b.Face(low ? belly : body, centre, nose, a, c);
            b.Face(low ? belly : Palette.Shade(body, 0.9f), centre, back, a, c);
        }
        // tail fin, two-sided
        Vector3 t0 = new(0, 0, -0.4f), t1 = new(0, 0.42f, -0.95f), t2 = new(0, -0.42f, -0.95f);
        // The fin is flat in the plane x = 0, so it is added twice, with reference points on
        // opposite sides.
        b.Face(Palette.Shade(body, 0.85f), new Vector3(-1, 0, -0.7f), t0, t1, t2);
        b.Face(Palette.Shade(body, 0.85f), new Vector3(1, 0, -0.7f), t0, t2, t1);
        var mesh = b.ToMesh("Fish");
        var bones = new int[mesh.vertexCount];
        var v = mesh.vertices;
        // The fin starts at z = -0.4 and passes the limit, as does the body's back point at -0.45.
        // The rear body faces therefore stretch between both bones when the tail swings.
        for (int i = 0; i < bones.Length; i++) bones[i] = v[i].Z < -0.38f ? 1 : 0;
        mesh.boneIndices = bones;
        return mesh;
    }

    /// <summary>A round white bubble with a red exclamation mark.</summary>
    public static Sprite AlertBubble()
    {
        const int n = 64;
        var tex = new Texture2D("alert", n, n);
        for (int y = 0; y < n; y++)
        for (int x = 0; x < n; x++)
        {
            float dx = x + 0.5f - n / 2f, dy = y + 0.5f - n / 2f;
            float cover = Math.Clamp(n / 2f - 1f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
            // Row 0 is the bottom of the picture, so the bar reaches from 6 below the centre to 20
            // above, and the dot, centred 15 below with a radius of about 5.5, leaves a white gap
            // under it.
            bool bar = MathF.Abs(dx) < 5f && dy > -6f && dy < 20f;
            bool dot = dx * dx + (dy + 15f) * (dy + 15f) < 30f;
            var c = bar || dot ? new Color32(226, 60, 50, 255) : new Color32(255, 255, 255, 255);
            c.a = (byte)(cover * 255);
            tex.SetPixel(x, y, c);
        }
        tex.Apply();
        return Sprite.Whole("alert", tex);
    }
}

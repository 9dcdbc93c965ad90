using System.Numerics;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;
using static IsleAngler.Desktop.Showcase.LowPolyBuilder;

namespace IsleAngler.Desktop.Showcase;

/// <summary>Procedural low-poly models for the render check and benchmark scenes.</summary>
internal static class ShowcaseModels
{
    static readonly Color32 Rock = Rgb(0x9A9AA4);

    /// <summary>Deterministic value in [0, 1) for a lattice point.</summary>
    static float Hash(int x, int y, int seed)
    {
        uint h = (uint)(x * 73856093 ^ y * 19349663 ^ seed * 83492791);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFF) / 65536f;
    }

    /// <summary>A curved trunk with a crown of drooping fronds.</summary>
    public static void PalmTree(LowPolyBuilder b, Vector3 at, float height, float lean, float yaw, int seed)
    {
        Color32 bark = Rgb(0x9C6B3E), barkDark = Rgb(0x7E5330), leaf = Rgb(0x3FAE49), leafDark = Rgb(0x2F8C3C);
        const int sides = 5, segs = 6;
        var dir = new Vector3(MathF.Sin(yaw), 0, MathF.Cos(yaw));
        Vector3 Spine(float t) => at + new Vector3(0, t * height, 0) + dir * (lean * t * t * height);
        Vector3[] ring = new Vector3[sides], next = new Vector3[sides];
        for (int s = 0; s <= segs; s++)
        {
            float t = s / (float)segs;
            float r = Mathx.LerpUnclamped(0.2f, 0.11f, t);
            Vector3 c = Spine(t);
            for (int k = 0; k < sides; k++)
            {
                float a = k * MathF.Tau / sides + s * 0.35f;
                next[k] = c + new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r);
            }
            if (s > 0)
            {
                Vector3 mid = Spine(t - 0.5f / segs);
                Color32 col = s % 2 == 0 ? bark : barkDark;
                for (int k = 0; k < sides; k++)
                {
                    int k2 = (k + 1) % sides;
                    b.Face(ring[k], ring[k2], next[k], col, mid);
                    b.Face(ring[k2], next[k2], next[k], col, mid);
                }
            }
            (ring, next) = (next, ring);
        }
        Vector3 crown = Spine(1f);
        int fronds = 7;
        for (int f = 0; f < fronds; f++)
        {
            float a = f * MathF.Tau / fronds + Hash(f, seed, 3) * 0.5f;
            var out1 = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            var side = new Vector3(-out1.Z, 0, out1.X);
            float len = height * (0.55f + Hash(f, seed, 4) * 0.2f);
            Vector3 prevL = crown, prevR = crown, prevC = crown;
            for (int s = 1; s <= 3; s++)
            {
                float t = s / 3f;
                Vector3 c = crown + out1 * (len * t) + new Vector3(0, 0.35f * t - 0.9f * t * t, 0) * len * 0.6f;
                float w = len * 0.22f * MathF.Sin(MathF.PI * MathF.Min(1f, t * 1.15f)) + 0.02f;
                Vector3 l = c + side * w + new Vector3(0, -w * 0.35f, 0), r = c - side * w + new Vector3(0, -w * 0.35f, 0);
                Color32 col = s % 2 == 0 ? leaf : leafDark;
                // both sides, so the frond is lit from above and below
                b.FaceUp(prevC, c, l, col); b.FaceDown(prevC, c, l, Shade(col, 0.8f));
                b.FaceUp(prevC, r, c, col); b.FaceDown(prevC, r, c, Shade(col, 0.8f));
                if (s > 1)
                {
                    b.FaceUp(prevC, l, prevL, col); b.FaceDown(prevC, l, prevL, Shade(col, 0.8f));
                    b.FaceUp(prevC, prevR, r, col); b.FaceDown(prevC, prevR, r, Shade(col, 0.8f));
                }
                prevL = l; prevR = r; prevC = c;
            }
        }
    }

    /// <summary>A lumpy boulder (a jittered icosahedron).</summary>
    public static void Boulder(LowPolyBuilder b, Vector3 at, float size, int seed, Color32? tint = null)
    {
        float t = (1f + MathF.Sqrt(5f)) / 2f;
        var v = new Vector3[]
        {
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0),
            new(0, -1, t), new(0, 1, t), new(0, -1, -t), new(0, 1, -t),
            new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        };
        for (int i = 0; i < v.Length; i++)
        {
            float k = 0.75f + Hash(i, seed, 9) * 0.5f;
            v[i] = at + Vector3.Normalize(v[i]) * size * k * new Vector3(1f, 0.7f, 1f);
        }
        int[] f =
        {
            0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11, 1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
            3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9, 4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
        };
        Color32 col = tint ?? Rock;
        for (int i = 0; i < f.Length; i += 3)
            b.Face(v[f[i]], v[f[i + 1]], v[f[i + 2]], Shade(col, 0.88f + Hash(i, seed, 2) * 0.2f), at);
    }

    /// <summary>An axis-aligned box.</summary>
    public static void Box(LowPolyBuilder b, Vector3 center, Vector3 size, Color32 col)
    {
        Vector3 h = size * 0.5f;
        Vector3 P(int x, int y, int z) => center + new Vector3(x * h.X, y * h.Y, z * h.Z);
        void Quad(Vector3 a, Vector3 c1, Vector3 c2, Vector3 d)
        {
            b.Face(a, c1, c2, col, center);
            b.Face(a, c2, d, col, center);
        }
        Quad(P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1));
        Quad(P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1));
        Quad(P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), P(1, -1, -1));
        Quad(P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1));
        Quad(P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1));
        Quad(P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1));
    }

    /// <summary>A striped float with a cone top.</summary>
    public static Mesh Buoy()
    {
        var b = new LowPolyBuilder();
        Color32 red = Rgb(0xE2463A), white = Rgb(0xF4F1EA);
        const int sides = 10;
        float[] ys = { -0.25f, 0.15f, 0.45f, 0.75f };
        float[] rs = { 0.42f, 0.45f, 0.42f, 0.34f };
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
                Color32 c = s % 2 == 0 ? red : white;
                b.Face(p00, p10, p01, c, centre);
                b.Face(p10, p11, p01, c, centre);
            }
        }
        var tip = new Vector3(0, 1.15f, 0);
        for (int k = 0; k < sides; k++)
        {
            float a0 = k * MathF.Tau / sides, a1 = (k + 1) * MathF.Tau / sides;
            b.Face(new Vector3(MathF.Cos(a0) * 0.34f, 0.75f, MathF.Sin(a0) * 0.34f), new Vector3(MathF.Cos(a1) * 0.34f, 0.75f, MathF.Sin(a1) * 0.34f), tip, red, new Vector3(0, 0.85f, 0));
            b.Face(new Vector3(MathF.Cos(a0) * 0.42f, -0.25f, MathF.Sin(a0) * 0.42f), new Vector3(MathF.Cos(a1) * 0.42f, -0.25f, MathF.Sin(a1) * 0.42f), new Vector3(0, -0.25f, 0), white, new Vector3(0, 0.3f, 0));
        }
        return b.Build("Buoy");
    }

    /// <summary>A fish facing +z; vertices behind the body (the tail) are bound to bone 1, the rest to bone 0.</summary>
    public static Mesh Fish(Color32 body, Color32 belly)
    {
        var b = new LowPolyBuilder();
        Vector3 nose = new(0, 0, 0.9f), back = new(0, 0, -0.45f);
        Vector3 top = new(0, 0.38f, 0.05f), bottom = new(0, -0.3f, 0.1f);
        Vector3 left = new(-0.2f, 0.02f, 0.1f), right = new(0.2f, 0.02f, 0.1f);
        var centre = new Vector3(0, 0.03f, 0.1f);
        foreach (var (a, c) in new[] { (top, left), (left, bottom), (bottom, right), (right, top) })
        {
            bool low = a == bottom || c == bottom;
            b.Face(nose, a, c, low ? belly : body, centre);
            b.Face(back, a, c, low ? belly : Shade(body, 0.9f), centre);
        }
        // tail fin, two-sided
        Vector3 t0 = new(0, 0, -0.4f), t1 = new(0, 0.42f, -0.95f), t2 = new(0, -0.42f, -0.95f);
        b.Face(t0, t1, t2, Shade(body, 0.85f), new Vector3(-1, 0, -0.7f));
        b.Face(t0, t2, t1, Shade(body, 0.85f), new Vector3(1, 0, -0.7f));
        var mesh = b.Build("Fish");
        var bones = new int[mesh.vertexCount];
        var v = mesh.vertices;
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

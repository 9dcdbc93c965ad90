using System.Numerics;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;

namespace IsleAngler.Game.Art;

/// <summary>
/// Low-poly, vertex-coloured models for scene backdrops: sky dome, sea, a round
/// island with a hill, palms and a notice board. Every face has its own vertices (flat shading).
/// </summary>
public static class BackdropModels
{
    static readonly Color32 Sand = Rgb(0xF3DFA2), WetSand = Rgb(0xD9C07E), Grass = Rgb(0x6CC24A), DarkGrass = Rgb(0x4FA33B);
    static readonly Color32 Rock = Rgb(0x9AA3AD), Wood = Rgb(0xA8743F), DarkWood = Rgb(0x7E5330), Board = Rgb(0xE7C48A);
    static readonly Color32 Leaf = Rgb(0x3FAE49), DarkLeaf = Rgb(0x2F8C3C);

    static Color32 Rgb(int hex) => new((byte)(hex >> 16), (byte)(hex >> 8), (byte)hex, 255);

    static Color32 Shade(Color32 c, float k) => new(
        (byte)Math.Clamp((int)(c.r * k), 0, 255), (byte)Math.Clamp((int)(c.g * k), 0, 255), (byte)Math.Clamp((int)(c.b * k), 0, 255), c.a);

    static float Hash(int i, int j, int seed)
    {
        uint h = (uint)(i * 374761393 + j * 668265263 + seed * 982451653);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFF) / 65535f;
    }

    /// <summary>Ground height: a sandy disc rising to a grassy hill, sinking below the sea at the rim.</summary>
    public static float IslandHeight(float x, float z, float radius, float top)
    {
        float d = MathF.Sqrt(x * x + z * z) / radius;
        float shore = 0.6f * (1f - d * d * d);
        float hill = top * MathF.Exp(-d * d * 3.2f);
        return MathF.Max(-2f, shore + hill - 0.4f * d);
    }

    sealed class Builder
    {
        readonly List<Vector3> _v = new(), _n = new();
        readonly List<Color32> _c = new();

        public void Face(Vector3 a, Vector3 b, Vector3 c, Color32 color, Vector3 inside)
        {
            Vector3 n = Vector3.Cross(b - a, c - a);
            if (Vector3.Dot(n, (a + b + c) / 3f - inside) < 0f) { (b, c) = (c, b); n = -n; }
            Add(a, b, c, n, color);
        }

        public void FaceUp(Vector3 a, Vector3 b, Vector3 c, Color32 color)
        {
            Vector3 n = Vector3.Cross(b - a, c - a);
            if (n.Y < 0f) { (b, c) = (c, b); n = -n; }
            Add(a, b, c, n, color);
        }

        void Add(Vector3 a, Vector3 b, Vector3 c, Vector3 n, Color32 color)
        {
            n = Vec.Normalized(n);
            _v.Add(a); _v.Add(b); _v.Add(c);
            _n.Add(n); _n.Add(n); _n.Add(n);
            _c.Add(color); _c.Add(color); _c.Add(color);
        }

        public void Box(Vector3 centre, Vector3 size, Color32 color)
        {
            Vector3 h = size * 0.5f;
            Vector3 P(int x, int y, int z) => centre + new Vector3(x * h.X, y * h.Y, z * h.Z);
            var quads = new[]
            {
                (P(-1, -1, -1), P(1, -1, -1), P(1, 1, -1), P(-1, 1, -1), 0.9f),
                (P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), 0.8f),
                (P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), 0.85f),
                (P(1, -1, -1), P(1, -1, 1), P(1, 1, 1), P(1, 1, -1), 0.95f),
                (P(-1, 1, -1), P(1, 1, -1), P(1, 1, 1), P(-1, 1, 1), 1.05f),
                (P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1), 0.7f),
            };
            foreach (var (a, b, c, d, k) in quads)
            {
                var col = Shade(color, k);
                Face(a, b, c, col, centre);
                Face(a, c, d, col, centre);
            }
        }

        public Mesh Build(string name)
        {
            var m = new Mesh { name = name, vertices = _v.ToArray(), normals = _n.ToArray(), colors32 = _c.ToArray() };
            var idx = new int[_v.Count];
            for (int i = 0; i < idx.Length; i++) idx[i] = i;
            m.SetTriangles(idx, 0);
            return m;
        }
    }

    public static Mesh Island(float halfSize, float cell, float radius, float top, int seed)
    {
        var b = new Builder();
        int n = (int)MathF.Ceiling(halfSize * 2f / cell);
        var p = new Vector3[(n + 1) * (n + 1)];
        for (int j = 0; j <= n; j++)
        for (int i = 0; i <= n; i++)
        {
            float x = -halfSize + i * cell + (Hash(i, j, seed) - 0.5f) * cell * 0.5f;
            float z = -halfSize + j * cell + (Hash(i, j, seed + 7) - 0.5f) * cell * 0.5f;
            float y = IslandHeight(x, z, radius, top) + (Hash(i, j, seed + 13) - 0.5f) * 0.22f;
            p[j * (n + 1) + i] = new Vector3(x, y, z);
        }
        for (int j = 0; j < n; j++)
        for (int i = 0; i < n; i++)
        {
            Vector3 a = p[j * (n + 1) + i], c = p[j * (n + 1) + i + 1], d = p[(j + 1) * (n + 1) + i], e = p[(j + 1) * (n + 1) + i + 1];
            b.FaceUp(a, d, c, Ground(a, d, c, i, j, seed));
            b.FaceUp(c, d, e, Ground(c, d, e, i + 31, j, seed));
        }
        return b.Build("Island");
    }

    static Color32 Ground(Vector3 a, Vector3 b, Vector3 c, int i, int j, int seed)
    {
        float y = (a.Y + b.Y + c.Y) / 3f;
        float steep = 1f - MathF.Abs(Vec.Normalized(Vector3.Cross(b - a, c - a)).Y);
        Color32 col = y < -0.1f ? WetSand : y < 0.5f ? Sand : steep > 0.45f ? Rock : Hash(i, j, seed + 3) < 0.5f ? Grass : DarkGrass;
        return Shade(col, 0.93f + Hash(i, j, seed + 5) * 0.12f);
    }

    /// <summary>A leaning trunk under a crown of drooping fronds.</summary>
    public static Mesh Palm(Vector3 at, float height, float lean, float yaw, int seed)
    {
        var b = new Builder();
        const int sides = 5, segs = 5;
        var dir = new Vector3(MathF.Sin(yaw), 0, MathF.Cos(yaw));
        Vector3 Spine(float t) => at + new Vector3(0, t * height, 0) + dir * (lean * t * t * height);
        var ring = new Vector3[sides];
        var next = new Vector3[sides];
        for (int s = 0; s <= segs; s++)
        {
            float t = s / (float)segs;
            float r = 0.2f + (0.11f - 0.2f) * t;
            Vector3 c = Spine(t);
            for (int k = 0; k < sides; k++)
            {
                float a = k * MathF.Tau / sides + s * 0.35f;
                next[k] = c + new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r);
            }
            if (s > 0)
            {
                Vector3 mid = Spine(t - 0.5f / segs);
                for (int k = 0; k < sides; k++)
                {
                    int k2 = (k + 1) % sides;
                    var col = s % 2 == 0 ? Wood : DarkWood;
                    b.Face(ring[k], ring[k2], next[k], col, mid);
                    b.Face(ring[k2], next[k2], next[k], col, mid);
                }
            }
            (ring, next) = (next, ring);
        }
        Vector3 crown = Spine(1f);
        for (int f = 0; f < 7; f++)
        {
            float a = f * MathF.Tau / 7 + Hash(f, seed, 3) * 0.4f;
            var out1 = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            var side = Vector3.Cross(out1, Vector3.UnitY) * 0.45f;
            Vector3 mid = crown + out1 * 1.3f + new Vector3(0, 0.35f, 0);
            Vector3 tip = crown + out1 * 2.4f + new Vector3(0, -0.6f, 0);
            var col = f % 2 == 0 ? Leaf : DarkLeaf;
            b.Face(crown, mid + side, mid, col, crown - Vector3.UnitY);
            b.Face(crown, mid, mid - side, Shade(col, 0.9f), crown - Vector3.UnitY);
            b.Face(mid + side, tip, mid, col, crown - Vector3.UnitY);
            b.Face(mid, tip, mid - side, Shade(col, 0.9f), crown - Vector3.UnitY);
        }
        return b.Build("Palm");
    }

    /// <summary>A notice board on two posts, facing −z; its base is at the origin.</summary>
    public static Mesh NoticeBoard()
    {
        var b = new Builder();
        b.Box(new Vector3(-0.7f, 0.9f, 0f), new Vector3(0.16f, 1.8f, 0.16f), DarkWood);
        b.Box(new Vector3(0.7f, 0.9f, 0f), new Vector3(0.16f, 1.8f, 0.16f), DarkWood);
        b.Box(new Vector3(0f, 1.35f, -0.05f), new Vector3(1.8f, 1.0f, 0.12f), Wood);
        b.Box(new Vector3(0f, 1.35f, -0.12f), new Vector3(1.55f, 0.78f, 0.03f), Board);
        b.Box(new Vector3(-0.3f, 1.45f, -0.14f), new Vector3(0.45f, 0.32f, 0.02f), Rgb(0xFFFFFF));
        b.Box(new Vector3(0.35f, 1.25f, -0.14f), new Vector3(0.4f, 0.36f, 0.02f), Rgb(0xFFF1C6));
        b.Box(new Vector3(0f, 1.92f, -0.05f), new Vector3(2.0f, 0.14f, 0.3f), DarkWood);
        return b.Build("NoticeBoard");
    }

    public static Mesh SkyDome(float radius)
    {
        const int lon = 32, lat = 12;
        var verts = new List<Vector3>();
        var uv = new List<Vector2>();
        for (int j = 0; j <= lat; j++)
        {
            float el = -0.25f * MathF.PI + j / (float)lat * 0.75f * MathF.PI;
            for (int i = 0; i <= lon; i++)
            {
                float az = i / (float)lon * MathF.Tau;
                verts.Add(new Vector3(MathF.Cos(el) * MathF.Cos(az), MathF.Sin(el), MathF.Cos(el) * MathF.Sin(az)) * radius);
                uv.Add(new Vector2(i / (float)lon, MathF.Sqrt(MathF.Max(0f, MathF.Sin(el)))));
            }
        }
        var tris = new List<int>();
        for (int j = 0; j < lat; j++)
        for (int i = 0; i < lon; i++)
        {
            int a = j * (lon + 1) + i, c = a + 1, d = a + lon + 1, e = d + 1;
            tris.AddRange(new[] { a, c, d, c, e, d });
        }
        var m = new Mesh { name = "Sky", vertices = verts.ToArray(), uv = uv.ToArray() };
        m.SetTriangles(tris.ToArray(), 0);
        return m;
    }

    public static Mesh SeaPlane(float halfSize, int cells)
    {
        int count = (cells + 1) * (cells + 1);
        var verts = new Vector3[count];
        var normals = new Vector3[count];
        var uv = new Vector2[count];
        for (int j = 0; j <= cells; j++)
        for (int i = 0; i <= cells; i++)
        {
            int k = j * (cells + 1) + i;
            verts[k] = new Vector3(-halfSize + 2f * halfSize * i / cells, 0, -halfSize + 2f * halfSize * j / cells);
            normals[k] = Vector3.UnitY;
            uv[k] = new Vector2(i / (float)cells, j / (float)cells);
        }
        var tris = new int[cells * cells * 6];
        int t = 0;
        for (int j = 0; j < cells; j++)
        for (int i = 0; i < cells; i++)
        {
            int a = j * (cells + 1) + i, c = a + 1, d = a + cells + 1, e = d + 1;
            tris[t++] = a; tris[t++] = d; tris[t++] = c;
            tris[t++] = c; tris[t++] = d; tris[t++] = e;
        }
        var m = new Mesh { name = "Sea", vertices = verts, normals = normals, uv = uv };
        m.SetTriangles(tris, 0);
        return m;
    }
}

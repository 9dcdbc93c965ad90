/*
 * Generates a new mesh on each call and keeps none, so a caller that wants to share one must hold
 * on to it. Island samples IslandHeight on a jittered grid and colours its triangles through
 * Ground; the notice board is stacked from ShadedBox calls; the sky dome fills its mesh directly,
 * with texture coordinates in place of colours. Variation comes from Hash alone, so the same
 * arguments give the same island.
 */
using System.Numerics;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;

namespace IsleAngler.Game.Art;

/// <summary>
/// Low-poly, vertex-coloured models for scene backdrops: sky dome, sea, a round island with a hill
/// and a notice board, built with the game's mesh builder (flat shading).
/// </summary>
public static class BackdropModels
{
    static readonly Color32 Sand = Rgb(0xF3DFA2), WetSand = Rgb(0xD9C07E), Grass = Rgb(0x6CC24A), DarkGrass = Rgb(0x4FA33B);
    static readonly Color32 Rock = Rgb(0x9AA3AD), Wood = Rgb(0xA8743F), DarkWood = Rgb(0x7E5330), Board = Rgb(0xE7C48A);
    
    static Color32 Rgb(int hex) => new((byte)(hex >> 16), (byte)(hex >> 8), (byte)hex, 255);

    /// <summary>
    /// Clamping comes before the byte cast because factors above 1 can overflow: white at 1.05
    /// gives 267, which would wrap to 11 instead of stopping at 255.
    /// </summary>
    static Color32 Shade(Color32 c, float k) => new(
        (byte)Math.Clamp((int)(c.r * k), 0, 255), (byte)Math.Clamp((int)(c.g * k), 0, 255), (byte)Math.Clamp((int)(c.b * k), 0, 255), c.a);

    /// <summary>
    /// Repeatable noise from 0 to 1 inclusive; callers offset the seed to get different values for
    /// the same cell.
    /// </summary>
    static float Hash(int i, int j, int seed)
    {
        uint h = (uint)(i * 374761393 + j * 668265263 + seed * 982451653);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFF) / 65535f;
    }

    /// <summary>Ground height: a sandy disc rising to a grassy hill, sinking below the sea at the rim.</summary>
    public static float IslandHeight(float x, float z, float radius, float top)
    {
        // d is 0 at the centre and 1 at the radius. With top 5 the centre stands at 5.6; at d = 1
        // the shore term is gone, and 0.2 of hill less 0.4 leaves about -0.2.
        float d = MathF.Sqrt(x * x + z * z) / radius;
        float shore = 0.6f * (1f - d * d * d);
        float hill = top * MathF.Exp(-d * d * 3.2f);
        return MathF.Max(-2f, shore + hill - 0.4f * d);
    }

    public static Mesh Island(float halfSize, float cell, float radius, float top, int seed)
    {
        var b = new MeshBuilder();
        // Rounding up can overshoot the far side: halfSize 10 with cell 3 makes 7 cells, ending
        // near 11.
        int n = (int)MathF.Ceiling(halfSize * 2f / cell);
        var p = new Vector3[(n + 1) * (n + 1)];
        for (int j = 0; j <= n; j++)
        for (int i = 0; i <= n; i++)
        {
            // Points move at most a quarter cell per axis, so neighbours stay at least half a cell
            // apart and the grid can't fold over.
            float x = -halfSize + i * cell + (Hash(i, j, seed) - 0.5f) * cell * 0.5f;
            float z = -halfSize + j * cell + (Hash(i, j, seed + 7) - 0.5f) * cell * 0.5f;
            float y = IslandHeight(x, z, radius, top) + (Hash(i, j, seed + 13) - 0.5f) * 0.22f;
            p[j * (n + 1) + i] = new Vector3(x, y, z);
        }
        for (int j = 0; j < n; j++)
        for (int i = 0; i < n; i++)
        {
            Vector3 a = p[j * (n + 1) + i], c = p[j * (n + 1) + i + 1], d = p[(j + 1) * (n + 1) + i], e = p[(j + 1) * (n + 1) + i + 1];
            b.Face(Ground(a, d, c, i, j, seed), Below(a, d, c), a, d, c);
            b.Face(Ground(c, d, e, i + 31, j, seed), Below(c, d, e), c, d, e);
        }
        return b.ToMesh("Island");
    }

    // a point under a ground triangle, so the builder turns it to face up
    static Vector3 Below(Vector3 a, Vector3 b, Vector3 c) => (a + b + c) / 3f - Vector3.UnitY;

    static Color32 Ground(Vector3 a, Vector3 b, Vector3 c, int i, int j, int seed)
    {
        float y = (a.Y + b.Y + c.Y) / 3f;
        float steep = 1f - MathF.Abs(Vec.Normalized(Vector3.Cross(b - a, c - a)).Y);
        // Height is tested before slope, so steep triangles near the water stay sand. Rock needs a
        // normal Y under 0.55, a slope of roughly 57 degrees or more.
        Color32 col = y < -0.1f ? WetSand : y < 0.5f ? Sand : steep > 0.45f ? Rock : Hash(i, j, seed + 3) < 0.5f ? Grass : DarkGrass;
        return Shade(col, 0.93f + Hash(i, j, seed + 5) * 0.12f);
    }

    /// <summary>A notice board on two posts, facing −z; its base is at the origin.</summary>
    public static Mesh NoticeBoard()
    {
        var b = new MeshBuilder();
        ShadedBox(b, new Vector3(-0.7f, 0.9f, 0f), new Vector3(0.16f, 1.8f, 0.16f), DarkWood);
        ShadedBox(b, new Vector3(0.7f, 0.9f, 0f), new Vector3(0.16f, 1.8f, 0.16f), DarkWood);
        // From here each layer's front lies further toward -z, at -0.11, -0.135 and then -0.15 for
        // the two sheets, so the thin pieces aren't buried in the one behind.
        ShadedBox(b, new Vector3(0f, 1.35f, -0.05f), new Vector3(1.8f, 1.0f, 0.12f), Wood);
        ShadedBox(b, new Vector3(0f, 1.35f, -0.12f), new Vector3(1.55f, 0.78f, 0.03f), Board);
        ShadedBox(b, new Vector3(-0.3f, 1.45f, -0.14f), new Vector3(0.45f, 0.32f, 0.02f), Rgb(0xFFFFFF));
        ShadedBox(b, new Vector3(0.35f, 1.25f, -0.14f), new Vector3(0.4f, 0.36f, 0.02f), Rgb(0xFFF1C6));
        ShadedBox(b, new Vector3(0f, 1.92f, -0.05f), new Vector3(2.0f, 0.14f, 0.3f), DarkWood);
        return b.ToMesh("NoticeBoard");
    }

    /// <summary>A box whose sides are shaded apart, so a board reads as solid under flat light.</summary>
    static void ShadedBox(MeshBuilder b, Vector3 centre, Vector3 size, Color32 color)
    {
        Vector3 h = size * 0.5f;
        Vector3 P(int x, int y, int z) => centre + new Vector3(x * h.X, y * h.Y, z * h.Z);
        b.Face(Shade(color, 0.9f), centre, P(-1, -1, -1), P(1, -1, -1), P(1, 1, -1), P(-1, 1, -1));
        b.Face(Shade(color, 0.8f), centre, P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1));
        b.Face(Shade(color, 0.85f), centre, P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1));
        b.Face(Shade(color, 0.95f), centre, P(1, -1, -1), P(1, -1, 1), P(1, 1, 1), P(1, 1, -1));
        b.Face(Shade(color, 1.05f), centre, P(-1, 1, -1), P(1, 1, -1), P(1, 1, 1), P(-1, 1, 1));
        b.Face(Shade(color, 0.7f), centre, P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1));
    }

    public static Mesh SkyDome(float radius)
    {
        const int lon = 32, lat = 12;
        var verts = new List<Vector3>();
        var uv = new List<Vector2>();
        for (int j = 0; j <= lat; j++)
        {
            // Rings run from 45 degrees below the horizon to the zenith; ring 4 is the horizon.
            float el = -0.25f * MathF.PI + j / (float)lat * 0.75f * MathF.PI;
            for (int i = 0; i <= lon; i++)
            {
                float az = i / (float)lon * MathF.Tau;
                verts.Add(new Vector3(MathF.Cos(el) * MathF.Cos(az), MathF.Sin(el), MathF.Cos(el) * MathF.Sin(az)) * radius);
                // V stays 0 up to the horizon, then climbs quickly: 30 degrees up already gives
                // 0.71. The extra column at i = lon repeats the first position with U = 1, so the
                // texture doesn't run backwards across the seam.
                uv.Add(new Vector2(i / (float)lon, MathF.Sqrt(MathF.Max(0f, MathF.Sin(el)))));
            }
        }
        var tris = new List<int>();
        for (int j = 0; j < lat; j++)
        for (int i = 0; i < lon; i++)
        {
            // d and e sit one ring above a and c. Both triangles wind so that their right-handed
            // normal points at the dome's centre, where the viewer is.
            int a = j * (lon + 1) + i, c = a + 1, d = a + lon + 1, e = d + 1;
            tris.AddRange(new[] { a, c, d, c, e, d });
        }
        var m = new Mesh { name = "Sky", vertices = verts.ToArray(), uv = uv.ToArray() };
        m.SetTriangles(tris.ToArray(), 0);
        return m;
    }
}

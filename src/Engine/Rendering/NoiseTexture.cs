using IsleAngler.Engine.Maths;

namespace IsleAngler.Engine.Rendering;

/// <summary>
/// Tileable smooth noise for the shaders (foam, distortion, dissolve). Deterministic, and it does
/// not draw from the engine's random generator.
/// </summary>
public static class NoiseTexture
{
    /// <summary>
    /// Red: cloudy noise in [0, 1) (most values near the middle, for foam); green and blue: two
    /// independent slow fields (distortion); alpha: the red field evened out so that any cut-off c
    /// removes a share c of the texels (dissolving).
    /// </summary>
    public static Texture2D Create(int size = 256)
    {
        var tex = new Texture2D("Noise", size, size) { Smooth = true };
        var r = new float[size * size];
        float lo = float.MaxValue, hi = float.MinValue;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float u = x / (float)size, v = y / (float)size;
            float n = Periodic(u, v, 8, 11) * 0.62f + Periodic(u, v, 16, 23) * 0.26f + Periodic(u, v, 32, 37) * 0.12f;
            r[y * size + x] = n;
            lo = MathF.Min(lo, n);
            hi = MathF.Max(hi, n);
        }
        // rank of each texel: the evened-out field
        var order = new int[r.Length];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        Array.Sort((float[])r.Clone(), order);
        var rank = new byte[r.Length];
        for (int k = 0; k < order.Length; k++) rank[order[k]] = (byte)(k * 255L / order.Length);

        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float u = x / (float)size, v = y / (float)size;
            int i = y * size + x;
            float n = (r[i] - lo) / MathF.Max(hi - lo, 1e-6f);
            byte g = ToByte(Periodic(u, v, 4, 51));
            byte b = ToByte(Periodic(u, v, 4, 77));
            tex.Pixels[i] = new Color32((byte)Math.Min(254, (int)(n * 254f)), g, b, rank[i]);
        }
        tex.Apply();
        return tex;
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f), 0, 255);

    /// <summary>Value noise on a lattice of period cells that wraps at u, v = 1; result in [0, 1].</summary>
    static float Periodic(float u, float v, int period, int seed)
    {
        float x = u * period, y = v * period;
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        float sx = fx * fx * (3f - 2f * fx), sy = fy * fy * (3f - 2f * fy);
        float a = Lattice(x0, y0, period, seed), b = Lattice(x0 + 1, y0, period, seed);
        float c = Lattice(x0, y0 + 1, period, seed), d = Lattice(x0 + 1, y0 + 1, period, seed);
        return Mathx.LerpUnclamped(Mathx.LerpUnclamped(a, b, sx), Mathx.LerpUnclamped(c, d, sx), sy);
    }

    static float Lattice(int x, int y, int period, int seed)
    {
        x = ((x % period) + period) % period;
        y = ((y % period) + period) % period;
        uint h = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0xFFFFFF;
    }
}

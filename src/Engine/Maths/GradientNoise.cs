/*
 * Produces a smooth field by blending gradients from the four corners of the unit cell around a
 * point. Sample hashes each corner through Perm, which is built once from a constant seed, so
 * changing the seed or shuffle changes every sampled pattern.
 */
namespace IsleAngler.Engine.Maths;

/// <summary>Deterministic 2D gradient noise, output in about [0, 1].</summary>
public static class GradientNoise
{
    static readonly int[] Perm = BuildPermutation();

    static int[] BuildPermutation()
    {
        // fixed shuffle so every run and every machine sees the same field
        var p = new int[256];
        for (int i = 0; i < 256; i++) p[i] = i;
        uint s = 2463534242u;
        for (int i = 255; i > 0; i--)
        {
            s ^= s << 13; s ^= s >> 17; s ^= s << 5;
            int j = (int)(s % (uint)(i + 1));
            (p[i], p[j]) = (p[j], p[i]);
        }
        var r = new int[512];
        // Doubled so that Sample needs no wrapping: its largest index is 255 + 255 + 1 = 511.
        for (int i = 0; i < 512; i++) r[i] = p[i & 255];
        return r;
    }

    /// <summary>
    /// Maps 0, 0.5 and 1 to themselves with zero slope at both ends, so neighbouring cells join
    /// without creases.
    /// </summary>
    static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    static float Grad(int hash, float x, float y)
    {
        switch (hash & 7)
        {
            case 0: return x + y;
            case 1: return -x + y;
            case 2: return x - y;
            case 3: return -x - y;
            case 4: return x;
            case 5: return -x;
            case 6: return y;
            default: return -y;
        }
    }

    public static float Sample(float x, float y)
    {
        float fx = MathF.Floor(x), fy = MathF.Floor(y);
        // The field repeats every 256 units; the mask also wraps negatives, -1 becoming 255.
        int xi = (int)((long)fx & 255), yi = (int)((long)fy & 255);
        float xf = x - fx, yf = y - fy;
        float u = Fade(xf), v = Fade(yf);
        int aa = Perm[Perm[xi] + yi], ab = Perm[Perm[xi] + yi + 1];
        int ba = Perm[Perm[xi + 1] + yi], bb = Perm[Perm[xi + 1] + yi + 1];
        float x1 = Mathx.LerpUnclamped(Grad(aa, xf, yf), Grad(ba, xf - 1f, yf), u);
        float x2 = Mathx.LerpUnclamped(Grad(ab, xf, yf - 1f), Grad(bb, xf - 1f, yf - 1f), u);
        float n = Mathx.LerpUnclamped(x1, x2, v);
        // Recentres signed noise; whole-number coordinates give exactly 0.5.
        return Math.Clamp(n * 0.5f + 0.5f, 0f, 1f);
    }
}

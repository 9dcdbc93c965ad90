using System.Numerics;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;

namespace IsleAngler.Engine.Interface;

/// <summary>Sprites the toolkit draws itself (made on first use, kept for the process).</summary>
public static class BuiltinSprites
{
    static Sprite _rounded;

    /// <summary>A white anti-aliased disc, nine-sliced through its centre: the corners of rounded panels.</summary>
    public static Sprite RoundedCorner => _rounded ??= MakeDisc(128);

    static Sprite MakeDisc(int size)
    {
        var tex = new Texture2D("interface-rounded", size, size);
        float r = size * 0.5f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = x + 0.5f - r, dy = y + 0.5f - r;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                float cover = Math.Clamp(r - d, 0f, 1f); // one pixel of edge softness
                tex.SetPixel(x, y, new Color32(255, 255, 255, (byte)(cover * 255f + 0.5f)));
            }
        }
        tex.Apply();
        float half = size * 0.5f;
        return Sprite.Whole("rounded", tex, new Vector4(half, half, half, half));
    }
}

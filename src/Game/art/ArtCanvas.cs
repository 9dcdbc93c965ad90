using System.Numerics;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;

namespace IsleAngler.Game.Art;

/// <summary>
/// A small picture painted with anti-aliased shapes, layer over layer (premultiplied colour),
/// y up like our textures. Copied into a texture region when done.
/// </summary>
internal sealed class ArtCanvas
{
    readonly Vector4[] _px;
    public int Width { get; }
    public int Height { get; }

    public ArtCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        _px = new Vector4[width * height];
    }

    /// <summary>Paints a shape in one colour, edges smoothed over one pixel.</summary>
    public void Fill(Shape shape, Color color) => Fill(shape, (_, _) => color);

    /// <summary>Paints a shape with a colour that depends on the point (gradients).</summary>
    public void Fill(Shape shape, Func<float, float, Color> paint, Shape clip = null)
    {
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float d = shape(p);
                if (clip != null) d = MathF.Max(d, clip(p));
                float cover = Math.Clamp(0.5f - d, 0f, 1f);
                if (cover <= 0f) continue;
                Blend(x, y, paint(p.X, p.Y), cover);
            }
        }
    }

    /// <summary>A soft shadow of a shape: coverage falls off over the blur distance outside it.</summary>
    public void Shadow(Shape shape, Color color, float blur, Vector2 offset)
    {
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                float d = shape(new Vector2(x + 0.5f, y + 0.5f) - offset);
                float t = Math.Clamp(1f - (d + blur * 0.25f) / blur, 0f, 1f);
                float cover = t * t * (3f - 2f * t);
                if (cover > 0f) Blend(x, y, color, cover);
            }
        }
    }

    void Blend(int x, int y, Color c, float cover)
    {
        float a = c.a * cover;
        ref Vector4 dst = ref _px[y * Width + x];
        dst = new Vector4(c.r * a, c.g * a, c.b * a, a) + dst * (1f - a);
    }

    /// <summary>Writes the picture into a texture at a corner (straight alpha).</summary>
    public void CopyTo(Texture2D tex, int ox, int oy)
    {
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                Vector4 v = _px[y * Width + x];
                Color32 c = v.W <= 1e-4f
                    ? new Color32(255, 255, 255, 0)
                    : new Color(v.X / v.W, v.Y / v.W, v.Z / v.W, v.W);
                tex.SetPixel(ox + x, oy + y, c);
            }
        }
    }

    public static Func<float, float, Color> Vertical(Color bottom, Color top, float y0, float y1) => (_, y) =>
        Color.Lerp(bottom, top, (y - y0) / (y1 - y0));

    public static Func<float, float, Color> Radial(Color inner, Color outer, float cx, float cy, float r) => (x, y) =>
        Color.Lerp(inner, outer, MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) / r);

    public static Color Hex(string hex, float alpha = 1f) => Color.FromHex(hex).WithAlpha(alpha);
}

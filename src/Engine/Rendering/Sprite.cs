using System.Numerics;
using IsleAngler.Engine.Maths;

namespace IsleAngler.Engine.Rendering;

/// <summary>A region of a texture, with a pivot and an optional nine-slice border (pixels: left, bottom, right, top).</summary>
public sealed class Sprite
{
    public string Name { get; }
    public Texture2D Texture { get; }
    public Rect PixelRect { get; }
    public Vector2 Pivot { get; }
    public Vector4 Border { get; }

    public Sprite(string name, Texture2D texture, Rect pixelRect, Vector2? pivot = null, Vector4 border = default)
    {
        Name = name;
        Texture = texture;
        PixelRect = pixelRect;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Border = border;
    }

    public static Sprite Whole(string name, Texture2D texture, Vector4 border = default)
        => new(name, texture, new Rect(0, 0, texture.Width, texture.Height), null, border);

    /// <summary>Texture coordinates of the region (0..1, v up).</summary>
    public Rect UvRect => new(PixelRect.x / Texture.Width, PixelRect.y / Texture.Height, PixelRect.width / Texture.Width, PixelRect.height / Texture.Height);
}

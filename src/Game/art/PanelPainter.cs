using System.Numerics;
using IsleAngler.Engine.Maths;

namespace IsleAngler.Game.Art;

/// <summary>
/// Rounded button and panel shapes for nine-slicing. They are drawn near-white so an image's colour
/// tints them; the outline and the button's lower lip are darker greys, which tint to darker shades.
/// </summary>
internal static class PanelPainter
{
    /// <summary>A raised button: rounded face, a thicker lower lip, a thin outline.</summary>
    public static void Button(ArtCanvas c, float margin, float radius, bool shadow)
    {
        float w = c.Width, h = c.Height;
        float x0 = margin, x1 = w - margin, y0 = margin + (shadow ? 4f : 0f), y1 = h - margin;
        var outer = Box(x0, y0, x1, y1, radius);
        if (shadow) c.Shadow(outer, new Color(0, 0, 0, 0.35f), 10f, new Vector2(0, -5));
        c.Fill(outer, new Color(0.42f, 0.42f, 0.45f, 1f));
        var lip = Box(x0 + 3, y0 + 3, x1 - 3, y1 - 3, radius - 3);
        c.Fill(lip, new Color(0.72f, 0.72f, 0.75f, 1f));
        var face = Box(x0 + 3, y0 + 10, x1 - 3, y1 - 3, radius - 3);
        c.Fill(face, ArtCanvas.Vertical(new Color(0.93f, 0.93f, 0.93f, 1f), Color.white, y0 + 10, y1));
        // a soft shine along the top
        var shine = Box(x0 + 12, y1 - 16, x1 - 12, y1 - 9, 4);
        c.Fill(shine, new Color(1, 1, 1, 0.6f));
    }

    /// <summary>A flat rounded panel with an outline.</summary>
    public static void Panel(ArtCanvas c, float margin, float radius, bool shadow)
    {
        float w = c.Width, h = c.Height;
        float x0 = margin, x1 = w - margin, y0 = margin, y1 = h - margin;
        var outer = Box(x0, y0, x1, y1, radius);
        if (shadow) c.Shadow(outer, new Color(0, 0, 0, 0.3f), 16f, new Vector2(0, -8));
        c.Fill(outer, new Color(0.55f, 0.55f, 0.58f, 1f));
        var face = Box(x0 + 5, y0 + 5, x1 - 5, y1 - 5, radius - 5);
        c.Fill(face, ArtCanvas.Vertical(new Color(0.94f, 0.94f, 0.94f, 1f), Color.white, y0, y1));
    }

    static Shape Box(float x0, float y0, float x1, float y1, float r)
        => Sdf.Box((x0 + x1) * 0.5f, (y0 + y1) * 0.5f, (x1 - x0) * 0.5f, (y1 - y0) * 0.5f, r);
}

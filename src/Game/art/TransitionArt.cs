using System.Numerics;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;

namespace IsleAngler.Game.Art;

/// <summary>
/// The scene-change curtain: a sky-to-sea backdrop, a band of far waves, a band of near waves with
/// foam, and a little sailing boat. Painted once per process; the full-screen layers are painted at
/// a third of the reference size and scaled up smoothly.
/// </summary>
public static class TransitionArt
{
    const int W = 360, H = 640;

    static Sprite _background, _middleground, _foreground, _boat;

    public static Sprite Background => _background ??= Paint("transition-background", W, H, PaintBackground);
    public static Sprite Middleground => _middleground ??= Paint("transition-middleground", W, H, PaintMiddleground);
    public static Sprite Foreground => _foreground ??= Paint("transition-foreground", W, H, PaintForeground);
    public static Sprite Boat => _boat ??= Paint("transition-boat", 256, 256, PaintBoat);

    static Sprite Paint(string name, int w, int h, Action<ArtCanvas> paint)
    {
        var canvas = new ArtCanvas(w, h);
        paint(canvas);
        var tex = new Texture2D(name, w, h);
        canvas.CopyTo(tex, 0, 0);
        tex.Apply();
        return Sprite.Whole(name, tex);
    }

    static void PaintBackground(ArtCanvas c)
    {
        var all = Sdf.Box(W * 0.5f, H * 0.5f, W, H);
        c.Fill(all, (_, y) => y > H * 0.55f
            ? Color.Lerp(ArtCanvas.Hex("#7FD0EC"), ArtCanvas.Hex("#CFF1FA"), (y - H * 0.55f) / (H * 0.45f))
            : Color.Lerp(ArtCanvas.Hex("#1D5F9E"), ArtCanvas.Hex("#3C97CF"), y / (H * 0.55f)));
        // a low sun over the horizon
        c.Fill(Sdf.Circle(W * 0.72f, H * 0.66f, 70f), ArtCanvas.Radial(new Color(1f, 0.97f, 0.8f, 0.55f), new Color(1f, 0.95f, 0.75f, 0f), W * 0.72f, H * 0.66f, 70f));
        c.Fill(Sdf.Circle(W * 0.72f, H * 0.66f, 26f), ArtCanvas.Hex("#FFF6D6"));
    }

    static void PaintMiddleground(ArtCanvas c)
    {
        c.Fill(Waves(H * 0.46f, 9f, 3.1f, 0.6f), ArtCanvas.Vertical(ArtCanvas.Hex("#1F6AA8"), ArtCanvas.Hex("#3A9AD2"), 0, H * 0.47f));
        c.Fill(Sdf.Ring(Waves(H * 0.46f, 9f, 3.1f, 0.6f), 3f), ArtCanvas.Hex("#9ED9F0", 0.8f));
    }

    static void PaintForeground(ArtCanvas c)
    {
        c.Fill(Waves(H * 0.28f, 16f, 2.2f, 1.7f), ArtCanvas.Vertical(ArtCanvas.Hex("#0F4A80"), ArtCanvas.Hex("#1E6FAE"), 0, H * 0.3f));
        c.Fill(Sdf.Ring(Waves(H * 0.28f, 16f, 2.2f, 1.7f), 7f), ArtCanvas.Hex("#F4FBFF", 0.95f));
        c.Fill(Waves(H * 0.12f, 10f, 3.4f, 0.3f), ArtCanvas.Hex("#0B3C6B"));
    }

    /// <summary>Water below a sine crest (waves across the width), as an approximate distance.</summary>
    static Shape Waves(float level, float amplitude, float count, float phase) => p =>
    {
        float k = count * MathF.Tau / W;
        float crest = level + amplitude * MathF.Sin(p.X * k + phase);
        float slope = amplitude * k * MathF.Cos(p.X * k + phase);
        return (p.Y - crest) / MathF.Sqrt(1f + slope * slope);
    };

    static void PaintBoat(ArtCanvas c)
    {
        var hull = Sdf.Polygon(new Vector2(30, 78), new Vector2(226, 78), new Vector2(196, 26), new Vector2(62, 26));
        c.Shadow(hull, new Color(0, 0, 0, 0.25f), 8f, new Vector2(0, -4));
        c.Fill(hull, ArtCanvas.Vertical(ArtCanvas.Hex("#7A3B22"), ArtCanvas.Hex("#A9583A"), 26, 78));
        c.Fill(Sdf.Box(128, 74, 100, 5, 3), ArtCanvas.Hex("#E9C89A"));
        c.Fill(Sdf.Segment(126, 78, 126, 236, 4f), ArtCanvas.Hex("#5B3A24"));
        c.Fill(Sdf.Polygon(new Vector2(132, 92), new Vector2(132, 230), new Vector2(216, 96)), ArtCanvas.Vertical(ArtCanvas.Hex("#F1E4CC"), ArtCanvas.Hex("#FFFDF7"), 92, 230));
        c.Fill(Sdf.Polygon(new Vector2(120, 96), new Vector2(120, 206), new Vector2(58, 100)), ArtCanvas.Hex("#F6EBD6"));
        c.Fill(Sdf.Polygon(new Vector2(128, 236), new Vector2(128, 214), new Vector2(156, 226)), ArtCanvas.Hex("#E0503C"));
    }
}

/*
 * Makes the layers of the scene-change curtain, each painted on the first read of its property and
 * kept from then on. The backdrop and the waves are computed pixel by pixel, with edges softened
 * by turning a distance in pixels into a coverage from 0 to 1. The boat is drawn with ArtCanvas
 * shapes instead. All three painters end in Finish, which applies the texture and wraps it whole
 * in a sprite. Rows count upwards, so y 0 is the bottom of the picture.
 */
using System.Numerics;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;

namespace IsleAngler.Game.Art;

/// <summary>
/// The scene-change curtain: a sky-to-sea backdrop, a band of far waves, a band of near waves with
/// foam, and a little sailing boat. Painted once per process, straight into texture pixels (the
/// boot waits for it), and scaled up smoothly on screen.
/// </summary>
public static class TransitionArt
{
    // Wave bands at a third of the 1080 × 1920 reference; the soft backdrop needs far fewer pixels.
    const int W = 360, H = 640;

    static Sprite _background, _middleground, _foreground, _boat;

    /// <summary>
    /// The backdrop is painted at 90 × 160, a quarter of the wave layers' width and height.
    /// </summary>
    public static Sprite Background => _background ??= PaintBackground(90, 160);
    /// <summary>
    /// The clear swell colour switches the darker swell off for this layer.
    /// </summary>
    public static Sprite Middleground => _middleground ??= PaintWaves("transition-middleground", 0.46f, 9f, 3.1f, 0.6f, 3f,
        Color.FromHex("#1F6AA8"), Color.FromHex("#3A9AD2"), Color.FromHex("#9ED9F0").WithAlpha(0.8f), Color.clear, 0f);
    public static Sprite Foreground => _foreground ??= PaintWaves("transition-foreground", 0.28f, 16f, 2.2f, 1.7f, 7f,
        Color.FromHex("#0F4A80"), Color.FromHex("#1E6FAE"), Color.FromHex("#F4FBFF").WithAlpha(0.95f), Color.FromHex("#0B3C6B"), 0.12f);
    public static Sprite Boat => _boat ??= PaintBoat();

    /// <summary>
    /// Call this after the last pixel is written, since it applies the texture.
    /// </summary>
    static Sprite Finish(Texture2D tex)
    {
        tex.Apply();
        return Sprite.Whole(tex.Name, tex);
    }

    static Sprite PaintBackground(int w, int h)
    {
        var tex = new Texture2D("transition-background", w, h);
        Color seaDeep = Color.FromHex("#1D5F9E"), seaLight = Color.FromHex("#3C97CF");
        Color skyLow = Color.FromHex("#7FD0EC"), skyHigh = Color.FromHex("#CFF1FA");
        Color glow = new(1f, 0.96f, 0.78f, 1f), disc = Color.FromHex("#FFF6D6");
        // At 90 × 160 the horizon is at y 88 and the sun at about (64.8, 105.6), with a glow
        // radius of 17.1 and a disc radius of about 6.5.
        float horizon = h * 0.55f;
        var sun = new Vector2(w * 0.72f, h * 0.66f);
        float glowRadius = w * 0.19f, discRadius = w * 0.072f;
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            // Distances are measured from pixel centres, hence the half.
            float fy = y + 0.5f;
            Color c = fy > horizon
                ? Color.Lerp(skyLow, skyHigh, (fy - horizon) / (h - horizon))
                : Color.Lerp(seaDeep, seaLight, fy / horizon);
            float d = Vector2.Distance(new Vector2(x + 0.5f, fy), sun);
            // The glow fades linearly from 0.55 at the sun's centre to 0 at its radius, and stays
            // off the sea.
            if (fy > horizon && d < glowRadius) c = Color.Lerp(c, glow, 0.55f * (1f - d / glowRadius));
            // The blend goes from 1 to 0 within half a pixel either side of the disc's edge.
            c = Color.Lerp(c, disc, Math.Clamp(discRadius + 0.5f - d, 0f, 1f));
            tex.SetPixel(x, y, c.WithAlpha(1f));
        }
        return Finish(tex);
    }

    /// <summary>
    /// Water below a sine crest across the width: a vertical gradient, a line along the crest, and
    /// optionally a darker swell near the bottom. Edges are smoothed over one pixel.
    /// </summary>
    static Sprite PaintWaves(string name, float level, float amplitude, float count, float phase, float crestWidth,
        Color deep, Color shallow, Color crestColor, Color swellColor, float swellLevel)
    {
        var tex = new Texture2D(name, W, H);
        var clear = new Color32(255, 255, 255, 0);
        // Rows above the crest are not visited by the loop below, so the whole texture has to
        // start out transparent.
        Array.Fill(tex.Pixels, clear);
        // Radians per pixel, so that count waves fit the width; 2.2 means two full waves and a
        // fifth of one.
        float k = count * MathF.Tau / W;
        float top = level * H;
        for (int x = 0; x < W; x++)
        {
            float fx = x + 0.5f;
            float crest = top + amplitude * MathF.Sin(fx * k + phase);
            // distance to the crest along the normal, from the slope
            float slope = amplitude * k * MathF.Cos(fx * k + phase);
            // Scales a vertical distance to one across the crest, so the line keeps its thickness
            // on slopes. The near waves have a steepest slope of about 0.61, which gives a factor
            // of about 0.85.
            float norm = 1f / MathF.Sqrt(1f + slope * slope);
            float swell = swellLevel * H + amplitude * 0.6f * MathF.Sin(fx * k * 1.5f + 0.3f);
            // Stops a little above the crest line, which saves visiting the empty rows over it.
            int last = Math.Min(H - 1, (int)(crest + crestWidth + 2f));
            for (int y = 0; y <= last; y++)
            {
                float fy = y + 0.5f;
                float d = (fy - crest) * norm;
                // Coverage is 1 from half a pixel below the crest, 0.5 on it and 0 from half a
                // pixel above.
                float water = Math.Clamp(0.5f - d, 0f, 1f);
                var c = Color.Lerp(deep, shallow, fy / (top + amplitude)).WithAlpha(water);
                // The crest colour's alpha is multiplied in here because Over takes its strength
                // from cover alone.
                float line = Math.Clamp(crestWidth * 0.5f + 0.5f - MathF.Abs(d), 0f, 1f) * crestColor.a;
                c = Over(c, crestColor, line);
                if (swellColor.a > 0f) c = Over(c, swellColor, Math.Clamp(swell - fy + 0.5f, 0f, 1f));
                if (c.a > 0f) tex.SetPixel(x, y, c);
            }
        }
        return Finish(tex);
    }

    /// <summary>
    /// Blends a colour over another that may itself be transparent, with colour and alpha kept
    /// separate. Dividing by the joint alpha stops the result from darkening: a cover of 0.5 over
    /// an alpha of 0.5 gives 0.75, with the upper colour weighing two thirds and the lower one
    /// third.
    /// </summary>
    static Color Over(Color under, Color over, float cover)
    {
        if (cover <= 0f) return under;
        float a = cover + under.a * (1f - cover);
        if (a <= 0f) return under;
        var rgb = (new Vector3(over.r, over.g, over.b) * cover + new Vector3(under.r, under.g, under.b) * under.a * (1f - cover)) / a;
        return new Color(rgb.X, rgb.Y, rgb.Z, a);
    }

    static Sprite PaintBoat()
    {
        var c = new ArtCanvas(128, 128);
        var hull = Sdf.Polygon(new Vector2(15, 39), new Vector2(113, 39), new Vector2(98, 13), new Vector2(31, 13));
        // The shadow goes down before the hull, which then hides all but its soft offset edge.
        c.Shadow(hull, new Color(0, 0, 0, 0.25f), 4f, new Vector2(0, -2));
        c.Fill(hull, ArtCanvas.Vertical(ArtCanvas.Hex("#7A3B22"), ArtCanvas.Hex("#A9583A"), 13, 39));
        c.Fill(Sdf.Box(64, 37, 50, 2.5f, 1.5f), ArtCanvas.Hex("#E9C89A"));
        c.Fill(Sdf.Segment(63, 39, 63, 118, 2f), ArtCanvas.Hex("#5B3A24"));
        c.Fill(Sdf.Polygon(new Vector2(66, 46), new Vector2(66, 115), new Vector2(108, 48)), ArtCanvas.Vertical(ArtCanvas.Hex("#F1E4CC"), ArtCanvas.Hex("#FFFDF7"), 46, 115));
        c.Fill(Sdf.Polygon(new Vector2(60, 48), new Vector2(60, 103), new Vector2(29, 50)), ArtCanvas.Hex("#F6EBD6"));
        c.Fill(Sdf.Polygon(new Vector2(64, 118), new Vector2(64, 107), new Vector2(78, 113)), ArtCanvas.Hex("#E0503C"));
        var tex = new Texture2D("transition-boat", 128, 128);
        c.CopyTo(tex, 0, 0);
        return Finish(tex);
    }
}

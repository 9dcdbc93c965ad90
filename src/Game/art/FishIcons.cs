/*
 * Paints a species' flat icon pixel by pixel. Paint takes the proportions from FishBody, fits them
 * to the texture, then decides each pixel as body, tail fin or transparent, asking Marked whether
 * a body pixel carries the pattern. The eye goes on last so the skin cannot cover it. Nothing is
 * cached: each call creates a new texture and sprite.
 */
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;

namespace IsleAngler.Game.Art;

/// <summary>A side view of a species painted from its body outline and colours, for lists, cards and notices.</summary>
public static class FishIcons
{
    public const int Width = 128;
    public const int Height = 64;

    public static Sprite Paint(string fishId, FishLook look)
    {
        var tex = new Texture2D("fish-icon-" + fishId, Width, Height);
        var body = FishBody.Of(look.Shape);
        // the body fills the left 78 % (nose at the left), the tail fin the rest
        const float bodyPixels = Width * 0.78f;
        // For Round, height 0.46, this gives 28.16 / 0.46 = 61.2 pixels per unit; the length limit
        // below then lowers it to 99.84 / 2 = 49.92.
        float scale = Height * 0.44f / MathF.Max(body.Height, 0.12f);
        // the same scale both ways, so the side view keeps the body's proportions
        scale = MathF.Min(scale, bodyPixels / FishBody.Length);
        float mid = Height * 0.5f;
        Color32 outline = Color.Lerp(look.Back, Color.black, 0.55f);

        for (int x = 0; x < Width; x++)
        {
            float t = x / bodyPixels;
            for (int y = 0; y < Height; y++)
            {
                float dy = y + 0.5f - mid;
                Color32? c = null;
                if (t <= 1f)
                {
                    float half = body.Height * body.Profile(t) * scale * (t < 0.06f ? 0.35f + t * 10f : 1f);
                    if (MathF.Abs(dy) <= half)
                    {
                        float up = half > 0f ? dy / half : 0f;
                        Color skin = up > 0.2f ? look.Back : up < -0.3f ? look.Belly : Color.Lerp(look.Belly, look.Back, 0.5f);
                        if (Marked(look, t, up)) skin = look.Marking ?? look.Fin;
                        c = MathF.Abs(dy) > half - 1.5f ? outline : skin;
                    }
                }
                else
                {
                    // The fin runs from t = 1 to 1.28; the last column, x = 127, gives u = 0.97.
                    // The inner bound grows with u squared, which opens the fork.
                    float u = (t - 1f) / 0.28f;
                    float spread = (body.TailSize * scale) * u;
                    if (u <= 1f && MathF.Abs(dy) <= spread && MathF.Abs(dy) >= spread * 0.35f * u) c = look.Fin;
                }
                tex.SetPixel(x, y, c ?? new Color32(0, 0, 0, 0));
            }
        }
        // the eye
        int ex = (int)(bodyPixels * 0.1f), ey = (int)(mid + body.Height * scale * 0.25f);
        for (int dx = -2; dx <= 2; dx++)
            for (int dy = -2; dy <= 2; dy++)
                if (dx * dx + dy * dy <= 5 && ex + dx >= 0 && ey + dy < Height) tex.SetPixel(ex + dx, ey + dy, new Color32(15, 15, 20, 255));
        tex.Apply();
        return Sprite.Whole("fish-" + fishId, tex);
    }

    /// <summary>
    /// Here t * 8 counts the same eight segments as k in FishMeshes.SkinColour, so bands 2 and 5
    /// match the mesh; change both together.
    /// </summary>
    static bool Marked(FishLook look, float t, float up) => look.Pattern switch
    {
        FishPattern.Stripes => up > -0.3f && ((int)(t * 8f) % 2 == 1) && t > 0.1f && t < 0.85f,
        FishPattern.Bands => (int)(t * 8f) is 2 or 5,
        FishPattern.Spots => up > -0.2f && ((int)(t * 24f) + (int)((up + 1f) * 4f)) % 4 == 0,
        _ => false,
    };
}

namespace IsleAngler.Game.Art;

/// <summary>
/// The proportions of a fish body in model units: the body runs from the nose at z = 0 back to
/// z = -Length, in segments of 0.25 (one bone each).
/// </summary>
public readonly struct FishBody
{
    public const float Segment = 0.25f;
    public const int Segments = 8;
    public const float Length = Segment * Segments;

    public readonly float Height;
    public readonly float Width;
    public readonly float TailSize;
    public readonly float DorsalSize;
    /// <summary>Where along the body (0 nose, 1 tail) it is thickest.</summary>
    public readonly float Hump;

    FishBody(float height, float width, float tail, float dorsal, float hump)
    {
        Height = height;
        Width = width;
        TailSize = tail;
        DorsalSize = dorsal;
        Hump = hump;
    }

    public static FishBody Of(FishBodyShape shape) => shape switch
    {
        FishBodyShape.Deep => new FishBody(0.42f, 0.14f, 0.42f, 0.26f, 0.38f),
        FishBodyShape.Shark => new FishBody(0.24f, 0.2f, 0.62f, 0.42f, 0.32f),
        FishBodyShape.Flat => new FishBody(0.07f, 0.42f, 0.3f, 0.05f, 0.42f),
        FishBodyShape.Round => new FishBody(0.46f, 0.3f, 0.3f, 0.2f, 0.45f),
        FishBodyShape.Eel => new FishBody(0.1f, 0.06f, 0.2f, 0.22f, 0.2f),
        FishBodyShape.Ray => new FishBody(0.08f, 0.9f, 0.15f, 0f, 0.35f),
        _ => new FishBody(0.23f, 0.12f, 0.45f, 0.18f, 0.35f),
    };

    /// <summary>The body's thickness factor at t (0 nose .. 1 tail): round at the front, tapering to the tail stalk.</summary>
    public float Profile(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        if (t <= Hump)
        {
            float u = t / Hump;
            return 0.2f + 0.8f * MathF.Sqrt(1f - (1f - u) * (1f - u));
        }
        float v = (t - Hump) / (1f - Hump);
        return 0.16f + 0.84f * (1f - v * v);
    }

    /// <summary>Half-height and half-width at a z of the model (z from 0 down to -Length).</summary>
    public (float halfHeight, float halfWidth) At(float z)
    {
        float p = Profile(-z / Length);
        return (Height * p, Width * p);
    }
}

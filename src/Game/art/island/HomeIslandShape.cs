using System.Numerics;
using IsleAngler.Engine.Maths;

namespace IsleAngler.Game.Art.Island;

/// <summary>
/// The home island's ground: a grassy plateau with a hill to the north-west, a ring of beach, and
/// sand paths from the spawn point to the shop, the shipyard and the dock.
/// </summary>
public static class HomeIslandShape
{
    public const float WaterLevel = -0.05f;
    public const float PlateauHeight = 1.1f;

    public static readonly Vector2 Spawn = new(1f, -3f);
    public static readonly Vector2 ShopDoor = new(-8f, 6.4f);
    public static readonly Vector2 Shipyard = new(9.5f, 5.5f);
    public static readonly Vector2 DockLine = new(0f, 1.5f); // the dock runs east along z = 1.5

    static readonly Vector2[][] Paths =
    {
        new[] { Spawn, new Vector2(-3f, 2f), ShopDoor },
        new[] { Spawn, new Vector2(6f, 0.5f), new Vector2(13f, DockLine.Y) },
        new[] { new Vector2(6f, 0.5f), Shipyard },
    };

    /// <summary>Island radius in the direction of an angle (irregular, a little longer to the north).</summary>
    static float Radius(float angle)
    {
        float n = GradientNoise.Sample(MathF.Cos(angle) * 1.7f + 11.3f, MathF.Sin(angle) * 1.7f + 4.1f);
        float north = MathF.Max(0f, MathF.Sin(angle)) * 4f;
        return 17.5f + (n - 0.5f) * 7f + north;
    }

    /// <summary>Ground height at a point (negative under the sea).</summary>
    public static float Height(float x, float z)
    {
        float dx = x, dz = z - 3f;
        float r = MathF.Sqrt(dx * dx + dz * dz) / Radius(MathF.Atan2(dz, dx));
        float h;
        if (r < 0.7f) h = PlateauHeight;
        else if (r < 0.8f) h = Mathx.Lerp(PlateauHeight, 0.5f, Smooth((r - 0.7f) / 0.1f));
        else if (r < 1f) h = Mathx.Lerp(0.5f, WaterLevel - 0.05f, (r - 0.8f) / 0.2f);
        else h = Mathx.Lerp(WaterLevel - 0.05f, -3.5f, Mathx.Clamp01((r - 1f) / 0.35f));

        float land = Mathx.Clamp01((0.78f - r) / 0.1f);
        float bumps = (GradientNoise.Sample(x * 0.13f + 3f, z * 0.13f + 7f) - 0.5f) * 0.7f;
        float hill = 3.2f * MathF.Exp(-((x + 9f) * (x + 9f) + (z - 17f) * (z - 17f)) / 40f);
        float flatten = 1f - PathMask(x, z) * 0.8f;
        return h + land * (bumps + hill) * flatten;
    }

    static float Smooth(float t) => t * t * (3f - 2f * t);

    /// <summary>1 on a path, fading to 0 at its edge.</summary>
    public static float PathMask(float x, float z)
    {
        var p = new Vector2(x, z);
        float best = float.MaxValue;
        foreach (var path in Paths)
            for (int i = 0; i + 1 < path.Length; i++)
                best = MathF.Min(best, DistanceToSegment(p, path[i], path[i + 1]));
        return Mathx.Clamp01((1.35f - best) / 0.5f);
    }

    static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 ab = b - a;
        float t = Mathx.Clamp01(Vector2.Dot(p - a, ab) / ab.LengthSquared());
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>Where the shore meets the water going east along the dock line.</summary>
    public static float DockShoreX()
    {
        for (float x = 0f; x < 40f; x += 0.1f)
            if (Height(x, DockLine.Y) < WaterLevel) return x;
        return 20f;
    }

    /// <summary>The colour of the ground at a point with a surface normal.</summary>
    public static Color GroundColour(Vector3 centre, Vector3 normal)
    {
        float h = centre.Y;
        float path = PathMask(centre.X, centre.Z);
        float speckle = GradientNoise.Sample(centre.X * 0.45f, centre.Z * 0.45f);
        if (h < WaterLevel - 0.6f) return Palette.Shade(Palette.WetSand, 0.85f);
        if (h < WaterLevel + 0.12f) return Palette.WetSand;
        if (h < 0.55f) return Color.Lerp(Palette.Sand, Palette.Hex("#F6DDAA"), speckle);
        if (normal.Y < 0.8f) return speckle > 0.5f ? Palette.Rock : Palette.RockDark;
        if (path > 0.5f) return Color.Lerp(Palette.Path, Palette.Hex("#E3C79A"), speckle);
        return speckle > 0.55f ? Palette.GrassDark : Color.Lerp(Palette.Grass, Palette.Hex("#8ED068"), speckle);
    }
}

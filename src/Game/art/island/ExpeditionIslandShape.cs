using System.Numerics;
using IsleAngler.Engine.Maths;

namespace IsleAngler.Game.Art.Island;

/// <summary>
/// The stand-in ground of an expedition location: a small island at the origin on a sea floor that
/// falls to a flat bottom, so fish find deep water all around it. Each location has its own outline
/// and colours.
/// </summary>
public sealed class ExpeditionIslandShape
{
    public const float WaterLevel = -0.05f;
    public const float Extent = 75f;

    public readonly int Map;
    public readonly float Radius;
    public readonly float HillHeight;
    public readonly float FloorDepth;
    public readonly Color Beach, Land, LandDark, Floor;
    readonly float _noiseX, _noiseZ;

    static readonly (float radius, float hill, float floor, string beach, string land, string landDark, string seabed)[] Styles =
    {
        (10f, 1.6f, -8f, "#F2D49B", "#7CC45A", "#5FA848", "#D9B77E"),
        (9f, 1.2f, -8.5f, "#F6D7C8", "#8FCB63", "#6BB04B", "#E3B8A8"),
        (8.5f, 2.4f, -9f, "#D8CBB0", "#9A9AA4", "#7C7D88", "#B7AC92"),
        (11f, 1.1f, -7.5f, "#FBF1DC", "#6CCB6E", "#4FAE4A", "#EADDBF"),
        (9.5f, 2.8f, -9.5f, "#CFD6DC", "#EEF3F6", "#BFC8D0", "#A9B3BA"),
        (10.5f, 3.2f, -9f, "#5A5352", "#6E6462", "#4A4342", "#6B5F5B"),
        (8f, 2f, -10f, "#8C8FA8", "#5E6A8C", "#4A5470", "#5F6478"),
    };

    public ExpeditionIslandShape(int map)
    {
        Map = Math.Clamp(map, 0, Styles.Length - 1);
        var s = Styles[Map];
        Radius = s.radius;
        HillHeight = s.hill;
        FloorDepth = s.floor;
        Beach = Color.FromHex(s.beach);
        Land = Color.FromHex(s.land);
        LandDark = Color.FromHex(s.landDark);
        Floor = Color.FromHex(s.seabed);
        _noiseX = 3.7f + Map * 5.3f;
        _noiseZ = 1.9f + Map * 2.9f;
    }

    /// <summary>The shore's distance from the origin in the direction of an angle.</summary>
    public float ShoreRadius(float angle)
    {
        float n = GradientNoise.Sample(MathF.Cos(angle) * 1.6f + _noiseX, MathF.Sin(angle) * 1.6f + _noiseZ);
        return Radius * (0.8f + 0.45f * n);
    }

    /// <summary>Ground height at a point: a hill above the water, a slope under it and a flat floor further out.</summary>
    public float Height(float x, float z)
    {
        float r = MathF.Sqrt(x * x + z * z);
        float shore = ShoreRadius(MathF.Atan2(z, x));
        if (r < shore)
        {
            float u = r / shore;
            return 0.35f + HillHeight * (1f - u * u) * (1f - u * 0.3f);
        }
        float below = 0.35f - (r - shore) * 1.1f - (r - shore) * (r - shore) * 0.05f;
        return MathF.Max(below, FloorDepth);
    }

    public Color GroundColour(Vector3 centre, Vector3 normal)
    {
        float h = centre.Y;
        float speckle = GradientNoise.Sample(centre.X * 0.5f + _noiseX, centre.Z * 0.5f + _noiseZ);
        if (h < WaterLevel - 1.5f) return Palette.Shade(Floor, 0.8f + speckle * 0.15f);
        if (h < WaterLevel + 0.2f) return Floor;
        if (h < 0.7f) return Color.Lerp(Beach, Palette.Shade(Beach, 1.05f), speckle);
        if (normal.Y < 0.78f) return speckle > 0.5f ? Palette.Rock : Palette.RockDark;
        return speckle > 0.55f ? LandDark : Color.Lerp(Land, LandDark, speckle * 0.4f);
    }

    /// <summary>A point on the land at a fraction of the shore radius in a direction.</summary>
    public Vector3 OnLand(float angleDegrees, float fraction)
    {
        float a = angleDegrees * Quat.Deg2Rad;
        float r = ShoreRadius(a) * fraction;
        float x = MathF.Cos(a) * r, z = MathF.Sin(a) * r;
        return new Vector3(x, Height(x, z), z);
    }
}

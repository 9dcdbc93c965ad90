/*
 * Paints nine square pictures from distance shapes and keeps them as sprites on one shared
 * texture. The first read of Island, Home or Compass runs Build, which gives each painter its own
 * canvas, copies that into the painter's cell and wraps the cell in a sprite; later reads reuse
 * the result. Painters fill from back to front, so the order of their calls decides what covers
 * what. Coordinates are canvas pixels, with y growing upward.
 */
using System.Numerics;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;
using static IsleAngler.Game.Art.ArtCanvas;

namespace IsleAngler.Game.Art;

/// <summary>
/// The pictures of the location map, painted once: each location's island as seen on a sea chart
/// (sandy rim, its own hills, rocks or volcano), the home island with its house and dock, and a
/// compass rose.
/// </summary>
public static class MapArt
{
    /// <summary>
    /// Side of a canvas and of a sheet cell. The painters use fixed coordinates laid out for 192,
    /// so changing this alone does not scale the drawings.
    /// </summary>
    public const int Size = 192;
    const float Line = 5f;
    static readonly Color Ink = Hex("#4A3520");
    static readonly Color SandRim = Hex("#F4DCA0"), Grass = Hex("#7CC45A"), GrassDark = Hex("#5AA544");

    static Sprite[] _islands;
    static Sprite _home, _compass;

    /// <summary>Location n's island (0..6).</summary>
    public static Sprite Island(int n) { Build(); return _islands[n]; }
    public static Sprite Home { get { Build(); return _home; } }
    public static Sprite Compass { get { Build(); return _compass; } }

    static void Build()
    {
        // _islands doubles as the "done" flag. It is set after the loop, so a painter that throws
        // leaves it null and the next call starts again.
        if (_islands != null) return;
        // The order is a contract: entries 0 to 6 answer to the location numbers, 7 is home and 8
        // the compass. Adding a location means placing it before HomeIsland and moving the three
        // picks after the loop.
        var painters = new Action<ArtCanvas>[] { Coast, Reef, RedRock, BlackRock, Dunes, Lava, SharkTooth, HomeIsland, CompassRose };
        var sheet = new Texture2D("map-art", Size * painters.Length, Size);
        var sprites = new Sprite[painters.Length];
        for (int i = 0; i < painters.Length; i++)
        {
            var canvas = new ArtCanvas(Size, Size);
            painters[i](canvas);
            canvas.CopyTo(sheet, i * Size, 0);
            // Cell i starts at x = i * 192: BlackRock, number 3, covers 576 to 768 of a sheet 1728
            // wide.
            sprites[i] = new Sprite("map-" + i, sheet, new Rect(i * Size, 0, Size, Size));
        }
        sheet.Apply();
        _islands = sprites[..7];
        _home = sprites[7];
        _compass = sprites[8];
    }

    // ---- pieces ----

    static void Shallows(ArtCanvas c, Shape land) => c.Fill(Sdf.Grow(land, 14f), Hex("#9FDCEB", 0.75f));

    /// <summary>
    /// Stacks four versions of one outline, largest first, so that each leaves a border showing:
    /// grown by 14 for water, by 5 for ink, unchanged for sand, then shrunk by 11 for the inner
    /// ground. Any other order would hide the smaller layers.
    /// </summary>
    static void Land(ArtCanvas c, Shape land, Color inner)
    {
        Shallows(c, land);
        c.Fill(Sdf.Grow(land, Line), Ink);
        c.Fill(land, SandRim);
        c.Fill(Sdf.Grow(land, -11f), Vertical(Palette.Shade(inner, 0.85f), inner, 40, 150));
    }

    static void Palm(ArtCanvas c, float x, float y)
    {
        c.Fill(Sdf.Segment(x, y, x + 4, y + 26, 3f), Hex("#8A5A30"));
        for (int i = 0; i < 5; i++)
        {
            // Five leaves at 0.3 to 2.78 radians fan over the upper half circle, around a point
            // just above the trunk's tip at (x + 4, y + 26).
            float a = 0.3f + i * 0.62f;
            c.Fill(Sdf.Ellipse(x + 4 + MathF.Cos(a) * 10, y + 28 + MathF.Sin(a) * 5, 10, 4), Hex(i % 2 == 0 ? "#3F9E45" : "#2F8A3B"));
        }
    }

    /// <summary>
    /// The gradient spans the blob's own height, so a small rock gets the full change from dark
    /// foot to lighter top.
    /// </summary>
    static void Blob(ArtCanvas c, float x, float y, float rx, float ry, Color fill)
    {
        c.Fill(Sdf.Grow(Sdf.Ellipse(x, y, rx, ry), 3f), Ink);
        c.Fill(Sdf.Ellipse(x, y, rx, ry), Vertical(Palette.Shade(fill, 0.8f), fill, y - ry, y + ry));
    }

    /// <summary>
    /// Returns a function that is negative inside the coast, zero on it and positive outside. The
    /// seed shifts the waves, so equal sizes can still give different coasts.
    /// </summary>
    static Shape IslandShape(float cx, float cy, float rx, float ry, float wobble, int seed) => p =>
    {
        float a = MathF.Atan2(p.Y - cy, p.X - cx);
        // The weights 0.5, 0.3 and 0.2 add up to 1, so k stays within 1 ± wobble; a wobble below 1
        // keeps the divisors above zero. The whole multiples 3, 5 and 7 of the angle make the
        // coast meet itself where Atan2 jumps from π to -π.
        float k = 1f + wobble * (0.5f * MathF.Sin(3 * a + seed) + 0.3f * MathF.Sin(5 * a + seed * 2.1f) + 0.2f * MathF.Cos(7 * a + seed * 0.7f));
        float dx = (p.X - cx) / (rx * k), dy = (p.Y - cy) / (ry * k);
        // Scaling by the smaller radius gives roughly pixels, exact only along the short axis. For
        // radii 72 and 56 without wobble, a border of 14 is 14 wide at the top but 14 / 56 * 72 =
        // 18 at the sides.
        return (MathF.Sqrt(dx * dx + dy * dy) - 1f) * MathF.Min(rx, ry);
    };

    // ---- the seven locations and home ----

    static void Coast(ArtCanvas c)
    {
        var land = IslandShape(96, 92, 72, 56, 0.12f, 1);
        Land(c, land, Grass);
        Blob(c, 80, 100, 26, 18, GrassDark);
        Palm(c, 120, 80);
        Palm(c, 60, 70);
    }

    static void Reef(ArtCanvas c)
    {
        var land = IslandShape(96, 96, 52, 40, 0.18f, 2);
        // a ring of coral around the little island
        c.Fill(Sdf.Ring(Sdf.Ellipse(96, 96, 80, 66), 10f), Hex("#F48FB1", 0.85f));
        for (int i = 0; i < 9; i++)
        {
            // Nine beads 0.7 radians apart end at 5.6, which leaves 0.68 back to the start, so the
            // ring looks evenly spaced.
            float a = i * 0.7f;
            c.Fill(Sdf.Circle(96 + MathF.Cos(a) * 80, 96 + MathF.Sin(a) * 66, 7f), Hex(i % 2 == 0 ? "#FF6F91" : "#FFB3C7"));
        }
        Land(c, land, Grass);
        Palm(c, 96, 88);
    }

    static void RedRock(ArtCanvas c)
    {
        var land = IslandShape(96, 84, 70, 52, 0.16f, 3);
        Land(c, land, Hex("#D9835A"));
        var rock = Sdf.Polygon(new(60, 70), new(84, 140), new(104, 118), new(126, 150), new(146, 72));
        c.Fill(Sdf.Grow(rock, Line), Ink);
        c.Fill(rock, Vertical(Hex("#A83A26"), Hex("#E0583A"), 70, 150));
        // The lighter facet reuses two of the rock's corners, (84, 140) and (104, 118); move them
        // together.
        c.Fill(Sdf.Polygon(new(84, 140), new(92, 110), new(104, 118)), Hex("#F07A5A"));
    }

    static void BlackRock(ArtCanvas c)
    {
        var land = IslandShape(96, 86, 74, 52, 0.2f, 4);
        Land(c, land, Hex("#8E9AA8"));
        Blob(c, 70, 100, 26, 30, Hex("#4A5060"));
        // Overlaps the first rock between x = 86 and 96 and is painted later, so it stands in
        // front.
        Blob(c, 116, 92, 30, 36, Hex("#3A3F4B"));
        Blob(c, 140, 70, 14, 12, Hex("#5A6272"));
    }

    static void Dunes(ArtCanvas c)
    {
        var land = IslandShape(96, 90, 76, 54, 0.1f, 5);
        Land(c, land, Hex("#F0C96A"));
        for (int i = 0; i < 3; i++)
        {
            // The ridges start at y = 70, 92 and 114 and get shorter upward, from 90 wide to 62.
            float y = 70 + i * 22;
            c.Fill(Sdf.Segment(50 + i * 8, y, 140 - i * 6, y + 8, 3f), Hex("#D9A843"));
        }
        Palm(c, 128, 96);
    }

    static void Lava(ArtCanvas c)
    {
        var land = IslandShape(96, 82, 70, 54, 0.14f, 6);
        Land(c, land, Hex("#6E5A52"));
        var cone = Sdf.Polygon(new(48, 66), new(80, 150), new(112, 150), new(146, 66));
        c.Fill(Sdf.Grow(cone, Line), Ink);
        c.Fill(cone, Vertical(Hex("#4A3A36"), Hex("#7A625A"), 66, 150));
        // Centred on the cone's flat top at y = 150, after the cone, so the glow covers its edge.
        c.Fill(Sdf.Ellipse(96, 150, 17, 6), Hex("#FF7A1F"));
        c.Fill(Sdf.Segment(92, 146, 78, 100, 4f), Hex("#FF9A3C"));
        c.Fill(Sdf.Segment(102, 146, 116, 110, 3.5f), Hex("#FF7A1F"));
        c.Fill(Sdf.Circle(86, 172, 8f), Hex("#B0A8A4", 0.8f));
        c.Fill(Sdf.Circle(100, 180, 10f), Hex("#C8C0BC", 0.7f));
    }

    static void SharkTooth(ArtCanvas c)
    {
        var land = IslandShape(96, 78, 62, 42, 0.2f, 7);
        Land(c, land, Hex("#9AB0C0"));
        for (int i = 0; i < 3; i++)
        {
            // Teeth stand at x = 58, 96 and 134, the middle one reaching 150 and its neighbours
            // 124.
            float x = 58 + i * 38, h = i == 1 ? 150 : 124;
            var tooth = Sdf.Polygon(new(x - 16, 70), new(x + 16, 70), new(x + 2, h));
            c.Fill(Sdf.Grow(tooth, Line), Ink);
            c.Fill(tooth, Vertical(Hex("#C9D3DC"), Hex("#FFFFFF"), 70, h));
        }
        // a fin circling in the water
        var fin = Sdf.Polygon(new(146, 24), new(170, 24), new(160, 46));
        c.Fill(Sdf.Grow(fin, 3f), Ink);
        c.Fill(fin, Hex("#5D6B8A"));
    }

    static void HomeIsland(ArtCanvas c)
    {
        var land = IslandShape(88, 96, 72, 60, 0.1f, 8);
        Land(c, land, Grass);
        // the dock reaching out to the east
        c.Fill(Sdf.Grow(Sdf.Box(162, 80, 24, 6), 3f), Ink);
        // Box takes a centre and half sizes, so the planks run from x = 138 to 186, from the beach
        // out over the water.
        c.Fill(Sdf.Box(162, 80, 24, 6), Hex("#B07C4A"));
        var walls = Sdf.Box(76, 92, 24, 18, 2f);
        c.Fill(Sdf.Grow(walls, 4f), Ink);
        c.Fill(walls, Hex("#F5E6C8"));
        var roof = Sdf.Polygon(new(46, 108), new(106, 108), new(76, 138));
        c.Fill(Sdf.Grow(roof, 4f), Ink);
        c.Fill(roof, Vertical(Hex("#B84340"), Hex("#E05A50"), 108, 138));
        c.Fill(Sdf.Box(76, 84, 6, 10), Hex("#6B4428"));
        Palm(c, 122, 100);
        // a little red flag: you live here
        c.Fill(Sdf.Segment(112, 54, 112, 82, 2f), Ink);
        c.Fill(Sdf.Polygon(new(112, 82), new(112, 70), new(130, 76)), Hex("#E0533F"));
    }

    static void CompassRose(ArtCanvas c)
    {
        const float cx = 96, cy = 96;
        c.Fill(Sdf.Ring(Sdf.Circle(cx, cy, 70), 5f), Ink);
        c.Fill(Sdf.Ring(Sdf.Circle(cx, cy, 58), 2.5f), Hex("#8A6A40"));
        for (int i = 0; i < 8; i++)
        {
            // Even steps are the long main points, odd ones the short diagonals. Sine for x and
            // cosine for y make angle 0 point up and turn clockwise: i = 0 ends at (96, 180), i =
            // 2 at (180, 96).
            float a = i * MathF.PI / 4f, len = i % 2 == 0 ? 84 : 52, w = i % 2 == 0 ? 14 : 9;
            var tip = new Vector2(cx + MathF.Sin(a) * len, cy + MathF.Cos(a) * len);
            var l = new Vector2(cx + MathF.Sin(a - MathF.PI / 2) * w, cy + MathF.Cos(a - MathF.PI / 2) * w);
            var r = new Vector2(cx + MathF.Sin(a + MathF.PI / 2) * w, cy + MathF.Cos(a + MathF.PI / 2) * w);
            var centre = new Vector2(cx, cy);
            // Splits the point along its middle into a dark and a light half, which makes it look
            // folded; the one pointing up is red.
            c.Fill(Sdf.Polygon(centre, l, tip), i == 0 ? Hex("#C0392B") : Ink);
            c.Fill(Sdf.Polygon(centre, tip, r), i == 0 ? Hex("#E8604C") : Hex("#F6E7B8"));
        }
        // Comes last to cover the centre, where all the points meet.
        c.Fill(Sdf.Circle(cx, cy, 8f), Hex("#F2C230"));
    }
}

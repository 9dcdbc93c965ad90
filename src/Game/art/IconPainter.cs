/*
 * Paints the inline icons, one public method for each, onto a canvas that the caller supplies.
 * Coordinates are written for a square of Size pixels with y pointing up, and the methods keep no
 * state, so they can be called in any order. Within a method the order matters: later fills cover
 * earlier ones, so a drawing goes from the parts at the back to the details in front. Outlined
 * lays down a shape with its rim, and Highlight adds the gloss at the end.
 */
using System.Numerics;
using IsleAngler.Engine.Maths;
using static IsleAngler.Game.Art.ArtCanvas;

namespace IsleAngler.Game.Art;

/// <summary>
/// The inline icons, painted on a 128-pixel square: bright fills with a soft gradient, a dark
/// outline and a light highlight, so they read at text size.
/// </summary>
internal static class IconPainter
{
    /// <summary>
    /// HairModels and HatIcons take their canvas size from here too. The drawings in all three use
    /// fixed coordinates, so a change here would not scale them.
    /// </summary>
    public const int Size = 128;
    const float Line = 6f;

    /// <summary>
    /// Grows the shape outward, so the outline adds to its size and needs room at the canvas edge:
    /// the coin's radius of 54 becomes 60 and still fits around the centre at 64.
    /// </summary>
    static void Outlined(ArtCanvas c, Shape s, Func<float, float, Color> paint, Color outline, float width = Line)
    {
        c.Fill(Sdf.Grow(s, width), outline);
        c.Fill(s, paint);
    }

    /// <summary>
    /// The third argument of Fill limits the spot to the shape inside, which keeps the white off
    /// the outline.
    /// </summary>
    static void Highlight(ArtCanvas c, Shape inside, Shape spot, float alpha = 0.55f)
        => c.Fill(spot, (_, _) => new Color(1, 1, 1, alpha), inside);

    public static void Coin(ArtCanvas c)
    {
        var rim = Sdf.Circle(64, 64, 54);
        Outlined(c, rim, Vertical(Hex("#F0A21E"), Hex("#FFE36A"), 10, 118), Hex("#8A4A06"));
        var face = Sdf.Circle(64, 64, 40);
        c.Fill(Sdf.Ring(face, 5f), Hex("#D8860F"));
        // Filled after its ring, so the face hides whatever part of the ring falls inside radius
        // 40.
        c.Fill(face, Vertical(Hex("#F7B52C"), Hex("#FFD84A"), 24, 104));
        var star = Sdf.Star(64, 62, 25, 11, 5, 3f);
        c.Fill(Sdf.Grow(star, 2f), Hex("#C9770A"));
        c.Fill(star, Vertical(Hex("#FFE68A"), Hex("#FFF4C2"), 38, 88));
        Highlight(c, rim, Sdf.Ellipse(44, 92, 20, 11));
    }

    public static void Pearl(ArtCanvas c)
    {
        var ball = Sdf.Circle(64, 62, 50);
        // The gradient's centre at (50, 80) lies up and to the left of the ball's, which makes the
        // light seem to come from there.
        Outlined(c, ball, Radial(Hex("#FFFFFF"), Hex("#C7B2EE"), 50, 80, 78), Hex("#6C57A0"));
        c.Fill(Sdf.Ring(Sdf.Circle(64, 62, 47), 3f), (_, _) => Hex("#E8A8D8", 0.6f), ball);
        Highlight(c, ball, Sdf.Ellipse(46, 84, 16, 10), 0.9f);
        Highlight(c, ball, Sdf.Circle(84, 40, 5), 0.5f);
    }

    public static void Compendium(ArtCanvas c)
    {
        var pages = Sdf.Box(70, 58, 44, 50, 10);
        Outlined(c, pages, (_, _) => Hex("#FFF3D2"), Hex("#1D3B63"));
        for (int i = 0; i < 3; i++) c.Fill(Sdf.Segment(34, 14 + i * 5, 108, 14 + i * 5, 1f), (_, _) => Hex("#D9C8A0"), pages);
        // Same size as the pages but 10 to the left and 10 higher, so the pages show along the
        // right and lower edges.
        var cover = Sdf.Box(60, 68, 44, 50, 10);
        Outlined(c, cover, Vertical(Hex("#2C79D2"), Hex("#55B8FF"), 18, 118), Hex("#1D3B63"));
        c.Fill(Sdf.Box(22, 68, 6, 50, 3), (_, _) => Hex("#1F5EA8"), cover);
        // ribbon
        var ribbon = Sdf.Polygon(new(82, 22), new(94, 22), new(94, 2), new(88, 8), new(82, 2));
        Outlined(c, ribbon, (_, _) => Hex("#FF5A5A"), Hex("#1D3B63"), 4f);
        // a fish on the cover
        var body = Sdf.Ellipse(68, 72, 20, 12);
        var tail = Sdf.Polygon(new(50, 72), new(36, 84), new(36, 60));
        var fish = Sdf.Union(body, tail);
        c.Fill(Sdf.Grow(fish, 3f), Hex("#1D3B63"));
        c.Fill(fish, (_, _) => Hex("#FFFFFF"));
        c.Fill(Sdf.Circle(78, 75, 3.2f), Hex("#1D3B63"));
        Highlight(c, cover, Sdf.Box(60, 108, 30, 4, 4), 0.35f);
    }

    public static void JobBoard(ArtCanvas c)
    {
        var wood = Hex("#5A3314");
        var legs = Sdf.Union(Sdf.Box(36, 30, 7, 26, 3), Sdf.Box(92, 30, 7, 26, 3));
        Outlined(c, legs, (_, _) => Hex("#9A5E2C"), wood);
        var board = Sdf.Box(64, 76, 56, 40, 9);
        Outlined(c, board, Vertical(Hex("#A8662F"), Hex("#D39455"), 36, 116), wood);
        c.Fill(Sdf.Segment(12, 63, 116, 63, 1.5f), (_, _) => Hex("#8C5325"), board);
        c.Fill(Sdf.Segment(12, 90, 116, 90, 1.5f), (_, _) => Hex("#8C5325"), board);
        var note1 = Sdf.Box(44, 76, 17, 22, 3, -7);
        var note2 = Sdf.Box(86, 72, 17, 19, 3, 6);
        // Each note gets its outline and paper before the writing, which is clipped to its own
        // note below.
        foreach (var n in new[] { note1, note2 })
        {
            c.Fill(Sdf.Grow(n, 3f), wood);
            c.Fill(n, Hex("#FFF8E6"));
        }
        for (int i = 0; i < 3; i++)
        {
            // The lines follow the tilt of the paper: here they fall 2 over a length of 20, on the
            // second note they rise 2 over 18.
            c.Fill(Sdf.Segment(34, 80 - i * 9, 54, 78 - i * 9, 1.6f), (_, _) => Hex("#B8A88A"), note1);
            c.Fill(Sdf.Segment(77, 72 - i * 8, 95, 74 - i * 8, 1.6f), (_, _) => Hex("#B8A88A"), note2);
        }
        foreach (var pin in new[] { Sdf.Circle(45, 96, 5.5f), Sdf.Circle(86, 89, 5.5f) })
        {
            c.Fill(Sdf.Grow(pin, 2.5f), wood);
            c.Fill(pin, Hex("#FF4E4E"));
        }
    }

    public static void Basket(ArtCanvas c)
    {
        var edge = Hex("#5E3510");
        // The box starts at the circle's centre line, y = 66, and leaves the upper half of the
        // ring as the handle.
        var arch = Sdf.Intersect(Sdf.Ring(Sdf.Circle(64, 66, 38), 9f), Sdf.Box(64, 100, 60, 34));
        Outlined(c, arch, (_, _) => Hex("#B8783A"), edge, 5f);
        // a fish tail peeking out
        var tail = Sdf.Polygon(new(84, 70), new(100, 96), new(108, 84));
        // Handle and tail come before the body and rim, which then hide their lower ends.
        Outlined(c, tail, (_, _) => Hex("#4DB6FF"), edge, 4f);
        var body = Sdf.Grow(Sdf.Polygon(new(20, 68), new(108, 68), new(96, 14), new(32, 14)), 3f);
        Outlined(c, body, Vertical(Hex("#C07A35"), Hex("#EDB262"), 12, 70), edge);
        for (int i = 0; i < 3; i++)
            c.Fill(Sdf.Segment(14, 26 + i * 14, 114, 26 + i * 14, 1.8f), (_, _) => Hex("#A7652A"), body);
        // The strands stand 12 apart at the bottom and 13.5 at the top, so they spread with the
        // basket's sides.
        for (int i = 0; i < 6; i++)
            c.Fill(Sdf.Segment(34 + i * 12, 16, 30 + i * 13.5f, 66, 1.4f), (_, _) => Hex("#B06E30", 0.7f), body);
        var rim = Sdf.Box(64, 70, 50, 8, 6);
        Outlined(c, rim, Vertical(Hex("#C98640"), Hex("#E9AE63"), 62, 78), edge, 5f);
    }

    public static void Treat(ArtCanvas c)
    {
        const float deg = 20f;
        float cs = MathF.Cos(deg * MathF.PI / 180f), sn = MathF.Sin(deg * MathF.PI / 180f);
        // Turns an offset from the centre by deg and moves it onto the canvas, so (-38, 13) lands
        // near (23.8, 63.2). The bar of the bone gets the same angle, which keeps knobs, dots and
        // bar aligned.
        Vector2 R(float x, float y) => new(64 + x * cs - y * sn, 64 + x * sn + y * cs);
        var ends = new List<Shape>();
        foreach (var (x, y) in new[] { (-38f, 13f), (-38f, -13f), (38f, 13f), (38f, -13f) })
        {
            var p = R(x, y);
            ends.Add(Sdf.Circle(p.X, p.Y, 17));
        }
        ends.Add(Sdf.Box(64, 64, 40, 14, 6, deg));
        // Joined into one shape first, so no outline shows where the knobs meet the bar.
        var bone = Sdf.Union(ends.ToArray());
        Outlined(c, bone, Vertical(Hex("#D48C45"), Hex("#F6C77F"), 20, 108), Hex("#6E3F17"));
        foreach (var (x, y) in new[] { (-14f, 3f), (4f, -4f), (20f, 4f) })
        {
            var p = R(x, y);
            c.Fill(Sdf.Circle(p.X, p.Y, 3.4f), Hex("#A8632A"));
        }
        var spot = R(-38, 16);
        Highlight(c, bone, Sdf.Ellipse(spot.X, spot.Y + 4, 9, 5), 0.5f);
    }

    public static void Shell(ArtCanvas c)
    {
        const int n = 64;
        var pts = new List<Vector2> { new(52, 24), new(76, 24) };
        for (int i = 0; i <= n; i++)
        {
            float t = i / (float)n;
            float ang = (20f + 140f * t) * MathF.PI / 180f;
            // Seven waves over the arc make the scalloped edge: the radius is 62 at 20 degrees, 54
            // at 30 and 62 again at 40.
            float r = 58f + 4f * MathF.Cos(t * 7f * 2f * MathF.PI);
            pts.Add(new Vector2(64 + MathF.Cos(ang) * r, 26 + MathF.Sin(ang) * r * 0.92f));
        }
        pts.Reverse(2, pts.Count - 2);
        var fan = Sdf.Polygon(pts.ToArray());
        var edge = Hex("#A0464A");
        Outlined(c, fan, Radial(Hex("#FFE2D8"), Hex("#F48C86"), 64, 26, 64), edge);
        for (int i = 0; i < 7; i++)
        {
            // Seven ribs from 34 to 146 degrees, close to the dips of the edge; the middle one, at
            // 90, meets its dip exactly.
            float ang = (34f + 112f * i / 6f) * MathF.PI / 180f;
            c.Fill(Sdf.Segment(64, 26, 64 + MathF.Cos(ang) * 60, 26 + MathF.Sin(ang) * 55, 1.8f), (_, _) => Hex("#E06F6C", 0.8f), fan);
        }
        var foot = Sdf.Polygon(new(48, 30), new(80, 30), new(74, 12), new(54, 12));
        // Painted after the ribs, so it covers the point (64, 26) where they all start.
        Outlined(c, Sdf.Grow(foot, 2f), (_, _) => Hex("#F7A59C"), edge, 5f);
        Highlight(c, fan, Sdf.Ellipse(48, 62, 10, 16), 0.4f);
    }

    public static void Reputation(ArtCanvas c)
    {
        var star = Sdf.Star(64, 60, 60, 27, 5, 7f);
        Outlined(c, star, Vertical(Hex("#FF9F1A"), Hex("#FFE15A"), 6, 120), Hex("#8C4A00"));
        // A smaller, lighter star without an outline, set 2 pixels higher, gives the large one a
        // raised middle.
        var inner = Sdf.Star(64, 62, 38, 17, 5, 5f);
        c.Fill(inner, Vertical(Hex("#FFC93A"), Hex("#FFF0A0"), 30, 100));
        Highlight(c, star, Sdf.Ellipse(50, 84, 11, 7), 0.7f);
    }
}

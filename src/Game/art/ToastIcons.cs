/*
 * Draws four toast pictures in code and keeps them as sprites cut from a single sheet. The first
 * property read triggers Build, which paints every picture, so later reads only return a stored
 * field. Each painter works on a separate canvas and layers its shapes from back to front, which
 * makes the order of the fills part of the picture. Where parts should look like one object they
 * are joined before the ink rim is drawn; where they should look separate they are outlined one by
 * one.
 */
using System.Numerics;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;
using static IsleAngler.Game.Art.ArtCanvas;

namespace IsleAngler.Game.Art;

/// <summary>
/// Icons of the in-game toasts that the inline sheet does not already hold: a boat, a map, a trophy
/// and a fish (the compendium, job-board and reputation toasts use the inline icons).
/// </summary>
public static class ToastIcons
{
    const int Size = IconPainter.Size;
    const float Line = 6f;

    static Sprite _boat, _map, _trophy, _fish;

    public static Sprite Boat { get { Build(); return _boat; } }
    public static Sprite Map { get { Build(); return _map; } }
    public static Sprite Trophy { get { Build(); return _trophy; } }
    public static Sprite Fish { get { Build(); return _fish; } }

    static void Build()
    {
        // The boat field guards the whole set, since the four fields are filled in one assignment
        // at the end.
        if (_boat != null) return;
        var sheet = new Texture2D("toast-icons", Size * 4, Size);
        // A painter's index decides its tile and, through the assignment at the end, its field;
        // keep the two lists in the same order.
        var painters = new Action<ArtCanvas>[] { PaintBoat, PaintMap, PaintTrophy, PaintFish };
        var sprites = new Sprite[painters.Length];
        for (int i = 0; i < painters.Length; i++)
        {
            var canvas = new ArtCanvas(Size, Size);
            painters[i](canvas);
            canvas.CopyTo(sheet, i * Size, 0);
            sprites[i] = new Sprite("toast-" + i, sheet, new Rect(i * Size, 0, Size, Size));
        }
        sheet.Apply();
        (_boat, _map, _trophy, _fish) = (sprites[0], sprites[1], sprites[2], sprites[3]);
    }

    /// <summary>
    /// The grown copy must go down first: painted second, it would hide the coloured shape.
    /// </summary>
    static void Outlined(ArtCanvas c, Shape s, Func<float, float, Color> paint, Color outline)
    {
        c.Fill(Sdf.Grow(s, Line), outline);
        c.Fill(s, paint);
    }

    static void PaintBoat(ArtCanvas c)
    {
        var ink = Hex("#3B2412");
        // Painted before the hull, whose ink reaches down to y 16 and so overlaps the water's top
        // edge at 20.
        var water = Sdf.Box(64, 14, 56, 6, 6);
        c.Fill(water, Hex("#3EB8F0"));
        var hull = Sdf.Polygon(new(14, 52), new(114, 52), new(96, 22), new(32, 22));
        Outlined(c, hull, Vertical(Hex("#9C4A1E"), Hex("#D9783A"), 22, 52), ink);
        // The plank is clipped to the hull because the hull's sides slope inwards below it.
        c.Fill(Sdf.Box(64, 44, 44, 2.5f), (_, _) => Hex("#F2C27A"), hull);
        var mast = Sdf.Segment(62, 52, 62, 118, 3.5f);
        c.Fill(Sdf.Grow(mast, 2f), ink);
        c.Fill(mast, Hex("#7A4A22"));
        var sail = Sdf.Polygon(new(68, 60), new(68, 114), new(106, 60));
        Outlined(c, sail, Vertical(Hex("#E8E2D2"), Hex("#FFFFFF"), 60, 114), ink);
        // The jib's ink reaches right to x 62 and the sail's reaches left to x 62, so the two meet
        // over the mast's centre line and cover it where both sails stand beside it.
        var jib = Sdf.Polygon(new(56, 62), new(56, 104), new(26, 62));
        Outlined(c, jib, Vertical(Hex("#E6D7B5"), Hex("#FFF6E0"), 62, 104), ink);
        c.Fill(Sdf.Polygon(new(64, 118), new(64, 106), new(82, 112)), Hex("#FF5A5A"));
    }

    static void PaintMap(ArtCanvas c)
    {
        var ink = Hex("#3D4A22");
        // Neighbouring panels share their edge points at x 46 and x 82, and the edges slope in
        // turn down and up, which gives the zigzag of a folded sheet.
        var a = Sdf.Polygon(new(12, 28), new(46, 20), new(46, 108), new(12, 116));
        var b = Sdf.Polygon(new(46, 20), new(82, 28), new(82, 116), new(46, 108));
        var d = Sdf.Polygon(new(82, 28), new(116, 20), new(116, 108), new(82, 116));
        // Ink goes round the union only; the folds show through the darker middle panel instead of
        // a line.
        c.Fill(Sdf.Grow(Sdf.Union(a, b, d), Line), ink);
        c.Fill(a, Hex("#F6E7B8"));
        c.Fill(b, Hex("#E6D196"));
        c.Fill(d, Hex("#F6E7B8"));
        var all = Sdf.Union(a, b, d);
        c.Fill(Sdf.Ellipse(40, 80, 18, 14), (_, _) => Hex("#7CC36E"), all);
        c.Fill(Sdf.Ellipse(92, 56, 12, 9), (_, _) => Hex("#7CC36E"), all);
        // The dots step 11 right and 4 down, from (44, 56) to (77, 44).
        for (int i = 0; i < 4; i++)
            c.Fill(Sdf.Circle(44 + i * 11, 56 - i * 4, 3f), (_, _) => Hex("#C0392B"), all);
        c.Fill(Sdf.Segment(86, 86, 100, 100, 3.5f), Hex("#D64545"));
        c.Fill(Sdf.Segment(100, 86, 86, 100, 3.5f), Hex("#D64545"));
    }

    static void PaintTrophy(ArtCanvas c)
    {
        var ink = Hex("#7A4A06");
        // Handles come first so that the cup covers their inner halves; a narrower gold ring over
        // the ink ring leaves an edge on both sides.
        c.Fill(Sdf.Ring(Sdf.Circle(26, 88, 15), 7f), ink);
        c.Fill(Sdf.Ring(Sdf.Circle(102, 88, 15), 7f), ink);
        c.Fill(Sdf.Ring(Sdf.Circle(26, 88, 15), 3f), Hex("#F2A900"));
        c.Fill(Sdf.Ring(Sdf.Circle(102, 88, 15), 3f), Hex("#F2A900"));
        // The box cuts the circle off below y 60, which gives the bowl a flat base, and the thin
        // second box adds the rim.
        var cup = Sdf.Union(Sdf.Intersect(Sdf.Circle(64, 82, 38), Sdf.Box(64, 90, 40, 30)), Sdf.Box(64, 114, 40, 5, 3));
        Outlined(c, cup, Vertical(Hex("#F2A900"), Hex("#FFE27A"), 44, 118), ink);
        // The stem ends at y 48 and the cup starts at 60; their two rims of 6 meet at 54 and close
        // the gap.
        var stem = Sdf.Box(64, 36, 8, 12);
        Outlined(c, stem, (_, _) => Hex("#E0A000"), ink);
        var foot = Sdf.Box(64, 18, 30, 9, 5);
        Outlined(c, foot, Vertical(Hex("#7A4E2A"), Hex("#A86D3C"), 9, 27), ink);
        c.Fill(Sdf.Star(64, 86, 16, 7, 5, 1.5f), Hex("#FFFFFF"));
        c.Fill(Sdf.Ellipse(46, 104, 7, 4), new Color(1, 1, 1, 0.6f));
    }

    static void PaintFish(ArtCanvas c)
    {
        var ink = Hex("#163E63");
        var body = Sdf.Ellipse(72, 64, 40, 26);
        var tail = Sdf.Polygon(new(38, 64), new(12, 90), new(18, 64), new(12, 38));
        var fin = Sdf.Polygon(new(62, 86), new(84, 104), new(88, 86));
        c.Fill(Sdf.Grow(Sdf.Union(body, tail, fin), Line), ink);
        c.Fill(fin, Hex("#2F8FD8"));
        c.Fill(tail, Vertical(Hex("#2F8FD8"), Hex("#6CC8FF"), 38, 90));
        // The body is painted after fin and tail to hide their roots, which lie inside its
        // ellipse.
        c.Fill(body, Vertical(Hex("#2F8FD8"), Hex("#8FDBFF"), 38, 90));
        c.Fill(Sdf.Ellipse(76, 56, 28, 8), (_, _) => Hex("#FFFFFF", 0.35f), body);
        c.Fill(Sdf.Circle(94, 70, 7), Hex("#FFFFFF"));
        // The pupil sits 2 to the right of the white's centre, away from the tail, so the fish
        // looks ahead.
        c.Fill(Sdf.Circle(96, 70, 3.5f), Hex("#1B2330"));
        c.Fill(Sdf.Ellipse(64, 78, 14, 5), (_, _) => Hex("#FFFFFF", 0.6f), body);
    }
}

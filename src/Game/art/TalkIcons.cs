/*
 * Paints four button pictures into one sheet and serves them as sprites. Reading any of the
 * properties runs Build, which paints all four on the first call and does nothing later. Each
 * painter draws on its own blank canvas, which is then copied to the tile matching the painter's
 * place in the array. Most shapes go through Outlined, which lays an ink rim under the coloured
 * fill.
 */
using System.Numerics;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;
using static IsleAngler.Game.Art.ArtCanvas;

namespace IsleAngler.Game.Art;

/// <summary>The pictures of the talk buttons and answer buttons: a speech bubble, a shirt, a paw and a quest mark.</summary>
public static class TalkIcons
{
    const int Size = IconPainter.Size;
    const float Line = 6f;

    static Sprite _talk, _shirt, _paw, _quest;

    public static Sprite Talk { get { Build(); return _talk; } }
    public static Sprite Shirt { get { Build(); return _shirt; } }
    public static Sprite Paw { get { Build(); return _paw; } }
    /// <summary>Marks a basket fish that an active quest wants.</summary>
    public static Sprite Quest { get { Build(); return _quest; } }

    static void Build()
    {
        // One field stands for all four, because they are assigned together after the painting is
        // done.
        if (_talk != null) return;
        var sheet = new Texture2D("talk-icons", Size * 4, Size);
        // The order here fixes both the tile and the field a picture ends up in, so it must match
        // the assignment below; a fifth painter also needs a wider sheet.
        var painters = new Action<ArtCanvas>[] { PaintTalk, PaintShirt, PaintPaw, PaintQuest };
        var sprites = new Sprite[painters.Length];
        for (int i = 0; i < painters.Length; i++)
        {
            var canvas = new ArtCanvas(Size, Size);
            painters[i](canvas);
            canvas.CopyTo(sheet, i * Size, 0);
            sprites[i] = new Sprite("talk-" + i, sheet, new Rect(i * Size, 0, Size, Size));
        }
        sheet.Apply();
        (_talk, _shirt, _paw, _quest) = (sprites[0], sprites[1], sprites[2], sprites[3]);
    }

    /// <summary>
    /// Fills the shape grown by Line first and the shape itself on top, so only a rim of ink 6 wide
    /// stays visible.
    /// </summary>
    static void Outlined(ArtCanvas c, Shape s, Func<float, float, Color> paint, Color outline)
    {
        c.Fill(Sdf.Grow(s, Line), outline);
        c.Fill(s, paint);
    }

    static void PaintTalk(ArtCanvas c)
    {
        var ink = Hex("#1F4C73");
        // The tail's top overlaps the bubble's lower edge at y 38, and joining them before
        // outlining keeps ink out of the joint.
        var bubble = Sdf.Union(Sdf.Box(64, 72, 48, 34, 26), Sdf.Polygon(new(34, 48), new(58, 44), new(26, 18)));
        Outlined(c, bubble, Vertical(Hex("#E6F3FF"), Hex("#FFFFFF"), 20, 110), ink);
        for (int i = -1; i <= 1; i++) c.Fill(Sdf.Circle(64 + i * 24, 72, 8), ink);
    }

    static void PaintShirt(ArtCanvas c)
    {
        var ink = Hex("#5A1E1A");
        var shirt = Sdf.Union(
            Sdf.Box(64, 56, 30, 42, 6),
            Sdf.Polygon(new(34, 96), new(10, 74), new(24, 58), new(38, 70)),
            Sdf.Polygon(new(94, 96), new(118, 74), new(104, 58), new(90, 70)));
        // The neckline is cut before outlining, so the ink follows it. The circle reaches down to
        // y 90, 8 below the top of the torso at 98.
        var body = Sdf.Subtract(shirt, Sdf.Circle(64, 104, 14));
        Outlined(c, body, Vertical(Hex("#C7392E"), Hex("#F0665A"), 14, 100), ink);
    }

    static void PaintPaw(ArtCanvas c)
    {
        var ink = Hex("#4A2E14");
        // One gradient over the tile's height serves all the pads, so the higher toes come out
        // lighter than the heel.
        var fill = Vertical(Hex("#C88A4A"), Hex("#EDB67A"), 14, 110);
        Outlined(c, Sdf.Ellipse(64, 44, 30, 24), fill, ink);
        Outlined(c, Sdf.Ellipse(30, 76, 12, 15), fill, ink);
        Outlined(c, Sdf.Ellipse(52, 96, 12, 15), fill, ink);
        Outlined(c, Sdf.Ellipse(76, 96, 12, 15), fill, ink);
        Outlined(c, Sdf.Ellipse(98, 76, 12, 15), fill, ink);
    }

    static void PaintQuest(ArtCanvas c)
    {
        var ink = Hex("#5E3A00");
        Outlined(c, Sdf.Circle(64, 64, 50), Vertical(Hex("#FFB100"), Hex("#FFD95A"), 14, 114), ink);
        c.Fill(Sdf.Box(64, 76, 9, 26, 4), Hex("#FFFFFF"));
        // The dot ends at y 44 and the bar starts at 50, which leaves a gap of 6 between them.
        c.Fill(Sdf.Circle(64, 34, 10), Hex("#FFFFFF"));
    }
}

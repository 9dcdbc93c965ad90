/*
 * Paints three chests and a shop front into one strip of square tiles and hands them out as
 * sprites. Either public accessor calls Build, which does the work on first use and returns at
 * once afterwards. Each tile gets a fresh ArtCanvas, is painted from back to front, and is copied
 * into the shared sheet at its own x offset. The painters use coordinates with y pointing up,
 * where later fills cover earlier ones.
 */
using System.Numerics;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;
using static IsleAngler.Game.Art.ArtCanvas;

namespace IsleAngler.Game.Art;

/// <summary>The shop's pictures: a chest in the colours of each crate style, and the shop's awning for its button.</summary>
public static class ShopIcons
{
    const int Size = IconPainter.Size;
    const float Line = 6f;

    // wood and band colours of the wooden, rare and epic crates
    static readonly (string wood, string light, string band)[] ChestColours =
    {
        ("#9C5B2E", "#D28A4E", "#F2C230"),
        ("#2F6FB8", "#5EA8F0", "#E8EEF5"),
        ("#7A3FB0", "#B277E8", "#F2C230"),
    };

    static Sprite[] _chests;
    static Sprite _shop;

    /// <summary>The chest picture of a crate style (styles past the last repeat it).</summary>
    public static Sprite Chest(int style)
    {
        Build();
        // Out-of-range styles land on the nearest chest: -1 gives the first, 7 gives the third.
        return _chests[Math.Clamp(style, 0, _chests.Length - 1)];
    }

    public static Sprite Shop { get { Build(); return _shop; } }

    static void Build()
    {
        // The shop sprite is assigned last, so once it is set the chests are set too.
        if (_shop != null) return;
        // One tile per colour row plus one for the shop: three rows give four tiles, with the shop
        // at index 3.
        int n = ChestColours.Length + 1;
        var sheet = new Texture2D("shop-icons", Size * n, Size);
        var sprites = new Sprite[n];
        for (int i = 0; i < n; i++)
        {
            var canvas = new ArtCanvas(Size, Size);
            if (i < ChestColours.Length) PaintChest(canvas, ChestColours[i]);
            else PaintShop(canvas);
            canvas.CopyTo(sheet, i * Size, 0);
            sprites[i] = new Sprite("shop-" + i, sheet, new Rect(i * Size, 0, Size, Size));
        }
        sheet.Apply();
        _chests = sprites[..ChestColours.Length];
        _shop = sprites[^1];
    }

    static void PaintChest(ArtCanvas c, (string wood, string light, string band) colours)
    {
        var ink = Hex("#3B2412");
        var body = Sdf.Box(64, 40, 50, 28, 8);
        var lid = Sdf.Box(64, 82, 50, 20, 14);
        // Body and lid are grown as one silhouette, so the ink runs round the whole chest; the
        // seam between them is drawn separately below.
        c.Fill(Sdf.Grow(Sdf.Union(body, lid), Line), ink);
        c.Fill(body, Vertical(Hex(colours.wood), Hex(colours.light), 12, 68));
        c.Fill(lid, Vertical(Hex(colours.wood), Hex(colours.light), 62, 102));
        c.Fill(Sdf.Segment(14, 64, 114, 64, 3f), ink);
        // The straps span y 10 to 102 while the body starts at y 12, so they are clipped to the
        // chest's silhouette.
        foreach (float x in new[] { 30f, 98f })
            c.Fill(Sdf.Box(x, 56, 7, 46), (_, _) => Hex(colours.band), Sdf.Union(body, lid));
        var lockPlate = Sdf.Box(64, 60, 11, 13, 4);
        c.Fill(Sdf.Grow(lockPlate, 3f), ink);
        c.Fill(lockPlate, Hex("#F2C230"));
        c.Fill(Sdf.Circle(64, 62, 3.5f), ink);
        c.Fill(Sdf.Ellipse(44, 92, 16, 5), (_, _) => new Color(1, 1, 1, 0.45f), lid);
    }

    static void PaintShop(ArtCanvas c)
    {
        var ink = Hex("#5A2A12");
        var wall = Sdf.Box(64, 40, 46, 32, 6);
        c.Fill(Sdf.Grow(wall, Line), ink);
        c.Fill(wall, (_, _) => Hex("#F5E6C8"));
        var door = Sdf.Box(64, 30, 14, 22, 4);
        c.Fill(door, (_, _) => Hex("#A8744A"));
        var awning = Sdf.Polygon(new(8, 72), new(120, 72), new(108, 110), new(20, 110));
        c.Fill(Sdf.Grow(awning, Line), ink);
        for (int i = 0; i < 6; i++)
        {
            // Six stripes share the awning's 112 width, about 18.7 each; the box takes a centre
            // and half sizes, hence the added half stripe.
            float x0 = 8 + i * 112f / 6f;
            c.Fill(Sdf.Box(x0 + 112f / 12f, 91, 112f / 12f, 20), (_, _) => Hex(i % 2 == 0 ? "#D9534F" : "#FFF4E0"), awning);
        }
        // The scallops reuse the stripes' centres and parity, so each hangs below a stripe of its
        // own colour.
        for (int i = 0; i < 6; i++)
            c.Fill(Sdf.Circle(8 + 112f / 12f + i * 112f / 6f, 72, 112f / 12f), (_, _) => Hex(i % 2 == 0 ? "#D9534F" : "#FFF4E0"));
    }
}

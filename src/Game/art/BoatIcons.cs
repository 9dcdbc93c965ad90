/*
 * Paints boat card pictures in code and hands them out as sprites. Get looks in the cache first;
 * on a miss, Paint takes colours, mast count and sail shape from Look, layers signed-distance
 * shapes on an ArtCanvas, and copies the result into a texture. An id that Look doesn't list gets
 * its default boat, cached under that id.
 */
using System.Numerics;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;
using static IsleAngler.Game.Art.ArtCanvas;

namespace IsleAngler.Game.Art;

/// <summary>A side view of each catalogue boat for cards: its hull and sails in the model's colours.</summary>
public static class BoatIcons
{
    public const int Width = 192;
    public const int Height = 128;
    /// <summary>
    /// Entries are never removed, so callers asking for the same boat share one sprite and texture.
    /// </summary>
    static readonly Dictionary<string, Sprite> Cache = new();

    /// <summary>(hull, trim, sail, number of masts, sail shape: 0 triangle, 1 square, 2 battened)</summary>
    static (Color hull, Color trim, Color sail, int masts, int shape) Look(string boatId) => boatId switch
    {
        "Raft" => (Hex("#B98A55"), Hex("#7A5530"), Hex("#F2E6CC"), 1, 1),
        "Canoe" => (Hex("#C0703A"), Hex("#7C4119"), Hex("#FFFFFF"), 0, 0),
        "Dinghy" => (Hex("#F4F1EA"), Hex("#2F80C8"), Hex("#FFFFFF"), 1, 0),
        "Sloop" => (Hex("#2F6FB5"), Hex("#F4F1EA"), Hex("#FFFFFF"), 1, 0),
        "Catamaran" => (Hex("#E8E4DA"), Hex("#E06A3A"), Hex("#FFF4E0"), 1, 0),
        "Junk" => (Hex("#9C3B2A"), Hex("#5A2015"), Hex("#E8A34A"), 2, 2),
        "Clipper" => (Hex("#2D3A4A"), Hex("#D9B24A"), Hex("#FFFDF5"), 3, 1),
        "DragonBoat" => (Hex("#C8302A"), Hex("#F2C230"), Hex("#F2C230"), 0, 0),
        _ => (Hex("#A0764A"), Hex("#5E4026"), Hex("#FFFFFF"), 1, 0),
    };

    public static Sprite Get(string boatId, int rarity)
    {
        if (Cache.TryGetValue(boatId, out var s)) return s;
        s = Paint(boatId);
        Cache[boatId] = s;
        return s;
    }

    static Sprite Paint(string boatId)
    {
        var (hull, trim, sail, masts, shape) = Look(boatId);
        var c = new ArtCanvas(Width, Height);
        var outline = Color.Lerp(hull, Color.black, 0.6f);
        var water = Sdf.Box(96, 14, 90, 10, 8);
        c.Fill(water, Hex("#8FD3F4", 0.8f));
        // Later fills cover earlier ones, so each outline is the same shape grown by a few pixels
        // and painted first, leaving just its rim visible. The gradient below spans 18 to 50, the
        // hull's own bottom and deck heights; move them together.
        var hullShape = Sdf.Polygon(new Vector2(18, 50), new Vector2(174, 50), new Vector2(150, 18), new Vector2(40, 18));
        c.Fill(Sdf.Grow(hullShape, 4f), outline);
        c.Fill(hullShape, Vertical(Color.Lerp(hull, Color.black, 0.2f), hull, 18, 50));
        c.Fill(Sdf.Box(96, 46, 76, 4), trim);
        for (int m = 0; m < masts; m++)
        {
            // A lone mast stands at the centre; more are spread evenly from 60 to 132, so two
            // stand at 60 and 132, and three at 60, 96 and 132.
            float x = masts == 1 ? 96 : 60 + m * (72f / Math.Max(1, masts - 1));
            c.Fill(Sdf.Segment(x, 50, x, 120, 2.5f), outline);
            Shape cloth = shape switch
            {
                1 => Sdf.Box(x + 2, 88, 24, 26, 3),
                2 => Sdf.Polygon(new Vector2(x + 3, 60), new Vector2(x + 34, 64), new Vector2(x + 26, 116), new Vector2(x + 3, 118)),
                _ => Sdf.Polygon(new Vector2(x + 4, 58), new Vector2(x + 44, 58), new Vector2(x + 4, 120)),
            };
            // The cloth goes over its mast, and battens go on last. Their left ends rise by 14 and
            // right ends by 12, so they draw together away from the mast.
            c.Fill(Sdf.Grow(cloth, 3f), outline);
            c.Fill(cloth, sail);
            if (shape == 2)
                for (int k = 0; k < 3; k++) c.Fill(Sdf.Segment(x + 3, 72 + k * 14, x + 30, 74 + k * 12, 1.2f), outline);
        }
        // Look gives this boat no masts, so the raised head at the right end is what sets its
        // outline apart.
        if (boatId == "DragonBoat")
        {
            var head = Sdf.Union(Sdf.Segment(172, 50, 182, 74, 6), Sdf.Circle(182, 78, 9));
            c.Fill(Sdf.Grow(head, 3f), outline);
            c.Fill(head, trim);
        }
        var tex = new Texture2D("boat-icon-" + boatId, Width, Height);
        c.CopyTo(tex, 0, 0);
        tex.Apply();
        return Sprite.Whole("boat-" + boatId, tex);
    }
}

/*
 * Paints the hats' pictures side by side on one shared sheet, in the order of HatModels.HatIds,
 * and hands out a sprite for each hat's rectangle. The first call to Get paints the whole sheet
 * through Build; later calls just look up the id. Paint chooses the drawing, and Brimmed and Domed
 * build the two common silhouettes before passing them to Outlined. Details are filled after
 * Outlined, since it would cover them. NoHat stands apart, with its own texture and its own cached
 * sprite.
 */
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;
using static IsleAngler.Game.Art.ArtCanvas;

namespace IsleAngler.Game.Art;

/// <summary>The hats' pictures for cards and shop buttons, painted on one sheet.</summary>
public static class HatIcons
{
    const int Size = IconPainter.Size;
    const int Gutter = 2;
    /// <summary>
    /// Null until the sheet is painted; Build takes a non-null value as the sign that its work is
    /// done.
    /// </summary>
    static Dictionary<string, Sprite> _sprites;

    /// <summary>The hat's picture, or null for an unknown id.</summary>
    public static Sprite Get(string id)
    {
        Build();
        // The null test comes first because a dictionary lookup throws on a null key.
        return id != null && _sprites.TryGetValue(id, out var s) ? s : null;
    }

    static Sprite _noHat;

    /// <summary>The picture for wearing no hat: a crossed-out ring.</summary>
    public static Sprite NoHat
    {
        get
        {
            if (_noHat != null) return _noHat;
            var c = new ArtCanvas(Size, Size);
            var ink = Hex("#2B2B33");
            var ring = Sdf.Ring(Sdf.Circle(64, 64, 46), 14f);
            var slash = Sdf.Segment(32, 32, 96, 96, 7f);
            // Ring and slash are joined before growing, so the ink runs around the whole sign and
            // not across the places where they meet.
            c.Fill(Sdf.Grow(Sdf.Union(ring, slash), 4f), ink);
            c.Fill(Sdf.Union(ring, slash), Hex("#E0574A"));
            var tex = new Texture2D("hat-none", Size, Size);
            c.CopyTo(tex, 0, 0);
            tex.Apply();
            return _noHat = new Sprite("hat-none", tex, new Rect(0, 0, Size, Size));
        }
    }

    static void Build()
    {
        if (_sprites != null) return;
        _sprites = new Dictionary<string, Sprite>();
        var ids = HatModels.HatIds;
        // a clear column between the pictures, so a filtered edge never picks up the neighbour's brim
        const int stride = Size + Gutter;
        // With a stride of 130 the third picture starts at x = 260; its sprite covers 128 pixels
        // and leaves out the gutter.
        var sheet = new Texture2D("hat-icons", stride * ids.Length, Size);
        for (int i = 0; i < ids.Length; i++)
        {
            var canvas = new ArtCanvas(Size, Size);
            Paint(canvas, ids[i]);
            canvas.CopyTo(sheet, i * stride, 0);
            _sprites[ids[i]] = new Sprite("hat-" + ids[i], sheet, new Rect(i * stride, 0, Size, Size));
        }
        // One Apply after the loop serves all the sprites, as they share this texture.
        sheet.Apply();
    }

    /// <summary>
    /// An id without a case paints nothing, yet Build still makes a sprite for it, so a new entry
    /// in HatIds needs a case here.
    /// </summary>
    static void Paint(ArtCanvas c, string id)
    {
        var ink = Hex("#2B2B33");
        switch (id)
        {
            case "StrawHat": Brimmed(c, ink, Hex("#F2D16B"), Hex("#D94436"), 56, 24, 30); break;
            case "SunHat": Brimmed(c, ink, Hex("#F6B6C8"), Hex("#FFFFFF"), 60, 24, 26); break;
            case "FishermanHat": Brimmed(c, ink, Hex("#F2C230"), Hex("#B8901E"), 46, 26, 30); break;
            case "CowboyHat": Brimmed(c, ink, Hex("#9A6238"), Hex("#4A2E1A"), 58, 22, 34); break;
            case "TopHat": Brimmed(c, ink, Hex("#33333D"), Hex("#C0392B"), 44, 22, 56); break;
            case "ChefHat":
                Outlined(c, Sdf.Union(Sdf.Box(64, 50, 26, 22, 6), Sdf.Circle(46, 86, 20), Sdf.Circle(82, 86, 20), Sdf.Circle(64, 94, 22)), Hex("#FFFFFF"), ink);
                break;
            case "Beanie": Domed(c, ink, Hex("#D9483B"), Hex("#F4F1E8"), pompom: true); break;
            case "Cap": Domed(c, ink, Hex("#3D8FD9"), Hex("#F4F1E8"), visor: true); break;
            case "PropellerCap":
                Domed(c, ink, Hex("#F2C230"), Hex("#D9483B"));
                Outlined(c, Sdf.Box(64, 104, 40, 6, 4), Hex("#3D8FD9"), ink);
                break;
            case "Bandana":
                Outlined(c, Sdf.Union(Sdf.Ellipse(64, 64, 44, 26), Sdf.Polygon(new(96, 60), new(122, 40), new(116, 74))), Hex("#3D8FD9"), ink);
                for (int i = 0; i < 4; i++) c.Fill(Sdf.Circle(40 + i * 16, 66, 4), Hex("#F4F1E8"));
                break;
            case "CaptainHat":
                Outlined(c, Sdf.Union(Sdf.Box(64, 76, 46, 20, 10), Sdf.Box(64, 52, 36, 10, 4)), Hex("#F4F1E8"), ink);
                c.Fill(Sdf.Box(64, 52, 36, 8, 3), Hex("#283E6B"));
                c.Fill(Sdf.Box(64, 40, 30, 6, 4), Hex("#1E2433"));
                c.Fill(Sdf.Star(64, 72, 10, 5, 5), Palette.Gold);
                break;
            case "PirateHat":
                Outlined(c, Sdf.Union(Sdf.Polygon(new(10, 50), new(118, 50), new(64, 104)), Sdf.Ellipse(64, 52, 54, 14)), Hex("#33333D"), ink);
                c.Fill(Sdf.Circle(64, 74, 9), Hex("#FFFFFF"));
                c.Fill(Sdf.Box(64, 52, 50, 3), Palette.Gold);
                break;
            case "VikingHelmet":
                // The horns go first so that the helmet covers their roots.
                Outlined(c, Sdf.Union(Sdf.Polygon(new(30, 60), new(10, 108), new(40, 72)), Sdf.Polygon(new(98, 60), new(118, 108), new(88, 72))), Hex("#F4EBD8"), ink);
                // The box keeps the part of the circle above y = 50, which leaves a dome from 50
                // to 92.
                Outlined(c, Sdf.Intersect(Sdf.Circle(64, 52, 40), Sdf.Box(64, 80, 50, 30)), Hex("#9AA3AE"), ink);
                c.Fill(Sdf.Box(64, 56, 40, 5), Hex("#B08A3E"));
                break;
            case "Crown":
                // The zigzag starts at y = 58, inside the base that reaches up to 62, so the two
                // join without a seam.
                Outlined(c, Sdf.Union(Sdf.Box(64, 46, 42, 16, 4), Sdf.Polygon(new(22, 58), new(22, 96), new(43, 66), new(64, 102), new(85, 66), new(106, 96), new(106, 58))), Palette.Gold, ink);
                c.Fill(Sdf.Circle(64, 46, 7), Hex("#3D8FD9"));
                c.Fill(Sdf.Circle(40, 46, 5), Hex("#E84A5F"));
                c.Fill(Sdf.Circle(88, 46, 5), Hex("#E84A5F"));
                break;
            case "SharkHat":
                Outlined(c, Sdf.Union(Sdf.Ellipse(64, 58, 50, 38), Sdf.Polygon(new(50, 90), new(76, 122), new(82, 88))), Hex("#7F93A8"), ink);
                c.Fill(Sdf.Ellipse(64, 46, 30, 18), Hex("#F3C9A0"));
                // Neighbouring teeth share a corner, from x = 38 to 98, and their tips point down
                // over the face painted just before.
                for (int i = 0; i < 5; i++) c.Fill(Sdf.Polygon(new(38 + i * 12, 66), new(50 + i * 12, 66), new(44 + i * 12, 56)), Hex("#FFFFFF"));
                break;
        }
    }

    static void Outlined(ArtCanvas c, Shape s, Color fill, Color ink)
    {
        // The grown shape goes under the fill, so 5 pixels of ink stay visible outside it. The
        // gradient below is tied to canvas heights 20 to 110, not to the shape, so a small part
        // shows a slice of it.
        c.Fill(Sdf.Grow(s, 5f), ink);
        c.Fill(s, Vertical(Palette.Shade(fill, 0.82f), fill, 20, 110));
    }

    /// <summary>
    /// brim and crownHalf are half widths. StrawHat's 56, 24 and 30 give a brim from x = 8 to 120
    /// and a crown from y = 40 to 70. The crown starts at the brim's middle line, so the two
    /// overlap.
    /// </summary>
    static void Brimmed(ArtCanvas c, Color ink, Color body, Color band, float brim, float crownHalf, float crownHeight)
    {
        var shape = Sdf.Union(Sdf.Ellipse(64, 40, brim, 14), Sdf.Box(64, 40 + crownHeight * 0.5f, crownHalf, crownHeight * 0.5f, 8));
        Outlined(c, shape, body, ink);
        c.Fill(Sdf.Box(64, 50, crownHalf, 6), band);
    }

    static void Domed(ArtCanvas c, Color ink, Color body, Color trim, bool pompom = false, bool visor = false)
    {
        // The box begins at the circle's centre, y = 44, so the upper half of the disc remains.
        var dome = Sdf.Intersect(Sdf.Circle(64, 44, 44), Sdf.Box(64, 72, 50, 28));
        var shape = visor ? Sdf.Union(dome, Sdf.Ellipse(100, 46, 24, 8)) : dome;
        // The pompom joins the silhouette to get its outline. Outlined fills it in the body
        // colour, so it is painted again below in the trim colour.
        if (pompom) shape = Sdf.Union(shape, Sdf.Circle(64, 96, 12));
        Outlined(c, shape, body, ink);
        c.Fill(Sdf.Box(64, 50, 44, 7), trim);
        if (pompom) c.Fill(Sdf.Circle(64, 96, 12), trim);
    }
}

/*
 * Paints a head portrait for each pet id and hands it out as a sprite by id. The first Get runs
 * Build, which lays the portraits side by side on one texture, and later calls just look them up.
 * Paint composes a face from the style's kind, ears, crest, mask and three colours, working from
 * the outline forward to the eyes and mouth.
 */
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;
using static IsleAngler.Game.Art.ArtCanvas;

namespace IsleAngler.Game.Art;

/// <summary>The pets' portraits for cards and panels, painted from each pet's style on one sheet.</summary>
public static class PetIcons
{
    const int Size = IconPainter.Size;
    static Dictionary<string, Sprite> _sprites;

    /// <summary>The pet's portrait, or null for an id without a style.</summary>
    public static Sprite Get(string petId)
    {
        Build();
        return petId != null && _sprites.TryGetValue(petId, out var s) ? s : null;
    }

    static void Build()
    {
        if (_sprites != null) return;
        _sprites = new Dictionary<string, Sprite>();
        // The array fixes both the count, which sets the sheet's width, and the order, which sets
        // each pet's cell.
        var ids = PetModels.PetIds.ToArray();
        var sheet = new Texture2D("pet-icons", Size * ids.Length, Size);
        for (int i = 0; i < ids.Length; i++)
        {
            var canvas = new ArtCanvas(Size, Size);
            Paint(canvas, ids[i], PetModels.StyleOf(ids[i]));
            canvas.CopyTo(sheet, i * Size, 0);
            _sprites[ids[i]] = new Sprite("pet-" + ids[i], sheet, new Rect(i * Size, 0, Size, Size));
        }
        sheet.Apply();
    }

    /// <summary>
    /// Coordinates are fixed numbers around the middle line x = 64 with y upward, so they do not
    /// follow a change of Size.
    /// </summary>
    static void Paint(ArtCanvas c, string id, PetModels.Style s)
    {
        var ink = Hex("#2B2B33");
        Color body = Hex(s.body), belly = Hex(s.belly), accent = Hex(s.accent);
        Shape head = s.kind == PetModels.Kind.Frog ? Sdf.Ellipse(64, 54, 50, 36)
            : s.kind == PetModels.Kind.Crab ? Sdf.Ellipse(64, 50, 46, 30)
            : Sdf.Circle(64, 58, 40);
        // Frogs and crabs take their eye bumps or claws whatever their ears say. For other kinds a
        // crest shows only if the ears are not Round, Pointy or Long; with neither, this is null,
        // which the code below has to test.
        Shape extras = s.kind switch
        {
            PetModels.Kind.Frog => Sdf.Union(Sdf.Circle(38, 90, 18), Sdf.Circle(90, 90, 18)),
            PetModels.Kind.Crab => Sdf.Union(Sdf.Circle(18, 84, 16), Sdf.Circle(110, 84, 16)),
            _ => s.ears switch
            {
                PetModels.Ears.Round => Sdf.Union(Sdf.Circle(32, 92, 16), Sdf.Circle(96, 92, 16)),
                PetModels.Ears.Pointy => Sdf.Union(Sdf.Polygon(new(26, 74), new(30, 120), new(56, 92)), Sdf.Polygon(new(102, 74), new(98, 120), new(72, 92))),
                PetModels.Ears.Long => Sdf.Union(Sdf.Ellipse(46, 104, 12, 26), Sdf.Ellipse(82, 104, 12, 26)),
                _ => s.crest ? Sdf.Union(Sdf.Polygon(new(56, 94), new(64, 122), new(72, 94))) : null,
            },
        };
        // Joining the parts before growing them gives one outline around the whole silhouette,
        // with no ink line between ear and head.
        var all = extras != null ? Sdf.Union(head, extras) : head;
        c.Fill(Sdf.Grow(all, 5f), ink);
        // A mask colours the ears with the accent too, except on a crab, whose claws keep the body
        // colour. The head is filled next and covers their roots.
        if (extras != null) c.Fill(extras, s.mask || s.kind == PetModels.Kind.Crab ? (s.kind == PetModels.Kind.Crab ? body : accent) : body);
        c.Fill(head, Vertical(Palette.Shade(body, 0.85f), body, 20, 100));
        if (s.mask)
        {
            c.Fill(Sdf.Ellipse(46, 60, 14, 16), accent);
            c.Fill(Sdf.Ellipse(82, 60, 14, 16), accent);
        }
        // A frog's eyes sit on its bumps: 64 ± 26 gives the bump centres 38 and 90, at the same
        // height of 90.
        float eyeY = s.kind == PetModels.Kind.Frog ? 90 : 62;
        float eyeX = s.kind == PetModels.Kind.Frog ? 26 : s.kind == PetModels.Kind.Crab ? 46 : 18;
        if (s.kind == PetModels.Kind.Crab)
        {
            c.Fill(Sdf.Circle(64 - 14, 76, 10), Hex("#FFFFFF"));
            c.Fill(Sdf.Circle(64 + 14, 76, 10), Hex("#FFFFFF"));
            // Puts the pupils on the white eyeballs just drawn at x = 50 and 78.
            eyeY = 76; eyeX = 14;
        }
        foreach (float side in new[] { -1f, 1f })
        {
            c.Fill(Sdf.Ellipse(64 + side * eyeX, eyeY, 6, 8), ink);
            // The shift of +2 is not mirrored by side, so both glints sit to the right, as if lit
            // from one direction.
            c.Fill(Sdf.Circle(64 + side * eyeX + 2, eyeY + 3, 2.2f), Hex("#FFFFFF"));
        }
        switch (s.kind)
        {
            case PetModels.Kind.Bird:
                c.Fill(Sdf.Grow(Sdf.Polygon(new(52, 50), new(76, 50), new(64, 34)), 2f), ink);
                // The parrot's dark beak is chosen by id, not by style, so renaming that id would
                // give it the accent colour.
                c.Fill(Sdf.Polygon(new(52, 50), new(76, 50), new(64, 34)), id == "Parrot" ? Hex("#3A3A40") : accent);
                break;
            case PetModels.Kind.Frog:
                c.Fill(Sdf.Ring(Sdf.Ellipse(64, 46, 22, 10), 3f), accent);
                break;
            case PetModels.Kind.Crab:
            case PetModels.Kind.Turtle:
                c.Fill(Sdf.Box(64, 40, 10, 2, 1), ink);
                break;
            default:
                // Muzzle first, then the nose on top of it.
                c.Fill(Sdf.Ellipse(64, 42, 18, 13), belly);
                c.Fill(Sdf.Ellipse(64, 48, 6, 4), ink);
                break;
        }
    }
}

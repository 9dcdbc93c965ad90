/*
 * Paints a set of small icons into one texture and hands them out as sprites, for rich text tags
 * and for toasts. The first call to Icon or EnsureRegistered runs Paint, keeps the sheet in _sheet
 * and registers it with TextSprites; later calls reuse it. Paint gives each Paint... method one
 * cell of the atlas through an IconPainter. Those methods stack layers from back to front, each a
 * shape function that is negative inside the shape, plus a colour or gradient. Coordinates are
 * centred on the cell, with y pointing up.
 */
using System.Numerics;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;
using static IsleAngler.Game.Art.IconPainter;

namespace IsleAngler.Game.Art;

/// <summary>
/// The inline sprites of rich text (&lt;sprite=N&gt;) and the toast icons, painted once into one atlas:
/// coins 0, pearls 1, compendium 2, job board 4, basket 5, treats 6, shells 8, reputation 9; the other
/// toast icons follow at 10 and up.
/// </summary>
public static class CurrencySprites
{
    /// <summary>
    /// These numbers are the N in sprite tags, so renumbering one changes what existing text shows.
    /// 3 and 7 have no icon.
    /// </summary>
    public const int CoinIndex = 0, PearlIndex = 1, CompendiumIndex = 2, TaskIndex = 4, BasketIndex = 5;
    public const int TreatIndex = 6, ShellIndex = 8, ReputationIndex = 9;
    public const int BoatIndex = 10, MapIndex = 11, TournamentIndex = 12, QuestIndex = 13;

    /// <summary>
    /// Gives a 512 by 512 atlas with 16 cells, of which 12 are painted. A seventeenth icon would
    /// start at y = 512, outside the texture, so add a row first.
    /// </summary>
    const int Cell = 128, Columns = 4, Rows = 4;

    /// <summary>
    /// Null until the first use, which also makes it the flag for whether painting and registration
    /// have been done.
    /// </summary>
    static Sprite[] _sheet;

    /// <summary>The sprite at an index (null for an unused one). Paints the atlas and registers it for rich text on first use.</summary>
    public static Sprite Icon(int index)
    {
        EnsureRegistered();
        // Out-of-range numbers return null instead of throwing, just as the unused slots 3 and 7
        // do, so callers have to handle null.
        return index >= 0 && index < _sheet.Length ? _sheet[index] : null;
    }

    /// <summary>
    /// Lets code register the sprites without asking for an icon. Repeated calls cost only the null
    /// check.
    /// </summary>
    public static void EnsureRegistered()
    {
        if (_sheet != null) return;
        _sheet = Paint();
        TextSprites.Register(_sheet);
    }

    static Sprite[] Paint()
    {
        var tex = new Texture2D("inline-sprites", Cell * Columns, Cell * Rows);
        // Indexed by sprite number, so the length must be one more than the highest index, now 13.
        // Slots without a painter stay null.
        var sheet = new Sprite[14];
        var painters = new (int index, Action<IconPainter> paint)[]
        {
            (CoinIndex, PaintCoin), (PearlIndex, PaintPearl), (CompendiumIndex, PaintBook), (TaskIndex, PaintClipboard),
            (BasketIndex, PaintBasket), (TreatIndex, PaintTreat), (ShellIndex, PaintShell), (ReputationIndex, PaintStar),
            (BoatIndex, PaintBoat), (MapIndex, PaintMap), (TournamentIndex, PaintTrophy), (QuestIndex, PaintFish),
        };
        for (int i = 0; i < painters.Length; i++)
        {
            // The cell comes from the place in the painters list, not from the sprite number.
            // Reputation is sprite 9 but entry 7, so it is painted at x = 384, y = 128. Reordering
            // the list is harmless because the sprite's rectangle uses the same x and y.
            int x = i % Columns * Cell, y = i / Columns * Cell;
            painters[i].paint(new IconPainter(tex.Pixels, tex.Width, x, y, Cell));
            sheet[painters[i].index] = new Sprite("inline-" + painters[i].index, tex, new Rect(x, y, Cell, Cell));
        }
        // Must come after the loop, since the painters write into tex.Pixels and this call is what
        // submits the finished pixels.
        tex.Apply();
        return sheet;
    }

    static readonly Color Outline = Color.FromHex("3B2A1A");

    static void PaintCoin(IconPainter p)
    {
        var c = Vector2.Zero;
        p.Layer(q => Circle(q, c, 0.9f), Color.FromHex("B86E00"));
        // The face is smaller than the rim and raised by 0.05, so the dark edge is 0.03 thick at
        // the top and 0.13 at the bottom, which gives the coin its thickness.
        p.Layer(q => Circle(q, new Vector2(0f, 0.05f), 0.82f), q => Mix(Color.FromHex("FFE066"), Color.FromHex("F5A800"), 0.5f - q.Y * 0.6f));
        // Taking the absolute distance to a circle and subtracting 0.045 turns the disc into a
        // ring, here from radius 0.535 to 0.625. The basket's handle and the trophy's handles use
        // the same step.
        p.Layer(q => MathF.Abs(Circle(q, new Vector2(0f, 0.05f), 0.58f)) - 0.045f, Color.FromHex("E39400"));
        p.Layer(q => Box(q, new Vector2(0f, 0.05f), new Vector2(0.1f, 0.32f), 0.08f), Color.FromHex("E39400"));
        p.Layer(q => Ellipse(q, new Vector2(-0.36f, 0.42f), new Vector2(0.2f, 0.11f)), new Color(1f, 1f, 1f, 0.75f));
    }

    static void PaintPearl(IconPainter p)
    {
        p.Layer(q => Circle(q, new Vector2(0f, -0.02f), 0.86f), Color.FromHex("B58BC4"));
        p.Layer(q => Circle(q, Vector2.Zero, 0.8f), q =>
        {
            // A radial gradient around a point at the upper left. The far edge of the pearl is
            // about 1.26 away, so dividing by 1.3 keeps the mix below 1.
            float t = Vector2.Distance(q, new Vector2(-0.3f, 0.35f)) / 1.3f;
            return Mix(Color.FromHex("FFFFFF"), Color.FromHex("E9C8F0"), t);
        });
        p.Layer(q => Ellipse(q, new Vector2(-0.3f, 0.36f), new Vector2(0.22f, 0.15f)), new Color(1f, 1f, 1f, 0.95f));
        p.Layer(q => Circle(q, new Vector2(0.34f, -0.38f), 0.09f), new Color(1f, 1f, 1f, 0.6f));
    }

    static void PaintTreat(IconPainter p)
    {
        // a bone-shaped biscuit
        float Bone(Vector2 q, float grow)
        {
            // Grow is added to every radius alike, so the same function drawn first with 0.07 in a
            // dark colour and then with 0 leaves an even outline. The four knobs mirror each other
            // through the centre to match the slanted bar.
            float bar = Capsule(q, new Vector2(-0.45f, -0.15f), new Vector2(0.45f, 0.15f), 0.2f + grow);
            float k1 = Circle(q, new Vector2(-0.58f, 0.08f), 0.22f + grow), k2 = Circle(q, new Vector2(-0.42f, -0.38f), 0.22f + grow);
            float k3 = Circle(q, new Vector2(0.42f, 0.38f), 0.22f + grow), k4 = Circle(q, new Vector2(0.58f, -0.08f), 0.22f + grow);
            return Union(Union(bar, Union(k1, k2)), Union(k3, k4));
        }
        p.Layer(q => Bone(q, 0.07f), Color.FromHex("8A4B16"));
        p.Layer(q => Bone(q, 0f), q => Mix(Color.FromHex("F7C37A"), Color.FromHex("D98A3A"), 0.5f - q.Y));
        p.Layer(q => Capsule(q, new Vector2(-0.3f, 0.02f), new Vector2(0.25f, 0.2f), 0.05f), new Color(1f, 1f, 1f, 0.45f));
    }

    static void PaintShell(IconPainter p)
    {
        // a scallop: a fan over a small hinge, with ridges
        float Fan(Vector2 q, float grow)
        {
            float disc = Circle(q, new Vector2(0f, -0.55f), 1.3f + grow);
            // Using the absolute x folds left and right together, so one slanted edge cuts both
            // sides. The edges meet at (0, -0.75) and open about 30 degrees each way: at y = 0.25
            // the fan reaches x = 0.58 on either side.
            float wedge = Vector2.Dot(new Vector2(MathF.Abs(q.X), q.Y + 0.75f), Vector2.Normalize(new Vector2(0.86f, -0.5f))) - grow;
            float top = q.Y - 0.78f - grow;
            return Intersect(Intersect(disc, wedge), top);
        }
        p.Layer(q => Union(Fan(q, 0.06f), Box(q, new Vector2(0f, -0.74f), new Vector2(0.26f, 0.12f), 0.06f)), Color.FromHex("A63D3D"));
        p.Layer(q => Box(q, new Vector2(0f, -0.74f), new Vector2(0.2f, 0.07f), 0.04f), Color.FromHex("F28C6B"));
        p.Layer(q => Fan(q, 0f), q => Mix(Color.FromHex("FFD1B8"), Color.FromHex("FF8A73"), (q.Y + 0.7f) * 0.7f));
        for (int i = -2; i <= 2; i++)
        {
            float angle = i * 0.22f;
            var dir = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
            var from = new Vector2(0f, -0.62f);
            // Each ridge is clipped to a fan shrunk by 0.05, so it stops short of the shell's edge
            // however far the capsule reaches.
            p.Layer(q => Intersect(Capsule(q, from, from + dir * 1.3f, 0.035f), Fan(q, -0.05f)), new Color(0.85f, 0.35f, 0.3f, 0.7f));
        }
    }

    static void PaintStar(IconPainter p)
    {
        p.Layer(q => Star(q, new Vector2(0f, -0.06f), 5, 0.9f, 2.6f) - 0.07f, Color.FromHex("3A2A8C"));
        p.Layer(q => Star(q, new Vector2(0f, -0.06f), 5, 0.9f, 2.6f), q => Mix(Color.FromHex("9FA8FF"), Color.FromHex("5A5BE0"), 0.5f - q.Y * 0.6f));
        p.Layer(q => Ellipse(q, new Vector2(-0.16f, 0.2f), new Vector2(0.14f, 0.08f)), new Color(1f, 1f, 1f, 0.7f));
    }

    static void PaintBook(IconPainter p)
    {
        p.Layer(q => Box(q, new Vector2(0.04f, -0.02f), new Vector2(0.72f, 0.86f), 0.12f), Color.FromHex("1D4E89"));
        // The pages are shifted right and down from the front cover painted next, so a strip of
        // them stays visible along those two edges.
        p.Layer(q => Box(q, new Vector2(0.1f, -0.08f), new Vector2(0.6f, 0.74f), 0.06f), Color.FromHex("FFF5DD"));
        p.Layer(q => Box(q, new Vector2(0f, 0.02f), new Vector2(0.62f, 0.76f), 0.08f), q => Mix(Color.FromHex("4FA3F7"), Color.FromHex("2F74C9"), 0.5f - q.Y));
        p.Layer(q => Box(q, new Vector2(-0.5f, 0.02f), new Vector2(0.08f, 0.76f), 0.04f), Color.FromHex("1D4E89"));
        p.Layer(q => Ellipse(q, new Vector2(0.08f, 0.05f), new Vector2(0.3f, 0.16f)), Color.FromHex("FFD23F"));
        p.Layer(q => Circle(q, new Vector2(0.27f, 0.08f), 0.04f), Color.FromHex("1D4E89"));
    }

    static void PaintClipboard(IconPainter p)
    {
        p.Layer(q => Box(q, new Vector2(0f, -0.06f), new Vector2(0.7f, 0.86f), 0.14f), Color.FromHex("7A4A1E"));
        p.Layer(q => Box(q, new Vector2(0f, -0.06f), new Vector2(0.62f, 0.78f), 0.1f), Color.FromHex("C88A4C"));
        p.Layer(q => Box(q, new Vector2(0f, -0.12f), new Vector2(0.48f, 0.62f), 0.05f), Color.FromHex("FFFDF5"));
        p.Layer(q => Box(q, new Vector2(0f, 0.74f), new Vector2(0.3f, 0.12f), 0.06f), Color.FromHex("9AA5B1"));
        for (int i = 0; i < 3; i++)
        {
            // Rows fall at y = 0.3, -0.04 and -0.38. The variable is declared inside the loop, so
            // each lambda captures its own row.
            float y = 0.3f - i * 0.34f;
            p.Layer(q => Circle(q, new Vector2(-0.28f, y), 0.07f), Color.FromHex("4CAF50"));
            p.Layer(q => Capsule(q, new Vector2(-0.12f, y), new Vector2(0.32f, y), 0.04f), Color.FromHex("8A94A0"));
        }
    }

    static void PaintBasket(IconPainter p)
    {
        // Painted first as a full ring; the body and rim then cover its lower half and leave an
        // arch.
        p.Layer(q => MathF.Abs(Circle(q, new Vector2(0f, 0.05f), 0.55f)) - 0.07f, Color.FromHex("8A4B16"));
        // The body spans y from 0 down to -0.84, so -q.Y serves directly as the gradient,
        // darkening toward the bottom.
        p.Layer(q => Box(q, new Vector2(0f, -0.42f), new Vector2(0.82f, 0.42f), 0.16f), q => Mix(Color.FromHex("E0A25A"), Color.FromHex("B06A28"), -q.Y));
        p.Layer(q => Box(q, new Vector2(0f, 0.02f), new Vector2(0.9f, 0.1f), 0.06f), Color.FromHex("8A4B16"));
        for (int i = -2; i <= 2; i++)
        {
            float x = i * 0.3f;
            p.Layer(q => Capsule(q, new Vector2(x, -0.12f), new Vector2(x, -0.74f), 0.03f), new Color(0.45f, 0.24f, 0.08f, 0.6f));
        }
    }

    static void PaintBoat(IconPainter p)
    {
        p.Layer(q => Intersect(Box(q, new Vector2(0f, -0.5f), new Vector2(0.85f, 0.22f), 0.05f), q.Y + 0.5f - (0.8f - MathF.Abs(q.X)) * 0.9f), Color.FromHex("B35B2A"));
        p.Layer(q => Capsule(q, new Vector2(0f, -0.3f), new Vector2(0f, 0.85f), 0.05f), Color.FromHex("6B3A17"));
        p.Layer(q => Triangle(q, 0.1f, -0.2f, 0.68f, 0.95f, true), Color.FromHex("FFFFFF"));
        p.Layer(q => Triangle(q, -0.1f, -0.2f, 0.55f, 0.75f, false), Color.FromHex("F2E6C9"));
        p.Layer(q => Box(q, new Vector2(0f, -0.86f), new Vector2(0.95f, 0.06f), 0.05f), Color.FromHex("3EB8F0"));
    }

    /// <summary>A right triangle with its right angle at (x, y) against the mast, reaching out by width and up by height.</summary>
    static float Triangle(Vector2 q, float x, float y, float width, float height, bool toTheRight)
    {
        // Mirrors x for the left sail, so dx measures outward from the mast on either side and the
        // rest needs no second case.
        float dx = toTheRight ? q.X - x : x - q.X;
        float dy = q.Y - y;
        // Zero along the sloping edge: at the foot's far corner dx / width is 1 and dy / height is
        // 0. The scale turns this ratio into something near a distance; the sign is exact but the
        // size is approximate. Width and height must not be zero.
        float slope = (dx / width + dy / height - 1f) * MathF.Min(width, height) * 0.5f;
        return MathF.Max(MathF.Max(-dx, -dy), slope);
    }

    static void PaintMap(IconPainter p)
    {
        float Panel(Vector2 q, int i)
        {
            // Panels are 0.54 wide and start at -0.8, -0.26 and 0.28, so they join edge to edge.
            // The alternating skew tilts neighbours in opposite directions, and both are shifted
            // by the same 0.02 at the shared edge, so the folds meet.
            float x0 = -0.8f + i * 0.54f;
            float skew = i % 2 == 0 ? 0.08f : -0.08f;
            return Box(new Vector2(q.X, q.Y + (q.X - x0 - 0.27f) * skew), new Vector2(x0 + 0.27f, 0f), new Vector2(0.27f, 0.7f), 0.02f);
        }
        for (int i = 0; i < 3; i++)
        {
            // A copy for each pass: a C# for loop has one i shared by its lambdas, so one that ran
            // after the loop would see 3.
            int k = i;
            // Outline and fill are painted panel by panel, so the next panel's outline covers a
            // thin strip of the last one and draws the fold.
            p.Layer(q => Panel(q, k) - 0.04f, Color.FromHex("5C7A3A"));
            p.Layer(q => Panel(q, k), k % 2 == 0 ? Color.FromHex("F3E3B0") : Color.FromHex("E4CF8E"));
        }
        p.Layer(q => Ellipse(q, new Vector2(-0.3f, 0.2f), new Vector2(0.28f, 0.2f)), Color.FromHex("7CC36E"));
        p.Layer(q => Capsule(q, new Vector2(-0.1f, -0.3f), new Vector2(0.45f, 0.35f), 0.045f), Color.FromHex("D64545"));
        p.Layer(q => Union(Capsule(q, new Vector2(0.3f, 0.2f), new Vector2(0.55f, 0.45f), 0.05f), Capsule(q, new Vector2(0.55f, 0.2f), new Vector2(0.3f, 0.45f), 0.05f)), Color.FromHex("D64545"));
    }

    static void PaintTrophy(IconPainter p)
    {
        // The bowl is a circle cut off above y = 0.62, joined to a flat rim. The handles are
        // painted before it, so their inner halves disappear behind the cup.
        float Cup(Vector2 q) => Union(Intersect(Circle(q, new Vector2(0f, 0.45f), 0.62f), q.Y - 0.62f), Box(q, new Vector2(0f, 0.55f), new Vector2(0.62f, 0.08f)));
        p.Layer(q => MathF.Abs(Circle(q, new Vector2(-0.55f, 0.35f), 0.22f)) - 0.06f, Color.FromHex("D99A00"));
        p.Layer(q => MathF.Abs(Circle(q, new Vector2(0.55f, 0.35f), 0.22f)) - 0.06f, Color.FromHex("D99A00"));
        p.Layer(q => Cup(q) - 0.05f, Color.FromHex("A86A00"));
        p.Layer(Cup, q => Mix(Color.FromHex("FFE27A"), Color.FromHex("F2A900"), 0.6f - q.Y));
        p.Layer(q => Box(q, new Vector2(0f, -0.35f), new Vector2(0.1f, 0.25f)), Color.FromHex("D99A00"));
        p.Layer(q => Box(q, new Vector2(0f, -0.72f), new Vector2(0.45f, 0.13f), 0.06f), Color.FromHex("8A5A2B"));
        p.Layer(q => Star(q, new Vector2(0f, 0.3f), 5, 0.22f, 2.6f), Color.FromHex("FFFFFF"));
    }

    static void PaintFish(IconPainter p)
    {
        // Joins an ellipse to a tail that lies between x = -0.92 and -0.4 and flares from a half
        // height of 0.06 to about 0.53 at the far end. The ellipse begins at -0.52, so the two
        // overlap and leave no gap. The 0.7 scales the slanted edge to roughly a true distance,
        // which the outline's 0.06 growth relies on.
        float Body(Vector2 q) => Union(Ellipse(q, new Vector2(0.1f, 0f), new Vector2(0.62f, 0.4f)),
            MathF.Max(MathF.Max(-(q.X + 0.92f), q.X + 0.4f), (MathF.Abs(q.Y) - (-(q.X + 0.4f)) * 0.9f - 0.06f) * 0.7f));
        p.Layer(q => Body(q) - 0.06f, Color.FromHex("1E5C8C"));
        // The body is 0.4 high on each side of the centre, so the factor 1.2 takes the mix from
        // 0.02 at the top to 0.98 at the bottom, almost the full range.
        p.Layer(Body, q => Mix(Color.FromHex("7FD3FF"), Color.FromHex("2F8FD8"), 0.5f - q.Y * 1.2f));
        p.Layer(q => Circle(q, new Vector2(0.43f, 0.1f), 0.1f), Color.FromHex("FFFFFF"));
        p.Layer(q => Circle(q, new Vector2(0.45f, 0.1f), 0.05f), Color.FromHex("1B2330"));
        p.Layer(q => Ellipse(q, new Vector2(0f, 0.2f), new Vector2(0.25f, 0.07f)), new Color(1f, 1f, 1f, 0.5f));
    }
}

/*
 * Builds low-poly, vertex-coloured meshes in code for the home's buildings, their unbought plots,
 * and props such as the held rod, drums and waypoint. Each public method starts its own
 * MeshBuilder, adds primitives in local units and returns ToMesh, so nothing is cached here and
 * repeated calls repeat the work. HammerSign draws into a caller's builder and is shared by Site
 * and FishingSpotSite. Totem and TotemSite use their number to index LocationColours. Tilted parts
 * are wrapped in Push and Pop, which must stay paired or later pieces land in the wrong frame.
 */
using System.Numerics;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;

namespace IsleAngler.Game.Art;

/// <summary>
/// The home constructions, each built (front toward -z, foot at the origin) and as a building site
/// waiting to be bought. Low-poly vertex colour, flat shaded, one mesh per look.
/// </summary>
public static class ConstructionModels
{
    static readonly Color Stone = Palette.Hex("#B8B4AC"), StoneDark = Palette.Hex("#8F8B84");
    static readonly Color Paper = Palette.Hex("#FFF8E6"), PaperWarm = Palette.Hex("#FFE9B0");
    static readonly Color Metal = Palette.Hex("#C9CFD6"), MetalDark = Palette.Hex("#8C96A3");
    static readonly Color Rope = Palette.Hex("#D8C08A");

    /// <summary>Each location's colour, shared by its totem and its card on the map.</summary>
    public static readonly Color[] LocationColours =
    {
        Palette.Hex("#3FB6E8"), Palette.Hex("#F07AA8"), Palette.Hex("#E0533F"), Palette.Hex("#5D6B8A"),
        Palette.Hex("#E8B43C"), Palette.Hex("#F06A1F"), Palette.Hex("#5AC8B8"),
    };

    // ---- building sites ----

    /// <summary>A roped-off sandy plot with corner stakes, a stack of planks, a crate and a hammer sign.</summary>
    public static Mesh Site(float width, float depth)
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.03f, 0f), new Vector3(width, 0.06f, depth), Palette.WetSand, Palette.Sand);
        // Stakes stand 0.1 inside the plot's edge, so a width of 4 puts them at x = -1.9 and 1.9.
        // A width or depth of 0.2 would bring opposite stakes together, and anything less would
        // swap their sides.
        float hx = width * 0.5f - 0.1f, hz = depth * 0.5f - 0.1f;
        // The corners run round the rectangle in order, so neighbours differ in x or in z but not
        // in both. The rope loop below relies on that to span each side with an unrotated box.
        Vector3[] corners = { new(-hx, 0f, -hz), new(hx, 0f, -hz), new(hx, 0f, hz), new(-hx, 0f, hz) };
        foreach (var c in corners)
        {
            b.Box(c + new Vector3(0f, 0.4f, 0f), new Vector3(0.12f, 0.8f, 0.12f), Palette.WoodDark);
            b.Box(c + new Vector3(0f, 0.72f, 0f), new Vector3(0.14f, 0.1f, 0.14f), Palette.Red);
        }
        for (int i = 0; i < 4; i++)
        {
            // Each rope joins a corner to the next, and the modulo closes the loop by pairing
            // corner 3 with corner 0.
            var a = corners[i];
            var d = corners[(i + 1) % 4];
            var mid = (a + d) * 0.5f + new Vector3(0f, 0.55f, 0f);
            // Picks the rope's long axis: if the two stakes differ in x it runs along x, otherwise
            // along z. The 0.01 tolerance keeps rounding from mistaking a side along z for one
            // along x.
            var size = MathF.Abs(a.X - d.X) > 0.01f ? new Vector3(MathF.Abs(a.X - d.X), 0.04f, 0.04f) : new Vector3(0.04f, 0.04f, MathF.Abs(a.Z - d.Z));
            b.Box(mid, size, Rope);
        }
        // planks and a crate on the plot
        for (int i = 0; i < 3; i++)
            b.Box(new Vector3(-width * 0.15f, 0.12f + i * 0.1f, depth * 0.1f), new Vector3(width * 0.45f, 0.09f, 0.28f), i % 2 == 0 ? Palette.WoodLight : Palette.Wood);
        // The crate keeps its 0.5 size while its position scales with the plot. The planks end at
        // 0.075 of the width and the crate starts at 0.22 of the width minus 0.25, so the two stay
        // apart only on plots wider than about 1.73.
        b.Box(new Vector3(width * 0.22f, 0.25f, depth * 0.05f), new Vector3(0.5f, 0.5f, 0.5f), Palette.Hex("#B07C4A"), Palette.WoodLight);
        // The sign's post stands 0.05 behind the front stakes' line, with its painted side toward
        // -z, where a buyer would approach the plot.
        HammerSign(b, new Vector3(0f, 0f, -hz + 0.05f));
        return b.ToMesh("Building site");
    }

    /// <summary>The tutorial's waypoint: a ring on the ground under a floating arrow pointing down.</summary>
    public static Mesh WaypointMarker()
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 12; i++)
        {
            // Twelve steps of 30 degrees close the circle. The blocks are moved but not turned;
            // neighbours are about 0.47 apart and 0.32 wide, which leaves the ring dashed.
            float a = i * MathF.PI / 6f;
            var at = new Vector3(MathF.Cos(a) * 0.9f, 0.05f, MathF.Sin(a) * 0.9f);
            b.Box(at, new Vector3(0.32f, 0.06f, 0.32f), Palette.Gold);
        }
        // The arrow is three stacked boxes that touch exactly: the shaft spans 1.75 to 2.45 in
        // height, the wide head 1.55 to 1.75 and the narrow tip 1.35 to 1.55. Moving one without
        // the others opens a gap or an overlap.
        b.Box(new Vector3(0f, 2.1f, 0f), new Vector3(0.22f, 0.7f, 0.22f), Palette.Gold, Palette.Red);
        b.Box(new Vector3(0f, 1.65f, 0f), new Vector3(0.55f, 0.2f, 0.55f), Palette.Red);
        b.Box(new Vector3(0f, 1.45f, 0f), new Vector3(0.3f, 0.2f, 0.3f), Palette.Red);
        return b.ToMesh("Waypoint");
    }

    /// <summary>A small board on a post with a hammer painted on it.</summary>
    static void HammerSign(MeshBuilder b, Vector3 foot)
    {
        // The post is 1.1 high and centred at 0.55, so it stands on foot. Foot is a point in the
        // caller's model, and nothing is finished here: the caller still has to call ToMesh.
        b.Box(foot + new Vector3(0f, 0.55f, 0f), new Vector3(0.1f, 1.1f, 0.1f), Palette.WoodDark);
        // Board, gold panel and hammer are layered toward -z, each starting where the last one's
        // front face ends: the board's front is at -0.07, the panel's at -0.09 and the hammer's at
        // -0.11. Changing one thickness means moving the layers in front of it.
        b.Box(foot + new Vector3(0f, 1.05f, -0.04f), new Vector3(0.8f, 0.55f, 0.06f), Palette.WoodLight, Palette.WoodDark);
        b.Box(foot + new Vector3(0f, 1.05f, -0.08f), new Vector3(0.66f, 0.42f, 0.02f), Palette.Gold);
        // hammer: handle and head
        b.Box(foot + new Vector3(0.04f, 0.98f, -0.1f), new Vector3(0.07f, 0.3f, 0.02f), Palette.WoodDark);
        b.Box(foot + new Vector3(0.04f, 1.15f, -0.1f), new Vector3(0.26f, 0.1f, 0.02f), MetalDark);
    }

    /// <summary>A totem's empty stone base with its logs waiting beside it.</summary>
    public static Mesh TotemSite(int number)
    {
        var b = new MeshBuilder();
        // The same stone base as in Totem, with the same radii, height and side count, so the
        // finished totem can take the site's place without its foot changing. Keep the two calls
        // in step.
        b.Cylinder(Vector3.Zero, 0.75f, 0.65f, 0.35f, 8, StoneDark, Stone);
        b.Cylinder(new Vector3(0f, 0.35f, 0f), 0.32f, 0.3f, 0.25f, 8, Palette.WoodDark, Palette.WoodLight);
        // The number must be 0 to 6, one for each entry in LocationColours; any other value throws
        // an index error here. Adding a location means adding a colour first.
        var colour = LocationColours[number];
        b.Box(new Vector3(0f, 0.36f, -0.68f), new Vector3(0.5f, 0.14f, 0.04f), Palette.Shade(colour, 0.8f));
        // A cylinder grows upward from its base point, so the frame is turned 90 degrees to lay
        // the log down, and starting it at half its length below zero centres it on the pushed
        // point. The height of 0.14 equals the log's radius, which rests it on the ground.
        b.Push(new Vector3(0.85f, 0.14f, 0.3f), Quat.Euler(0f, 0f, 90f));
        b.Cylinder(new Vector3(0f, -0.5f, 0f), 0.14f, 0.14f, 1f, 6, Palette.Wood, Palette.WoodLight);
        b.Pop();
        // The second log lies across the first, turned a further 20 degrees. Its centre at 0.38
        // less its radius of 0.12 gives 0.26, slightly into the lower log's top at 0.28, so no gap
        // shows.
        b.Push(new Vector3(0.78f, 0.38f, 0.25f), Quat.Euler(0f, 20f, 90f));
        b.Cylinder(new Vector3(0f, -0.45f, 0f), 0.12f, 0.12f, 0.9f, 6, Palette.WoodDark, Palette.WoodLight);
        b.Pop();
        return b.ToMesh("Totem site " + number);
    }

    // ---- built looks ----

    /// <summary>A carved pole on a stone base: stacked faces, the location's colour bands and spread wings.</summary>
    public static Mesh Totem(int number)
    {
        var b = new MeshBuilder();
        // Takes the same 0 to 6 range as TotemSite and throws outside it. The number drives three
        // things: the colour, how many faces are stacked and how many dots mark the stone.
        var colour = LocationColours[number];
        var dark = Palette.Shade(colour, 0.7f);
        b.Cylinder(Vector3.Zero, 0.75f, 0.65f, 0.35f, 8, StoneDark, Stone);
        // The running height of the stack. It starts on top of the stone base and rises by one 0.8
        // block per face, and the wings and crest are placed from its final value.
        float y = 0.35f;
        // Even numbers get two faces and odd ones three, so neighbouring locations differ in
        // height. The stack ends at 1.95 for number 0 and at 2.75 for number 1.
        int faces = 2 + number % 2;
        for (int i = 0; i < faces; i++)
        {
            var wood = i % 2 == 0 ? Palette.Wood : Palette.WoodLight;
            b.Box(new Vector3(0f, y + 0.4f, 0f), new Vector3(0.7f, 0.8f, 0.7f), wood, Palette.WoodDark);
            // eyes, brow and a beak or a mouth, painted in the location's colour
            b.Box(new Vector3(-0.17f, y + 0.52f, -0.36f), new Vector3(0.16f, 0.16f, 0.04f), Palette.White);
            b.Box(new Vector3(0.17f, y + 0.52f, -0.36f), new Vector3(0.16f, 0.16f, 0.04f), Palette.White);
            // The pupils reach z = -0.395 while the whites stop at -0.38, so they show in front.
            // The two surfaces must not share a depth or they would flicker against each other.
            b.Box(new Vector3(-0.17f, y + 0.5f, -0.385f), new Vector3(0.07f, 0.09f, 0.02f), Palette.Navy);
            b.Box(new Vector3(0.17f, y + 0.5f, -0.385f), new Vector3(0.07f, 0.09f, 0.02f), Palette.Navy);
            b.Box(new Vector3(0f, y + 0.66f, -0.37f), new Vector3(0.56f, 0.07f, 0.04f), dark);
            // Faces alternate from the bottom: even ones get a gold beak that sticks out, odd ones
            // a flat red mouth. A two-face totem therefore has one of each.
            if (i % 2 == 0) b.Box(new Vector3(0f, y + 0.28f, -0.45f), new Vector3(0.18f, 0.16f, 0.2f), Palette.Gold);
            else b.Box(new Vector3(0f, y + 0.24f, -0.37f), new Vector3(0.34f, 0.08f, 0.04f), Palette.Red);
            // The band is 0.76 wide around a 0.7 block, so it shows on all four sides, and it
            // covers the seam with whatever lies below.
            b.Box(new Vector3(0f, y + 0.03f, 0f), new Vector3(0.76f, 0.08f, 0.76f), colour);
            y += 0.8f;
        }
        // wings and a round crest with the location's gem
        b.Face(colour, new Vector3(0f, y, 0.1f), new Vector3(-0.35f, y - 0.3f, 0f), new Vector3(-1.15f, y + 0.15f, 0f), new Vector3(-0.9f, y - 0.05f, 0f), new Vector3(-0.35f, y - 0.55f, 0f));
        b.Face(colour, new Vector3(0f, y, 0.1f), new Vector3(0.35f, y - 0.3f, 0f), new Vector3(1.15f, y + 0.15f, 0f), new Vector3(0.9f, y - 0.05f, 0f), new Vector3(0.35f, y - 0.55f, 0f));
        // A dark backing just behind each wing, drawn two-sided so that the wings can be seen from
        // the back as well. The 0.02 offset keeps it off the coloured front.
        b.TwoSided(dark, new Vector3(-0.35f, y - 0.3f, 0.02f), new Vector3(-1.15f, y + 0.15f, 0.02f), new Vector3(-0.35f, y - 0.55f, 0.02f));
        b.TwoSided(dark, new Vector3(0.35f, y - 0.3f, 0.02f), new Vector3(1.15f, y + 0.15f, 0.02f), new Vector3(0.35f, y - 0.55f, 0.02f));
        b.Cylinder(new Vector3(0f, y, 0f), 0.3f, 0.36f, 0.2f, 8, Palette.WoodDark, Palette.Wood);
        b.Ball(new Vector3(0f, y + 0.42f, 0f), new Vector3(0.26f, 0.3f, 0.26f), 8, 5, colour);
        b.Ball(new Vector3(0f, y + 0.46f, -0.2f), new Vector3(0.1f, 0.1f, 0.08f), 6, 4, Palette.White);
        // the location's number as dots on the stone
        for (int i = 0; i <= number; i++)
            b.Box(new Vector3(-0.06f * number + i * 0.12f, 0.2f, -0.7f), new Vector3(0.07f, 0.07f, 0.04f), colour);
        return b.ToMesh("Totem " + number);
    }

    /// <summary>The job board: a roofed board on two posts with notes pinned to it.</summary>
    public static Mesh TaskBoard()
    {
        // Depth is layered toward -z so that each painted layer pokes out past the one behind:
        // wood at -0.07, green panel at -0.095, paper at -0.11, writing at -0.12 and pins at
        // -0.125. Faces at equal depth would flicker.
        var b = new MeshBuilder();
        b.Box(new Vector3(-1.05f, 1.1f, 0f), new Vector3(0.18f, 2.2f, 0.18f), Palette.WoodDark);
        b.Box(new Vector3(1.05f, 1.1f, 0f), new Vector3(0.18f, 2.2f, 0.18f), Palette.WoodDark);
        b.Box(new Vector3(0f, 1.45f, 0f), new Vector3(2.1f, 1.3f, 0.14f), Palette.Wood);
        b.Box(new Vector3(0f, 1.45f, -0.08f), new Vector3(1.86f, 1.08f, 0.03f), Palette.Hex("#6E9E5A"));
        // One colour per note. The loop below runs to a fixed 6, so this array has to hold at
        // least that many entries.
        Color[] notes = { Paper, PaperWarm, Palette.Hex("#CFEFFF"), Paper, Palette.Hex("#FFD6E0"), PaperWarm };
        for (int i = 0; i < 6; i++)
        {
            // Lays the notes out in three columns and two rows: the remainder picks the column and
            // integer division the row. Note 4 is column 1, row 1, which gives x = 0 and height
            // 1.17.
            float x = -0.62f + (i % 3) * 0.62f, yy = 1.72f - (i / 3) * 0.55f;
            b.Box(new Vector3(x, yy, -0.1f), new Vector3(0.42f, 0.4f, 0.02f), notes[i]);
            b.Box(new Vector3(x, yy + 0.14f, -0.115f), new Vector3(0.06f, 0.06f, 0.02f), Palette.Red);
            b.Box(new Vector3(x, yy - 0.04f, -0.115f), new Vector3(0.28f, 0.03f, 0.01f), Palette.Shade(notes[i], 0.6f));
            b.Box(new Vector3(x, yy - 0.1f, -0.115f), new Vector3(0.22f, 0.03f, 0.01f), Palette.Shade(notes[i], 0.6f));
        }
        // a little gabled roof
        var inside = new Vector3(0f, 2.3f, 0f);
        // The two slopes meet along the ridge at height 2.55 and share one reference point beneath
        // them. If the roof is moved, move that point along so that it stays on the inner side of
        // both.
        b.Face(Palette.Teal, inside, new Vector3(-1.3f, 2.15f, -0.45f), new Vector3(1.3f, 2.15f, -0.45f), new Vector3(1.3f, 2.55f, 0f), new Vector3(-1.3f, 2.55f, 0f));
        b.Face(Palette.Shade(Palette.Teal, 0.8f), inside, new Vector3(-1.3f, 2.15f, 0.45f), new Vector3(1.3f, 2.15f, 0.45f), new Vector3(1.3f, 2.55f, 0f), new Vector3(-1.3f, 2.55f, 0f));
        b.Box(new Vector3(0f, 2.12f, 0f), new Vector3(2.4f, 0.06f, 0.8f), Palette.WoodDark);
        return b.ToMesh("Task board");
    }

    /// <summary>The shipwright's open shed: a boat hull on trestles under a roof, a saw and planks.</summary>
    public static Mesh ShipwrightShed()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.1f, 0f), new Vector3(4.2f, 0.2f, 3.2f), Palette.WoodDark, Palette.WoodLight);
        foreach (var (x, z) in new[] { (-1.9f, -1.4f), (1.9f, -1.4f), (-1.9f, 1.4f), (1.9f, 1.4f) })
            b.Box(new Vector3(x, 1.3f, z), new Vector3(0.2f, 2.4f, 0.2f), Palette.WoodDark);
        b.Box(new Vector3(0f, 1.2f, 1.5f), new Vector3(4f, 2f, 0.12f), Palette.Wood);
        // The reference point for four surfaces: it lies below both roof slopes and between the
        // two gable ends. The roof reaches x = 2.4 while the gables stand at 2.1, which leaves an
        // overhang of 0.3 at each end.
        var inside = new Vector3(0f, 2.8f, 0f);
        b.Face(Palette.Navy, inside, new Vector3(-2.4f, 2.5f, -1.9f), new Vector3(2.4f, 2.5f, -1.9f), new Vector3(2.4f, 3.4f, 0f), new Vector3(-2.4f, 3.4f, 0f));
        b.Face(Palette.Shade(Palette.Navy, 0.8f), inside, new Vector3(-2.4f, 2.5f, 1.9f), new Vector3(2.4f, 2.5f, 1.9f), new Vector3(2.4f, 3.4f, 0f), new Vector3(-2.4f, 3.4f, 0f));
        b.Face(Palette.Wall, inside, new Vector3(-2.1f, 2.5f, -1.5f), new Vector3(-2.1f, 2.5f, 1.5f), new Vector3(-2.1f, 3.3f, 0f));
        b.Face(Palette.Wall, inside, new Vector3(2.1f, 2.5f, -1.5f), new Vector3(2.1f, 2.5f, 1.5f), new Vector3(2.1f, 3.3f, 0f));
        // trestles and the hull upside up, half planked
        b.Box(new Vector3(-1f, 0.55f, 0f), new Vector3(0.12f, 0.7f, 1.2f), Palette.WoodDark);
        b.Box(new Vector3(1f, 0.55f, 0f), new Vector3(0.12f, 0.7f, 1.2f), Palette.WoodDark);
        // Seven cross-sections along x, from -1.6 to 1.6, later joined into one skin. Each ring
        // lists its four corners in the same order; a ring in another order would twist the hull.
        var hull = new List<Vector3[]>();
        for (int i = 0; i <= 6; i++)
        {
            float t = i / 6f, x = -1.6f + t * 3.2f;
            // Half the hull's width follows a sine arch. At t = 0 it is 0.55 * sin(0.15π), about
            // 0.25, a blunt end; near the middle it is about 0.54; at t = 1 the clamp gives
            // sin(π), about zero, a point. Without the clamp the last value would turn negative
            // and cross the sides over.
            float w = 0.55f * MathF.Sin(MathF.PI * MathF.Min(1f, 0.15f + t * 0.9f));
            hull.Add(new[] { new Vector3(x, 0.95f, -w), new Vector3(x, 0.95f, w), new Vector3(x, 1.45f, w * 1.2f), new Vector3(x, 1.45f, -w * 1.2f) });
        }
        // Colours depend on the indices passed to the callback: side 2 is light wood and the
        // others alternate between two reds along the length for a planked look. Reordering the
        // ring's corners would move the light wood to another side.
        b.Loft(hull, Palette.Red, Palette.WoodLight, (s, f) => f == 2 ? Palette.WoodLight : s % 2 == 0 ? Palette.Red : Palette.Hex("#C23A2E"));
        // saw on the back wall and a plank pile
        b.Box(new Vector3(1.2f, 1.6f, 1.42f), new Vector3(0.7f, 0.2f, 0.02f), Metal);
        b.Box(new Vector3(1.65f, 1.6f, 1.42f), new Vector3(0.2f, 0.12f, 0.03f), Palette.WoodDark);
        // This pile lies beyond the floor, whose edge is at x = -2.1, so its heights are measured
        // from the ground and not from the floor's top at 0.2.
        for (int i = 0; i < 3; i++) b.Box(new Vector3(-2.7f, 0.08f + i * 0.1f, 0.2f), new Vector3(0.3f, 0.09f, 1.8f), i % 2 == 0 ? Palette.WoodLight : Palette.Wood);
        return b.ToMesh("Shipwright shed");
    }

    /// <summary>The shop keeper's stall: a counter under a striped awning, crates of fish and a lantern.</summary>
    public static Mesh ShopStall()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.5f, -0.3f), new Vector3(2.6f, 1f, 0.9f), Palette.Wood, Palette.WoodLight);
        b.Box(new Vector3(0f, 0.5f, -0.76f), new Vector3(2.4f, 0.7f, 0.04f), Palette.WoodLight);
        // The back posts are 2.6 high and the front ones 2.4, to follow the awning as it falls
        // from 2.65 at the back to 2.3 at the front. A change to the slope needs matching posts.
        b.Box(new Vector3(-1.25f, 1.3f, 0.4f), new Vector3(0.14f, 2.6f, 0.14f), Palette.WoodDark);
        b.Box(new Vector3(1.25f, 1.3f, 0.4f), new Vector3(0.14f, 2.6f, 0.14f), Palette.WoodDark);
        b.Box(new Vector3(-1.25f, 1.2f, -0.7f), new Vector3(0.12f, 2.4f, 0.12f), Palette.WoodDark);
        b.Box(new Vector3(1.25f, 1.2f, -0.7f), new Vector3(0.12f, 2.4f, 0.12f), Palette.WoodDark);
        for (int i = 0; i < 6; i++)
        {
            // Six strips of 0.5 cover x from -1.5 to 1.5 without a gap, and odd and even strips
            // alternate in colour to make the stripes.
            float x = -1.5f + i * 0.5f;
            b.Face(i % 2 == 0 ? Palette.White : Palette.Teal, new Vector3(x + 0.25f, 2.9f, 0f),
                new Vector3(x, 2.65f, 0.55f), new Vector3(x + 0.5f, 2.65f, 0.55f), new Vector3(x + 0.5f, 2.3f, -1.15f), new Vector3(x, 2.3f, -1.15f));
        }
        // fish on the counter, crates in front
        for (int i = 0; i < 3; i++)
        {
            float x = -0.7f + i * 0.7f;
            var fish = i == 1 ? Palette.Hex("#F29A4A") : Palette.Hex("#7FB8E0");
            // The counter's top is at 1.0, so the fish are centred just above it at 1.08; the tail
            // fin below uses the same height and depth to stay attached.
            b.Ball(new Vector3(x, 1.08f, -0.35f), new Vector3(0.26f, 0.08f, 0.12f), 6, 3, fish);
            b.Face(fish, new Vector3(x + 0.2f, 1.08f, -0.35f), new Vector3(x + 0.24f, 1.08f, -0.35f), new Vector3(x + 0.38f, 1.16f, -0.35f), new Vector3(x + 0.38f, 1.0f, -0.35f));
        }
        b.Box(new Vector3(-1.7f, 0.25f, -0.9f), new Vector3(0.55f, 0.5f, 0.55f), Palette.Hex("#B07C4A"), Palette.Hex("#7FB8E0"));
        b.Box(new Vector3(1.7f, 0.2f, -0.8f), new Vector3(0.5f, 0.4f, 0.5f), Palette.Hex("#B07C4A"), Palette.Hex("#9BD36A"));
        b.Box(new Vector3(1.25f, 2.05f, -0.85f), new Vector3(0.2f, 0.26f, 0.2f), Palette.Gold);
        return b.ToMesh("Shop stall");
    }

    /// <summary>An assistant's spot by the water: a short jetty of planks with a stool and a bucket at its end, and a rod rest.</summary>
    public static Mesh FishingSpot()
    {
        // The origin is the landward end and the jetty runs toward -z. Planks are 0.38 deep and
        // placed every 0.42, which leaves gaps of 0.04 between them.
        var b = new MeshBuilder();
        for (int i = 0; i < 5; i++)
            b.Box(new Vector3(0f, 0.2f, -0.2f - i * 0.42f), new Vector3(1.5f, 0.1f, 0.38f), i % 2 == 0 ? Palette.WoodLight : Palette.Wood);
        // The end posts reach from -0.7 to 0.3, so they go below the origin and still look planted
        // where the ground falls away into water.
        b.Box(new Vector3(-0.7f, -0.2f, -1.9f), new Vector3(0.14f, 1.0f, 0.14f), Palette.WoodDark);
        b.Box(new Vector3(0.7f, -0.2f, -1.9f), new Vector3(0.14f, 1.0f, 0.14f), Palette.WoodDark);
        // The planks' top is at 0.25, which is the base height of the bucket here and the
        // underside of the box after it.
        b.Cylinder(new Vector3(0.45f, 0.25f, -1.2f), 0.2f, 0.24f, 0.35f, 8, MetalDark, Palette.Hex("#3F6E99"));
        b.Box(new Vector3(0.5f, 0.5f, -0.4f), new Vector3(0.5f, 0.5f, 0.45f), Palette.Hex("#B07C4A"), Palette.WoodLight);
        return b.ToMesh("Fishing spot");
    }

    /// <summary>A rod held out over the water with its line hanging down to a red float; origin at the hands.</summary>
    public static Mesh HeldRod()
    {
        var b = new MeshBuilder();
        // The rod points toward +z, away from the -z front of the buildings, and the tip fixes
        // everything else: the pole's length of about 2.2, its tilt, the line and the float.
        var tip = new Vector3(0f, 1.1f, 1.9f);
        var mid = tip * 0.5f;
        // The frame sits halfway along the rod with its y axis turned toward the tip. Starting the
        // cylinder half a length below that centre makes it run exactly from the hands at the
        // origin to the tip, tapering on the way.
        b.Push(mid, Quat.FromToRotation(Vector3.UnitY, Vector3.Normalize(tip)));
        b.Cylinder(new Vector3(0f, -tip.Length() * 0.5f, 0f), 0.035f, 0.018f, tip.Length(), 5, Palette.WoodDark);
        b.Pop();
        b.Box(new Vector3(0f, 0.05f, 0.1f), new Vector3(0.09f, 0.09f, 0.12f), MetalDark);
        // The 2.5 line is centred 1.25 under the tip, so it ends at the float's centre, 1.4 below
        // the hands. It is part of the mesh, so it hangs straight down only while the model is
        // kept upright.
        b.Box(tip + new Vector3(0f, -1.25f, 0f), new Vector3(0.012f, 2.5f, 0.012f), Palette.White);
        b.Ball(tip + new Vector3(0f, -2.5f, 0f), new Vector3(0.07f, 0.07f, 0.07f), 6, 4, Palette.Red);
        return b.ToMesh("Held rod");
    }

    /// <summary>One of the two party drums beside the totems: a painted barrel with a skin on top.</summary>
    public static Mesh Drum(Color band)
    {
        var b = new MeshBuilder();
        b.Cylinder(Vector3.Zero, 0.32f, 0.36f, 0.7f, 10, Palette.Wood, Palette.Hex("#F4E6C8"));
        // The barrel widens from 0.32 to 0.36, so each band has a radius of its own, a little
        // larger than the wood at that height. At 0.12 the wood measures about 0.327 and the band
        // 0.345. The shared count of 10 sides keeps their flats in line.
        b.Cylinder(new Vector3(0f, 0.12f, 0f), 0.345f, 0.35f, 0.1f, 10, band);
        b.Cylinder(new Vector3(0f, 0.52f, 0f), 0.37f, 0.37f, 0.08f, 10, band);
        return b.ToMesh("Drum");
    }

    /// <summary>Two music notes floating over the drums.</summary>
    public static Mesh MusicNotes()
    {
        var b = new MeshBuilder();
        // The pairs are the note heads' positions; stem and flag are offset from them. They start
        // just above the origin, so the height over the drums has to come from where the mesh is
        // placed.
        foreach (var (x, y) in new[] { (-0.3f, 0.2f), (0.35f, 0.45f) })
        {
            b.Ball(new Vector3(x, y, 0f), new Vector3(0.12f, 0.09f, 0.05f), 6, 3, Palette.Navy);
            b.Box(new Vector3(x + 0.1f, y + 0.28f, 0f), new Vector3(0.04f, 0.55f, 0.04f), Palette.Navy);
            b.Box(new Vector3(x + 0.2f, y + 0.52f, 0f), new Vector3(0.2f, 0.06f, 0.04f), Palette.Navy);
        }
        return b.ToMesh("Music notes");
    }

    /// <summary>A wanted sign by the water: where an assistant could fish once hired.</summary>
    public static Mesh FishingSpotSite()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.18f, -0.3f), new Vector3(1.3f, 0.1f, 0.38f), Palette.WoodLight);
        b.Box(new Vector3(0.2f, 0.28f, -0.6f), new Vector3(1.1f, 0.09f, 0.3f), Palette.Wood);
        // Reuses the plots' sign, set to the left and slightly back so that it stands clear of the
        // loose planks.
        HammerSign(b, new Vector3(-0.55f, 0f, 0.1f));
        b.Cylinder(new Vector3(0.5f, 0.22f, 0.1f), 0.2f, 0.24f, 0.35f, 8, MetalDark, Palette.Hex("#3F6E99"));
        return b.ToMesh("Fishing spot site");
    }

    /// <summary>The radio tower: a lattice mast on a hut, with a dish and a red light on top.</summary>
    public static Mesh RadioTower()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.7f, 0.6f), new Vector3(1.6f, 1.4f, 1.3f), Palette.Wall);
        // The roof's reference point, under the ridge at height 1.9 and in line with it at z =
        // 0.6, because the hut is set back from the origin.
        var inside = new Vector3(0f, 1.6f, 0.6f);
        b.Face(Palette.Roof, inside, new Vector3(-1f, 1.4f, -0.15f), new Vector3(1f, 1.4f, -0.15f), new Vector3(1f, 1.9f, 0.6f), new Vector3(-1f, 1.9f, 0.6f));
        b.Face(Palette.RoofDark, inside, new Vector3(-1f, 1.4f, 1.35f), new Vector3(1f, 1.4f, 1.35f), new Vector3(1f, 1.9f, 0.6f), new Vector3(-1f, 1.9f, 0.6f));
        b.Box(new Vector3(0f, 0.55f, -0.07f), new Vector3(0.5f, 1.0f, 0.04f), Palette.Door);
        b.Box(new Vector3(0.55f, 0.95f, -0.07f), new Vector3(0.35f, 0.35f, 0.04f), Palette.Hex("#8FD3F0"));
        // three legs leaning in, joined by cross braces
        const float H = 6.5f;
        Vector3[] feet = { new(-0.9f, 0f, -0.9f), new(0.9f, 0f, -0.9f), new(0f, 0f, 0.7f) };
        // The legs meet here, slightly behind the front pair's feet. The aerial, the light and the
        // dish take their height from H, so they follow if the mast is made taller.
        var top = new Vector3(0f, H, -0.35f);
        foreach (var f in feet)
        {
            var mid = (f + top) * 0.5f;
            var dir = Vector3.Normalize(top - f);
            // Each leg is a box as long as the distance from foot to top, turned from upright to
            // that direction. A box is centred on its position, so placing it at the midpoint
            // makes it reach both ends without the offset a cylinder needs.
            b.Push(mid, Quat.FromToRotation(Vector3.UnitY, dir));
            b.Box(Vector3.Zero, new Vector3(0.12f, Vector3.Distance(f, top), 0.12f), Palette.Red);
            b.Pop();
        }
        for (int k = 1; k < 6; k++)
        {
            // Dividing by 6.5, the same value as H, puts the braces at heights of exactly 1 to 5.
            // If H changes, this divisor has to change too or the spacing shifts.
            float t = k / 6.5f;
            var p0 = Vector3.Lerp(feet[0], top, t);
            var p1 = Vector3.Lerp(feet[1], top, t);
            // The braces join the two front legs. Those feet share the same height and z, so each
            // brace runs along x and needs no rotation; its length shrinks from about 1.52 at the
            // bottom to 0.42 at the top.
            b.Box((p0 + p1) * 0.5f, new Vector3(Vector3.Distance(p0, p1), 0.07f, 0.07f), k % 2 == 0 ? Palette.Red : Palette.White);
        }
        b.Cylinder(top, 0.05f, 0.03f, 1.2f, 5, MetalDark);
        b.Ball(top + new Vector3(0f, 1.25f, 0f), new Vector3(0.14f, 0.14f, 0.14f), 6, 4, Palette.Hex("#FF4040"));
        // dish facing the sea
        b.Push(new Vector3(0f, H - 1.2f, -0.6f), Quat.Euler(-20f, 0f, 0f));
        b.Cylinder(new Vector3(0f, 0f, 0f), 0.55f, 0.15f, 0.2f, 10, Metal, MetalDark);
        b.Pop();
        return b.ToMesh("Radio tower");
    }

    /// <summary>The pet sanctuary: a fenced lawn with a kennel, bowls and a bone.</summary>
    public static Mesh PetSanctuary()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.03f, 0f), new Vector3(4f, 0.06f, 3.4f), Palette.GrassDark, Palette.Hex("#93D46E"));
        // picket fence, open at the front
        for (int i = 0; i <= 8; i++)
        {
            float x = -2f + i * 0.5f;
            b.Box(new Vector3(x, 0.4f, 1.7f), new Vector3(0.12f, 0.8f, 0.08f), Palette.White);
            // Leaves out pickets 3, 4 and 5, which opens the front between x = -1 and 1. The two
            // short front rails further down end at the same places, so a wider gate needs both
            // changed.
            if (i <= 2 || i >= 6) b.Box(new Vector3(x, 0.4f, -1.7f), new Vector3(0.12f, 0.8f, 0.08f), Palette.White);
        }
        for (int i = 0; i <= 6; i++)
        {
            // Six steps of 0.567 cover the 3.4 depth from -1.7 to about 1.7, so the end pickets
            // meet the corners of the front and back rows.
            float z = -1.7f + i * 0.567f;
            b.Box(new Vector3(-2f, 0.4f, z), new Vector3(0.08f, 0.8f, 0.12f), Palette.White);
            b.Box(new Vector3(2f, 0.4f, z), new Vector3(0.08f, 0.8f, 0.12f), Palette.White);
        }
        b.Box(new Vector3(0f, 0.55f, 1.7f), new Vector3(4f, 0.08f, 0.05f), Palette.White);
        b.Box(new Vector3(-2f, 0.55f, 0f), new Vector3(0.05f, 0.08f, 3.4f), Palette.White);
        b.Box(new Vector3(2f, 0.55f, 0f), new Vector3(0.05f, 0.08f, 3.4f), Palette.White);
        b.Box(new Vector3(-1.5f, 0.55f, -1.7f), new Vector3(1f, 0.08f, 0.05f), Palette.White);
        b.Box(new Vector3(1.5f, 0.55f, -1.7f), new Vector3(1f, 0.08f, 0.05f), Palette.White);
        // kennel
        b.Box(new Vector3(0.8f, 0.5f, 0.8f), new Vector3(1.2f, 0.9f, 1.1f), Palette.Hex("#E8A85A"));
        // The kennel's ridge runs front to back at x = 0.8, unlike the other roofs here, whose
        // ridges run along x. This point lies beneath it, between the two slopes.
        var inside = new Vector3(0.8f, 1.1f, 0.8f);
        b.Face(Palette.Roof, inside, new Vector3(0.1f, 0.95f, 0.2f), new Vector3(0.1f, 0.95f, 1.4f), new Vector3(0.8f, 1.45f, 1.4f), new Vector3(0.8f, 1.45f, 0.2f));
        b.Face(Palette.RoofDark, inside, new Vector3(1.5f, 0.95f, 0.2f), new Vector3(1.5f, 0.95f, 1.4f), new Vector3(0.8f, 1.45f, 1.4f), new Vector3(0.8f, 1.45f, 0.2f));
        b.Box(new Vector3(0.8f, 0.4f, 0.24f), new Vector3(0.5f, 0.55f, 0.03f), Palette.Hex("#4A3020"));
        // bowls and a bone
        b.Cylinder(new Vector3(-0.8f, 0.06f, 0.3f), 0.28f, 0.22f, 0.14f, 8, Palette.Red, Palette.Hex("#A0522D"));
        b.Cylinder(new Vector3(-1.3f, 0.06f, 0.7f), 0.26f, 0.2f, 0.12f, 8, Palette.Shirt, Palette.Hex("#9FD8FF"));
        b.Box(new Vector3(-0.6f, 0.1f, -0.6f), new Vector3(0.5f, 0.08f, 0.1f), Palette.White);
        b.Ball(new Vector3(-0.85f, 0.1f, -0.6f), new Vector3(0.08f, 0.08f, 0.1f), 5, 3, Palette.White);
        b.Ball(new Vector3(-0.35f, 0.1f, -0.6f), new Vector3(0.08f, 0.08f, 0.1f), 5, 3, Palette.White);
        // paw sign at the gate
        b.Box(new Vector3(-1.1f, 0.9f, -1.75f), new Vector3(0.6f, 0.45f, 0.05f), Palette.WoodLight, Palette.WoodDark);
        b.Ball(new Vector3(-1.1f, 0.86f, -1.79f), new Vector3(0.1f, 0.08f, 0.02f), 6, 3, Palette.WoodDark);
        // The toes sit at x = -1.22, -1.1 and -0.98, centred over the pad, and share its depth in
        // front of the board.
        for (int i = 0; i < 3; i++) b.Ball(new Vector3(-1.22f + i * 0.12f, 1.0f, -1.79f), new Vector3(0.04f, 0.04f, 0.02f), 5, 3, Palette.WoodDark);
        return b.ToMesh("Pet sanctuary");
    }

    /// <summary>The voyage gate at the dock: two painted posts under a banner, a flag and coiled ropes.</summary>
    public static Mesh VoyageGate()
    {
        var b = new MeshBuilder();
        // The posts stand apart along z, so the way through runs along x, and the banner is
        // painted on its -x side. Turn the model accordingly when placing it, since the other
        // buildings face -z.
        b.Cylinder(new Vector3(0f, 0f, -1.35f), 0.2f, 0.18f, 3.2f, 8, Palette.Navy, Palette.Gold);
        b.Cylinder(new Vector3(0f, 0f, 1.35f), 0.2f, 0.18f, 3.2f, 8, Palette.Navy, Palette.Gold);
        b.Box(new Vector3(0f, 3.0f, 0f), new Vector3(0.3f, 0.6f, 3.2f), Palette.White, Palette.Gold);
        b.Box(new Vector3(-0.16f, 3.0f, 0f), new Vector3(0.04f, 0.42f, 2.8f), Palette.Shirt);
        // a compass rose on the banner
        b.Ball(new Vector3(-0.19f, 3.0f, 0f), new Vector3(0.03f, 0.18f, 0.18f), 8, 3, Palette.Gold);
        b.Cylinder(new Vector3(0f, 3.2f, 1.35f), 0.05f, 0.04f, 1.6f, 5, Palette.WoodDark);
        // The flag is a single flat triangle, so it is made two-sided to be visible from both
        // directions. It hangs from the pole, which starts on top of the post at 3.2.
        b.TwoSided(Palette.Red, new Vector3(0f, 4.7f, 1.35f), new Vector3(0f, 4.2f, 1.35f), new Vector3(0f, 4.45f, 2.25f));
        b.Cylinder(new Vector3(0.5f, 0f, -1.6f), 0.3f, 0.3f, 0.22f, 10, Rope);
        b.Cylinder(new Vector3(0.5f, 0.22f, -1.6f), 0.2f, 0.2f, 0.12f, 10, Palette.Shade(Rope, 0.85f));
        return b.ToMesh("Voyage gate");
    }
}

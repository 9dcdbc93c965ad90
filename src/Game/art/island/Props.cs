/*
 * Builds scenery from cylinders, balls, boxes and faces added to the caller's MeshBuilder; the
 * geometry left in the builder is the only result. The methods do not depend on one another and
 * share no state here. Some push a transform at the foot and work in local coordinates, and must
 * pop it before returning or later pieces would land in the wrong frame. The others work straight
 * from the point passed in. Boxes are placed by their centre and cylinders by the centre of their
 * base, which the height sums rely on.
 */
using System.Numerics;
using IsleAngler.Engine.Maths;

namespace IsleAngler.Game.Art.Island;

/// <summary>Low-poly scenery pieces, each added to a builder at a point on the ground.</summary>
public static class Props
{
    /// <summary>
    /// The trunk ends at (0, height, lean) in the palm's own frame, so yaw picks the direction it
    /// leans.
    /// </summary>
    public static void Palm(MeshBuilder b, Vector3 foot, float height, float lean, float yaw)
    {
        b.Push(foot, Quat.Euler(0f, yaw, 0f));
        int segs = 4;
        Vector3 p = Vector3.Zero;
        float r = 0.22f;
        for (int i = 0; i < segs; i++)
        {
            float t = (i + 1f) / segs;
            // The offset grows with t squared, so the trunk starts nearly upright and bends more
            // towards the top: with lean 1 the four joints sit at 0.0625, 0.25, 0.5625 and 1.
            var next = new Vector3(0f, height * t, lean * t * t);
            var q = Quat.FromToRotation(Vector3.UnitY, next - p);
            b.Push(p, q);
            float len = Vector3.Distance(p, next);
            // The extra 2% of length runs each piece into the next and hides cracks at the bends.
            // The top radius equals the next piece's bottom radius; after four pieces 0.22 has
            // shrunk to about 0.115.
            b.Cylinder(Vector3.Zero, r, r * 0.85f, len * 1.02f, 5, i % 2 == 0 ? Palette.Trunk : Palette.Shade(Palette.Trunk, 0.88f));
            b.Pop();
            p = next;
            r *= 0.85f;
        }
        for (int k = 0; k < 7; k++)
        {
            float a = k * MathF.PI * 2f / 7f + 0.3f;
            var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            var side = new Vector3(-dir.Z, 0f, dir.X) * 0.32f;
            // p still holds the trunk top, so the crown follows the lean. With mid raised and tip
            // dropped, the side corners stand about 0.54 above the line from p to tip, folding
            // each frond into a V.
            var mid = p + dir * 1.1f + new Vector3(0f, 0.25f, 0f);
            var tip = p + dir * 2.1f + new Vector3(0f, -0.55f, 0f);
            Color leaf = k % 2 == 0 ? Palette.Leaf : Palette.LeafDark;
            b.TwoSided(leaf, p, mid - side, tip);
            b.TwoSided(Palette.Shade(leaf, 0.9f), p, tip, mid + side);
        }
        b.Ball(p + new Vector3(0.12f, -0.12f, 0f), new Vector3(0.12f), 5, 3, Palette.Hex("#7A5A2E")); // coconuts
        b.Ball(p + new Vector3(-0.1f, -0.14f, 0.08f), new Vector3(0.12f), 5, 3, Palette.Hex("#6A4C26"));
        b.Pop();
    }

    /// <summary>
    /// Without a yaw, the smaller ball sits towards +x on each bush; its 0.1 offset in z does not
    /// scale with size.
    /// </summary>
    public static void Bush(MeshBuilder b, Vector3 foot, float size, Color colour)
    {
        b.Ball(foot + new Vector3(0f, size * 0.45f, 0f), new Vector3(size * 0.7f, size * 0.55f, size * 0.7f), 6, 4, colour);
        b.Ball(foot + new Vector3(size * 0.45f, size * 0.3f, 0.1f), new Vector3(size * 0.45f, size * 0.38f, size * 0.45f), 5, 3, Palette.Shade(colour, 0.9f));
    }

    /// <summary>
    /// The yaw turns both lumps together, so rocks of one size can still look different.
    /// </summary>
    public static void Rock(MeshBuilder b, Vector3 foot, Vector3 size, float yaw)
    {
        b.Push(foot, Quat.Euler(0f, yaw, 0f));
        b.Ball(new Vector3(0f, size.Y * 0.35f, 0f), size * 0.5f, 6, 3, Palette.Rock);
        b.Ball(new Vector3(size.X * 0.35f, size.Y * 0.15f, size.Z * 0.2f), size * 0.28f, 5, 3, Palette.RockDark);
        b.Pop();
    }

    /// <summary>
    /// The parts overlap in height so that no gap shows: stem 0 to 0.24, petals 0.235 to 0.285,
    /// centre 0.275 to 0.305.
    /// </summary>
    public static void Flower(MeshBuilder b, Vector3 foot, Color petal)
    {
        b.Box(foot + new Vector3(0f, 0.12f, 0f), new Vector3(0.03f, 0.24f, 0.03f), Palette.LeafDark);
        b.Box(foot + new Vector3(0f, 0.26f, 0f), new Vector3(0.16f, 0.05f, 0.16f), petal, petal);
        b.Box(foot + new Vector3(0f, 0.29f, 0f), new Vector3(0.06f, 0.03f, 0.06f), Palette.Gold);
    }

    /// <summary>A wooden pier along +x from its land end: planks on a frame, posts and a mooring bollard.</summary>
    public static void Dock(MeshBuilder b, Vector3 landEnd, float length, float width, float deckHeight)
    {
        // Rounds down, and the planks then share the full length: 5 gives 11 planks at a pitch of
        // about 0.455, each 0.418 wide. Below 0.45 the count is 0 and the loop, with its division,
        // is not entered.
        int planks = (int)(length / 0.45f);
        for (int i = 0; i < planks; i++)
        {
            float x = landEnd.X + (i + 0.5f) * length / planks;
            Color c = i % 3 == 0 ? Palette.WoodLight : i % 3 == 1 ? Palette.Wood : Palette.Shade(Palette.WoodLight, 0.93f);
            // Heights come from deckHeight alone and landEnd.Y is not read; centring the 0.1 thick
            // plank 0.05 lower puts its top at deckHeight.
            b.Box(new Vector3(x, deckHeight - 0.05f, landEnd.Z), new Vector3(length / planks * 0.92f, 0.1f, width), Palette.WoodDark, c);
        }
        b.Box(new Vector3(landEnd.X + length * 0.5f, deckHeight - 0.15f, landEnd.Z - width * 0.42f), new Vector3(length, 0.12f, 0.12f), Palette.WoodDark);
        b.Box(new Vector3(landEnd.X + length * 0.5f, deckHeight - 0.15f, landEnd.Z + width * 0.42f), new Vector3(length, 0.12f, 0.12f), Palette.WoodDark);
        for (int i = 0; i <= 4; i++)
        {
            // Five pairs of posts, the outer ones 0.3 in from each end: a length of 6 gives
            // offsets 0.3, 1.65, 3, 4.35 and 5.7.
            float x = landEnd.X + 0.3f + i * (length - 0.6f) / 4f;
            foreach (float side in new[] { -1f, 1f })
                b.Cylinder(new Vector3(x, -2.2f, landEnd.Z + side * width * 0.5f), 0.13f, 0.12f, deckHeight + 2.45f, 6, Palette.WoodDark);
        }
        b.Cylinder(new Vector3(landEnd.X + length - 0.35f, deckHeight, landEnd.Z + width * 0.3f), 0.1f, 0.12f, 0.22f, 6, Palette.Hex("#5B5B66"));
        b.Cylinder(new Vector3(landEnd.X + length - 0.35f, deckHeight + 0.22f, landEnd.Z + width * 0.3f), 0.16f, 0.16f, 0.06f, 6, Palette.Hex("#5B5B66"));
    }

    /// <summary>The shop: a hut with a red roof, a door facing -z, windows, an awning and a fish sign.</summary>
    public static void ShopHut(MeshBuilder b, Vector3 foot)
    {
        // Only a position is pushed, so the hut's front stays at -z of the builder's current
        // frame.
        b.Push(foot);
        b.Box(new Vector3(0f, 0.15f, 0f), new Vector3(4.6f, 0.3f, 4.0f), Palette.WoodDark, Palette.Wood); // floor
        // Spans y 0.3 to 2.7: the walls stand on the floor's top and end under the roof slopes,
        // whose eaves hang down to 2.6 and 0.5 out on each side.
        b.Box(new Vector3(0f, 1.5f, 0f), new Vector3(4.2f, 2.4f, 3.6f), Palette.Wall);
        b.Box(new Vector3(-2.1f, 1.5f, -1.8f), new Vector3(0.2f, 2.5f, 0.2f), Palette.WoodDark);
        b.Box(new Vector3(2.1f, 1.5f, -1.8f), new Vector3(0.2f, 2.5f, 0.2f), Palette.WoodDark);
        b.Box(new Vector3(-2.1f, 1.5f, 1.8f), new Vector3(0.2f, 2.5f, 0.2f), Palette.WoodDark);
        b.Box(new Vector3(2.1f, 1.5f, 1.8f), new Vector3(0.2f, 2.5f, 0.2f), Palette.WoodDark);
        // roof: a pyramid over the walls
        var apex = new Vector3(0f, 4.1f, 0f);
        var r0 = new Vector3(-2.6f, 2.6f, -2.3f);
        var r1 = new Vector3(2.6f, 2.6f, -2.3f);
        var r2 = new Vector3(2.6f, 2.6f, 2.3f);
        var r3 = new Vector3(-2.6f, 2.6f, 2.3f);
        var inside = new Vector3(0f, 3f, 0f);
        b.Face(Palette.Roof, inside, r0, r1, apex);
        b.Face(Palette.RoofDark, inside, r1, r2, apex);
        b.Face(Palette.Roof, inside, r2, r3, apex);
        b.Face(Palette.RoofDark, inside, r3, r0, apex);
        b.Face(Palette.WoodDark, inside + new Vector3(0f, 1f, 0f), r0, r1, r2, r3);
        // door and windows on the front
        b.Box(new Vector3(0f, 1.15f, -1.82f), new Vector3(1.0f, 1.7f, 0.06f), Palette.Door);
        // Details on the front are stepped in z so that coplanar faces do not flicker: wall at
        // -1.8, door at -1.85, knob at -1.88.
        b.Box(new Vector3(0.35f, 1.1f, -1.86f), new Vector3(0.08f, 0.08f, 0.04f), Palette.Gold);
        b.Box(new Vector3(-1.45f, 1.7f, -1.82f), new Vector3(0.8f, 0.7f, 0.06f), Palette.Hex("#8FD3F0"), Palette.WoodDark);
        b.Box(new Vector3(1.45f, 1.7f, -1.82f), new Vector3(0.8f, 0.7f, 0.06f), Palette.Hex("#8FD3F0"), Palette.WoodDark);
        // striped awning over the door
        for (int i = 0; i < 4; i++)
        {
            float x = -0.9f + i * 0.6f;
            b.Face(i % 2 == 0 ? Palette.White : Palette.Red, new Vector3(x + 0.3f, 2.6f, -1.6f),
                new Vector3(x, 2.45f, -1.85f), new Vector3(x + 0.6f, 2.45f, -1.85f),
                new Vector3(x + 0.6f, 2.05f, -2.55f), new Vector3(x, 2.05f, -2.55f));
        }
        // sign board with a fish
        b.Box(new Vector3(0f, 3.0f, -2.05f), new Vector3(1.6f, 0.55f, 0.08f), Palette.WoodLight, Palette.WoodDark);
        // The fish lies at z -2.1, just 0.01 in front of the board's face at -2.09, so the two
        // must move together.
        b.Face(Palette.Hex("#3C8DC9"), new Vector3(0f, 3.0f, -1.9f), new Vector3(-0.45f, 3.0f, -2.1f), new Vector3(0.15f, 3.15f, -2.1f), new Vector3(0.35f, 3.0f, -2.1f), new Vector3(0.15f, 2.85f, -2.1f));
        b.Face(Palette.Hex("#3C8DC9"), new Vector3(0f, 3.0f, -1.9f), new Vector3(0.35f, 3.0f, -2.1f), new Vector3(0.6f, 3.17f, -2.1f), new Vector3(0.6f, 2.83f, -2.1f));
        b.Pop();
    }

    /// <summary>The shipyard corner by the dock: a round wooden pad, a post with a little boat on top and a few planks.</summary>
    public static void Shipyard(MeshBuilder b, Vector3 foot)
    {
        b.Cylinder(foot, 1.5f, 1.5f, 0.12f, 10, Palette.WoodDark, Palette.WoodLight);
        b.Cylinder(foot + new Vector3(0f, 0.12f, 0f), 1.25f, 1.25f, 0.02f, 10, Palette.Hex("#E8B04A"));
        b.Box(foot + new Vector3(-1.9f, 0.9f, 0.6f), new Vector3(0.14f, 1.8f, 0.14f), Palette.WoodDark);
        // The board's front is at z 0.56 from the foot and the boat is drawn at 0.55; moving the
        // board alone could bury the drawing.
        b.Box(foot + new Vector3(-1.9f, 1.7f, 0.6f), new Vector3(1.1f, 0.6f, 0.08f), Palette.WoodLight, Palette.WoodDark);
        // a tiny sailing boat painted on the sign
        b.Face(Palette.Red, foot + new Vector3(-1.9f, 1.6f, 0.8f), foot + new Vector3(-2.25f, 1.58f, 0.55f), foot + new Vector3(-1.55f, 1.58f, 0.55f), foot + new Vector3(-1.65f, 1.48f, 0.55f), foot + new Vector3(-2.15f, 1.48f, 0.55f));
        b.Face(Palette.White, foot + new Vector3(-1.9f, 1.6f, 0.8f), foot + new Vector3(-1.9f, 1.6f, 0.55f), foot + new Vector3(-1.9f, 1.92f, 0.55f), foot + new Vector3(-1.62f, 1.62f, 0.55f));
        b.Box(foot + new Vector3(1.7f, 0.1f, -0.9f), new Vector3(1.4f, 0.12f, 0.3f), Palette.Wood);
        b.Box(foot + new Vector3(1.6f, 0.22f, -0.6f), new Vector3(1.3f, 0.12f, 0.3f), Palette.WoodLight);
        b.Box(foot + new Vector3(1.9f, 0.2f, 0.4f), new Vector3(0.5f, 0.4f, 0.5f), Palette.Hex("#B07C4A"), Palette.WoodLight); // crate
    }
}

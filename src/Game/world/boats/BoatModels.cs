/*
 * Builds a boat as a small object tree: a root with BoatComponents, a hull mesh, one mesh per
 * sail, and empty transforms for the player and pet seats. Build picks a builder by id; the
 * builder fills the hull's MeshBuilder, hangs its sails on the root and returns its deck height in
 * unscaled model units. Build then makes the hull mesh and places the seats from that height. Mesh
 * data takes ModelScale from the builder's base matrix, while transform positions are multiplied
 * by hand. Two static fields carry the mast top and a special pet seat back to Build, so one boat
 * must be finished before another is begun.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;
using IsleAngler.Game.Art;
using static IsleAngler.Game.Art.HullShapes;

namespace IsleAngler.Game.World.Boats;

/// <summary>One procedurally built model per catalogue boat, each with its own hull and sails.</summary>
public static class BoatModels
{
    /// <summary>Hips of the seated avatar rest this far above the deck.</summary>
    const float SeatAboveDeck = 0.1f;

    /// <summary>The boats are modelled at this share of their drawn size (geometry is scaled, transforms are not).</summary>
    public const float ModelScale = 1.3f;

    /// <summary>
    /// The scale is pushed once and stays at the bottom of the stack, so later pushes nest inside
    /// it. A boat method must pop exactly what it pushed, or the parts that follow lose this scale
    /// or inherit a stray offset.
    /// </summary>
    static MeshBuilder NewBuilder() => new MeshBuilder().Push(Vector3.Zero, null, new Vector3(ModelScale));

    /// <summary>
    /// DragonBoat has no case of its own in Build and is reached through the default branch. A new
    /// id needs a case there as well, or it yields a dragon boat under the new name.
    /// </summary>
    public static readonly string[] Ids = { "Raft", "Canoe", "Dinghy", "Sloop", "Catamaran", "Junk", "Clipper", "DragonBoat" };

    /// <summary>
    /// The root, its component and boatId must be in place before the switch, because Sail parents
    /// its objects to c.transform and puts boatId into the mesh names while the boat method is
    /// still running.
    /// </summary>
    public static BoatComponents Build(string boatId, Transform parent)
    {
        var root = new GameObject(boatId);
        root.transform.SetParent(parent, false);
        var c = root.AddComponent<BoatComponents>();
        c.boatId = boatId;
        var hull = NewBuilder();
        float deck;
        // Both fields still hold the previous boat's values. Mast keeps a value that is already
        // set and only Junk writes a pet seat, so without this reset a raft built after a junk
        // would take over the junk's perch and stern seat.
        _mastTop = null;
        _petSeat = null;
        switch (boatId)
        {
            case "Raft": deck = Raft(hull, c); break;
            case "Canoe": deck = Canoe(hull, c); break;
            case "Dinghy": deck = Dinghy(hull, c); break;
            case "Sloop": deck = Sloop(hull, c); break;
            case "Catamaran": deck = Catamaran(hull, c); break;
            case "Junk": deck = Junk(hull, c); break;
            case "Clipper": deck = Clipper(hull, c); break;
            // An id without a case lands here too; the root and boatId still carry the id that was
            // passed in.
            default: deck = DragonBoat(hull, c); break;
        }
        ArtKit.MeshObject("Hull", root.transform, hull.ToMesh(boatId + " hull"));
        // Seats are transforms, which the builder's scale does not reach. For the Raft, 0.14 * 1.3
        // gives 0.182, and SeatAboveDeck then puts the hips at 0.282.
        deck *= ModelScale;
        var seat = ArtKit.Empty("PlayerSeat", root.transform, new Vector3(0f, deck + SeatAboveDeck, -0.45f));
        c.playerSeat = seat.transform;
        c.playerSeatPositionNotFishing = seat.transform.localPosition;
        // Fishing moves the seat forward by 0.45, which cancels the -0.45 above and brings the
        // player to z = 0.
        c.playerSeatPositionFishing = seat.transform.localPosition + new Vector3(0f, 0f, 0.45f);
        // a bird perches on the top of the main mast, any other pet sits behind the player at its right, both in the camera's view
        var perch = _mastTop.HasValue ? _mastTop.Value * ModelScale : new Vector3(0f, deck + 2f, 0.25f);
        c.petSeatBird = ArtKit.Empty("PetSeatBird", root.transform, perch).transform;
        // Both choices are in drawn size here: _petSeat is scaled by the boat that sets it, deck
        // was scaled above, and the two constant offsets take no ModelScale.
        c.petSeatNonBird = ArtKit.Empty("PetSeatNonBird", root.transform, _petSeat ?? new Vector3(PetSeatAside, deck, PetSeatBehind)).transform;
        return c;
    }

    /// <summary>Where a pet sits behind the player, toward the stern.</summary>
    const float PetSeatBehind = -1.1f, PetSeatAside = 0.35f;

    // the top of the first mast of the boat being built, where a bird perches
    static Vector3? _mastTop;
    // a boat whose stern is built up seats its pet up there instead
    static Vector3? _petSeat;

    static void Mast(MeshBuilder b, Vector3 foot, float height, float radius, Color wood)
    {
        // The first mast of a build wins, so the order of Mast calls picks the perch: Junk's comes
        // from the mast at z = 0.2, Clipper's from the one at z = 1.0. The value stays in model
        // units until Build scales it.
        _mastTop ??= foot + new Vector3(0f, height, 0f);
        // The class name is needed: a bare Mast call would bind to this method and recurse without
        // end.
        HullShapes.Mast(b, foot, height, radius, wood);
    }

    /// <summary>
    /// The cloth is modelled relative to the mast foot and the object's origin is put on that foot,
    /// so a yaw of the transform swings the sail about its mast. Pass the same foot as to Mast, or
    /// the two come apart. A second call with main true would replace c.sail; extra sails go into
    /// additionalSails instead.
    /// </summary>
    static Transform Sail(BoatComponents c, string name, Vector3 mastFoot, MeshBuilder cloth, bool main = true)
    {
        var go = ArtKit.MeshObject(name, c.transform, cloth.ToMesh(c.boatId + " " + name));
        // The cloth already has its scale from NewBuilder, but this position is outside the mesh
        // and needs the factor itself.
        go.transform.localPosition = mastFoot * ModelScale;
        if (main) c.sail = go.transform;
        else c.additionalSails.Add(go.transform);
        return go.transform;
    }

    // ---- the eight boats ----

    static float Raft(MeshBuilder b, BoatComponents c)
    {
        // The log centres lie at deck - 0.16 = -0.04 and the radius is 0.18, so the log tops reach
        // 0.14. That is why the method returns deck + 0.02.
        float deck = 0.12f;
        for (int i = 0; i < 5; i++)
        {
            // Five logs run from x = -0.72 to 0.72. The step of 0.36 is twice the radius, so
            // neighbours just touch.
            float x = -0.72f + i * 0.36f;
            b.Push(new Vector3(x, deck - 0.16f, 0f), Quat.Euler(90f, 0f, 0f));
            // The push lays the cylinder's Y axis along the boat, so a start of -1.15 and a length
            // of 2.3 centre it on z = 0. Odd logs start 0.08 further back and are 0.16 longer:
            // still centred, but with uneven ends.
            b.Cylinder(new Vector3(0f, -1.15f - (i % 2) * 0.08f, 0f), 0.18f, 0.18f, 2.3f + (i % 2) * 0.16f, 6, i % 2 == 0 ? Palette.Wood : Palette.WoodLight, Palette.WoodDark, 0.3f);
            b.Pop();
        }
        b.Box(new Vector3(0f, deck + 0.04f, 0.75f), new Vector3(1.8f, 0.07f, 0.16f), Palette.WoodDark);
        b.Box(new Vector3(0f, deck + 0.04f, -0.8f), new Vector3(1.8f, 0.07f, 0.16f), Palette.WoodDark);
        Mast(b, new Vector3(0f, deck, 0.35f), 1.9f, 0.06f, Palette.WoodDark);
        var sail = NewBuilder();
        SquareSail(sail, 1.3f, 1.15f, 0.55f, 0.12f, Palette.Canvas, Palette.WoodDark);
        // A 0.3 by 0.3 patch, given in the sail's own space. It belongs to the sail's mesh, so it
        // swings with the cloth.
        sail.TwoSided(Palette.Hex("#E0C9A0"), new Vector3(0.15f, 1.0f, 0.13f), new Vector3(0.45f, 1.0f, 0.13f), new Vector3(0.45f, 1.3f, 0.13f), new Vector3(0.15f, 1.3f, 0.13f));
        Sail(c, "Sail", new Vector3(0f, deck, 0.35f), sail).localRotation = Quaternion.Identity;
        // Raft and Clipper, the two boats with square sails, set this value; the other six leave
        // the component's own.
        c.scaleSailRotation = 0.6f;
        return deck + 0.02f;
    }

    static float Canoe(MeshBuilder b, BoatComponents c)
    {
        var s = new HullSpec
        {
            length = 3.3f, beam = 0.75f, depth = 0.42f, deckHeight = 0.16f, bowRise = 0.22f, sternRise = 0.16f,
            sternWidth = 0f, rocker = 0.1f, sections = 10,
            hull = Palette.Hex("#B5653A"), stripe = Palette.Hex("#F0D060"), deck = Palette.Hex("#8C4A28"),
        };
        Hull(b, s);
        // outrigger float and its two arms on the left
        b.Push(new Vector3(-1.15f, 0.0f, 0f), Quat.Euler(90f, 0f, 0f));
        b.Cylinder(new Vector3(0f, -1.0f, 0f), 0.11f, 0.11f, 2.0f, 6, Palette.WoodLight, Palette.WoodDark);
        b.Pop();
        // Each arm is 1.1 wide around x = -0.62, so it spans -1.17 to -0.07 and ties the float at
        // -1.15 to the hull, whose half beam is 0.375.
        b.Box(new Vector3(-0.62f, 0.2f, 0.55f), new Vector3(1.1f, 0.06f, 0.08f), Palette.WoodDark);
        b.Box(new Vector3(-0.62f, 0.2f, -0.55f), new Vector3(1.1f, 0.06f, 0.08f), Palette.WoodDark);
        Mast(b, new Vector3(0f, s.deckHeight, 0.5f), 1.5f, 0.045f, Palette.WoodDark);
        // crab-claw sail: two curved spars and the cloth between
        var sail = NewBuilder();
        var foot = new Vector3(0f, 0.1f, 0.15f);
        var top = new Vector3(0f, 1.9f, -0.55f);
        var back = new Vector3(0f, 0.75f, -1.25f);
        // The midpoint of top and back would be y = 1.325, z = -0.9. This point lies nearer the
        // foot, which notches the rear edge. Both triangles share the edge from foot to mid, so
        // moving it opens no gap.
        var mid = new Vector3(0f, 1.2f, -0.75f);
        sail.TwoSided(Palette.Hex("#F2A65A"), foot, top, mid);
        sail.TwoSided(Palette.Hex("#E8894A"), foot, mid, back);
        Sail(c, "Sail", new Vector3(0f, s.deckHeight, 0.5f), sail);
        return s.deckHeight;
    }

    static float Dinghy(MeshBuilder b, BoatComponents c)
    {
        var s = new HullSpec
        {
            length = 2.7f, beam = 1.25f, depth = 0.45f, deckHeight = 0.18f, bowRise = 0.14f, sternRise = 0.02f,
            sternWidth = 0.72f, rocker = 0.08f, sections = 8,
            hull = Palette.White, stripe = Palette.Hex("#3C7DD9"), deck = Palette.WoodLight,
        };
        Hull(b, s);
        // The blade is part of the hull mesh, so it cannot turn on its own.
        b.Box(new Vector3(0f, s.deckHeight + 0.08f, -1.2f), new Vector3(0.05f, 0.4f, 0.3f), Palette.WoodDark); // rudder blade
        Mast(b, new Vector3(0f, s.deckHeight, 0.45f), 2.1f, 0.045f, Palette.Hex("#CFCFCF"));
        var sail = NewBuilder();
        TriangleSail(sail, 1.85f, 1.35f, 0.25f, Palette.White, Palette.Hex("#3C7DD9"));
        Sail(c, "Sail", new Vector3(0f, s.deckHeight, 0.45f), sail);
        return s.deckHeight;
    }

    static float Sloop(MeshBuilder b, BoatComponents c)
    {
        var s = new HullSpec
        {
            length = 3.5f, beam = 1.45f, depth = 0.55f, deckHeight = 0.22f, bowRise = 0.2f, sternRise = 0.06f,
            sternWidth = 0.6f, rocker = 0.1f, sections = 10,
            hull = Palette.Hex("#2E8B57"), stripe = Palette.White, deck = Palette.WoodLight,
        };
        Hull(b, s);
        b.Box(new Vector3(0f, s.deckHeight + 0.15f, -0.55f), new Vector3(0.8f, 0.28f, 0.8f), Palette.Wall, Palette.WoodDark); // cabin
        Mast(b, new Vector3(0f, s.deckHeight, 0.35f), 2.6f, 0.05f, Palette.Hex("#D8D8D8"));
        var main = NewBuilder();
        TriangleSail(main, 2.25f, 1.5f, 0.3f, Palette.White);
        Sail(c, "Sail", new Vector3(0f, s.deckHeight, 0.35f), main);
        // The jib hangs on the main mast's foot at z = 0.35, so its forward corner at 1.25 lands
        // at z = 1.6 in hull space, short of half the hull length, 1.75.
        var jib = NewBuilder();
        // the jib sits ahead of the mast: its foot runs forward from the mast line
        jib.TwoSided(Palette.Hex("#F5F0E6"), new Vector3(0f, 0.25f, 1.25f), new Vector3(0f, 2.45f, 0.02f), new Vector3(0f, 0.3f, 0.1f));
        Sail(c, "Jib", new Vector3(0f, s.deckHeight, 0.35f), jib, main: false);
        return s.deckHeight;
    }

    static float Catamaran(MeshBuilder b, BoatComponents c)
    {
        var s = new HullSpec
        {
            length = 3.3f, beam = 0.5f, depth = 0.45f, deckHeight = 0.12f, bowRise = 0.12f, sternRise = 0.04f,
            sternWidth = 0.35f, rocker = 0.06f, sections = 8,
            hull = Palette.Hex("#F4F4EE"), stripe = Palette.Teal, deck = Palette.Hex("#E0E0D8"),
        };
        // One spec serves both hulls, shifted sideways by the last argument, so a change to it
        // keeps the pair alike.
        Hull(b, s, -0.72f);
        Hull(b, s, 0.72f);
        b.Box(new Vector3(0f, 0.24f, -0.15f), new Vector3(1.9f, 0.08f, 1.9f), Palette.Teal, Palette.Hex("#F2E2B0")); // trampoline deck
        b.Box(new Vector3(0f, 0.24f, 0.9f), new Vector3(1.9f, 0.09f, 0.1f), Palette.Hex("#BFBFBF"));
        Mast(b, new Vector3(0f, 0.28f, 0.45f), 2.8f, 0.05f, Palette.Hex("#D0D0D0"));
        var sail = NewBuilder();
        TriangleSail(sail, 2.45f, 1.55f, 0.2f, Palette.Hex("#FFD447"), Palette.Teal);
        Sail(c, "Sail", new Vector3(0f, 0.28f, 0.45f), sail);
        // The crew sits on the trampoline, not on the hulls' deck at 0.12. Its centre at 0.24 plus
        // half its 0.08 thickness gives 0.28, which the mast foot and the sail use too.
        return 0.28f;
    }

    static float Junk(MeshBuilder b, BoatComponents c)
    {
        var s = new HullSpec
        {
            length = 3.5f, beam = 1.5f, depth = 0.55f, deckHeight = 0.22f, bowRise = 0.18f, sternRise = 0.45f,
            sternWidth = 0.78f, rocker = 0.06f, sections = 10,
            hull = Palette.Hex("#8A5A32"), stripe = Palette.Red, deck = Palette.WoodLight,
        };
        Hull(b, s);
        b.Box(new Vector3(0f, 0.5f, -1.25f), new Vector3(1.15f, 0.5f, 0.7f), Palette.Hex("#7A4A28"), Palette.Red); // stern castle
        b.Box(new Vector3(0f, 0.82f, -1.25f), new Vector3(1.25f, 0.08f, 0.8f), Palette.Gold);
        // The gold cap's top is 0.82 plus half of 0.08, so 0.86. The seat is scaled here because
        // Build uses it as it stands.
        _petSeat = new Vector3(0.25f, 0.86f, -1.3f) * ModelScale;
        // Must stay ahead of the fore mast, since the first Mast call fixes the bird's perch.
        Mast(b, new Vector3(0f, s.deckHeight, 0.2f), 2.5f, 0.055f, Palette.WoodDark);
        Mast(b, new Vector3(0f, s.deckHeight, 1.15f), 1.7f, 0.045f, Palette.WoodDark);
        var main = NewBuilder();
        JunkSail(main, 2.0f, 1.35f, 0.4f, 5, Palette.Hex("#D9473A"), Palette.Hex("#5A2A18"));
        Sail(c, "Sail", new Vector3(0f, s.deckHeight, 0.2f), main);
        var fore = NewBuilder();
        JunkSail(fore, 1.3f, 0.85f, 0.35f, 4, Palette.Hex("#E0653F"), Palette.Hex("#5A2A18"));
        Sail(c, "ForeSail", new Vector3(0f, s.deckHeight, 1.15f), fore, main: false);
        return s.deckHeight;
    }

    static float Clipper(MeshBuilder b, BoatComponents c)
    {
        var s = new HullSpec
        {
            length = 4.1f, beam = 1.4f, depth = 0.6f, deckHeight = 0.25f, bowRise = 0.26f, sternRise = 0.1f,
            sternWidth = 0.55f, rocker = 0.08f, sections = 12,
            hull = Palette.Navy, stripe = Palette.Gold, deck = Palette.WoodLight,
        };
        Hull(b, s);
        b.Push(new Vector3(0f, 0.45f, 2.0f), Quat.Euler(62f, 0f, 0f));
        // Tilted 62 degrees forward, the 0.9 spar rises about 0.42 and reaches 0.79 ahead, so its
        // tip is near y = 0.87, z = 2.79.
        b.Cylinder(Vector3.Zero, 0.04f, 0.025f, 0.9f, 5, Palette.WoodDark); // bowsprit
        b.Pop();
        // These are z positions from bow to stern, paired by index with heights. Index 1 is the
        // tallest mast and carries the wider main sail; the others become Sail0 and Sail2 in
        // additionalSails.
        float[] masts = { 1.0f, 0.05f, -0.9f };
        float[] heights = { 2.4f, 2.9f, 2.3f };
        for (int i = 0; i < 3; i++)
        {
            Mast(b, new Vector3(0f, s.deckHeight, masts[i]), heights[i], 0.05f, Palette.WoodDark);
            var sail = NewBuilder();
            float w = i == 1 ? 1.35f : 1.15f;
            SquareSail(sail, w, heights[i] * 0.38f, heights[i] * 0.52f, 0.14f, Palette.White, Palette.WoodDark);
            // The fourth argument comes to heights[i] * 0.3 + 0.05, which is 0.92 on the 2.9 mast,
            // where the wider sail gets 1.508.
            SquareSail(sail, w * 0.78f, heights[i] * 0.24f, heights[i] * 0.3f - 0.55f + 0.6f, 0.1f, Palette.White, Palette.WoodDark);
            Sail(c, i == 1 ? "Sail" : "Sail" + i, new Vector3(0f, s.deckHeight, masts[i]), sail, main: i == 1);
        }
        c.scaleSailRotation = 0.6f;
        return s.deckHeight;
    }

    static float DragonBoat(MeshBuilder b, BoatComponents c)
    {
        var s = new HullSpec
        {
            length = 4.0f, beam = 1.1f, depth = 0.45f, deckHeight = 0.2f, bowRise = 0.1f, sternRise = 0.25f,
            sternWidth = 0f, rocker = 0.06f, sections = 12,
            hull = Palette.Red, stripe = Palette.Gold, deck = Palette.Hex("#7A2A20"),
        };
        Hull(b, s);
        // dragon head: neck, head, horns and eyes at the bow
        b.Push(new Vector3(0f, 0.28f, 1.92f), Quat.Euler(32f, 0f, 0f));
        // Tilted 32 degrees forward, the 0.72 neck rises 0.61 and reaches 0.38 ahead. It ends near
        // y = 0.89, z = 2.30, inside the head box, so a new tilt or length means moving the head
        // parts too.
        b.Cylinder(Vector3.Zero, 0.17f, 0.13f, 0.72f, 6, Palette.Gold);
        b.Pop();
        b.Box(new Vector3(0f, 0.9f, 2.35f), new Vector3(0.32f, 0.28f, 0.5f), Palette.Gold, Palette.Hex("#FFD75A"));
        b.Box(new Vector3(0f, 0.82f, 2.65f), new Vector3(0.26f, 0.14f, 0.25f), Palette.Red);
        b.Push(new Vector3(-0.1f, 1.02f, 2.2f), Quat.Euler(-40f, 0f, -15f));
        b.Cylinder(Vector3.Zero, 0.04f, 0f, 0.35f, 4, Palette.Hex("#5AC8D8"));
        b.Pop();
        b.Push(new Vector3(0.1f, 1.02f, 2.2f), Quat.Euler(-40f, 0f, 15f));
        b.Cylinder(Vector3.Zero, 0.04f, 0f, 0.35f, 4, Palette.Hex("#5AC8D8"));
        b.Pop();
        b.Box(new Vector3(-0.17f, 0.95f, 2.45f), new Vector3(0.04f, 0.07f, 0.07f), Palette.Hex("#202020"));
        b.Box(new Vector3(0.17f, 0.95f, 2.45f), new Vector3(0.04f, 0.07f, 0.07f), Palette.Hex("#202020"));
        // tail curling up at the stern
        b.Push(new Vector3(0f, 0.3f, -1.9f), Quat.Euler(-40f, 0f, 0f));
        // The tilt is backward here: the tail runs from z = -1.9 to about -2.35 and climbs from
        // 0.3 to about 0.84.
        b.Cylinder(Vector3.Zero, 0.12f, 0.02f, 0.7f, 5, Palette.Gold);
        b.Pop();
        // gold scales along the sides
        for (int i = 0; i < 5; i++)
        {
            // The scales sit at z = -1.2, -0.6, 0, 0.6 and 1.2, with x = 0.5 on either side just
            // inside the half beam of 0.55.
            float z = -1.2f + i * 0.6f;
            b.Box(new Vector3(-0.5f, 0.12f, z), new Vector3(0.06f, 0.1f, 0.22f), Palette.Gold);
            b.Box(new Vector3(0.5f, 0.12f, z), new Vector3(0.06f, 0.1f, 0.22f), Palette.Gold);
        }
        Mast(b, new Vector3(0f, s.deckHeight, 0.3f), 2.5f, 0.05f, Palette.Hex("#6A2A1A"));
        var sail = NewBuilder();
        JunkSail(sail, 2.0f, 1.4f, 0.4f, 4, Palette.Gold, Palette.Red);
        Sail(c, "Sail", new Vector3(0f, s.deckHeight, 0.3f), sail);
        return s.deckHeight;
    }
}

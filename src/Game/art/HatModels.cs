/*
 * Builds the hats' meshes from coloured primitives and holds the rules for what hair may show
 * beneath them. Mesh looks in its cache and calls Build on a miss, which places cylinders, balls
 * and boxes with y up and the face toward +z. HatIds also drives HatIcons, where its order fixes
 * the place of each picture on the sheet. TallHairIds names styles whose flat version comes from
 * HairModels.AltMesh.
 */
using System.Numerics;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;

namespace IsleAngler.Game.Art;

/// <summary>
/// The hats of the character model, modelled about the head's centre (the head is 0.36 wide and its
/// top, with hair, lies 0.18 above the centre), in their own colours.
/// </summary>
public static class HatModels
{
    /// <summary>
    /// These strings must match the case labels in Build here and in HatIcons.Paint; a new hat
    /// needs an entry in all three places.
    /// </summary>
    public static readonly string[] HatIds =
    {
        "StrawHat", "Beanie", "Bandana", "Cap", "FishermanHat", "SunHat", "PropellerCap", "CaptainHat",
        "CowboyHat", "ChefHat", "PirateHat", "TopHat", "VikingHelmet", "Crown", "SharkHat",
    };

    /// <summary>Hair styles too tall to sit under a hat: they switch to their flat version.</summary>
    public static readonly string[] TallHairIds = { "GirlBun", "Spiky", "Curly" };

    static readonly Dictionary<string, Mesh> Meshes = new();

    /// <summary>Hats that cover the whole head, so no hair shows.</summary>
    public static bool HidesAllHair(string id) => id == "SharkHat";

    /// <summary>
    /// Gives null for an unknown id. The id itself must not be null, since it is used directly as
    /// the dictionary key.
    /// </summary>
    public static Mesh Mesh(string id)
    {
        if (Meshes.TryGetValue(id, out var mesh)) return mesh;
        var b = Build(id);
        // A null result is stored as well, so an unknown id is built once and then answered from
        // the cache.
        Meshes[id] = mesh = b?.ToMesh("Hat " + id);
        return mesh;
    }

    static Color H(string hex) => Color.FromHex(hex);

    /// <summary>
    /// A cylinder is given by the centre of its base, its bottom and top radius and its height; a
    /// box by its centre and full size. A pushed frame applies to the parts added until its Pop, so
    /// the two must stay paired or later parts would be displaced.
    /// </summary>
    static MeshBuilder Build(string id)
    {
        var b = new MeshBuilder();
        const int seg = 10;
        // This is 18 degrees, half the 36-degree step between ten corners. Stacked cylinders with
        // the same number of sides must share it, or their corners would not line up.
        const float rot = MathF.PI / 10f;
        switch (id)
        {
            case "StrawHat":
                b.Cylinder(new Vector3(0f, 0.16f, 0f), 0.34f, 0.33f, 0.03f, seg, Palette.Hat, null, rot);
                // The crown starts at 0.18, a little below the brim's top at 0.19, so no gap opens
                // between them.
                b.Cylinder(new Vector3(0f, 0.18f, 0f), 0.2f, 0.17f, 0.13f, seg, Palette.Hat, null, rot);
                // The band is 0.005 wider than the crown and starts 0.005 higher. Surfaces lying
                // in the same place would flicker, so the bands on the other hats stand proud in
                // the same way.
                b.Cylinder(new Vector3(0f, 0.185f, 0f), 0.205f, 0.2f, 0.04f, seg, Palette.Red, null, rot);
                break;
            case "Beanie":
                b.Ball(new Vector3(0f, 0.14f, -0.01f), new Vector3(0.21f, 0.16f, 0.2f), seg, 5, H("#D9483B"));
                b.Cylinder(new Vector3(0f, 0.1f, -0.01f), 0.215f, 0.215f, 0.07f, seg, H("#F4F1E8"), null, rot);
                b.Ball(new Vector3(0f, 0.32f, -0.01f), new Vector3(0.06f), 6, 4, H("#F4F1E8"));
                break;
            case "Bandana":
                b.Cylinder(new Vector3(0f, 0.1f, -0.01f), 0.205f, 0.2f, 0.08f, seg, H("#3D8FD9"), null, rot);
                b.Ball(new Vector3(0f, 0.17f, -0.02f), new Vector3(0.2f, 0.06f, 0.18f), seg, 4, H("#3D8FD9"));
                b.Box(new Vector3(0.05f, 0.1f, -0.2f), new Vector3(0.06f, 0.06f, 0.05f), H("#2E6FB0"));
                // The loose end is a box centred on the pushed origin, so the rotation turns it
                // about its own middle.
                b.Push(new Vector3(0.08f, 0.06f, -0.22f), Quat.Euler(20f, 0f, -30f));
                b.Box(Vector3.Zero, new Vector3(0.05f, 0.12f, 0.02f), H("#2E6FB0"));
                b.Pop();
                break;
            case "Cap":
                b.Ball(new Vector3(0f, 0.15f, -0.01f), new Vector3(0.2f, 0.12f, 0.19f), seg, 5, H("#3D8FD9"));
                b.Cylinder(new Vector3(0f, 0.12f, -0.01f), 0.2f, 0.2f, 0.05f, seg, H("#3D8FD9"), null, rot);
                // The visor reaches from z = 0.16 to 0.32 and so begins inside the cap's band,
                // whose front lies near 0.19.
                b.Box(new Vector3(0f, 0.13f, 0.24f), new Vector3(0.3f, 0.025f, 0.16f), H("#F4F1E8"));
                b.Box(new Vector3(0f, 0.28f, -0.01f), new Vector3(0.04f, 0.03f, 0.04f), H("#F4F1E8"));
                break;
            case "FishermanHat":
                // A bottom radius larger than the top one makes the brim slope down and outward.
                b.Cylinder(new Vector3(0f, 0.12f, 0f), 0.3f, 0.22f, 0.07f, seg, H("#F2C230"), null, rot);
                b.Cylinder(new Vector3(0f, 0.18f, 0f), 0.21f, 0.18f, 0.12f, seg, H("#F2C230"), null, rot);
                b.Cylinder(new Vector3(0f, 0.18f, 0f), 0.215f, 0.21f, 0.03f, seg, H("#B8901E"), null, rot);
                break;
            case "SunHat":
                // The three cylinders use twelve sides instead of seg, and need the same count as
                // each other for their corners to meet.
                b.Cylinder(new Vector3(0f, 0.16f, 0f), 0.42f, 0.4f, 0.025f, 12, H("#F6B6C8"), null, rot);
                b.Cylinder(new Vector3(0f, 0.18f, 0f), 0.2f, 0.18f, 0.12f, 12, H("#F6B6C8"), null, rot);
                b.Cylinder(new Vector3(0f, 0.185f, 0f), 0.205f, 0.2f, 0.04f, 12, H("#FFFFFF"), null, rot);
                b.Ball(new Vector3(0.15f, 0.22f, 0.12f), new Vector3(0.06f), 6, 4, H("#F2C230"));
                break;
            case "PropellerCap":
                for (int i = 0; i < 4; i++)
                {
                    b.Push(new Vector3(0f, 0.13f, -0.01f), Quat.Euler(0f, i * 90f, 0f));
                    // Four quarter turns of one box form the cap. The box spans -0.045 to 0.145
                    // sideways, past the axis, so the middle is closed. Colours go by even and odd
                    // turns, which gives opposite quarters the same colour.
                    b.Box(new Vector3(0.05f, 0.06f, 0.05f), new Vector3(0.1f, 0.12f, 0.1f) * 1.9f, i % 2 == 0 ? H("#F2C230") : H("#D9483B"));
                    b.Pop();
                }
                b.Cylinder(new Vector3(0f, 0.31f, -0.01f), 0.015f, 0.015f, 0.08f, 5, H("#555A66"));
                b.Box(new Vector3(0f, 0.39f, -0.01f), new Vector3(0.44f, 0.015f, 0.06f), H("#3D8FD9"));
                break;
            case "CaptainHat":
                b.Cylinder(new Vector3(0f, 0.13f, 0f), 0.2f, 0.25f, 0.12f, seg, H("#F4F1E8"), null, rot);
                b.Cylinder(new Vector3(0f, 0.12f, 0f), 0.205f, 0.205f, 0.05f, seg, H("#283E6B"), null, rot);
                b.Box(new Vector3(0f, 0.12f, 0.22f), new Vector3(0.26f, 0.025f, 0.1f), H("#1E2433"));
                b.Box(new Vector3(0f, 0.18f, 0.21f), new Vector3(0.07f, 0.06f, 0.02f), Palette.Gold);
                break;
            case "CowboyHat":
                b.Cylinder(new Vector3(0f, 0.15f, 0f), 0.3f, 0.3f, 0.025f, seg, H("#9A6238"), null, rot);
                // The two raised brim edges mirror each other: both the x offset and the roll
                // change sign. Each turns about its own centre at 0.3, where the flat brim ends.
                b.Push(new Vector3(-0.3f, 0.2f, 0f), Quat.Euler(0f, 0f, -55f));
                b.Box(Vector3.Zero, new Vector3(0.12f, 0.02f, 0.4f), H("#9A6238"));
                b.Pop();
                b.Push(new Vector3(0.3f, 0.2f, 0f), Quat.Euler(0f, 0f, 55f));
                b.Box(Vector3.Zero, new Vector3(0.12f, 0.02f, 0.4f), H("#9A6238"));
                b.Pop();
                b.Cylinder(new Vector3(0f, 0.17f, 0f), 0.19f, 0.15f, 0.17f, seg, H("#9A6238"), null, rot);
                b.Cylinder(new Vector3(0f, 0.175f, 0f), 0.195f, 0.19f, 0.035f, seg, H("#4A2E1A"), null, rot);
                break;
            case "ChefHat":
                b.Cylinder(new Vector3(0f, 0.13f, 0f), 0.2f, 0.2f, 0.1f, seg, H("#FFFFFF"), null, rot);
                b.Cylinder(new Vector3(0f, 0.23f, 0f), 0.18f, 0.22f, 0.16f, seg, H("#F7F7F2"), null, rot);
                b.Ball(new Vector3(0f, 0.41f, 0f), new Vector3(0.25f, 0.1f, 0.25f), seg, 4, H("#FFFFFF"));
                break;
            case "PirateHat":
                b.Cylinder(new Vector3(0f, 0.15f, 0f), 0.21f, 0.19f, 0.14f, seg, H("#26262E"), null, rot);
                for (int i = 0; i < 3; i++)
                {
                    // The outer frame turns to 0, 120 and 240 degrees, and the inner one moves
                    // 0.25 outward and tilts the flap. The nesting order matters: the outward step
                    // has to happen in the turned frame, or the flaps would all land at the front.
                    b.Push(new Vector3(0f, 0.18f, 0f), Quat.Euler(0f, i * 120f, 0f));
                    b.Push(new Vector3(0f, 0.06f, 0.25f), Quat.Euler(-60f, 0f, 0f));
                    b.Box(Vector3.Zero, new Vector3(0.36f, 0.16f, 0.025f), H("#26262E"));
                    b.Pop();
                    b.Pop();
                }
                b.Box(new Vector3(0f, 0.26f, 0.21f), new Vector3(0.08f, 0.08f, 0.02f), H("#FFFFFF"));
                b.Cylinder(new Vector3(0f, 0.2f, 0f), 0.215f, 0.205f, 0.025f, seg, Palette.Gold, null, rot);
                break;
            case "TopHat":
                b.Cylinder(new Vector3(0f, 0.16f, 0f), 0.29f, 0.29f, 0.025f, seg, H("#26262E"), null, rot);
                b.Cylinder(new Vector3(0f, 0.18f, 0f), 0.17f, 0.19f, 0.3f, seg, H("#26262E"), null, rot);
                // The crown widens upward, so the band does too. At the band's lower edge the
                // crown is about 0.171 wide in radius against 0.175, and at the upper edge 0.175
                // against 0.177, so the band stays outside.
                b.Cylinder(new Vector3(0f, 0.19f, 0f), 0.175f, 0.177f, 0.06f, seg, H("#C0392B"), null, rot);
                break;
            case "VikingHelmet":
                b.Ball(new Vector3(0f, 0.12f, -0.01f), new Vector3(0.22f, 0.2f, 0.21f), seg, 5, H("#9AA3AE"));
                b.Cylinder(new Vector3(0f, 0.07f, -0.01f), 0.225f, 0.225f, 0.05f, seg, H("#B08A3E"), null, rot);
                foreach (float side in new[] { -1f, 1f })
                {
                    // side flips both offset and roll, and since the cone's base lies at the
                    // pushed origin, the horn leans from its root.
                    b.Push(new Vector3(side * 0.2f, 0.2f, 0f), Quat.Euler(0f, 0f, -side * 55f));
                    b.Cylinder(Vector3.Zero, 0.05f, 0f, 0.24f, 6, H("#F4EBD8"));
                    b.Pop();
                }
                b.Box(new Vector3(0f, 0.05f, 0.2f), new Vector3(0.04f, 0.14f, 0.03f), H("#B08A3E"));
                break;
            case "Crown":
                b.Cylinder(new Vector3(0f, 0.15f, 0f), 0.19f, 0.2f, 0.08f, seg, Palette.Gold, null, rot);
                for (int i = 0; i < 5; i++)
                {
                    // Starting at a quarter turn puts the first point at the front, at x = 0 and z
                    // = 0.17, behind the blue jewel; the others follow in steps of 72 degrees.
                    float a = i * MathF.PI * 2f / 5f + MathF.PI / 2f;
                    var at = new Vector3(MathF.Cos(a) * 0.17f, 0.23f, MathF.Sin(a) * 0.17f);
                    b.Cylinder(at, 0.05f, 0f, 0.12f, 4, Palette.Gold);
                    // The point is 0.12 tall and the ball's centre lies 0.13 above its base, just
                    // past the tip.
                    b.Ball(at + new Vector3(0f, 0.13f, 0f), new Vector3(0.025f), 5, 3, H("#E84A5F"));
                }
                b.Box(new Vector3(0f, 0.19f, 0.2f), new Vector3(0.05f, 0.05f, 0.02f), H("#3D8FD9"));
                break;
            case "SharkHat":
                // a shark's head worn like a hood: the face looks out of its open jaw
                b.Ball(new Vector3(0f, 0.07f, -0.09f), new Vector3(0.25f, 0.25f, 0.22f), 12, 6, H("#7F93A8"));
                b.Box(new Vector3(0f, 0.2f, 0.1f), new Vector3(0.34f, 0.05f, 0.12f), H("#7F93A8"));
                for (int i = 0; i < 5; i++)
                {
                    // Half a turn about x makes the cones point down. They hang from 0.175, which
                    // is the underside of the jaw box above them (0.2 - 0.025).
                    b.Push(new Vector3(-0.13f + i * 0.065f, 0.175f, 0.15f), Quat.Euler(180f, 0f, 0f));
                    b.Cylinder(Vector3.Zero, 0.025f, 0f, 0.05f, 4, H("#FFFFFF"));
                    b.Pop();
                }
                b.Push(new Vector3(0f, 0.3f, -0.1f), Quat.Euler(-25f, 0f, 0f));
                // Shifted up by 0.06 with a height of 0.16, the fin reaches 0.02 below its pivot
                // and so is sunk into the head when tilted.
                b.Box(new Vector3(0f, 0.06f, 0f), new Vector3(0.04f, 0.16f, 0.14f), H("#6A7E93"));
                b.Pop();
                b.Box(new Vector3(-0.18f, 0.18f, 0.06f), new Vector3(0.02f, 0.04f, 0.04f), H("#1E2433"));
                b.Box(new Vector3(0.18f, 0.18f, 0.06f), new Vector3(0.02f, 0.04f, 0.04f), H("#1E2433"));
                break;
            default:
                return null;
        }
        return b;
    }
}

/*
 * Builds small scenery meshes from simple solids: plants, stones, chests and other objects for the
 * islands and the sea. Each method fills a MeshBuilder of its own and returns the finished, named
 * mesh; nothing is shared or cached, so every call makes a new one. Colours are passed in or fixed
 * in the code and go to the builder with each part. Sizes and the position of the origin matter to
 * whoever places a mesh, and a few of the models reach below y 0.
 */
using System.Numerics;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;

namespace IsleAngler.Game.Art.Island;

/// <summary>
/// The scenery of the generated islands, each built at the size its placing step scales from:
/// trees about 1.3 tall (grown to 3×), bushes about 0.5 (1.5× to 3.5×), seaweed about 0.2
/// (10× to 15×), sea grass about 0.12 wide. Rocks lie along +z (stood up by a −90° turn about x)
/// in near-white, so the style's rock material colours them.
/// </summary>
public static class IslandModels
{
    public enum TreeKind { Palm, Broadleaf, Pine, SnowPine, Dead, Mushroom }
    public enum BushKind { Round, Fern, Flowering }

    /// <summary>
    /// Builds the tree kind by kind around a trunk standing on the origin. Only the palm's and the
    /// dead tree's shapes draw on the seed; the other kinds look the same for every seed.
    /// </summary>
    public static Mesh Tree(TreeKind kind, Color leaf, Color trunk, int seed)
    {
        var b = new MeshBuilder();
        var rnd = new Random(seed);
        switch (kind)
        {
            // Returns here because the palm must go through Scaled, which narrows it to 0.45 of
            // its width and depth and keeps its height. It takes its colours from Props, so leaf
            // and trunk have no effect on it.
            case TreeKind.Palm: Props.Palm(b, Vector3.Zero, 1.25f, 0.25f + (float)rnd.NextDouble() * 0.2f, 0f); return Scaled(b, "Palm", 0.45f, 1f);
            case TreeKind.Broadleaf:
                b.Cylinder(Vector3.Zero, 0.07f, 0.05f, 0.6f, 5, trunk);
                // Three overlapping balls make the crown; the lower one is shaded darker and the
                // upper one lighter, which suggests light from above.
                b.Ball(new Vector3(0f, 0.85f, 0f), new Vector3(0.42f, 0.38f, 0.42f), 7, 4, leaf);
                b.Ball(new Vector3(0.22f, 0.7f, 0.1f), new Vector3(0.26f, 0.24f, 0.26f), 6, 3, Palette.Shade(leaf, 0.88f));
                b.Ball(new Vector3(-0.18f, 1.05f, -0.08f), new Vector3(0.24f, 0.22f, 0.24f), 6, 3, Palette.Shade(leaf, 1.08f));
                break;
            case TreeKind.Pine:
            case TreeKind.SnowPine:
                b.Cylinder(Vector3.Zero, 0.06f, 0.05f, 0.35f, 5, trunk);
                for (int k = 0; k < 3; k++)
                {
                    // The tiers start at y 0.25, 0.55 and 0.85 with radii 0.42, 0.31 and 0.2. Each
                    // is 0.5 high, so it overlaps the next by 0.2 and the last tip is at 1.35.
                    float y = 0.25f + k * 0.3f, r = 0.42f - k * 0.11f;
                    b.Cylinder(new Vector3(0f, y, 0f), r, 0f, 0.5f, 7, k % 2 == 0 ? leaf : Palette.Shade(leaf, 0.9f), null, k * 0.4f);
                    // The snow starts 0.3 up the tier, where the cone has narrowed to 0.4 of its
                    // radius, so a factor of 0.42 keeps it just outside the green. Both cones end
                    // at the same tip.
                    if (kind == TreeKind.SnowPine)
                        b.Cylinder(new Vector3(0f, y + 0.3f, 0f), r * 0.42f, 0f, 0.2f, 7, Palette.White, null, k * 0.4f);
                }
                break;
            case TreeKind.Dead:
                b.Cylinder(Vector3.Zero, 0.08f, 0.04f, 1.0f, 5, trunk);
                for (int k = 0; k < 3; k++)
                {
                    // Branches are 2.1 radians apart, about a third of a turn, plus a random shift
                    // of up to 1 radian.
                    float a = k * 2.1f + (float)rnd.NextDouble();
                    // Turns the upright branch to lean about 42° from the vertical towards angle
                    // a.
                    var dir = Quat.FromToRotation(Vector3.UnitY, new Vector3(MathF.Cos(a), 1.1f, MathF.Sin(a)));
                    b.Push(new Vector3(0f, 0.45f + k * 0.18f, 0f), dir);
                    b.Cylinder(Vector3.Zero, 0.035f, 0.015f, 0.45f, 4, Palette.Shade(trunk, 0.9f));
                    // Each Push needs its Pop, or the next branch and the ball on top would
                    // inherit this branch's place and tilt.
                    b.Pop();
                }
                b.Ball(new Vector3(0f, 1.02f, 0f), new Vector3(0.09f), 5, 3, leaf);
                break;
            case TreeKind.Mushroom:
                b.Cylinder(Vector3.Zero, 0.09f, 0.07f, 0.8f, 6, trunk);
                // The cap starts 0.05 below the stem's top, so no gap shows; the white spots below
                // are centred close to its sloping side.
                b.Cylinder(new Vector3(0f, 0.75f, 0f), 0.5f, 0.12f, 0.32f, 8, leaf, Palette.Shade(leaf, 0.7f));
                b.Ball(new Vector3(0.2f, 0.98f, 0.1f), new Vector3(0.06f), 5, 3, Palette.White);
                b.Ball(new Vector3(-0.18f, 0.96f, -0.14f), new Vector3(0.05f), 5, 3, Palette.White);
                break;
        }
        return b.ToMesh(kind + " tree");
    }

    // the palm of the home island is built at full size; the generator scales it by 3
    static Mesh Scaled(MeshBuilder source, string name, float xz, float y)
    {
        var b = new MeshBuilder();
        // The scale has to be pushed before the source is appended, as it acts on what is added
        // while it is in force.
        b.Push(Vector3.Zero, null, new Vector3(xz, y, xz));
        b.Append(source);
        b.Pop();
        return b.ToMesh(name);
    }

    /// <summary>
    /// Builds a bush standing on the origin. The accent colour is used by the flowering kind alone,
    /// for its three blossoms.
    /// </summary>
    public static Mesh Bush(BushKind kind, Color leaf, Color accent)
    {
        var b = new MeshBuilder();
        switch (kind)
        {
            case BushKind.Round:
                Props.Bush(b, Vector3.Zero, 0.5f, leaf);
                break;
            case BushKind.Fern:
                for (int k = 0; k < 6; k++)
                {
                    // Six fronds, 60° apart.
                    float a = k * MathF.PI / 3f;
                    var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
                    var side = new Vector3(-dir.Z, 0f, dir.X) * 0.07f;
                    // A frond is two triangles that share the line from foot to tip. Their outer
                    // corners rise to 0.3 while the tip drops to 0.12, so the frond arches over,
                    // and the second half has its own shade.
                    b.TwoSided(k % 2 == 0 ? leaf : Palette.Shade(leaf, 0.85f), Vector3.Zero, dir * 0.22f + side + Vector3.UnitY * 0.3f, dir * 0.45f + Vector3.UnitY * 0.12f);
                    b.TwoSided(Palette.Shade(leaf, 0.92f), Vector3.Zero, dir * 0.45f + Vector3.UnitY * 0.12f, dir * 0.22f - side + Vector3.UnitY * 0.3f);
                }
                break;
            case BushKind.Flowering:
                Props.Bush(b, Vector3.Zero, 0.45f, leaf);
                b.Ball(new Vector3(0.1f, 0.42f, 0.12f), new Vector3(0.06f), 5, 3, accent);
                b.Ball(new Vector3(-0.14f, 0.36f, 0.05f), new Vector3(0.05f), 5, 3, accent);
                b.Ball(new Vector3(0.02f, 0.38f, -0.16f), new Vector3(0.055f), 5, 3, accent);
                break;
        }
        return b.ToMesh(kind + " bush");
    }

    /// <summary>A rugged stone standing along +z from z = 0 to about 1, 0.8 across.</summary>
    public static Mesh Rock(int seed)
    {
        var b = new MeshBuilder();
        var rnd = new Random(seed);
        var sections = new List<Vector3[]>();
        // Heights and radii are paired by index, so the two arrays must keep the same length.
        float[] heights = { 0f, 0.35f, 0.7f, 1f };
        float[] radii = { 0.42f, 0.36f, 0.26f, 0.1f };
        for (int s = 0; s < heights.Length; s++)
        {
            var ring = new Vector3[6];
            for (int i = 0; i < ring.Length; i++)
            {
                // Each ring is turned 0.3 radians further than the one below, which twists the
                // sides.
                float a = i * MathF.PI / 3f + s * 0.3f;
                // Varies each corner between 0.8 and 1.2 of the ring's radius; at the foot that is
                // about 0.34 to 0.5.
                float r = radii[s] * (0.8f + (float)rnd.NextDouble() * 0.4f);
                ring[i] = new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, heights[s]);
            }
            sections.Add(ring);
        }
        var light = new Color(1f, 1f, 1f, 1f);
        var dark = new Color(0.86f, 0.86f, 0.88f, 1f);
        // Darkens the faces where ring and side add up to a multiple of 3, which scatters the dark
        // patches diagonally round the stone.
        b.Loft(sections, light, light, (k, i) => (k + i) % 3 == 0 ? dark : light);
        return b.ToMesh("Rock");
    }

    /// <summary>Two swaying strands of kelp from one foot, about 0.2 tall.</summary>
    public static Mesh Seaweed(Color colour)
    {
        var b = new MeshBuilder();
        for (int k = 0; k < 2; k++)
        {
            float a = k * 2.6f;
            var foot = new Vector3(MathF.Cos(a) * 0.02f, 0f, MathF.Sin(a) * 0.02f);
            var side = new Vector3(-MathF.Sin(a), 0f, MathF.Cos(a)) * 0.014f;
            // Gives -0.03 for the first strand and +0.03 for the second, so they lean apart along
            // x.
            float lean = 0.03f * (2 * k - 1);
            Vector3 p = foot;
            for (int s = 0; s < 3; s++)
            {
                // Measured from the foot and not from the previous point, so the heights are 0.07,
                // 0.14 and 0.21; the z offset changes sign at each step to make the strand sway.
                var next = foot + new Vector3(lean * (s + 1), 0.07f * (s + 1), lean * 0.5f * (s % 2 == 0 ? 1 : -1));
                b.TwoSided(s % 2 == 0 ? colour : Palette.Shade(colour, 0.85f), p - side, p + side, next + side * 0.8f, next - side * 0.8f);
                p = next;
                // Matches the narrowed top edge just drawn, so the next piece starts exactly as
                // wide as this one ended.
                side *= 0.8f;
            }
        }
        return b.ToMesh("Seaweed");
    }

    /// <summary>A low tuft of sea grass blades, about 0.12 across.</summary>
    public static Mesh SeaGrass(Color colour)
    {
        var b = new MeshBuilder();
        for (int k = 0; k < 3; k++)
        {
            // About a third of a turn between blades.
            float a = k * 2.09f;
            var d = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            var side = new Vector3(-d.Z, 0f, d.X) * 0.008f;
            var foot = d * 0.02f;
            // The tip lies 0.06 out from the centre, which makes the tuft about 0.12 across.
            b.TwoSided(k % 2 == 0 ? colour : Palette.Shade(colour, 0.85f), foot - side, foot + side, foot + d * 0.04f + Vector3.UnitY * 0.09f);
        }
        return b.ToMesh("Sea grass");
    }

    /// <summary>A small wooden chest with a lid and a band, about 0.8 long (the pickups later give it its behaviour).</summary>
    public static Mesh Chest(Color wood, Color band)
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.22f, 0f), new Vector3(0.8f, 0.44f, 0.55f), wood, Palette.Shade(wood, 1.05f));
        // The lid sits on the body's top at y 0.44. Lid and band are each 0.02 larger than the
        // part before in width and depth, so their side faces do not coincide and flicker.
        b.Box(new Vector3(0f, 0.52f, 0f), new Vector3(0.82f, 0.16f, 0.57f), Palette.Shade(wood, 0.9f), Palette.Shade(wood, 1.1f));
        b.Box(new Vector3(0f, 0.3f, 0f), new Vector3(0.84f, 0.08f, 0.59f), band);
        // The lock stands out to z -0.31, past the band at -0.295, so -z is the front of the
        // chest.
        b.Box(new Vector3(0f, 0.4f, -0.29f), new Vector3(0.12f, 0.14f, 0.04f), Palette.Gold);
        return b.ToMesh("Chest");
    }

    /// <summary>A green glass bottle with a cork and a rolled message, lying on its side, about 0.9 long.</summary>
    public static Mesh Bottle()
    {
        var b = new MeshBuilder();
        var glass = Color.FromHex("#3FA66B");
        b.Box(new Vector3(0f, 0.18f, 0f), new Vector3(0.6f, 0.34f, 0.34f), glass, Palette.Shade(glass, 1.15f));
        // Neck and cork continue the body along +x: the neck overlaps it by 0.01, and the cork
        // starts where the neck ends, at 0.51.
        b.Box(new Vector3(0.4f, 0.18f, 0f), new Vector3(0.22f, 0.14f, 0.14f), Palette.Shade(glass, 0.9f));
        b.Box(new Vector3(0.55f, 0.18f, 0f), new Vector3(0.08f, 0.12f, 0.12f), Color.FromHex("#B88A55"));
        b.Box(new Vector3(0f, 0.18f, 0f), new Vector3(0.4f, 0.16f, 0.16f), Color.FromHex("#F3E6C4"));
        return b.ToMesh("Bottle");
    }

    /// <summary>A carved pole with a flat top, the voyage's fast-travel marker, about 4 tall.</summary>
    public static Mesh Totem(Color wood, Color paint)
    {
        var b = new MeshBuilder();
        // The pole runs from y -3 to 1, so most of it is below the origin; the place it is set at
        // marks the upper part, not the foot.
        b.Box(new Vector3(0f, -1f, 0f), new Vector3(0.7f, 4f, 0.7f), wood, Palette.Shade(wood, 1.1f));
        b.Box(new Vector3(0f, 0.2f, 0f), new Vector3(0.9f, 0.5f, 0.9f), paint);
        // This crossbar forms the flat top, with its upper face at y 1.025.
        b.Box(new Vector3(0f, 0.9f, 0f), new Vector3(1.6f, 0.25f, 0.5f), paint, Palette.Shade(paint, 1.1f));
        return b.ToMesh("Totem");
    }

    /// <summary>A small rowing boat with a bench, where a quest giver waits at sea.</summary>
    public static Mesh RowingBoat(Color hull)
    {
        var b = new MeshBuilder();
        // The hull is longest along z and starts 0.05 below the origin.
        b.Box(new Vector3(0f, 0.2f, 0f), new Vector3(1.4f, 0.5f, 3f), hull, Palette.Shade(hull, 1.1f));
        b.Box(new Vector3(0f, 0.5f, 0.3f), new Vector3(1.3f, 0.12f, 0.45f), Palette.Shade(hull, 1.25f));
        return b.ToMesh("Rowing boat");
    }

    /// <summary>The glowing stone set on a totem's top once it is unlocked.</summary>
    public static Mesh TotemStone(Color glow)
    {
        var b = new MeshBuilder();
        // Centred on the origin, so its lower half reaches down to y -0.6 and it must be raised by
        // that much to stand on a surface.
        b.Ball(Vector3.Zero, new Vector3(0.45f, 0.6f, 0.45f), 8, 6, glow);
        return b.ToMesh("Totem stone");
    }

    /// <summary>A beach ball of six coloured gores, white at the poles.</summary>
    public static Mesh BeachBall(float radius)
    {
        Color[] gores = { Palette.Hex("#E8413C"), Color.white, Palette.Hex("#2F7FE0"), Palette.Hex("#FFD23F"), Color.white, Palette.Hex("#3DBE6B") };
        // Eighteen sides give each of the six gores three; another count should stay a multiple of
        // six to keep the gores equal.
        const int rings = 9, around = 18;
        var sections = new List<Vector3[]>();
        for (int k = 0; k <= rings; k++)
        {
            // from just above the south pole to just below the north one; the caps are the white poles
            float phi = MathF.PI * (0.08f + 0.84f * k / rings);
            var ring = new Vector3[around];
            for (int i = 0; i < around; i++)
            {
                float th = MathF.PI * 2f * i / around;
                // The minus sign puts the first ring at the bottom, so the rings are stacked from
                // south to north.
                ring[i] = new Vector3(MathF.Sin(phi) * MathF.Cos(th), -MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(th)) * radius;
            }
            sections.Add(ring);
        }
        var b = new MeshBuilder();
        // Integer division picks the gore: sides 0 to 2 give 0, 3 to 5 give 1, and 15 to 17 give
        // 5.
        b.Loft(sections, Color.white, Color.white, (k, i) => gores[i * gores.Length / around]);
        return b.ToMesh("Beach ball");
    }
}

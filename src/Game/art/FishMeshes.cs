/*
 * Builds fish geometry from a FishLook, with FishBody supplying the size of the body at each z.
 * ColorMesh lofts the skin through nine rings, then passes one MeshBuilder to the fin, eye and
 * extras helpers, which append to it before it becomes a mesh. Helpers read the same body profile,
 * so parts stay attached when proportions change. The silhouette uses the shared Blob plus a tail
 * from SilhouetteTail. Blob is kept after first use, while the other two build a new mesh on each
 * call.
 */
using System.Numerics;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;

namespace IsleAngler.Game.Art;

/// <summary>
/// The meshes of a fish: the coloured body (lofted through one ring per bone joint, with fins,
/// eyes and the species' extra parts) and the pieces of the dark silhouette.
/// </summary>
public static class FishMeshes
{
    const int Ring = 10;
    static readonly Color Eye = new(0.06f, 0.06f, 0.08f, 1f);

    static Mesh _blob;

    /// <summary>A unit-diameter ball; each silhouette blob scales it to its stretch of the body.</summary>
    public static Mesh Blob => _blob ??= new MeshBuilder().Ball(Vector3.Zero, new Vector3(0.5f), 8, 4, Color.white).ToMesh("Fish blob");

    /// <summary>The coloured body in model units: nose at z = 0, tail toward -z.</summary>
    public static Mesh ColorMesh(string name, FishLook look)
    {
        var body = FishBody.Of(look.Shape);
        var b = new MeshBuilder();
        var sections = new List<Vector3[]>();
        // Eight segments need nine rings, so the loop includes k = Segments, which lands at z =
        // -2, the tail stalk.
        for (int k = 0; k <= FishBody.Segments; k++)
        {
            float z = -k * FishBody.Segment;
            var (hh, hw) = body.At(z);
            // Profile gives 0.2 at the nose; the extra 0.35 brings it to 0.07 of full size, so
            // Slender's first ring is only about 0.016 high from its centre.
            if (k == 0) { hh *= 0.35f; hw *= 0.35f; }
            var ring = new Vector3[Ring];
            for (int i = 0; i < Ring; i++)
            {
                // Point 0 is the top of the ring, and the angle then turns toward +x. SkinColour
                // relies on this start and on Ring to tell back from belly.
                float a = i * MathF.PI * 2f / Ring;
                float y = MathF.Cos(a) * hh;
                // Flattens the underside by 8 %, so the belly is slightly shallower than the back.
                if (y < 0f) y *= 0.92f;
                ring[i] = new Vector3(MathF.Sin(a) * hw, y, z);
            }
            sections.Add(ring);
        }
        b.Loft(sections, look.Back, look.Back, (k, i) => SkinColour(look, k, i));

        Tail(b, look, body);
        Dorsal(b, look, body);
        Pectorals(b, look, body);
        Eyes(b, look, body);
        Extras(b, look, body);
        return b.ToMesh(name);
    }

    static Color SkinColour(FishLook look, int k, int i)
    {
        // Takes the angle halfway between ring points i and i + 1. With ten strips, 0, 1, 8 and 9
        // get the back colour, 3 to 6 the belly, and 2 and 7, on the flanks, the blend.
        float mid = (i + 0.5f) * MathF.PI * 2f / Ring;
        float up = MathF.Cos(mid);
        Color skin = up > 0.35f ? look.Back : up < -0.35f ? look.Belly : Color.Lerp(look.Belly, look.Back, 0.5f);
        Color mark = look.Marking ?? look.Fin;
        // A pattern whose condition fails drops through to plain skin. Stripes mark segments 1, 3
        // and 5 above the belly, and bands go right round. For spots, k = 2 gives 14 + 3i,
        // divisible by 5 at i = 2 and 7, one on each flank.
        return look.Pattern switch
        {
            FishPattern.Stripes when (k % 2 == 1) && up > -0.2f && k > 0 && k < FishBody.Segments - 1 => mark,
            FishPattern.Bands when k is 2 or 5 => mark,
            FishPattern.Spots when up > -0.1f && ((k * 7 + i * 3) % 5 == 0) => mark,
            _ => skin,
        };
    }

    static void Tail(MeshBuilder b, FishLook look, FishBody body)
    {
        float zt = -FishBody.Length;
        float hs = body.At(zt).halfHeight;
        float t = body.TailSize;
        // A ray gets a thin whip 0.04 high at its root instead of a forked fin, so TailSize is not
        // used for it here.
        if (look.Shape == FishBodyShape.Ray)
        {
            b.TwoSided(look.Fin, new Vector3(0f, 0.02f, zt + 0.05f), new Vector3(0f, -0.02f, zt + 0.05f), new Vector3(0f, 0f, zt - 0.9f));
            return;
        }
        // Scales the lower lobe against the upper one; a shark's reaches only 0.55 as far down,
        // which makes its tail lopsided.
        float lower = look.Shape == FishBodyShape.Shark ? 0.55f : 0.85f;
        // The root starts 0.06 ahead of the body's end, so no gap shows at the stalk. Both lobes
        // share the notch point at t * 0.42; for Slender, t = 0.45, the notch is at z = -2.19 and
        // the tips at -2.41.
        b.TwoSided(look.Fin, new Vector3(0f, hs * 0.7f, zt + 0.06f), new Vector3(0f, t, zt - t * 0.9f), new Vector3(0f, 0f, zt - t * 0.42f));
        b.TwoSided(look.Fin, new Vector3(0f, -hs * 0.7f, zt + 0.06f), new Vector3(0f, 0f, zt - t * 0.42f), new Vector3(0f, -t * lower, zt - t * 0.9f));
    }

    static void Dorsal(MeshBuilder b, FishLook look, FishBody body)
    {
        if (look.Shape == FishBodyShape.Ray) return;
        // Only one kind of dorsal fin is built: a sail wins over spines, and either replaces the
        // plain fin. Roots sit at 0.9 or 0.92 of the half-height, so they sink into the rounded
        // back.
        if ((look.Features & FishFeatures.Sail) != 0)
        {
            float z0 = -0.3f, z1 = -1.5f;
            b.TwoSided(look.Fin, new Vector3(0f, body.At(z0).halfHeight * 0.9f, z0), new Vector3(0f, body.Height + 0.75f, z0 - 0.35f),
                new Vector3(0f, body.Height + 0.55f, z1 + 0.2f), new Vector3(0f, body.At(z1).halfHeight * 0.9f, z1));
            return;
        }
        if ((look.Features & FishFeatures.Spines) != 0)
        {
            for (int s = 0; s < 6; s++)
            {
                // Six spines start from z = -0.35 to -1.2. Each is 0.12 long in a step of 0.17,
                // leaving gaps of 0.05.
                float z = -0.35f - s * 0.17f;
                float h = body.At(z).halfHeight * 0.92f;
                b.TwoSided(look.Fin, new Vector3(0f, h, z), new Vector3(0f, h + 0.38f, z - 0.06f), new Vector3(0f, h, z - 0.12f));
            }
            return;
        }
        float za = -0.55f, zb = -1.2f;
        float ha = body.At(za).halfHeight * 0.92f, hb = body.At(zb).halfHeight * 0.92f;
        b.TwoSided(look.Fin, new Vector3(0f, ha, za), new Vector3(0f, MathF.Max(ha, hb) + body.DorsalSize, (za + zb) * 0.5f - 0.12f), new Vector3(0f, hb, zb));
    }

    static void Pectorals(MeshBuilder b, FishLook look, FishBody body)
    {
        if (look.Shape is FishBodyShape.Ray or FishBodyShape.Eel) return;
        float z = -0.5f;
        var (hh, hw) = body.At(z);
        // Spines are tested first, so a spiny shark would get 0.42 rather than 0.3.
        float reach = (look.Features & FishFeatures.Spines) != 0 ? 0.42f : look.Shape == FishBodyShape.Shark ? 0.3f : 0.16f;
        for (int side = -1; side <= 1; side += 2)
        {
            b.TwoSided(look.Fin,
                new Vector3(side * hw * 0.9f, -hh * 0.25f, z + 0.05f),
                new Vector3(side * (hw + reach), -hh * 0.7f, z - 0.25f),
                new Vector3(side * hw * 0.9f, -hh * 0.45f, z - 0.18f));
        }
    }

    static void Eyes(MeshBuilder b, FishLook look, FishBody body)
    {
        // Hammer fish get their eyes in Extras, out on the head bar; adding them here too would
        // give four.
        if ((look.Features & FishFeatures.Hammer) != 0) return;
        if (look.Shape is FishBodyShape.Flat or FishBodyShape.Ray)
        {
            var (hh, _) = body.At(-0.3f);
            b.Box(new Vector3(-0.07f, hh + 0.02f, -0.3f), new Vector3(0.05f), Eye);
            b.Box(new Vector3(0.07f, hh + 0.02f, -0.3f), new Vector3(0.05f), Eye);
            return;
        }
        float z = -0.2f;
        var (h, w) = body.At(z);
        // The minimum keeps eyes visible on thin bodies: an eel's half-height here is about 0.089,
        // which would give 0.02, so 0.035 is used.
        float size = MathF.Max(0.035f, h * 0.22f);
        for (int side = -1; side <= 1; side += 2)
            b.Box(new Vector3(side * w * 0.9f, h * 0.3f, z), new Vector3(size * 0.6f, size, size), Eye);
    }

    static void Extras(MeshBuilder b, FishLook look, FishBody body)
    {
        // Features are flags and each is tested on its own, so one fish can carry several extras.
        var f = look.Features;
        if ((f & FishFeatures.Bill) != 0)
        {
            // A point on the spike's axis between its base at z = 0 and its tip, shared by the
            // four faces. The bill reaches to z = 0.75, so a mesh with one extends ahead of the
            // nose.
            var inside = new Vector3(0f, 0f, 0.02f);
            var tip = new Vector3(0f, 0f, 0.75f);
            Vector3 l = new(-0.03f, 0f, 0f), r = new(0.03f, 0f, 0f), u = new(0f, 0.03f, 0f), d = new(0f, -0.03f, 0f);
            b.Face(look.Back, inside, l, u, tip).Face(look.Back, inside, u, r, tip).Face(look.Belly, inside, r, d, tip).Face(look.Belly, inside, d, l, tip);
        }
        if ((f & FishFeatures.Whiskers) != 0)
        {
            var (hh, hw) = body.At(-0.05f);
            for (int side = -1; side <= 1; side += 2)
            {
                b.TwoSided(look.Fin, new Vector3(side * hw * 0.6f, -hh * 0.1f, 0f), new Vector3(side * 0.42f, -hh * 0.6f, -0.45f), new Vector3(side * 0.4f, -hh * 0.6f - 0.03f, -0.43f));
                b.TwoSided(look.Fin, new Vector3(side * hw * 0.4f, -hh * 0.4f, 0f), new Vector3(side * 0.3f, -hh - 0.15f, -0.3f), new Vector3(side * 0.28f, -hh - 0.17f, -0.28f));
            }
        }
        if ((f & FishFeatures.Hammer) != 0)
        {
            var (hh, _) = body.At(-0.12f);
            b.Box(new Vector3(0f, hh * 0.2f, -0.12f), new Vector3(0.95f, 0.07f, 0.16f), look.Back, look.Back);
            b.Box(new Vector3(-0.47f, hh * 0.2f, -0.12f), new Vector3(0.05f, 0.06f, 0.06f), Eye);
            b.Box(new Vector3(0.47f, hh * 0.2f, -0.12f), new Vector3(0.05f, 0.06f, 0.06f), Eye);
        }
    }

    /// <summary>The silhouette's tail: a flat fin seen from above, starting at its part's centre.</summary>
    public static Mesh SilhouetteTail(FishLook look)
    {
        var body = FishBody.Of(look.Shape);
        var b = new MeshBuilder();
        if (look.Shape == FishBodyShape.Ray)
            b.TwoSided(Color.white, new Vector3(-0.03f, 0f, 0.1f), new Vector3(0.03f, 0f, 0.1f), new Vector3(0f, 0f, -0.9f));
        else
        {
            float t = body.TailSize;
            // The two lobes mirror each other in x and lie flat at y = 0, unlike the upright tail
            // of the coloured mesh. For a shark, t = 0.62, the tips are at x = ±0.28, z = -0.5.
            b.TwoSided(Color.white, new Vector3(0f, 0f, 0.1f), new Vector3(-t * 0.45f, 0f, -t * 0.8f), new Vector3(0f, 0f, -t * 0.45f));
            b.TwoSided(Color.white, new Vector3(0f, 0f, 0.1f), new Vector3(0f, 0f, -t * 0.45f), new Vector3(t * 0.45f, 0f, -t * 0.8f));
        }
        return b.ToMesh("Fish silhouette tail");
    }
}

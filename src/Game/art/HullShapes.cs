using System.Numerics;
using IsleAngler.Engine.Maths;

namespace IsleAngler.Game.Art;

/// <summary>Lofted hulls and sails shared by the boat models.</summary>
public static class HullShapes
{
    /// <summary>How a hull is shaped: length along z (bow at +z), beam, depth below the deck, and its ends.</summary>
    public struct HullSpec
    {
        public float length, beam, depth;
        public float deckHeight;      // deck above the boat's origin
        public float bowRise;         // how far the sheer line rises at the bow
        public float sternRise;       // ... and at the stern
        public float sternWidth;      // transom width as a share of the beam (0: pointed stern)
        public float rocker;          // keel rise toward the ends
        public int sections;
        public Color hull, stripe, deck;
    }

    /// <summary>A closed hull with a coloured band under the deck edge and a deck on top.</summary>
    public static void Hull(MeshBuilder b, HullSpec s, float x = 0f)
    {
        var rings = new List<Vector3[]>();
        int n = Math.Max(4, s.sections);
        for (int k = 0; k <= n; k++)
        {
            float t = k / (float)n; // 0 stern, 1 bow
            float z = -s.length * 0.5f + t * s.length;
            float w = s.beam * 0.5f * Width(t, s.sternWidth);
            float e = 2f * t - 1f;
            float top = s.deckHeight + (t > 0.5f ? s.bowRise * MathF.Pow(e, 3f) : s.sternRise * MathF.Pow(-e, 3f));
            float keel = s.deckHeight - s.depth + s.rocker * e * e * e * e;
            float band = top - (top - keel) * 0.28f;
            float bilge = keel + (top - keel) * 0.35f;
            rings.Add(new[]
            {
                new Vector3(x - w, top, z),
                new Vector3(x - w * 0.97f, band, z),
                new Vector3(x - w * 0.78f, bilge, z),
                new Vector3(x, keel, z),
                new Vector3(x + w * 0.78f, bilge, z),
                new Vector3(x + w * 0.97f, band, z),
                new Vector3(x + w, top, z),
            });
        }
        b.Loft(rings, s.hull, s.hull, (k, i) => i switch
        {
            0 or 5 => s.stripe,
            6 => s.deck,
            _ => s.hull,
        });
    }

    static float Width(float t, float sternWidth)
    {
        if (t >= 0.55f)
        {
            float u = (t - 0.55f) / 0.45f;
            return MathF.Sqrt(MathF.Max(0f, 1f - u * u));
        }
        float v = t / 0.55f;
        return sternWidth + (1f - sternWidth) * MathF.Sqrt(MathF.Sin(v * MathF.PI * 0.5f));
    }

    /// <summary>A triangular sail behind a mast at the origin: luff up the mast, foot back along -z.</summary>
    public static void TriangleSail(MeshBuilder b, float height, float foot, float bottom, Color cloth, Color? stripe = null)
    {
        var head = new Vector3(0f, bottom + height, -0.04f);
        var tack = new Vector3(0f, bottom, -0.04f);
        var clew = new Vector3(0f, bottom, -foot);
        if (stripe is Color st)
        {
            // a band across the middle of the sail
            float a = 0.42f, c = 0.58f;
            Vector3 L(float f) => Vector3.Lerp(tack, head, f);
            Vector3 R(float f) => Vector3.Lerp(clew, head, f);
            b.TwoSided(cloth, tack, L(a), R(a), clew);
            b.TwoSided(st, L(a), L(c), R(c), R(a));
            b.TwoSided(cloth, L(c), head, R(c));
        }
        else b.TwoSided(cloth, tack, head, clew);
    }

    /// <summary>A square sail across the boat, hanging from a yard at the top.</summary>
    public static void SquareSail(MeshBuilder b, float width, float height, float bottom, float belly, Color cloth, Color yard)
    {
        float hw = width * 0.5f;
        var tl = new Vector3(-hw, bottom + height, 0.06f);
        var tr = new Vector3(hw, bottom + height, 0.06f);
        var ml = new Vector3(-hw * 0.98f, bottom + height * 0.5f, 0.06f + belly);
        var mr = new Vector3(hw * 0.98f, bottom + height * 0.5f, 0.06f + belly);
        var bl = new Vector3(-hw * 0.92f, bottom, 0.06f + belly * 0.4f);
        var br = new Vector3(hw * 0.92f, bottom, 0.06f + belly * 0.4f);
        b.TwoSided(cloth, tl, tr, mr, ml);
        b.TwoSided(cloth, ml, mr, br, bl);
        b.Box(new Vector3(0f, bottom + height + 0.03f, 0.06f), new Vector3(width * 1.08f, 0.05f, 0.05f), yard);
    }

    /// <summary>A battened junk sail: panels stepping back from the mast with dark battens between.</summary>
    public static void JunkSail(MeshBuilder b, float height, float foot, float bottom, int panels, Color cloth, Color batten)
    {
        for (int i = 0; i < panels; i++)
        {
            float y0 = bottom + height * i / panels;
            float y1 = bottom + height * (i + 1) / panels;
            float f0 = foot * (1f - 0.25f * i / panels);
            float f1 = foot * (1f - 0.25f * (i + 1) / panels);
            float lead = 0.15f;
            b.TwoSided(cloth, new Vector3(0f, y0, lead), new Vector3(0f, y1, lead), new Vector3(0f, y1, -f1), new Vector3(0f, y0, -f0));
            b.Box(new Vector3(0f, y1, (lead - f1) * 0.5f), new Vector3(0.04f, 0.035f, f1 + lead + 0.05f), batten);
        }
    }

    /// <summary>A mast from the deck up.</summary>
    public static void Mast(MeshBuilder b, Vector3 foot, float height, float radius, Color wood)
        => b.Cylinder(foot, radius, radius * 0.7f, height, 6, wood);
}

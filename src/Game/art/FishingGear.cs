/*
 * Supplies the visuals for casting and the rarity badges, all made in code. Meshes, materials and
 * badge sprites are built on first use and kept in static fields, so later callers share them,
 * while game objects are created anew. BobberPrefab and LinePrefab wrap a factory function; Arc
 * and TargetRing create their object at once. None of these place anything: positions and line
 * points are left to the caller.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;

namespace IsleAngler.Game.Art;

/// <summary>The bobber, the fishing line, the aiming arc and its target ring, and the card's rarity badges.</summary>
public static class FishingGear
{
    static Mesh _bobber, _ring;
    static Material _lineMaterial, _arcMaterial;
    static Sprite[] _badges;

    static Material LineMaterial => _lineMaterial ??= new Material(Shader.Sprite) { name = "Fishing Line", color = new Color(1f, 1f, 1f, 0.9f) };
    /// <summary>
    /// Shared by Arc and TargetRing, so changing its colour affects both the arc and the ring.
    /// </summary>
    static Material ArcMaterial => _arcMaterial ??= new Material(Shader.Sprite) { name = "Cast Arc", color = new Color(1f, 1f, 1f, 0.75f) };

    /// <summary>A red and white float with a little stick on top.</summary>
    public static Mesh BobberMesh()
    {
        // The same mesh goes to each bobber, so editing it changes them all.
        if (_bobber != null) return _bobber;
        var b = new MeshBuilder();
        // The red ball spans y = -0.02 to 0.2 and the white one -0.12 to 0.08; the overlap closes
        // the seam between them.
        b.Ball(new Vector3(0f, 0.09f, 0f), new Vector3(0.17f, 0.11f, 0.17f), 10, 4, Palette.Hex("#E8443A"));
        b.Ball(new Vector3(0f, -0.02f, 0f), new Vector3(0.16f, 0.1f, 0.16f), 10, 4, Palette.Hex("#F6F2EA"));
        b.Cylinder(new Vector3(0f, 0.18f, 0f), 0.025f, 0.02f, 0.2f, 5, Palette.Hex("#F6F2EA"));
        return _bobber = b.ToMesh("Bobber");
    }

    public static Prefab BobberPrefab() => new("Bobber", () => ArtKit.MeshObject("Bobber", null, BobberMesh()));

    public static Prefab LinePrefab() => new("Fishing Line", () =>
    {
        var go = new GameObject("Fishing Line");
        var line = go.AddComponent<LineRenderer>();
        line.sharedMaterial = LineMaterial;
        line.startWidth = line.endWidth = 0.035f;
        line.startColor = line.endColor = new Color(1f, 1f, 1f, 0.85f);
        return go;
    });

    /// <summary>The dotted-looking preview arc of a throw, fading toward its end.</summary>
    public static LineRenderer Arc(string name)
    {
        var go = new GameObject(name);
        var line = go.AddComponent<LineRenderer>();
        line.sharedMaterial = ArcMaterial;
        line.startWidth = 0.16f;
        line.endWidth = 0.1f;
        line.startColor = new Color(1f, 1f, 1f, 0.95f);
        line.endColor = new Color(1f, 0.95f, 0.55f, 0.9f);
        return line;
    }

    /// <summary>A flat ring lying on the water where the throw would land.</summary>
    public static GameObject TargetRing(string name)
    {
        // The ring's shape does not depend on name, so one mesh serves each target and only the
        // object is new.
        if (_ring == null)
        {
            var b = new MeshBuilder();
            const int n = 24;
            for (int i = 0; i < n; i++)
            {
                // Each of the 24 pieces covers 15 degrees; the last ends at a full turn and closes
                // the ring.
                float a0 = i * MathF.PI * 2f / n, a1 = (i + 1) * MathF.PI * 2f / n;
                // The height of 0.06 lifts the ring above its object's origin, so it does not
                // coincide with a surface at that level.
                Vector3 P(float a, float r) => new(MathF.Cos(a) * r, 0.06f, MathF.Sin(a) * r);
                // The corners go round the edge of the quad, inner pair first and then the outer
                // pair reversed; another order would cross its sides.
                b.TwoSided(Palette.Hex("#FFF3B0"), P(a0, 0.55f), P(a1, 0.55f), P(a1, 0.75f), P(a0, 0.75f));
            }
            _ring = b.ToMesh("Cast target");
        }
        return ArtKit.MeshObject(name, null, _ring, ArcMaterial);
    }

    /// <summary>One badge per rarity, at rarity + 1 (the first entry stands for no rarity).</summary>
    public static Sprite[] RarityBadges(Func<int, Color> rarityColour)
    {
        // Colours are fixed by the first call; later calls return the same array without asking
        // rarityColour.
        if (_badges != null) return _badges;
        const int size = 96;
        _badges = new Sprite[6];
        for (int k = 0; k < _badges.Length; k++)
        {
            var tex = new Texture2D("rarity-badge-" + k, size, size);
            var canvas = new ArtCanvas(size, size);
            // Entry 0 is grey, and entries 1 to 5 ask for rarities 0 to 4, so rarityColour must
            // accept that range.
            Color c = k == 0 ? Palette.Hex("#8A93A0") : rarityColour(k - 1);
            const float mid = size / 2f;
            // The darker star is painted first and larger, 46 against 38 pixels to the tips, so
            // its edge remains as a rim around the coloured one.
            canvas.Fill(Sdf.Star(mid, mid, size * 0.48f, size * 0.24f, 5), Palette.Shade(c, 0.7f));
            canvas.Fill(Sdf.Star(mid, mid, size * 0.4f, size * 0.2f, 5), c);
            canvas.Fill(Sdf.Circle(mid - size * 0.07f, mid + size * 0.1f, size * 0.08f), new Color(1f, 1f, 1f, 0.45f));
            canvas.CopyTo(tex, 0, 0);
            tex.Apply();
            _badges[k] = Sprite.Whole("rarity-badge-" + k, tex);
        }
        return _badges;
    }
}

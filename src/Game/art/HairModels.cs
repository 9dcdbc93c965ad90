/*
 * Turns a hair style id into a mesh for the character and a flat picture for the picker. Mesh and
 * AltMesh share one path: Cached looks in Meshes, and on a miss Build assembles boxes, balls and
 * cones over the common Cap. Icon is a separate path that paints 2D shapes into a texture of its
 * own and keeps the sprite in Icons. The two paths meet in nothing but the id, so a new style
 * needs a case in both switches.
 */
using System.Numerics;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;
using static IsleAngler.Game.Art.ArtCanvas;

namespace IsleAngler.Game.Art;

/// <summary>
/// The hair styles of the character model, modelled about the head's centre and left white so the
/// hair colour's material tints them; styles that stand tall have a flatter version for under hats.
/// Each style also has a small picture for the style picker.
/// </summary>
public static class HairModels
{
    /// <summary>
    /// An id must match the case labels exactly. BoyPlain has no case in Icon because the fallback
    /// shape there is its picture.
    /// </summary>
    public static readonly string[] StyleIds = { "BoyPlain", "GirlLong", "GirlBun", "Spiky", "Ponytail", "Curly" };

    static readonly Color White = Color.white;
    /// <summary>
    /// Holds null results too, so a style without a mesh is not tried again on the next request.
    /// </summary>
    static readonly Dictionary<string, Mesh> Meshes = new();
    static readonly Dictionary<string, Sprite> Icons = new();

    /// <summary>The style's mesh, or null for an unknown id.</summary>
    public static Mesh Mesh(string id) => Cached(id, false);

    /// <summary>The style's version for under hats, or null when the style has none.</summary>
    public static Mesh AltMesh(string id) => Cached(id, true);

    static Mesh Cached(string id, bool alt)
    {
        // The suffix keeps both versions apart, as in "Spiky" and "Spiky/alt". A null id becomes
        // an empty key here and ends as a null mesh.
        string key = id + (alt ? "/alt" : "");
        if (Meshes.TryGetValue(key, out var mesh)) return mesh;
        var b = Build(id, alt);
        Meshes[key] = mesh = b?.ToMesh("Hair " + key);
        return mesh;
    }

    /// <summary>
    /// With alt set, the low styles return null, while GirlBun, Spiky and Curly return the bare
    /// cap. Those three must stay the ones listed in HatModels.TallHairIds.
    /// </summary>
    static MeshBuilder Build(string id, bool alt)
    {
        var b = new MeshBuilder();
        switch (id)
        {
            case "BoyPlain":
                if (alt) return null;
                Cap(b);
                b.Box(new Vector3(0.05f, 0.075f, 0.15f), new Vector3(0.2f, 0.05f, 0.05f), White); // fringe
                break;
            case "GirlLong":
                if (alt) return null;
                Cap(b);
                b.Box(new Vector3(0f, -0.08f, -0.15f), new Vector3(0.4f, 0.42f, 0.08f), White);
                b.Box(new Vector3(-0.19f, -0.04f, -0.03f), new Vector3(0.05f, 0.34f, 0.24f), White);
                b.Box(new Vector3(0.19f, -0.04f, -0.03f), new Vector3(0.05f, 0.34f, 0.24f), White);
                break;
            case "GirlBun":
                Cap(b);
                if (!alt) b.Ball(new Vector3(0f, 0.25f, -0.07f), new Vector3(0.1f), 7, 4, White);
                break;
            case "Spiky":
                Cap(b);
                if (alt) break;
                for (int i = 0; i < 5; i++)
                {
                    // x runs from -0.14 to 0.14, and the roll follows it from 16.8 to -16.8
                    // degrees, so the middle spike has no roll and the outer ones fan apart.
                    float x = -0.14f + i * 0.07f;
                    b.Push(new Vector3(x, 0.16f, -0.02f), Quat.Euler(-15f, 0f, -x * 120f));
                    b.Cylinder(Vector3.Zero, 0.055f, 0f, 0.14f, 4, White);
                    b.Pop();
                }
                break;
            case "Ponytail":
                if (alt) return null;
                Cap(b);
                b.Ball(new Vector3(0f, 0.1f, -0.21f), new Vector3(0.06f), 6, 4, White);
                b.Push(new Vector3(0f, 0.07f, -0.24f), Quat.Euler(25f, 0f, 0f));
                // The cylinder starts 0.28 down and is 0.28 tall, so its wide end sits at the
                // pushed origin and the tail swings from where it is tied.
                b.Cylinder(new Vector3(0f, -0.28f, 0f), 0.03f, 0.06f, 0.28f, 6, White);
                b.Pop();
                break;
            case "Curly":
                Cap(b);
                if (alt) break;
                for (int i = 0; i < 7; i++)
                {
                    float a = i * MathF.PI * 2f / 7f;
                    b.Ball(new Vector3(MathF.Cos(a) * 0.15f, 0.17f, MathF.Sin(a) * 0.12f - 0.03f), new Vector3(0.085f), 6, 4, White);
                }
                b.Ball(new Vector3(0f, 0.22f, -0.03f), new Vector3(0.1f), 6, 4, White);
                break;
            default:
                return null;
        }
        return b;
    }

    /// <summary>The hair that covers the top and back of the head.</summary>
    static void Cap(MeshBuilder b)
    {
        // Centre and full size: the top lies at 0.12 + 0.06 = 0.18, the height the hats are
        // modelled for.
        b.Box(new Vector3(0f, 0.12f, -0.02f), new Vector3(0.38f, 0.12f, 0.34f), White);
        b.Box(new Vector3(0f, 0.02f, -0.15f), new Vector3(0.38f, 0.26f, 0.06f), White);
    }

    // ---- pictures for the style picker ----

    public static Sprite Icon(string id)
    {
        if (Icons.TryGetValue(id, out var sprite)) return sprite;
        const int size = IconPainter.Size;
        var c = new ArtCanvas(size, size);
        var ink = Hex("#4A3426");
        var hair = Hex("#8A5A34");
        var skin = Hex("#F3C9A0");
        var head = Sdf.Box(64, 54, 32, 32, 14);
        // An unknown id also gets a picture, the plain cap, whereas Build gives null for it.
        Shape style = id switch
        {
            "GirlLong" => Sdf.Union(Sdf.Box(64, 72, 38, 22, 16), Sdf.Box(64, 46, 40, 34, 10)),
            "GirlBun" => Sdf.Union(Sdf.Box(64, 76, 36, 18, 14), Sdf.Circle(64, 104, 16)),
            "Spiky" => Sdf.Union(Sdf.Box(64, 76, 36, 16, 12), Sdf.Star(64, 86, 34, 16, 7)),
            "Ponytail" => Sdf.Union(Sdf.Box(64, 76, 36, 18, 14), Sdf.Ellipse(100, 60, 12, 28)),
            "Curly" => Sdf.Union(Sdf.Circle(40, 84, 18), Sdf.Circle(64, 94, 20), Sdf.Circle(88, 84, 18), Sdf.Box(64, 74, 36, 14, 10)),
            _ => Sdf.Box(64, 76, 36, 18, 14),
        };
        // Later fills cover earlier ones: the ink silhouette, the skin, the hair with a window cut
        // out for the face, then the eyes inside that window.
        c.Fill(Sdf.Grow(Sdf.Union(head, style), 5f), ink);
        c.Fill(head, skin);
        c.Fill(Sdf.Subtract(style, Sdf.Box(64, 44, 26, 24, 10)), Vertical(Palette.Shade(hair, 0.8f), hair, 40, 110));
        c.Fill(Sdf.Circle(52, 50, 4), ink);
        c.Fill(Sdf.Circle(76, 50, 4), ink);
        var tex = new Texture2D("hair-" + id, size, size);
        c.CopyTo(tex, 0, 0);
        tex.Apply();
        Icons[id] = sprite = new Sprite("hair-" + id, tex, new Rect(0, 0, size, size));
        return sprite;
    }
}

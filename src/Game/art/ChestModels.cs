using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;
using IsleAngler.Engine.Rendering.Components;

namespace IsleAngler.Game.Art;

/// <summary>
/// The chest crates, one per display style (0 wood, 1 green, 2 blue, 3 purple, 4 gold), each with a
/// hinged lid, and the light beams that rise from an open crate, one per card rarity.
/// </summary>
public static class ChestModels
{
    public const float Width = 1.6f;
    public const float Height = 0.95f;
    public const float Depth = 1.1f;
    const float LidHeight = 0.38f;
    /// <summary>How far an open lid swings back about its hinge (degrees).</summary>
    public const float LidOpenAngle = 115f;

    static readonly (Color wood, Color trim)[] Styles =
    {
        (Color.FromHex("#A8703F"), Color.FromHex("#6B6F78")),
        (Color.FromHex("#A8703F"), Color.FromHex("#4FC45A")),
        (Color.FromHex("#8B5A34"), Color.FromHex("#3C93F0")),
        (Color.FromHex("#6E4A8C"), Color.FromHex("#D99CFF")),
        (Color.FromHex("#8A3E2A"), Color.FromHex("#FFC53A")),
    };

    public static int StyleCount => Styles.Length;

    static Material _beam;
    static Material Beam => _beam ??= new Material(Shader.Sprite) { name = "Loot Beam", color = Color.white };

    /// <summary>
    /// A crate with its front toward -z and its lid hinged along the top back edge; the lid turns
    /// about x from 0 (closed) to <see cref="LidOpenAngle"/> (open).
    /// </summary>
    public static (GameObject crate, Transform lid) Crate(int style, Transform parent)
    {
        var (wood, trim) = Styles[Math.Clamp(style, 0, Styles.Length - 1)];
        var dark = Color.Lerp(wood, Color.black, 0.35f);
        var root = ArtKit.Empty("Crate" + style, parent, Vector3.Zero);

        var body = new MeshBuilder();
        body.Box(new Vector3(0f, Height * 0.5f, 0f), new Vector3(Width, Height, Depth), wood);
        // the dark inside shows once the lid is up
        body.Box(new Vector3(0f, Height - 0.02f, 0f), new Vector3(Width - 0.16f, 0.06f, Depth - 0.16f), dark);
        Bands(body, Height, trim, 0f);
        body.Box(new Vector3(0f, Height * 0.75f, -Depth * 0.5f - 0.03f), new Vector3(0.26f, 0.3f, 0.06f), trim);
        ArtKit.MeshObject("Body", root.transform, body.ToMesh("crate body " + style));

        var hinge = ArtKit.Empty("Lid", root.transform, new Vector3(0f, Height, Depth * 0.5f));
        var lid = new MeshBuilder();
        // the lid runs forward from the hinge: a low box with a rounded top made of two slopes
        lid.Box(new Vector3(0f, LidHeight * 0.35f, -Depth * 0.5f), new Vector3(Width, LidHeight * 0.7f, Depth), wood, Color.Lerp(wood, Color.white, 0.12f));
        lid.Box(new Vector3(0f, LidHeight * 0.82f, -Depth * 0.5f), new Vector3(Width * 0.96f, LidHeight * 0.3f, Depth * 0.7f), wood, Color.Lerp(wood, Color.white, 0.2f));
        Bands(lid, LidHeight * 0.97f, trim, -Depth * 0.5f);
        ArtKit.MeshObject("LidMesh", hinge.transform, lid.ToMesh("crate lid " + style));
        return (root, hinge.transform);
    }

    static void Bands(MeshBuilder b, float height, Color trim, float z)
    {
        foreach (float x in new[] { -Width * 0.36f, Width * 0.36f })
            b.Box(new Vector3(x, height * 0.5f, z), new Vector3(0.14f, height + 0.02f, Depth + 0.04f), trim);
    }

    /// <summary>A soft column of light with rays fanning out behind it, in the rarity's colour.</summary>
    public static GameObject LootBeam(Color color, Transform parent, string name)
    {
        var root = ArtKit.Empty(name, parent, Vector3.Zero);
        var column = ArtKit.MeshObject("Column", root.transform, Column(color), Beam);
        column.transform.localPosition = new Vector3(0f, Height * 0.6f, 0f);
        var rays = ArtKit.MeshObject("Rays", root.transform, Rays(color), Beam);
        rays.transform.localPosition = new Vector3(0f, Height * 0.9f, Depth * 0.6f);
        rays.AddComponent<Spin>().degreesPerSecond = 25f;
        return root;
    }

    /// <summary>An open cylinder fading from the rarity colour at its foot to nothing at the top.</summary>
    static Mesh Column(Color color)
    {
        const int sides = 16;
        const float bottomRadius = 0.55f, topRadius = 0.9f, height = 1.9f;
        var v = new List<Vector3>();
        var c = new List<Color32>();
        var t = new List<int>();
        for (int i = 0; i <= sides; i++)
        {
            float a = i * MathF.PI * 2f / sides;
            var d = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            v.Add(d * bottomRadius);
            v.Add(d * topRadius + new Vector3(0f, height, 0f));
            c.Add(color.WithAlpha(0.5f));
            c.Add(color.WithAlpha(0f));
        }
        for (int i = 0; i < sides; i++)
        {
            int a = i * 2;
            t.AddRange(new[] { a, a + 2, a + 1, a + 1, a + 2, a + 3 });
        }
        return Build("loot beam column", v, c, t);
    }

    /// <summary>Flat rays in the plane facing the camera, bright at the centre.</summary>
    static Mesh Rays(Color color)
    {
        const int count = 12;
        const float length = 2.3f, halfAngle = 0.1f;
        var v = new List<Vector3> { Vector3.Zero };
        var c = new List<Color32> { color.WithAlpha(0.4f) };
        var t = new List<int>();
        for (int i = 0; i < count; i++)
        {
            float a = i * MathF.PI * 2f / count;
            v.Add(new Vector3(MathF.Cos(a - halfAngle), MathF.Sin(a - halfAngle), 0f) * length);
            v.Add(new Vector3(MathF.Cos(a + halfAngle), MathF.Sin(a + halfAngle), 0f) * length);
            c.Add(color.WithAlpha(0f));
            c.Add(color.WithAlpha(0f));
            t.AddRange(new[] { 0, 1 + i * 2, 2 + i * 2 });
        }
        return Build("loot beam rays", v, c, t);
    }

    static Mesh Build(string name, List<Vector3> v, List<Color32> c, List<int> t)
    {
        var mesh = new Mesh { name = name };
        mesh.vertices = v.ToArray();
        mesh.colors32 = c.ToArray();
        var normals = new Vector3[v.Count];
        Array.Fill(normals, -Vector3.UnitZ);
        mesh.normals = normals;
        mesh.triangles = t.ToArray();
        return mesh;
    }
}

/// <summary>Turns its object about its own z axis (the beam's rays).</summary>
public class Spin : Behaviour
{
    public float degreesPerSecond = 20f;
    float _angle;

    protected override void Update()
    {
        _angle = (_angle + degreesPerSecond * Time.deltaTime) % 360f;
        transform.localRotation = Quat.Euler(0f, 0f, _angle);
    }
}

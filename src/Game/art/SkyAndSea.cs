using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;

namespace IsleAngler.Game.Art;

/// <summary>The sky dome, the sea surface, the sun and the fog of the walking and sailing scenes.</summary>
public static class SkyAndSea
{
    public static readonly Color SkyTop = Color.FromHex("#3F8FE0");
    public static readonly Color SkyHorizon = Color.FromHex("#CDEBF7");
    public static readonly Color FogColour = Color.FromHex("#BFE3F3");

    /// <summary>A dome around the origin whose v runs from the horizon (0) to the zenith (1).</summary>
    public static MeshRenderer Sky(float radius = 420f) => Sky(SkyTop, SkyHorizon, radius);

    public static MeshRenderer Sky(Color top, Color horizon, float radius = 420f)
    {
        int seg = 16, rings = 5;
        var verts = new List<Vector3>();
        var uv = new List<Vector2>();
        var tris = new List<int>();
        for (int r = 0; r <= rings; r++)
        {
            // from below the horizon up to the top
            float el = -0.25f + (MathF.PI / 2f + 0.25f) * r / rings;
            for (int s = 0; s <= seg; s++)
            {
                float a = s * MathF.PI * 2f / seg;
                verts.Add(new Vector3(MathF.Cos(a) * MathF.Cos(el), MathF.Sin(el), MathF.Sin(a) * MathF.Cos(el)) * radius);
                uv.Add(new Vector2(s / (float)seg, Mathx.Clamp01(MathF.Sin(el))));
            }
        }
        for (int r = 0; r < rings; r++)
        for (int s = 0; s < seg; s++)
        {
            int a = r * (seg + 1) + s, b = a + 1, c = a + seg + 1, d = c + 1;
            tris.AddRange(new[] { a, c, b, b, c, d });
        }
        var mesh = new Mesh { name = "Sky" };
        mesh.vertices = verts.ToArray();
        mesh.uv = uv.ToArray();
        mesh.triangles = tris.ToArray();
        var material = new Material(Shader.Sky) { name = "Sky" };
        material.SetColor("_TopColor", top);
        material.SetColor("_BottomColor", horizon);
        var go = ArtKit.MeshObject("Sky", null, mesh, material);
        return go.GetComponent<MeshRenderer>();
    }

    /// <summary>A square of sea at a height, drawn with the water shader.</summary>
    public static MeshRenderer Sea(float halfSize, float height) => Sea(halfSize, height, FogColour);

    public static MeshRenderer Sea(float halfSize, float height, Color fog) => Sea(SeaMesh.Square(halfSize, 8), height, fog);

    /// <summary>A sea at a height drawn with the water shader, its mesh made by <see cref="SeaMesh"/>.</summary>
    public static MeshRenderer Sea(Mesh mesh, float height, Color fog)
    {
        var material = new Material(Shader.Water) { name = "Sea" };
        material.SetColor("_FalloffColor", fog);
        var go = ArtKit.MeshObject("Water", null, mesh, material);
        go.transform.position = new Vector3(0f, height, 0f);
        return go.GetComponent<MeshRenderer>();
    }

    /// <summary>The sun, the ambient light and the distance fog.</summary>
    public static Light Lighting() => Lighting(FogColour);

    public static Light Lighting(Color fog)
    {
        var sun = new GameObject("Sun");
        sun.transform.rotation = Quat.Euler(52f, -35f, 0f);
        var light = sun.AddComponent<Light>();
        light.color = Color.FromHex("#FFF4E0");
        light.intensity = 1.05f;
        RenderSettings.sun = light;
        RenderSettings.ambientLight = new Color(0.56f, 0.62f, 0.72f, 1f);
        RenderSettings.fog = true;
        RenderSettings.fogColor = fog;
        RenderSettings.fogStartDistance = 40f;
        RenderSettings.fogEndDistance = 140f;
        return light;
    }
}

using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;
using IsleAngler.Game.Art;

namespace IsleAngler.Game.Scenes;

/// <summary>
/// Stand-in surroundings of a scene until its own scene data exists: sun, fog, the main camera, a
/// sky dome and (outdoors) the sea, plus tinted low-poly islands so each scene reads as itself.
/// </summary>
public static class SceneBackdrop
{
    public sealed class Look
    {
        public Color skyTop = new(0.30f, 0.58f, 0.92f, 1f);
        public Color horizon = new(0.80f, 0.90f, 0.96f, 1f);
        public Color ambient = new(0.42f, 0.47f, 0.58f, 1f);
        public Color sun = new(1f, 0.95f, 0.85f, 1f);
        public float fogStart = 35f;
        public float fogEnd = 190f;
        public Vector3 cameraPosition = new(0f, 12.5f, -28f);
        public Vector3 cameraTarget = new(0f, 1.2f, 1f);
        public bool sea = true;
    }

    /// <summary>Light, fog, camera, sky and sea of a look.</summary>
    public static void Open(Look look)
    {
        RenderSettings.ambientLight = look.ambient;
        RenderSettings.fog = true;
        RenderSettings.fogColor = look.horizon;
        RenderSettings.fogStartDistance = look.fogStart;
        RenderSettings.fogEndDistance = look.fogEnd;
        var sun = new GameObject("Sun");
        sun.transform.rotation = Quat.Euler(50f, -35f, 0f);
        var light = sun.AddComponent<Light>();
        light.color = look.sun;
        light.intensity = 0.8f;

        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cameraObject.transform.position = look.cameraPosition;
        cameraObject.transform.LookAt(look.cameraTarget);
        var camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = 50f;
        camera.farClipPlane = 1200f;
        camera.backgroundColor = look.horizon;
        camera.cullingMask = ~RenderLayers.UIOverlayMask;

        var sky = new Material(Shader.Sky) { name = "Sky" };
        sky.SetColor("_TopColor", look.skyTop);
        sky.SetColor("_BottomColor", look.horizon);
        Model("Sky", BackdropModels.SkyDome(800f), sky);
        if (look.sea) Model("Sea", SeaMesh.Square(420f, 60), new Material(Shader.Water) { name = "Sea" });
    }

    /// <summary>A low-poly island at a place, its colours multiplied by the tint.</summary>
    public static GameObject Island(string name, Vector3 at, float radius, float top, Color tint, int seed)
    {
        var material = new Material(Shader.Lit) { name = name, color = tint };
        var island = Model(name, BackdropModels.Island(radius * 1.45f, 1f, radius, top, seed), material);
        island.transform.position = at;
        return island;
    }

    public static GameObject Model(string name, Mesh mesh, Material material)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }
}

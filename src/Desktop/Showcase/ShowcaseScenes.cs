/*
 * Builds three scenes entirely from code and hands their builder methods to SceneManager, which
 * runs one when its scene is loaded. Each builder calls Lighting first, because MainCamera and
 * SkyAndSea copy the fog colour it leaves in the global RenderSettings. Solid models then go
 * through MeshObject, usually sharing one lit material. Small props are gathered under a parent
 * object and joined by StaticBatching once the parent is complete, while moving things stay
 * outside it.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;
using IsleAngler.Game.Art;
using IsleAngler.Game.Art.Island;

namespace IsleAngler.Desktop.Showcase;

/// <summary>
/// Developer scenes of the desktop program (reached with --dev --scene): a render check showing each
/// kind of drawing, a benchmark scene of about 100,000 lit triangles in fog under 200 interface
/// elements, and the raw raylib yardstick's scene drawn through our renderer.
/// </summary>
internal static class ShowcaseScenes
{
    public const string RenderCheck = "RenderCheck";
    public const string RenderBench = "RenderBench";
    public const string Yardstick = "Yardstick";
    /// <summary>
    /// Startup looks a requested scene up here to say that it needs --dev. A scene registered below
    /// but left out of this list would be reported as unknown instead.
    /// </summary>
    public static readonly string[] Names = { RenderCheck, RenderBench, Yardstick };

    public static void Register()
    {
        SceneManager.Register(RenderCheck, -1, BuildRenderCheck);
        SceneManager.Register(RenderBench, -1, BuildRenderBench);
        SceneManager.Register(Yardstick, -1, BuildYardstick);
    }

    static void Lighting()
    {
        // These settings are global, not part of a scene object, so a builder that wants other
        // values must set them after this call, as BuildYardstick does with fog.
        RenderSettings.ambientLight = new Color(0.40f, 0.45f, 0.56f, 1f);
        RenderSettings.fog = true;
        RenderSettings.fogColor = new Color(0.80f, 0.90f, 0.96f, 1f);
        RenderSettings.fogStartDistance = 35f;
        RenderSettings.fogEndDistance = 190f;
        var sun = new GameObject("Sun");
        sun.transform.rotation = Quat.Euler(48f, -38f, 0f);
        var light = sun.AddComponent<Light>();
        light.color = new Color(1f, 0.95f, 0.84f, 1f);
        light.intensity = 0.8f;
    }

    static Camera MainCamera(Vector3 at, Vector3 lookAt, float fov)
    {
        var go = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        go.transform.position = at;
        go.transform.LookAt(lookAt);
        var cam = go.AddComponent<Camera>();
        cam.fieldOfView = fov;
        cam.nearClipPlane = 0.3f;
        cam.farClipPlane = 1200f;
        // Clearing to the fog colour lets distant, fully fogged shapes merge into the background.
        // The colour is copied here, so later changes to RenderSettings do not reach the camera.
        cam.backgroundColor = RenderSettings.fogColor;
        // Leaves out the overlay layer, so objects meant for the overlay camera are not drawn a
        // second time here.
        cam.cullingMask = ~RenderLayers.UIOverlayMask;
        return cam;
    }

    static GameObject MeshObject(string name, Mesh mesh, Material mat, Transform parent = null)
    {
        var go = new GameObject(name);
        // Passing false keeps the local position, rotation and scale, so the object takes its
        // place relative to the parent. Without a parent it stays at the root.
        if (parent != null) go.transform.SetParent(parent, false);
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = mat;
        return go;
    }

    static void SkyAndSea(Vector3 centre)
    {
        var sky = new Material(Shader.Sky) { name = "Sky" };
        sky.SetColor("_TopColor", new Color(0.30f, 0.58f, 0.92f, 1f));
        // The lower sky takes the fog colour so that the fogged sea meets it without a visible
        // edge.
        sky.SetColor("_BottomColor", RenderSettings.fogColor);
        MeshObject("Sky", BackdropModels.SkyDome(800f), sky).transform.position = centre;

        var water = new Material(Shader.Water) { name = "Sea" };
        // The sea follows the centre in x and z only. Its height stays 0, the level that the
        // jetty, float and fish heights are chosen against.
        MeshObject("Sea", SeaMesh.Square(420f, 60), water).transform.position = new Vector3(centre.X, 0f, centre.Z);
    }

    static void BuildRenderCheck()
    {
        Lighting();
        MainCamera(new Vector3(3f, 9f, -27f), new Vector3(0f, 2.2f, 2f), 50f);
        SkyAndSea(Vector3.Zero);

        var lit = new Material(Shader.Lit) { name = "Low poly" };
        // The 8.5 and 4.2 here must match the last two arguments of the IslandHeight calls below,
        // or palms and rocks will float or sink.
        var island = MeshObject("Island", BackdropModels.Island(34f, 1.1f, 8.5f, 4.2f, 11), lit);

        // trees, rocks and a jetty as many small meshes, joined by static batching
        var props = new GameObject("Props");
        // Lean is a fraction of the height and yaw is in radians. The first palm, 4.6 high with
        // lean 0.22, gets 0.22 * 4.6 = 1.012 of lean and a yaw of about 126 degrees.
        var spots = new (float x, float z, float h, float lean, float yaw)[]
        {
            (-3.5f, 1.0f, 4.6f, 0.22f, 2.2f), (-1.2f, 3.6f, 5.2f, 0.16f, 0.6f), (1.8f, 2.2f, 4.0f, 0.25f, -0.7f),
            (-5.6f, 3.2f, 3.8f, 0.28f, 2.8f), (3.6f, 4.4f, 4.4f, 0.2f, -1.4f), (0.4f, 6.0f, 3.6f, 0.18f, 1.0f),
        };
        int seed = 1;
        foreach (var s in spots)
        {
            var b = new MeshBuilder();
            // Starts the trunk 0.1 below the ground so that no gap shows under it on a slope.
            float y = BackdropModels.IslandHeight(s.x, s.z, 8.5f, 4.2f) - 0.1f;
            Props.Palm(b, new Vector3(s.x, y, s.z), s.h, s.lean * s.h, s.yaw * (180f / MathF.PI));
            MeshObject("Palm", b.ToMesh("Palm"), lit, props.transform);
        }
        var rocks = new (float x, float z, float size)[] { (4.6f, -3.6f, 0.9f), (5.4f, -2.6f, 0.55f), (-6.8f, -2.2f, 1.1f), (-2.6f, -6.6f, 0.7f), (6.5f, 1.5f, 0.8f) };
        foreach (var r in rocks)
        {
            var b = new MeshBuilder();
            float y = BackdropModels.IslandHeight(r.x, r.z, 8.5f, 4.2f);
            // Raises the rock by a quarter of its size, 0.225 for size 0.9. Seeds run from 1 to 5
            // in list order, so inserting a rock changes the seed of those after it.
            ShowcaseModels.Boulder(b, new Vector3(r.x, y + r.size * 0.25f, r.z), r.size, seed++);
            MeshObject("Rock", b.ToMesh("Rock"), lit, props.transform);
        }
        Color wood = Palette.Hex("#A8743F"), woodDark = Palette.Hex("#86592F");
        for (int i = 0; i < 7; i++)
        {
            var b = new MeshBuilder();
            // Planks are 0.62 deep and 0.72 apart, which leaves gaps of 0.10. The seven run from z
            // = -6.3 out to -10.62, and even ones also carry a pair of posts.
            float z = -6.3f - i * 0.72f;
            b.Box(new Vector3(-0.9f, 0.55f, z), new Vector3(1.9f, 0.12f, 0.62f), i % 2 == 0 ? wood : woodDark);
            if (i % 2 == 0)
            {
                b.Box(new Vector3(-1.75f, -0.4f, z), new Vector3(0.18f, 2.0f, 0.18f), woodDark);
                b.Box(new Vector3(-0.05f, -0.4f, z), new Vector3(0.18f, 2.0f, 0.18f), woodDark);
            }
            MeshObject("Plank", b.ToMesh("Plank"), lit, props.transform);
        }
        // Runs after the last prop is parented, since it joins what is under the parent at that
        // moment. The float is kept out because Bobbing moves it.
        StaticBatching.Combine(props);
        _ = island;

        // a float with a highlight, and a fishing line from the jetty to it
        var buoy = MeshObject("Buoy", ShowcaseModels.Buoy(), lit);
        buoy.transform.position = new Vector3(3.2f, 0f, -9.5f);
        buoy.AddComponent<Outline>().color = new Color(1f, 0.86f, 0.2f, 1f);
        var bob = buoy.AddComponent<Bobbing>();
        bob.amplitude = 0.12f;

        var lineGo = new GameObject("Fishing line");
        var line = lineGo.AddComponent<LineRenderer>();
        line.startWidth = 0.035f;
        line.endWidth = 0.025f;
        line.startColor = new Color(1f, 1f, 1f, 0.95f);
        line.endColor = new Color(1f, 1f, 1f, 0.8f);
        var arc = lineGo.AddComponent<LineArc>();
        arc.from = new Vector3(-0.2f, 2.2f, -10.4f);
        // Takes the transform rather than a fixed point, so the line's end can follow the float.
        // The start lies above the outermost plank.
        arc.target = buoy.transform;
        arc.sag = 0.9f;

        InterfaceShowcase.Card();

        // a fish under the surface, skinned, with an outline that shows through the water
        var fish = SkinnedFish("Fish", new Color32(250, 170, 60, 255), new Color32(255, 236, 200, 255));
        fish.transform.position = new Vector3(0.6f, -0.55f, -11.8f);
        fish.transform.rotation = Quat.Euler(0, 115, 0);
        fish.transform.localScale = new Vector3(1.1f);
        var glow = fish.AddComponent<Outline>();
        glow.alwaysOn = true;
        glow.color = new Color(0.55f, 1f, 1f, 1f);
        glow.width = 3f;

        // a billboard above the float that burns away and back
        var alert = new GameObject("Alert");
        // As a child of the float, the bubble moves with it and keeps its local height of 1.8.
        alert.transform.SetParent(buoy.transform, false);
        alert.transform.localPosition = new Vector3(0, 1.8f, 0);
        alert.transform.localScale = new Vector3(1.6f);
        var sprite = alert.AddComponent<SpriteRenderer>();
        sprite.sprite = ShowcaseModels.AlertBubble();
        sprite.faceCamera = true;
        var burn = new Material(Shader.Dissolve);
        // The sprite and DissolvePulse must hold the same material instance, or the pulse would
        // change one that is not drawn.
        sprite.sharedMaterial = burn;
        alert.AddComponent<DissolvePulse>().material = burn;

        // the overlay camera's own fish, drawn over the interface card
        var overlayCam = new GameObject("Overlay Camera");
        overlayCam.transform.position = new Vector3(0, -60, 0);
        var oc = overlayCam.AddComponent<Camera>();
        oc.cullingMask = RenderLayers.UIOverlayMask;
        // Clears depth only, so the picture already drawn stays and the fish is not hidden by its
        // depth values.
        oc.clearFlags = CameraClearFlags.Depth;
        oc.depth = 10;
        oc.fieldOfView = 50f;
        var shown = SkinnedFish("Shown fish", new Color32(90, 170, 240, 255), new Color32(230, 245, 255, 255));
        // Relative to the overlay camera at y = -60, this is 1.22 to the side, 2.32 up and 6
        // ahead.
        shown.transform.position = new Vector3(1.22f, -60f + 2.32f, 6f);
        shown.transform.localScale = new Vector3(0.32f);
        shown.GetComponent<TailWag>().turnSpeed = 60f;
        // Must follow the building of the whole fish, since the layer is set object by object and
        // children added later would not get it. Passing true includes inactive ones.
        foreach (var t in shown.GetComponentsInChildren<Transform>(true)) t.gameObject.layer = RenderLayers.UIOverlay;
    }

    /// <summary>A fish whose tail is a second bone that wags.</summary>
    static GameObject SkinnedFish(string name, Color32 body, Color32 belly)
    {
        var root = new GameObject(name);
        var bodyBone = new GameObject("Body");
        bodyBone.transform.SetParent(root.transform, false);
        var tailBone = new GameObject("Tail");
        tailBone.transform.SetParent(bodyBone.transform, false);
        tailBone.transform.localPosition = new Vector3(0, 0, -0.4f);
        var skin = root.AddComponent<SkinnedMeshRenderer>();
        skin.sharedMesh = ShowcaseModels.Fish(body, belly);
        // The order matters: the mesh's skin weights refer to bones by index, with the body at 0
        // and the tail at 1.
        skin.bones = new[] { bodyBone.transform, tailBone.transform };
        skin.sharedMaterial = new Material(Shader.Lit) { name = "Fish" };
        root.AddComponent<TailWag>().tail = tailBone.transform;
        return root;
    }

    static void BuildRenderBench()
    {
        Lighting();
        MainCamera(new Vector3(0f, 14f, -30f), new Vector3(0f, 0f, 6f), 55f);
        SkyAndSea(Vector3.Zero);
        var lit = new Material(Shader.Lit) { name = "Low poly" };
        // the island grid gives about 72,000 triangles; the forest the rest
        var island = MeshObject("Island", BackdropModels.Island(30f, 0.32f, 15f, 5f, 5), lit);
        int triangles = island.GetComponent<MeshFilter>().sharedMesh.triangleCount;
        var forest = new GameObject("Forest");
        // A fixed seed repeats the same forest on each run, so timings stay comparable. Adding or
        // reordering draws changes the palms that follow.
        var rng = new Random(7);
        // Stops at the first palm that reaches 100,000, so the total overshoots by less than one
        // palm.
        while (triangles < 100_000)
        {
            // The radius falls between 2 and 13. Drawing it evenly, rather than by area, packs
            // palms more densely near the middle.
            float a = (float)rng.NextDouble() * MathF.Tau, r = 2f + (float)rng.NextDouble() * 11f;
            float x = MathF.Cos(a) * r, z = MathF.Sin(a) * r;
            float y = BackdropModels.IslandHeight(x, z, 15f, 5f);
            // Rejects low ground near the water before anything is built, so a failed try costs
            // two draws and adds no triangles.
            if (y < 0.6f) continue;
            var b = new MeshBuilder();
            float h = 2.5f + (float)rng.NextDouble() * 2f;
            Props.Palm(b, new Vector3(x, y - 0.1f, z), h, 0.2f * h, a * (180f / MathF.PI));
            triangles += b.TriangleCount;
            MeshObject("Palm", b.ToMesh("Palm"), lit, forest.transform);
        }
        StaticBatching.Combine(forest);
        InterfaceShowcase.Grid(200);
    }

    /// <summary>
    /// What the raw raylib yardstick draws at 11,000 triangles (a 100 × 100 grid of 74 × 74 cells
    /// seen from 30, 25, 30 at 45 degrees, over a sky-blue clear), through our mesh, our lit
    /// material and our renderer, with no sky, sea or interface: its frame over the yardstick's
    /// is the renderer's own overhead.
    /// </summary>
    static void BuildYardstick()
    {
        Lighting();
        // Has to come after Lighting, which turns fog on.
        RenderSettings.fog = false;
        var cam = MainCamera(new Vector3(30f, 25f, -30f), Vector3.Zero, 45f);
        cam.nearClipPlane = 0.01f;
        cam.farClipPlane = 1000f;
        cam.backgroundColor = new Color32(102, 191, 255, 255);
        var lit = new Material(Shader.Lit) { name = "Terrain", color = new Color32(0, 117, 44, 255) };
        // 74 * 74 cells of two triangles make 10,952, the yardstick's rough 11,000. The 50 is half
        // the side of the 100 × 100 grid.
        var grid = SeaMesh.Square(50f, 74);
        grid.name = "Terrain";
        MeshObject("Terrain", grid, lit);
    }
}

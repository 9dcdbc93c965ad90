/*
 * Builds small scenes for render tests and reports what a camera would draw as plain names.
 * Renderer falls back to Quad when no mesh is given, and Drawn runs a new RenderCollector over the
 * camera's view. Tests can therefore compare string lists instead of render items.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Rendering;

namespace IsleAngler.Engine.Tests.Rendering;

/// <summary>Small scenes for the collection pass.</summary>
internal static class RenderFixtures
{
    public static Mesh Quad()
    {
        var m = new Mesh { vertices = new[] { new Vector3(-0.5f, -0.5f, 0), new Vector3(-0.5f, 0.5f, 0), new Vector3(0.5f, 0.5f, 0), new Vector3(0.5f, -0.5f, 0) } };
        m.SetTriangles(new[] { 0, 1, 2, 0, 2, 3 }, 0);
        return m;
    }

    /// <summary>
    /// A mask of -1 has all its bits set, so by default no layer is masked out.
    /// </summary>
    public static Camera Camera(int mask = -1)
    {
        var go = new GameObject("cam");
        var cam = go.AddComponent<Camera>();
        cam.cullingMask = mask;
        return cam;
    }

    public static MeshRenderer Renderer(string name, Vector3 at, Material mat, int layer = 0, Mesh mesh = null)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = at;
        go.AddComponent<MeshFilter>().sharedMesh = mesh ?? Quad();
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = mat;
        return r;
    }

    /// <summary>Names of what one camera would draw, in drawing order.</summary>
    public static List<string> Drawn(Camera cam)
    {
        var c = new RenderCollector();
        c.Collect(cam, cam.View(Screen.width, Screen.height));
        var names = new List<string>();
        // Passes other than Normal add their name after a colon, so one renderer drawn in two
        // passes gives two different entries.
        foreach (var it in c.items.Items) names.Add(it.pass == DrawPass.Normal ? it.renderer.name : it.renderer.name + ":" + it.pass);
        return names;
    }
}

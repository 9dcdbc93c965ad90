using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;

namespace IsleAngler.Game.Art;

/// <summary>Shared materials and the object helpers the procedural models are built with.</summary>
public static class ArtKit
{
    static Material _lit, _locked, _foam;

    /// <summary>Lit vertex colour: every model of the world draws with it.</summary>
    public static Material Lit => _lit ??= new Material(Shader.Lit) { name = "Lit Vertex Colour" };

    /// <summary>The dark silhouette of a boat that is shown but not built.</summary>
    public static Material Locked => _locked ??= new Material(Shader.Lit) { name = "Locked Boat", color = new Color(0.3f, 0.36f, 0.48f, 1f) };

    /// <summary>Unlit, blended white for the wake foam.</summary>
    public static Material Foam => _foam ??= new Material(Shader.Sprite) { name = "Foam", color = new Color(1f, 1f, 1f, 0.85f) };

    public static GameObject MeshObject(string name, Transform parent, Mesh mesh, Material material = null)
    {
        var go = new GameObject(name);
        if (parent != null) go.transform.SetParent(parent, false);
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.sharedMaterial = material ?? Lit;
        return go;
    }

    public static GameObject Empty(string name, Transform parent, Vector3 localPosition)
    {
        var go = new GameObject(name);
        if (parent != null) go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        return go;
    }
}

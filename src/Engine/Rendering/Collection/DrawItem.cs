using System.Numerics;

namespace IsleAngler.Engine.Rendering.Collection;

internal enum DrawPass : byte
{
    /// <summary>The renderer's own material.</summary>
    Normal,
    /// <summary>The outline's inverted hull (smoothed normals, front faces culled).</summary>
    OutlineHull,
    /// <summary>An always-on outline drawn over everything, then the object again where it is visible.</summary>
    OutlineHullOnTop,
    OutlineRestore,
}

/// <summary>One sub-mesh to draw with one material, as the collection pass found it.</summary>
internal struct DrawItem
{
    public Renderer renderer;
    public Mesh mesh;
    public int subMesh;
    public Material material;
    /// <summary>Model to world (row-vector).</summary>
    public Matrix4x4 model;
    /// <summary>Replaces the material's main texture (a sprite's picture), when set.</summary>
    public Texture2D mainTexture;
    public int queue;
    public int sortingOrder;
    /// <summary>Squared distance from the camera to the renderer's bounds centre.</summary>
    public float distance;
    public int sequence;
    public DrawPass pass;
}

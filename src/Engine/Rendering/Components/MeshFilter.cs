using IsleAngler.Engine.Core;

namespace IsleAngler.Engine.Rendering.Components;

/// <summary>Holds the mesh a MeshRenderer on the same object draws.</summary>
public sealed class MeshFilter : Component
{
    public Mesh sharedMesh { get; set; }

    /// <summary>The same mesh as sharedMesh (meshes are not copied per object).</summary>
    public Mesh mesh { get => sharedMesh; set => sharedMesh = value; }
}

using IsleAngler.Engine.Maths;

namespace IsleAngler.Engine.Rendering.Components;

/// <summary>Draws the mesh of the MeshFilter on its object with its transform.</summary>
public sealed class MeshRenderer : Renderer
{
    MeshFilter _filter;

    /// <summary>The mesh drawn: set directly, or taken from the object's MeshFilter.</summary>
    public Mesh mesh
    {
        get
        {
            if (_mesh != null) return _mesh;
            if (!Core.EngineObject.Alive(_filter)) _filter = GetComponent<MeshFilter>();
            return _filter?.sharedMesh;
        }
        set => _mesh = value;
    }

    Mesh _mesh;

    internal override Bounds ComputeBounds()
    {
        var m = mesh;
        return m == null ? new Bounds(transform.position, default) : m.bounds.Transformed(transform.localToWorldMatrix);
    }

    internal override void Submit(CameraView view, RenderCollector collector)
    {
        var m = mesh;
        if (m == null || m.vertexCount == 0) return;
        var model = transform.localToWorldMatrix;
        var wb = m.bounds.Transformed(model);
        if (!view.MayBeVisible(wb)) return;
        collector.AddMesh(this, m, model, wb, null);
    }
}

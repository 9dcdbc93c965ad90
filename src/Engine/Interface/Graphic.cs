using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;

namespace IsleAngler.Engine.Interface;

/// <summary>
/// Something the interface draws inside a rectangle: a colour, a cached mesh in local units,
/// and whether it takes touches. The mesh is rebuilt only when the graphic or its rectangle changes.
/// </summary>
public abstract class Graphic : Behaviour
{
    Color _color = Color.white;
    Color _tint = Color.white;
    bool _dirty = true;
    Rect _meshRect;
    readonly MeshBuffer _mesh = new();

    /// <summary>Whether touches stop at this graphic (hit testing covers its whole rectangle).</summary>
    public bool raycastTarget { get; set; } = true;

    public RectTransform rectTransform => transform as RectTransform;

    public virtual Color color
    {
        get => _color;
        set { if (_color != value) { _color = value; SetVerticesDirty(); } }
    }

    /// <summary>Opacity of the colour.</summary>
    public float alpha
    {
        get => _color.a;
        set => color = _color.WithAlpha(value);
    }

    /// <summary>Press and disabled feedback of a control, multiplied on top of the colour.</summary>
    internal Color tint
    {
        get => _tint;
        set => _tint = value;
    }

    public void SetVerticesDirty() => _dirty = true;

    /// <summary>Whether the mesh is made of quads that should land on whole screen pixels (glyphs).</summary>
    internal virtual bool SnapQuadsToPixels => false;

    /// <summary>Fills the mesh for the given local rectangle.</summary>
    protected abstract void OnPopulateMesh(MeshBuffer mesh, Rect rect);

    /// <summary>Lets subclasses ask for a rebuild for reasons of their own (canvas scale, atlas growth).</summary>
    protected virtual bool NeedsRebuild() => false;

    /// <summary>The current mesh, rebuilt first when stale.</summary>
    public MeshBuffer GetMesh()
    {
        var rt = rectTransform;
        Rect r = rt != null ? rt.rect : default;
        if (_dirty || !r.Equals(_meshRect) || NeedsRebuild())
        {
            _dirty = false;
            _meshRect = r;
            _mesh.Clear();
            OnPopulateMesh(_mesh, r);
        }
        return _mesh;
    }

    /// <summary>True when a screen point falls inside the rectangle.</summary>
    public virtual bool Raycast(System.Numerics.Vector2 screenPoint)
        => rectTransform != null && RectTransformUtility.RectangleContainsScreenPoint(rectTransform, screenPoint);
}

/*
 * Keeps an editable list of points and turns it into a camera-facing triangle strip each time a
 * camera submits it. Submit takes the bounds, culls against the view, then has Build write two
 * vertices per point, offset to either side of the line. Vertices are already in world space, so
 * the mesh is drawn with an identity matrix. The index list depends only on the point count and is
 * remade when that changes.
 */
using System.Numerics;
using IsleAngler.Engine.Maths;

namespace IsleAngler.Engine.Rendering.Components;

/// <summary>
/// A flat strip through a list of points, turned to face the camera, with a width and colour
/// going from start to end. Points are world positions unless useWorldSpace is off.
/// </summary>
public sealed class LineRenderer : Renderer
{
    Vector3[] _points = { Vector3.Zero, Vector3.UnitZ };
    /// <summary>
    /// Points in use; _points may be longer, and entries from _count on are spare capacity.
    /// </summary>
    int _count = 2;

    readonly Mesh _mesh = new() { name = "Line" };
    Vector3[] _v = Array.Empty<Vector3>();
    Color32[] _c = Array.Empty<Color32>();
    Vector2[] _uv = Array.Empty<Vector2>();
    /// <summary>
    /// Point count the arrays and indices were built for; -1 forces the first Build to create them.
    /// </summary>
    int _builtCount = -1;
    Bounds _bounds;

    public float startWidth { get; set; } = 1f;
    public float endWidth { get; set; } = 1f;
    public float widthMultiplier { get; set; } = 1f;
    public Color startColor { get; set; } = Color.white;
    public Color endColor { get; set; } = Color.white;
    public bool useWorldSpace { get; set; } = true;

    public LineRenderer()
    {
        _mesh.MarkDynamic();
        // One material shared by all lines that keep the default; reading the material property
        // gives this renderer its own copy.
        sharedMaterial = DefaultMaterials.Line;
    }

    public int positionCount
    {
        get => _count;
        set
        {
            int n = Math.Max(0, value);
            // Grows to at least double, so adding points one at a time does not reallocate on each
            // step: from 4, asking for 5 gives 8.
            if (n > _points.Length) Array.Resize(ref _points, Math.Max(n, _points.Length * 2));
            // Clears slots left over from an earlier, longer line, so regrown points start at
            // zero.
            for (int i = _count; i < n; i++) _points[i] = Vector3.Zero;
            _count = n;
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        // A negative index becomes a huge uint, so one comparison rejects both ends, spare
        // capacity included.
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        _points[index] = position;
    }

    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        return _points[index];
    }

    public void SetPositions(Vector3[] positions)
    {
        positions ??= Array.Empty<Vector3>();
        positionCount = positions.Length;
        positions.CopyTo(_points, 0);
    }

    public int GetPositions(Vector3[] into)
    {
        int n = Math.Min(into.Length, _count);
        Array.Copy(_points, into, n);
        return n;
    }

    internal override Bounds ComputeBounds()
    {
        if (_count == 0) return new Bounds(transform.position, default);
        Vector3 lo = WorldPoint(0), hi = lo;
        for (int i = 1; i < _count; i++) { var p = WorldPoint(i); lo = Vector3.Min(lo, p); hi = Vector3.Max(hi, p); }
        // Half the widest end, since the strip reaches half its width to each side: widths 0.2 and
        // 0.6 with multiplier 1 pad by 0.3.
        float pad = MathF.Max(MathF.Abs(startWidth), MathF.Abs(endWidth)) * MathF.Abs(widthMultiplier) * 0.5f;
        return Bounds.MinMax(lo - new Vector3(pad), hi + new Vector3(pad));
    }

    Vector3 WorldPoint(int i) => useWorldSpace ? _points[i] : transform.TransformPoint(_points[i]);

    internal override void Submit(CameraView view, RenderCollector collector)
    {
        if (_count < 2) return;
        _bounds = ComputeBounds();
        if (!view.MayBeVisible(_bounds)) return;
        Build(view.position);
        collector.AddMesh(this, _mesh, Matrix4x4.Identity, _bounds, null);
    }

    /// <summary>Rebuilds the strip facing a viewer at the given point.</summary>
    internal void Build(Vector3 eye)
    {
        int n = _count;
        if (n != _builtCount)
        {
            _v = new Vector3[n * 2];
            _c = new Color32[n * 2];
            _uv = new Vector2[n * 2];
            var tris = new int[(n - 1) * 6];
            for (int i = 0; i < n - 1; i++)
            {
                // Segment i joins vertex pairs i and i + 1. For i = 1, a is 2 and the triangles
                // are 2, 3, 4 and 3, 5, 4.
                int a = i * 2, t = i * 6;
                tris[t] = a; tris[t + 1] = a + 1; tris[t + 2] = a + 2;
                tris[t + 3] = a + 1; tris[t + 4] = a + 3; tris[t + 5] = a + 2;
            }
            _mesh.Clear();
            _mesh.vertices = _v;
            _mesh.SetTriangles(tris, 0);
            _builtCount = n;
        }

        Vector3 prevSide = Vector3.UnitY;
        for (int i = 0; i < n; i++)
        {
            Vector3 p = WorldPoint(i);
            Vector3 a = WorldPoint(Math.Max(0, i - 1)), b = WorldPoint(Math.Min(n - 1, i + 1));
            Vector3 side = Vec.Normalized(Vector3.Cross(b - a, eye - p));
            // The cross product vanishes where neighbouring points coincide or the line runs
            // straight at the eye; the previous side keeps the strip from collapsing there.
            if (side == Vector3.Zero) side = prevSide;
            prevSide = side;
            // Runs from 0 to 1 by point index, not by length; it needs the two points Submit
            // insists on, or it would divide by zero.
            float t = i / (float)(n - 1);
            float half = Mathx.LerpUnclamped(startWidth, endWidth, t) * widthMultiplier * 0.5f;
            _v[i * 2] = p - side * half;
            _v[i * 2 + 1] = p + side * half;
            Color32 c = Color.LerpUnclamped(startColor, endColor, t);
            _c[i * 2] = c;
            _c[i * 2 + 1] = c;
            _uv[i * 2] = new Vector2(t, 0f);
            _uv[i * 2 + 1] = new Vector2(t, 1f);
        }
        _mesh.vertices = _v;
        _mesh.colors32 = _c;
        _mesh.uv = _uv;
    }
}

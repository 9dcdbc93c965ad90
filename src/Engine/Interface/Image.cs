/*
 * Builds the mesh of a sprite or flat-coloured rectangle on top of the cached rebuild in Graphic.
 * Setters mark the mesh stale when a value really changes, and GetMesh later calls OnPopulateMesh.
 * From there a radial fill writes a triangle fan straight into the mesh. Other shapes are first
 * laid out as one quad or up to nine in a reused array, cut by ClipLinear for horizontal and
 * vertical fills, and then added to the mesh.
 */
using System.Numerics;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;

namespace IsleAngler.Engine.Interface;

public enum ImageType { Simple, Sliced, Filled }
public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>
/// A sprite or a plain colour in the rectangle: stretched (simple), nine-sliced, or filled
/// (horizontal, vertical, radial). A corner radius without a sprite draws a rounded panel.
/// Horizontal and vertical fills cut the sliced shape, so rounded bars stay rounded.
/// </summary>
public class Image : Graphic
{
    Sprite _sprite;
    ImageType _type;
    FillMethod _fillMethod = FillMethod.Horizontal;
    int _fillOrigin;
    float _fillAmount = 1f;
    bool _fillClockwise = true;
    bool _preserveAspect;
    bool _fillCenter = true;
    float _cornerRadius;
    float _pixelsPerUnitMultiplier = 1f;

    public Sprite sprite { get => _sprite; set { if (_sprite != value) { _sprite = value; SetVerticesDirty(); } } }
    public ImageType type { get => _type; set { if (_type != value) { _type = value; SetVerticesDirty(); } } }
    public FillMethod fillMethod { get => _fillMethod; set { if (_fillMethod != value) { _fillMethod = value; SetVerticesDirty(); } } }

    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int fillOrigin { get => _fillOrigin; set { if (_fillOrigin != value) { _fillOrigin = value; SetVerticesDirty(); } } }

    public float fillAmount
    {
        get => _fillAmount;
        // Clamped before the comparison, so setting 1.5 on an already full image causes no
        // rebuild.
        set { float v = Math.Clamp(value, 0f, 1f); if (_fillAmount != v) { _fillAmount = v; SetVerticesDirty(); } }
    }

    public bool fillClockwise { get => _fillClockwise; set { if (_fillClockwise != value) { _fillClockwise = value; SetVerticesDirty(); } } }
    public bool preserveAspect { get => _preserveAspect; set { if (_preserveAspect != value) { _preserveAspect = value; SetVerticesDirty(); } } }
    public bool fillCenter { get => _fillCenter; set { if (_fillCenter != value) { _fillCenter = value; SetVerticesDirty(); } } }

    /// <summary>Rounded corners (interface units) for an image without a sprite.</summary>
    public float cornerRadius { get => _cornerRadius; set { float v = Math.Max(0f, value); if (_cornerRadius != v) { _cornerRadius = v; SetVerticesDirty(); } } }

    /// <summary>Sprite pixels per interface unit for the slice borders (larger draws thinner borders).</summary>
    public float pixelsPerUnitMultiplier
    {
        get => _pixelsPerUnitMultiplier;
        // The floor of 0.01 keeps the reciprocal taken in SlicedQuads finite, at most 100.
        set { float v = Math.Max(0.01f, value); if (_pixelsPerUnitMultiplier != v) { _pixelsPerUnitMultiplier = v; SetVerticesDirty(); } }
    }

    /// <summary>Sets the size to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (_sprite == null || rectTransform == null) return;
        rectTransform.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, _sprite.PixelRect.width);
        rectTransform.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, _sprite.PixelRect.height);
    }

    // ---- mesh ----

    // quads of the sliced or simple layout before fills: position and uv corners
    struct Quad { public Vector2 min, max, uvMin, uvMax; }
    /// <summary>
    /// Reused by each rebuild to avoid allocation. Only the first n entries, as returned by
    /// SimpleQuad or SlicedQuads, belong to the current mesh; the rest are left from earlier ones.
    /// </summary>
    readonly Quad[] _quads = new Quad[9];

    protected override void OnPopulateMesh(MeshBuffer mesh, Rect rect)
    {
        // Leaves the mesh empty, and also keeps the divisions by height and by border sums below
        // away from empty rectangles.
        if (rect.width <= 0f || rect.height <= 0f) return;
        // Only the graphic's own colour goes into the mesh. Tint and group opacity are multiplied
        // in at drawing time, so they need no rebuild.
        Color32 col = color;
        bool rounded = _sprite == null && _cornerRadius > 0f;
        Sprite sp = rounded ? BuiltinSprites.RoundedCorner : _sprite;
        mesh.Use(sp?.Texture);

        bool bordered = sp != null && sp.Border != Vector4.Zero;
        // Slicing needs a sprite with borders; a Sliced image without them falls back to one
        // stretched quad. A rounded panel is sliced whatever its type, and linear fills slice too
        // so that the cut runs through the bordered shape.
        bool sliced = bordered && (_type == ImageType.Sliced || rounded || (_type == ImageType.Filled && _fillMethod != FillMethod.Radial360));

        // Skipped when slicing, because there the borders keep their size and the middle stretches
        // to fill the rectangle.
        if (!sliced && _preserveAspect && sp != null) rect = FitAspect(rect, sp.PixelRect.width / sp.PixelRect.height);

        if (_type == ImageType.Filled && _fillMethod == FillMethod.Radial360 && !rounded)
        {
            if (_fillAmount <= 0f) return;
            Radial(mesh, rect, UvOf(sp), col);
            return;
        }

        int n = sliced ? SlicedQuads(rect, sp, rounded) : SimpleQuad(rect, sp);
        if (_type == ImageType.Filled && _fillMethod != FillMethod.Radial360)
        {
            if (_fillAmount <= 0f) return;
            ClipLinear(rect, n);
        }
        for (int i = 0; i < n; i++)
        {
            ref var q = ref _quads[i];
            // Drops quads without area: those ClipLinear collapsed, and those from a zero border
            // or a middle squeezed to nothing.
            if (q.max.X - q.min.X <= 0f || q.max.Y - q.min.Y <= 0f) continue;
            mesh.AddQuad(q.min, q.max, q.uvMin, q.uvMax, col);
        }
    }

    /// <summary>
    /// Shrinks the longer side to match the aspect and shares the spare room by the pivot. A 200 by
    /// 100 rectangle with aspect 1 becomes 100 wide, and a centre pivot moves its left edge by 50.
    /// </summary>
    Rect FitAspect(Rect r, float aspect)
    {
        var rt = rectTransform;
        Vector2 pivot = rt != null ? rt.pivot : new Vector2(0.5f, 0.5f);
        if (r.width / r.height > aspect)
        {
            float w = r.height * aspect;
            r.x += (r.width - w) * pivot.X;
            r.width = w;
        }
        else
        {
            float h = r.width / aspect;
            r.y += (r.height - h) * pivot.Y;
            r.height = h;
        }
        return r;
    }

    static Rect UvOf(Sprite sp) => sp != null ? sp.UvRect : new Rect(0, 0, 1, 1);

    int SimpleQuad(Rect r, Sprite sp)
    {
        Rect uv = UvOf(sp);
        _quads[0] = new Quad { min = r.min, max = r.max, uvMin = uv.min, uvMax = uv.max };
        return 1;
    }

    int SlicedQuads(Rect r, Sprite sp, bool rounded)
    {
        Vector4 b = sp.Border; // left, bottom, right, top in sprite pixels
        Rect px = sp.PixelRect;
        float tw = sp.Texture.Width, th = sp.Texture.Height;
        // drawn border sizes
        float l, bo, ri, to;
        if (rounded)
        {
            // At most half the shorter side, so opposite corners never overlap: radius 20 on a 100
            // by 30 panel becomes 15.
            float rad = Math.Min(_cornerRadius, Math.Min(r.width, r.height) * 0.5f);
            l = bo = ri = to = rad;
        }
        else
        {
            float k = 1f / _pixelsPerUnitMultiplier;
            l = b.X * k; bo = b.Y * k; ri = b.Z * k; to = b.W * k;
            // Borders wider than the rectangle shrink together in proportion. Two borders of 20 in
            // a width of 30 are scaled by 0.75 to 15 each, leaving no middle column.
            if (l + ri > r.width && l + ri > 0f) { float s = r.width / (l + ri); l *= s; ri *= s; }
            if (bo + to > r.height && bo + to > 0f) { float s = r.height / (bo + to); bo *= s; to *= s; }
        }
        // Four cut positions on each axis bound three columns and three rows.
        Span<float> xs = stackalloc float[] { r.xMin, r.xMin + l, r.xMax - ri, r.xMax };
        Span<float> ys = stackalloc float[] { r.yMin, r.yMin + bo, r.yMax - to, r.yMax };
        // The texture cuts use the sprite's full borders even when the drawn ones were shrunk, so
        // a corner is scaled down rather than cropped.
        Span<float> us = stackalloc float[] { px.xMin / tw, (px.xMin + b.X) / tw, (px.xMax - b.Z) / tw, px.xMax / tw };
        Span<float> vs = stackalloc float[] { px.yMin / th, (px.yMin + b.Y) / th, (px.yMax - b.W) / th, px.yMax / th };
        int n = 0;
        for (int y = 0; y < 3; y++)
        {
            for (int x = 0; x < 3; x++)
            {
                // Without the centre only eight quads are written, which is why n is counted
                // instead of assumed.
                if (x == 1 && y == 1 && !_fillCenter) continue;
                _quads[n++] = new Quad
                {
                    min = new Vector2(xs[x], ys[y]),
                    max = new Vector2(xs[x + 1], ys[y + 1]),
                    uvMin = new Vector2(us[x], vs[y]),
                    uvMax = new Vector2(us[x + 1], vs[y + 1]),
                };
            }
        }
        return n;
    }

    /// <summary>Cuts the quads to the filled part for horizontal and vertical fills.</summary>
    void ClipLinear(Rect r, int n)
    {
        bool horizontal = _fillMethod == FillMethod.Horizontal;
        bool fromMax = _fillOrigin == 1;
        float lo = horizontal ? r.xMin : r.yMin, hi = horizontal ? r.xMax : r.yMax;
        // The edge of the filled part. On a span from 0 to 200 with amount 0.25 it is 50 when
        // filling from the minimum and 150 when filling from the maximum.
        float cut = fromMax ? hi - (hi - lo) * _fillAmount : lo + (hi - lo) * _fillAmount;
        int axis = horizontal ? 0 : 1;
        for (int i = 0; i < n; i++)
        {
            ref var q = ref _quads[i];
            // Positions and uvs are read into locals first, because q refers to the array entry
            // that is overwritten below.
            float a = q.min.Get(axis), b = q.max.Get(axis);
            float ua = q.uvMin.Get(axis), ub = q.uvMax.Get(axis);
            float na = a, nb = b;
            if (!fromMax) nb = Math.Min(b, cut); else na = Math.Max(a, cut);
            // A quad wholly in the unfilled part is collapsed to a point, and OnPopulateMesh then
            // skips it.
            if (nb <= na) { q.max = q.min; continue; }
            float span = b - a;
            // Moves the uvs by the same fraction as the edge, so the picture is cut and not
            // squeezed. A quad from 40 to 60 cut at 50 keeps the first half of its uv span.
            float nua = span > 0f ? ua + (ub - ua) * (na - a) / span : ua;
            float nub = span > 0f ? ua + (ub - ua) * (nb - a) / span : ub;
            q.min = q.min.With(axis, na);
            q.max = q.max.With(axis, nb);
            q.uvMin = q.uvMin.With(axis, nua);
            q.uvMax = q.uvMax.With(axis, nub);
        }
    }

    /// <summary>
    /// Radial fill: a fan from the centre, swept from the origin side by fillAmount × 360°,
    /// measured in the rectangle's own proportions (a square's corners sit at 45°).
    /// </summary>
    void Radial(MeshBuffer mesh, Rect r, Rect uv, Color32 col)
    {
        // work on the square [-1, 1]², map back to the rectangle at the end
        float start = _fillOrigin switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => 270f };
        float sweep = _fillAmount * 360f;
        // Angles grow counter-clockwise from the right-hand side, so a clockwise sweep counts
        // down.
        float dir = _fillClockwise ? -1f : 1f;
        int center = AddRadialVertex(mesh, Vector2.Zero, r, uv, col);
        int prev = AddRadialVertex(mesh, SquarePoint(start), r, uv, col);
        // boundary corners lie at 45°, 135°, 225°, 315°; step through those inside the sweep
        float travelled = 0f;
        while (travelled < sweep)
        {
            float angle = start + dir * travelled;
            // Stopping at each corner keeps the outline square; one triangle spanning a corner
            // would slice it off. A clockwise quarter from the bottom goes from 270° to the corner
            // at 225° and then to 180°, giving two triangles.
            float toCorner = DistanceToNextCorner(angle, dir);
            float step = Math.Min(toCorner, sweep - travelled);
            if (step <= 1e-4f) step = Math.Min(90f, sweep - travelled);
            travelled += step;
            int next = AddRadialVertex(mesh, SquarePoint(start + dir * travelled), r, uv, col);
            mesh.AddTriangle(center, prev, next);
            prev = next;
        }
    }

    /// <summary>
    /// The double remainder keeps a in 0 to 90 for negative angles too. At -30° counter-clockwise a
    /// is 15, so the distance is 75 and the next corner is 45°.
    /// </summary>
    static float DistanceToNextCorner(float angle, float dir)
    {
        // corners at 45 + 90k; distance along the sweep direction to the next one
        float a = ((angle - 45f) % 90f + 90f) % 90f; // how far past the last corner (counter-clockwise)
        float d = dir > 0f ? 90f - a : a;
        // Standing on a corner, the next one is a full 90° away; returning zero would stall the
        // caller's sweep there.
        return d <= 1e-4f ? 90f : d;
    }

    /// <summary>
    /// Pushes the point on the unit circle out to the square by dividing by its larger coordinate,
    /// so 45° gives (1, 1). That coordinate is at least about 0.7, so the division cannot fail.
    /// </summary>
    static Vector2 SquarePoint(float degrees)
    {
        float rad = degrees * MathF.PI / 180f;
        float c = MathF.Cos(rad), s = MathF.Sin(rad);
        float m = Math.Max(MathF.Abs(c), MathF.Abs(s));
        return new Vector2(c / m, s / m);
    }

    /// <summary>
    /// Uses the same 0 to 1 fractions for position and uv, so the fan shows the sprite exactly as a
    /// full quad would, only partly.
    /// </summary>
    static int AddRadialVertex(MeshBuffer mesh, Vector2 sq, Rect r, Rect uv, Color32 col)
    {
        float fx = (sq.X + 1f) * 0.5f, fy = (sq.Y + 1f) * 0.5f;
        var p = new Vector2(r.x + r.width * fx, r.y + r.height * fy);
        var t = new Vector2(uv.x + uv.width * fx, uv.y + uv.height * fy);
        return mesh.AddVertex(p, t, col);
    }
}

/*
 * Builds a four-corner quad sized from the sprite's pixel rectangle and placed around its pivot,
 * and draws it with the sprite's texture. Rebuild caches the quad and rewrites it only when the
 * sprite, colour or a flip changes. Submit relies on ComputeBounds to call Rebuild before the quad
 * is handed on. Moving, scaling or turning the object touches only the model matrix.
 */
using System.Numerics;
using IsleAngler.Engine.Maths;

namespace IsleAngler.Engine.Rendering.Components;

/// <summary>
/// A sprite as a quad in the world (100 sprite pixels to a unit), tinted by colour; with
/// faceCamera it turns to face the camera (a billboard).
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    public const float PixelsPerUnit = 100f;

    /// <summary>
    /// Two triangles sharing the diagonal from corner 0 to corner 2, in the corner order Rebuild
    /// writes.
    /// </summary>
    static readonly int[] QuadTriangles = { 0, 1, 2, 0, 2, 3 };
    readonly Mesh _quad = new() { name = "Sprite" };
    readonly Vector3[] _corners = new Vector3[4];
    readonly Vector2[] _uv = new Vector2[4];
    readonly Color32[] _colors = new Color32[4];
    readonly Vector3[] _normals = { -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ };
    Sprite _builtSprite;
    Color32 _builtColor;
    bool _builtFlipX, _builtFlipY;
    bool _built;

    public Sprite sprite { get; set; }
    public Color color { get; set; } = Color.white;
    public bool flipX { get; set; }
    public bool flipY { get; set; }
    /// <summary>Turns the quad to face the camera, keeping the object's position and scale.</summary>
    public bool faceCamera { get; set; }

    public SpriteRenderer()
    {
        sharedMaterial = DefaultMaterials.Sprite;
        // colour fades rewrite the quad in place
        _quad.MarkDynamic();
    }

    internal override Bounds ComputeBounds()
    {
        if (sprite == null) return new Bounds(transform.position, default);
        Rebuild();
        // a billboard may face any way: take the sphere around the quad
        if (faceCamera)
        {
            var s = transform.lossyScale;
            // Distance from the pivot to the farthest corner at most, as the quad's centre may lie
            // off the pivot. A 2 by 1 quad pivoted at its centre gives about 1.12; pivoted at a
            // corner, about 2.24.
            float r = _quad.bounds.extents.Length() + _quad.bounds.center.Length();
            // The largest axis scale, taken absolute so mirrored objects still get a positive
            // size.
            float k = MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
            return new Bounds(transform.position, new Vector3(2f * r * k));
        }
        return _quad.bounds.Transformed(transform.localToWorldMatrix);
    }

    internal override void Submit(CameraView view, RenderCollector collector)
    {
        if (sprite == null) return;
        var wb = ComputeBounds();
        if (!view.MayBeVisible(wb)) return;
        // Scale, then the camera's rotation, then position. The object's own rotation is left out,
        // so a billboard ignores it.
        Matrix4x4 model = faceCamera
            ? Matrix4x4.CreateScale(transform.lossyScale) * Matrix4x4.CreateFromQuaternion(view.rotation) * Matrix4x4.CreateTranslation(transform.position)
            : transform.localToWorldMatrix;
        collector.AddMesh(this, _quad, model, wb, sprite.Texture);
    }

    void Rebuild()
    {
        Color32 c = color;
        // Compared as Color32, so a colour change too small to alter a byte does not trigger a
        // rewrite.
        if (_built && _builtSprite == sprite && _builtColor.Equals(c) && _builtFlipX == flipX && _builtFlipY == flipY) return;
        _built = true;
        _builtSprite = sprite;
        _builtColor = c;
        _builtFlipX = flipX;
        _builtFlipY = flipY;

        Rect px = sprite.PixelRect;
        float w = px.width / PixelsPerUnit, h = px.height / PixelsPerUnit;
        // The pivot is a fraction of the size and lands on the local origin: 200 by 100 pixels
        // with pivot (0.25, 0.5) spans x from -0.5 to 1.5 and y from -0.5 to 0.5.
        float x0 = -sprite.Pivot.X * w, y0 = -sprite.Pivot.Y * h;
        float x1 = x0 + w, y1 = y0 + h;
        // Negating mirrors about the pivot, not the quad's middle: -0.5 to 1.5 becomes 0.5 to
        // -1.5, while the UVs stay with their corners.
        if (flipX) (x0, x1) = (-x0, -x1);
        if (flipY) (y0, y1) = (-y0, -y1);
        Rect uv = sprite.UvRect;
        _corners[0] = new Vector3(x0, y0, 0);
        _corners[1] = new Vector3(x0, y1, 0);
        _corners[2] = new Vector3(x1, y1, 0);
        _corners[3] = new Vector3(x1, y0, 0);
        _uv[0] = new Vector2(uv.xMin, uv.yMin);
        _uv[1] = new Vector2(uv.xMin, uv.yMax);
        _uv[2] = new Vector2(uv.xMax, uv.yMax);
        _uv[3] = new Vector2(uv.xMax, uv.yMin);
        for (int i = 0; i < 4; i++) _colors[i] = c;
        _quad.vertices = _corners;
        _quad.uv = _uv;
        _quad.colors32 = _colors;
        _quad.normals = _normals;
        // The indices never differ between rebuilds, so they are set once, after the vertices they
        // refer to.
        if (_quad.GetIndexCount(0) == 0) _quad.SetTriangles(QuadTriangles, 0);
    }
}

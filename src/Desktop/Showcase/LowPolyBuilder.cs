using System.Numerics;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;

namespace IsleAngler.Desktop.Showcase;

/// <summary>Flat-shaded, vertex-coloured triangles: every face gets its own three vertices and normal.</summary>
internal sealed class LowPolyBuilder
{
    readonly List<Vector3> _v = new();
    readonly List<Vector3> _n = new();
    readonly List<Color32> _c = new();
    readonly List<int> _i = new();

    public int TriangleCount => _i.Count / 3;

    /// <summary>Adds a face; the winding is fixed so the face looks away from inside.</summary>
    public void Face(Vector3 a, Vector3 b, Vector3 c, Color32 color, Vector3 inside)
    {
        Vector3 n = Vector3.Cross(b - a, c - a);
        if (Vector3.Dot(n, (a + b + c) / 3f - inside) < 0f) { (b, c) = (c, b); n = -n; }
        Add(a, b, c, Vec.Normalized(n), color);
    }

    /// <summary>Adds a face turned to look upwards.</summary>
    public void FaceUp(Vector3 a, Vector3 b, Vector3 c, Color32 color)
    {
        Vector3 n = Vector3.Cross(b - a, c - a);
        if (n.Y < 0f) { (b, c) = (c, b); n = -n; }
        Add(a, b, c, Vec.Normalized(n), color);
    }

    /// <summary>Adds a face turned to look downwards (seen from inside a dome).</summary>
    public void FaceDown(Vector3 a, Vector3 b, Vector3 c, Color32 color)
    {
        Vector3 n = Vector3.Cross(b - a, c - a);
        if (n.Y > 0f) { (b, c) = (c, b); n = -n; }
        Add(a, b, c, Vec.Normalized(n), color);
    }

    void Add(Vector3 a, Vector3 b, Vector3 c, Vector3 n, Color32 color)
    {
        int at = _v.Count;
        _v.Add(a); _v.Add(b); _v.Add(c);
        _n.Add(n); _n.Add(n); _n.Add(n);
        _c.Add(color); _c.Add(color); _c.Add(color);
        _i.Add(at); _i.Add(at + 1); _i.Add(at + 2);
    }

    public Mesh Build(string name)
    {
        var m = new Mesh { name = name, vertices = _v.ToArray(), normals = _n.ToArray(), colors32 = _c.ToArray() };
        m.SetTriangles(_i.ToArray(), 0);
        return m;
    }

    public static Color32 Rgb(int hex) => new((byte)(hex >> 16), (byte)(hex >> 8), (byte)hex, 255);

    public static Color32 Shade(Color32 c, float k) => new(
        (byte)Math.Clamp((int)(c.r * k), 0, 255), (byte)Math.Clamp((int)(c.g * k), 0, 255), (byte)Math.Clamp((int)(c.b * k), 0, 255), c.a);
}

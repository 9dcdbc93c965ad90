using System.Numerics;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;

namespace IsleAngler.Game.Art;

/// <summary>
/// Builds flat-shaded, vertex-coloured low-poly meshes from faces. Faces are oriented by a point
/// known to lie behind them (inside the part), so callers need not care about winding. Parts are
/// placed through a stack of transforms.
/// </summary>
public sealed class MeshBuilder
{
    readonly List<Vector3> _vertices = new();
    readonly List<Vector3> _normals = new();
    readonly List<Color32> _colors = new();
    readonly List<int> _indices = new();
    readonly Stack<Matrix4x4> _stack = new();
    Matrix4x4 _m = Matrix4x4.Identity;

    public int TriangleCount => _indices.Count / 3;
    public int VertexCount => _vertices.Count;

    // ---- placement ----

    /// <summary>Places the following parts at a pose (and scale) relative to the current one.</summary>
    public MeshBuilder Push(Vector3 position, Quaternion? rotation = null, Vector3? scale = null)
    {
        _stack.Push(_m);
        _m = Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity)
            * Matrix4x4.CreateTranslation(position) * _m;
        return this;
    }

    public MeshBuilder Pop()
    {
        _m = _stack.Pop();
        return this;
    }

    Vector3 P(Vector3 p) => Vector3.Transform(p, _m);

    // ---- faces ----

    /// <summary>A flat face (3 or more points in order around it) turned away from a point behind it.</summary>
    public MeshBuilder Face(Color color, Vector3 behind, params Vector3[] points)
    {
        if (points.Length < 3) return this;
        var w = new Vector3[points.Length];
        for (int i = 0; i < w.Length; i++) w[i] = P(points[i]);
        Vector3 inside = P(behind);
        Vector3 n = Vector3.Zero;
        for (int i = 1; i + 1 < w.Length; i++) n += Vector3.Cross(w[i] - w[0], w[i + 1] - w[0]);
        if (n.LengthSquared() < 1e-14f) return this;
        Vector3 centre = Vector3.Zero;
        foreach (var p in w) centre += p;
        centre /= w.Length;
        if (Vector3.Dot(n, centre - inside) < 0f)
        {
            Array.Reverse(w);
            n = -n;
        }
        n = Vector3.Normalize(n);
        int first = _vertices.Count;
        Color32 c = color;
        foreach (var p in w)
        {
            _vertices.Add(p);
            _normals.Add(n);
            _colors.Add(c);
        }
        for (int i = 1; i + 1 < w.Length; i++)
        {
            _indices.Add(first);
            _indices.Add(first + i);
            _indices.Add(first + i + 1);
        }
        return this;
    }

    /// <summary>
    /// A thin sheet seen from both sides (sails, flags, leaves). Both sides lean their normals upward,
    /// so a sheet lit from behind still catches the sun, as cloth and leaves let light through.
    /// </summary>
    public MeshBuilder TwoSided(Color color, params Vector3[] points)
    {
        Vector3 n = Vector3.Cross(points[1] - points[0], points[2] - points[0]);
        Vector3 centre = Vector3.Zero;
        foreach (var p in points) centre += p;
        centre /= points.Length;
        int first = _vertices.Count;
        Face(color, centre - n, points);
        int second = _vertices.Count;
        Face(color, centre + n, points);
        Vector3 up = Vector3.TransformNormal(Vector3.UnitY, _m);
        for (int i = first; i < _vertices.Count; i++)
            _normals[i] = Vec.Normalized(_normals[i] + Vec.Normalized(up) * 0.9f);
        return this;
    }

    // ---- solids ----

    public MeshBuilder Box(Vector3 centre, Vector3 size, Color color) => Box(centre, size, color, color);

    /// <summary>An axis-aligned box in the current frame; the top may take its own colour.</summary>
    public MeshBuilder Box(Vector3 centre, Vector3 size, Color color, Color top)
    {
        Vector3 h = size * 0.5f;
        Vector3 C(float x, float y, float z) => centre + new Vector3(x * h.X, y * h.Y, z * h.Z);
        Face(top, centre, C(-1, 1, -1), C(1, 1, -1), C(1, 1, 1), C(-1, 1, 1));
        Face(color, centre, C(-1, -1, -1), C(1, -1, -1), C(1, -1, 1), C(-1, -1, 1));
        Face(color, centre, C(-1, -1, -1), C(-1, 1, -1), C(-1, 1, 1), C(-1, -1, 1));
        Face(color, centre, C(1, -1, -1), C(1, 1, -1), C(1, 1, 1), C(1, -1, 1));
        Face(color, centre, C(-1, -1, -1), C(1, -1, -1), C(1, 1, -1), C(-1, 1, -1));
        Face(color, centre, C(-1, -1, 1), C(1, -1, 1), C(1, 1, 1), C(-1, 1, 1));
        return this;
    }

    /// <summary>A vertical frustum (cylinder or cone when the top radius is 0) standing on its base centre.</summary>
    public MeshBuilder Cylinder(Vector3 baseCentre, float radiusBottom, float radiusTop, float height, int segments, Color color, Color? capColor = null, float startAngle = 0f)
    {
        segments = Math.Max(3, segments);
        Vector3 inside = baseCentre + new Vector3(0f, height * 0.5f, 0f);
        var bottom = new Vector3[segments];
        var top = new Vector3[segments];
        for (int i = 0; i < segments; i++)
        {
            float a = startAngle + i * MathF.PI * 2f / segments;
            var d = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            bottom[i] = baseCentre + d * radiusBottom;
            top[i] = baseCentre + d * radiusTop + new Vector3(0f, height, 0f);
        }
        for (int i = 0; i < segments; i++)
        {
            int j = (i + 1) % segments;
            if (radiusTop <= 1e-5f) Face(color, inside, bottom[i], bottom[j], top[i]);
            else Face(color, inside, bottom[i], bottom[j], top[j], top[i]);
        }
        Color cap = capColor ?? color;
        Face(cap, inside, bottom);
        if (radiusTop > 1e-5f) Face(cap, inside, top);
        return this;
    }

    /// <summary>A low-poly ball: rings of a sphere, scaled per axis.</summary>
    public MeshBuilder Ball(Vector3 centre, Vector3 radii, int segments, int rings, Color color)
    {
        var pts = new Vector3[rings + 1, segments];
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * r / rings;
            for (int s = 0; s < segments; s++)
            {
                float th = MathF.PI * 2f * s / segments + (r % 2) * MathF.PI / segments;
                pts[r, s] = centre + new Vector3(MathF.Sin(phi) * MathF.Cos(th) * radii.X, MathF.Cos(phi) * radii.Y, MathF.Sin(phi) * MathF.Sin(th) * radii.Z);
            }
        }
        for (int r = 0; r < rings; r++)
        for (int s = 0; s < segments; s++)
        {
            int s1 = (s + 1) % segments;
            if (r == 0) Face(color, centre, pts[0, 0], pts[1, s], pts[1, s1]);
            else if (r == rings - 1) Face(color, centre, pts[r, s], pts[r, s1], pts[rings, 0]);
            else Face(color, centre, pts[r, s], pts[r, s1], pts[r + 1, s1], pts[r + 1, s]);
        }
        return this;
    }

    /// <summary>A closed solid lofted through cross-sections (each a ring of points), capped at both ends.</summary>
    public MeshBuilder Loft(IReadOnlyList<Vector3[]> sections, Color color, Color? capColor = null, Func<int, int, Color> faceColor = null)
    {
        int n = sections[0].Length;
        for (int k = 0; k + 1 < sections.Count; k++)
        {
            var a = sections[k];
            var b = sections[k + 1];
            Vector3 axis = (Centre(a) + Centre(b)) * 0.5f;
            for (int i = 0; i < n; i++)
            {
                int j = (i + 1) % n;
                Color c = faceColor?.Invoke(k, i) ?? color;
                Vector3 inside = axis;
                if (Near(a[i], a[j])) Face(c, inside, a[i], b[j], b[i]);
                else if (Near(b[i], b[j])) Face(c, inside, a[i], a[j], b[i]);
                else Face(c, inside, a[i], a[j], b[j], b[i]);
            }
        }
        Color cap = capColor ?? color;
        CapRing(sections[0], cap, Centre(sections[Math.Min(1, sections.Count - 1)]));
        CapRing(sections[^1], cap, Centre(sections[Math.Max(0, sections.Count - 2)]));
        return this;
    }

    void CapRing(Vector3[] ring, Color color, Vector3 behind)
    {
        var distinct = new List<Vector3>();
        foreach (var p in ring)
            if (distinct.Count == 0 || !Near(distinct[^1], p)) distinct.Add(p);
        if (distinct.Count >= 3 && Near(distinct[0], distinct[^1])) distinct.RemoveAt(distinct.Count - 1);
        if (distinct.Count >= 3) Face(color, behind, distinct.ToArray());
    }

    static bool Near(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;

    static Vector3 Centre(Vector3[] ring)
    {
        Vector3 c = Vector3.Zero;
        foreach (var p in ring) c += p;
        return c / ring.Length;
    }

    /// <summary>Appends another builder's faces, placed by the current transform.</summary>
    public MeshBuilder Append(MeshBuilder other)
    {
        int first = _vertices.Count;
        Matrix4x4.Invert(_m, out var inv);
        var nm = Matrix4x4.Transpose(inv);
        for (int i = 0; i < other._vertices.Count; i++)
        {
            _vertices.Add(P(other._vertices[i]));
            _normals.Add(Vec.Normalized(Vector3.TransformNormal(other._normals[i], nm)));
            _colors.Add(other._colors[i]);
        }
        foreach (int i in other._indices) _indices.Add(first + i);
        return this;
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh { name = name };
        mesh.vertices = _vertices.ToArray();
        mesh.normals = _normals.ToArray();
        mesh.colors32 = _colors.ToArray();
        mesh.triangles = _indices.ToArray();
        return mesh;
    }

    /// <summary>One mesh with a sub-mesh per builder, in order (each sub-mesh takes its own material slot).</summary>
    public static Mesh ToMesh(string name, IReadOnlyList<MeshBuilder> subMeshes)
    {
        var mesh = new Mesh { name = name };
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Color32>();
        var indices = new List<int[]>();
        foreach (var b in subMeshes)
        {
            int first = vertices.Count;
            vertices.AddRange(b._vertices);
            normals.AddRange(b._normals);
            colors.AddRange(b._colors);
            indices.Add(b._indices.Select(i => first + i).ToArray());
        }
        mesh.vertices = vertices.ToArray();
        mesh.normals = normals.ToArray();
        mesh.colors32 = colors.ToArray();
        mesh.subMeshCount = indices.Count;
        for (int s = 0; s < indices.Count; s++) mesh.SetTriangles(indices[s], s);
        return mesh;
    }

    /// <summary>The faces' corner positions and indices (for a collider).</summary>
    public (Vector3[] vertices, int[] indices) ToCollision() => (_vertices.ToArray(), _indices.ToArray());
}

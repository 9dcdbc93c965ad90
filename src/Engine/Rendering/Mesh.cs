using System.Numerics;
using IsleAngler.Engine.Maths;

namespace IsleAngler.Engine.Rendering;

/// <summary>
/// Triangle geometry: positions, normals, colours, texture coordinates and sub-meshes of 32-bit
/// indices. Front faces wind clockwise seen from the front (the left-handed world convention).
/// Arrays are held, not copied: assign them again after changing them in place so the backend
/// uploads the new data.
/// </summary>
public sealed class Mesh
{
    static readonly int[] NoIndices = Array.Empty<int>();

    Vector3[] _vertices = Array.Empty<Vector3>();
    Vector3[] _normals;
    Color32[] _colors;
    Vector2[] _uv;
    int[][] _subMeshes = { NoIndices };
    Bounds _bounds;
    bool _boundsDirty;

    public string name { get; set; } = "Mesh";

    /// <summary>Bumped on every change; the backend re-uploads when it differs from what it holds.</summary>
    public int version { get; private set; }

    /// <summary>Geometry rewritten often (lines, skinning): the backend keeps it in dynamic buffers.</summary>
    public bool isDynamic { get; private set; }

    /// <summary>Backend resource (set and owned by the renderer).</summary>
    public object backendHandle { get; set; }

    /// <summary>Per-vertex bone of a rigidly skinned mesh (index into the renderer's bones).</summary>
    public int[] boneIndices { get; set; }

    /// <summary>Per bone: mesh space to the bone's space at bind time (row-vector matrices).</summary>
    public Matrix4x4[] bindposes { get; set; }

    public int vertexCount => _vertices.Length;

    public Vector3[] vertices
    {
        get => _vertices;
        set { _vertices = value ?? Array.Empty<Vector3>(); _boundsDirty = true; Changed(); }
    }

    public Vector3[] normals { get => _normals; set { _normals = value; Changed(); } }
    public Color32[] colors32 { get => _colors; set { _colors = value; Changed(); } }
    public Vector2[] uv { get => _uv; set { _uv = value; Changed(); } }

    public Color[] colors
    {
        get
        {
            if (_colors == null) return null;
            var c = new Color[_colors.Length];
            for (int i = 0; i < c.Length; i++) c[i] = _colors[i];
            return c;
        }
        set
        {
            if (value == null) { colors32 = null; return; }
            var c = new Color32[value.Length];
            for (int i = 0; i < c.Length; i++) c[i] = value[i];
            colors32 = c;
        }
    }

    public int subMeshCount
    {
        get => _subMeshes.Length;
        set
        {
            int n = Math.Max(1, value);
            if (n == _subMeshes.Length) return;
            var next = new int[n][];
            for (int i = 0; i < n; i++) next[i] = i < _subMeshes.Length ? _subMeshes[i] : NoIndices;
            _subMeshes = next;
            Changed();
        }
    }

    /// <summary>All sub-meshes' indices in one array; setting makes a single sub-mesh.</summary>
    public int[] triangles
    {
        get
        {
            if (_subMeshes.Length == 1) return _subMeshes[0];
            int n = 0;
            foreach (var s in _subMeshes) n += s.Length;
            var all = new int[n];
            int at = 0;
            foreach (var s in _subMeshes) { s.CopyTo(all, at); at += s.Length; }
            return all;
        }
        set
        {
            _subMeshes = new[] { NoIndices };
            SetTriangles(value, 0);
        }
    }

    public void SetTriangles(int[] indices, int subMesh)
    {
        if (subMesh < 0 || subMesh >= _subMeshes.Length) throw new ArgumentOutOfRangeException(nameof(subMesh));
        indices ??= NoIndices;
        if (indices.Length % 3 != 0) throw new ArgumentException("index count must be a multiple of 3", nameof(indices));
        int n = _vertices.Length;
        foreach (int i in indices)
            if ((uint)i >= (uint)n) throw new ArgumentOutOfRangeException(nameof(indices), $"index {i} outside the {n} vertices");
        _subMeshes[subMesh] = indices;
        Changed();
    }

    public int[] GetTriangles(int subMesh) => _subMeshes[subMesh];

    /// <summary>Index count of a sub-mesh (without copying).</summary>
    public int GetIndexCount(int subMesh) => _subMeshes[subMesh].Length;

    internal int[] SubMeshIndices(int subMesh) => _subMeshes[subMesh];

    public int triangleCount
    {
        get
        {
            int n = 0;
            foreach (var s in _subMeshes) n += s.Length;
            return n / 3;
        }
    }

    /// <summary>Box around the vertices, in mesh space.</summary>
    public Bounds bounds
    {
        get { if (_boundsDirty) RecalculateBounds(); return _bounds; }
        set { _bounds = value; _boundsDirty = false; }
    }

    public void RecalculateBounds()
    {
        _boundsDirty = false;
        if (_vertices.Length == 0) { _bounds = default; return; }
        Vector3 lo = _vertices[0], hi = lo;
        foreach (var v in _vertices) { lo = Vector3.Min(lo, v); hi = Vector3.Max(hi, v); }
        _bounds = Bounds.MinMax(lo, hi);
    }

    /// <summary>Smooth normals from the faces around each vertex (area weighted).</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[_vertices.Length];
        foreach (var tris in _subMeshes)
        {
            for (int t = 0; t + 2 < tris.Length; t += 3)
            {
                int a = tris[t], b = tris[t + 1], c = tris[t + 2];
                // clockwise front faces in a left-handed frame: (b - a) x (c - a) points out
                Vector3 f = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
                n[a] += f; n[b] += f; n[c] += f;
            }
        }
        for (int i = 0; i < n.Length; i++) n[i] = Vec.Normalized(n[i]);
        normals = n;
    }

    public void MarkDynamic() => isDynamic = true;

    /// <summary>Marks data changed in place so the backend uploads it again.</summary>
    public void MarkModified() { _boundsDirty = true; Changed(); }

    public void Clear()
    {
        _vertices = Array.Empty<Vector3>();
        _normals = null;
        _colors = null;
        _uv = null;
        _subMeshes = new[] { NoIndices };
        boneIndices = null;
        bindposes = null;
        _boundsDirty = true;
        Changed();
    }

    void Changed() => version++;
}

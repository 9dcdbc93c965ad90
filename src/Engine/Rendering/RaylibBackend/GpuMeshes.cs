using System.Numerics;
using IsleAngler.Engine.Maths;
using RlMesh = Raylib_cs.Mesh;

namespace IsleAngler.Engine.Rendering.RaylibBackend;

/// <summary>
/// Our meshes as raylib meshes: each sub-mesh becomes one or more chunks with 16-bit indices.
/// Static meshes upload once; dynamic ones rewrite their vertex buffers in place while their
/// triangles stay the same. Meshes nobody holds any more are freed after a while.
/// </summary>
internal sealed unsafe class GpuMeshes : IDisposable
{
    internal sealed class Entry
    {
        public int version = -1;
        public int vertexCount;
        public int[][] indexSources = Array.Empty<int[]>();
        public RlMesh[][] chunks = Array.Empty<RlMesh[]>();
        public int[][][] maps = Array.Empty<int[][]>();
        public bool dynamic;
        // the same mesh with smoothed normals, for outline hulls
        public Entry outline;
    }

    readonly List<(WeakReference<Mesh> owner, Entry entry)> _live = new();
    int _sweepCountdown = 300;

    /// <summary>Chunks of a mesh, uploaded or refreshed as needed.</summary>
    public Entry Get(Mesh mesh)
    {
        if (mesh.backendHandle is not Entry e)
        {
            e = new Entry();
            mesh.backendHandle = e;
            _live.Add((new WeakReference<Mesh>(mesh), e));
        }
        if (e.version != mesh.version) Refresh(e, mesh, null);
        return e;
    }

    /// <summary>The mesh with normals averaged per position (dynamic meshes keep their own normals).</summary>
    public Entry GetOutline(Mesh mesh)
    {
        var e = Get(mesh);
        if (mesh.isDynamic) return e;
        e.outline ??= new Entry();
        if (e.outline.version != mesh.version) Refresh(e.outline, mesh, SmoothNormals.Compute(mesh));
        return e.outline;
    }

    void Refresh(Entry e, Mesh mesh, Vector3[] normalsOverride)
    {
        if (e.version >= 0 && mesh.isDynamic && SameLayout(e, mesh)) Rewrite(e, mesh, normalsOverride);
        else Upload(e, mesh, normalsOverride);
        e.version = mesh.version;
    }

    static bool SameLayout(Entry e, Mesh mesh)
    {
        if (e.vertexCount != mesh.vertexCount || e.indexSources.Length != mesh.subMeshCount) return false;
        for (int s = 0; s < mesh.subMeshCount; s++)
            if (!ReferenceEquals(e.indexSources[s], mesh.SubMeshIndices(s))) return false;
        return true;
    }

    void Upload(Entry e, Mesh mesh, Vector3[] normalsOverride)
    {
        Release(e);
        int n = mesh.vertexCount;
        int subs = mesh.subMeshCount;
        e.vertexCount = n;
        e.dynamic = mesh.isDynamic;
        e.indexSources = new int[subs][];
        e.chunks = new RlMesh[subs][];
        e.maps = new int[subs][][];
        for (int s = 0; s < subs; s++)
        {
            int[] idx = mesh.SubMeshIndices(s);
            e.indexSources[s] = idx;
            var parts = MeshChunker.Split(idx, n, MeshChunker.MaxChunkVertices, compact: subs > 1);
            e.chunks[s] = new RlMesh[parts.Count];
            e.maps[s] = new int[parts.Count][];
            for (int c = 0; c < parts.Count; c++)
            {
                var part = parts[c];
                var rm = new RlMesh(part.VertexMap.Length, part.Indices.Length / 3);
                rm.AllocVertices();
                rm.AllocNormals();
                rm.AllocTexCoords();
                rm.AllocColors();
                rm.AllocIndices();
                Fill(ref rm, part.VertexMap, mesh, normalsOverride);
                fixed (ushort* src = part.Indices)
                    Buffer.MemoryCopy(src, rm.Indices, part.Indices.Length * 2L, part.Indices.Length * 2L);
                Raylib_cs.Raylib.UploadMesh(ref rm, e.dynamic);
                e.chunks[s][c] = rm;
                e.maps[s][c] = part.VertexMap;
            }
        }
    }

    void Rewrite(Entry e, Mesh mesh, Vector3[] normalsOverride)
    {
        for (int s = 0; s < e.chunks.Length; s++)
        {
            for (int c = 0; c < e.chunks[s].Length; c++)
            {
                ref RlMesh rm = ref e.chunks[s][c];
                Fill(ref rm, e.maps[s][c], mesh, normalsOverride);
                int vc = rm.VertexCount;
                Raylib_cs.Raylib.UpdateMeshBuffer(rm, 0, rm.Vertices, vc * 12, 0);
                Raylib_cs.Raylib.UpdateMeshBuffer(rm, 1, rm.TexCoords, vc * 8, 0);
                Raylib_cs.Raylib.UpdateMeshBuffer(rm, 2, rm.Normals, vc * 12, 0);
                Raylib_cs.Raylib.UpdateMeshBuffer(rm, 3, rm.Colors, vc * 4, 0);
            }
        }
    }

    /// <summary>Copies the mapped vertices into the chunk, with defaults for missing attributes.</summary>
    static void Fill(ref RlMesh rm, int[] map, Mesh mesh, Vector3[] normalsOverride)
    {
        var verts = mesh.vertices;
        var norms = normalsOverride ?? mesh.normals;
        var cols = mesh.colors32;
        var uvs = mesh.uv;
        bool hasN = norms != null && norms.Length >= verts.Length;
        bool hasC = cols != null && cols.Length >= verts.Length;
        bool hasUv = uvs != null && uvs.Length >= verts.Length;
        Vector3* pv = (Vector3*)rm.Vertices;
        Vector3* pn = (Vector3*)rm.Normals;
        Vector2* pt = (Vector2*)rm.TexCoords;
        Color32* pc = (Color32*)rm.Colors;
        var white = new Color32(255, 255, 255, 255);
        for (int i = 0; i < map.Length; i++)
        {
            int v = map[i];
            pv[i] = verts[v];
            pn[i] = hasN ? norms[v] : Vector3.UnitY;
            pt[i] = hasUv ? uvs[v] : Vector2.Zero;
            pc[i] = hasC ? cols[v] : white;
        }
    }

    static void Release(Entry e)
    {
        foreach (var list in e.chunks)
            foreach (var rm in list)
                Raylib_cs.Raylib.UnloadMesh(rm);
        e.chunks = Array.Empty<RlMesh[]>();
        e.maps = Array.Empty<int[][]>();
        e.indexSources = Array.Empty<int[]>();
        e.version = -1;
        if (e.outline != null) Release(e.outline);
    }

    /// <summary>Frees the GPU copies of meshes nobody holds any more (call once a frame).</summary>
    public void Sweep()
    {
        if (--_sweepCountdown > 0) return;
        _sweepCountdown = 300;
        for (int i = _live.Count - 1; i >= 0; i--)
        {
            if (_live[i].owner.TryGetTarget(out _)) continue;
            Release(_live[i].entry);
            _live.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var (owner, e) in _live)
        {
            Release(e);
            if (owner.TryGetTarget(out var m) && m.backendHandle == e) m.backendHandle = null;
        }
        _live.Clear();
    }
}

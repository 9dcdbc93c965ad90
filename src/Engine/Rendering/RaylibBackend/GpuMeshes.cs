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
    /// <summary>
    /// Static meshes are cut into chunks of at most this many vertices (below the 16-bit limit), so
    /// a big mesh reaches the rasteriser in several parts (see <see cref="GlConst.Flush"/>).
    /// </summary>
    public const int StaticChunkVertices = 32768;

    internal sealed class Entry
    {
        public int version = -1;
        public int vertexCount;
        public int[][] indexSources = Array.Empty<int[]>();
        public RlMesh[][] chunks = Array.Empty<RlMesh[]>();
        public int[][][] maps = Array.Empty<int[][]>();
        /// <summary>Each chunk's box in the mesh's space, for sub-meshes cut into tiles; null for the others.</summary>
        public Bounds[][] bounds = Array.Empty<Bounds[]>();
        public bool dynamic;
    }

    /// <summary>The uploaded forms of one mesh: as given, welded for flat shading, with smoothed normals.</summary>
    sealed class Slot
    {
        public readonly Entry plain = new();
        public Entry flat;
        public int flatCheckedVersion = -1;
        public Entry outline;

        public void Release()
        {
            GpuMeshes.Release(plain);
            if (flat != null) GpuMeshes.Release(flat);
            if (outline != null) GpuMeshes.Release(outline);
        }
    }

    readonly List<(WeakReference<Mesh> owner, Slot slot)> _live = new();
    int _sweepCountdown = 300;

    Slot SlotOf(Mesh mesh)
    {
        if (mesh.backendHandle is Slot s) return s;
        s = new Slot();
        mesh.backendHandle = s;
        _live.Add((new WeakReference<Mesh>(mesh), s));
        return s;
    }

    /// <summary>Chunks of a mesh, uploaded or refreshed as needed.</summary>
    public Entry Get(Mesh mesh)
    {
        var e = SlotOf(mesh).plain;
        if (e.version != mesh.version) Refresh(e, mesh, null);
        return e;
    }

    /// <summary>
    /// The mesh welded for drawing with flat interpolation (see <see cref="FlatWelding"/>), or null
    /// when it is not flat-shaded or changes often.
    /// </summary>
    public Entry GetFlat(Mesh mesh)
    {
        if (mesh.isDynamic) return null;
        var slot = SlotOf(mesh);
        if (slot.flat != null && slot.flat.version == mesh.version) return slot.flat;
        if (slot.flatCheckedVersion == mesh.version) return null;
        slot.flatCheckedVersion = mesh.version;
        var subs = new int[mesh.subMeshCount][];
        for (int i = 0; i < subs.Length; i++) subs[i] = mesh.SubMeshIndices(i);
        var w = FlatWelding.Weld(mesh.vertices, mesh.normals, mesh.colors32, mesh.uv, subs);
        // only worth it when it saves a good share of the vertices
        if (w == null || w.positions.Length > mesh.vertexCount * 3 / 4)
        {
            if (slot.flat != null) { Release(slot.flat); slot.flat = null; }
            return null;
        }
        var welded = new Mesh { name = mesh.name, vertices = w.positions, normals = w.normals, colors32 = w.colors, uv = w.uv, subMeshCount = subs.Length };
        for (int i = 0; i < subs.Length; i++) welded.SetTriangles(w.subMeshes[i], i);
        slot.flat ??= new Entry();
        Upload(slot.flat, welded, null);
        slot.flat.version = mesh.version;
        return slot.flat;
    }

    /// <summary>The mesh with normals averaged per position (dynamic meshes keep their own normals).</summary>
    public Entry GetOutline(Mesh mesh)
    {
        if (mesh.isDynamic) return Get(mesh);
        var slot = SlotOf(mesh);
        slot.outline ??= new Entry();
        if (slot.outline.version != mesh.version) Refresh(slot.outline, mesh, SmoothNormals.Compute(mesh));
        return slot.outline;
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
        if (!mesh.isDynamic && normalsOverride == null && Welded(mesh) is { } shared) mesh = shared;
        Release(e);
        int n = mesh.vertexCount;
        int subs = mesh.subMeshCount;
        e.vertexCount = n;
        e.dynamic = mesh.isDynamic;
        e.indexSources = new int[subs][];
        e.chunks = new RlMesh[subs][];
        e.maps = new int[subs][][];
        e.bounds = new Bounds[subs][];
        for (int s = 0; s < subs; s++)
        {
            int[] idx = mesh.SubMeshIndices(s);
            e.indexSources[s] = idx;
            int max = e.dynamic ? MeshChunker.MaxChunkVertices : StaticChunkVertices;
            var tiles = e.dynamic ? null : MeshTiler.Split(idx, mesh.vertices);
            List<MeshChunk> parts;
            if (tiles == null || tiles.Count == 1) parts = MeshChunker.Split(idx, n, max, compact: subs > 1 || n > max);
            else
            {
                parts = new List<MeshChunk>();
                foreach (var tile in tiles) parts.AddRange(MeshChunker.Split(tile, n, max, compact: true));
                e.bounds[s] = new Bounds[parts.Count];
                for (int c = 0; c < parts.Count; c++) e.bounds[s][c] = MeshTiler.BoundsOf(parts[c].VertexMap, mesh.vertices);
            }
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

    /// <summary>A static mesh with its exact duplicate vertices shared, or null when that saves little.</summary>
    static Mesh Welded(Mesh mesh)
    {
        var subs = new int[mesh.subMeshCount][];
        for (int i = 0; i < subs.Length; i++) subs[i] = mesh.SubMeshIndices(i);
        var w = ExactWelding.Weld(mesh.vertices, mesh.normals, mesh.colors32, mesh.uv, subs);
        if (w == null) return null;
        var welded = new Mesh { name = mesh.name, vertices = w.positions, normals = w.normals, colors32 = w.colors, uv = w.uv, subMeshCount = subs.Length };
        for (int i = 0; i < subs.Length; i++) welded.SetTriangles(w.subMeshes[i], i);
        return welded;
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
        e.bounds = Array.Empty<Bounds[]>();
        e.indexSources = Array.Empty<int[]>();
        e.version = -1;
    }

    /// <summary>Frees the GPU copies of meshes nobody holds any more (call once a frame).</summary>
    public void Sweep()
    {
        if (--_sweepCountdown > 0) return;
        _sweepCountdown = 300;
        for (int i = _live.Count - 1; i >= 0; i--)
        {
            if (_live[i].owner.TryGetTarget(out _)) continue;
            _live[i].slot.Release();
            _live.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var (owner, slot) in _live)
        {
            slot.Release();
            if (owner.TryGetTarget(out var m) && m.backendHandle == slot) m.backendHandle = null;
        }
        _live.Clear();
    }
}

using System.Numerics;
using IsleAngler.Engine.Maths;

namespace IsleAngler.Engine.Rendering.Collection;

/// <summary>
/// Draws a camera's small lit meshes in few draws: the opaque ones as one mesh per culling mode,
/// the blended ones as one mesh per run of neighbours in drawing order. Each draw costs the
/// software rasteriser's submitting thread some 20–30 µs of state checks, far more than moving a
/// few hundred vertices on the CPU. The vertices go to world space and the material's colour is
/// baked into the vertex colours, which the lit shader multiplies the same way. While the same
/// items make up a batch its triangles stay the same array, so the backend only rewrites vertices.
/// Items that moved or changed lately go in a batch of their own, so the still ones are not
/// written and uploaded again each frame with them.
/// </summary>
internal sealed class DynamicBatcher
{
    /// <summary>Larger meshes are drawn on their own: moving their vertices every frame would cost more than the draw.</summary>
    public const int MaxItemVertices = 1024;
    /// <summary>One chunk of 16-bit indices.</summary>
    public const int MaxBatchVertices = MeshChunker.MaxChunkVertices;

    /// <summary>Frames an item must stay as it was before it goes back to the still batch.</summary>
    public const int StillAfterFrames = 30;

    static readonly CullMode[] Culls = { CullMode.Back, CullMode.Front, CullMode.Off };
    readonly Batch[] _still = Culls.Select(c => new Batch(c, -1, moving: false)).ToArray();
    readonly Batch[] _moving = Culls.Select(c => new Batch(c, -1, moving: true)).ToArray();
    readonly List<Batch> _runs = new();
    readonly List<int> _picked = new();
    readonly List<int> _pickedMoving = new();
    int[] _remap = Array.Empty<int>();

    /// <summary>What an item's vertices come from: its mesh, its material and its place.</summary>
    struct Source
    {
        Mesh _mesh;
        Material _material;
        int _meshVersion, _materialVersion;
        Matrix4x4 _model;

        public Source(in DrawItem it)
        {
            _mesh = it.mesh;
            _meshVersion = it.mesh.version;
            _material = it.material;
            _materialVersion = it.material.version;
            _model = it.model;
        }

        public readonly bool Matches(in DrawItem it) => ReferenceEquals(_mesh, it.mesh) && _meshVersion == it.mesh.version
            && ReferenceEquals(_material, it.material) && _materialVersion == it.material.version && _model == it.model;
    }

    /// <summary>An item as last seen, and the frame it last changed.</summary>
    struct Seen
    {
        public Source source;
        public int changedAt, seenAt;
    }

    readonly Dictionary<(Renderer, int), Seen> _seen = new();
    int _frame;

    /// <summary>Items merged in the last call (they became <see cref="batches"/> items).</summary>
    public int merged { get; private set; }

    /// <summary>Batch items the last call added.</summary>
    public int batches { get; private set; }

    /// <summary>An opaque item the batches can draw the same way.</summary>
    public static bool Eligible(in DrawItem it) => Drawable(it) && !RenderQueue.IsTransparent(it.queue);

    /// <summary>A blended item that can share one draw with its neighbours in the sorted list.</summary>
    public static bool Blendable(in DrawItem it) => Drawable(it) && RenderQueue.IsTransparent(it.queue);

    static bool Drawable(in DrawItem it)
    {
        var mat = it.material;
        if (mat == null || it.mesh == null || it.pass != DrawPass.Normal) return false;
        if (mat.shader.program != ShaderProgram.Lit || !mat.shader.zWrite) return false;
        if (it.mainTexture != null || mat.mainTexture != null) return false;
        if (it.mesh.vertexCount > MaxItemVertices) return false;
        var c = mat.color;
        // a colour above one would be clipped in an 8-bit vertex colour
        return c.r <= 1f && c.g <= 1f && c.b <= 1f && c.a <= 1f && c.r >= 0f && c.g >= 0f && c.b >= 0f && c.a >= 0f;
    }

    /// <summary>
    /// Replaces the eligible opaque items of a sorted list with one batch item per culling mode (where
    /// two or more share it), and each run of two or more blendable neighbours with one item. A run's
    /// triangles keep their order, so blending comes out as it did item by item.
    /// </summary>
    public void Merge(DrawList items)
    {
        merged = 0;
        batches = 0;
        _frame++;
        for (int b = 0; b < Culls.Length; b++)
        {
            _picked.Clear();
            _pickedMoving.Clear();
            int still = 0, moving = 0;
            for (int i = 0; i < items.Count; i++)
            {
                ref DrawItem it = ref items[i];
                if (!Eligible(it) || it.material.cull != Culls[b]) continue;
                int n = it.mesh.vertexCount;
                if (Moving(it))
                {
                    if (moving + n > MaxBatchVertices) continue;
                    moving += n;
                    _pickedMoving.Add(i);
                }
                else
                {
                    if (still + n > MaxBatchVertices) continue;
                    still += n;
                    _picked.Add(i);
                }
            }
            BatchUp(items, _picked, _still[b]);
            BatchUp(items, _pickedMoving, _moving[b]);
        }
        if ((_frame & 511) == 0) ForgetUnseen();

        int run = 0;
        for (int i = 0; i < items.Count;)
        {
            if (!Blendable(items[i])) { i++; continue; }
            var cull = items[i].material.cull;
            int end = i + 1, vertices = items[i].mesh.vertexCount;
            while (end < items.Count && Blendable(items[end]) && items[end].material.cull == cull
                   && vertices + items[end].mesh.vertexCount <= MaxBatchVertices)
                vertices += items[end++].mesh.vertexCount;
            if (end - i >= 2)
            {
                _picked.Clear();
                for (int k = i; k < end; k++) _picked.Add(k);
                Replace(items, i, RunBatch(run++, cull), _picked);
            }
            i = end;
        }
        if (batches > 0) items.RemoveMeshless();
    }

    /// <summary>
    /// Whether the item changed (mesh, material or place) in the last <see cref="StillAfterFrames"/>
    /// frames. An item seen for the first time counts as still: most appear with their scene.
    /// </summary>
    bool Moving(in DrawItem it)
    {
        if (it.renderer == null) return true;
        ref Seen s = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(_seen, (it.renderer, it.subMesh), out bool known);
        if (!known || !s.source.Matches(it))
        {
            s.source = new Source(it);
            s.changedAt = known ? _frame : _frame - StillAfterFrames;
        }
        s.seenAt = _frame;
        return _frame - s.changedAt < StillAfterFrames;
    }

    /// <summary>Drops what has not been drawn for a while, so gone renderers are not kept.</summary>
    void ForgetUnseen()
    {
        List<(Renderer, int)> gone = null;
        foreach (var (key, s) in _seen)
            if (_frame - s.seenAt > 256) (gone ??= new()).Add(key);
        if (gone != null) foreach (var key in gone) _seen.Remove(key);
    }

    void BatchUp(DrawList items, List<int> picked, Batch batch)
    {
        if (picked.Count < 2) return;
        // collection order stays the same from frame to frame; sorted order moves with distance
        picked.Sort((a, b) => items[a].sequence.CompareTo(items[b].sequence));
        int slot = int.MaxValue;
        foreach (int i in picked) slot = Math.Min(slot, i);
        Replace(items, slot, batch, picked);
    }

    /// <summary>Builds the batch from the picked items and puts it in the slot, emptying the others.</summary>
    void Replace(DrawList items, int slot, Batch batch, List<int> picked)
    {
        batch.Build(items, picked, ref _remap);
        ref DrawItem first = ref items[slot];
        int sequence = first.sequence;
        float distance = first.distance;
        int sortingOrder = first.sortingOrder;
        first = default;
        first.mesh = batch.mesh;
        first.material = batch.material;
        first.model = Matrix4x4.Identity;
        first.queue = batch.material.renderQueue;
        first.sequence = sequence;
        first.distance = distance;
        first.sortingOrder = sortingOrder;
        first.pass = DrawPass.Normal;
        foreach (int i in picked)
            if (i != slot) items[i].mesh = null;
        merged += picked.Count;
        batches++;
    }

    Batch RunBatch(int index, CullMode cull)
    {
        if (index < _runs.Count && _runs[index].cull == cull) return _runs[index];
        var b = new Batch(cull, RenderQueue.Transparent, moving: true);
        if (index < _runs.Count) _runs[index] = b;
        else _runs.Add(b);
        return b;
    }

    sealed class Batch
    {
        public readonly CullMode cull;
        public readonly Mesh mesh;
        public readonly Material material;
        readonly List<Part> _parts = new();
        Vector3[] _positions = Array.Empty<Vector3>();
        Vector3[] _normals = Array.Empty<Vector3>();
        Color32[] _colors = Array.Empty<Color32>();

        sealed class Part
        {
            public Mesh mesh;
            public int[] source;
            public int sourceVertices;
            /// <summary>Source vertices the part's triangles use, in the order they land in the batch.</summary>
            public int[] map;
            // what the part's vertices were last filled from: most items stand still
            public bool filled;
            public Source from;

            public bool Unchanged(in DrawItem it) => filled && from.Matches(it);
        }

        /// <summary>A moving batch is rewritten often; a still one is uploaded as a static mesh (and welded where it is flat).</summary>
        public Batch(CullMode cull, int queue, bool moving)
        {
            this.cull = cull;
            mesh = new Mesh { name = moving ? "Batched moving meshes" : "Batched still meshes" };
            if (moving) mesh.MarkDynamic();
            material = new Material(Shader.Lit) { name = "Batched", cull = cull, renderQueue = queue };
        }

        public void Build(DrawList items, List<int> picked, ref int[] remap)
        {
            bool same = picked.Count == _parts.Count;
            for (int p = 0; same && p < picked.Count; p++)
            {
                ref DrawItem it = ref items[picked[p]];
                var part = _parts[p];
                same = ReferenceEquals(part.mesh, it.mesh) && ReferenceEquals(part.source, it.mesh.SubMeshIndices(it.subMesh))
                    && part.sourceVertices == it.mesh.vertexCount;
            }
            if (!same) Relist(items, picked, ref remap);

            int at = 0;
            bool changed = false;
            for (int p = 0; p < _parts.Count; p++)
            {
                ref DrawItem it = ref items[picked[p]];
                var part = _parts[p];
                if (!part.Unchanged(it))
                {
                    Fill(part, it, at);
                    changed = true;
                }
                at += part.map.Length;
            }
            if (same)
            {
                if (changed) mesh.MarkModified();
            }
            else
            {
                mesh.vertices = _positions;
                mesh.normals = _normals;
                mesh.colors32 = _colors;
            }
        }

        void Relist(DrawList items, List<int> picked, ref int[] remap)
        {
            _parts.Clear();
            var indices = new List<int>();
            int total = 0;
            foreach (int i in picked)
            {
                ref DrawItem it = ref items[i];
                var src = it.mesh.SubMeshIndices(it.subMesh);
                int n = it.mesh.vertexCount;
                if (remap.Length < n) remap = new int[Math.Max(n, remap.Length * 2)];
                Array.Fill(remap, -1, 0, n);
                var map = new List<int>();
                foreach (int v in src)
                {
                    if (remap[v] < 0)
                    {
                        remap[v] = map.Count;
                        map.Add(v);
                    }
                    indices.Add(total + remap[v]);
                }
                _parts.Add(new Part { mesh = it.mesh, source = src, sourceVertices = n, map = map.ToArray() });
                total += map.Count;
            }
            _positions = new Vector3[total];
            _normals = new Vector3[total];
            _colors = new Color32[total];
            mesh.Clear();
            mesh.vertices = _positions;
            mesh.SetTriangles(indices.ToArray(), 0);
        }

        void Fill(Part part, in DrawItem it, int at)
        {
            part.filled = true;
            part.from = new Source(it);
            var src = part.mesh;
            var verts = src.vertices;
            var norms = src.normals;
            var cols = src.colors32;
            bool hasN = norms != null && norms.Length >= verts.Length;
            bool hasC = cols != null && cols.Length >= verts.Length;
            var m = it.model;
            bool moved = !m.IsIdentity;
            // normals follow the inverse transpose, as the shader's normal matrix does; it normalises them
            var normalMatrix = m;
            if (moved && Matrix4x4.Invert(m, out var inverse)) normalMatrix = Matrix4x4.Transpose(inverse);
            var tint = it.material.color;
            float r = tint.r, g = tint.g, b = tint.b, a = tint.a;
            var map = part.map;
            for (int i = 0; i < map.Length; i++)
            {
                int v = map[i];
                Vector3 n = hasN ? norms[v] : Vector3.UnitY;
                if (moved)
                {
                    _positions[at + i] = Vector3.Transform(verts[v], m);
                    _normals[at + i] = Vector3.TransformNormal(n, normalMatrix);
                }
                else
                {
                    _positions[at + i] = verts[v];
                    _normals[at + i] = n;
                }
                var c = hasC ? cols[v] : new Color32(255, 255, 255, 255);
                _colors[at + i] = new Color32(Scale(c.r, r), Scale(c.g, g), Scale(c.b, b), Scale(c.a, a));
            }
        }

        static byte Scale(byte value, float by) => (byte)(value * by + 0.5f);
    }
}

/*
 * Answers nearest-hit ray queries against a triangle list copied at construction. The constructor
 * computes bounds and centroids per triangle, Build sorts an index array into a node tree, and the
 * triangles are then reordered to match, so each leaf is one contiguous run of _tris. Raycast
 * walks that tree with a small stack, skipping boxes that Slab rejects and shortening the ray at
 * each hit Intersect accepts. Nothing writes to the arrays after construction, so a changed mesh
 * needs a new instance.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace IsleAngler.Engine.Physics;

/// <summary>
/// A bounding volume tree over a static triangle mesh, for fast ray casts. Jitter's general
/// tree works per triangle proxy; terrain queries come in tens of thousands per frame.
/// Triangles are two-sided.
/// </summary>
internal sealed class TriangleBvh
{
    const int LeafSize = 4;
    // barycentric slack so rays through shared edges and vertices never slip between triangles
    const float EdgeEps = 1e-6f;

    struct Node
    {
        public Vector3 Min, Max;
        public int Start;   // first triangle (leaf) or left child (inner)
        public int Count;   // triangles in a leaf, 0 for an inner node (right child = Start + 1)
    }

    /// <summary>
    /// One corner and the two edges leaving it, the form Intersect works on. Index keeps the
    /// triangle's place in the caller's list, because the array is reordered.
    /// </summary>
    struct Tri
    {
        public Vector3 V0, E1, E2;
        public int Index;
    }

    readonly Node[] _nodes;
    readonly Tri[] _tris;
    int _nodeCount;

    public int TriangleCount => _tris.Length;

    public TriangleBvh(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> indices)
    {
        // Trailing indices that don't complete a triangle are dropped: 7 indices give 2 triangles.
        int n = indices.Length / 3;
        _tris = new Tri[n];
        var centroid = new Vector3[n];
        var order = new int[n];
        var tmin = new Vector3[n];
        var tmax = new Vector3[n];
        for (int i = 0; i < n; i++)
        {
            Vector3 a = vertices[indices[3 * i]], b = vertices[indices[3 * i + 1]], c = vertices[indices[3 * i + 2]];
            _tris[i] = new Tri { V0 = a, E1 = b - a, E2 = c - a, Index = i };
            tmin[i] = Vector3.Min(a, Vector3.Min(b, c));
            tmax[i] = Vector3.Max(a, Vector3.Max(b, c));
            centroid[i] = (a + b + c) / 3f;
            order[i] = i;
        }

        // A binary tree with at most n leaves has at most 2n - 1 nodes. An empty mesh still gets
        // one node, which Raycast returns before reading.
        _nodes = new Node[Math.Max(1, 2 * n)];
        if (n == 0) return;
        var keys = new float[n];
        Build(order, centroid, tmin, tmax, keys);

        // Permuting in place would overwrite triangles still to be read, hence the second array.
        var sorted = new Tri[n];
        for (int i = 0; i < n; i++) sorted[i] = _tris[order[i]];
        Array.Copy(sorted, _tris, n);
    }

    // Median splits on the widest centroid axis: balanced, so the depth stays near log2(n).
    void Build(int[] order, Vector3[] centroid, Vector3[] tmin, Vector3[] tmax, float[] keys)
    {
        var stack = new Stack<(int node, int start, int count)>();
        _nodeCount = 1;
        stack.Push((0, 0, order.Length));
        while (stack.Count > 0)
        {
            var (node, start, count) = stack.Pop();
            Vector3 bmin = new(float.MaxValue), bmax = new(float.MinValue);
            Vector3 cmin = new(float.MaxValue), cmax = new(float.MinValue);
            for (int i = start; i < start + count; i++)
            {
                int t = order[i];
                bmin = Vector3.Min(bmin, tmin[t]);
                bmax = Vector3.Max(bmax, tmax[t]);
                cmin = Vector3.Min(cmin, centroid[t]);
                cmax = Vector3.Max(cmax, centroid[t]);
            }
            ref Node nd = ref _nodes[node];
            // a hair of padding keeps rounding in the slab test from losing hits on a box face
            Vector3 pad = (Vector3.Abs(bmin) + Vector3.Abs(bmax)) * 1e-6f + new Vector3(1e-6f);
            nd.Min = bmin - pad;
            nd.Max = bmax + pad;
            if (count <= LeafSize)
            {
                nd.Start = start;
                nd.Count = count;
                continue;
            }

            Vector3 ext = cmax - cmin;
            int axis = ext.X >= ext.Y && ext.X >= ext.Z ? 0 : ext.Y >= ext.Z ? 1 : 2;
            // Keys are stored by triangle number, not by position, so they stay valid while
            // NthElement shuffles order.
            for (int i = start; i < start + count; i++) keys[order[i]] = Component(centroid[order[i]], axis);
            // Splitting by count leaves neither side empty, even when all centroids coincide: 5
            // triangles become 2 and 3.
            int half = count / 2;
            NthElement(order, keys, start, start + count - 1, start + half);

            // Children are allocated as a pair, so Start alone locates both.
            int left = _nodeCount;
            _nodeCount += 2;
            nd.Start = left;
            nd.Count = 0;
            stack.Push((left + 1, start + half, count - half));
            stack.Push((left, start, half));
        }
    }

    /// <summary>Reorders order[lo..hi] so the element at nth is in place and smaller keys lie before it (quickselect).</summary>
    static void NthElement(int[] order, float[] key, int lo, int hi, int nth)
    {
        while (hi > lo)
        {
            float a = key[order[lo]], b = key[order[lo + (hi - lo) / 2]], c = key[order[hi]];
            // Median of three: for 5, 1 and 3 this is max(1, min(5, 3)) = 3.
            float pivot = Math.Max(Math.Min(a, b), Math.Min(Math.Max(a, b), c));
            int i = lo, j = hi;
            // Keys equal to the pivot stop both scans and are swapped, so i and j still advance
            // when all keys are the same.
            while (i <= j)
            {
                while (key[order[i]] < pivot) i++;
                while (key[order[j]] > pivot) j--;
                if (i <= j)
                {
                    (order[i], order[j]) = (order[j], order[i]);
                    i++;
                    j--;
                }
            }
            // Keys in lo..j are now at most the pivot and those in i..hi at least the pivot. Only
            // the side holding nth needs more work; a position between j and i is already final.
            if (nth <= j) hi = j;
            else if (nth >= i) lo = i;
            else return;
        }
    }

    static float Component(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    /// <summary>Nearest hit along origin + t·direction with t in [0, maxT).</summary>
    // optimised at once: an island's ground probes run tens of thousands of times on its first frame
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Raycast(Vector3 origin, Vector3 direction, float maxT, out float hitT, out int triangle, out Vector3 normal)
    {
        // hitT doubles as the shrinking search limit. On a miss it stays maxT, with triangle -1
        // and a zero normal.
        hitT = maxT;
        triangle = -1;
        normal = default;
        if (_tris.Length == 0) return false;

        Vector3 inv = new(1f / direction.X, 1f / direction.Y, 1f / direction.Z);
        // Each inner node pops one entry and pushes at most two, so the stack holds at most one
        // more than the tree's depth. Halving keeps that depth far below 64 for any int-sized
        // mesh.
        Span<int> stack = stackalloc int[64];
        int sp = 0;
        if (!Slab(in _nodes[0], origin, direction, inv, hitT, out _)) return false;
        stack[sp++] = 0;
        int best = -1;

        while (sp > 0)
        {
            ref readonly Node nd = ref _nodes[stack[--sp]];
            if (nd.Count > 0)
            {
                for (int i = nd.Start; i < nd.Start + nd.Count; i++)
                {
                    if (Intersect(in _tris[i], origin, direction, hitT, out float t))
                    {
                        // Later boxes and triangles must now beat this distance; on an exact tie
                        // the first hit found stays.
                        hitT = t;
                        best = i;
                    }
                }
                continue;
            }

            int l = nd.Start, r = nd.Start + 1;
            bool hl = Slab(in _nodes[l], origin, direction, inv, hitT, out float tl);
            bool hr = Slab(in _nodes[r], origin, direction, inv, hitT, out float tr);
            if (hl && hr)
            {
                // nearer child on top
                if (tl <= tr) { stack[sp++] = r; stack[sp++] = l; }
                else { stack[sp++] = l; stack[sp++] = r; }
            }
            else if (hl) stack[sp++] = l;
            else if (hr) stack[sp++] = r;
        }

        if (best < 0) return false;
        ref readonly Tri tri = ref _tris[best];
        triangle = tri.Index;
        // Not normalised and not turned toward the ray: edges (1,0,0) and (0,1,0) give (0,0,1)
        // from either side.
        normal = Vector3.Cross(tri.E1, tri.E2);
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool Slab(in Node nd, Vector3 o, Vector3 d, Vector3 inv, float maxT, out float enter)
    {
        // Starting at 0 cuts off whatever lies behind the origin, so a ray starting inside the box
        // enters at 0.
        float lo = 0f, hi = maxT;
        enter = 0f;
        if (!Axis(o.X, d.X, inv.X, nd.Min.X, nd.Max.X, ref lo, ref hi)) return false;
        if (!Axis(o.Y, d.Y, inv.Y, nd.Min.Y, nd.Max.Y, ref lo, ref hi)) return false;
        if (!Axis(o.Z, d.Z, inv.Z, nd.Min.Z, nd.Max.Z, ref lo, ref hi)) return false;
        enter = lo;
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool Axis(float o, float d, float inv, float min, float max, ref float lo, ref float hi)
    {
        // a ray parallel to the slab is inside it or never
        if (d == 0f) return o >= min && o <= max;
        // With o = 0, d = 2 and a slab from 4 to 6, t runs from 2 to 3. A negative d yields the
        // two in reverse, hence the swap.
        float t0 = (min - o) * inv, t1 = (max - o) * inv;
        if (t0 > t1) (t0, t1) = (t1, t0);
        if (t0 > lo) lo = t0;
        if (t1 < hi) hi = t1;
        return lo <= hi;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool Intersect(in Tri tri, Vector3 o, Vector3 d, float maxT, out float t)
    {
        t = 0f;
        Vector3 p = Vector3.Cross(d, tri.E2);
        float det = Vector3.Dot(tri.E1, p);
        // Zero means the ray runs parallel to the triangle's plane or the triangle has no area.
        // The sign is not checked, which is what makes both faces count.
        if (det == 0f || !float.IsFinite(det)) return false;
        float invDet = 1f / det;
        Vector3 s = o - tri.V0;
        // u and v are the hit's weights along E1 and E2; inside the triangle both are at least 0
        // and their sum at most 1.
        float u = Vector3.Dot(s, p) * invDet;
        if (u < -EdgeEps || u > 1f + EdgeEps) return false;
        Vector3 q = Vector3.Cross(s, tri.E1);
        float v = Vector3.Dot(d, q) * invDet;
        if (v < -EdgeEps || u + v > 1f + EdgeEps) return false;
        t = Vector3.Dot(tri.E2, q) * invDet;
        // t counts in lengths of d, so it is a distance only for a unit direction.
        return t >= 0f && t < maxT;
    }
}

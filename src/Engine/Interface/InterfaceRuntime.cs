/*
 * Keeps the sorted list of canvases and walks their object trees for layout, drawing and hit
 * testing. Each walk starts at the root canvases, skips inactive or destroyed objects with
 * everything below them, and handles an object before its children. Drawing runs the layout pass
 * first, while the raycasts do not, so EventSystem asks for it before it processes touches.
 * Opacity, touch blocking and clipping are passed down as arguments, so a change made in one
 * branch does not leak into its siblings.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;

namespace IsleAngler.Engine.Interface;

/// <summary>
/// The interface's frame work: the list of root canvases, the layout pass, drawing through the
/// renderer's hook and hit testing. Drawing and hit testing walk the same order, so the last thing
/// drawn is the one a touch finds.
/// </summary>
public static class InterfaceRuntime
{
    static readonly List<Canvas> Canvases = new();
    static bool _sortDirty;
    /// <summary>
    /// One buffer shared by all graphics, grown on demand. Its contents last only until the next
    /// run is prepared, so a painter must use the vertices within its Draw call.
    /// </summary>
    static Vertex2D[] _scratch = new Vertex2D[256];
    /// <summary>
    /// Creation order breaks ties. List.Sort is not stable, so without it canvases of equal sorting
    /// order could swap places.
    /// </summary>
    static readonly Comparison<Canvas> ByOrder = (a, b) =>
        a.sortingOrder != b.sortingOrder ? a.sortingOrder.CompareTo(b.sortingOrder) : a.creationIndex.CompareTo(b.creationIndex);
    static readonly Comparer<Canvas> OrderComparer = Comparer<Canvas>.Create(ByOrder);

    internal static void Reset()
    {
        Canvases.Clear();
        EventSystem.ResetState();
    }

    internal static void AddCanvas(Canvas c)
    {
        if (Canvases.Contains(c)) return;
        Canvases.Add(c);
        _sortDirty = true;
    }

    /// <summary>
    /// Removal keeps the remaining canvases in order, so no new sort is needed.
    /// </summary>
    internal static void RemoveCanvas(Canvas c) => Canvases.Remove(c);
    internal static void CanvasOrderChanged() => _sortDirty = true;

    /// <summary>Root canvases in drawing order (tests and tools).</summary>
    public static IReadOnlyList<Canvas> CanvasesInOrder
    {
        get { SortCanvases(); return Canvases; }
    }

    static void SortCanvases()
    {
        if (!_sortDirty) return;
        _sortDirty = false;
        Canvases.Sort(OrderComparer);
    }

    // ---- layout ----

    /// <summary>Brings every rectangle up to date and runs the layout groups, top down.</summary>
    public static void UpdateLayout()
    {
        SortCanvases();
        for (int i = 0; i < Canvases.Count; i++)
        {
            var c = Canvases[i];
            // Nested canvases are skipped here because the walk from their root reaches them as
            // ordinary children.
            if (c.destroyed || !c.isRootCanvas) continue;
            LayoutNode(c.transform);
        }
    }

    static void LayoutNode(Transform t)
    {
        var go = t.owner;
        if (!go.activeSelfFlag || go.destroyed) return;
        // The order matters: the object's own rectangle is refreshed first, then its layout groups
        // arrange the children from it, and only then are the children visited.
        if (t is RectTransform rt) rt.Refresh(false);
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is LayoutGroup g && g.enabled && !g.destroyed) g.ApplyLayout();
        var kids = t.children;
        for (int i = 0; i < kids.Count; i++) LayoutNode(kids[i]);
    }

    // ---- drawing ----

    /// <summary>Draws every root canvas (the renderer calls this through its hook each frame).</summary>
    public static void Draw(IPainter2D painter)
    {
        UpdateLayout();
        painter.SetClip(null);
        for (int i = 0; i < Canvases.Count; i++)
        {
            var c = Canvases[i];
            if (c.destroyed || !c.isRootCanvas) continue;
            DrawNode(c.gameObject, 1f, null, painter);
        }
        painter.SetClip(null);
    }

    static void DrawNode(GameObject go, float alpha, Rect? clip, IPainter2D painter)
    {
        if (!go.activeSelfFlag || go.destroyed) return;
        var comps = go.components;
        Mask mask = null;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            // A parent opacity of 0.5 and a group of 0.5 give 0.25; a group that ignores its
            // parents starts again from its own value. This loop finishes before any drawing, so
            // the order of components does not matter.
            if (c is CanvasGroup g && g.enabled) alpha = g.ignoreParentGroups ? g.alpha : alpha * g.alpha;
            else if (c is Mask m && m.enabled) mask = m;
        }
        // Only the object's own graphics are skipped at zero opacity. Children are still visited,
        // since a group below may ignore its parents and be visible.
        if (alpha > 0f)
        {
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not Graphic gr || !gr.enabled || gr.destroyed) continue;
                if (mask != null && !mask.showMaskGraphic && ReferenceEquals(mask.gameObject, gr.gameObject)) continue;
                DrawGraphic(gr, alpha, clip, painter);
            }
        }
        var kids = go.transform.children;
        if (kids.Count == 0) return;
        Rect? childClip = clip;
        bool clipped = false;
        if (mask != null && go.transform is RectTransform mrt)
        {
            // Masks clip to a screen rectangle, and nested masks intersect. The mask's own
            // graphics were drawn above under the parent's clip.
            Rect box = mrt.GetScreenRect();
            Rect inner = clip.HasValue ? clip.Value.Intersect(box) : box;
            // Nothing below can show. Leaving before SetClip means there is no clip to restore.
            if (inner.width <= 0f || inner.height <= 0f) return;
            childClip = inner;
            clipped = true;
            painter.SetClip(childClip);
        }
        for (int i = 0; i < kids.Count; i++) DrawNode(kids[i].owner, alpha, childClip, painter);
        // Puts back the parent's clip for the siblings drawn next.
        if (clipped) painter.SetClip(clip);
    }

    /// <summary>
    /// Draws a graphic's runs, leaving out those that would not change a pixel (fully transparent,
    /// or off the screen and the clip): the software rasteriser pays for every covered pixel.
    /// </summary>
    static void DrawGraphic(Graphic g, float alpha, Rect? clip, IPainter2D painter)
    {
        Color t = g.tint;
        float mr = t.r, mg = t.g, mb = t.b, ma = t.a * alpha;
        // Tested before GetMesh, so an invisible graphic does not pay for a rebuild; it stays
        // stale until it is shown.
        if (ma <= 0f) return;
        var mesh = g.GetMesh();
        if (mesh.VertexCount == 0) return;
        Rect visible = new(0f, 0f, Screen.width, Screen.height);
        if (clip is Rect c) visible = visible.Intersect(c);
        Matrix4x4 m = g.transform.localToWorldMatrix;
        var src = mesh.RawVertices;
        var idx = mesh.RawIndices;
        // glyph quads drawn upright land on whole pixels, so their pictures stay sharp
        bool snap = g.SnapQuadsToPixels && MathF.Abs(m.M12) < 1e-5f && MathF.Abs(m.M21) < 1e-5f;
        for (int r = 0; r < mesh.RunCount; r++)
        {
            ref readonly var run = ref mesh.GetRun(r);
            if (run.indexCount == 0) continue;
            // At least doubles to avoid repeated growth: from 256, a run of 300 vertices gives 512
            // and a run of 900 gives 900.
            if (_scratch.Length < run.vertexCount) Array.Resize(ref _scratch, Math.Max(run.vertexCount, _scratch.Length * 2));
            // Starts inverted, so the first vertex sets both bounds.
            Vector2 lo = new(float.MaxValue), hi = new(float.MinValue);
            int opaque = 0;
            for (int i = 0; i < run.vertexCount; i++)
            {
                var v = src[run.vertexStart + i];
                v.position = Vector2.Transform(v.position, m);
                v.color = new Color32(Mul(v.color.r, mr), Mul(v.color.g, mg), Mul(v.color.b, mb), Mul(v.color.a, ma));
                _scratch[i] = v;
                lo = Vector2.Min(lo, v.position);
                hi = Vector2.Max(hi, v.position);
                // Stays zero only if every vertex of the run is fully transparent.
                opaque |= v.color.a;
            }
            if (opaque == 0 || !visible.Overlaps(Rect.MinMax(lo.X, lo.Y, hi.X, hi.Y))) continue;
            if (snap && run.vertexCount % 4 == 0)
            {
                for (int i = 0; i < run.vertexCount; i += 4)
                {
                    Vector2 p = _scratch[i].position;
                    // The rounding offset of the first corner moves all four, so a quad keeps its
                    // size: a corner at x 10.4 shifts the whole quad by -0.4.
                    Vector2 d = new Vector2(MathF.Round(p.X), MathF.Round(p.Y)) - p;
                    for (int k = 0; k < 4; k++) _scratch[i + k].position += d;
                }
            }
            painter.Draw(run.texture, _scratch.AsSpan(0, run.vertexCount), idx.AsSpan(run.indexStart, run.indexCount));
        }
    }

    /// <summary>
    /// Scales a colour byte and rounds to nearest: 255 at 0.5 gives 128. Factors of 1 or more
    /// return the byte unchanged, so the result cannot overflow.
    /// </summary>
    static byte Mul(byte b, float f)
    {
        if (f >= 1f) return b;
        if (f <= 0f) return 0;
        return (byte)(b * f + 0.5f);
    }

    // ---- hit testing ----

    /// <summary>The topmost graphic that takes touches at a screen point, or null.</summary>
    public static Graphic Raycast(Vector2 screenPoint)
    {
        SortCanvases();
        Graphic best = null;
        for (int i = 0; i < Canvases.Count; i++)
        {
            var c = Canvases[i];
            if (c.destroyed || !c.isRootCanvas) continue;
            // best carries over from canvas to canvas and each later hit replaces it, so the last
            // one in drawing order wins.
            RaycastNode(c.gameObject, screenPoint, true, ref best, null);
        }
        return best;
    }

    /// <summary>Every graphic that takes touches at a screen point, topmost first.</summary>
    public static void RaycastAll(Vector2 screenPoint, List<Graphic> results)
    {
        results.Clear();
        SortCanvases();
        Graphic best = null;
        for (int i = 0; i < Canvases.Count; i++)
        {
            var c = Canvases[i];
            if (c.destroyed || !c.isRootCanvas) continue;
            RaycastNode(c.gameObject, screenPoint, true, ref best, results);
        }
        // Hits were collected in drawing order, bottom first.
        results.Reverse();
    }

    static void RaycastNode(GameObject go, Vector2 p, bool blocks, ref Graphic best, List<Graphic> all)
    {
        if (!go.activeSelfFlag || go.destroyed) return;
        var comps = go.components;
        Mask mask = null;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is CanvasGroup g && g.enabled) blocks = g.ignoreParentGroups ? g.blocksRaycasts : blocks && g.blocksRaycasts;
            else if (c is Mask m && m.enabled) mask = m;
        }
        // Only the groups' blocksRaycasts counts here, not their opacity, so a transparent group
        // can still take touches. Children are visited even when blocking is off, as a group below
        // may turn it on again.
        if (blocks)
        {
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not Graphic gr || !gr.enabled || gr.destroyed || !gr.raycastTarget) continue;
                if (!gr.Raycast(p)) continue;
                best = gr;
                all?.Add(gr);
            }
        }
        var kids = go.transform.children;
        if (kids.Count == 0) return;
        // Tested after the object's own graphics, so a mask limits only its children.
        if (mask != null && go.transform is RectTransform mrt)
        {
            // a mask hides what lies outside it, for touches as for drawing
            if (!RectTransformUtility.RectangleContainsScreenPoint(mrt, p)) return;
        }
        for (int i = 0; i < kids.Count; i++) RaycastNode(kids[i].owner, p, blocks, ref best, all);
    }
}

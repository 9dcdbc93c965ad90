/*
 * Arranges child rectangles in a column, a row or a grid. ApplyLayout passes the object's current
 * rectangle to the subclass's Arrange, which gathers the participating children in a shared list,
 * works out the size and aligned start of the whole block, and calls Place for each child.
 * Coordinates are in the parent's local space with y up, so going down means subtracting.
 * Positions are recomputed on every pass, so changed padding, spacing or alignment takes effect at
 * the next one.
 */
using System.Numerics;
using IsleAngler.Engine.Core;

namespace IsleAngler.Engine.Interface;

/// <summary>Insets inside a rectangle, in interface units.</summary>
public sealed class RectOffset
{
    public float left, right, top, bottom;

    public RectOffset() { }
    public RectOffset(float left, float right, float top, float bottom) { this.left = left; this.right = right; this.top = top; this.bottom = bottom; }

    public float horizontal => left + right;
    public float vertical => top + bottom;
}

/// <summary>
/// Places the active child rectangles of its object (every frame, before drawing and touches).
/// Children are anchored to the top-left corner and keep their own sizes unless a group says otherwise.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    public RectOffset padding { get; set; } = new();
    public TextAnchor childAlignment { get; set; } = TextAnchor.UpperLeft;

    public RectTransform rectTransform => transform as RectTransform;

    /// <summary>Places the children now (also run by the frame's layout pass).</summary>
    public void ApplyLayout()
    {
        // Null when the object has a plain transform; the group then does nothing.
        var rt = rectTransform;
        if (rt == null) return;
        // Reading rect first refreshes this rectangle and its ancestors, so Arrange works with
        // current sizes.
        Arrange(rt, rt.rect);
    }

    protected abstract void Arrange(RectTransform self, Maths.Rect r);

    /// <summary>The children that take part: active objects with rectangles, in sibling order.</summary>
    protected static int CollectChildren(RectTransform self, List<RectTransform> into)
    {
        into.Clear();
        var kids = self.children;
        // Checks the child's own active flag, so a hidden child leaves no gap: the others close
        // up.
        for (int i = 0; i < kids.Count; i++)
            if (kids[i] is RectTransform c && c.owner.activeSelfFlag && !c.owner.destroyed) into.Add(c);
        return into.Count;
    }

    /// <summary>Puts a child's rectangle with its top-left corner at a point of the parent's local space.</summary>
    protected static void Place(RectTransform child, Maths.Rect parentRect, Vector2 topLeft, Vector2 size)
    {
        Vector2 corner = new(0f, 1f);
        Vector2 pv = child.pivot;
        // Converts the top-left point to the pivot's offset from the parent's top-left corner,
        // which is what an anchored position means with these anchors. For a parent with xMin -200
        // and yMax 100, a point (-190, 90), size (50, 20) and a centred pivot, the result is (35,
        // -20).
        Vector2 pos = new(topLeft.X + pv.X * size.X - parentRect.xMin, topLeft.Y - size.Y + pv.Y * size.Y - parentRect.yMax);
        // Set always forces a refresh, so a child already in place within the tolerance is
        // skipped; this keeps repeated passes over a still layout cheap. Both anchors must match
        // first, since position and size delta mean something else under other anchors.
        if (child.anchorMin == corner && child.anchorMax == corner && Near(child.anchoredPosition, pos) && Near(child.sizeDelta, size)) return;
        // With both anchors at one point the anchor span is zero, so the size delta equals the
        // full size.
        child.Set(corner, corner, pv, pos, size);
    }

    static bool Near(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) < 1e-4f && MathF.Abs(a.Y - b.Y) < 1e-4f;

    /// <summary>
    /// One list per thread, shared by all groups and created on first use, because an initializer
    /// on a thread-static field would run for one thread only. An Arrange started inside another on
    /// the same thread would overwrite the outer one's children.
    /// </summary>
    [ThreadStatic] static List<RectTransform> _scratch;
    protected static List<RectTransform> Scratch => _scratch ??= new List<RectTransform>();
}

/// <summary>Stacks children from the top down.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    public float spacing { get; set; }
    /// <summary>Children take the whole inner width.</summary>
    public bool controlChildWidth { get; set; }

    protected override void Arrange(RectTransform self, Maths.Rect r)
    {
        var kids = Scratch;
        int n = CollectChildren(self, kids);
        if (n == 0) return;
        float innerW = r.width - padding.horizontal;
        float total = spacing * (n - 1);
        // Measures actual rectangles, not size deltas, so a child with stretched anchors counts at
        // its present size, which Place then fixes.
        for (int i = 0; i < n; i++) total += kids[i].rect.height;
        float innerH = r.height - padding.vertical;
        float top = r.yMax - padding.top - (innerH - total) * childAlignment.FromTop();
        float h = childAlignment.Horizontal();
        for (int i = 0; i < n; i++)
        {
            var c = kids[i];
            Vector2 size = c.rect.size;
            // Only the cross axis changes here, so the total height summed above stays valid.
            if (controlChildWidth) size.X = innerW;
            float x = r.xMin + padding.left + (innerW - size.X) * h;
            Place(c, r, new Vector2(x, top), size);
            top -= size.Y + spacing;
        }
    }
}

/// <summary>Lines children up from the left.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    public float spacing { get; set; }
    /// <summary>Children take the whole inner height.</summary>
    public bool controlChildHeight { get; set; }

    protected override void Arrange(RectTransform self, Maths.Rect r)
    {
        var kids = Scratch;
        int n = CollectChildren(self, kids);
        if (n == 0) return;
        float innerH = r.height - padding.vertical;
        float total = spacing * (n - 1);
        for (int i = 0; i < n; i++) total += kids[i].rect.width;
        float innerW = r.width - padding.horizontal;
        // If the children are wider than the inner area the leftover is negative, and a factor of
        // 0.5 lets them overflow equally on both sides.
        float left = r.xMin + padding.left + (innerW - total) * childAlignment.Horizontal();
        float v = childAlignment.FromTop();
        for (int i = 0; i < n; i++)
        {
            var c = kids[i];
            Vector2 size = c.rect.size;
            if (controlChildHeight) size.Y = innerH;
            float y = r.yMax - padding.top - (innerH - size.Y) * v;
            Place(c, r, new Vector2(left, y), size);
            left += size.X + spacing;
        }
    }
}

/// <summary>Cells of one size, filled left to right, then top to bottom.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public enum Constraint { Flexible, FixedColumnCount, FixedRowCount }

    public Vector2 cellSize { get; set; } = new(100f, 100f);
    public Vector2 spacing { get; set; }
    public Constraint constraint { get; set; }
    public int constraintCount { get; set; } = 2;

    protected override void Arrange(RectTransform self, Maths.Rect r)
    {
        var kids = Scratch;
        int n = CollectChildren(self, kids);
        if (n == 0) return;
        float innerW = r.width - padding.horizontal, innerH = r.height - padding.vertical;
        // A fixed row count is turned into columns by rounding up, which makes it an upper limit:
        // 5 children in 2 rows give 3 columns, but 4 children in 3 rows give 2 columns and so only
        // 2 rows. Counts below 1 are treated as 1.
        int cols = constraint switch
        {
            Constraint.FixedColumnCount => Math.Max(1, constraintCount),
            Constraint.FixedRowCount => (n + Math.Max(1, constraintCount) - 1) / Math.Max(1, constraintCount),
            _ => Math.Max(1, (int)MathF.Floor((innerW + spacing.X + 1e-3f) / (cellSize.X + spacing.X))),
        };
        // Columns beyond the child count would widen the block with empty cells and skew its
        // alignment. The early return guarantees n is at least 1, which Clamp needs.
        cols = Math.Clamp(cols, 1, n);
        int rows = (n + cols - 1) / cols;
        float blockW = cols * cellSize.X + (cols - 1) * spacing.X;
        float blockH = rows * cellSize.Y + (rows - 1) * spacing.Y;
        float left = r.xMin + padding.left + (innerW - blockW) * childAlignment.Horizontal();
        float top = r.yMax - padding.top - (innerH - blockH) * childAlignment.FromTop();
        for (int i = 0; i < n; i++)
        {
            // With 3 columns, child 4 lands in column 1 of row 1, counting from zero.
            int cx = i % cols, cy = i / cols;
            var at = new Vector2(left + cx * (cellSize.X + spacing.X), top - cy * (cellSize.Y + spacing.Y));
            Place(kids[i], r, at, cellSize);
        }
    }
}

/*
 * Arranges children in equal cells, overriding their own sizes. Arrange picks a column count from
 * the constraint, derives the rows, aligns the whole block inside the padding and places each
 * child by its index.
 */
using System.Numerics;

namespace IsleAngler.Engine.Interface.Layout;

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
        // A flexible row of k cells has k - 1 gaps, so one spacing is added before dividing: width
        // 320, cells 100 and gaps 10 give 330 / 110 = 3. The small addend keeps an exact fit from
        // rounding down to 2.
        int cols = constraint switch
        {
            Constraint.FixedColumnCount => Math.Max(1, constraintCount),
            Constraint.FixedRowCount => (n + Math.Max(1, constraintCount) - 1) / Math.Max(1, constraintCount),
            _ => Math.Max(1, (int)MathF.Floor((innerW + spacing.X + 1e-3f) / (cellSize.X + spacing.X))),
        };
        cols = Math.Clamp(cols, 1, n);
        // Rounds up so a partly filled last row counts: 7 children in 3 columns need 3 rows.
        int rows = (n + cols - 1) / cols;
        float blockW = cols * cellSize.X + (cols - 1) * spacing.X;
        float blockH = rows * cellSize.Y + (rows - 1) * spacing.Y;
        float left = r.xMin + padding.left + (innerW - blockW) * childAlignment.Horizontal();
        float top = r.yMax - padding.top - (innerH - blockH) * childAlignment.FromTop();
        for (int i = 0; i < n; i++)
        {
            int cx = i % cols, cy = i / cols;
            var at = new Vector2(left + cx * (cellSize.X + spacing.X), top - cy * (cellSize.Y + spacing.Y));
            Place(kids[i], r, at, cellSize);
        }
    }
}

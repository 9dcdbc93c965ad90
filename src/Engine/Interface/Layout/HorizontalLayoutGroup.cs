/*
 * Sets children side by side at their current widths. Arrange first sums widths and gaps to align
 * the row as a whole, then walks the children again, moving the left edge past each one.
 */
using System.Numerics;

namespace IsleAngler.Engine.Interface.Layout;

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
        // The leftover width is shared by the alignment factor: with 300 inside, 200 used and a
        // factor of 0.5, the row starts 50 in from the left padding.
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

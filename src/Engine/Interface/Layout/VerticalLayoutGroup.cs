/*
 * Stacks children in one column at their current heights. Arrange sums heights and gaps to align
 * the column as a whole, then walks the children again, lowering the top edge past each one.
 */
using System.Numerics;

namespace IsleAngler.Engine.Interface.Layout;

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
        for (int i = 0; i < n; i++) total += kids[i].rect.height;
        float innerH = r.height - padding.vertical;
        // Local y points up, so the alignment shift is subtracted: with 300 inside, 170 used and a
        // factor of 0.5, the column starts 65 below the top padding.
        float top = r.yMax - padding.top - (innerH - total) * childAlignment.FromTop();
        float h = childAlignment.Horizontal();
        for (int i = 0; i < n; i++)
        {
            var c = kids[i];
            Vector2 size = c.rect.size;
            if (controlChildWidth) size.X = innerW;
            float x = r.xMin + padding.left + (innerW - size.X) * h;
            Place(c, r, new Vector2(x, top), size);
            top -= size.Y + spacing;
        }
    }
}

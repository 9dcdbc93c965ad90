/*
 * Adds up the sizes of the active child rectangles and writes the total to its own sizeDelta.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;

namespace IsleAngler.Game.Foundation.Widgets;

/// <summary>Sizes its rectangle to hold its children, with padding between them and a margin.</summary>
public class FitChildContent : Behaviour
{
    public bool fitHeight;
    public bool fitWidth = true;
    public float verticalPadding;
    public float horizontalPadding;
    public float verticalMargin;
    public float horizontalMargin;
    public int lastChildCount;

    protected override void Update()
    {
        // Only a changed number of children triggers a resize; after a child changes size or is
        // switched on or off, ForceResize has to be called.
        if (transform.childCount == lastChildCount) return;
        lastChildCount = transform.childCount;
        ForceResize();
    }

    public void ForceResize()
    {
        if (transform is not RectTransform rect) return;
        float heights = 0f, widths = 0f;
        int all = transform.childCount;
        for (int i = 0; i < all; i++)
        {
            var child = transform.GetChild(i);
            if (!child.gameObject.activeSelf || child is not RectTransform rc) continue;
            heights += rc.rect.height;
            widths += rc.rect.width;
        }
        Vector2 size = rect.sizeDelta;
        // An axis whose flag is off keeps its size. Three active children 100 wide, with padding
        // 10 and margin 20, give 300 + 20 + 10 × 4 = 360, as padding also goes before the first
        // and after the last.
        if (fitHeight) size.Y = heights + verticalMargin + verticalPadding * (all + 1);
        if (fitWidth) size.X = widths + horizontalMargin + horizontalPadding * (all + 1);
        rect.sizeDelta = size;
    }
}

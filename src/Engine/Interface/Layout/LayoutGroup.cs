using System.Numerics;
using IsleAngler.Engine.Core;

namespace IsleAngler.Engine.Interface.Layout;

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
        var rt = rectTransform;
        if (rt == null) return;
        Arrange(rt, rt.rect);
    }

    protected abstract void Arrange(RectTransform self, Maths.Rect r);

    /// <summary>The children that take part: active objects with rectangles, in sibling order.</summary>
    protected static int CollectChildren(RectTransform self, List<RectTransform> into)
    {
        into.Clear();
        var kids = self.children;
        for (int i = 0; i < kids.Count; i++)
            if (kids[i] is RectTransform c && c.owner.activeSelfFlag && !c.owner.destroyed) into.Add(c);
        return into.Count;
    }

    /// <summary>Puts a child's rectangle with its top-left corner at a point of the parent's local space.</summary>
    protected static void Place(RectTransform child, Maths.Rect parentRect, Vector2 topLeft, Vector2 size)
    {
        Vector2 corner = new(0f, 1f);
        Vector2 pv = child.pivot;
        Vector2 pos = new(topLeft.X + pv.X * size.X - parentRect.xMin, topLeft.Y - size.Y + pv.Y * size.Y - parentRect.yMax);
        if (child.anchorMin == corner && child.anchorMax == corner && Near(child.anchoredPosition, pos) && Near(child.sizeDelta, size)) return;
        child.Set(corner, corner, pv, pos, size);
    }

    static bool Near(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) < 1e-4f && MathF.Abs(a.Y - b.Y) < 1e-4f;

    [ThreadStatic] static List<RectTransform> _scratch;
    protected static List<RectTransform> Scratch => _scratch ??= new List<RectTransform>();
}

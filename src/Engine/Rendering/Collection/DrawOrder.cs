namespace IsleAngler.Engine.Rendering.Collection;

/// <summary>
/// Queue first. Opaque items group by program and material (fewer state changes), then near to
/// far; transparent ones by sorting order, then far to near. Submission order breaks ties.
/// </summary>
internal sealed class DrawOrder : IComparer<DrawItem>
{
    public static readonly DrawOrder Instance = new();

    public int Compare(DrawItem a, DrawItem b)
    {
        int c = a.queue.CompareTo(b.queue);
        if (c != 0) return c;
        if (RenderQueue.IsTransparent(a.queue))
        {
            c = a.sortingOrder.CompareTo(b.sortingOrder);
            if (c != 0) return c;
            c = b.distance.CompareTo(a.distance);
            if (c != 0) return c;
        }
        else
        {
            c = ((int)a.material.shader.program).CompareTo((int)b.material.shader.program);
            if (c != 0) return c;
            c = a.material.id.CompareTo(b.material.id);
            if (c != 0) return c;
            c = a.distance.CompareTo(b.distance);
            if (c != 0) return c;
        }
        return a.sequence.CompareTo(b.sequence);
    }
}

using IsleAngler.Engine.Core;

namespace IsleAngler.Engine.Rendering.Collection;

/// <summary>
/// Which cameras draw a frame, in order: the world cameras by depth, then (after the interface)
/// the overlay cameras by depth.
/// </summary>
internal sealed class FramePlan
{
    static readonly Comparison<Camera> ByDepth = Camera.DrawOrder;

    public readonly List<Camera> world = new();
    public readonly List<Camera> overlay = new();

    public void Build()
    {
        world.Clear();
        overlay.Clear();
        foreach (var c in ComponentRegistry<Camera>.All)
        {
            if (!c.isActiveAndEnabled) continue;
            (c.isOverlay ? overlay : world).Add(c);
        }
        world.Sort(ByDepth);
        overlay.Sort(ByDepth);
    }
}

using IsleAngler.Engine.Core;

namespace IsleAngler.Engine.Rendering;

/// <summary>
/// Counters of the last drawn frame. With a window they are what the backend drew; without one,
/// <see cref="CollectLogical"/> fills them from the collection pass alone.
/// </summary>
public static class RenderStats
{
    static readonly FramePlan Plan = new();
    static readonly RenderCollector Collector = new();

    /// <summary>Draw calls issued (logical: items listed).</summary>
    public static int drawCalls { get; private set; }
    /// <summary>Triangles submitted, outline passes included.</summary>
    public static int triangles { get; private set; }
    /// <summary>Renderers drawn, summed over cameras.</summary>
    public static int renderers { get; private set; }
    public static int cameras { get; private set; }
    /// <summary>Frames the backend has drawn.</summary>
    public static int framesDrawn { get; private set; }

    internal static void BeginFrame()
    {
        drawCalls = 0;
        triangles = 0;
        renderers = 0;
        cameras = 0;
    }

    internal static void AddCamera(RenderCollector c, int calls)
    {
        cameras++;
        renderers += c.renderers;
        triangles += c.triangles;
        drawCalls += calls;
    }

    internal static void AddDrawCalls(int calls) => drawCalls += calls;

    internal static void EndFrame() => framesDrawn++;

    /// <summary>Runs the collection pass for every enabled camera without drawing and fills the counters.</summary>
    public static void CollectLogical()
    {
        BeginFrame();
        Plan.Build();
        foreach (var list in new[] { Plan.world, Plan.overlay })
        {
            foreach (var cam in list)
            {
                Collector.Collect(cam, cam.View(Screen.width, Screen.height));
                AddCamera(Collector, Collector.items.Count);
            }
        }
        Collector.items.Clear();
    }
}

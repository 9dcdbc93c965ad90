namespace IsleAngler.Engine.Rendering;

/// <summary>
/// Where the interface meets the renderer: the renderer calls Draw between the world cameras and
/// the overlay camera, handing it a painter in screen pixels (bottom-left origin). The platform
/// puts the interface's drawing here when it starts.
/// </summary>
public static class InterfaceHooks
{
    public static Action<IPainter2D> DrawInterface { get; set; }

    public static void Draw(IPainter2D painter) => DrawInterface?.Invoke(painter);
}

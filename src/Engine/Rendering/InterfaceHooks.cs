namespace IsleAngler.Engine.Rendering;

/// <summary>
/// Where the interface meets the renderer: the renderer calls DrawInterface between the world
/// cameras and the overlay camera, handing it a painter in screen pixels (bottom-left origin).
/// </summary>
public static class InterfaceHooks
{
    public static event Action<IPainter2D> DrawInterface;

    public static void Draw(IPainter2D painter) => DrawInterface?.Invoke(painter);
}

namespace IsleAngler.Engine.Rendering;

/// <summary>Layers the renderer itself knows about.</summary>
public static class RenderLayers
{
    /// <summary>Objects drawn by the overlay camera, above the interface.</summary>
    public const int UIOverlay = 5;

    public const int UIOverlayMask = 1 << UIOverlay;
}

namespace IsleAngler.Engine.Rendering;

/// <summary>
/// The layer the overlay camera draws (the game names it "UI_Overlay" among the physics layers).
/// A camera whose mask holds this layer alone draws after the interface.
/// </summary>
public static class RenderLayers
{
    public const int UIOverlay = 5;
    public const int UIOverlayMask = 1 << UIOverlay;
}

namespace IsleAngler.Engine.Rendering;

/// <summary>
/// Draw order bands. Below <see cref="TransparentStart"/> a material draws opaque (depth written,
/// grouped by material); from it on, blended back to front without writing depth.
/// </summary>
public static class RenderQueue
{
    public const int Background = 1000;
    public const int Geometry = 2000;
    public const int AlphaTest = 2450;
    public const int TransparentStart = 2501;
    public const int Transparent = 3000;
    public const int Overlay = 4000;

    public static bool IsTransparent(int queue) => queue >= TransparentStart;
}

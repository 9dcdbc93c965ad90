using IsleAngler.Engine.Core;

namespace IsleAngler.Engine.Interface;

/// <summary>
/// Clips the drawing and the touches of everything below to this rectangle (its screen box;
/// exact for rectangles that are not rotated). The object's own graphic draws unless hidden.
/// </summary>
public class Mask : Behaviour
{
    public bool showMaskGraphic { get; set; } = true;
}

/// <summary>A mask by rectangle alone (the same clipping; the name marks intent).</summary>
public sealed class RectMask2D : Mask { }

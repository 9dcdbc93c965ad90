using System.Numerics;

namespace IsleAngler.Engine.Interface;

/// <summary>
/// Where a rectangle sits in its parent, every value named: the anchor point in the parent (or an anchor
/// box, from AnchorMin to AnchorMax), the pivot's position from the anchor, the size (added to the box's
/// size for a box) and the pivot inside the rectangle, which defaults to the anchor's own point.
/// </summary>
public readonly struct Placement
{
    /// <summary>One anchor point: sets AnchorMin and AnchorMax alike.</summary>
    public Vector2 Anchor { get => AnchorMin; init { AnchorMin = value; AnchorMax = value; } }
    public Vector2 AnchorMin { get; init; }
    public Vector2 AnchorMax { get; init; }
    public Vector2 Position { get; init; }
    public Vector2 Size { get; init; }
    /// <summary>The pivot (0..1 inside the rectangle); null puts it at the middle of the anchors.</summary>
    public Vector2? Pivot { get; init; }

    public Vector2 ResolvedPivot => Pivot ?? (AnchorMin + AnchorMax) * 0.5f;
}

/// <summary>Named anchor points of a parent rectangle (x right, y up, 0..1).</summary>
public static class Anchors
{
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
}

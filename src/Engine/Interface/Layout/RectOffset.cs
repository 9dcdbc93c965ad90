/*
 * Holds four edge insets and their sums per axis, which layout groups subtract from a rectangle's
 * size to get the inner area.
 */
namespace IsleAngler.Engine.Interface.Layout;

/// <summary>Insets inside a rectangle, in interface units.</summary>
public sealed class RectOffset
{
    public float left, right, top, bottom;

    public RectOffset() { }
    public RectOffset(float left, float right, float top, float bottom) { this.left = left; this.right = right; this.top = top; this.bottom = bottom; }

    public float horizontal => left + right;
    public float vertical => top + bottom;
}

using System.Numerics;
using IsleAngler.Engine.Maths;

namespace IsleAngler.Engine.Interface;

/// <summary>Conversions between screen pixels and rectangle spaces (the interface's world space is screen pixels).</summary>
public static class RectTransformUtility
{
    /// <summary>The screen point in the rectangle's local space (pivot at the origin); false when the rectangle is degenerate.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint)
    {
        localPoint = default;
        if (rect == null) return false;
        rect.EnsureFresh();
        if (!Matrix4x4.Invert(rect.localToWorldMatrix, out var inv)) return false;
        Vector3 p = Vector3.Transform(new Vector3(screenPoint.X, screenPoint.Y, 0f), inv);
        localPoint = new Vector2(p.X, p.Y);
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint)
        => ScreenPointToLocalPointInRectangle(rect, screenPoint, out var local) && rect.rect.Contains(local);

    /// <summary>A point of the rectangle's local space in screen pixels.</summary>
    public static Vector2 LocalPointToScreenPoint(RectTransform rect, Vector2 localPoint)
    {
        rect.EnsureFresh();
        Vector3 p = Vector3.Transform(new Vector3(localPoint.X, localPoint.Y, 0f), rect.localToWorldMatrix);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>A point in one rectangle's local space expressed in another's.</summary>
    public static Vector2 TransformPoint(RectTransform from, RectTransform to, Vector2 localPoint)
    {
        Vector2 screen = LocalPointToScreenPoint(from, localPoint);
        ScreenPointToLocalPointInRectangle(to, screen, out var result);
        return result;
    }

    /// <summary>The screen position of the rectangle's pivot.</summary>
    public static Vector2 ScreenPosition(RectTransform rect) => LocalPointToScreenPoint(rect, Vector2.Zero);

    /// <summary>The screen position of the rectangle's centre.</summary>
    public static Vector2 ScreenCenter(RectTransform rect) => LocalPointToScreenPoint(rect, rect.rect.center);
}

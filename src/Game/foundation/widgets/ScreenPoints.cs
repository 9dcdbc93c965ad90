using System.Numerics;
using IsleAngler.Engine.Rendering;

namespace IsleAngler.Game.Foundation.Widgets;

/// <summary>Screen points of world positions through the main camera.</summary>
public static class ScreenPoints
{
    /// <summary>The screen point (z = depth) of a world position, or null when the scene has no main camera.</summary>
    public static Vector3? FromWorld(Vector3 worldPosition)
    {
        var camera = Camera.main;
        if (camera == null) return null;
        return camera.WorldToScreenPoint(worldPosition);
    }
}

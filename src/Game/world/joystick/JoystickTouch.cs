using System.Numerics;
using IsleAngler.Engine.Input;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.World.Joystick;

/// <summary>What the walking and driving joysticks share: finding a new touch and canvas conversions.</summary>
internal static class JoystickTouch
{
    /// <summary>
    /// The first touch that began this frame (in the first-active window: any touch still down)
    /// and is not over the interface.
    /// </summary>
    public static bool TryFindNewTouch(bool firstActiveFrame, out Touch touch)
    {
        foreach (var t in Input.touches)
        {
            bool fresh = t.phase == TouchPhase.Began
                || (firstActiveFrame && t.phase != TouchPhase.Ended && t.phase != TouchPhase.Canceled);
            if (!fresh || EventSystem.current.IsPointerOverGameObject(t.fingerId)) continue;
            touch = t;
            return true;
        }
        touch = default;
        return false;
    }

    /// <summary>The touch with this finger id among the current touches.</summary>
    public static bool TryGetTouch(int fingerId, out Touch touch)
    {
        foreach (var t in Input.touches)
        {
            if (t.fingerId != fingerId) continue;
            touch = t;
            return true;
        }
        touch = default;
        return false;
    }

    /// <summary>A touch above the middle of the screen drags the camera in a fishing scene or a voyage.</summary>
    public static bool IsCameraDragTouch(Vector2 screen, bool fishing)
    {
        var context = GameContext.CurrentContext;
        return screen.Y > Engine.Core.Screen.height / 2
            && (context == ContextType.Fishing || context == ContextType.Voyage)
            && !fishing;
    }

    /// <summary>A screen point in canvas units, measured from the canvas rectangle's centre.</summary>
    public static Vector2 ScreenToCanvas(RectTransform canvasRect, Vector2 screen)
    {
        if (canvasRect == null) return screen;
        RectTransformUtility.ScreenPointToLocalPointInRectangle(canvasRect, screen, out var local);
        return local - canvasRect.rect.center;
    }

    /// <summary>Places a joystick graphic at a canvas point.</summary>
    public static void Place(RectTransform canvasRect, RectTransform graphic, Vector2 canvasPoint)
    {
        if (graphic == null) return;
        if (canvasRect == null || graphic.parent == canvasRect)
        {
            graphic.anchoredPosition = canvasPoint + (canvasRect != null ? canvasRect.rect.center : Vector2.Zero) - AnchorOffset(canvasRect, graphic);
            return;
        }
        Vector2 screen = RectTransformUtility.LocalPointToScreenPoint(canvasRect, canvasPoint + canvasRect.rect.center);
        graphic.position = new Vector3(screen, graphic.position.Z);
    }

    // anchoredPosition is measured from the anchor point inside the parent, not from the parent's pivot
    static Vector2 AnchorOffset(RectTransform parent, RectTransform child)
    {
        if (parent == null) return Vector2.Zero;
        Rect r = parent.rect;
        Vector2 anchor = (child.anchorMin + child.anchorMax) * 0.5f;
        return new Vector2(r.x + r.width * anchor.X, r.y + r.height * anchor.Y);
    }

    /// <summary>The canvas point of a graphic's pivot.</summary>
    public static Vector2 CanvasPosition(RectTransform canvasRect, RectTransform graphic)
    {
        if (graphic == null) return Vector2.Zero;
        return ScreenToCanvas(canvasRect, RectTransformUtility.ScreenPosition(graphic));
    }

    public static void Show(RectTransform graphic, bool shown)
    {
        if (graphic != null) graphic.gameObject.SetActive(shown);
    }
}

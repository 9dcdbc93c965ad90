/*
 * Builds rectangles, images and buttons for the interface tests, each builder resting on the one
 * before, so all share the same placement.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;

namespace IsleAngler.Engine.Tests.Interface;

/// <summary>Small builders for interface fixtures.</summary>
internal static class Ui
{
    /// <summary>
    /// Keeps the anchors and pivot that RectTransform.Create assigns; without a position it sits on
    /// its anchor point.
    /// </summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 size, Vector2? position = null)
    {
        var rt = RectTransform.Create(name, parent);
        rt.sizeDelta = size;
        rt.anchoredPosition = position ?? Vector2.Zero;
        return rt;
    }

    public static Image Image(Transform parent, string name, Vector2 size, Vector2? position = null)
        => Rect(parent, name, size, position).gameObject.AddComponent<Image>();

    /// <summary>
    /// The image is added first, giving the button's object a graphic.
    /// </summary>
    public static Button Button(Transform parent, string name, Vector2 size, Vector2? position = null)
    {
        var img = Image(parent, name, size, position);
        return img.gameObject.AddComponent<Button>();
    }

    /// <summary>The screen point of a rectangle's centre.</summary>
    public static Vector2 Center(Component c) => RectTransformUtility.ScreenCenter((RectTransform)c.transform);
}

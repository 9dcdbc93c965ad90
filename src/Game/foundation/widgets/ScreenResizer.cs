using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;

namespace IsleAngler.Game.Foundation.Widgets;

/// <summary>
/// On screens at least twice as tall as wide, insets its rectangle at top and bottom and asks for
/// larger interface units (a reference 1.2 times taller).
/// </summary>
public class ScreenResizer : Behaviour
{
    public float topOffset = 200f;
    public float bottomOffset = 100f;
    /// <summary>The canvas whose units are scaled (the nearest among the ancestors).</summary>
    public Canvas canvasScaler;
    public Vector2 initialReferenceResolution = new(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
    /// <summary>The reference the canvas should scale from after resizing.</summary>
    public Vector2 referenceResolution = new(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
    public bool isResized;

    protected override void Awake()
    {
        canvasScaler = canvasScaler.Live() ?? GetComponentInParent<Canvas>();
        referenceResolution = initialReferenceResolution;
        if (transform is not RectTransform rect) return;
        // whole-number quotient on purpose: only screens of 2:1 or taller count
        int r = Screen.height / Screen.width;
        Vector2 min = rect.offsetMin, max = rect.offsetMax;
        if (r < 2)
        {
            rect.offsetMin = new Vector2(min.X, 0f);
            rect.offsetMax = new Vector2(max.X, 0f);
            return;
        }
        float d = r - 1.7777778f;
        rect.offsetMin = new Vector2(min.X, d * bottomOffset);
        rect.offsetMax = new Vector2(max.X, -d * topOffset);
        referenceResolution = new Vector2(initialReferenceResolution.X, initialReferenceResolution.Y * 1.2f);
        isResized = true;
    }

    public bool IsResized() => isResized;
}

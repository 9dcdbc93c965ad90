using System.Numerics;
using IsleAngler.Engine.Core;

namespace IsleAngler.Engine.Interface.Controls;

/// <summary>
/// A scroll view whose content also zooms: the wheel (the desktop's pinch) changes the current zoom
/// within its limits, and each frame the content's scale eases toward it (factor 10 × frame time)
/// while the content point under the pointer stays where it is.
/// </summary>
public class PinchZoomScrollRect : ScrollRect
{
    float _zoom = 1f;
    Vector2 _zoomAt;
    bool _hasZoomPoint;

    public float minZoom { get; set; } = 0.33f;
    public float maxZoom { get; set; } = 2f;
    /// <summary>Relative zoom change per wheel step.</summary>
    public float zoomPerStep { get; set; } = 0.1f;

    public PinchZoomScrollRect() => horizontal = true;

    /// <summary>The zoom the content eases toward (clamped to the limits).</summary>
    public float currentZoom
    {
        get => _zoom;
        set => _zoom = Math.Clamp(value, Math.Min(minZoom, maxZoom), Math.Max(minZoom, maxZoom));
    }

    public override void OnScroll(PointerEventData e)
    {
        if (!isActiveAndEnabled || content == null) return;
        currentZoom = _zoom * MathF.Pow(1f + zoomPerStep, e.scrollDelta);
        _zoomAt = e.position;
        _hasZoomPoint = true;
    }

    /// <summary>Zooms about a screen point (a pinch's centre).</summary>
    public void ZoomAbout(Vector2 screenPoint, float zoom)
    {
        currentZoom = zoom;
        _zoomAt = screenPoint;
        _hasZoomPoint = true;
    }

    protected internal override void Update()
    {
        if (content == null || ContentParent == null) return;
        float s = content.localScale.X;
        if (MathF.Abs(s - _zoom) <= 0.001f) return;
        float next = s + (_zoom - s) * Math.Min(1f, 10f * Time.unscaledDeltaTime);
        if (MathF.Abs(next - _zoom) <= 0.001f) next = _zoom;
        Vector2 at = _hasZoomPoint ? _zoomAt : RectTransformUtility.ScreenCenter(viewport);
        RectTransformUtility.ScreenPointToLocalPointInRectangle(content, at, out var pinned);
        content.localScale = new Vector3(next, next, 1f);
        // move the content so the pinned point is back under the pointer
        Vector2 nowAt = RectTransformUtility.LocalPointToScreenPoint(content, pinned);
        var parent = ContentParent;
        RectTransformUtility.ScreenPointToLocalPointInRectangle(parent, at, out var a);
        RectTransformUtility.ScreenPointToLocalPointInRectangle(parent, nowAt, out var b);
        content.anchoredPosition += a - b;
        Vector2 off = ClampOffset(Vector2.Zero);
        if (off != Vector2.Zero) content.anchoredPosition += off;
    }
}

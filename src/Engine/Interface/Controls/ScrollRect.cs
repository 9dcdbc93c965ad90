using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;

namespace IsleAngler.Engine.Interface.Controls;

/// <summary>
/// A scroll view: dragging moves the content inside the viewport (vertical by default), clamped so
/// the content always covers the viewport (content smaller than the viewport stays on its pivot side);
/// after a release the content glides on and slows down. Disabling the component stops scrolling.
/// The mouse wheel scrolls the content a step per notch. Runs on unscaled time, so a paused game
/// still scrolls.
/// </summary>
public class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    RectTransform _viewport;
    bool _dragging;
    Vector2 _pointerStart, _contentStart, _prevPosition;
    bool _hasPrev;

    public RectTransform content { get; set; }
    /// <summary>The visible area (the scroll view's own rectangle unless set).</summary>
    public RectTransform viewport { get => _viewport ?? transform as RectTransform; set => _viewport = value; }
    public bool vertical { get; set; } = true;
    public bool horizontal { get; set; }
    public bool inertia { get; set; } = true;
    /// <summary>Fraction of the glide speed kept after one second.</summary>
    public float decelerationRate { get; set; } = 0.135f;
    public Vector2 velocity { get; set; }
    /// <summary>How far one wheel notch moves the content, in interface units.</summary>
    public float scrollSensitivity { get; set; } = 120f;
    public bool isDragging => _dragging;
    public UIEvent<Vector2> onValueChanged { get; } = new();

    protected RectTransform ContentParent => content?.parent as RectTransform;

    public void OnBeginDrag(PointerEventData e)
    {
        if (content == null || ContentParent == null) return;
        _dragging = true;
        velocity = Vector2.Zero;
        // from where the finger went down, so the content stays under it
        RectTransformUtility.ScreenPointToLocalPointInRectangle(ContentParent, e.pressPosition, out _pointerStart);
        _contentStart = content.anchoredPosition;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!_dragging || content == null || ContentParent == null) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(ContentParent, e.position, out var local)) return;
        Vector2 target = _contentStart + (local - _pointerStart);
        Vector2 current = content.anchoredPosition;
        if (!horizontal) target.X = current.X;
        if (!vertical) target.Y = current.Y;
        SetContentPosition(target + ClampOffset(target - current));
    }

    public void OnEndDrag(PointerEventData e) => _dragging = false;

    /// <summary>The wheel: turning it up (positive) brings the top of the content into view.</summary>
    public virtual void OnScroll(PointerEventData e)
    {
        if (!isActiveAndEnabled || _dragging || content == null || ContentParent == null) return;
        velocity = Vector2.Zero;
        Vector2 step = new(horizontal && !vertical ? e.scrollDelta * scrollSensitivity : 0f, vertical ? -e.scrollDelta * scrollSensitivity : 0f);
        if (step == Vector2.Zero) return;
        Vector2 p = content.anchoredPosition;
        SetContentPosition(p + step + ClampOffset(step));
    }

    /// <summary>
    /// The content position that puts the target's pivot the given distance below the viewport's
    /// top edge (vertical) and leaves x as it is, kept within the scroll range so no gap opens.
    /// </summary>
    public Vector2 SnapPosition(RectTransform target, float belowTop)
    {
        if (target == null || content == null || ContentParent == null) return content?.anchoredPosition ?? Vector2.Zero;
        Vector2 at = RectTransformUtility.TransformPoint(target, ContentParent, Vector2.Zero);
        float delta = ViewBounds().yMax - belowTop - at.Y;
        Vector2 p = content.anchoredPosition;
        Vector2 moved = p with { Y = p.Y + delta };
        bool was = vertical;
        vertical = true;
        Vector2 clamped = moved + ClampOffset(moved - p);
        vertical = was;
        return clamped;
    }

    protected internal override void OnDisable()
    {
        _dragging = false;
        velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (content == null || ContentParent == null) return;
        float dt = Time.unscaledDeltaTime;
        Vector2 pos = content.anchoredPosition;
        if (!_dragging && velocity != Vector2.Zero && dt > 0f)
        {
            Vector2 v = inertia ? velocity : Vector2.Zero;
            v *= MathF.Pow(decelerationRate, dt);
            if (v.Length() < 1f) v = Vector2.Zero;
            Vector2 next = pos + v * dt;
            if (!horizontal) { next.X = pos.X; v.X = 0f; }
            if (!vertical) { next.Y = pos.Y; v.Y = 0f; }
            Vector2 off = ClampOffset(next - pos);
            if (off.X != 0f) v.X = 0f;
            if (off.Y != 0f) v.Y = 0f;
            velocity = v;
            SetContentPosition(next + off);
            pos = content.anchoredPosition;
        }
        else if (!_dragging)
        {
            // content or viewport may have changed size: stay inside
            Vector2 off = ClampOffset(Vector2.Zero);
            if (off != Vector2.Zero) { SetContentPosition(pos + off); pos = content.anchoredPosition; }
        }
        if (_dragging && dt > 0f && _hasPrev)
        {
            Vector2 v = (pos - _prevPosition) / dt;
            velocity = Vector2.Lerp(velocity, v, Math.Min(1f, dt * 10f));
        }
        _prevPosition = pos;
        _hasPrev = true;
    }

    void SetContentPosition(Vector2 p)
    {
        if (content.anchoredPosition == p) return;
        content.anchoredPosition = p;
        onValueChanged.Invoke(normalizedPosition);
    }

    /// <summary>Stops a glide in progress.</summary>
    public void StopMovement() => velocity = Vector2.Zero;

    // ---- bounds in the content parent's space ----

    /// <summary>The viewport's box in the content parent's space.</summary>
    protected Rect ViewBounds()
    {
        var parent = ContentParent;
        var view = viewport;
        if (view == null || parent == null) return default;
        if (view == parent) return view.rect;
        Rect r = view.rect;
        Vector2 a = RectTransformUtility.TransformPoint(view, parent, r.min);
        Vector2 b = RectTransformUtility.TransformPoint(view, parent, r.max);
        return Rect.MinMax(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));
    }

    /// <summary>The content's box in its parent's space (its scale included).</summary>
    protected Rect ContentBounds()
    {
        Rect r = content.rect;
        Vector3 lp = content.localPosition;
        Vector3 s = content.localScale;
        return Rect.MinMax(lp.X + r.xMin * s.X, lp.Y + r.yMin * s.Y, lp.X + r.xMax * s.X, lp.Y + r.yMax * s.Y);
    }

    /// <summary>The correction that keeps the content covering the viewport after moving it by delta.</summary>
    protected Vector2 ClampOffset(Vector2 delta)
    {
        Rect view = ViewBounds();
        Rect c = ContentBounds();
        Vector2 min = c.min + delta, max = c.max + delta;
        Vector2 pivot = content.pivot;
        Vector2 off = Vector2.Zero;
        for (int axis = 0; axis < 2; axis++)
        {
            if (axis == 0 ? !horizontal : !vertical) continue;
            float cmin = min.Get(axis), cmax = max.Get(axis);
            float vmin = view.min.Get(axis), vmax = view.max.Get(axis);
            float excess = (vmax - vmin) - (cmax - cmin);
            if (excess > 0f)
            {
                // too small to scroll: act as if it were viewport-sized around its pivot
                cmin -= excess * pivot.Get(axis);
                cmax += excess * (1f - pivot.Get(axis));
            }
            float minOff = vmin - cmin, maxOff = vmax - cmax;
            float o = minOff < -0.001f ? minOff : maxOff > 0.001f ? maxOff : 0f;
            off = off.With(axis, o);
        }
        return off;
    }

    // ---- normalised position: 0 = left/bottom, 1 = right/top ----

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set { SetNormalized(0, value.X); SetNormalized(1, value.Y); }
    }

    public float horizontalNormalizedPosition { get => GetNormalized(0); set => SetNormalized(0, value); }
    public float verticalNormalizedPosition { get => GetNormalized(1); set => SetNormalized(1, value); }

    float GetNormalized(int axis)
    {
        if (content == null || ContentParent == null) return 0f;
        Rect view = ViewBounds(), c = ContentBounds();
        float span = c.size.Get(axis) - view.size.Get(axis);
        float gap = view.min.Get(axis) - c.min.Get(axis);
        if (span <= 0f) return gap > 0f ? 1f : 0f;
        return gap / span;
    }

    void SetNormalized(int axis, float value)
    {
        if (content == null || ContentParent == null) return;
        Rect view = ViewBounds(), c = ContentBounds();
        float span = c.size.Get(axis) - view.size.Get(axis);
        float targetMin = view.min.Get(axis) - value * span;
        float delta = targetMin - c.min.Get(axis);
        if (MathF.Abs(delta) < 1e-4f) return;
        Vector2 p = content.anchoredPosition;
        Vector2 moved = p.With(axis, p.Get(axis) + delta);
        SetContentPosition(moved + ClampOffset(moved - p));
    }
}

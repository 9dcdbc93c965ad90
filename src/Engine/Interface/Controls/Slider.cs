/*
 * Holds a number within a range and mirrors it in the anchors of the fill and handle. A press or
 * drag becomes a fraction of the track, then a value through normalizedValue, and ends in Set,
 * which limits, rounds, stores, redraws and notifies. Changes to the range or rounding also pass
 * through Set, but silently.
 */
using System.Numerics;

namespace IsleAngler.Engine.Interface.Controls;

/// <summary>
/// A value between min and max, set by pressing or dragging along the track (the parent of the fill
/// or handle rectangle, else the slider's own). The fill and handle follow the value.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IBeginDragHandler
{
    public enum Direction { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

    float _min, _max = 1f, _value;
    bool _wholeNumbers;
    RectTransform _fillRect, _handleRect;
    Direction _direction;

    public UIEvent<float> onValueChanged { get; } = new();

    /// <summary>
    /// Set returns early when the value still fits, yet its fraction of the range may have moved,
    /// hence the separate redraw: value 5 with the maximum raised from 10 to 20 goes from 0.5 to
    /// 0.25.
    /// </summary>
    public float minValue { get => _min; set { _min = value; Set(_value, false); UpdateVisuals(); } }
    public float maxValue { get => _max; set { _max = value; Set(_value, false); UpdateVisuals(); } }
    public bool wholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Set(_value, false); UpdateVisuals(); } }
    public Direction direction { get => _direction; set { _direction = value; UpdateVisuals(); } }
    public RectTransform fillRect { get => _fillRect; set { _fillRect = value; UpdateVisuals(); } }
    public RectTransform handleRect { get => _handleRect; set { _handleRect = value; UpdateVisuals(); } }

    public float value
    {
        get => _value;
        set => Set(value, true);
    }

    public float normalizedValue
    {
        // An empty range would divide by zero, so it reads as 0.
        get => _max == _min ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => this.value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    void Set(float v, bool notify)
    {
        // The limits are sorted because the minimum may be above the maximum, and Math.Clamp
        // throws on reversed bounds.
        float lo = Math.Min(_min, _max), hi = Math.Max(_min, _max);
        v = Math.Clamp(v, lo, hi);
        if (_wholeNumbers) v = MathF.Round(v);
        if (v == _value) return;
        _value = v;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(v);
    }

    bool Vertical => _direction is Direction.BottomToTop or Direction.TopToBottom;
    bool Reversed => _direction is Direction.RightToLeft or Direction.TopToBottom;

    void UpdateVisuals()
    {
        float n = normalizedValue;
        int axis = Vertical ? 1 : 0;
        if (_fillRect != null)
        {
            // At n = 0.25 the fill spans 0 to 0.25, or 0.75 to 1 when reversed. The anchors on the
            // other axis are kept.
            Vector2 aMin = _fillRect.anchorMin.With(axis, Reversed ? 1f - n : 0f);
            Vector2 aMax = _fillRect.anchorMax.With(axis, Reversed ? 1f : n);
            _fillRect.anchorMin = aMin;
            _fillRect.anchorMax = aMax;
        }
        if (_handleRect != null)
        {
            float at = Reversed ? 1f - n : n;
            _handleRect.anchorMin = _handleRect.anchorMin.With(axis, at);
            _handleRect.anchorMax = _handleRect.anchorMax.With(axis, at);
        }
    }

    RectTransform Track =>
        _fillRect?.parent as RectTransform ?? _handleRect?.parent as RectTransform ?? transform as RectTransform;

    void SetFromPointer(Vector2 screen)
    {
        var track = Track;
        if (track == null || !RectTransformUtility.ScreenPointToLocalPointInRectangle(track, screen, out var local)) return;
        var r = track.rect;
        // On a track 200 wide with xMin -100, local X 50 gives 150 / 200 = 0.75, or 0.25 once
        // reversed. A track without size gives 0 before reversal.
        float t = Vertical ? (r.height > 0 ? (local.Y - r.yMin) / r.height : 0f) : (r.width > 0 ? (local.X - r.xMin) / r.width : 0f);
        t = Math.Clamp(t, 0f, 1f);
        normalizedValue = Reversed ? 1f - t : t;
    }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (IsInteractable()) SetFromPointer(e.position);
    }

    /// <summary>
    /// No start state is needed, since OnDrag works from the pointer's absolute position.
    /// </summary>
    public void OnBeginDrag(PointerEventData e) { }

    public void OnDrag(PointerEventData e)
    {
        if (IsInteractable()) SetFromPointer(e.position);
    }
}

using System.Numerics;
using IsleAngler.Engine.Core;

namespace IsleAngler.Engine.Interface.Events;

/// <summary>One finger's press as the event system tracks it; positions in screen pixels.</summary>
public sealed class PointerEventData
{
    public int pointerId;
    public Vector2 position;
    public Vector2 delta;
    public Vector2 pressPosition;
    /// <summary>Mouse wheel / pinch amount (scroll events).</summary>
    public float scrollDelta;
    /// <summary>The topmost graphic's object under the finger when it went down.</summary>
    public GameObject pointerCurrentRaycast;
    /// <summary>The object that took the press (pointer down or click handler).</summary>
    public GameObject pointerPress;
    /// <summary>The object that takes the drag.</summary>
    public GameObject pointerDrag;
    public bool dragging;
    /// <summary>False once the finger moved beyond the drag threshold.</summary>
    public bool eligibleForClick;
    public float pressTime;

    internal GameObject clickHandler;
    internal bool active;

    internal void Reset(int id)
    {
        pointerId = id;
        position = delta = pressPosition = Vector2.Zero;
        scrollDelta = 0f;
        pointerCurrentRaycast = pointerPress = pointerDrag = clickHandler = null;
        dragging = eligibleForClick = active = false;
        pressTime = 0f;
    }
}

public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }
public interface IDragHandler { void OnDrag(PointerEventData e); }
public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }
/// <summary>Mouse wheel (the pinch on desktop) over the element.</summary>
public interface IScrollHandler { void OnScroll(PointerEventData e); }
/// <summary>Called when the element stops being the selected one (another press elsewhere).</summary>
public interface IDeselectHandler { void OnDeselect(); }

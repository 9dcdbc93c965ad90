using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Input;
using IsleAngler.Engine.Services;

namespace IsleAngler.Engine.Interface.Events;

/// <summary>
/// Turns touches into interface events, right after input is read and before behaviours update.
/// A press goes to the topmost touch-taking graphic (the first handler on it or above it); a release
/// over the same element clicks; moving beyond the drag threshold cancels the click and starts a drag
/// on the nearest drag handler (scroll views, sliders).
/// </summary>
public sealed class EventSystem
{
    const int MaxPointers = 10;

    public static EventSystem current { get; private set; } = new();

    readonly PointerEventData[] _pointers = new PointerEventData[MaxPointers];
    readonly bool[] _over = new bool[MaxPointers];
    int _overFrame = -1;
    GameObject _selected;

    /// <summary>How far a finger moves before a press becomes a drag, in interface units.</summary>
    public float dragThreshold { get; set; } = 16f;

    public GameObject currentSelectedGameObject => _selected == null ? null : _selected;

    EventSystem()
    {
        for (int i = 0; i < MaxPointers; i++) _pointers[i] = new PointerEventData();
    }

    internal static void ResetState()
    {
        float threshold = current.dragThreshold;
        current = new EventSystem { dragThreshold = threshold };
    }

    // ---- queries ----

    /// <summary>Whether the pointer (finger 0, or the mouse when no finger is down) is over a touch-taking graphic.</summary>
    public static bool IsPointerOverUI() => current.IsPointerOverGameObject();

    public bool IsPointerOverGameObject()
    {
        if (_overFrame == Time.frameCount && Has(0)) return _over[0];
        return InterfaceRuntime.Raycast(Input.Input.pointerPosition) != null;
    }

    /// <summary>Whether a finger of this frame is over a touch-taking graphic.</summary>
    public bool IsPointerOverGameObject(int fingerId)
    {
        if (fingerId < 0) return IsPointerOverGameObject();
        if (_overFrame == Time.frameCount && fingerId < MaxPointers && Has(fingerId)) return _over[fingerId];
        foreach (var t in Input.Input.touches)
            if (t.fingerId == fingerId) return InterfaceRuntime.Raycast(t.position) != null;
        return false;
    }

    static bool Has(int fingerId)
    {
        foreach (var t in Input.Input.touches)
            if (t.fingerId == fingerId) return true;
        return false;
    }

    public void SetSelectedGameObject(GameObject go)
    {
        if (go == _selected) return;
        var old = _selected;
        _selected = go;
        if (old != null) Send(old, Kind.Deselect, null);
    }

    float ThresholdPixels => dragThreshold * Canvas.scaleFactor;

    // ---- dispatch ----

    /// <summary>
    /// Hit tests need the layout as it is now. Without a touch the layout pass drawing made last frame
    /// still holds, unless something just started (a screen built this frame is arranged before its
    /// first Update): the pass walks the whole interface, which is cold in the cache by now.
    /// </summary>
    internal static void ProcessFrame(bool somethingStarted)
    {
        if (somethingStarted || Input.Input.touchCount > 0 || Input.Input.pinchDelta != 0f) InterfaceRuntime.UpdateLayout();
        current.Process();
    }

    void Process()
    {
        _overFrame = Time.frameCount;
        Array.Clear(_over);
        var touches = Input.Input.touches;
        for (int i = 0; i < touches.Count; i++)
        {
            Touch t = touches[i];
            if (t.fingerId < 0 || t.fingerId >= MaxPointers) continue;
            var hit = InterfaceRuntime.Raycast(t.position);
            _over[t.fingerId] = hit != null;
            var pe = _pointers[t.fingerId];
            switch (t.phase)
            {
                case TouchPhase.Began:
                    if (pe.active) Release(pe, t.position, hit, true);
                    Press(pe, t, hit);
                    break;
                case TouchPhase.Moved:
                case TouchPhase.Stationary:
                    if (pe.active) Move(pe, t.position);
                    break;
                case TouchPhase.Ended:
                case TouchPhase.Canceled:
                    if (pe.active)
                    {
                        Move(pe, t.position);
                        Release(pe, t.position, InterfaceRuntime.Raycast(t.position), t.phase == TouchPhase.Canceled);
                    }
                    break;
            }
        }

        float wheel = Input.Input.pinchDelta;
        if (wheel != 0f)
        {
            Vector2 at = Input.Input.pointerPosition;
            var hit = InterfaceRuntime.Raycast(at);
            var target = FindHandler(hit?.gameObject, Kind.Scroll);
            if (target != null)
            {
                var pe = new PointerEventData { pointerId = -1, position = at, scrollDelta = wheel };
                Send(target, Kind.Scroll, pe);
            }
        }
    }

    void Press(PointerEventData pe, Touch t, Graphic hit)
    {
        pe.Reset(t.fingerId);
        pe.active = true;
        pe.position = pe.pressPosition = t.position;
        pe.eligibleForClick = true;
        pe.pressTime = Time.unscaledTime;
        var go = hit?.gameObject;
        pe.pointerCurrentRaycast = go;
        var down = FindHandler(go, Kind.Down);
        pe.clickHandler = FindHandler(go, Kind.Click);
        pe.pointerPress = down ?? pe.clickHandler;
        pe.pointerDrag = FindHandler(go, Kind.Drag);
        SetSelectedGameObject(pe.pointerPress ?? pe.pointerDrag);
        if (down != null) Send(down, Kind.Down, pe);
    }

    void Move(PointerEventData pe, Vector2 position)
    {
        pe.delta = position - pe.position;
        pe.position = position;
        if (!pe.dragging && (position - pe.pressPosition).Length() >= ThresholdPixels)
        {
            pe.eligibleForClick = false;
            if (pe.pointerDrag != null)
            {
                pe.dragging = true;
                Send(pe.pointerDrag, Kind.BeginDrag, pe);
                // the press hands over to the drag: the pressed control lets go
                if (pe.pointerPress != null && pe.pointerPress != pe.pointerDrag)
                {
                    Send(pe.pointerPress, Kind.Up, pe);
                    pe.pointerPress = null;
                }
            }
        }
        if (pe.dragging && pe.delta != Vector2.Zero && pe.pointerDrag != null) Send(pe.pointerDrag, Kind.Drag, pe);
    }

    void Release(PointerEventData pe, Vector2 position, Graphic hit, bool canceled)
    {
        pe.position = position;
        if (pe.pointerPress != null) Send(pe.pointerPress, Kind.Up, pe);
        if (!canceled && pe.eligibleForClick && pe.clickHandler != null)
        {
            var over = FindHandler(hit?.gameObject, Kind.Click);
            if (over != null && over == pe.clickHandler) Send(over, Kind.Click, pe);
        }
        if (pe.dragging && pe.pointerDrag != null) Send(pe.pointerDrag, Kind.EndDrag, pe);
        pe.dragging = false;
        pe.active = false;
        pe.pointerPress = pe.pointerDrag = pe.clickHandler = null;
    }

    // ---- handlers ----

    enum Kind { Down, Up, Click, BeginDrag, Drag, EndDrag, Scroll, Deselect }

    static bool Handles(Component c, Kind k) => k switch
    {
        Kind.Down => c is IPointerDownHandler,
        Kind.Up => c is IPointerUpHandler,
        Kind.Click => c is IPointerClickHandler,
        Kind.BeginDrag => c is IBeginDragHandler,
        Kind.Drag => c is IDragHandler,
        Kind.EndDrag => c is IEndDragHandler,
        Kind.Scroll => c is IScrollHandler,
        Kind.Deselect => c is IDeselectHandler,
        _ => false,
    };

    /// <summary>The first object at or above go with an active handler of the kind.</summary>
    static GameObject FindHandler(GameObject go, Kind k)
    {
        if (go == null) return null;
        for (var t = go.transform; t != null; t = t.parentTransform)
        {
            var comps = t.owner.components;
            for (int i = 0; i < comps.Count; i++)
                if (Handles(comps[i], k) && comps[i] is Behaviour b && b.isActiveAndEnabled) return t.owner;
        }
        return null;
    }

    static void Send(GameObject go, Kind k, PointerEventData e)
    {
        if (go == null) return;
        var comps = go.components;
        int n = comps.Count;
        for (int i = 0; i < n && i < comps.Count; i++)
        {
            var c = comps[i];
            if (!Handles(c, k) || c is not Behaviour b || !b.isActiveAndEnabled) continue;
            try
            {
                switch (k)
                {
                    case Kind.Down: ((IPointerDownHandler)c).OnPointerDown(e); break;
                    case Kind.Up: ((IPointerUpHandler)c).OnPointerUp(e); break;
                    case Kind.Click: ((IPointerClickHandler)c).OnPointerClick(e); break;
                    case Kind.BeginDrag: ((IBeginDragHandler)c).OnBeginDrag(e); break;
                    case Kind.Drag: ((IDragHandler)c).OnDrag(e); break;
                    case Kind.EndDrag: ((IEndDragHandler)c).OnEndDrag(e); break;
                    case Kind.Scroll: ((IScrollHandler)c).OnScroll(e); break;
                    case Kind.Deselect: ((IDeselectHandler)c).OnDeselect(); break;
                }
            }
            catch (Exception ex) { Log.Exception(ex, $"{c.GetType().Name}.{k} on '{go.name}'"); }
        }
    }
}

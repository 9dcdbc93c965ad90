using System.Numerics;

namespace IsleAngler.Engine.Input;

/// <summary>
/// The game's view of input this frame. The pointer is finger 0; the wheel is the pinch.
/// Positions are pixels from the bottom-left of the game view.
/// </summary>
public static class Input
{
    static readonly InputFrame Frame = new();
    static readonly List<Touch> Touches = new();
    static bool _wasDown;
    static Vector2 _lastPos;
    static bool _downNow, _upNow;

    public static IInputSource Source { get; set; }

    /// <summary>Development keys (scene reload, free currencies) only answer when this is set.</summary>
    public static bool DevKeys { get; set; }

    public static int touchCount => Touches.Count;
    public static Touch GetTouch(int i) => Touches[i];
    public static IReadOnlyList<Touch> touches => Touches;

    public static Vector3 mousePosition => new(_lastPos.X, _lastPos.Y, 0f);
    public static Vector2 pointerPosition => _lastPos;
    public static bool GetMouseButton(int button) => button == 0 && Frame.PointerDown;
    public static bool GetMouseButtonDown(int button) => button == 0 && _downNow;
    public static bool GetMouseButtonUp(int button) => button == 0 && _upNow;

    /// <summary>Pinch signal: positive spreads (zoom in), negative pinches.</summary>
    public static float pinchDelta => Frame.Wheel;
    public static float mouseScrollDelta => Frame.Wheel;
    public static string inputString => Frame.TextTyped;

    public static bool GetKey(Key k) => Frame.KeysHeld.Contains(k) || Frame.KeysPressed.Contains(k);
    public static bool GetKeyDown(Key k) => Frame.KeysPressed.Contains(k);
    public static bool GetDevKeyDown(Key k) => DevKeys && GetKeyDown(k);

    /// <summary>Reads the source and derives this frame's touch phases.</summary>
    internal static void Update(int frame)
    {
        Frame.Clear();
        Source?.Poll(frame, Frame);
        Touches.Clear();
        bool down = Frame.PointerDown;
        Vector2 pos = Frame.PointerPosition;
        _downNow = down && !_wasDown;
        _upNow = !down && _wasDown;
        if (down || _wasDown)
        {
            TouchPhase phase = _downNow ? TouchPhase.Began
                : _upNow ? TouchPhase.Ended
                : pos != _lastPos ? TouchPhase.Moved : TouchPhase.Stationary;
            Touches.Add(new Touch { fingerId = 0, position = pos, deltaPosition = _downNow ? Vector2.Zero : pos - _lastPos, phase = phase });
        }
        _wasDown = down;
        _lastPos = pos;
    }

    internal static void Reset()
    {
        Frame.Clear();
        Frame.PointerDown = false;
        Touches.Clear();
        _wasDown = _downNow = _upNow = false;
        _lastPos = Vector2.Zero;
        Source = null;
    }
}

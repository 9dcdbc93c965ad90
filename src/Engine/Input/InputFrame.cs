using System.Numerics;

namespace IsleAngler.Engine.Input;

/// <summary>The raw input of one frame, as a source reports it.</summary>
public sealed class InputFrame
{
    public bool PointerDown;
    public Vector2 PointerPosition;
    public float Wheel;
    public readonly HashSet<Key> KeysHeld = new();
    public readonly HashSet<Key> KeysPressed = new();
    public string TextTyped = "";

    public void Clear()
    {
        Wheel = 0f;
        KeysPressed.Clear();
        KeysHeld.Clear();
        TextTyped = "";
    }
}

/// <summary>Where input comes from: the window, a script, or a test.</summary>
public interface IInputSource
{
    /// <summary>Fills the frame with this frame's state (frame is the engine's frame count).</summary>
    void Poll(int frame, InputFrame into);
}

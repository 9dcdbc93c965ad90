/*
 * Fills an InputFrame from raylib's current window state on each Poll, converting the mouse
 * position through Viewport, which therefore has to be set first.
 */
using System.Numerics;
using System.Text;
using IsleAngler.Engine.Input;
using IsleAngler.Engine.Rendering;
using Raylib_cs;

namespace IsleAngler.Desktop;

/// <summary>Input from the window: the left button as finger 0 (in game-view pixels), wheel, keys, typed text.</summary>
internal sealed class WindowInput : IInputSource
{
    readonly StringBuilder _text = new();

    public GameViewport Viewport { get; set; }

    public void Poll(int frame, InputFrame into)
    {
        into.PointerDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        into.PointerPosition = Viewport.WindowToView(Raylib.GetMousePosition());
        into.Wheel = Raylib.GetMouseWheelMove();
        foreach (var (rk, k) in KeyMap.Pairs)
        {
            // A key counts as pressed only in the frame it goes down and as held in later frames,
            // not as both at once.
            if (Raylib.IsKeyPressed(rk)) into.KeysPressed.Add(k);
            else if (Raylib.IsKeyDown(rk)) into.KeysHeld.Add(k);
        }
        _text.Clear();
        // Empties raylib's queue, which gives 0 at its end. Control characters are dropped, and so
        // are surrogates, on which ConvertFromUtf32 would throw.
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c >= 32 && c <= 0x10FFFF && (c < 0xD800 || c > 0xDFFF)) _text.Append(char.ConvertFromUtf32(c));
        into.TextTyped = _text.Length == 0 ? "" : _text.ToString();
    }
}

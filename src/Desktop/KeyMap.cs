/*
 * Builds the table of window key and game key pairs once, when the class is first used, from a
 * short list of named keys plus three counted runs.
 */
using IsleAngler.Engine.Input;
using Raylib_cs;

namespace IsleAngler.Desktop;

/// <summary>Window keys to the keys the game reads.</summary>
internal static class KeyMap
{
    public static readonly (KeyboardKey raylib, Key key)[] Pairs = Build();

    static (KeyboardKey, Key)[] Build()
    {
        var list = new List<(KeyboardKey, Key)>
        {
            (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter),
            (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Backspace, Key.Backspace),
            (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
            (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.LeftControl, Key.LeftControl),
        };
        // The three loops add an offset to both enums, so letters, digits and function keys must
        // be numbered consecutively in each: i = 2 pairs C with C.
        for (int i = 0; i < 26; i++) list.Add((KeyboardKey.A + i, Key.A + i));
        for (int i = 0; i < 10; i++) list.Add((KeyboardKey.Zero + i, Key.Alpha0 + i));
        for (int i = 0; i < 12; i++) list.Add((KeyboardKey.F1 + i, Key.F1 + i));
        return list.ToArray();
    }
}

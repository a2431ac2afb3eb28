/*
 * Builds a fresh InputState from raylib's current mouse and key state, moving the pointer from
 * window to canvas pixels through the letterbox and translating keys through one table.
 */
using Overtime.Engine;
using Raylib_cs;

namespace Overtime.Desktop.Window;

/// <summary>The mouse and keys of this frame as the game sees them: the left button is the pointer, in canvas pixels.</summary>
public static class InputReader
{
    /// <summary>
    /// Two rows lead to Key.Enter, so the main and the keypad key both count as Enter.
    /// </summary>
    static readonly (Key Key, KeyboardKey Raylib)[] Keys =
    [
        (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
        (Key.Escape, KeyboardKey.Escape), (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter),
        (Key.Enter, KeyboardKey.KpEnter), (Key.F9, KeyboardKey.F9), (Key.F11, KeyboardKey.F11),
    ];

    public static InputState Read(Letterbox box)
    {
        var input = new InputState
        {
            Position = box.ToCanvas(Raylib.GetMousePosition()),
            PointerDown = Raylib.IsMouseButtonPressed(MouseButton.Left),
            PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left),
            Wheel = Raylib.GetMouseWheelMove(),
        };
        foreach (var (key, raylibKey) in Keys)
        {
            // A key that has just gone down is also down, so the press is tested first; the other
            // way round it would only count as held.
            if (Raylib.IsKeyPressed(raylibKey))
            {
                input.Press(key);
            }
            else if (Raylib.IsKeyDown(raylibKey))
            {
                input.Hold(key);
            }
        }
        return input;
    }
}

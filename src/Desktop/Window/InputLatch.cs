using System.Diagnostics;
using System.Numerics;
using Overtime.Engine;
using Raylib_cs;

namespace Overtime.Desktop.Window;

/// <summary>
/// The mouse and keys as the game sees them, gathered over a whole frame: raylib keeps only the state of its
/// last event poll, so the window polls every few milliseconds while it waits and every press seen is kept
/// until the frame takes it, even when the button was let go again before the frame began.
/// </summary>
public sealed class InputLatch(DebugLog log)
{
    static readonly (Key Key, KeyboardKey Raylib)[] Keys =
    [
        (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
        (Key.Escape, KeyboardKey.Escape), (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter),
        (Key.Enter, KeyboardKey.KpEnter), (Key.F9, KeyboardKey.F9), (Key.F11, KeyboardKey.F11),
    ];

    readonly HashSet<Key> pressed = [];
    readonly Stopwatch clock = Stopwatch.StartNew();
    Vector2? pressedAt;
    double pressedTime;
    float wheel;

    /// <summary>Whether the window was resized since the last frame took its input.</summary>
    public bool Resized { get; private set; }

    /// <summary>Call after every event poll (raylib polls at the end of each drawn frame, the window while it waits).</summary>
    public void Collect()
    {
        if (Raylib.IsMouseButtonPressed(MouseButton.Left) && pressedAt is null)
        {
            pressedAt = Raylib.GetMousePosition();
            pressedTime = clock.Elapsed.TotalMilliseconds;
        }
        wheel += Raylib.GetMouseWheelMove();
        Resized |= Raylib.IsWindowResized();
        foreach (var (key, raylibKey) in Keys)
        {
            if (Raylib.IsKeyPressed(raylibKey))
            {
                pressed.Add(key);
            }
        }
        // A key pressed and let go within one poll shows only in raylib's queue of presses.
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            foreach (var (key, raylibKey) in Keys)
            {
                if ((int)raylibKey == code)
                {
                    pressed.Add(key);
                }
            }
        }
    }

    /// <summary>This frame's input, in canvas pixels; a press keeps the place where it went down.</summary>
    public InputState Take(Letterbox box)
    {
        bool down = pressedAt is not null;
        var input = new InputState
        {
            Position = box.ToCanvas(pressedAt ?? Raylib.GetMousePosition()),
            PointerDown = down,
            PointerHeld = down || Raylib.IsMouseButtonDown(MouseButton.Left),
            Wheel = wheel,
        };
        if (down)
        {
            log.Debug($"Pointer press at {input.Position.X:F0},{input.Position.Y:F0} handled {clock.Elapsed.TotalMilliseconds - pressedTime:F0} ms after it arrived.");
        }
        foreach (var (key, raylibKey) in Keys)
        {
            if (pressed.Contains(key))
            {
                input.Press(key);
            }
            else if (Raylib.IsKeyDown(raylibKey))
            {
                input.Hold(key);
            }
        }
        pressed.Clear();
        pressedAt = null;
        wheel = 0f;
        Resized = false;
        return input;
    }
}

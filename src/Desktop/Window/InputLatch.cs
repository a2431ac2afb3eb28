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
public sealed class InputLatch(DebugLog log) : IDisposable
{
    static readonly (Key Key, KeyboardKey Raylib)[] Keys =
    [
        (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
        (Key.Escape, KeyboardKey.Escape), (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter),
        (Key.Enter, KeyboardKey.KpEnter), (Key.F9, KeyboardKey.F9), (Key.F11, KeyboardKey.F11),
        (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace),
        (Key.Shift, KeyboardKey.LeftShift), (Key.Shift, KeyboardKey.RightShift),
        (Key.Digit1, KeyboardKey.One), (Key.Digit2, KeyboardKey.Two), (Key.Digit3, KeyboardKey.Three),
        (Key.Digit4, KeyboardKey.Four), (Key.Digit5, KeyboardKey.Five), (Key.Digit6, KeyboardKey.Six),
        (Key.Digit7, KeyboardKey.Seven), (Key.Digit8, KeyboardKey.Eight), (Key.Digit9, KeyboardKey.Nine),
        (Key.Digit1, KeyboardKey.Kp1), (Key.Digit2, KeyboardKey.Kp2), (Key.Digit3, KeyboardKey.Kp3),
        (Key.Digit4, KeyboardKey.Kp4), (Key.Digit5, KeyboardKey.Kp5), (Key.Digit6, KeyboardKey.Kp6),
        (Key.Digit7, KeyboardKey.Kp7), (Key.Digit8, KeyboardKey.Kp8), (Key.Digit9, KeyboardKey.Kp9),
        (Key.M, KeyboardKey.M),
    ];

    readonly PadLatch pad = new();
    readonly X11RawClicks? rawClicks = X11RawClicks.Open();
    readonly UnseenClicks unseen = new();

    // Where the mouse is on the desktop: a window moved or resized under a still mouse is no mouse move.
    Vector2? lastOnDesktop;
    bool pointerMoved;

    readonly HashSet<Key> pressed = [];
    readonly Stopwatch clock = Stopwatch.StartNew();
    Vector2? pressedAt;
    double pressedTime;
    float wheel;

    /// <summary>Whether the window was resized since the last frame took its input.</summary>
    public bool Resized { get; private set; }

    /// <summary>Whether the window manager asked the window to close (its ×, Alt+F4, a logout); it stays asked.</summary>
    public bool CloseRequested { get; private set; }

    /// <summary>Call after every event poll (raylib polls at the end of each drawn frame, the window while it waits).</summary>
    public void Collect()
    {
        bool shown = Raylib.IsMouseButtonPressed(MouseButton.Left);
        bool missed = MissedClick(shown);
        if ((shown || missed) && pressedAt is null)
        {
            pressedAt = Raylib.GetMousePosition();
            pressedTime = clock.Elapsed.TotalMilliseconds;
        }
        wheel += Raylib.GetMouseWheelMove();
        // raylib says (0, 0) until the cursor's first event: where it then turns out to be is no move.
        var mouse = Raylib.GetMousePosition();
        if (lastOnDesktop is not null || mouse != Vector2.Zero)
        {
            var onDesktop = Raylib.GetWindowPosition() + mouse;
            pointerMoved |= lastOnDesktop is { } last && Vector2.Distance(last, onDesktop) > 1f;
            lastOnDesktop = onDesktop;
        }
        pad.Collect();
        Resized |= Raylib.IsWindowResized();
        // raylib forgets a close request at its next poll, and the window polls many times a frame.
        CloseRequested |= Raylib.WindowShouldClose();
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

    /// <summary>A press and its release within one poll, over the window: raylib saw neither, the server did.</summary>
    bool MissedClick(bool shown)
    {
        if (rawClicks is null)
        {
            return false;
        }
        var (presses, down) = rawClicks.Read();
        return unseen.Check(clock.Elapsed.TotalSeconds, presses, down, shown, Raylib.IsMouseButtonDown(MouseButton.Left))
            && Raylib.IsWindowFocused() && Raylib.IsCursorOnScreen();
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
            PointerMoved = pointerMoved,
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
        pad.Take(input);
        pointerMoved = false;
        pressed.Clear();
        pressedAt = null;
        wheel = 0f;
        Resized = false;
        return input;
    }

    public void Dispose() => rawClicks?.Dispose();
}

using System.Numerics;

namespace Overtime.Engine;

/// <summary>The keys the game and its scripts can ask about.</summary>
public enum Key
{
    Left,
    Right,
    Up,
    Down,
    Escape,
    Space,
    Enter,
    F9,
    F11,
    Tab,
    Backspace,

    /// <summary>Either shift key (Shift+Tab goes back).</summary>
    Shift,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    Digit6,
    Digit7,
    Digit8,
    Digit9,

    /// <summary>Takes a memo.</summary>
    M,
}

/// <summary>A gamepad's buttons by where they sit (A is the bottom face button, B the right one).</summary>
public enum PadButton
{
    A,
    B,
    Start,
    LeftShoulder,
    RightShoulder,
    Up,
    Down,
    Left,
    Right,

    /// <summary>The top face button: takes a memo.</summary>
    Y,
}

/// <summary>The pointer and keys in one frame; the pointer position is in canvas pixels.</summary>
public sealed class InputState
{
    readonly HashSet<Key> pressed = [];
    readonly HashSet<Key> held = [];
    readonly HashSet<PadButton> padPressed = [];
    readonly HashSet<PadButton> padHeld = [];

    public Vector2 Position { get; set; } = new(-1, -1);

    /// <summary>True in exactly the one frame in which a press begins.</summary>
    public bool PointerDown { get; set; }
    public bool PointerHeld { get; set; }
    public float Wheel { get; set; }

    /// <summary>
    /// The mouse itself moved since the last frame (the platform says; a window moved or resized under a still
    /// mouse does not count). The host adds a press of the pointer, never a click it makes itself.
    /// </summary>
    public bool PointerMoved { get; set; }

    /// <summary>The first gamepad's left stick, each axis -1 to 1, y down.</summary>
    public Vector2 LeftStick { get; set; }

    public bool KeyPressed(Key key) => pressed.Contains(key);
    public bool KeyHeld(Key key) => held.Contains(key);

    public void Press(Key key)
    {
        pressed.Add(key);
        held.Add(key);
    }

    public void Hold(Key key) => held.Add(key);

    public bool PadPressed(PadButton button) => padPressed.Contains(button);
    public bool PadHeld(PadButton button) => padHeld.Contains(button);

    public void Press(PadButton button)
    {
        padPressed.Add(button);
        padHeld.Add(button);
    }

    public void Hold(PadButton button) => padHeld.Add(button);

    public void CopyFrom(InputState other)
    {
        Position = other.Position;
        PointerDown = other.PointerDown;
        PointerHeld = other.PointerHeld;
        Wheel = other.Wheel;
        PointerMoved = other.PointerMoved;
        LeftStick = other.LeftStick;
        pressed.Clear();
        pressed.UnionWith(other.pressed);
        held.Clear();
        held.UnionWith(other.held);
        padPressed.Clear();
        padPressed.UnionWith(other.padPressed);
        padHeld.Clear();
        padHeld.UnionWith(other.padHeld);
    }

    /// <summary>Keeps where the pointer is, forgets presses (while a fade runs, input is ignored).</summary>
    public void Mute()
    {
        PointerDown = false;
        PointerHeld = false;
        Wheel = 0;
        LeftStick = Vector2.Zero;
        pressed.Clear();
        held.Clear();
        padPressed.Clear();
        padHeld.Clear();
    }
}

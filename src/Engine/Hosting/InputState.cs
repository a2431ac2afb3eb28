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
}

/// <summary>The pointer and keys in one frame; the pointer position is in canvas pixels.</summary>
public sealed class InputState
{
    readonly HashSet<Key> pressed = [];
    readonly HashSet<Key> held = [];

    public Vector2 Position { get; set; } = new(-1, -1);

    /// <summary>True in exactly the one frame in which a press begins.</summary>
    public bool PointerDown { get; set; }
    public bool PointerHeld { get; set; }
    public float Wheel { get; set; }

    public bool KeyPressed(Key key) => pressed.Contains(key);
    public bool KeyHeld(Key key) => held.Contains(key);

    public void Press(Key key)
    {
        pressed.Add(key);
        held.Add(key);
    }

    public void Hold(Key key) => held.Add(key);

    public void CopyFrom(InputState other)
    {
        Position = other.Position;
        PointerDown = other.PointerDown;
        PointerHeld = other.PointerHeld;
        Wheel = other.Wheel;
        pressed.Clear();
        pressed.UnionWith(other.pressed);
        held.Clear();
        held.UnionWith(other.held);
    }

    /// <summary>Keeps where the pointer is, forgets presses (while a fade runs, input is ignored).</summary>
    public void Mute()
    {
        PointerDown = false;
        PointerHeld = false;
        Wheel = 0;
        pressed.Clear();
        held.Clear();
    }
}

using System.Numerics;
using Overtime.Engine;
using Raylib_cs;

namespace Overtime.Desktop.Window;

/// <summary>
/// The first gamepad as the game sees it, through raylib's gamepad input (Xbox layout: A is the bottom face
/// button). Presses seen at any event poll are kept until the frame takes them, like the keys'.
/// </summary>
public sealed class PadLatch
{
    const int Pad = 0;

    static readonly (PadButton Button, GamepadButton Raylib)[] Buttons =
    [
        (PadButton.A, GamepadButton.RightFaceDown), (PadButton.B, GamepadButton.RightFaceRight),
        (PadButton.Start, GamepadButton.MiddleRight),
        (PadButton.LeftShoulder, GamepadButton.LeftTrigger1), (PadButton.RightShoulder, GamepadButton.RightTrigger1),
        (PadButton.Up, GamepadButton.LeftFaceUp), (PadButton.Down, GamepadButton.LeftFaceDown),
        (PadButton.Left, GamepadButton.LeftFaceLeft), (PadButton.Right, GamepadButton.LeftFaceRight),
        (PadButton.Y, GamepadButton.RightFaceUp),
    ];

    readonly HashSet<PadButton> pressed = [];

    /// <summary>Call after every event poll.</summary>
    public void Collect()
    {
        if (!Raylib.IsGamepadAvailable(Pad))
        {
            return;
        }
        foreach (var (button, raylibButton) in Buttons)
        {
            if (Raylib.IsGamepadButtonPressed(Pad, raylibButton))
            {
                pressed.Add(button);
            }
        }
    }

    /// <summary>Puts the pad into this frame's input and forgets the presses it took.</summary>
    public void Take(InputState input)
    {
        if (Raylib.IsGamepadAvailable(Pad))
        {
            foreach (var (button, raylibButton) in Buttons)
            {
                if (pressed.Contains(button))
                {
                    input.Press(button);
                }
                else if (Raylib.IsGamepadButtonDown(Pad, raylibButton))
                {
                    input.Hold(button);
                }
            }
            input.LeftStick = new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
        }
        pressed.Clear();
    }
}

using System.Numerics;
using Overtime.Engine;

namespace Overtime.Game.Ui;

/// <summary>What a key or pad press asks of the focus in one frame.</summary>
public enum FocusStep
{
    None,
    Next,
    Previous,

    /// <summary>To the nearest target in <see cref="FocusRequest.Direction"/>.</summary>
    Toward,

    /// <summary>Enter or A: shows the ring, or presses what it is on.</summary>
    Activate,

    /// <summary>Space: presses what the ring is on; with no ring, Space belongs to the hotspot outlines.</summary>
    ActivateIfShown,
    NextSlot,
    PreviousSlot,

    /// <summary>A number key: presses the strip's <see cref="FocusRequest.Slot"/>-th visible slot (from 1).</summary>
    Slot,
}

public readonly record struct FocusRequest(FocusStep Step, Vector2 Direction = default, int Slot = 0);

/// <summary>
/// The keys and the pad that move the focus: Tab and Shift+Tab, the arrows when they do not turn the view, the
/// d-pad and the left stick (one step a push), Enter, Space and A, the number keys, the shoulder buttons.
/// </summary>
public sealed class FocusControls
{
    // The stick must go well over before it counts, and come nearly back before it counts again.
    const float StickPush = 0.6f;
    const float StickRest = 0.3f;

    static readonly (Key Key, PadButton Pad, Vector2 Direction)[] Directions =
    [
        (Key.Left, PadButton.Left, -Vector2.UnitX), (Key.Right, PadButton.Right, Vector2.UnitX),
        (Key.Up, PadButton.Up, -Vector2.UnitY), (Key.Down, PadButton.Down, Vector2.UnitY),
    ];

    static readonly Key[] Digits = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7, Key.Digit8, Key.Digit9];

    bool stickPushed;

    public FocusRequest Read(InputState input, bool arrowsMoveFocus)
    {
        var stick = StickStep(input.LeftStick);
        if (input.KeyPressed(Key.Tab))
        {
            return new(input.KeyHeld(Key.Shift) ? FocusStep.Previous : FocusStep.Next);
        }
        foreach (var (key, pad, direction) in Directions)
        {
            if (input.PadPressed(pad) || (arrowsMoveFocus && input.KeyPressed(key)))
            {
                return new(FocusStep.Toward, direction);
            }
        }
        if (stick is { } pushed)
        {
            return new(FocusStep.Toward, pushed);
        }
        if (input.KeyPressed(Key.Enter) || input.PadPressed(PadButton.A))
        {
            return new(FocusStep.Activate);
        }
        if (input.KeyPressed(Key.Space))
        {
            return new(FocusStep.ActivateIfShown);
        }
        if (input.PadPressed(PadButton.RightShoulder) || input.PadPressed(PadButton.LeftShoulder))
        {
            return new(input.PadPressed(PadButton.RightShoulder) ? FocusStep.NextSlot : FocusStep.PreviousSlot);
        }
        for (int i = 0; i < Digits.Length; i++)
        {
            if (input.KeyPressed(Digits[i]))
            {
                return new(FocusStep.Slot, Slot: i + 1);
            }
        }
        return new(FocusStep.None);
    }

    Vector2? StickStep(Vector2 stick)
    {
        float length = stick.Length();
        if (length < StickRest)
        {
            stickPushed = false;
        }
        if (stickPushed || length < StickPush)
        {
            return null;
        }
        stickPushed = true;
        return MathF.Abs(stick.X) >= MathF.Abs(stick.Y) ? new Vector2(MathF.Sign(stick.X), 0) : new Vector2(0, MathF.Sign(stick.Y));
    }
}

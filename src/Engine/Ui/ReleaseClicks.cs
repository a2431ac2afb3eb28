using System.Numerics;

namespace Overtime.Engine;

/// <summary>
/// Buttons that act on release (<see cref="UiButton.ClickOnRelease"/>): a press and a release with no movement
/// in between clicks; a press that turns into a drag clicks nothing. A press released within one frame clicks.
/// </summary>
public sealed class ReleaseClicks
{
    /// <summary>How far the pointer may wander while held and still click, in canvas pixels.</summary>
    public const float DragSlop = 10f;

    SceneNode? pressed;
    Vector2 from;
    bool dragged;

    public void Down(SceneNode button, Vector2 at)
    {
        pressed = button;
        from = at;
        dragged = false;
    }

    /// <summary>Called every frame after the press of the frame, if any, was handed out.</summary>
    public void Track(InputState input, Scene? current)
    {
        if (pressed is not { } button)
        {
            return;
        }
        if (input.PointerHeld)
        {
            dragged |= Vector2.Distance(input.Position, from) > DragSlop;
            return;
        }
        pressed = null;
        if (!dragged && button.Scene == current && button.ActiveInHierarchy)
        {
            button.Get<UiButton>()?.Press();
        }
    }
}

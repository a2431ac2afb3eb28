using Overtime.Engine;
using Overtime.Game.Ui;

namespace Overtime.Game.Navigation;

/// <summary>
/// The arrow keys press the navigation buttons, but only a button the pointer could press too, and only where
/// they do not move the focus ring (a close-up, an open panel). Backspace is the back button everywhere.
/// </summary>
public sealed class NavigationKeys : Behaviour
{
    public SceneNode? ToLeftButton;
    public SceneNode? ToRightButton;
    public SceneNode? ToUnderButton;

    /// <summary>Carries the scene's <see cref="KeyboardFocus"/>, which says when the arrows are its own.</summary>
    public SceneNode? Focus;

    public override void Update()
    {
        if (Input.KeyPressed(Key.Backspace))
        {
            UiKeys.Press(Host, ToUnderButton);
            return;
        }
        if (Focus?.Get<KeyboardFocus>() is { ArrowsMoveFocus: true })
        {
            return;
        }
        if (Input.KeyPressed(Key.Left))
        {
            UiKeys.Press(Host, ToLeftButton);
        }
        else if (Input.KeyPressed(Key.Right))
        {
            UiKeys.Press(Host, ToRightButton);
        }
        else if (Input.KeyPressed(Key.Down))
        {
            UiKeys.Press(Host, ToUnderButton);
        }
    }
}

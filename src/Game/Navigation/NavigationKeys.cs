using Overtime.Engine;
using Overtime.Game.Ui;

namespace Overtime.Game.Navigation;

/// <summary>The arrow keys press the navigation buttons, but only a button the pointer could press too.</summary>
public sealed class NavigationKeys : Behaviour
{
    public SceneNode? ToLeftButton;
    public SceneNode? ToRightButton;
    public SceneNode? ToUnderButton;

    public override void Update()
    {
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

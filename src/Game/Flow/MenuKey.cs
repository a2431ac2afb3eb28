using Overtime.Engine;
using Overtime.Game.Ui;

namespace Overtime.Game.Flow;

/// <summary>Esc closes the menu when it is open and opens it when the menu button could be clicked.</summary>
public sealed class MenuKey : Behaviour
{
    public SceneNode? MenuButton;
    public SceneNode? MenuPanel;
    public SceneNode? BackButton;

    public override void Update()
    {
        if (!Input.KeyPressed(Key.Escape))
        {
            return;
        }
        if (MenuPanel is { ActiveSelf: true })
        {
            UiKeys.Press(Host, BackButton);
        }
        else
        {
            UiKeys.Press(Host, MenuButton);
        }
    }
}

using Overtime.Engine;
using Overtime.Game.Ui;

namespace Overtime.Game.Flow;

/// <summary>
/// Esc closes the topmost thing that is open (the hint frame or question, the menu, the item detail) by
/// pressing its own close button; only when nothing is open does it press the menu button.
/// </summary>
public sealed class MenuKey : Behaviour
{
    public SceneNode? MenuButton;

    /// <summary>The close buttons, topmost first: the first one a click could reach now is pressed.</summary>
    public List<SceneNode> Closers = [];

    public override void Update()
    {
        if (!Input.KeyPressed(Key.Escape))
        {
            return;
        }
        foreach (var closer in Closers)
        {
            if (UiKeys.Press(Host, closer))
            {
                return;
            }
        }
        if (!SomethingOpen())
        {
            UiKeys.Press(Host, MenuButton);
        }
    }

    // A closer covered by something without one (an ad) must not let Esc open the menu behind it.
    bool SomethingOpen() => Closers.Any(c => c.ActiveInHierarchy);
}

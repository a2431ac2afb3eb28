using Overtime.Engine;
using Overtime.Game.Ui;

namespace Overtime.Game.Flow;

/// <summary>
/// Esc closes the topmost thing that is open (the hint frame or question, the menu, the item detail) by
/// pressing its own close button; only when nothing is open does it press the menu button. A pad's Start does
/// the same; its B closes the topmost thing too, and with nothing open it is the back button.
/// </summary>
public sealed class MenuKey : Behaviour
{
    public SceneNode? MenuButton;

    /// <summary>The close buttons, topmost first: the first one a click could reach now is pressed.</summary>
    public List<SceneNode> Closers = [];

    /// <summary>The back button, pressed by the pad's B when nothing is open.</summary>
    public SceneNode? BackButton;

    public override void Update()
    {
        bool menu = Input.KeyPressed(Key.Escape) || Input.PadPressed(PadButton.Start);
        bool back = Input.PadPressed(PadButton.B);
        if (!menu && !back)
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
            UiKeys.Press(Host, menu ? MenuButton : BackButton);
        }
    }

    // A closer covered by something without one (an ad) must not let Esc open the menu behind it.
    bool SomethingOpen() => Closers.Any(c => c.ActiveInHierarchy);
}

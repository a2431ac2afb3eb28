using Overtime.Engine;

namespace Overtime.Game.Ui;

/// <summary>A key press standing in for a click on a UI button.</summary>
public static class UiKeys
{
    /// <summary>Presses the button when it is shown and nothing drawn over it would take a click first.</summary>
    public static bool Press(GameHost host, SceneNode? button)
    {
        if (button is not { ActiveInHierarchy: true } || button.Get<UiButton>() is not { Pressable: true } ui)
        {
            return false;
        }
        if (!UiHitTest.Reaches(host, button, UiLayout.VisibleRectOf(button).Center))
        {
            return false;
        }
        ui.Press();
        return true;
    }
}

using Overtime.Engine;

namespace Overtime.Game.Hints;

/// <summary>The menu's hint control: swaps the menu for the hint confirmation.</summary>
public sealed class HintConfirmationOpener : Behaviour
{
    public SceneNode? MenuPanel, HintConfirmation, YesButton, NoButton, HintPanel;

    public void Open()
    {
        HintPanel?.SetActive(true);
        HintConfirmation?.SetActive(true);
        YesButton?.SetActive(true);
        NoButton?.SetActive(true);
        MenuPanel?.SetActive(false);
    }
}

using Overtime.Engine;

namespace Overtime.Game.Hints;

/// <summary>No on the hint confirmation: back to the menu.</summary>
public sealed class HintDecline : Behaviour
{
    public SceneNode? HintPanel, MenuPanel, HintConfirmation, YesButton, NoButton;

    public void Decline()
    {
        MenuPanel?.SetActive(true);
        HintPanel?.SetActive(false);
        HintConfirmation?.SetActive(false);
        YesButton?.SetActive(false);
        NoButton?.SetActive(false);
    }
}

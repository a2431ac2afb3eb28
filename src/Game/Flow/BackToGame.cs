/*
 * Hides the menu panel; without a panel assigned, nothing happens.
 */
using Overtime.Engine;

namespace Overtime.Game.Flow;

/// <summary>Closes the in-game menu.</summary>
public sealed class BackToGame : Behaviour
{
    public SceneNode? MenuPanel;

    public void GoBackToGame() => MenuPanel?.SetActive(false);
}

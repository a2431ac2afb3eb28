using Overtime.Engine;

namespace Overtime.Game.Flow;

/// <summary>Opens the in-game menu; nothing behind it changes.</summary>
public sealed class ShowMenu : Behaviour
{
    public SceneNode? MenuPanel;

    public void ShowGameMenu() => MenuPanel?.SetActive(true);
}

using Overtime.Engine;

namespace Overtime.Game.Flow;

/// <summary>Opens the in-game menu; nothing behind it changes.</summary>
public sealed class MenuOpener : Behaviour
{
    public SceneNode? MenuPanel;

    public void Open() => MenuPanel?.SetActive(true);
}

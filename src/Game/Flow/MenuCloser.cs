/*
 * Deactivates the assigned menu panel, or does nothing when none is set.
 */
using Overtime.Engine;

namespace Overtime.Game.Flow;

/// <summary>Closes the in-game menu.</summary>
public sealed class MenuCloser : Behaviour
{
    public SceneNode? MenuPanel;

    public void Close() => MenuPanel?.SetActive(false);
}

using Overtime.Engine;

namespace Overtime.Game.Hints;

/// <summary>The hint frame's close control: back to the game, with the menu left closed.</summary>
public sealed class HintFrameCloser : Behaviour
{
    public SceneNode? HintPanel, HintEdge;

    public void Close()
    {
        HintPanel?.SetActive(false);
        HintEdge?.SetActive(false);
        Node.SetActive(false);
    }
}

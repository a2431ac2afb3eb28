using Overtime.Engine;

namespace Overtime.Game.Flow;

/// <summary>The menu's way out of the game: the host closes the window cleanly, saves flushed, after this frame.</summary>
public sealed class QuitGame : Behaviour
{
    public void Quit() => Host.Quit();
}

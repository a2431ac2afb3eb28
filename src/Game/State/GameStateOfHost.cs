using Overtime.Engine;

namespace Overtime.Game;

/// <summary>The game's state as its host keeps it: <c>Host.GameState</c> in a behaviour, <c>host.GameState</c> elsewhere.</summary>
public static class GameStateOfHost
{
    extension(GameHost host)
    {
        public GameState GameState => host.Slot<GameState>();
    }
}

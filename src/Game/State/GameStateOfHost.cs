using Overtime.Engine;

namespace Overtime.Game;

/// <summary>The game's state as its host keeps it: <c>Host.State</c> in a behaviour, <c>host.State</c> elsewhere.</summary>
public static class GameStateOfHost
{
    extension(GameHost host)
    {
        public GameState State => host.Slot<GameState>();
    }
}

using Overtime.Engine;

namespace Overtime.Game.Scenes;

/// <summary>The ending after the escape and the ending of the post-clear patrol.</summary>
public static class EndingSceneBuilder
{
    public static Scene BuildEnd(GameHost host) => new(GameScenes.End);

    public static Scene BuildEndAdd(GameHost host) => new(GameScenes.EndAdd);
}

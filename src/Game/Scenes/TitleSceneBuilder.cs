using Overtime.Engine;

namespace Overtime.Game.Scenes;

/// <summary>The title screen with New Game and Continue.</summary>
public static class TitleSceneBuilder
{
    public static Scene Build(GameHost host) => new(GameScenes.Title);
}

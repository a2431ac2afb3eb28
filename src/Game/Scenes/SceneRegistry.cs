using Overtime.Engine;
using Overtime.Game.Flow;

namespace Overtime.Game.Scenes;

/// <summary>Each of the five scenes under its name, with the notice every scene gets as it loads.</summary>
public static class SceneRegistry
{
    public static void RegisterAll(GameHost host)
    {
        host.Register(GameScenes.Title, TitleSceneBuilder.Build);
        host.Register(GameScenes.Game, GameSceneBuilder.Build);
        host.Register(GameScenes.End, EndingSceneBuilder.BuildEnd);
        host.Register(GameScenes.PostClear, PostClearSceneBuilder.Build);
        host.Register(GameScenes.PostClearEnd, EndingSceneBuilder.BuildPostClearEnd);
        host.SceneLoaded += NoticeUi.AttachSaveFailure;
    }
}

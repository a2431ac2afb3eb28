/*
 * RegisterAll binds each scene name to the method that builds that scene on the given host.
 */
using Overtime.Engine;

namespace Overtime.Game.Scenes;

/// <summary>The five scenes of the game, by the names they are loaded by.</summary>
public static class GameScenes
{
    public const string Title = "TitleScene";
    public const string Game = GameSceneBuilder.Name;
    public const string End = "EndScene";
    public const string PostClear = "AddScene";
    public const string PostClearEnd = "EndAddScene";

    public static void RegisterAll(GameHost host)
    {
        host.Register(Title, TitleSceneBuilder.Build);
        host.Register(Game, GameSceneBuilder.Build);
        host.Register(End, EndingSceneBuilder.BuildEnd);
        host.Register(PostClear, PostClearSceneBuilder.Build);
        host.Register(PostClearEnd, EndingSceneBuilder.BuildPostClearEnd);
        // Tied to scene loading in general, not to one name. Subscriptions add up, so a second
        // RegisterAll on the same host would run the handler twice.
        host.SceneLoaded += NoticeUi.AttachSaveFailure;
    }
}

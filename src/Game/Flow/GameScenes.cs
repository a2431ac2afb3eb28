namespace Overtime.Game.Flow;

/// <summary>The five scenes of the game, by the names they are loaded by.</summary>
public static class GameScenes
{
    public const string Title = "TitleScene";
    public const string Game = "GameScene";
    public const string End = "EndScene";
    public const string PostClear = "AddScene";
    public const string PostClearEnd = "EndAddScene";
}

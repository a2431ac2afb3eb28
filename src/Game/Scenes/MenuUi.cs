namespace Overtime.Game.Scenes;

/// <summary>The menu button and the in-game menu.</summary>
public static class MenuUi
{
    public static void Build(SceneRefs refs, bool withHints)
    {
    }
}

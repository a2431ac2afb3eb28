namespace Overtime.Game.Scenes;

/// <summary>The left, right and under buttons.</summary>
public static class NavigationUi
{
    public static void Build(SceneRefs refs)
    {
    }
}

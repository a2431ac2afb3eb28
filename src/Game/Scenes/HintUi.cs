namespace Overtime.Game.Scenes;

/// <summary>The hint menu, confirmation and hint frame.</summary>
public static class HintUi
{
    public static void Build(SceneRefs refs)
    {
    }
}

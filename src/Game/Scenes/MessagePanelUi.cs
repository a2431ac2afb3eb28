namespace Overtime.Game.Scenes;

/// <summary>The message panel.</summary>
public static class MessagePanelUi
{
    public static void Build(SceneRefs refs)
    {
    }
}

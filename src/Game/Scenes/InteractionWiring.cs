namespace Overtime.Game.Scenes;

/// <summary>The tap handlers of the examinable objects and doors.</summary>
public static class InteractionWiring
{
    public static void Attach(SceneRefs refs)
    {
    }
}

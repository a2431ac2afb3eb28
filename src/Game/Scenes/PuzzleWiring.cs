namespace Overtime.Game.Scenes;

/// <summary>The puzzle devices' behaviours on their objects.</summary>
public static class PuzzleWiring
{
    public static void Attach(SceneRefs refs)
    {
    }
}

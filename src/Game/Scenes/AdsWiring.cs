namespace Overtime.Game.Scenes;

/// <summary>The ad behaviours of a scene.</summary>
public static class AdsWiring
{
    public static void Attach(SceneRefs refs)
    {
    }
}

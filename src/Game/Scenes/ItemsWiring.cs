namespace Overtime.Game.Scenes;

/// <summary>Pickup and room restoration on the item objects.</summary>
public static class ItemsWiring
{
    public static void Attach(SceneRefs refs)
    {
    }
}

namespace Overtime.Game.Scenes;

/// <summary>The inventory strip and the item detail view.</summary>
public static class InventoryUi
{
    public static void Build(SceneRefs refs)
    {
    }
}

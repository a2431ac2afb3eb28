using Overtime.Game.Items;

namespace Overtime.Game.Scenes;

/// <summary>Pickup on the item objects lying in the rooms, and the room restorer on <c>Items</c>.</summary>
public static class ItemsWiring
{
    public static void Attach(SceneRefs refs)
    {
        foreach (var name in PickupRules.ObjectNames)
        {
            refs.World.Need(name).Add(new ItemPickup());
        }
        refs.Scene.Services.Add(refs.Items.Add(new RoomRestorer { Objects = [.. RoomRows.All.Select(row => (refs.World.Need(row.Node), row))] }));
    }
}

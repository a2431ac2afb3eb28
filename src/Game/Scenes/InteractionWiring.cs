using Overtime.Game.Interaction;

namespace Overtime.Game.Scenes;

/// <summary>The tap handlers of the examinable objects and doors.</summary>
public static class InteractionWiring
{
    /// <summary>The doors between rooms and the names their handlers tell them apart by.</summary>
    public static readonly IReadOnlyList<(string Node, string DoorName)> Doors =
    [
        ("CafeDoor", RoomDoor.CafeDoor),
        ("EquipmentRoomDoor", RoomDoor.EquipmentRoom),
        ("KitchenetteDoor", RoomDoor.Kitchenette),
        ("PresidentDoor", RoomDoor.PresidentDoor),
    ];

    public static IEnumerable<string> ObjectNames => ExaminableRows.Names;

    public static IEnumerable<string> PostClearObjectNames => PostClearRows.Names;

    public static void Attach(SceneRefs refs)
    {
        var fridgeLeft = refs.World.Need("Door_Fridge_L");
        var fridgeRight = refs.World.Need("Door_Fridge_R");
        var hook = refs.World.Need("Hook");
        foreach (var name in ObjectNames)
        {
            refs.World.Need(name).Add(new ExaminableObject
            {
                MainCamera = refs.MainCamera,
                FridgeDoorLeft = fridgeLeft,
                FridgeDoorRight = fridgeRight,
                Hook = hook,
                Content = refs.Content,
                MessagePanel = refs.MessagePanel,
                Items = refs.Items,
                SE = refs.SE,
            });
        }
        foreach (var (node, doorName) in Doors)
        {
            refs.World.Need(node).Add(new RoomDoor
            {
                MainCamera = refs.MainCamera,
                DoorName = doorName,
                MessagePanel = refs.MessagePanel,
                Content = refs.Content,
                Items = refs.Items,
                SE = refs.SE,
            });
        }
    }

    public static void AttachPostClear(SceneRefs refs)
    {
        foreach (var name in PostClearObjectNames)
        {
            refs.World.Need(name).Add(new PostClearObject
            {
                MainCamera = refs.MainCamera,
                MessagePanel = refs.MessagePanel,
                SE = refs.SE,
            });
        }
        foreach (var (node, doorName) in Doors)
        {
            refs.World.Need(node).Add(new PostClearDoor
            {
                MainCamera = refs.MainCamera,
                DoorName = doorName,
                SE = refs.SE,
                MessagePanel = refs.MessagePanel,
            });
        }
    }
}

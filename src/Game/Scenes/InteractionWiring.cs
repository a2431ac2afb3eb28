/*
 * Puts tap handlers on nodes the world must already contain, so it runs after the office is built.
 * Attach gives the examinable objects and doors their main-game handlers, while AttachPostClear
 * gives its own list of objects and the same doors the post-clear ones. Both walk the one Doors
 * table, so a changed door entry reaches both scenes.
 */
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
        foreach (var name in ObjectNames)
        {
            refs.World.Need(name).Add(new ExaminableObject
            {
            });
        }
        foreach (var (node, doorName) in Doors)
        {
            refs.World.Need(node).Add(new RoomDoor
            {
                DoorName = doorName,
            });
        }
    }

    public static void AttachPostClear(SceneRefs refs)
    {
        foreach (var name in PostClearObjectNames)
        {
            refs.World.Need(name).Add(new PostClearObject
            {
            });
        }
        // The nodes are the ones Attach uses; only the component differs, and DoorName still tells
        // it which door was tapped.
        foreach (var (node, doorName) in Doors)
        {
            refs.World.Need(node).Add(new PostClearDoor
            {
                DoorName = doorName,
            });
        }
    }
}

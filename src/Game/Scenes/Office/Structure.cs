using Overtime.Engine;
using static Overtime.Game.Scenes.Office.Kit;

namespace Overtime.Game.Scenes.Office;

/// <summary>The building: floors, ceilings and walls of every room, with the door openings cut out.</summary>
static class Structure
{
    public static readonly Opening EquipmentRoomDoorway = new(-3.55f, -2.85f);
    public static readonly Opening KitchenetteDoorway = new(-1.55f, -0.85f);
    public static readonly Opening PresidentDoorway = new(0.2f, 0.9f);
    public static readonly Opening CafeDoorway = new(-2.35f, -1.65f);
    public static readonly Opening EntranceDoorway = new(-1.41f, -0.81f);

    public static void Build(SceneNode world)
    {
        var shell = world.AddChild("Structure");
        Shell.Floor(shell, -4.3f, 3.0f, -2.0f, 1.2f, Palette.Carpet);
        Shell.Floor(shell, -4.3f, -3.6f, 1.2f, 2.2f, Palette.Carpet);
        Shell.Floor(shell, -3.6f, -0.35f, 1.2f, 4.9f, Palette.Tile);
        Shell.Floor(shell, -4.7f, -2.3f, -5.2f, -2.0f, Palette.Tile);
        Shell.Floor(shell, -2.3f, -0.6f, -5.5f, -2.0f, Palette.Tile);
        Shell.Floor(shell, -0.6f, 4.7f, -4.8f, -2.0f, Palette.WoodFloor);

        Shell.Ceiling(shell, -4.3f, 3.0f, -2.0f, 1.2f);
        Shell.Ceiling(shell, -4.3f, -3.6f, 1.2f, 2.2f);
        Shell.Ceiling(shell, -3.6f, -0.35f, 1.2f, 4.9f);
        Shell.Ceiling(shell, -4.7f, -2.3f, -5.2f, -2.0f);
        Shell.Ceiling(shell, -2.3f, -0.6f, -5.5f, -2.0f);
        Shell.Ceiling(shell, -0.6f, 4.7f, -4.8f, -2.0f);

        var plaster = Palette.Plaster;
        Shell.WallAlongX(shell, -2.0f, -4.75f, 4.75f, plaster, Shell.Height, EquipmentRoomDoorway, KitchenetteDoorway, PresidentDoorway);
        Shell.WallAlongZ(shell, -4.3f, -2.0f, 2.25f, plaster, Shell.Height, EntranceDoorway);
        Shell.WallAlongX(shell, 1.2f, -3.25f, 3.05f, plaster, Shell.Height, CafeDoorway);
        // A nook off the alcove, behind a low partition, lets the alcove's cameras see both south doors.
        Block(shell, "LowPartition", V(-3.4375f, 0.3f, 1.2f), V(0.375f, 0.6f, Shell.Thickness), plaster);
        // The cap ends flush with the partition's free end instead of jutting past its corner.
        Block(shell, "PartitionCap", V(-3.4325f, 0.61f, 1.2f), V(0.385f, 0.03f, 0.13f), Palette.DeskWood);
        // An upright where the partition meets the full wall, as partitions have: it covers the join of two surfaces.
        // In the wall's own plaster, so that beside the mouse hole it reads as a corner, not as a doorless door frame.
        // It stands proud of the skirting and stops under the cap's top, sharing a plane with neither.
        Block(shell, "PartitionPost", V(-3.25f, 0.3115f, 1.2f), V(0.04f, 0.623f, Shell.Thickness + 0.028f), plaster, solid: false);
        Shell.WallAlongX(shell, 1.7f, -3.6f, -3.2f, plaster);
        Shell.WallAlongZ(shell, -3.25f, 1.2f, 1.75f, plaster);
        Shell.WallAlongZ(shell, 3.0f, -2.0f, 1.2f, plaster);
        Shell.WallAlongX(shell, 2.2f, -4.3f, -3.6f, plaster);
        Shell.WallAlongZ(shell, -3.55f, 1.7f, 4.95f, plaster);
        Shell.WallAlongX(shell, 4.9f, -3.6f, -0.35f, plaster);
        Shell.WallAlongZ(shell, -0.35f, 1.2f, 4.9f, plaster);
        Shell.WallAlongZ(shell, -4.7f, -5.25f, -2.0f, plaster);
        Shell.WallAlongX(shell, -5.2f, -4.7f, -2.3f, plaster);
        Shell.WallAlongZ(shell, -2.3f, -5.55f, -5.2f, plaster);
        Shell.WallAlongX(shell, -5.5f, -2.3f, -0.6f, Palette.PlasterWarm);
        Shell.WallAlongZ(shell, -0.6f, -5.55f, -2.0f, Palette.PlasterWarm);
        Shell.WallAlongX(shell, -4.8f, -0.6f, 4.75f, Palette.PlasterWarm);
        Shell.WallAlongZ(shell, 4.7f, -4.8f, -2.0f, Palette.PlasterWarm);
    }
}

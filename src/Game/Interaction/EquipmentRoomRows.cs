using Overtime.Game.Tables;
using Overtime.Game.Ui;
using static Overtime.Game.Tables.SaveKeys;
using static Overtime.Game.Tables.ItemCatalogue;

namespace Overtime.Game.Interaction;

/// <summary>The toolbox and its lock, the storage shelf and the wall over to the kitchenette.</summary>
internal static class EquipmentRoomRows
{
    /// <summary>The toolbox's lock: from the room each leads into the toolbox's close-up.</summary>
    public static readonly string[] ToolBoxParts = ["1stDigitToolBox", "2ndDigitToolBox", "3rdDigitToolBox", "4thDigitToolBox", "ToolBoxKey"];

    public static Dictionary<string, TapRow<ObjectTap>[]> Build()
    {
        var rows = TapTable.Of<ObjectTap>();
        rows.Add("ToolBox",
        [
            ObjectTap.ToCloseUp(t => !t.Is(IsOpenToolBox) && t.At(Viewpoint.EquipmentRoom), CloseUpPoses.ToolBoxClosed),
            new(t => !t.Is(IsOpenToolBox) && t.At(Viewpoint.CloseUp), t => t.Say("工具箱は総務柚木さんの管理だ。")),
            ObjectTap.Silent(t => t.Is(IsOpenToolBox) && t.At(Viewpoint.CloseUp)),
            ObjectTap.ToCloseUp(_ => true, CloseUpPoses.ToolBoxOpen),
        ]);
        // The open toolbox answers from the wall's viewpoint too, and so do its parts.
        rows.AddAll(ToolBoxParts,
        [
            ObjectTap.ToCloseUp(t => t.At(Viewpoint.EquipmentRoom) || (t.Is(IsOpenToolBox) && t.At(Viewpoint.EquipmentRoomWall)),
                t => t.Is(IsOpenToolBox) ? CloseUpPoses.ToolBoxOpen : CloseUpPoses.ToolBoxClosed),
        ]);
        rows.Add("Storage01",
        [
            ObjectTap.ToCloseUp(t => t.At(Viewpoint.EquipmentRoom), CloseUpPoses.Storage01),
        ]);
        rows.Add("ERoomWall", []);
        rows.Add("ERoomWallAbove",
        [
            ObjectTap.Silent(t => t.Is(IsLadderSet)),
            new(t => t.Holds(Ladder), t =>
            {
                t.Sound(SoundEffect.LadderSet);
                t.Use(Ladder);
            }),
            new(_ => true, t => t.Say("向こう側は給湯室だ。")),
        ]);
        rows.Add("LadderInERoom",
        [
            new(t => t.At(Viewpoint.EquipmentRoomWall), ClimbIntoKitchenette),
        ]);
        rows.Add("WashingMachine", []);
        return rows;
    }

    /// <summary>A change of room, not a close-up: nothing is saved for the way back.</summary>
    static void ClimbIntoKitchenette(ObjectTap t)
    {
        t.Handler.ArriveAt(Viewpoint.Kitchenette);
        if (!t.Is(IsKDoorOpened))
        {
            t.Set(IsKDoorOpened);
            t.Say("給湯室に入った。");
        }
    }
}

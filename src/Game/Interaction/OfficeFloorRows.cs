using Overtime.Game.Furniture;
using Overtime.Game.Tables;
using Overtime.Game.Ui;
using static Overtime.Game.Tables.SaveKeys;
using static Overtime.Game.Tables.ItemCatalogue;

namespace Overtime.Game.Interaction;

/// <summary>The desks, the copy machine and its socket, the shelf, the mascot, the sales board and the wall hole.</summary>
internal static class OfficeFloorRows
{
    /// <summary>
    /// How far the junior employee's drawer slides out, relative to its desk: far enough to show the hook inside,
    /// not so far that its front leaves the close-up for the corner under the back button.
    /// </summary>

    public static Dictionary<string, TapRow<ObjectTap>[]> Build()
    {
        var rows = TapTable.Of<ObjectTap>();
        rows.Add("KiritaniDesk",
        [
            new(t => t.At(Viewpoint.CloseUp), t => t.Say("最近彼女ができた桐谷くんのデスク。")),
            ObjectTap.ToCloseUp(t => t.At(Viewpoint.Desks), CloseUpPoses.KiritaniDesk),
        ]);
        // From the desks the shut drawer's front is part of the desk: a click on it opens the desk's close-up.
        rows.Add("KiritaniDrawer",
        [
            new(t => t.At(Viewpoint.CloseUp), OpenDrawer),
            ObjectTap.ToCloseUp(t => t.At(Viewpoint.Desks), CloseUpPoses.KiritaniDesk),
        ]);
        rows.Add("CopyMachine",
        [
            ObjectTap.ToCloseUp(t => t.At(Viewpoint.Desks), CloseUpPoses.CopyMachine),
        ]);
        rows.Add("Concent",
        [
            ObjectTap.Ignored(t => !t.At(Viewpoint.CloseUp)),
            ObjectTap.Silent(t => t.Is(IsPowerCableSet)),
            new(t => t.Holds(PowerCable), t =>
            {
                t.Sound(SoundEffect.PlugIn);
                t.Use(PowerCable);
            }),
        ]);
        rows.Add("Shelf01",
        [
            ObjectTap.ToCloseUp(t => t.At(Viewpoint.Desks), CloseUpPoses.Shelf01),
        ]);
        // From the desks the calendar standing on the desk is part of it, as the drawer is.
        rows.Add("Calender",
        [
            new(t => t.At(Viewpoint.CloseUp), t => t.Say("7月11日にハートマークがある。")),
            ObjectTap.ToCloseUp(t => t.At(Viewpoint.Desks), CloseUpPoses.KiritaniDesk),
        ]);
        rows.Add("Character",
        [
            ObjectTap.ToCloseUp(t => t.At(Viewpoint.Mascot), CloseUpPoses.Character),
        ]);
        rows.Add("Sales",
        [
            ObjectTap.ToCloseUp(t => t.At(Viewpoint.CafeteriaDoor), CloseUpPoses.Sales),
        ]);
        rows.Add("WallHole",
        [
            new(t => t.At(Viewpoint.CloseUp) && t.Holds(Cheese), t => t.Use(Cheese)),
            ObjectTap.ToCloseUp(t => t.At(Viewpoint.CafeteriaDoor), CloseUpPoses.WallHole),
        ]);
        rows.Add("Wood",
        [
            new(t => t.At(Viewpoint.CloseUp) && t.Holds(Kote), t =>
            {
                t.Sound(SoundEffect.WoodRemove);
                t.Use(Kote);
            }),
            ObjectTap.ToCloseUp(t => t.At(Viewpoint.CafeteriaDoor), CloseUpPoses.WallHole),
        ]);
        rows.Add("Mouse", []);
        return rows;
    }

    /// <summary>The drawer stays out until the close-up is left; the hook shows only while it still lies inside.</summary>
    static void OpenDrawer(ObjectTap t)
    {
        t.Sound(SoundEffect.DrawerOpen);
        t.Own<Drawer>().PullOut();
    }
}

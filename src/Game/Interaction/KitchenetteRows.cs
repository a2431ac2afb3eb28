using Overtime.Game.Furniture;
using Overtime.Game.Tables;
using Overtime.Game.Ui;

namespace Overtime.Game.Interaction;

/// <summary>The coloured squares and the fridge.</summary>
internal static class KitchenetteRows
{
    public static Dictionary<string, TapRow<ObjectTap>[]> Build()
    {
        var rows = TapTable.Of<ObjectTap>();
        rows.Add("Order",
        [
            ObjectTap.ToCloseUp(t => t.At(Viewpoint.Kitchenette), CloseUpPoses.Order),
        ]);
        rows.Add("Fridge_01",
        [
            ObjectTap.ToCloseUp(t => !t.Own<Fridge>().IsOpen, CloseUpPoses.Fridge, OpenFridge),
        ]);
        return rows;
    }

    /// <summary>The doors swing open in opposite senses; leaving the close-up turns them back.</summary>
    static void OpenFridge(ObjectTap t)
    {
        t.Sound(SoundEffect.FridgeOpen);
        t.Own<Fridge>().Open();
    }
}

/*
 * Builds the tap rows for three cafeteria objects, keyed by the name of the tapped node. Each row
 * pairs a condition on viewpoint or held item with what the tap does, so a key that differs from
 * its node's name would never be found.
 */
using Overtime.Game.Tables;
using Overtime.Game.Ui;
using static Overtime.Game.Tables.ItemCatalogue;

namespace Overtime.Game.Interaction;

/// <summary>The vending machine, its coin slot and the poster.</summary>
internal static class CafeteriaRows
{
    public static Dictionary<string, TapRow<ObjectTap>[]> Build()
    {
        var rows = TapTable.Of<ObjectTap>();
        rows.Add("VendingMachine",
        [
            ObjectTap.ToCloseUp(t => t.At(Viewpoint.Cafeteria), CloseUpPoses.VendingMachine),
        ]);
        // In the close-up without PocketCoin held, neither condition is true, so the slot has no
        // row to run.
        rows.Add("CoinVender",
        [
            new(t => t.At(Viewpoint.CloseUp) && t.Holds(PocketCoin), t =>
            {
                t.Sound(SoundEffect.CoinInsert);
                t.Use(PocketCoin);
            }),
            // From the room the coin slot is part of the machine.
            ObjectTap.ToCloseUp(t => t.At(Viewpoint.Cafeteria), CloseUpPoses.VendingMachine),
        ]);
        rows.Add("Poster",
        [
            new(t => t.At(Viewpoint.CloseUp), t => t.Say("パスワードか……。<>柚木さんが自分の生年月日を\n設定して注意されてたな。")),
            ObjectTap.ToCloseUp(t => t.At(Viewpoint.CafeteriaTable), CloseUpPoses.Poster),
        ]);
        return rows;
    }
}

/*
 * Supplies the rows for taps during the tutorial. The touch panel leads into its close-up, and
 * once the handler reports the card reader seen, tapping with the employee card held clears the
 * tutorial's saved flag.
 */
using Overtime.Game.Tables;
using static Overtime.Game.Tables.SaveKeys;
using static Overtime.Game.Tables.ItemCatalogue;

namespace Overtime.Game.Interaction;

/// <summary>While the tutorial runs, only the card reader matters; a few objects say there is no time.</summary>
internal static class TutorialRows
{
    public static Dictionary<string, TapRow<ObjectTap>[]> Build()
    {
        var rows = TapTable.Of<ObjectTap>();
        // The card's row comes before the remark, whose wider condition would otherwise take that
        // tap too.
        rows.Add("TouchPanel",
        [
            ObjectTap.ToCloseUp(t => t.At(Viewpoint.Entrance), CloseUpPoses.TouchPanel, EntranceRows.SeeCardReader),
            new(t => t.Handler.CardReaderSeen && t.Holds(EmployeeCard), EndTutorial),
            new(t => t.Handler.CardReaderSeen, t => t.Say("退館にはカードキーが必要だ。")),
        ]);
        rows.AddAll(["Huta", "CopyMachine", "Concent", "PowerCable", "Shelf01", "Wood", "Guidance"],
        [
            new(_ => true, t => t.Say("今は早く帰りたい。")),
        ]);
        return rows;
    }

    static void EndTutorial(ObjectTap t)
    {
        t.Say("開かない！<>出る方法を探さないと……。");
        t.Prefs.SetInt(IsTutorial, 0);
    }
}

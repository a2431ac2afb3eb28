using Overtime.Game.Flow;
using Overtime.Game.Tables;
using Overtime.Game.Ui;
using static Overtime.Game.Tables.SaveKeys;
using static Overtime.Game.Tables.ItemCatalogue;

namespace Overtime.Game.Interaction;

/// <summary>The card reader, the distribution board, the guidance panel and the entrance door.</summary>
internal static class EntranceRows
{
    public static Dictionary<string, TapRow<ObjectTap>[]> Build()
    {
        var rows = TapTable.Of<ObjectTap>();
        rows.Add("TouchPanel",
        [
            ObjectTap.ToCloseUp(t => t.At(Viewpoint.Entrance), CloseUpPoses.TouchPanel, SeeCardReader),
            new(t => t.Is(UnlockBattery) && t.Is(IsSetBattery) && t.At(Viewpoint.CloseUp) && t.Holds(EmployeeCard), UnlockEntrance),
            new(t => t.Is(IsSetBattery) && t.At(Viewpoint.CloseUp) && t.Holds(EmployeeCard), t => t.Say("動かない。\nまだ何か必要なのかな？")),
        ]);
        rows.Add("Huta",
        [
            ObjectTap.ToCloseUp(t => t.At(Viewpoint.Entrance), CloseUpPoses.Huta),
            new(t => !t.Is(IsTakenAwayHuta), TakeAwayLid),
        ]);
        rows.Add("BatteryMark",
        [
            ObjectTap.ToCloseUp(t => t.At(Viewpoint.Entrance), CloseUpPoses.Huta),
            new(t => t.Holds(Battery), t => t.Use(Battery)),
        ]);
        rows.Add("Guidance",
        [
            ObjectTap.Silent(t => !t.At(Viewpoint.Entrance)),
            ObjectTap.ToCloseUp(t => !t.Is(CanSeeGuidance) && t.Holds(EyeDrop), CloseUpPoses.Guidance, t => t.Use(EyeDrop)),
            ObjectTap.ToCloseUp(t => t.Is(CanSeeGuidance), CloseUpPoses.Guidance),
        ]);
        rows.Add("EntranceDoor",
        [
            new(t => t.At(Viewpoint.Entrance) && t.Is(UnlockEntranceDoor), Escape),
        ]);
        return rows;
    }

    /// <summary>The card reader's close-up is entered: the tutorial answers from now on.</summary>
    public static void SeeCardReader(ObjectTap t) => t.Handler.CardReaderSeen = true;

    static void UnlockEntrance(ObjectTap t)
    {
        // The card is not used up: it stays held.
        t.Sound(SoundEffect.Solved);
        // This flag is what the EntranceDoor row waits for.
        t.Set(UnlockEntranceDoor);
        t.Say("開いた！");
    }

    static void TakeAwayLid(ObjectTap t)
    {
        t.Find("Huta")?.SetActive(false);
        t.Sound(SoundEffect.BatteryPanel);
        t.Set(IsTakenAwayHuta);
    }

    /// <summary>The only way the game ends: everything saved is erased, the memos with it, once the escape is on record, so the title offers no Continue.</summary>
    static void Escape(ObjectTap t)
    {
        t.Sound(SoundEffect.DoorOpen);
        t.Prefs.SetInt(OnGoingGame, 0);
        t.Prefs.SetInt(ClearGame, 1);
        t.Find(PlayClock.NodeName)?.Get<PlayClock>()?.RecordEscape();
        t.Prefs.DeleteAll();
        t.Memos.Clear();
        t.Fader.FadeToScene(GameScenes.End, 1f);
    }
}

using Overtime.Game.Tables;
using Overtime.Game.Ui;
using static Overtime.Game.Tables.SaveKeys;
using static Overtime.Game.Tables.ItemCatalogue;

namespace Overtime.Game.Interaction;

/// <summary>The office door's lock, and in the office the table, laptop, bird cage, safe, remote and clothesline.</summary>
internal static class PresidentOfficeRows
{
    // What is part of the door's lock, the safe and the remote: from afar each leads into its thing's close-up.
    public static readonly string[] LockDials = ["1stDigitPresident", "2ndDigitPresident", "3rdDigitPresident", "4thDigitPresident"];
    /// <summary>The safe's keypad and, once the door stands open, the body it swung away from.</summary>
    public static readonly string[] SafeParts = [.. Numbered("Kinko", 10), .. Numbered("KinkoAns", 4), "TryOpen", "SafeBody"];
    public static readonly string[] RemoteButtons = ["1stUp", "1stDown", "2ndUp", "2ndDown", "3rdUp", "3rdDown"];

    public static Dictionary<string, TapRow<ObjectTap>[]> Build()
    {
        var rows = TapTable.Of<ObjectTap>();
        rows.AddAll(["PresidentDoorLock", .. LockDials],
        [
            ObjectTap.ToCloseUp(t => t.At(Viewpoint.PresidentsDoor), CloseUpPoses.PresidentDoorLock),
        ]);
        rows.Add("Table",
        [
            ObjectTap.ToCloseUp(t => t.At(Viewpoint.PresidentsOffice), CloseUpPoses.Table),
        ]);
        rows.Add("Laptop",
        [
            ObjectTap.ToCloseUp(t => t.Is(IsTowelSet) && t.At(Viewpoint.PresidentsOffice), CloseUpPoses.Laptop),
            new(t => !t.Is(IsTowelSet) && t.At(Viewpoint.PresidentsOffice), t => t.Say("監視カメラの前で\nパソコンは触れない……。")),
        ]);
        // Only one row acts, so the parrot's row sees the served flags as they were before this tap.
        rows.Add("BirdCage",
        [
            ObjectTap.ToCloseUp(t => t.At(Viewpoint.PresidentsOffice), CloseUpPoses.BirdCage),
            new(t => t.Is(UnlockBirdCage) && t.At(Viewpoint.CloseUp) && t.Holds(GrapeJuice), t => t.Use(GrapeJuice)),
            ObjectTap.Silent(t => t.Is(UnlockBirdCage) && t.At(Viewpoint.CloseUp) && t.Holds(AppleJuice, OrangeJuice, PeachJuice, PearJuice)),
            new(t => t.Is(UnlockBirdCage) && t.At(Viewpoint.CloseUp) && t.Holds(Cockie), t => t.Use(Cockie)),
            new(t => t.At(Viewpoint.CloseUp) && t.Is(IsCockieServed) && t.Is(IsGrapeJuiceServed), t => t.Say("オウム「イチ ロク キュー ゴー！」")),
        ]);
        rows.Add("BirdKey",
        [
            new(t => t.At(Viewpoint.CloseUp) && t.Holds(Key), t =>
            {
                t.Sound(SoundEffect.Unlock);
                t.Use(Key);
            }),
            // From the room the cage's lock is part of the cage.
            ObjectTap.ToCloseUp(t => t.At(Viewpoint.PresidentsOffice), CloseUpPoses.BirdCage),
        ]);
        rows.AddAll(["KinkoDoor", .. SafeParts],
        [
            ObjectTap.ToCloseUp(t => t.At(Viewpoint.PresidentsOffice), CloseUpPoses.Kinko),
        ]);
        rows.AddAll(["Remocon", .. RemoteButtons],
        [
            ObjectTap.ToCloseUp(t => t.At(Viewpoint.PresidentsOffice), CloseUpPoses.Remocon),
        ]);
        rows.Add("HookWindow",
        [
            new(t => t.At(Viewpoint.CloseUp) && t.Holds(Hook), t =>
            {
                t.Sound(SoundEffect.HookSet);
                t.Use(Hook);
            }),
            new(t => t.At(Viewpoint.CloseUp) && !t.Is(IsHookSet), t => t.Say("何か引っ掛けられそうだ。")),
        ]);
        rows.Add("HookInPRoom",
        [
            new(t => t.At(Viewpoint.CloseUp), TieRope),
        ]);
        rows.Add("RopeStraight",
        [
            new(t => t.At(Viewpoint.CloseUp) && t.Holds(Towel), t =>
            {
                t.Sound(SoundEffect.TowelSet);
                t.Use(Towel);
            }),
        ]);
        rows.Add("Sofa", []);
        rows.Add("BirdPhoto", []);
        rows.Add("Paint", []);
        rows.Add("Camera",
        [
            ObjectTap.ToCloseUp(t => t.At(Viewpoint.SurveillanceCamera), CloseUpPoses.Camera),
        ]);
        return rows;
    }

    /// <summary>The rope sound answers every tap on the hook in place, rope or not.</summary>
    static void TieRope(ObjectTap t)
    {
        t.Sound(SoundEffect.RopeSet);
        // Tested inside the action and not in the row's condition, because the row must also hold
        // when no rope is in hand.
        if (t.Holds(Rope))
        {
            t.Use(Rope);
        }
    }

    /// <summary>
    /// Counts from 1 without padding: a prefix of "KinkoAns" and a count of 4 give KinkoAns1 to
    /// KinkoAns4. The results must match the scene's object names exactly.
    /// </summary>
    static IEnumerable<string> Numbered(string prefix, int count) => Enumerable.Range(1, count).Select(i => prefix + i);
}

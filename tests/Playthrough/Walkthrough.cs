/*
 * Describes the whole game as an ordered list of steps, each pairing a test on the store with the
 * script lines that play it. Solver reloads the game scene each round, takes the first step whose
 * Done is false, and runs the lines built from the current store. RandomPlayTests also plays a
 * prefix of the list. Lines are put together from small helpers: Go for the way to a viewpoint,
 * Hold for the item in hand, Dials and FaceTo for the locks. Nothing here keeps progress; it lives
 * in the store alone.
 */
using Overtime.Engine;
using Overtime.Game.Tables;

namespace Overtime.Tests.Playthrough;

/// <summary>One step of the game: done when the store says so, played by script lines from viewpoint 1.</summary>
public sealed record WalkStep(string Name, Func<PreferenceStore, bool> Done, Func<PreferenceStore, IEnumerable<string>> Lines);

/// <summary>
/// The way through the game as a player would take it, one step at a time. Every step starts from a fresh
/// load of the game scene (viewpoint 1, as Continue leaves it), so the steps can be played from any state.
/// </summary>
public static class Walkthrough
{
    /// <summary>
    /// Go falls back on this table for viewpoints reached by buttons alone and builds the others by
    /// recursion: Go(14) is the three left presses of viewpoint 7, a tap on EquipmentRoomDoor and
    /// one more left press. A viewpoint found in neither place, such as 2, throws
    /// KeyNotFoundException.
    /// </summary>
    static readonly Dictionary<int, string[]> routes = new()
    {
        [1] = [],
        [3] = ["press ToLeftButton"],
        [4] = ["press ToRightButton"],
        [5] = ["press ToLeftButton", "press ToLeftButton"],
        [7] = ["press ToLeftButton", "press ToLeftButton", "press ToLeftButton"],
        [8] = ["press ToLeftButton", "press ToLeftButton", "press ToLeftButton", "press ToLeftButton"],
    };

    /// <summary>The button presses and door taps from viewpoint 1 to a viewpoint.</summary>
    public static IEnumerable<string> Go(int viewpoint) => viewpoint switch
    {
        6 => [.. Go(3), "tap CafeDoor"],
        13 => [.. Go(6), "press ToRightButton"],
        11 => [.. Go(7), "tap EquipmentRoomDoor"],
        14 => [.. Go(11), "press ToLeftButton"],
        12 => [.. Go(7), "tap KitchenetteDoor"],
        9 => [.. Go(8), "tap PresidentDoor"],
        10 => [.. Go(9), "press ToRightButton"],
        _ => routes[viewpoint],
    };

    /// <summary>
    /// Yields no line when the store already names the item as held. The store is read while the
    /// step's lines are being built, before any of them runs, so a change made by an earlier line
    /// of the same step is not seen.
    /// </summary>
    static IEnumerable<string> Hold(PreferenceStore prefs, string item) =>
        prefs.GetString(SaveKeys.HoldingItem) == item ? [] : [$"select {item}"];

    /// <summary>
    /// One key that is on is enough. With no keys the result is false, so a step given none would
    /// never count as done.
    /// </summary>
    static bool Any(PreferenceStore p, params string[] keys) => keys.Any(p.IsOn);

    /// <summary>
    /// The done keys are alternatives. A step that fetches an item usually lists the item's own key
    /// beside the flag for its later use, so it counts as done in either state and is not played
    /// again.
    /// </summary>
    static WalkStep Step(string name, string[] doneKeys, Func<PreferenceStore, IEnumerable<string>> lines) =>
        new(name, p => Any(p, doneKeys), lines);

    /// <summary>
    /// The item's name serves both as the step's name and as the object tapped. The close-up lines
    /// go between the walk and that tap: Key at viewpoint 3 with "tap WallHole" becomes press
    /// ToLeftButton, tap WallHole, tap Key, read.
    /// </summary>
    static WalkStep Pickup(string item, int viewpoint, string[] doneKeys, params string[] closeUp) =>
        Step(item, doneKeys, _ => [.. Go(viewpoint), .. closeUp, $"tap {item}", "read"]);

    /// <summary>
    /// Each digit is used as a tap count, which gives the right face only on a dial that stands at
    /// 0. Dials("President", 2, 3, 4, 2) starts with "tap 1stDigitPresident 2" and ends with "tap
    /// 4thDigitPresident 2".
    /// </summary>
    static IEnumerable<string> Dials(string suffix, params int[] digits) =>
        digits.Select((d, i) => $"tap {Ordinal(i)}Digit{suffix} {d}");

    /// <summary>
    /// The index counts from zero, so 0 gives 1st and 3 gives 4th.
    /// </summary>
    static string Ordinal(int i) => i switch { 0 => "1st", 1 => "2nd", 2 => "3rd", _ => $"{i + 1}th" };

    /// <summary>
    /// Taps only the difference between the saved position and the target. With 0 saved and target
    /// 2, part "1st" gives "tap 1stUp 2"; with 2 saved and target 1, part "2nd" gives "tap 2ndDown
    /// 1".
    /// </summary>
    static IEnumerable<string> FaceTo(PreferenceStore p, string key, string part, int target)
    {
        // Where the switch stands: a saved position outside 0 to 2 shows as 0.
        int now = p.GetInt(key) is >= 0 and <= 2 and var saved ? saved : 0;
        // Equal positions pick Down here, but the return below then yields no line at all.
        var button = now < target ? $"{part}Up" : $"{part}Down";
        return now == target ? [] : [$"tap {button} {Math.Abs(target - now)}"];
    }

    /// <summary>
    /// Order matters, because Solver plays the first step not yet done: whatever a step needs must
    /// come from a step above it, as Umbrella comes before CKey, and CKey before the cafeteria
    /// door. The tutorial is the inverse case, done when its flag is off. The escape is never done,
    /// so a search for an open step always finds one; the run ends by reaching the end scene
    /// instead. The dialled digits repeat the answers expected in DialLockTests and must change
    /// together with them.
    /// </summary>
    public static IReadOnlyList<WalkStep> Steps { get; } =
    [
        new("tutorial", p => !p.IsOn(SaveKeys.IsTutorial), p =>
            [.. Go(5), "tap TouchPanel", .. Hold(p, "EmployeeCard"), "tap TouchPanel", "read"]),
        Pickup("EyeDrop", 1, [ItemCatalogue.EyeDrop.HasKey!, SaveKeys.CanSeeGuidance]),
        Pickup("PowerCable", 3, [ItemCatalogue.PowerCable.HasKey!, SaveKeys.IsPowerCableSet]),
        Pickup("Umbrella", 5, [ItemCatalogue.Umbrella.HasKey!, ItemCatalogue.CKey.HasKey!, SaveKeys.IsCDoorOpened]),
        Step("plug the cable", [SaveKeys.IsPowerCableSet], p =>
            ["tap CopyMachine", .. Hold(p, "PowerCable"), "tap Concent"]),
        Pickup("LoveLetter", 1, [ItemCatalogue.LoveLetter.HasKey!], "tap CopyMachine"),
        Pickup("EKey", 1, [ItemCatalogue.EKey.HasKey!, SaveKeys.IsEDoorOpened], "tap Shelf01"),
        Step("open the equipment room", [SaveKeys.IsEDoorOpened], p =>
            [.. Go(7), .. Hold(p, "EKey"), "tap EquipmentRoomDoor", "read"]),
        Pickup("Towel", 11, [ItemCatalogue.Towel.HasKey!, SaveKeys.IsTowelSet]),
        Step("CKey", [ItemCatalogue.CKey.HasKey!, SaveKeys.IsCDoorOpened], p =>
            [.. Go(11), "tap Storage01", .. Hold(p, "Umbrella"), "tap CKey", "read"]),
        Pickup("MetalDetector", 14, [ItemCatalogue.MetalDetector.HasKey!, ItemCatalogue.PocketCoin.HasKey!, SaveKeys.IsCoinInserted]),
        Step("open the cafeteria", [SaveKeys.IsCDoorOpened], p =>
            [.. Go(3), .. Hold(p, "CKey"), "tap CafeDoor", "read"]),
        Pickup("Ladder", 13, [ItemCatalogue.Ladder.HasKey!, SaveKeys.IsLadderSet]),
        Pickup("Rope", 13, [ItemCatalogue.Rope.HasKey!, SaveKeys.IsRopeSet]),
        Step("coin", [ItemCatalogue.PocketCoin.HasKey!, SaveKeys.IsCoinInserted], p =>
            [.. Go(6), .. Hold(p, "MetalDetector"), "tap Coin", "read"]),
        Step("open the toolbox", [SaveKeys.IsOpenToolBox], _ =>
            [.. Go(11), "tap ToolBox", .. Dials("ToolBox", 0, 8, 1, 1), "tap ToolBoxKey", "read"]),
        Pickup("Kote", 11, [ItemCatalogue.Kote.HasKey!, SaveKeys.IsWoodRemoved], "tap ToolBox"),
        Step("set the ladder", [SaveKeys.IsLadderSet], p =>
            [.. Go(14), .. Hold(p, "Ladder"), "tap ERoomWallAbove"]),
        Step("climb into the kitchenette", [SaveKeys.IsKDoorOpened], _ =>
            [.. Go(14), "tap LadderInERoom", "read"]),
        Pickup("Cheese", 12, [ItemCatalogue.Cheese.HasKey!, SaveKeys.IsMouseAppeared], "tap Fridge_01"),
        Step("remove the wood", [SaveKeys.IsWoodRemoved], p =>
            [.. Go(3), "tap Wood", .. Hold(p, "Kote"), "tap Wood"]),
        Step("lure the mouse", [SaveKeys.IsMouseAppeared], p =>
            [.. Go(3), "tap WallHole", .. Hold(p, "Cheese"), "tap WallHole"]),
        Pickup("Key", 3, [ItemCatalogue.Key.HasKey!, SaveKeys.UnlockBirdCage], "tap WallHole"),
        Step("open the president's door", [SaveKeys.IsPDoorOpened], _ =>
            [.. Go(8), "tap PresidentDoorLock", .. Dials("President", 2, 3, 4, 2), "tap PresidentDoorLock", "read"]),
        Pickup("Hook", 1, [ItemCatalogue.Hook.HasKey!, SaveKeys.IsHookSet], "tap KiritaniDesk", "tap KiritaniDrawer"),
        Pickup("Cockie", 9, [ItemCatalogue.Cockie.HasKey!, SaveKeys.IsCockieServed], "tap Table"),
        Step("set the hook", [SaveKeys.IsHookSet], p => [.. Go(10), "tap Camera", .. Hold(p, "Hook"), "tap HookWindow"]),
        Step("tie the rope", [SaveKeys.IsRopeSet], p => [.. Go(10), "tap Camera", .. Hold(p, "Rope"), "tap HookInPRoom"]),
        Step("hang the towel", [SaveKeys.IsTowelSet], p => [.. Go(10), "tap Camera", .. Hold(p, "Towel"), "tap RopeStraight"]),
        Step("unlock the laptop", [SaveKeys.IsUnlockLaptop], _ =>
            [.. Go(9), "tap Laptop", .. Dials("Laptop", 4, 8, 7, 0), "tap LaptopKey"]),
        Step("insert the coin", [SaveKeys.IsCoinInserted], p =>
            [.. Go(6), "tap VendingMachine", .. Hold(p, "PocketCoin"), "tap CoinVender"]),
        Step("buy grape juice", [ItemCatalogue.GrapeJuice.HasKey!, SaveKeys.IsGrapeJuiceServed], _ =>
            [.. Go(6), "tap VendingMachine", "tap Drink3", "read"]),
        Step("unlock the bird cage", [SaveKeys.UnlockBirdCage], p =>
            [.. Go(9), "tap BirdCage", .. Hold(p, "Key"), "tap BirdKey"]),
        Step("serve the juice", [SaveKeys.IsGrapeJuiceServed], p =>
            [.. Go(9), "tap BirdCage", .. Hold(p, "GrapeJuice"), "tap BirdCage"]),
        Step("serve the cookie", [SaveKeys.IsCockieServed], p =>
            [.. Go(9), "tap BirdCage", .. Hold(p, "Cockie"), "tap BirdCage", "tap BirdCage",
                "expect message オウム「イチ ロク キュー ゴー！」", "read"]),
        Step("open the safe", [SaveKeys.IsOpenKinko], _ =>
            [.. Go(9), "tap KinkoDoor", "tap Kinko1", "tap Kinko6", "tap Kinko9", "tap Kinko5", "tap TryOpen"]),
        Pickup("Battery", 9, [ItemCatalogue.Battery.HasKey!, SaveKeys.IsSetBattery], "tap KinkoDoor"),
        Step("take the lid", [SaveKeys.IsTakenAwayHuta], _ => [.. Go(5), "tap Huta", "tap Huta"]),
        Step("set the battery", [SaveKeys.IsSetBattery], p => [.. Go(5), "tap BatteryMark", .. Hold(p, "Battery"), "tap BatteryMark"]),
        Step("eye drops on the guidance", [SaveKeys.CanSeeGuidance], p => [.. Go(5), .. Hold(p, "EyeDrop"), "tap Guidance"]),
        Step("set the face", [SaveKeys.UnlockBattery], p =>
            [.. Go(9), "tap Remocon", .. FaceTo(p, SaveKeys.FirstFaceNum, "1st", 2), .. FaceTo(p, SaveKeys.SecondFaceNum, "2nd", 1),
                .. FaceTo(p, SaveKeys.ThirdFaceNum, "3rd", 0), "tap Remocon"]),
        Step("unlock the entrance", [SaveKeys.UnlockEntranceDoor], p =>
            [.. Go(5), "tap TouchPanel", .. Hold(p, "EmployeeCard"), "tap TouchPanel", "read"]),
        new("escape", _ => false, _ => [.. Go(5), "tap EntranceDoor", "wait 5", "expect scene EndScene"]),
    ];
}

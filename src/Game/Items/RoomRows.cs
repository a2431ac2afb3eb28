using Overtime.Game.Flow;
using Overtime.Game.Puzzles;
using static Overtime.Game.Flow.SaveKeys;

namespace Overtime.Game.Items;

/// <summary>One object of the rooms and when the room restorer shows it.</summary>
public sealed record RoomRow(string Node, Func<ProgressSnapshot, bool> ShownWhen);

/// <summary>
/// What the room restorer switches: the items lying where they were found (from the catalogue), then what shows
/// progress (tools in place, the bird cage, the toolbox, the laptop, the card reader's lamps).
/// </summary>
public static class RoomRows
{
    static readonly RoomRow[] progress =
    [
        new("Huta", p => !p.Is(isTakenAwayHuta)),
        new("PowerCableStraight", p => p.Is(isPowerCableSet)),
        new("Totte", p => !p.Is(isOpenToolBox)),
        new("Uwabuta", p => !p.Is(isOpenToolBox)),
        new("Humei", p => !p.Is(isOpenToolBox)),
        new("LadderInERoom", p => p.Is(isLadderSet)),
        new("HookInPRoom", p => p.Is(isHookSet)),
        new("RopeStraight", p => p.Is(isRopeSet)),
        new("RopeTowel", p => p.Is(isTowelSet)),
        new("Wood", p => !p.Is(isWoodRemoved)),
        new("Mouse", p => p.Is(isMouseAppeared)),
        new("CheeseInHole", p => p.Is(isMouseAppeared)),
        new("BirdKey", p => !p.Is(UnlockBirdCage)),
        new("BirdCockie", p => p.Is(isCockieServed)),
        new("BirdDrink", p => p.Is(isGrapeJuiceServed)),
        new("BatteryInPanel", p => p.Is(isSetBattery)),
        new("RedLight", p => !FaceSwitchVerdict.Matches(p)),
        new("GreenLight", FaceSwitchVerdict.Matches),
        new("BirdPhoto", p => p.Is(isUnlockLaptop)),
        new("PCLock", p => !p.Is(isUnlockLaptop)),
    ];

    public static IEnumerable<RoomRow> All =>
        ItemCatalogue.All.Where(i => i.LiesAt is { ShownByRestorer: true })
            .Select(i => new RoomRow(i.LiesAt!.Node, p => ItemPresence.LiesInRoom(i, p)))
            .Concat(progress);
}

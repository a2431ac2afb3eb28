using Overtime.Game.Flow;
using Overtime.Game.Tables;
using static Overtime.Game.Tables.SaveKeys;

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
        new("Huta", p => !p.Is(IsTakenAwayHuta)),
        new("PowerCableStraight", p => p.Is(IsPowerCableSet)),
        new("Totte", p => !p.Is(IsOpenToolBox)),
        new("Uwabuta", p => !p.Is(IsOpenToolBox)),
        new("Humei", p => !p.Is(IsOpenToolBox)),
        new("LadderInERoom", p => p.Is(IsLadderSet)),
        new("HookInPRoom", p => p.Is(IsHookSet)),
        new("RopeStraight", p => p.Is(IsRopeSet)),
        new("RopeTowel", p => p.Is(IsTowelSet)),
        new("Wood", p => !p.Is(IsWoodRemoved)),
        new("Mouse", p => p.Is(IsMouseAppeared)),
        new("CheeseInHole", p => p.Is(IsMouseAppeared)),
        new("BirdKey", p => !p.Is(UnlockBirdCage)),
        new("BirdCageDoorShut", p => !p.Is(UnlockBirdCage)),
        new("BirdCageDoorOpen", p => p.Is(UnlockBirdCage)),
        new("BirdCockie", p => p.Is(IsCockieServed)),
        new("BirdDrink", p => p.Is(IsGrapeJuiceServed)),
        new("CoinInSlot", p => p.Is(IsCoinInserted)),
        new("BatteryInPanel", p => p.Is(IsSetBattery)),
        new("RedLight", p => !FaceSwitchVerdict.Matches(p)),
        new("GreenLight", FaceSwitchVerdict.Matches),
        new("BirdPhoto", p => p.Is(IsUnlockLaptop)),
        new("PCLock", p => !p.Is(IsUnlockLaptop)),
    ];

    public static IEnumerable<RoomRow> All =>
        ItemCatalogue.All.Where(i => i.LiesAt is { ShownByRestorer: true })
            .Select(i => new RoomRow(i.LiesAt!.Node, p => ItemPresence.LiesInRoom(i, p)))
            .Concat(progress);
}

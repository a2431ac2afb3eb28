using Overtime.Game.Items;
using Overtime.Game.Tables;

namespace Overtime.Game.Puzzles;

/// <summary>The laptop's password screen: unlocked, the room restorer swaps the lock screen for the photo.</summary>
public sealed class LaptopLock : DialJudge
{
    public override IEnumerable<Type> Uses => [typeof(RoomRestorer)];

    public LaptopDial[] LaptopDials = [];

    protected override IReadOnlyList<NumberDial> Dials => LaptopDials;

    protected override string SolvedFlag => SaveKeys.IsUnlockLaptop;

    protected override void Open() => Service<RoomRestorer>()?.Restore();
}

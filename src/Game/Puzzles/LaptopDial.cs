using Overtime.Game.Tables;

namespace Overtime.Game.Puzzles;

/// <summary>A dial of the laptop's password screen.</summary>
public sealed class LaptopDial : NumberDial
{
    protected override string SolvedFlag => SaveKeys.IsUnlockLaptop;
}

using Overtime.Game.Tables;

namespace Overtime.Game.Puzzles;

/// <summary>A dial of the president's office door lock.</summary>
public sealed class PresidentDoorDial : NumberDial
{
    protected override string SolvedFlag => SaveKeys.IsPDoorOpened;
}

using Overtime.Game.Tables;

namespace Overtime.Game.Puzzles;

/// <summary>A dial of the toolbox lock.</summary>
public sealed class ToolboxDial : NumberDial
{
    protected override string SolvedFlag => SaveKeys.IsOpenToolBox;
}

using Overtime.Game.Tables;
using Overtime.Game.Ui;

namespace Overtime.Game.Puzzles;

/// <summary>The president's office door lock: the door itself reads the flag.</summary>
public sealed class PresidentDoorKeypad : DialJudge
{
    public override IEnumerable<Type> Uses => [typeof(MessageTypewriter)];

    public PresidentDoorDial[] DoorDials = [];

    protected override IReadOnlyList<NumberDial> Dials => DoorDials;

    protected override string SolvedFlag => SaveKeys.IsPDoorOpened;

    protected override void Open() => Service<MessageTypewriter>()?.Show("社長室のロックを解除した。");
}

using Overtime.Engine;
using Overtime.Game.Flow;
using Overtime.Game.Puzzles;

namespace Overtime.Game.Items;

/// <summary>
/// Rebuilds the rooms from saved progress: each of its objects is shown exactly while its row holds, and the
/// face-switch lock's verdict is recorded. Safe to run at any time.
/// </summary>
public sealed class RoomRestorer : Behaviour
{
    /// <summary>The rows of <see cref="RoomRows"/>, each with the node it switches.</summary>
    public IReadOnlyList<(SceneNode Node, RoomRow Row)> Objects = [];

    public override void Start() => Restore();

    public void Restore()
    {
        var progress = ProgressSnapshot.Read(Prefs);
        FaceSwitchVerdict.Record(Prefs, progress);
        foreach (var (node, row) in Objects)
        {
            node.SetActive(row.ShownWhen(progress));
        }
    }
}

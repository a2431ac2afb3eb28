using Overtime.Engine;
using Overtime.Game.Flow;

namespace Overtime.Game.Items;

/// <summary>
/// Rebuilds the rooms from saved progress: each of its objects is shown exactly while its row holds. It only
/// reads the progress, so it is safe to run at any time and in any order with the rules that write it.
/// </summary>
public sealed class RoomRestorer : Behaviour
{
    /// <summary>The rows of <see cref="RoomRows"/>, each with the node it switches.</summary>
    public IReadOnlyList<(SceneNode Node, RoomRow Row)> Objects = [];

    public override void Start() => Restore();

    public void Restore()
    {
        var progress = ProgressSnapshot.Read(Prefs);
        foreach (var (node, row) in Objects)
        {
            node.SetActive(row.ShownWhen(progress));
        }
    }
}

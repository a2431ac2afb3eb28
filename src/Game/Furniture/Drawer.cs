using System.Numerics;
using Overtime.Engine;
using Overtime.Game.Flow;
using Overtime.Game.Items;
using Overtime.Game.Navigation;
using Overtime.Game.Tables;

namespace Overtime.Game.Furniture;

/// <summary>
/// Kiritani's drawer: its row pulls it out, showing the hook while it still lies inside, and it goes back in as
/// its close-up is left, taking an untaken hook out of sight with it.
/// </summary>
public sealed class Drawer : Behaviour
{
    /// <summary>Where the drawer stands when pulled out, from its shut place.</summary>
    public static readonly Vector3 Out = new(-0.25f, 0, 0);

    public required SceneNode Hook;

    public bool IsOut { get; private set; }

    public override IEnumerable<Type> Uses => [typeof(CloseUpExit)];

    public override void Awake() => Service<CloseUpExit>().Left += PushBack;

    public void PullOut()
    {
        Node.LocalPosition = Out;
        IsOut = true;
        Hook.SetActive(HookInside);
    }

    void PushBack()
    {
        if (!IsOut)
        {
            return;
        }
        Node.LocalPosition = default;
        if (HookInside)
        {
            Hook.SetActive(false);
        }
        IsOut = false;
    }

    bool HookInside => ItemPresence.LiesInRoom(ItemCatalogue.Hook, ProgressSnapshot.Read(Prefs));
}

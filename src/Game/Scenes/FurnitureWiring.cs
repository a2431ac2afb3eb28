using System.Numerics;
using Overtime.Engine;
using Overtime.Game.Furniture;

namespace Overtime.Game.Scenes;

/// <summary>
/// The furniture that moves: the fridge and Kiritani's drawer, which their rows open, and the cafeteria table's
/// hinged leaves. Each leaf's node sits on its hinge and is built lowered; raised, it lies level with the table top
/// (no turn under the table). The animator swings it between the two.
/// </summary>
public static class FurnitureWiring
{
    const float SwingSeconds = 0.5f;

    public static void Attach(SceneRefs refs)
    {
        AttachFridgeAndDrawer(refs);
        AttachTableLeaves(refs);
    }

    public static void AttachTableLeaves(SceneRefs refs)
    {
        var left = refs.World.Need("TableLeafL");
        var right = refs.World.Need("TableLeafR");
        left.Add(new LeftTableLeaf { Swing = Swinging(left, "Lup", "Ldown"), Player = refs.MainCamera });
        right.Add(new RightTableLeaf { Swing = Swinging(right, "Rup", "Rdown"), Player = refs.MainCamera });
    }

    public static void AttachFridgeAndDrawer(SceneRefs refs)
    {
        refs.World.Need("Fridge_01").Add(new Fridge { LeftDoor = refs.World.Need("Door_Fridge_L"), RightDoor = refs.World.Need("Door_Fridge_R") });
        refs.World.Need("KiritaniDrawer").Add(new Drawer { Hook = refs.World.Need("Hook") });
    }

    static Animator Swinging(SceneNode leaf, string up, string down)
    {
        // A leaf moves, so none of its shapes may be merged into the room's static geometry.
        foreach (var shape in leaf.SelfAndDescendants().SelectMany(n => n.GetAll<MeshShape>()))
        {
            shape.Static = false;
        }
        var lowered = leaf.LocalEulerAngles;
        var level = Vector3.Zero;
        return leaf.Add(new Animator())
            .AddState(up, Swing(lowered, level))
            .AddState(down, Swing(level, lowered));
    }

    static AnimationClip Swing(Vector3 from, Vector3 to) => new([new PoseKey(0f, Euler: from), new PoseKey(SwingSeconds, Euler: to)]);
}

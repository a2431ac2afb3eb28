/*
 * Builds the kitchenette's nodes under one parent: the fridge, two counters, a bin and a white
 * wall panel. Build passes postClear on to the fridge, and the rest is the same in both states.
 * Positions of the nodes are given in the room's space, and the pieces of each counter are offsets
 * from its foot.
 */
using Overtime.Engine;
using static Overtime.Game.Scenes.Office.Kit;

namespace Overtime.Game.Scenes.Office;

/// <summary>The kitchenette: the fridge between the counters, its back to the wall, and the coloured squares on the wall.</summary>
static class Kitchenette
{
    public static void Build(SceneNode world, bool postClear)
    {
        var room = world.AddChild("Kitchenette");
        Fridge.Build(room, postClear);
        Counters(room);
        // The half turn points the panel's local -z away from the back wall. Its collider is 1 cm
        // larger on each side than the visible square.
        var order = Node(room, "Order", V(-0.81f, 0.875f, -5.444f), yaw: 180f);
        Box(order, V(0, 0, 0.003f), V(0.3f, 0.3f, 0.006f), Palette.White);
        Collider(order, V(0, 0, 0.003f), V(0.32f, 0.32f, 0.02f));
    }

    static void Counters(SceneNode room)
    {
        var sink = Node(room, "SinkCounter", V(-1.9f, 0, -5.2f));
        Box(sink, V(0, 0.24f, 0), V(0.7f, 0.48f, 0.5f), Palette.White);
        Box(sink, V(0, 0.495f, 0), V(0.72f, 0.03f, 0.52f), Palette.Metal);
        Box(sink, V(0.05f, 0.505f, 0), V(0.32f, 0.012f, 0.3f), Palette.Charcoal);
        Box(sink, V(0.05f, 0.6f, 0.2f), V(0.025f, 0.2f, 0.025f), Palette.Metal);
        Shape(sink, ShapeKind.Cylinder, V(-0.22f, 0.56f, 0.05f), V(0.1f, 0.12f, 0.1f), Palette.Red);
        // The wall cupboard hangs on the back wall, clear of the low wall to the equipment room.
        Box(sink, V(0.03f, 1.5f, -0.1f), V(0.6f, 0.4f, 0.3f), Palette.DeskWood);
        // The collider ends at the worktop, 0.255 + 0.51 / 2 = 0.51, so it does not cover the tap
        // or the cupboard.
        Collider(sink, V(0, 0.255f, 0), V(0.72f, 0.51f, 0.52f));

        // The worktops end at x = -1.54 and x = -1.02, leaving a gap of 0.52 for the fridge.
        var counter = Node(room, "CoffeeCounter", V(-0.82f, 0, -5.25f));
        Box(counter, V(0, 0.24f, 0), V(0.38f, 0.48f, 0.45f), Palette.White);
        Box(counter, V(0, 0.495f, 0), V(0.4f, 0.03f, 0.47f), Palette.DeskWood);
        Box(counter, V(0.1f, 0.62f, 0.08f), V(0.12f, 0.22f, 0.16f), Palette.Black);
        Shape(counter, ShapeKind.Cylinder, V(-0.1f, 0.55f, -0.1f), V(0.05f, 0.07f, 0.05f), Palette.White);
        Collider(counter, V(0, 0.255f, 0), V(0.4f, 0.51f, 0.47f));

        var bin = Node(room, "TrashBin", V(-2.05f, 0, -2.4f));
        Shape(bin, ShapeKind.Cylinder, V(0, 0.16f, 0), V(0.2f, 0.32f, 0.2f), Palette.SteelGrey);
    }
}

using System.Numerics;
using Overtime.Engine;
using static Overtime.Game.Scenes.Office.Kit;

namespace Overtime.Game.Scenes.Office;

/// <summary>The kitchenette: the fridge in front of a pipe shaft, the counters and the coloured squares on the wall.</summary>
static class Kitchenette
{
    public static void Build(SceneNode world, bool postClear)
    {
        var room = world.AddChild("Kitchenette");
        Fridge(room, postClear);
        Block(room, "PipeShaft", V(-1.265f, Shell.Height / 2, -5.195f), V(0.52f, Shell.Height, 0.61f), Palette.PlasterWarm);
        Counters(room);
        var order = Node(room, "Order", V(-0.81f, 0.875f, -5.444f), yaw: 180f);
        Box(order, V(0, 0, 0.003f), V(0.3f, 0.3f, 0.006f), Palette.White);
        Collider(order, V(0, 0, 0.003f), V(0.32f, 0.32f, 0.02f));
    }

    /// <summary>
    /// The fridge faces north. Its doors' nodes sit on their hinges, so a quarter turn about their own y swings
    /// them open; the cheese rides in the left door's pocket, out of reach until that door opens.
    /// </summary>
    static void Fridge(SceneNode room, bool postClear)
    {
        var fridge = Node(room, "Fridge_01", V(-1.265f, 0, -4.595f), yaw: 180f);
        var shell = Palette.FridgeWhite;
        var inside = new Material(Color.Hex(0xe8eef2)) { Emissive = Color.Hex(0x606a72) };
        Box(fridge, V(0, 0.65f, 0.28f), V(0.51f, 1.3f, 0.03f), inside);
        Box(fridge, V(-0.24f, 0.65f, 0.02f), V(0.03f, 1.3f, 0.55f), shell);
        Box(fridge, V(0.24f, 0.65f, 0.02f), V(0.03f, 1.3f, 0.55f), shell);
        Box(fridge, V(0, 1.285f, 0.02f), V(0.51f, 0.03f, 0.55f), shell);
        Box(fridge, V(0, 0.04f, 0.02f), V(0.51f, 0.08f, 0.55f), shell);
        // A lit lining inside the shell, so the open fridge glows rather than showing its dark underside.
        Box(fridge, V(0, 1.265f, 0.03f), V(0.45f, 0.01f, 0.5f), inside);
        Box(fridge, V(-0.22f, 0.65f, 0.03f), V(0.01f, 1.2f, 0.5f), inside);
        Box(fridge, V(0.22f, 0.65f, 0.03f), V(0.01f, 1.2f, 0.5f), inside);
        Box(fridge, V(0, 0.085f, 0.03f), V(0.45f, 0.01f, 0.5f), inside);
        Box(fridge, V(0, 0.9f, 0.05f), V(0.43f, 0.02f, 0.45f), inside);
        Box(fridge, V(0, 0.45f, 0.05f), V(0.45f, 0.015f, 0.45f), Palette.Glass);
        Shape(fridge, ShapeKind.Cylinder, V(-0.1f, 1.0f, 0.1f), V(0.07f, 0.16f, 0.07f), Palette.Green);
        Shape(fridge, ShapeKind.Cylinder, V(0.05f, 0.98f, 0.12f), V(0.06f, 0.12f, 0.06f), Palette.Orange);
        Box(fridge, V(0.1f, 0.52f, 0.1f), V(0.14f, 0.1f, 0.12f), Palette.White);
        Collider(fridge, V(0, 0.65f, 0), V(0.51f, 1.3f, 0.59f));

        var left = Node(fridge, "Door_Fridge_L", V(-0.255f, 0, -0.255f));
        Box(left, V(0.1265f, 0.655f, -0.02f), V(0.253f, 1.27f, 0.04f), shell);
        Box(left, V(0.225f, 0.75f, -0.05f), V(0.02f, 0.3f, 0.02f), Palette.Metal);
        Box(left, V(0.1265f, 0.45f, 0.03f), V(0.22f, 0.06f, 0.05f), Palette.Glass);
        Box(left, V(0.1265f, 0.82f, 0.03f), V(0.22f, 0.06f, 0.05f), Palette.Glass);
        Moving(left);
        var right = Node(fridge, "Door_Fridge_R", V(0.255f, 0, -0.255f));
        Box(right, V(-0.1265f, 0.655f, -0.02f), V(0.253f, 1.27f, 0.04f), shell);
        Box(right, V(-0.225f, 0.75f, -0.05f), V(0.02f, 0.3f, 0.02f), Palette.Metal);
        Box(right, V(-0.1265f, 0.45f, 0.03f), V(0.22f, 0.06f, 0.05f), Palette.Glass);
        Moving(right);

        if (!postClear)
        {
            var cheese = Node(left, "Cheese", V(0.12f, 0.85f, 0.035f));
            Box(cheese, V(0, 0.025f, 0), V(0.08f, 0.05f, 0.045f), Palette.Cheese);
            Box(cheese, V(0.01f, 0.035f, -0.023f), V(0.012f, 0.012f, 0.002f), new Material(Color.Hex(0xc89a20)));
            Collider(cheese, V(0, 0.025f, 0), V(0.09f, 0.06f, 0.06f));
            Moving(cheese);
        }
    }

    static void Counters(SceneNode room)
    {
        var sink = Node(room, "SinkCounter", V(-1.9f, 0, -5.2f));
        Box(sink, V(0, 0.24f, 0), V(0.7f, 0.48f, 0.5f), Palette.White);
        Box(sink, V(0, 0.495f, 0), V(0.72f, 0.03f, 0.52f), Palette.Metal);
        Box(sink, V(0.05f, 0.505f, 0), V(0.32f, 0.012f, 0.3f), Palette.Charcoal);
        Box(sink, V(0.05f, 0.6f, 0.2f), V(0.025f, 0.2f, 0.025f), Palette.Metal);
        Shape(sink, ShapeKind.Cylinder, V(-0.22f, 0.56f, 0.05f), V(0.1f, 0.12f, 0.1f), Palette.Red);
        Box(sink, V(0, 1.45f, 0.08f), V(0.72f, 0.4f, 0.34f), Palette.DeskWood);
        Collider(sink, V(0, 0.255f, 0), V(0.72f, 0.51f, 0.52f));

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

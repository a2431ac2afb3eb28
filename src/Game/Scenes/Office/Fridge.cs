using System.Numerics;
using Overtime.Engine;
using static Overtime.Game.Scenes.Office.Kit;

namespace Overtime.Game.Scenes.Office;

/// <summary>
/// The kitchenette's fridge, facing north with its back to the wall, so that it leaves the coloured squares beside it
/// in view from the doorway. Its doors' nodes sit on their hinges, so a quarter turn about their own y
/// swings them open; the cheese rides in the left door's pocket, out of reach until that door opens. The lining,
/// the shelves, the food and the doors' insides are enclosed: not drawn while both doors are shut.
/// </summary>
static class Fridge
{
    // A cool lining that glows a little, so the open fridge reads as lit at night without burning out to white.
    static readonly Material Lining = new(Color.Hex(0xaeb9c2)) { Emissive = Color.Hex(0x1c2630) };
    static readonly Material BackLining = new(Color.Hex(0x9eaab4)) { Emissive = Color.Hex(0x18222c) };
    static readonly Material ShelfEdge = new(Color.Hex(0xc8dce6, 170));
    static readonly Material Lamp = new(Color.Hex(0xe8f0ff)) { Emissive = Color.Hex(0xc8d8f0) };
    static readonly Material Frosted = new(Color.Hex(0xc4d4dc, 140));

    static readonly float[] Shelves = [0.5f, 0.76f, 1.04f];

    public static void Build(SceneNode room, bool postClear)
    {
        var fridge = Node(room, "Fridge_01", V(-1.285f, 0, -5.15f), yaw: 180f);
        var shell = Palette.FridgeWhite;
        Box(fridge, V(0, 0.65f, 0.28f), V(0.51f, 1.3f, 0.03f), shell);
        Box(fridge, V(-0.24f, 0.65f, 0.02f), V(0.03f, 1.3f, 0.55f), shell);
        Box(fridge, V(0.24f, 0.65f, 0.02f), V(0.03f, 1.3f, 0.55f), shell);
        Box(fridge, V(0, 1.285f, 0.02f), V(0.51f, 0.03f, 0.55f), shell);
        Box(fridge, V(0, 0.04f, 0.02f), V(0.51f, 0.08f, 0.55f), shell);
        // The lining inside the shell, so the open fridge shows its own pale walls rather than the shell's underside.
        var inside = Node(fridge, "FridgeInside", Vector3.Zero);
        Box(inside, V(0, 0.65f, 0.26f), V(0.45f, 1.2f, 0.01f), BackLining);
        Box(inside, V(0, 1.265f, 0.03f), V(0.45f, 0.01f, 0.5f), Lining);
        Box(inside, V(-0.22f, 0.65f, 0.03f), V(0.01f, 1.2f, 0.5f), Lining);
        Box(inside, V(0.22f, 0.65f, 0.03f), V(0.01f, 1.2f, 0.5f), Lining);
        Box(inside, V(0, 0.085f, 0.03f), V(0.45f, 0.01f, 0.5f), Lining);
        Box(inside, V(0, 1.252f, -0.08f), V(0.14f, 0.016f, 0.05f), Lamp);
        foreach (var y in Shelves)
        {
            Box(inside, V(0, y, 0.05f), V(0.43f, 0.01f, 0.42f), Palette.Glass);
            Box(inside, V(0, y, -0.16f), V(0.43f, 0.016f, 0.008f), ShelfEdge);
        }
        Contents(inside);
        Collider(fridge, V(0, 0.65f, 0), V(0.51f, 1.3f, 0.59f));

        var left = Node(fridge, "Door_Fridge_L", V(-0.255f, 0, -0.255f));
        // The two doors meet edge to edge: no light between them when shut.
        Box(left, V(0.1275f, 0.655f, -0.02f), V(0.255f, 1.27f, 0.04f), shell);
        Box(left, V(0.225f, 0.75f, -0.05f), V(0.02f, 0.3f, 0.02f), Palette.Metal);
        var leftInside = Node(left, "LeftDoorInside", Vector3.Zero);
        Box(leftInside, V(0.1265f, 0.655f, 0.001f), V(0.23f, 1.2f, 0.002f), Lining);
        Box(leftInside, V(0.1265f, 0.45f, 0.03f), V(0.22f, 0.06f, 0.05f), Palette.Glass);
        Box(leftInside, V(0.1265f, 0.82f, 0.03f), V(0.22f, 0.06f, 0.05f), Palette.Glass);
        Bottle(leftInside, V(0.07f, 0.42f, 0.03f), 0.05f, 0.16f, Color.Hex(0x3a7a4a));
        Moving(left);
        var right = Node(fridge, "Door_Fridge_R", V(0.255f, 0, -0.255f));
        Box(right, V(-0.1275f, 0.655f, -0.02f), V(0.255f, 1.27f, 0.04f), shell);
        Box(right, V(-0.225f, 0.75f, -0.05f), V(0.02f, 0.3f, 0.02f), Palette.Metal);
        var rightInside = Node(right, "RightDoorInside", Vector3.Zero);
        Box(rightInside, V(-0.1265f, 0.655f, 0.001f), V(0.23f, 1.2f, 0.002f), Lining);
        Box(rightInside, V(-0.1265f, 0.45f, 0.03f), V(0.22f, 0.06f, 0.05f), Palette.Glass);
        Box(rightInside, V(-0.1265f, 0.82f, 0.03f), V(0.22f, 0.06f, 0.05f), Palette.Glass);
        Bottle(rightInside, V(-0.07f, 0.42f, 0.03f), 0.045f, 0.14f, Color.Hex(0xd03028));
        Bottle(rightInside, V(-0.15f, 0.42f, 0.03f), 0.045f, 0.13f, Color.Hex(0xf0e2a0));
        Bottle(rightInside, V(-0.1f, 0.79f, 0.03f), 0.05f, 0.16f, Color.Hex(0xe89a30));
        Moving(right);
        var shut = new Enclosure(left, right).Holds(inside, leftInside, rightInside);

        if (!postClear)
        {
            var cheese = Node(left, "Cheese", V(0.12f, 0.85f, 0.035f));
            CheeseWedge.Build(cheese, V(0, 0, 0.005f), 60f, 0.085f, 0.05f, 0.04f);
            Collider(cheese, V(0, 0.025f, 0), V(0.09f, 0.06f, 0.06f));
            Moving(cheese);
            shut.Holds(cheese);
        }
    }

    /// <summary>A night's leftovers: milk and a jar on top, drinks and a lunch box in the middle, eggs and a pack below.</summary>
    static void Contents(SceneNode fridge)
    {
        float top = Shelves[2] + 0.005f, middle = Shelves[1] + 0.005f, low = Shelves[0] + 0.005f;
        Box(fridge, V(-0.12f, top + 0.08f, 0.1f), V(0.07f, 0.16f, 0.07f), Palette.White);
        Box(fridge, V(-0.12f, top + 0.13f, 0.1f), V(0.072f, 0.035f, 0.072f), Palette.Blue);
        Shape(fridge, ShapeKind.Cylinder, V(0.02f, top + 0.035f, 0.12f), V(0.07f, 0.07f, 0.07f), new Material(Color.Hex(0xa8283a)));
        Shape(fridge, ShapeKind.Cylinder, V(0.02f, top + 0.077f, 0.12f), V(0.072f, 0.014f, 0.072f), Palette.Brass);
        Bottle(fridge, V(0.13f, middle, 0.12f), 0.06f, 0.2f, Color.Hex(0x4a8a3a));
        Bottle(fridge, V(0.05f, middle, 0.16f), 0.055f, 0.18f, Color.Hex(0x7a4420));
        Box(fridge, V(-0.1f, middle + 0.03f, 0.05f), V(0.14f, 0.06f, 0.1f), new Material(Color.Hex(0xf0f0ec, 200)));
        Box(fridge, V(-0.1f, middle + 0.066f, 0.05f), V(0.145f, 0.012f, 0.105f), Palette.Orange);
        Box(fridge, V(-0.09f, low + 0.025f, 0.02f), V(0.18f, 0.05f, 0.09f), new Material(Color.Hex(0xcfc6b0)));
        for (int i = 0; i < 3; i++)
        {
            Shape(fridge, ShapeKind.Sphere, V(-0.15f + 0.06f * i, low + 0.055f, 0.02f), V(0.04f, 0.03f, 0.05f), new Material(Color.Hex(0xf4ead8)));
        }
        Box(fridge, V(0.1f, low + 0.03f, 0.1f), V(0.13f, 0.06f, 0.1f), new Material(Color.Hex(0xd0603a)));
        Box(fridge, V(0.1f, low + 0.035f, 0.049f), V(0.08f, 0.03f, 0.002f), Palette.Paper);
        // The crisper drawer: frosted, with greens showing through.
        Shape(fridge, ShapeKind.Sphere, V(-0.08f, 0.17f, 0.08f), V(0.14f, 0.12f, 0.14f), Palette.Plant);
        Shape(fridge, ShapeKind.Cylinder, V(0.1f, 0.13f, 0.08f), V(0.05f, 0.08f, 0.05f), Palette.Orange);
        Box(fridge, V(0, 0.18f, -0.15f), V(0.42f, 0.18f, 0.01f), Frosted);
        Box(fridge, V(0, 0.25f, -0.157f), V(0.16f, 0.015f, 0.006f), Palette.White);
    }

    /// <summary>A bottle standing on a point: body, shoulder and cap.</summary>
    static void Bottle(SceneNode parent, Vector3 foot, float diameter, float height, Color colour)
    {
        float body = height * 0.72f;
        var glass = new Material(colour);
        Shape(parent, ShapeKind.Cylinder, foot + V(0, body / 2, 0), V(diameter, body, diameter), glass);
        Shape(parent, ShapeKind.Cylinder, foot + V(0, body + height * 0.1f, 0), V(diameter * 0.45f, height * 0.2f, diameter * 0.45f), glass);
        Shape(parent, ShapeKind.Cylinder, foot + V(0, height * 0.96f, 0), V(diameter * 0.5f, height * 0.08f, diameter * 0.5f), Palette.White);
    }
}

using System.Numerics;
using Overtime.Engine;
using static Overtime.Game.Scenes.Office.Kit;

namespace Overtime.Game.Scenes.Office;

/// <summary>Pieces that furnish more than one room: desks, chairs, monitors, shelves, plants.</summary>
static class Furniture
{
    public const float DeskHeight = 0.5f;

    /// <summary>
    /// A desk whose user sits on its local -x side; width runs along z. The collider leaves the front 4 cm free
    /// for a drawer front.
    /// </summary>
    public static SceneNode Desk(SceneNode parent, string name, Vector3 foot, float yaw, float depth = 0.5f, float width = 0.75f, Material? top = null)
    {
        var desk = Node(parent, name, foot, yaw);
        float h = DeskHeight;
        Box(desk, V(0, h - 0.015f, 0), V(depth, 0.03f, width), top ?? Palette.DeskWood);
        Box(desk, V(0.02f, (h - 0.03f) / 2, -width / 2 + 0.015f), V(depth - 0.04f, h - 0.03f, 0.025f), Palette.DeskFrame);
        Box(desk, V(0.02f, (h - 0.03f) / 2, width / 2 - 0.015f), V(depth - 0.04f, h - 0.03f, 0.025f), Palette.DeskFrame);
        Box(desk, V(depth / 2 - 0.03f, h * 0.55f, 0), V(0.02f, h * 0.5f, width - 0.05f), Palette.DeskFrame);
        Collider(desk, V(0.02f, h / 2, 0), V(depth - 0.04f, h, width));
        return desk;
    }

    /// <summary>A monitor standing at the back of a desk, its screen turned to the user (local -x of the desk).</summary>
    public static SceneNode Monitor(SceneNode desk, Vector3 at, bool on)
    {
        var monitor = Node(desk, "Monitor", at, 90f);
        Box(monitor, V(0, 0.015f, 0.02f), V(0.14f, 0.012f, 0.1f), Palette.Black);
        Box(monitor, V(0, 0.07f, 0.03f), V(0.03f, 0.1f, 0.02f), Palette.Black);
        Box(monitor, V(0, 0.17f, 0.012f), V(0.34f, 0.2f, 0.025f), Palette.Black);
        Shape(monitor, ShapeKind.Quad, V(0, 0.17f, -0.002f), V(0.31f, 0.175f, 0), on ? Palette.Screen : Palette.ScreenOff);
        return monitor;
    }

    /// <summary>Keyboard, mouse and a few sheets in front of a monitor.</summary>
    public static void DeskClutter(SceneNode desk, float x, float z)
    {
        Box(desk, V(x, DeskHeight + 0.007f, z), V(0.1f, 0.012f, 0.28f), Palette.Charcoal);
        Box(desk, V(x + 0.01f, DeskHeight + 0.009f, z + 0.2f), V(0.06f, 0.016f, 0.035f), Palette.Charcoal);
        Box(desk, V(x - 0.02f, DeskHeight + 0.003f, z - 0.25f), V(0.16f, 0.004f, 0.12f), Palette.Paper);
        Box(desk, V(x - 0.01f, DeskHeight + 0.006f, z - 0.24f), V(0.15f, 0.003f, 0.11f), Palette.OffWhite);
    }

    /// <summary>An office chair facing local +x.</summary>
    public static SceneNode Chair(SceneNode parent, Vector3 foot, float yaw, Material? fabric = null)
    {
        var chair = Node(parent, "Chair", foot, yaw);
        var cloth = fabric ?? Palette.ChairFabric;
        Box(chair, V(0, 0.02f, 0), V(0.34f, 0.025f, 0.05f), Palette.Black);
        Box(chair, V(0, 0.02f, 0), V(0.05f, 0.025f, 0.34f), Palette.Black);
        Shape(chair, ShapeKind.Cylinder, V(0, 0.14f, 0), V(0.04f, 0.22f, 0.04f), Palette.Metal);
        Box(chair, V(0, 0.28f, 0), V(0.34f, 0.05f, 0.34f), cloth);
        Box(chair, V(-0.16f, 0.45f, 0), V(0.05f, 0.28f, 0.32f), cloth);
        return chair;
    }

    /// <summary>A plain chair (cafeteria) facing local +x.</summary>
    public static SceneNode SimpleChair(SceneNode parent, Vector3 foot, float yaw, Material seat)
    {
        var chair = Node(parent, "Chair", foot, yaw);
        Box(chair, V(0, 0.26f, 0), V(0.3f, 0.03f, 0.3f), seat);
        Box(chair, V(-0.14f, 0.42f, 0), V(0.025f, 0.3f, 0.28f), seat);
        foreach (var (x, z) in new[] { (-0.13f, -0.13f), (0.13f, -0.13f), (-0.13f, 0.13f), (0.13f, 0.13f) })
        {
            Box(chair, V(x, 0.125f, z), V(0.025f, 0.25f, 0.025f), Palette.Metal);
        }
        return chair;
    }

    /// <summary>A potted plant.</summary>
    public static void Plant(SceneNode parent, Vector3 foot, float scale = 1f)
    {
        var plant = Node(parent, "Plant", foot);
        Shape(plant, ShapeKind.Cylinder, V(0, 0.11f * scale, 0), V(0.2f, 0.22f, 0.2f) * scale, Palette.Pot);
        Shape(plant, ShapeKind.Sphere, V(0, 0.42f * scale, 0), V(0.34f, 0.42f, 0.34f) * scale, Palette.Plant);
        Shape(plant, ShapeKind.Sphere, V(0.06f, 0.62f * scale, 0.03f), V(0.22f, 0.26f, 0.22f) * scale, Palette.Plant);
    }

    /// <summary>A standing lamp with a glowing shade and the warm light it gives.</summary>
    public static void FloorLamp(SceneNode parent, Vector3 foot)
    {
        var lamp = Node(parent, "FloorLamp", foot);
        Shape(lamp, ShapeKind.Cylinder, V(0, 0.01f, 0), V(0.22f, 0.02f, 0.22f), Palette.Black);
        Shape(lamp, ShapeKind.Cylinder, V(0, 0.5f, 0), V(0.025f, 1.0f, 0.025f), Palette.Brass);
        Shape(lamp, ShapeKind.Cylinder, V(0, 1.05f, 0), V(0.3f, 0.22f, 0.3f), Palette.LampShade);
        Node(lamp, "Light", V(0, 0.95f, 0)).Add(new PointLight(Color.Hex(0xffc888), 0.55f, 2.0f));
    }

    /// <summary>An open bookcase against a wall, its front facing local -z: dark wood, three shelves of books.</summary>
    public static void Bookcase(SceneNode parent, string name, Vector3 foot, float width, float height)
    {
        var node = Node(parent, name, foot);
        const float CaseDepth = 0.3f, BoardThickness = 0.025f;
        var wood = Palette.DarkWood;
        Box(node, V(0, height / 2, CaseDepth / 2 - 0.01f), V(width, height, 0.02f), wood);
        Box(node, V(-width / 2 + BoardThickness / 2, height / 2, 0), V(BoardThickness, height, CaseDepth), wood);
        Box(node, V(width / 2 - BoardThickness / 2, height / 2, 0), V(BoardThickness, height, CaseDepth), wood);
        Box(node, V(0, height - BoardThickness / 2, 0), V(width + 0.02f, BoardThickness, CaseDepth + 0.01f), wood);
        Box(node, V(0, 0.04f, -0.005f), V(width - 2 * BoardThickness, 0.08f, CaseDepth - 0.01f), wood);
        float inner = width - 2 * BoardThickness - 0.02f;
        float step = (height - 0.08f - BoardThickness) / 3f;
        for (int shelf = 0; shelf < 3; shelf++)
        {
            float y = 0.08f + shelf * step;
            if (shelf > 0)
            {
                Box(node, V(0, y - BoardThickness / 2, -0.005f), V(width - 2 * BoardThickness, BoardThickness, CaseDepth - 0.02f), wood);
            }
            Books(node, V(-inner / 2, y, 0.01f), inner * (shelf == 1 ? 0.7f : 0.95f), step - 0.06f, shelf);
        }
        Collider(node, V(0, height / 2, 0), V(width, height, CaseDepth));
    }

    /// <summary>Books side by side along local +x from a start, spines facing local -z, of varied heights and colours.</summary>
    static void Books(SceneNode node, Vector3 start, float length, float tallest, int seed)
    {
        Material[] colours = [Palette.BookRed, Palette.BookNavy, Palette.BookGreen, Palette.BookTan, Palette.Charcoal, Palette.OffWhite];
        float x = 0f;
        for (int i = 0; x < length - 0.03f; i++)
        {
            int k = (i * 7 + seed * 3) % 11;
            float thick = 0.022f + (k % 4) * 0.008f;
            float h = tallest * (0.72f + (k % 5) * 0.07f);
            Box(node, start + V(x + thick / 2, h / 2, 0), V(thick - 0.002f, h, 0.2f), colours[(i + seed) % colours.Length]);
            x += thick;
        }
    }

    /// <summary>A row of binders standing on a shelf board, spines facing local -z.</summary>
    public static void Binders(SceneNode node, Vector3 start, int count, float height)
    {
        Material[] colours = [Palette.Blue, Palette.White, Palette.Charcoal, Palette.Red, Palette.OffWhite];
        for (int i = 0; i < count; i++)
        {
            Box(node, start + V(i * 0.045f, height / 2, 0), V(0.04f, height, 0.22f), colours[i % colours.Length]);
        }
    }
}

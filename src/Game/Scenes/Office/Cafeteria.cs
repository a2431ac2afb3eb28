using System.Numerics;
using Overtime.Engine;
using static Overtime.Game.Scenes.Office.Kit;

namespace Overtime.Game.Scenes.Office;

/// <summary>Local rotations of the cafeteria table's leaves: each leaf's node sits on its hinge.</summary>
public static class TableLeafPoses
{
    /// <summary>Raised: the leaf lies level with the table top.</summary>
    public static readonly Vector3 Up = Vector3.Zero;

    /// <summary>Lowered, hanging under the north end (left, seen from the cafeteria's west side).</summary>
    public static readonly Vector3 LeftDown = new(90f, 0f, 0f);

    /// <summary>Lowered, hanging under the south end.</summary>
    public static readonly Vector3 RightDown = new(-90f, 0f, 0f);
}

/// <summary>The cafeteria: the vending machine, the table with its drop leaves, the poster, the ladder and the rope.</summary>
static class Cafeteria
{
    // Deeper than the fruit: the machine's glow and the cafeteria's lamps wash pale ones out (orange to yellow, peach to white).
    static readonly (string Label, Material Can)[] drinks =
    [
        ("りんご", new(Color.Hex(0xd8262a))),
        ("みかん", new(Color.Hex(0xd85400))),
        ("ぶどう", new(Color.Hex(0x6a2c8a))),
        ("もも", new(Color.Hex(0xe06478))),
        ("なし", new(Color.Hex(0x7ea23a))),
    ];

    public static void Build(SceneNode world, bool postClear)
    {
        var room = world.AddChild("Cafeteria");
        VendingMachine(room, postClear);
        Table(room, postClear);
        var poster = Node(room, "Poster", V(-0.406f, 1.0f, 3.98f), yaw: 90f);
        Box(poster, V(0, 0, 0.003f), V(0.38f, 0.5f, 0.006f), Palette.Paper);
        // Reaches 1 cm past the paper on each side, 0.4 by 0.52 around 0.38 by 0.5.
        Collider(poster, V(0, 0, 0.003f), V(0.4f, 0.52f, 0.02f));
        if (!postClear)
        {
            Ladder(room);
        }
        Shell.Window(room, "WindowNorthWest", V(-3.0f, 1.3f, 4.845f), 0f, 0.8f, 0.9f);
        Shell.Window(room, "WindowNorthEast", V(-1.0f, 1.3f, 4.845f), 0f, 0.9f, 0.9f);
        Furniture.Plant(room, V(-3.3f, 0, 4.6f));
        var bench = Node(room, "Bench", V(-3.28f, 0, 2.6f));
        Box(bench, V(0, 0.22f, 0), V(0.4f, 0.06f, 1.2f), Palette.SofaFabric);
        Box(bench, V(-0.17f, 0.42f, 0), V(0.06f, 0.34f, 1.2f), Palette.SofaFabric);
        Box(bench, V(0, 0.1f, 0), V(0.36f, 0.2f, 1.1f), Palette.Charcoal);
        Collider(bench, V(0, 0.3f, 0), V(0.4f, 0.6f, 1.2f));
    }

    static void VendingMachine(SceneNode room, bool postClear)
    {
        var machine = Node(room, "VendingMachine", V(-2.1f, 0, 4.72f));
        Box(machine, V(0, 0.03f, 0), V(0.66f, 0.06f, 0.3f), Palette.Black);
        Box(machine, V(0, 0.785f, 0), V(0.7f, 1.45f, 0.36f), Palette.VendingRed);
        Shape(machine, ShapeKind.Quad, V(0, 1.25f, -0.181f), V(0.62f, 0.34f, 0), Palette.VendingGlow);
        for (int i = 0; i < drinks.Length; i++)
        {
            float x = -0.26f + 0.105f * i;
            Shape(machine, ShapeKind.Cylinder, V(x, 1.16f, -0.19f), V(0.055f, 0.1f, 0.055f), drinks[i].Can);
            Shape(machine, ShapeKind.Cylinder, V(x, 1.32f, -0.19f), V(0.055f, 0.1f, 0.055f), drinks[(i + 2) % drinks.Length].Can);
        }
        Box(machine, V(0, 0.95f, -0.182f), V(0.64f, 0.16f, 0.004f), Palette.Charcoal);
        Box(machine, V(0, 0.27f, -0.182f), V(0.42f, 0.15f, 0.006f), Palette.Black);
        Label(Node(machine, "Brand", V(0, 1.47f, -0.182f)), "つめた～い ドリンク", 0.045f, Color.White, bold: true);
        Collider(machine, V(0, 0.76f, 0), V(0.7f, 1.52f, 0.36f));
        var glow = Node(room, "VendingGlow", V(-2.1f, 1.2f, 4.2f));
        glow.Add(new PointLight(Color.Hex(0xdfe8ff), 0.7f, 2.2f));

        for (int i = 0; i < drinks.Length; i++)
        {
            var button = Key(machine, $"Drink{i + 1}", V(-0.26f + 0.105f * i, 1.02f, -0.194f), new Vector2(0.095f, 0.05f), drinks[i].Label, Palette.LitKey, Color.Hex(0x202020));
            button.Get<WorldText>()!.LineHeight = 0.024f;
            Shape(machine, ShapeKind.Quad, V(-0.26f + 0.105f * i, 0.98f, -0.185f), V(0.03f, 0.012f, 0), Palette.GreenLamp);
        }
        var slot = Node(machine, "CoinVender", V(0.25f, 0.93f, -0.186f));
        Box(slot, V(0, 0, 0.003f), V(0.07f, 0.12f, 0.006f), Palette.Metal);
        Box(slot, V(0, 0.02f, -0.001f), V(0.008f, 0.05f, 0.002f), Palette.Black);
        Label(Node(slot, "Text", V(0, -0.04f, -0.002f)), "硬貨", 0.016f, Palette.Black.Albedo, bold: true);
        Collider(slot, V(0, 0, 0.0f), V(0.08f, 0.13f, 0.02f));

        if (!postClear)
        {
            // Shown once the coin is in: upright, edge first, it rests inside the machine behind the slot and is seen
            // only going in. Its light is read where it rests, in the dark inside, so it shines a little of itself
            // to stay a silver coin on its way.
            var inserted = Node(slot, "CoinInSlot", V(0, 0.02f, 0.03f), roll: 90f);
            var coin = Palette.Silver with { Emissive = Color.Hex(0x7c8084) };
            Shape(inserted, ShapeKind.Cylinder, Vector3.Zero, V(0.024f, 0.003f, 0.024f), coin);
            Hidden(inserted);

            var spot = Node(room, "Coin", V(-2.1f, 0, 4.46f));
            Box(spot, V(0, 0.003f, 0), V(0.56f, 0.006f, 0.14f), new Material(Color.Hex(0x141414)));
            Collider(spot, V(0, 0.025f, 0), V(0.56f, 0.05f, 0.16f));
        }
    }

    /// <summary>The drop-leaf table: each leaf's node sits on its hinge, so its local rotation swings it.</summary>
    static void Table(SceneNode room, bool postClear)
    {
        // The top spans 0.42 to 0.45 in height, and the legs, the hinges and the rope's node are
        // all set from those two figures.
        var table = Node(room, "CafeTable", V(-1.15f, 0, 3.45f));
        Box(table, V(0, 0.435f, 0), V(0.5f, 0.03f, 1.3f), Palette.DeskWood);
        foreach (var (x, z) in new[] { (-0.2f, -0.55f), (0.2f, -0.55f), (-0.2f, 0.55f), (0.2f, 0.55f) })
        {
            Box(table, V(x, 0.21f, z), V(0.035f, 0.42f, 0.035f), Palette.Metal);
        }
        Collider(table, V(0, 0.435f, 0), V(0.5f, 0.03f, 1.3f));

        // The hinge is 1 cm beyond the table's end at 0.65, and the leaf extends outward from it.
        // Raised, its upper face is at 0.425 + 0.025 = 0.45, level with the top; lowered, it hangs
        // down to 0.125, clear of the floor.
        var left = Node(table, "TableLeafL", V(0, 0.425f, 0.66f));
        Box(left, V(0, 0.0125f, 0.15f), V(0.5f, 0.025f, 0.3f), Palette.DeskWood);
        Collider(left, V(0, 0.0125f, 0.15f), V(0.5f, 0.03f, 0.3f));
        left.LocalEulerAngles = TableLeafPoses.LeftDown;
        Moving(left);
        // Mirrors the other leaf: it extends along -z, which is why its lowered angle has the
        // opposite sign. With +90 it would swing upward.
        var right = Node(table, "TableLeafR", V(0, 0.425f, -0.66f));
        Box(right, V(0, 0.0125f, -0.15f), V(0.5f, 0.025f, 0.3f), Palette.DeskWood);
        Collider(right, V(0, 0.0125f, -0.15f), V(0.5f, 0.03f, 0.3f));
        right.LocalEulerAngles = TableLeafPoses.RightDown;
        Moving(right);

        Furniture.SimpleChair(room, V(-0.7f, 0, 3.1f), 180f, Palette.ChairFabric);
        Furniture.SimpleChair(room, V(-0.7f, 0, 3.8f), 180f, Palette.ChairFabric);

        if (!postClear)
        {
            // A coil of rope: loops of a thick cord heaped a little askew, the free end trailing off the table.
            var rope = Node(room, "Rope", V(-1.15f, 0.45f, 3.15f));
            // The loops' centres rise by 13 to 15 mm while the cord is about 18 mm thick, so they
            // sink into one another and the heap shows no gaps.
            Shape(rope, ShapeKind.Torus, V(0, 0.009f, 0), V(0.2f, 0.018f, 0.19f), Palette.Rope);
            Shape(rope, ShapeKind.Torus, V(0.006f, 0.024f, 0.004f), V(0.185f, 0.018f, 0.18f), Palette.RopeShade);
            // Tilted through a node of its own, as the shape call here passes no rotation.
            Shape(Node(rope, "Loop", V(-0.004f, 0.037f, -0.003f), roll: 4f), ShapeKind.Torus, Vector3.Zero, V(0.19f, 0.018f, 0.175f), Palette.Rope);
            Shape(rope, ShapeKind.Torus, V(0.002f, 0.05f, 0.002f), V(0.17f, 0.017f, 0.165f), Palette.RopeShade);
            Shape(Node(rope, "End", V(0.13f, 0.009f, 0.05f), yaw: 70f), ShapeKind.Cylinder, V(0, 0, 0), V(0.017f, 0.017f, 0.12f), Palette.Rope);
            Collider(rope, V(0.02f, 0.03f, 0), V(0.26f, 0.06f, 0.22f));
            Moving(rope);
        }
    }

    static void Ladder(SceneNode room)
    {
        // The pitch tips the top towards the wall the poster hangs on: 0.9 long at 15 degrees
        // reaches about 0.23 sideways, from x -0.66 to -0.43, just short of the poster's -0.406.
        var ladder = Node(room, "Ladder", V(-0.66f, 0, 2.3f), yaw: 90f, pitch: 15f);
        Box(ladder, V(-0.14f, 0.45f, 0), V(0.03f, 0.9f, 0.03f), Palette.Metal);
        Box(ladder, V(0.14f, 0.45f, 0), V(0.03f, 0.9f, 0.03f), Palette.Metal);
        foreach (var y in new[] { 0.15f, 0.35f, 0.55f, 0.75f })
        {
            Box(ladder, V(0, y, 0), V(0.28f, 0.025f, 0.03f), Palette.Metal);
        }
        Collider(ladder, V(0, 0.45f, 0), V(0.34f, 0.9f, 0.06f));
        Moving(ladder);
    }
}

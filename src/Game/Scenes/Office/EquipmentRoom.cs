using System.Numerics;
using Overtime.Engine;
using static Overtime.Game.Scenes.Office.Kit;

namespace Overtime.Game.Scenes.Office;

/// <summary>The equipment room: storage with the toolbox on it, the washing machine and the low wall to the kitchenette.</summary>
static class EquipmentRoom
{
    /// <summary>
    /// Height of the plaster alone; the metal cap in LowWall adds another 0.12, so the wall really
    /// ends at 1.57.
    /// </summary>
    public const float WallTop = 1.45f;

    public static void Build(SceneNode world, bool postClear)
    {
        var room = world.AddChild("EquipmentRoom");
        Storage(room, postClear);
        ToolBox(room, postClear);
        WashingMachine(room, postClear);
        LowWall(room);
        Rack(room);
        if (!postClear)
        {
            // As its item picture: a black search coil ringed in yellow, a steel shaft, a blue control box with a green
            // screen and a red lamp, a black grip and arm cuff. It hangs on a peg on the low wall by the doorway, its
            // coil flat against the wall: seen whole from viewpoint 14, out of sight from the doorway itself.
            var detector = Node(room, "MetalDetector", V(-2.385f, 0.6f, -2.65f), yaw: 90f);
            var coil = Node(detector, "Coil", V(0, 0, 0.012f), pitch: 90f);
            Shape(coil, ShapeKind.Cylinder, Vector3.Zero, V(0.17f, 0.024f, 0.17f), Palette.Black);
            Shape(coil, ShapeKind.Torus, V(0, -0.013f, 0), V(0.15f, 0.008f, 0.15f), Palette.Yellow);
            Shape(detector, ShapeKind.Cylinder, V(0, 0.38f, 0), V(0.024f, 0.62f, 0.024f), Palette.Metal);
            Box(detector, V(0, 0.5f, -0.025f), V(0.06f, 0.09f, 0.05f), Palette.Blue);
            Box(detector, V(0, 0.505f, -0.051f), V(0.04f, 0.045f, 0.002f), Palette.LcdGreen);
            Shape(detector, ShapeKind.Sphere, V(0.018f, 0.537f, -0.051f), V(0.012f, 0.012f, 0.004f), Palette.RedLamp);
            Box(detector, V(0, 0.64f, 0), V(0.035f, 0.1f, 0.035f), Palette.Black);
            Box(detector, V(0, 0.71f, 0.005f), V(0.06f, 0.04f, 0.05f), Palette.Black);
            Box(detector, V(0, 0.745f, 0.03f), V(0.02f, 0.02f, 0.04f), Palette.Charcoal);
            Collider(detector, V(0, 0.33f, -0.01f), V(0.18f, 0.86f, 0.08f));
            Moving(detector);
        }
        var bucket = Node(room, "Bucket", V(-4.45f, 0, -2.45f));
        Shape(bucket, ShapeKind.Cylinder, V(0, 0.11f, 0), V(0.22f, 0.22f, 0.22f), Palette.Blue);
        var mop = Node(room, "Mop", V(-4.6f, 0, -2.2f), roll: 10f);
        Shape(mop, ShapeKind.Cylinder, V(0, 0.6f, 0), V(0.025f, 1.2f, 0.025f), Palette.Metal);
        Box(mop, V(0, 0.04f, 0), V(0.3f, 0.06f, 0.08f), Palette.OffWhite);
    }

    static void Storage(SceneNode room, bool postClear)
    {
        var storage = Node(room, "Storage01", V(-2.775f, 0, -4.925f), yaw: 180f);
        Box(storage, V(0, 0.325f, 0), V(0.75f, 0.45f, 0.45f), Palette.SteelGrey);
        Box(storage, V(0, 0.325f, -0.226f), V(0.005f, 0.43f, 0.004f), Palette.Charcoal);
        Box(storage, V(-0.05f, 0.4f, -0.23f), V(0.015f, 0.08f, 0.01f), Palette.Metal);
        Box(storage, V(0.05f, 0.4f, -0.23f), V(0.015f, 0.08f, 0.01f), Palette.Metal);
        foreach (var (x, z) in new[] { (-0.35f, -0.2f), (0.35f, -0.2f), (-0.35f, 0.2f), (0.35f, 0.2f) })
        {
            Box(storage, V(x, 0.05f, z), V(0.03f, 0.1f, 0.03f), Palette.Charcoal);
        }
        Collider(storage, V(0, 0.325f, 0), V(0.75f, 0.45f, 0.45f));

        if (!postClear)
        {
            // Under the storage's front edge: only reached with the umbrella. Its tag peeks out, tipped up on the
            // bow's ring, so that from the doorway the floor shows a key rather than a sliver.
            var key = Node(room, "CKey", V(-2.6f, 0, -4.65f), yaw: 160f);
            KeyWithTag.Build(Node(key, "Lying", V(0, 0.004f, -0.01f), pitch: 72f), Palette.Silver, Palette.TagOrange, "カフェ", 1.3f);
            Collider(key, V(0.01f, 0.01f, 0), V(0.14f, 0.02f, 0.08f));
            Moving(key);
        }
    }

    /// <summary>
    /// The toolbox on the storage: an open-topped shell of colliders, so the scraper inside is reached once the lid is
    /// off; its floor and the scraper are not drawn while the lid is on.
    /// </summary>
    static void ToolBox(SceneNode room, bool postClear)
    {
        var box = Node(room, "ToolBox", V(-2.8f, 0.55f, -4.835f), yaw: 180f);
        var red = new Material(Color.Hex(0xb8322a)) { Texture = "metal_painted" };
        void Wall(Vector3 at, Vector3 size, Vector3 colliderAt, Vector3 colliderSize)
        {
            Box(box, at, size, red);
            Collider(box, colliderAt, colliderSize);
        }
        Wall(V(0, 0.01f, 0), V(0.4f, 0.02f, 0.23f), V(0, 0.01f, 0), V(0.4f, 0.02f, 0.23f));
        Wall(V(0, 0.1f, -0.109f), V(0.4f, 0.2f, 0.012f), V(0, 0.11f, -0.11f), V(0.4f, 0.22f, 0.02f));
        Wall(V(0, 0.1f, 0.109f), V(0.4f, 0.2f, 0.012f), V(0, 0.1f, 0.11f), V(0.4f, 0.2f, 0.02f));
        Wall(V(-0.194f, 0.1f, 0), V(0.012f, 0.2f, 0.23f), V(-0.195f, 0.1f, 0), V(0.02f, 0.2f, 0.23f));
        Wall(V(0.194f, 0.1f, 0), V(0.012f, 0.2f, 0.23f), V(0.195f, 0.1f, 0), V(0.02f, 0.2f, 0.23f));
        var floor = Node(box, "ToolBoxInside", Vector3.Zero);
        Box(floor, V(0, 0.02f, 0), V(0.37f, 0.004f, 0.2f), Palette.Charcoal);

        var lid = Node(box, "Uwabuta", V(0, 0.2f, 0));
        Box(lid, V(0, 0.0125f, 0), V(0.41f, 0.025f, 0.24f), red);
        Moving(lid);
        var shut = new Enclosure(lid).Holds(floor);
        var handle = Node(box, "Totte", V(0, 0.225f, 0));
        Box(handle, V(0, 0.05f, 0), V(0.22f, 0.018f, 0.022f), Palette.Black);
        Box(handle, V(-0.1f, 0.025f, 0), V(0.018f, 0.05f, 0.018f), Palette.Black);
        Box(handle, V(0.1f, 0.025f, 0), V(0.018f, 0.05f, 0.018f), Palette.Black);
        Moving(handle);
        var latch = Node(box, "Humei", V(0.155f, 0.19f, -0.118f));
        Box(latch, Vector3.Zero, V(0.04f, 0.05f, 0.008f), Palette.Metal);
        Moving(latch);

        string[] dials = ["1stDigitToolBox", "2ndDigitToolBox", "3rdDigitToolBox", "4thDigitToolBox"];
        for (int i = 0; i < dials.Length; i++)
        {
            Key(box, dials[i], V(-0.12f + 0.06f * i, 0.075f, -0.129f), new Vector2(0.05f, 0.06f), "0", Palette.DialFace, Color.Hex(0x202020));
        }
        Key(box, "ToolBoxKey", V(0.13f, 0.075f, -0.129f), new Vector2(0.06f, 0.05f), "OK", Palette.Charcoal, Color.White);

        if (!postClear)
        {
            // A bright steel blade on a red grip with dark ribs, as in its item picture.
            var scraper = Node(box, "Kote", V(0.02f, 0.024f, 0.04f), yaw: 15f);
            Box(scraper, V(-0.095f, 0.003f, 0), V(0.085f, 0.004f, 0.075f), Palette.Silver);
            Box(scraper, V(-0.045f, 0.006f, 0), V(0.03f, 0.008f, 0.016f), Palette.Metal);
            Shape(Node(scraper, "Grip", V(0.045f, 0.014f, 0), roll: 90f), ShapeKind.Cylinder, Vector3.Zero, V(0.028f, 0.15f, 0.028f), Palette.Red);
            foreach (var x in new[] { 0.02f, 0.045f, 0.07f })
            {
                Shape(Node(scraper, "Rib", V(x, 0.014f, 0), roll: 90f), ShapeKind.Cylinder, Vector3.Zero, V(0.031f, 0.006f, 0.031f), Palette.BookRed);
            }
            Shape(Node(scraper, "Ferrule", V(-0.032f, 0.014f, 0), roll: 90f), ShapeKind.Cylinder, Vector3.Zero, V(0.03f, 0.012f, 0.03f), Palette.Metal);
            Collider(scraper, V(-0.02f, 0.015f, 0), V(0.28f, 0.04f, 0.08f));
            Moving(scraper);
            shut.Holds(scraper);
        }
    }

    static void WashingMachine(SceneNode room, bool postClear)
    {
        var washer = Node(room, "WashingMachine", V(-4.4f, 0, -4.85f), yaw: 180f);
        Box(washer, V(0, 0.36f, 0), V(0.55f, 0.72f, 0.55f), Palette.White);
        Shape(washer, ShapeKind.Sphere, V(0, 0.38f, -0.276f), V(0.32f, 0.32f, 0.02f), Palette.Charcoal);
        Shape(washer, ShapeKind.Sphere, V(0, 0.38f, -0.285f), V(0.24f, 0.24f, 0.01f), Palette.Glass);
        Box(washer, V(0, 0.66f, -0.25f), V(0.5f, 0.08f, 0.05f), Palette.OffWhite);
        Collider(washer, V(0, 0.36f, 0), V(0.55f, 0.72f, 0.55f));
        if (!postClear)
        {
            var towel = Node(room, "Towel", V(-4.4f, 0.72f, -4.72f));
            TowelLook.Folded(towel);
            Collider(towel, V(0, 0.045f, 0), V(0.36f, 0.1f, 0.22f));
            Moving(towel);
        }
    }

    /// <summary>The wall to the kitchenette, which stops short of the ceiling; the ladder leans on it once set.</summary>
    static void LowWall(SceneNode room)
    {
        Block(room, "ERoomWall", V(-2.3f, WallTop / 2, -3.6f), V(Shell.Thickness, WallTop, 3.2f), Palette.Plaster);
        Block(room, "ERoomWallAbove", V(-2.3f, WallTop + 0.06f, -3.6f), V(0.16f, 0.12f, 3.2f), Palette.Metal);

        // Stands ready in its leaning place. At 14 degrees its 1.56 length reaches 0.38 sideways
        // and 1.51 up, so the top meets the metal cap's side at x -2.38, between 1.45 and 1.57. A
        // change to WallTop needs a new pose here.
        var ladder = Node(room, "LadderInERoom", V(-2.75f, 0, -3.91f), yaw: 90f, pitch: 14f);
        Box(ladder, V(-0.15f, 0.78f, 0), V(0.035f, 1.56f, 0.035f), Palette.Metal);
        Box(ladder, V(0.15f, 0.78f, 0), V(0.035f, 1.56f, 0.035f), Palette.Metal);
        // Gives six rungs, from 0.2 to 1.45. The limit lies well away from a rung height, so float
        // rounding in the sum cannot add or drop one.
        for (float y = 0.2f; y < 1.5f; y += 0.25f)
        {
            Box(ladder, V(0, y, 0), V(0.3f, 0.025f, 0.035f), Palette.Metal);
        }
        Collider(ladder, V(0, 0.78f, 0), V(0.36f, 1.56f, 0.07f));
        Hidden(ladder);
    }

    static void Rack(SceneNode room)
    {
        var rack = Node(room, "Rack", V(-4.47f, 0, -3.0f));
        foreach (var y in new[] { 0.05f, 0.45f, 0.85f, 1.25f })
        {
            Box(rack, V(0, y, 0), V(0.35f, 0.02f, 0.8f), Palette.Metal);
        }
        foreach (var (x, z) in new[] { (-0.16f, -0.39f), (0.16f, -0.39f), (-0.16f, 0.39f), (0.16f, 0.39f) })
        {
            Box(rack, V(x, 0.65f, z), V(0.025f, 1.3f, 0.025f), Palette.Metal);
        }
        // The cardboard boxes rest on shelf tops: 0.2 - 0.14 = 0.06 and 0.58 - 0.12 = 0.46, each 1
        // cm above its shelf's centre.
        Box(rack, V(0, 0.2f, -0.2f), V(0.3f, 0.28f, 0.3f), Palette.Cardboard);
        Box(rack, V(0, 0.58f, 0.15f), V(0.28f, 0.24f, 0.35f), Palette.Cardboard);
        Box(rack, V(0, 0.97f, -0.1f), V(0.25f, 0.2f, 0.25f), Palette.White);
        // One block around the whole rack, goods included, unlike the cabinet by the copier, whose
        // boards collide one by one.
        Collider(rack, V(0, 0.65f, 0), V(0.35f, 1.3f, 0.8f));
    }
}

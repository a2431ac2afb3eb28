using System.Numerics;
using Overtime.Engine;
using static Overtime.Game.Scenes.Office.Kit;

namespace Overtime.Game.Scenes.Office;

/// <summary>The president's office: desk and laptop, coffee table and sofa, the bird cage, the safe, the remote and the painting.</summary>
static class PresidentOffice
{
    /// <summary>How far the cage's door stands open, turned about its hinge: out towards the room and round to the side away from the padlock.</summary>
    public const float CageDoorOpenYaw = -120f;

    public static void Build(SceneNode world, bool postClear)
    {
        var room = world.AddChild("PresidentOffice");
        DeskAndLaptop(room);
        Lounge(room, postClear);
        BirdCage(room);
        Safe.Build(room, postClear);
        Remote.Build(room);
        Painting(room);
        Surveillance(room, postClear);
        Shell.Window(room, "WindowSouth", V(0.6f, 1.3f, -4.745f), 180f, 1.8f, 1.1f);
        Shell.Window(room, "WindowSouthEast", V(3.9f, 1.35f, -4.745f), 180f, 0.8f, 0.9f);
        Furniture.Plant(room, V(-0.3f, 0, -4.5f), 1.2f);
        Furniture.FloorLamp(room, V(1.02f, 0, -4.55f));
        Furniture.Bookcase(room, "Bookcase", V(2.2f, 0, -2.2f), 1.0f, 1.0f);
    }

    static void DeskAndLaptop(SceneNode room)
    {
        var desk = Furniture.Desk(room, "PresidentDesk", V(2.78f, 0, -3.5f), 180f, depth: 0.6f, width: 0.95f, top: Palette.DarkWood);
        Box(desk, V(0.1f, 0.502f, 0.3f), V(0.2f, 0.004f, 0.15f), Palette.Paper);
        Shape(desk, ShapeKind.Cylinder, V(0.15f, 0.53f, -0.35f), V(0.06f, 0.06f, 0.06f), Palette.White);
        var chair = Furniture.Chair(room, V(3.45f, 0, -3.5f), 180f, Palette.Black);
        Box(chair, V(-0.17f, 0.62f, 0), V(0.05f, 0.18f, 0.32f), Palette.Black);

        // The laptop faces its user in the east; its screen stands upright so that the lock's controls sit in front of it.
        var laptop = Node(room, "Laptop", V(2.81f, Furniture.DeskHeight, -3.49f), yaw: -90f);
        Box(laptop, V(0, 0.0075f, 0), V(0.3f, 0.015f, 0.2f), Palette.Charcoal);
        Shape(laptop, ShapeKind.Quad, V(0, 0.0155f, -0.02f), V(0.26f, 0.12f, 0), Palette.Black);
        Box(laptop, V(0, 0.115f, 0.106f), V(0.3f, 0.2f, 0.012f), Palette.Charcoal);
        Collider(laptop, V(0, 0.01f, 0), V(0.3f, 0.02f, 0.2f));
        Collider(laptop, V(0, 0.115f, 0.115f), V(0.3f, 0.2f, 0.03f));

        var lockScreen = Node(laptop, "PCLock", V(0, 0.115f, 0.099f));
        Shape(lockScreen, ShapeKind.Quad, Vector3.Zero, V(0.28f, 0.18f, 0), Palette.Screen);
        Label(Node(lockScreen, "Title", V(0, 0.062f, -0.001f)), "パスワード", 0.028f, Color.White, bold: true);
        string[] dials = ["1stDigitLaptop", "2ndDigitLaptop", "3rdDigitLaptop", "4thDigitLaptop"];
        for (int i = 0; i < dials.Length; i++)
        {
            Key(lockScreen, dials[i], V(-0.075f + 0.05f * i, 0.01f, -0.014f), new Vector2(0.04f, 0.05f), "0", Palette.DialFace, Color.Hex(0x202020));
        }
        Key(lockScreen, "LaptopKey", V(0, -0.055f, -0.014f), new Vector2(0.09f, 0.035f), "OK", Palette.KeyFace, Color.Hex(0x202020));
        Moving(lockScreen);

        var photo = Node(laptop, "BirdPhoto", V(0, 0.115f, 0.098f));
        Shape(photo, ShapeKind.Quad, Vector3.Zero, V(0.28f, 0.18f, 0), new Material(Color.Hex(0xf4f4f0)) { Emissive = Color.Hex(0x505050) });
        Collider(photo, V(0, 0, -0.004f), V(0.28f, 0.18f, 0.008f));
        Hidden(photo);
        var glow = Node(laptop, "Glow", V(0, 0.2f, -0.3f));
        glow.Add(new PointLight(Color.Hex(0x8fb4ff), 0.35f, 1.2f));
    }

    static void Lounge(SceneNode room, bool postClear)
    {
        var table = Node(room, "Table", V(1.75f, 0, -3.6f));
        Box(table, V(0, 0.345f, 0), V(0.7f, 0.03f, 0.45f), Palette.DarkWood);
        Box(table, V(0, 0.15f, 0), V(0.6f, 0.02f, 0.36f), Palette.DarkWood);
        foreach (var (x, z) in new[] { (-0.31f, -0.19f), (0.31f, -0.19f), (-0.31f, 0.19f), (0.31f, 0.19f) })
        {
            Box(table, V(x, 0.165f, z), V(0.03f, 0.33f, 0.03f), Palette.Black);
        }
        Collider(table, V(0, 0.18f, 0), V(0.7f, 0.36f, 0.45f));
        if (!postClear)
        {
            // The item picture's pair: a fluted biscuit with a jam drop, half over a chocolate-dipped round.
            var cookie = Node(room, "Cockie", V(1.67f, 0.36f, -3.56f));
            Shape(cookie, ShapeKind.Cylinder, V(0.07f, 0.008f, -0.045f), V(0.11f, 0.016f, 0.11f), Palette.Chocolate);
            Shape(cookie, ShapeKind.Cylinder, V(0.1f, 0.0085f, -0.065f), V(0.05f, 0.017f, 0.05f), Palette.Biscuit);
            Biscuit(cookie, V(-0.015f, 0.02f, 0.015f), 0.13f);
            Collider(cookie, V(0.03f, 0.02f, -0.02f), V(0.2f, 0.05f, 0.19f));
            Moving(cookie);
        }

        var sofa = Node(room, "Sofa", V(1.75f, 0, -4.5f));
        Box(sofa, V(0, 0.14f, 0.02f), V(1.1f, 0.2f, 0.45f), Palette.SofaFabric);
        Box(sofa, V(0, 0.27f, 0.04f), V(0.98f, 0.06f, 0.4f), Palette.SofaFabric);
        Box(sofa, V(0, 0.42f, -0.17f), V(1.1f, 0.36f, 0.12f), Palette.SofaFabric);
        Box(sofa, V(-0.55f, 0.3f, 0.02f), V(0.12f, 0.28f, 0.45f), Palette.SofaFabric);
        Box(sofa, V(0.55f, 0.3f, 0.02f), V(0.12f, 0.28f, 0.45f), Palette.SofaFabric);
        Collider(sofa, V(0, 0.3f, 0), V(1.22f, 0.6f, 0.48f));
    }

    /// <summary>The cage on its stand with the parrot inside and the padlock on the side facing the room.</summary>
    static void BirdCage(SceneNode room)
    {
        var stand = Node(room, "CageStand", V(3.17f, 0, -4.35f));
        Shape(stand, ShapeKind.Cylinder, V(0, 0.01f, 0), V(0.3f, 0.02f, 0.3f), Palette.Brass);
        Shape(stand, ShapeKind.Cylinder, V(0, 0.18f, 0), V(0.04f, 0.36f, 0.04f), Palette.Brass);

        var cage = Node(room, "BirdCage", V(3.17f, 0.36f, -4.35f));
        Shape(cage, ShapeKind.Cylinder, V(0, 0.015f, 0), V(0.38f, 0.03f, 0.38f), Palette.Brass);
        Shape(cage, ShapeKind.Cylinder, V(0, 0.245f, 0), V(0.36f, 0.43f, 0.36f), new Material(Color.Hex(0xc9a13b, 40)));
        // Half a bar's step off the close-up's line of sight, so that no bar crosses the parrot's face. The bars are
        // thinner than a texel of the baked light, so they take the live light instead.
        var bars = Node(cage, "Bars", Vector3.Zero);
        for (int i = 0; i < 10; i++)
        {
            float a = (i + 0.5f) * MathF.PI / 5f;
            Box(bars, V(0.175f * MathF.Cos(a), 0.245f, 0.175f * MathF.Sin(a)), V(0.008f, 0.43f, 0.008f), Palette.Brass);
        }
        Moving(bars);
        Shape(cage, ShapeKind.Sphere, V(0, 0.46f, 0), V(0.36f, 0.12f, 0.36f), Palette.Brass);
        Box(cage, V(0, 0.17f, 0), V(0.3f, 0.012f, 0.012f), Palette.DarkWood);
        Collider(cage, V(0, 0.25f, 0), V(0.4f, 0.52f, 0.4f));

        Parrot(cage);
        CageDoor(cage);

        var padlock = Node(room, "BirdKey", V(2.97f, 0.5f, -4.25f), yaw: 90f);
        Box(padlock, V(0, 0, 0.015f), V(0.06f, 0.065f, 0.03f), Palette.Brass);
        Box(padlock, V(0, 0.045f, 0.015f), V(0.045f, 0.03f, 0.008f), Palette.Metal);
        Box(padlock, V(0, -0.005f, -0.001f), V(0.01f, 0.02f, 0.002f), Palette.Black);
        Collider(padlock, V(0, 0.01f, 0.015f), V(0.08f, 0.1f, 0.04f));
        Moving(padlock);

        var cookie = Node(cage, "BirdCockie", V(-0.06f, 0.035f, 0.07f));
        Biscuit(cookie, Vector3.Zero, 0.05f);
        Hidden(cookie);
        var drink = Node(cage, "BirdDrink", V(-0.06f, 0.06f, -0.08f));
        Box(drink, Vector3.Zero, V(0.04f, 0.06f, 0.03f), new Material(Color.Hex(0x6a2c8a)));
        Hidden(drink);
    }

    /// <summary>
    /// The door in the cage's front, between the two bars before the parrot and low enough to pass under its feet
    /// from the close-up. It is drawn twice, shut and open, and the room restorer shows the one the lock calls for.
    /// </summary>
    static void CageDoor(SceneNode cage)
    {
        var hinge = V(-0.184f, 0, -0.054f);
        Hidden(CageDoorLeaf(Node(cage, "BirdCageDoorOpen", hinge, yaw: CageDoorOpenYaw)));
        Moving(CageDoorLeaf(Node(cage, "BirdCageDoorShut", hinge)));
    }

    /// <summary>
    /// A barred leaf from its hinge (the node's origin) along +z to the latch: a flat brass frame with one wire up the
    /// middle, two hinge knuckles, and the hasp the padlock's shackle goes through. Decoration: no collider.
    /// </summary>
    static SceneNode CageDoorLeaf(SceneNode leaf)
    {
        const float Width = 0.108f, Bottom = 0.035f, Top = 0.18f;
        float height = Top - Bottom, middle = (Top + Bottom) / 2f;
        foreach (var z in new[] { 0f, Width })
        {
            Box(leaf, V(0, middle, z), V(0.004f, height + 0.01f, 0.01f), Palette.Brass);
        }
        foreach (var y in new[] { Bottom, Top })
        {
            Box(leaf, V(0, y, Width / 2f), V(0.004f, 0.01f, Width), Palette.Brass);
        }
        Box(leaf, V(0, middle, Width / 2f), V(0.003f, height, 0.003f), Palette.Brass);
        foreach (var y in new[] { 0.07f, 0.145f })
        {
            Shape(leaf, ShapeKind.Cylinder, V(0, y, 0), V(0.012f, 0.025f, 0.012f), Palette.Brass);
        }
        Box(leaf, V(0.007f, 0.172f, Width + 0.016f), V(0.003f, 0.01f, 0.032f), Palette.Brass);
        return leaf;
    }

    /// <summary>
    /// The parrot of the laptop's photo, on its perch facing the room: green, with a pale belly, white cheeks round
    /// black eyes, an orange hooked beak, folded wings and a long tail hanging behind the perch.
    /// </summary>
    static void Parrot(SceneNode cage)
    {
        var parrot = Node(cage, "Parrot", V(0.02f, 0.18f, 0), yaw: 270f);
        Shape(parrot, ShapeKind.Sphere, V(0, 0.07f, 0), V(0.085f, 0.13f, 0.085f), Palette.ParrotGreen);
        Shape(parrot, ShapeKind.Sphere, V(0, 0.06f, 0.022f), V(0.06f, 0.09f, 0.05f), Palette.ParrotBelly);
        Shape(parrot, ShapeKind.Sphere, V(0, 0.16f, 0.008f), V(0.07f, 0.07f, 0.07f), Palette.ParrotGreen);
        foreach (var side in new[] { -1f, 1f })
        {
            Shape(Node(parrot, "Wing", V(side * 0.04f, 0.07f, -0.01f), pitch: 15f), ShapeKind.Sphere, Vector3.Zero, V(0.025f, 0.11f, 0.065f), Palette.ParrotWing);
            Shape(parrot, ShapeKind.Sphere, V(side * 0.02f, 0.168f, 0.03f), V(0.022f, 0.024f, 0.012f), Palette.White);
            Shape(parrot, ShapeKind.Sphere, V(side * 0.021f, 0.17f, 0.036f), V(0.01f, 0.01f, 0.006f), Palette.Black);
        }
        Shape(parrot, ShapeKind.Sphere, V(0, 0.152f, 0.043f), V(0.024f, 0.026f, 0.026f), Palette.Orange);
        Shape(Node(parrot, "Tail", V(0, -0.02f, -0.04f), pitch: -20f), ShapeKind.Box, V(0, -0.04f, 0), V(0.03f, 0.1f, 0.008f), Palette.ParrotWing);
        foreach (var side in new[] { -1f, 1f })
        {
            Box(parrot, V(side * 0.016f, 0.0f, 0.012f), V(0.01f, 0.01f, 0.024f), Palette.Orange);
        }
    }

    /// <summary>A fluted biscuit lying flat: a rounded rim, a jam drop in the middle and docking holes round it.</summary>
    static void Biscuit(SceneNode parent, Vector3 centre, float diameter)
    {
        float h = diameter * 0.15f;
        Shape(parent, ShapeKind.Cylinder, centre, V(diameter * 0.9f, h, diameter * 0.9f), Palette.Biscuit);
        Shape(parent, ShapeKind.Torus, centre, V(diameter, h * 1.1f, diameter), Palette.Biscuit);
        Shape(parent, ShapeKind.Sphere, centre + V(0, h / 2, 0), V(diameter * 0.16f, h * 0.5f, diameter * 0.16f), Palette.Red);
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2 + 0.4f;
            Shape(parent, ShapeKind.Cylinder, centre + V(MathF.Cos(a), 0, MathF.Sin(a)) * diameter * 0.27f + V(0, h / 2, 0), V(diameter * 0.05f, 0.001f, diameter * 0.05f), Palette.Chocolate);
        }
    }

    static void Painting(SceneNode room)
    {
        var paint = Node(room, "Paint", V(4.62f, 1.15f, -3.75f), yaw: 90f);
        Box(paint, V(0, 0, 0.015f), V(0.56f, 0.44f, 0.03f), Palette.Brass);
        Shape(paint, ShapeKind.Quad, V(0, 0.06f, -0.001f), V(0.48f, 0.24f, 0), new Material(Color.Hex(0x8fb8d8)));
        Shape(paint, ShapeKind.Quad, V(0, -0.1f, -0.001f), V(0.48f, 0.12f, 0), new Material(Color.Hex(0x5d8a4a)));
        Shape(paint, ShapeKind.Sphere, V(0.12f, 0.1f, -0.002f), V(0.07f, 0.07f, 0.002f), new Material(Color.Hex(0xf0b040)));
        Shape(paint, ShapeKind.Sphere, V(-0.1f, -0.03f, -0.002f), V(0.26f, 0.12f, 0.002f), new Material(Color.Hex(0x3f6a3a)));
        Collider(paint, V(0, 0, 0.015f), V(0.56f, 0.44f, 0.03f));
    }

    /// <summary>
    /// The ceiling camera watching the desk, and the clothesline that can be strung in front of its lens: the hook on
    /// the window frame, the rope across the room to the north wall, the towel on the rope.
    /// </summary>
    static void Surveillance(SceneNode room, bool postClear)
    {
        // Low enough on its pole to show under the banner from the office door (viewpoint 9), still behind the towel.
        var mount = Node(room, "CameraMount", V(1.03f, 1.93f, -3.75f));
        Box(mount, Vector3.Zero, V(0.03f, 0.54f, 0.03f), Palette.Charcoal);
        var camera = Node(room, "Camera", V(1.06f, 1.62f, -3.75f), yaw: 76f, pitch: 30f);
        Box(camera, Vector3.Zero, V(0.08f, 0.08f, 0.18f), Palette.White);
        Shape(camera, ShapeKind.Sphere, V(0, 0, 0.09f), V(0.06f, 0.06f, 0.03f), Palette.Black);
        Box(camera, V(0.028f, 0.028f, 0.092f), V(0.01f, 0.01f, 0.004f), Palette.RedLamp);
        Collider(camera, V(0, 0, 0.01f), V(0.12f, 0.12f, 0.22f));

        var place = Node(room, "HookWindow", V(1.2f, 1.81f, -4.705f));
        Box(place, Vector3.Zero, V(0.08f, 0.05f, 0.012f), Palette.Charcoal);
        Shape(place, ShapeKind.Sphere, V(0, -0.035f, -0.012f), V(0.04f, 0.04f, 0.012f), Palette.Brass);
        Shape(place, ShapeKind.Sphere, V(0, -0.035f, -0.02f), V(0.018f, 0.018f, 0.004f), Palette.Charcoal);
        Collider(place, V(0, -0.01f, -0.01f), V(0.14f, 0.12f, 0.05f));
        Box(Node(room, "RopeAnchor", V(1.2f, 1.78f, -2.055f)), Vector3.Zero, V(0.04f, 0.04f, 0.01f), Palette.Metal);
        if (postClear)
        {
            return;
        }

        // Hung on the eye by its upper loop, its lower loop holding the line.
        var hook = Node(room, "HookInPRoom", V(1.2f, 1.75f, -4.67f));
        SHook.Build(Node(hook, "Hanging", V(0, -0.005f, 0.004f)), 0.085f, Palette.Silver);
        Collider(hook, V(0, 0, -0.01f), V(0.1f, 0.1f, 0.05f));
        Hidden(hook);

        var rope = Node(room, "RopeStraight", V(1.2f, 1.78f, -3.38f));
        Box(rope, Vector3.Zero, V(0.012f, 0.012f, 2.62f), Palette.Rope);
        Collider(rope, Vector3.Zero, V(0.06f, 0.06f, 2.5f));
        Hidden(rope);

        var towel = Node(room, "RopeTowel", V(1.2f, 1.78f, -3.75f));
        TowelLook.OverLine(towel);
        Collider(towel, V(0, -0.15f, 0), V(0.05f, 0.32f, 0.36f));
        Hidden(towel);
    }
}

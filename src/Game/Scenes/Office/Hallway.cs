/*
 * Builds the nodes of the entrance area once, under a "Hallway" node, from fixed positions. Build
 * hands that node to one helper per fixture, and the helpers do not depend on one another's nodes.
 * Fixtures on the west wall are turned by -90 degrees, so their layers are stacked along local z,
 * with smaller z nearer the viewer. Pieces that may change later are marked through Moving or
 * Hidden after their shapes are added, because those calls reach only shapes that already exist.
 * postClear matters here only to the umbrella.
 */
using System.Numerics;
using Overtime.Engine;
using static Overtime.Game.Scenes.Office.Kit;

namespace Overtime.Game.Scenes.Office;

/// <summary>The entrance on the west wall (door, card reader, distribution board, guidance panel, umbrellas) and the alcove.</summary>
static class Hallway
{
    /// <summary>
    /// The x at which wall fixtures have their local z = 0. With a yaw of -90, local -z points
    /// along +x into the room, so the card reader's body, spanning z 0 to 0.025, runs from x =
    /// -4.235 back to -4.26.
    /// </summary>
    const float WallFace = -4.235f;

    public static void Build(SceneNode world, bool postClear)
    {
        var room = world.AddChild("Hallway");
        // The door, the mat and the guidance panel share z = -1.11 as separate literals, so they
        // must be moved together.
        Shell.Door(room, "EntranceDoor", V(-4.28f, 0, -1.11f), -90f, 0.6f, Palette.SteelGrey);
        CardReader(room);
        DistributionBoard(room);
        Guidance(room);
        UmbrellaStand(room, postClear);
        Furniture.Plant(room, V(-3.85f, 0, 2.02f));
        var mat = Node(room, "EntranceMat", V(-3.95f, 0.004f, -1.11f));
        Box(mat, Vector3.Zero, V(0.5f, 0.008f, 0.7f), Palette.Charcoal);
        var notice = Node(room, "NoticeBoard", V(-4.236f, 1.2f, 1.75f), yaw: -90f);
        Box(notice, V(0, 0, 0.008f), V(0.5f, 0.4f, 0.016f), Palette.Cardboard);
        Box(notice, V(-0.1f, 0.05f, -0.001f), V(0.14f, 0.18f, 0.002f), Palette.Paper);
        Box(notice, V(0.12f, -0.04f, -0.001f), V(0.16f, 0.12f, 0.002f), Palette.Paper);
    }

    /// <summary>The card reader beside the door, with its red and green lamps.</summary>
    static void CardReader(SceneNode room)
    {
        var reader = Node(room, "TouchPanel", V(WallFace, 0.95f, -0.6f), yaw: -90f);
        Box(reader, V(0, 0, 0.0125f), V(0.15f, 0.22f, 0.025f), Palette.Charcoal);
        // A lit screen with large white writing, readable from the reader's close-up.
        Shape(reader, ShapeKind.Quad, V(0, -0.03f, -0.001f), V(0.12f, 0.11f, 0), new Material(Color.Hex(0x123a6a)) { Emissive = Color.Hex(0x0e3060) });
        Label(Node(reader, "TouchHint", V(0, -0.03f, -0.002f)), "カードを\nタッチ", 0.034f, Color.White, bold: true);
        Collider(reader, V(0, 0, 0.01f), V(0.16f, 0.23f, 0.035f));
        Box(reader, V(-0.035f, 0.075f, -0.002f), V(0.026f, 0.026f, 0.004f), Palette.Black);
        Box(reader, V(0.035f, 0.075f, -0.002f), V(0.026f, 0.026f, 0.004f), Palette.Black);
        // The lamps start in opposite states: this one shown, the green one inactive. Both stay
        // unmerged, so either can be switched as a node of its own.
        var red = Node(reader, "RedLight", V(-0.035f, 0.075f, -0.006f));
        Shape(red, ShapeKind.Sphere, Vector3.Zero, V(0.02f, 0.02f, 0.008f), Palette.RedLamp);
        Moving(red);
        var green = Node(reader, "GreenLight", V(0.035f, 0.075f, -0.006f));
        Shape(green, ShapeKind.Sphere, Vector3.Zero, V(0.02f, 0.02f, 0.008f), Palette.GreenLamp);
        Hidden(green);
    }

    /// <summary>The distribution board south of the door: the lid in front, the battery place behind it.</summary>
    static void DistributionBoard(SceneNode room)
    {
        // The back plate and four edges form a tray 4 cm deep, open towards the room. The edges
        // leave an opening of 0.25 by 0.31, exactly the lid's size, so a change to one needs a
        // change to the other.
        var board = Node(room, "DistributionBoard", V(WallFace, 0.95f, -1.72f), yaw: -90f);
        Box(board, V(0, 0, 0.004f), V(0.27f, 0.33f, 0.008f), Palette.SteelGrey);
        Box(board, V(0, 0.16f, -0.02f), V(0.27f, 0.01f, 0.04f), Palette.SteelGrey);
        Box(board, V(0, -0.16f, -0.02f), V(0.27f, 0.01f, 0.04f), Palette.SteelGrey);
        Box(board, V(-0.13f, 0, -0.02f), V(0.01f, 0.33f, 0.04f), Palette.SteelGrey);
        Box(board, V(0.13f, 0, -0.02f), V(0.01f, 0.33f, 0.04f), Palette.SteelGrey);
        Box(board, V(-0.07f, 0.1f, -0.006f), V(0.08f, 0.05f, 0.01f), Palette.Charcoal);
        Box(board, V(0.07f, 0.1f, -0.006f), V(0.08f, 0.05f, 0.01f), Palette.Charcoal);

        var mark = Node(board, "BatteryMark", V(0, -0.04f, -0.004f));
        // A label big enough to read from the close-up: the board's width allows a 3.4 cm line.
        Box(mark, V(0, 0, 0.001f), V(0.2f, 0.12f, 0.002f), Palette.OffWhite);
        Box(mark, V(0, 0.065f, 0.0f), V(0.03f, 0.012f, 0.002f), Palette.Red);
        Label(Node(mark, "Text", V(0, 0.022f, -0.001f)), "バッテリー", 0.034f, Palette.Black.Albedo, bold: true);
        Collider(mark, Vector3.Zero, V(0.21f, 0.13f, 0.01f));

        // Sits in front of the mark, about halfway into the tray's depth, and starts inactive.
        var battery = Node(board, "BatteryInPanel", V(0, -0.095f, -0.022f));
        DryCell.Build(battery, 0.036f, 0.11f);
        Hidden(battery);

        var lid = Node(board, "Huta", V(0, 0, -0.042f));
        Box(lid, Vector3.Zero, V(0.25f, 0.31f, 0.01f), Palette.Metal);
        Box(lid, V(0.09f, 0, -0.008f), V(0.015f, 0.06f, 0.01f), Palette.Charcoal);
        Label(Node(lid, "Text", V(0, 0.1f, -0.006f)), "分電盤", 0.04f, Palette.Black.Albedo, bold: true);
        // Larger than the mark's collider and nearer the room, so while the lid is in place a ray
        // from the front meets it before the mark.
        Collider(lid, Vector3.Zero, V(0.26f, 0.32f, 0.02f));
        Moving(lid);
    }

    /// <summary>The panel above the door on which the eye drops reveal the mascot's face.</summary>
    static void Guidance(SceneNode room)
    {
        var panel = Node(room, "Guidance", V(WallFace, 1.85f, -1.11f), yaw: -90f);
        Box(panel, V(0, 0, 0.006f), V(0.5f, 0.3f, 0.012f), Palette.OffWhite);
        // The frame is larger than the panel but set 4 mm behind its face, so it shows only as a
        // 1.5 cm border.
        Box(panel, V(0, 0, 0.009f), V(0.53f, 0.33f, 0.01f), Palette.Charcoal);
        Collider(panel, V(0, 0, 0.005f), V(0.53f, 0.33f, 0.03f));
    }

    static void UmbrellaStand(SceneNode room, bool postClear)
    {
        var stand = Node(room, "UmbrellaStand", V(-4.1f, 0, -1.88f));
        Shape(stand, ShapeKind.Cylinder, V(0, 0.15f, 0), V(0.15f, 0.3f, 0.15f), Palette.SteelGrey);
        Shape(stand, ShapeKind.Cylinder, V(0, 0.299f, 0), V(0.13f, 0.002f, 0.13f), Palette.Black);
        if (postClear)
        {
            return;
        }
        // A child of the room, not of the stand, so it can move alone; its x and z repeat the
        // stand's and must follow them. The roll tilts all its pieces together about the foot.
        var umbrella = Node(room, "Umbrella", V(-4.1f, 0.02f, -1.88f), roll: -8f);
        Shape(umbrella, ShapeKind.Cylinder, V(0, 0.3f, 0), V(0.06f, 0.42f, 0.06f), Palette.Umbrella);
        Shape(umbrella, ShapeKind.Cylinder, V(0, 0.57f, 0), V(0.014f, 0.14f, 0.014f), Palette.Metal);
        Box(umbrella, V(0.02f, 0.65f, 0), V(0.05f, 0.016f, 0.016f), Palette.DarkWood);
        Box(umbrella, V(0.045f, 0.63f, 0), V(0.016f, 0.05f, 0.016f), Palette.DarkWood);
        Collider(umbrella, V(0.01f, 0.35f, 0), V(0.1f, 0.66f, 0.1f));
        Moving(umbrella);
    }
}

/*
 * Builds the open office under one "OfficeFloor" node, from fixed positions in that node's space.
 * Build passes the node to a helper for each area, and postClear to those whose contents depend on
 * it: here it leaves out the eye drops, cable, planks, cheese and key, renames the sales board and
 * shows the mouse. Small objects on the desks and the meeting table are often children of the room
 * rather than of the furniture, so moving a piece of furniture means moving them too. Moving and
 * Hidden mark only shapes already present, so they follow the building of the node they are given.
 */
using System.Numerics;
using Overtime.Engine;
using static Overtime.Game.Scenes.Office.Kit;

namespace Overtime.Game.Scenes.Office;

/// <summary>The open office: the employees' desks, the copier and shelf, the mascot, the meeting table and the wall hole.</summary>
static class OfficeFloor
{
    public static void Build(SceneNode world, bool postClear)
    {
        var room = world.AddChild("OfficeFloor");
        KiritaniDesk(room);
        OtherDesks(room, postClear);
        MascotDoll.Build(room);
        CopyCorner.Copier(room, postClear);
        CopyCorner.Shelf(room, postClear);
        MeetingCorner(room, postClear);
        WallHole(room, postClear);
        // A heading of 90 turns local -z towards -x, into the room from the east side; the north
        // window needs no turn, since -z already points inwards.
        Shell.Window(room, "WindowEast", V(2.945f, 1.42f, -0.95f), 90f, 0.9f, 0.85f);
        Shell.Window(room, "WindowEast2", V(2.945f, 1.42f, 0.3f), 90f, 0.7f, 0.85f);
        Shell.Window(room, "WindowNorth", V(0.55f, 1.35f, 1.145f), 0f, 0.9f, 0.95f);
        Furniture.Plant(room, V(-0.15f, 0, 0.95f));
        Furniture.Plant(room, V(2.8f, 0, -1.75f), 0.9f);
    }

    static void KiritaniDesk(SceneNode room)
    {
        // With the default depth of 0.5 and width of 0.75 this desk covers x 1.5 to 2.0 and z -1.0
        // to -0.25, where Desk2 begins.
        var desk = Furniture.Desk(room, "KiritaniDesk", V(1.75f, 0, -0.625f), 0f);
        Furniture.Monitor(desk, V(0.17f, Furniture.DeskHeight, -0.17f), on: false);
        // This height and those of the drawer and its housing are literals that assume a
        // DeskHeight of 0.5. Changing that constant would lift the desk top and monitor but leave
        // these behind.
        Box(desk, V(-0.06f, 0.507f, -0.12f), V(0.1f, 0.012f, 0.26f), Palette.Charcoal);
        Box(desk, V(-0.02f, 0.503f, 0.12f), V(0.15f, 0.005f, 0.11f), Palette.Paper);

        // The drawer slides out along the desk's -x; local (0,0,0) is shut.
        var drawer = Node(desk, "KiritaniDrawer", Vector3.Zero);
        // The drawer node sits at the desk's origin, so while shut its coordinates are the desk's
        // own. The front spans x -0.25 to -0.23, flush with the edge of the desk top.
        Box(drawer, V(-0.24f, 0.415f, -0.05f), V(0.02f, 0.09f, 0.32f), Palette.DeskWood);
        Box(drawer, V(-0.257f, 0.415f, -0.05f), V(0.014f, 0.016f, 0.08f), Palette.Metal);
        Box(drawer, V(-0.05f, 0.375f, -0.05f), V(0.36f, 0.01f, 0.3f), Palette.OffWhite);
        Box(drawer, V(-0.05f, 0.405f, -0.2f), V(0.36f, 0.07f, 0.01f), Palette.OffWhite);
        Box(drawer, V(-0.05f, 0.405f, 0.1f), V(0.36f, 0.07f, 0.01f), Palette.OffWhite);
        Box(drawer, V(0.13f, 0.405f, -0.05f), V(0.01f, 0.07f, 0.3f), Palette.OffWhite);
        Box(drawer, V(0.02f, 0.382f, 0.02f), V(0.12f, 0.004f, 0.09f), Palette.Paper);
        // Covers the front panel only, at x -0.255 to -0.225. The desk's collider begins at -0.21,
        // so the two do not overlap and the shut drawer can be hit from the user's side.
        Collider(drawer, V(-0.24f, 0.415f, -0.05f), V(0.03f, 0.1f, 0.33f));
        // Marks the pieces built so far; the hook is added to the drawer later and gets its mark
        // from its own Hidden call.
        Moving(drawer);
        // The drawer's housing under the top, so the shut drawer shows only its front.
        Box(desk, V(-0.035f, 0.42f, -0.215f), V(0.39f, 0.13f, 0.01f), Palette.DeskFrame);
        // The housing belongs to the desk, so it stays put when the drawer slides. It clears the
        // tray by 5 mm at the sides and below: its inner faces are at z -0.21 and 0.11, the tray's
        // outer ones at -0.205 and 0.105.
        Box(desk, V(-0.035f, 0.42f, 0.115f), V(0.39f, 0.13f, 0.01f), Palette.DeskFrame);
        Box(desk, V(-0.035f, 0.36f, -0.05f), V(0.39f, 0.01f, 0.34f), Palette.DeskFrame);
        Box(desk, V(0.16f, 0.42f, -0.05f), V(0.01f, 0.13f, 0.34f), Palette.DeskFrame);

        // Shown only while the drawer stands open.
        var hook = Node(drawer, "Hook", V(0.03f, 0.384f, -0.06f), yaw: 30f);
        // The quarter turn is on an inner node, so the outer one keeps a plain heading and its
        // collider can be a low, flat box. As a child of the drawer, the hook slides with it.
        SHook.Build(Node(hook, "Lying", V(0, 0.004f, 0), pitch: 90f), 0.085f, Palette.Silver);
        Collider(hook, V(0, 0.012f, 0), V(0.1f, 0.03f, 0.1f));
        Hidden(hook);

        // Placed in the room's space: the desk has no turn, so this is the desk's position plus
        // (-0.07, 0.205) in x and z. The pen stand below is placed the same way.
        var calendar = Node(room, "Calender", V(1.68f, Furniture.DeskHeight, -0.42f), yaw: 23f, pitch: 12f);
        Box(calendar, V(0, 0.1f, 0.004f), V(0.28f, 0.2f, 0.008f), Palette.Paper);
        Box(calendar, V(0, 0.2f, 0.004f), V(0.28f, 0.012f, 0.012f), Palette.Charcoal);
        Box(calendar, V(0, 0.008f, 0.05f), V(0.28f, 0.016f, 0.1f), Palette.Charcoal);
        Collider(calendar, V(0, 0.1f, 0.004f), V(0.28f, 0.2f, 0.02f));

        PenStand(room, "PenStand1", V(1.66f, Furniture.DeskHeight, -0.9f));
        Furniture.Chair(room, V(1.05f, 0, -0.5f), 10f);
    }

    /// <summary>
    /// The given point is the centre of the stand's foot, so callers pass the desk's height as y.
    /// </summary>
    static void PenStand(SceneNode room, string name, Vector3 at)
    {
        var stand = Node(room, name, at);
        Shape(stand, ShapeKind.Cylinder, V(0, 0.045f, 0), V(0.075f, 0.09f, 0.075f), Palette.Charcoal);
    }

    static void OtherDesks(SceneNode room, bool postClear)
    {
        var second = Furniture.Desk(room, "Desk2", V(1.75f, 0, 0.125f), 0f);
        Furniture.Monitor(second, V(0.17f, Furniture.DeskHeight, 0.1f), on: true);
        Furniture.DeskClutter(second, -0.06f, 0.05f);
        PenStand(room, "PenStand2", V(1.6f, Furniture.DeskHeight, 0.4f));
        Furniture.Chair(room, V(1.05f, 0, 0.2f), -10f);

        // Turned by 180 degrees, it backs onto Desk2 at x = 2.0 with its user on the +x side. The
        // turn also flips local z, hence the opposite signs below: this monitor's -0.1 and the
        // other's +0.1 both come out at z = 0.225.
        var third = Furniture.Desk(room, "Desk3", V(2.25f, 0, 0.125f), 180f);
        Furniture.Monitor(third, V(0.17f, Furniture.DeskHeight, -0.1f), on: false);
        Furniture.DeskClutter(third, -0.06f, -0.05f);
        PenStand(room, "PenStand3", V(2.36f, Furniture.DeskHeight, -0.14f));
        Furniture.Chair(room, V(2.75f, 0, 0.15f), 180f);

        if (!postClear)
        {
            var eyeDrop = Node(room, "EyeDrop", V(1.6f, Furniture.DeskHeight, -0.02f));
            Shape(eyeDrop, ShapeKind.Cylinder, V(0, 0.03f, 0), V(0.032f, 0.06f, 0.032f), new Material(Color.Hex(0x5fb4e8)));
            Shape(eyeDrop, ShapeKind.Cylinder, V(0, 0.07f, 0), V(0.018f, 0.02f, 0.018f), Palette.White);
            // More than twice as wide as the 3.2 cm bottle, which makes so small an object easier
            // to hit.
            Collider(eyeDrop, V(0, 0.04f, 0), V(0.07f, 0.09f, 0.07f));
            Moving(eyeDrop);
        }
    }

    static void MeetingCorner(SceneNode room, bool postClear)
    {
        var table = Node(room, "MeetingTable", V(-2.6f, 0, -0.75f));
        Box(table, V(0, 0.435f, 0), V(1.2f, 0.03f, 0.7f), Palette.DeskWood);
        foreach (var x in new[] { -0.55f, 0.55f })
        {
            Box(table, V(x, 0.21f, 0), V(0.04f, 0.42f, 0.6f), Palette.DeskFrame);
        }
        // One solid block from the floor to the table top at 0.45, so the space between the legs
        // is blocked as well.
        Collider(table, V(0, 0.225f, 0), V(1.2f, 0.45f, 0.7f));
        Furniture.Chair(room, V(-2.9f, 0, -0.2f), 90f);
        Furniture.Chair(room, V(-2.3f, 0, -0.2f), 90f);
        Furniture.Chair(room, V(-2.9f, 0, -1.3f), -90f);
        Furniture.Chair(room, V(-2.3f, 0, -1.3f), -90f);
        Box(table, V(-0.3f, 0.455f, 0.05f), V(0.16f, 0.006f, 0.22f), Palette.Paper);

        if (!postClear)
        {
            var cable = Node(room, "PowerCable", V(-2.3f, 0.45f, -0.62f));
            Shape(cable, ShapeKind.Cylinder, V(0, 0.015f, 0), V(0.15f, 0.03f, 0.15f), Palette.Black);
            // A thin disc in the table's own material on top of the black cylinder makes it look
            // like a coil with an open middle.
            Shape(cable, ShapeKind.Cylinder, V(0, 0.031f, 0), V(0.08f, 0.002f, 0.08f), Palette.DeskWood);
            Box(cable, V(0.11f, 0.012f, 0.02f), V(0.06f, 0.022f, 0.035f), Palette.Charcoal);
            Collider(cable, V(0.02f, 0.025f, 0), V(0.22f, 0.05f, 0.18f));
            Moving(cable);
        }

        // Both states build the same board; only the node's name differs, so code that finds it by
        // name must know which state was built.
        var board = Node(room, postClear ? "SalesNew" : "Sales", V(-2.98f, 0.85f, 1.14f));
        Box(board, V(0, 0, 0.004f), V(0.5f, 0.4f, 0.008f), Palette.White);
        Box(board, V(0, 0.205f, 0), V(0.52f, 0.015f, 0.02f), Palette.Metal);
        Box(board, V(0, -0.205f, 0), V(0.52f, 0.015f, 0.02f), Palette.Metal);
        Box(board, V(-0.255f, 0, 0), V(0.015f, 0.42f, 0.02f), Palette.Metal);
        Box(board, V(0.255f, 0, 0), V(0.015f, 0.42f, 0.02f), Palette.Metal);
        Box(board, V(0, -0.22f, -0.02f), V(0.44f, 0.012f, 0.04f), Palette.Metal);
        Collider(board, Vector3.Zero, V(0.52f, 0.42f, 0.03f));
    }

    /// <summary>
    /// The mouse hole in the partition's skirting, a rough arch, boarded up with planks; the mouse, the cheese and
    /// the key come out in front of it.
    /// </summary>
    static void WallHole(SceneNode room, bool postClear)
    {
        // Near the partition's far end, so the close-up's back button sits beside the planks, not on them.
        const float HoleX = -3.505f;
        var hole = Node(room, "WallHole", V(HoleX, 0, 1.148f));
        Box(hole, V(0, 0.065f, -0.002f), V(0.18f, 0.13f, 0.004f), Palette.Hole);
        // A flattened ball as wide as the box, centred on its top edge, rounds the opening into an
        // arch 0.19 high.
        Shape(hole, ShapeKind.Sphere, V(0, 0.13f, -0.002f), V(0.18f, 0.12f, 0.004f), Palette.Hole);
        // The skirting runs from the partition's ends up to the hole, its broken ends a little ragged.
        const float PartitionWestEnd = -3.625f - HoleX, PartitionEastEnd = -3.25f - HoleX, Gap = 0.09f;
        // Relative to the hole, the partition runs from -0.12 to 0.255 and the opening takes 0.09
        // on either side, which leaves strips 0.03 and 0.165 long. HoleX must stay between -3.535
        // and -3.34, or one of these lengths turns negative.
        Box(hole, V((PartitionWestEnd - Gap) / 2, Shell.SkirtingHeight / 2, -0.004f), V(-Gap - PartitionWestEnd, Shell.SkirtingHeight, 0.012f), Palette.Skirting);
        Box(hole, V((PartitionEastEnd + Gap) / 2, Shell.SkirtingHeight / 2, -0.004f), V(PartitionEastEnd - Gap, Shell.SkirtingHeight, 0.012f), Palette.Skirting);
        Box(hole, V(-Gap - 0.005f, 0.03f, -0.004f), V(0.012f, 0.06f, 0.012f), Palette.Skirting);
        Collider(hole, V(0, 0.11f, -0.008f), V(0.38f, 0.24f, 0.02f));

        if (!postClear)
        {
            // Two planks nailed across the hole and a third slanting over them.
            var wood = Node(room, "Wood", V(HoleX, 0.1f, 1.128f), roll: 4f);
            Box(wood, V(0, 0.05f, 0), V(0.24f, 0.08f, 0.014f), Palette.Plank);
            Box(wood, V(0.003f, -0.04f, 0), V(0.235f, 0.08f, 0.014f), Palette.Plank);
            var slant = Node(wood, "Slant", V(0, 0, -0.012f), roll: -20f);
            Box(slant, Vector3.Zero, V(0.235f, 0.06f, 0.012f), Palette.Plank);
            // The z picks the plank a nail sits on: -0.008 is at the face of the two lower planks,
            // -0.019 at the face of the slanting one.
            foreach (var (nx, ny, nz) in new[] { (-0.1f, 0.06f, -0.008f), (0.1f, 0.055f, -0.008f), (-0.095f, -0.05f, -0.008f), (0.102f, -0.045f, -0.008f), (-0.09f, -0.03f, -0.019f), (0.09f, 0.03f, -0.019f) })
            {
                Box(wood, V(nx, ny, nz), V(0.011f, 0.011f, 0.004f), Palette.Nail);
            }
            // Reaches about 1.7 cm further into the room than the hole's collider, so the planks
            // are hit first where the two overlap.
            Collider(wood, Vector3.Zero, V(0.25f, 0.19f, 0.03f));
            Moving(wood);
        }

        // The nose is at local +z and the tail at -z, so a yaw of 150 points the mouse into the
        // room and somewhat towards +x.
        var mouse = Node(room, "Mouse", V(HoleX + 0.06f, 0, 1.06f), yaw: 150f);
        Shape(mouse, ShapeKind.Sphere, V(0, 0.035f, 0), V(0.07f, 0.06f, 0.12f), Palette.MouseGrey);
        Shape(mouse, ShapeKind.Sphere, V(0, 0.045f, 0.065f), V(0.05f, 0.045f, 0.06f), Palette.MouseGrey);
        Shape(mouse, ShapeKind.Sphere, V(-0.022f, 0.075f, 0.055f), V(0.03f, 0.03f, 0.008f), Palette.Pink);
        Shape(mouse, ShapeKind.Sphere, V(0.022f, 0.075f, 0.055f), V(0.03f, 0.03f, 0.008f), Palette.Pink);
        Shape(mouse, ShapeKind.Sphere, V(0, 0.045f, 0.097f), V(0.012f, 0.012f, 0.012f), Palette.Pink);
        Box(mouse, V(0, 0.01f, -0.1f), V(0.006f, 0.006f, 0.09f), Palette.Pink);
        Collider(mouse, V(0, 0.04f, 0.01f), V(0.09f, 0.09f, 0.16f));
        // Both branches leave the mouse unmerged, since Hidden also calls Moving; they differ in
        // whether it starts visible.
        if (postClear)
        {
            Moving(mouse);
        }
        else
        {
            Hidden(mouse);
            var cheese = Node(room, "CheeseInHole", V(HoleX - 0.07f, 0, 1.1f), yaw: 20f);
            CheeseWedge.Build(cheese, Vector3.Zero, 0f, 0.065f, 0.04f, 0.035f);
            Collider(cheese, V(0, 0.02f, 0), V(0.07f, 0.05f, 0.055f));
            Hidden(cheese);
            // Lying along the skirting, the tag to the left, the bow to the right and the blade pointing into the room.
            var key = Node(room, "Key", V(HoleX + 0.3f, 0, 1.108f), yaw: 64f);
            KeyWithTag.Build(Node(key, "Lying", V(0, 0.006f, 0), pitch: 90f), Palette.Brass, Palette.TagRed, "鳥籠", 1.25f);
            // The 1.25 scale applies only inside the key's art node, so this box is in unscaled
            // units and must be resized by hand if the scale changes.
            Collider(key, V(0.01f, 0.012f, 0), V(0.14f, 0.03f, 0.08f));
            Hidden(key);
        }
    }
}

/*
 * Builds the copier with its wall socket and cable, and the open cabinet beside it, as two
 * separate entry points that take the room's node from the caller. The socket, the cable, the
 * letter and the key hang under the room rather than under the furniture they touch, so moving the
 * copier or the cabinet means moving them too. With postClear set, the letter and the key are left
 * out. The cable and the letter are built up front and passed to Hidden, ready for use at their
 * final places.
 */
using System.Numerics;
using Overtime.Engine;
using static Overtime.Game.Scenes.Office.Kit;

namespace Overtime.Game.Scenes.Office;

/// <summary>The office floor's north-east corner: the copy machine with its socket and cable, and the cabinet.</summary>
static class CopyCorner
{
    public static void Copier(SceneNode room, bool postClear)
    {
        var copier = Node(room, "CopyMachine", V(1.675f, 0, 0.96f));
        Box(copier, V(0, 0.36f, 0), V(0.55f, 0.72f, 0.36f), Palette.OffWhite);
        Box(copier, V(0, 0.745f, 0), V(0.55f, 0.05f, 0.36f), Palette.Charcoal);
        Box(copier, V(0.16f, 0.69f, -0.183f), V(0.18f, 0.06f, 0.01f), Palette.Charcoal);
        Shape(copier, ShapeKind.Quad, V(0.16f, 0.69f, -0.189f), V(0.12f, 0.035f, 0), Palette.LcdGreen);
        Box(copier, V(0, 0.2f, -0.181f), V(0.5f, 0.008f, 0.005f), Palette.DeskFrame);
        Box(copier, V(0, 0.36f, -0.181f), V(0.5f, 0.008f, 0.005f), Palette.DeskFrame);
        // The tray sticks out to z -0.31, well past the copier's collider, which ends at -0.185,
        // so what lies on it is not buried in that collider.
        Box(copier, V(-0.02f, 0.54f, -0.24f), V(0.3f, 0.015f, 0.14f), Palette.Charcoal);
        Box(copier, V(-0.02f, 0.55f, -0.24f), V(0.22f, 0.004f, 0.1f), Palette.Paper);
        // The lid with its handle, and the control panel's keys beside the display.
        Box(copier, V(-0.06f, 0.776f, 0.01f), V(0.4f, 0.012f, 0.3f), Palette.Charcoal);
        Box(copier, V(-0.06f, 0.784f, -0.13f), V(0.12f, 0.01f, 0.02f), Palette.DeskFrame);
        Box(copier, V(0.2f, 0.772f, -0.12f), V(0.12f, 0.006f, 0.08f), Palette.Black);
        Box(copier, V(0.24f, 0.777f, -0.12f), V(0.025f, 0.006f, 0.025f), Palette.GreenLamp);
        for (int i = 0; i < 3; i++)
        {
            Box(copier, V(0.16f + i * 0.02f, 0.776f, -0.1f), V(0.014f, 0.005f, 0.014f), Palette.OffWhite);
        }
        Box(copier, V(-0.1f, 0.1f, -0.182f), V(0.1f, 0.02f, 0.01f), Palette.DeskFrame);
        Box(copier, V(-0.1f, 0.28f, -0.182f), V(0.1f, 0.02f, 0.01f), Palette.DeskFrame);
        Collider(copier, V(0, 0.39f, 0), V(0.55f, 0.78f, 0.37f));

        // Shares x 2.3 with the cable below; the plug and the plate meet only while both keep
        // their places.
        var socket = Node(room, "Concent", V(2.3f, 0.22f, 1.143f));
        Box(socket, Vector3.Zero, V(0.075f, 0.11f, 0.012f), Palette.White);
        Box(socket, V(-0.013f, 0.02f, -0.007f), V(0.006f, 0.02f, 0.004f), Palette.Black);
        Box(socket, V(0.013f, 0.02f, -0.007f), V(0.006f, 0.02f, 0.004f), Palette.Black);
        Box(socket, V(-0.013f, -0.025f, -0.007f), V(0.006f, 0.02f, 0.004f), Palette.Black);
        Box(socket, V(0.013f, -0.025f, -0.007f), V(0.006f, 0.02f, 0.004f), Palette.Black);
        Collider(socket, Vector3.Zero, V(0.1f, 0.14f, 0.03f));

        var cable = Node(room, "PowerCableStraight", V(2.3f, 0, 1.1f));
        // The floor run starts at x 2.3 - 0.35 = 1.95, exactly the copier's right side (1.675 +
        // 0.275).
        Box(cable, V(-0.175f, 0.01f, -0.1f), V(0.35f, 0.016f, 0.016f), Palette.Black);
        Box(cable, V(0, 0.01f, -0.05f), V(0.016f, 0.016f, 0.1f), Palette.Black);
        Box(cable, V(0, 0.1f, 0.02f), V(0.016f, 0.19f, 0.016f), Palette.Black);
        // The plug's back reaches z 1.1375 against the plate's front at 1.137, and its height of
        // 0.2 covers the socket's lower pair of slots.
        Box(cable, V(0, 0.2f, 0.025f), V(0.04f, 0.05f, 0.025f), Palette.Charcoal);
        // Covers the upright stretch and the plug, leaving the run along the floor without a
        // collider.
        Collider(cable, V(0, 0.12f, 0.02f), V(0.08f, 0.24f, 0.05f));
        Hidden(cable);

        if (!postClear)
        {
            // In the copier's space this is about x -0.015, z -0.25, which puts the letter on the
            // tray's paper, whose top is at 0.552.
            var letter = Node(room, "LoveLetter", V(1.66f, 0.55f, 0.71f), yaw: 8f);
            Box(letter, V(0, 0.003f, 0), V(0.16f, 0.004f, 0.12f), Palette.Paper);
            Box(letter, V(0, 0.006f, 0.01f), V(0.12f, 0.002f, 0.015f), Palette.Pink);
            Collider(letter, V(0, 0.012f, 0), V(0.18f, 0.03f, 0.14f));
            Hidden(letter);
        }
    }

    public static void Shelf(SceneNode room, bool postClear)
    {
        var shelf = Node(room, "Shelf01", V(2.68f, 0, 0.975f));
        var w = Palette.DeskWood;
        // Gives each board a collider of its own size, so the compartments stay open. A single
        // collider around the cabinet would enclose the key standing inside.
        void Part(Vector3 at, Vector3 size)
        {
            Box(shelf, at, size, w);
            Collider(shelf, at, size);
        }
        Part(V(0, 0.6f, 0.165f), V(0.5f, 1.2f, 0.02f));
        Part(V(-0.24f, 0.6f, 0), V(0.02f, 1.2f, 0.35f));
        Part(V(0.24f, 0.6f, 0), V(0.02f, 1.2f, 0.35f));
        Part(V(0, 0.03f, 0), V(0.46f, 0.06f, 0.33f));
        Part(V(0, 0.4f, 0), V(0.46f, 0.025f, 0.33f));
        Part(V(0, 0.75f, 0), V(0.46f, 0.025f, 0.33f));
        Part(V(0, 1.19f, 0), V(0.5f, 0.025f, 0.35f));
        Furniture.Binders(shelf, V(-0.2f, 0.06f, 0.02f), 9, 0.3f);
        Furniture.Binders(shelf, V(-0.2f, 0.413f, 0.02f), 6, 0.28f);
        // Placed from x 0.06 instead of -0.2 like the rows below, which keeps the board's left
        // part free for the key.
        Furniture.Binders(shelf, V(0.06f, 0.763f, 0.02f), 4, 0.3f);
        if (!postClear)
        {
            // Stood on its tag, leaning back a little against the shelf's back.
            var key = Node(room, "EKey", V(2.6f, 0.763f, 0.95f), yaw: -10f, pitch: -10f);
            // The node's height of 0.763 is the middle board's upper face, 0.75 + 0.0125, rounded
            // up.
            KeyWithTag.Build(key, Palette.Silver, Palette.TagGreen, "用具室", 1.6f);
            Collider(key, V(0.02f, 0.06f, 0), V(0.17f, 0.13f, 0.05f));
            Moving(key);
        }
    }
}

using System.Numerics;
using Overtime.Engine;
using static Overtime.Game.Scenes.Office.Kit;

namespace Overtime.Game.Scenes.Office;

/// <summary>
/// The safe against the east wall, opening west. Its door's node sits on the hinge at the north edge with no turn,
/// so the open rotation (0, 120, 0) swings it out towards the room; keypad, display and handle ride on the door.
/// The lining, the shelf and the battery are not drawn while the door is shut.
/// </summary>
static class Safe
{
    public static void Build(SceneNode room, bool postClear)
    {
        var body = Node(room, "SafeBody", V(4.49f, 0, -4.375f));
        var grey = Palette.SafeGrey;
        var inside = new Material(Color.Hex(0x2a2e33));
        void Part(Vector3 at, Vector3 size, Material material)
        {
            Box(body, at, size, material);
            Collider(body, at, size);
        }
        Part(V(0.175f, 0.45f, 0), V(0.03f, 0.9f, 0.45f), grey);
        Part(V(0, 0.45f, -0.21f), V(0.38f, 0.9f, 0.03f), grey);
        Part(V(0, 0.45f, 0.21f), V(0.38f, 0.9f, 0.03f), grey);
        Part(V(0, 0.885f, 0), V(0.38f, 0.03f, 0.45f), grey);
        Part(V(0, 0.04f, 0), V(0.38f, 0.08f, 0.45f), grey);
        var lining = Node(body, "SafeInside", Vector3.Zero);
        Box(lining, V(0.01f, 0.5f, 0), V(0.34f, 0.02f, 0.39f), inside);
        Collider(body, V(0.01f, 0.5f, 0), V(0.34f, 0.02f, 0.39f));
        // The back lining runs from the floor slab up to the top, so no strip of the wall behind shows over it.
        Box(lining, V(0.155f, 0.475f, 0), V(0.01f, 0.79f, 0.39f), inside);

        SceneNode? battery = null;
        if (!postClear)
        {
            // Standing with its label to the door, as its item picture shows it.
            battery = Node(room, "Battery", V(4.5f, 0.51f, -4.38f), yaw: 90f);
            DryCell.Build(battery, 0.06f, 0.17f);
            Collider(battery, V(0, 0.085f, 0), V(0.08f, 0.18f, 0.08f));
            Moving(battery);
        }

        var door = Node(room, "KinkoDoor", V(4.3f, 0, -4.15f));
        Box(door, V(-0.025f, 0.45f, -0.225f), V(0.05f, 0.9f, 0.45f), grey);
        Collider(door, V(-0.025f, 0.45f, -0.225f), V(0.06f, 0.9f, 0.45f));
        Box(door, V(-0.051f, 0.2f, -0.225f), V(0.002f, 0.2f, 0.3f), Palette.Charcoal);
        // The handle: a wheel on a hub, its axis pointing out of the door, under the open key and above the
        // close-up's item strip.
        var handle = Node(door, "Handle", V(-0.06f, 0.6f, -0.37f), roll: 90f);
        Shape(handle, ShapeKind.Cylinder, Vector3.Zero, V(0.11f, 0.012f, 0.11f), Palette.Metal);
        Shape(handle, ShapeKind.Cylinder, V(0, 0.004f, 0), V(0.088f, 0.01f, 0.088f), Palette.Charcoal);
        foreach (var turn in new[] { 0f, 60f, 120f })
        {
            Box(Node(handle, "Spoke", V(0, 0.01f, 0), yaw: turn), Vector3.Zero, V(0.012f, 0.008f, 0.125f), Palette.Metal);
        }
        Shape(handle, ShapeKind.Cylinder, V(0, 0.015f, 0), V(0.032f, 0.014f, 0.032f), Palette.Metal);

        // Controls face west (their -z); the keys run 1-9 in rows with 0 under 8.
        const float FrontX = -0.064f;
        for (int digit = 1; digit <= 10; digit++)
        {
            int row = (digit - 1) / 3, col = (digit - 1) % 3;
            if (digit == 10)
            {
                (row, col) = (3, 1);
            }
            var at = V(FrontX, 0.77f - 0.052f * row, -0.11f - 0.065f * col);
            var key = Key(door, $"Kinko{digit}", at, new Vector2(0.052f, 0.045f), (digit % 10).ToString(), Palette.KeyFace, Color.Hex(0x202020));
            key.LocalRotation = Euler.ToQuaternion(0, 90f, 0);
        }
        for (int i = 0; i < 4; i++)
        {
            var cell = Node(door, $"KinkoAns{i + 1}", V(FrontX, 0.845f, -0.1f - 0.058f * i), yaw: 90f);
            Box(cell, V(0, 0, 0.007f), V(0.05f, 0.06f, 0.012f), Palette.LcdGreen);
            Collider(cell, V(0, 0, 0.004f), V(0.05f, 0.06f, 0.018f));
            Moving(cell);
        }
        var open = Key(door, "TryOpen", V(FrontX, 0.765f, -0.37f), new Vector2(0.07f, 0.15f), "開", Palette.Metal, Color.Hex(0x202020), 0.02f);
        open.LocalRotation = Euler.ToQuaternion(0, 90f, 0);
        Moving(door);
        var shut = new Enclosure(door).Holds(lining);
        if (battery is not null)
        {
            shut.Holds(battery);
        }
    }
}

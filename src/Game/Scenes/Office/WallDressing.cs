using System.Numerics;
using Overtime.Engine;
using static Overtime.Game.Scenes.Office.Kit;

namespace Overtime.Game.Scenes.Office;

/// <summary>
/// What an office has on its walls and along its floors, where the views would otherwise be bare plaster: the
/// clock stopped at the hour the story starts, notices, the whiteboard, extinguishers, cable runs. None of it answers
/// a click; all of it is static, so it merges into the room's meshes.
/// </summary>
static class WallDressing
{
    // Wall faces, a hair in front of the plaster.
    const float HallwaySouth = -1.948f, ERoomWallWest = -2.348f;

    public static void Build(SceneNode world)
    {
        var room = world.AddChild("WallDressing");

        // The hallway's south wall, between the equipment-room and kitchenette doors (viewpoints 7 and 8).
        Whiteboard(Node(room, "Whiteboard", V(-2.2f, 1.05f, HallwaySouth), yaw: 180f));
        Clock(Node(room, "WallClock", V(-2.2f, 1.72f, HallwaySouth), yaw: 180f), hour: 7);

        // East of the kitchenette door, right at the lens from viewpoint 5.
        Extinguisher(Node(room, "Extinguisher", V(-0.45f, 0, -1.885f), yaw: 180f));
        Sign(Node(room, "ExtinguisherSign", V(-0.45f, 0.85f, HallwaySouth), yaw: 180f), "消火器");

        // The near wall of viewpoint 4: the notice board over a filing cabinet, and the cable run to the wall socket.
        NoticeBoard(Node(room, "NoticeBoard", V(2.1f, 1.0f, HallwaySouth), yaw: 180f));
        FilingCabinet(Node(room, "FilingCabinet", V(2.2f, 0, -1.78f), yaw: 180f));
        CableRun(room);

        // The equipment room's low wall, seen whole from viewpoint 14; from the doorway (viewpoint 11) the roster
        // stands clear of the back button.
        var west = Node(room, "ERoomWallFace", V(ERoomWallWest, 0, -3.6f), yaw: 90f);
        Roster(Node(west, "CleaningRoster", V(-0.22f, 0.98f, 0)));
        Poster(Node(west, "TidyPoster", V(0.75f, 1.0f, 0)));
        Box(west, V(0, 1.36f, -0.012f), V(3.1f, 0.025f, 0.024f), Palette.OffWhite);
        Box(west, V(0.3f, 0.82f, -0.012f), V(0.025f, 1.08f, 0.024f), Palette.OffWhite);
        Socket(west, V(0.3f, 0.25f, 0));
        // Clear of the storage, so that its close-up shows the key under it rather than the extinguisher.
        Extinguisher(Node(room, "ERoomExtinguisher", V(-2.43f, 0, -4.08f), yaw: -90f));
        foreach (var side in new[] { -1f, 1f })
        {
            Shell.Skirting(room, V(-2.3f + side * (Shell.Thickness + 0.012f) / 2, Shell.SkirtingHeight / 2, -3.6f), V(0.012f, Shell.SkirtingHeight, 3.2f));
        }
    }

    /// <summary>A round wall clock facing the node's -z, its hands at an hour sharp.</summary>
    static void Clock(SceneNode clock, int hour)
    {
        const float Radius = 0.13f;
        Shape(Node(clock, "Rim", V(0, 0, -0.02f), pitch: 90f), ShapeKind.Torus, Vector3.Zero, V(Radius * 2.25f, 0.035f, Radius * 2.25f), Palette.Charcoal);
        Shape(Node(clock, "Dial", V(0, 0, -0.014f), pitch: 90f), ShapeKind.Cylinder, Vector3.Zero, V(Radius * 2f, 0.026f, Radius * 2f), Palette.White);
        for (int mark = 0; mark < 12; mark++)
        {
            float length = mark % 3 == 0 ? 0.03f : 0.016f;
            Hand(clock, mark * 30f, Radius - 0.012f - length / 2, length, mark % 3 == 0 ? 0.008f : 0.004f, -0.028f);
        }
        Hand(clock, hour % 12 * 30f, 0.035f, 0.075f, 0.011f, -0.03f);
        Hand(clock, 0f, 0.048f, 0.105f, 0.007f, -0.032f);
        Shape(Node(clock, "Pin", V(0, 0, -0.033f), pitch: 90f), ShapeKind.Cylinder, Vector3.Zero, V(0.016f, 0.004f, 0.016f), Palette.Red);
    }

    /// <summary>A bar on the dial, <paramref name="angle"/> degrees clockwise from twelve, centred <paramref name="at"/> from the middle.</summary>
    static void Hand(SceneNode clock, float angle, float at, float length, float width, float depth)
    {
        // Facing the node's -z, the viewer's right is the node's +x, and a positive roll turns anticlockwise.
        float a = angle * MathF.PI / 180f;
        var bar = Node(clock, "Bar", V(MathF.Sin(a) * at, MathF.Cos(a) * at, depth), roll: -angle);
        Box(bar, Vector3.Zero, V(width, length, 0.003f), Palette.Black);
    }

    static void Whiteboard(SceneNode board)
    {
        Box(board, V(0, 0, -0.008f), V(0.9f, 0.58f, 0.012f), Palette.White);
        foreach (var y in new[] { -0.3f, 0.3f })
        {
            Box(board, V(0, y, -0.012f), V(0.93f, 0.022f, 0.022f), Palette.Metal);
        }
        foreach (var x in new[] { -0.46f, 0.46f })
        {
            Box(board, V(x, 0, -0.012f), V(0.022f, 0.62f, 0.022f), Palette.Metal);
        }
        Box(board, V(0, -0.315f, -0.04f), V(0.5f, 0.015f, 0.06f), Palette.Metal);
        Box(board, V(-0.12f, -0.3f, -0.045f), V(0.1f, 0.016f, 0.016f), Palette.Blue);
        Box(board, V(0.0f, -0.3f, -0.045f), V(0.1f, 0.016f, 0.016f), Palette.Red);
        Box(board, V(0.28f, 0.2f, -0.016f), V(0.12f, 0.14f, 0.002f), Palette.Yellow);
        Shape(board, ShapeKind.Cylinder, V(0.28f, 0.26f, -0.02f), V(0.018f, 0.01f, 0.018f), Palette.Red);
        Label(Node(board, "Writing", V(-0.1f, 0.05f, -0.016f)), "ノー残業デー\n毎週水曜日！", 0.085f, Palette.BookNavy.Albedo, bold: true);
    }

    static void NoticeBoard(SceneNode board)
    {
        Box(board, V(0, 0, -0.008f), V(0.62f, 0.46f, 0.016f), Palette.Cardboard);
        Box(board, V(0, 0, -0.006f), V(0.65f, 0.49f, 0.012f), Palette.DarkWood);
        var sheets = new (float X, float Y, float W, float H, Material Header)[]
        {
            (-0.18f, 0.07f, 0.19f, 0.26f, Palette.Red), (0.05f, 0.09f, 0.17f, 0.22f, Palette.Blue),
            (0.22f, -0.06f, 0.14f, 0.18f, Palette.Green), (-0.02f, -0.13f, 0.2f, 0.13f, Palette.Yellow),
        };
        foreach (var (x, y, w, h, header) in sheets)
        {
            Box(board, V(x, y, -0.017f), V(w, h, 0.002f), Palette.Paper);
            Box(board, V(x, y + h / 2 - 0.025f, -0.019f), V(w * 0.8f, 0.025f, 0.002f), header);
            for (int line = 0; line < 3; line++)
            {
                Box(board, V(x - w * 0.05f, y + h / 2 - 0.065f - line * 0.03f, -0.019f), V(w * 0.7f, 0.006f, 0.002f), Palette.Charcoal);
            }
            Shape(board, ShapeKind.Sphere, V(x, y + h / 2 - 0.008f, -0.021f), V(0.014f, 0.014f, 0.01f), header);
        }
    }

    /// <summary>The cleaning roster: a sheet with a title and a grid of names' cells.</summary>
    static void Roster(SceneNode sheet)
    {
        Box(sheet, V(0, 0, -0.002f), V(0.42f, 0.32f, 0.004f), Palette.Paper);
        Label(Node(sheet, "Title", V(0, 0.115f, -0.005f)), "清掃当番表", 0.05f, Palette.Charcoal.Albedo, bold: true);
        for (int row = 0; row < 4; row++)
        {
            Box(sheet, V(0, 0.07f - row * 0.055f, -0.005f), V(0.38f, 0.004f, 0.002f), Palette.Charcoal);
        }
        for (int col = 0; col < 5; col++)
        {
            Box(sheet, V(-0.19f + col * 0.095f, -0.0125f, -0.005f), V(0.004f, 0.165f, 0.002f), Palette.Charcoal);
        }
        Box(sheet, V(-0.1425f, 0.0425f, -0.005f), V(0.09f, 0.05f, 0.002f), Palette.Yellow);
    }

    static void Poster(SceneNode poster)
    {
        Box(poster, V(0, 0, -0.002f), V(0.34f, 0.46f, 0.004f), Palette.Paper);
        Box(poster, V(0, 0.17f, -0.005f), V(0.34f, 0.12f, 0.002f), Palette.Green);
        Label(Node(poster, "Text", V(0, 0.17f, -0.007f)), "整理整頓", 0.07f, Color.White, bold: true);
        Box(poster, V(-0.07f, -0.04f, -0.005f), V(0.12f, 0.14f, 0.002f), Palette.Cardboard);
        Box(poster, V(0.08f, -0.06f, -0.005f), V(0.1f, 0.1f, 0.002f), Palette.Blue);
        Box(poster, V(0, -0.17f, -0.005f), V(0.26f, 0.01f, 0.002f), Palette.Charcoal);
    }

    /// <summary>A steel filing cabinet of three drawers against the wall, reams of copy paper on top, facing the node's -z.</summary>
    static void FilingCabinet(SceneNode cabinet)
    {
        const float Height = 0.66f;
        Box(cabinet, V(0, Height / 2, 0), V(0.4f, Height, 0.34f), Palette.SteelGrey);
        for (int i = 0; i < 3; i++)
        {
            float y = Height * (i + 0.5f) / 3f;
            Box(cabinet, V(0, y, -0.171f), V(0.37f, Height / 3 - 0.02f, 0.004f), Palette.DeskFrame);
            Box(cabinet, V(0, y + 0.04f, -0.178f), V(0.1f, 0.016f, 0.012f), Palette.Metal);
            Box(cabinet, V(0, y + 0.075f, -0.174f), V(0.06f, 0.025f, 0.002f), Palette.Paper);
        }
        foreach (var (y, turn) in new[] { (0.025f, 0f), (0.075f, 6f) })
        {
            var ream = Node(cabinet, "Ream", V(0.02f, Height + y, 0.02f), yaw: turn);
            Box(ream, Vector3.Zero, V(0.3f, 0.05f, 0.21f), Palette.White);
            Box(ream, V(0, 0, -0.106f), V(0.3f, 0.02f, 0.002f), Palette.Blue);
        }
    }

    static void Sign(SceneNode sign, string text)
    {
        Box(sign, V(0, 0, -0.004f), V(0.22f, 0.08f, 0.008f), Palette.Red);
        Label(Node(sign, "Text", V(0, 0, -0.009f)), text, 0.09f, Color.White, bold: true);
    }

    /// <summary>A fire extinguisher on its floor stand, its front (label and hose) facing the node's -z.</summary>
    static void Extinguisher(SceneNode unit)
    {
        Box(unit, V(0, 0.015f, 0), V(0.15f, 0.03f, 0.15f), Palette.Black);
        Shape(unit, ShapeKind.Cylinder, V(0, 0.2f, 0), V(0.11f, 0.34f, 0.11f), Palette.Red);
        Shape(unit, ShapeKind.Sphere, V(0, 0.37f, 0), V(0.11f, 0.06f, 0.11f), Palette.Red);
        Box(unit, V(0, 0.41f, 0), V(0.03f, 0.05f, 0.03f), Palette.Charcoal);
        Box(unit, V(0.015f, 0.44f, 0), V(0.08f, 0.01f, 0.022f), Palette.Black);
        Box(unit, V(0.045f, 0.26f, -0.05f), V(0.012f, 0.28f, 0.012f), Palette.Black);
        Box(unit, V(-0.01f, 0.22f, -0.055f), V(0.06f, 0.11f, 0.002f), Palette.Paper);
        Box(unit, V(-0.01f, 0.26f, -0.057f), V(0.06f, 0.02f, 0.002f), Palette.Yellow);
    }

    /// <summary>A grey cable cover on the floor from the desks to a floor socket at the south wall, and the cables into it.</summary>
    static void CableRun(SceneNode room)
    {
        Box(room, V(1.6f, 0.006f, -1.47f), V(0.06f, 0.012f, 0.9f), Palette.CableCover);
        Box(room, V(1.6f, 0.015f, -1.025f), V(0.012f, 0.012f, 0.06f), Palette.Black);
        Box(room, V(1.63f, 0.015f, -1.035f), V(0.012f, 0.012f, 0.05f), Palette.Charcoal);
        Socket(Node(room, "FloorSocket", V(1.6f, 0, HallwaySouth), yaw: 180f), V(0, 0.16f, 0));
    }

    /// <summary>A double wall socket facing the node's -z.</summary>
    static void Socket(SceneNode node, Vector3 at)
    {
        Box(node, at + V(0, 0, -0.005f), V(0.07f, 0.11f, 0.01f), Palette.White);
        foreach (var y in new[] { -0.025f, 0.025f })
        {
            foreach (var x in new[] { -0.012f, 0.012f })
            {
                Box(node, at + V(x, y, -0.011f), V(0.005f, 0.016f, 0.002f), Palette.Black);
            }
        }
    }
}

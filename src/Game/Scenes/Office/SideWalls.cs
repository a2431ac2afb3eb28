using Overtime.Engine;
using static Overtime.Game.Scenes.Office.Kit;

namespace Overtime.Game.Scenes.Office;

/// <summary>
/// The side walls that fill most of a view: the kitchenette's two from its doorway (viewpoint 12), the president's
/// office's south and west walls from the camera corner (viewpoint 10). None of it answers a click; all of it is static.
/// </summary>
static class SideWalls
{
    // Wall faces, a hair in front of the plaster.
    const float KitchenetteEast = -0.652f, KitchenetteWest = -2.248f, PresidentSouth = -4.748f, PresidentWest = -0.548f;

    public static void Build(SceneNode world)
    {
        var room = world.AddChild("SideWalls");

        // The kitchenette: a water server and a fridge notice on the left, a microwave on its wagon and the tea
        // rota on the right, all clear of the sight lines to the coloured squares and the fridge.
        WaterServer(Node(room, "WaterServer", V(KitchenetteEast - 0.15f, 0, -3.45f), yaw: 90f));
        Notice(Node(room, "FridgeNotice", V(KitchenetteEast, 0.98f, -3.0f), yaw: 90f), "冷蔵庫の私物には", "名前を書きましょう", Palette.Blue);
        MicrowaveWagon(Node(room, "MicrowaveWagon", V(KitchenetteWest + 0.2f, 0, -4.05f), yaw: -90f));
        Notice(Node(room, "TeaRota", V(KitchenetteWest, 1.15f, -3.4f), yaw: -90f), "給湯室の使い方", "使ったら洗って片付け", Palette.Green);

        // The president's office from the camera corner: a certificate beside the window, the company's motto and
        // a glass-fronted cabinet of trophies on the west wall (out of sight from the doorway's viewpoint 9).
        Certificate(Node(room, "Certificate", V(2.25f, 1.45f, PresidentSouth), yaw: 180f));
        Motto(Node(room, "Motto", V(PresidentWest, 1.45f, -2.95f), yaw: -90f));
        Furniture.Bookcase(Node(room, "TrophyCase", V(PresidentWest + 0.15f, 0, -3.95f), yaw: -90f), "Shelves", default, 0.7f, 1.5f);
        foreach (var (z, scale) in new[] { (-0.2f, 1f), (0.05f, 1.25f), (0.25f, 0.9f) })
        {
            Trophy(Node(room, "Trophy", V(PresidentWest + 0.15f, 1.5f, -3.95f + z)), scale);
        }
    }

    /// <summary>A water server facing the node's -z: a white cabinet, a blue bottle upside down on it, a red and a blue tap.</summary>
    static void WaterServer(SceneNode server)
    {
        Box(server, V(0, 0.5f, 0), V(0.3f, 1.0f, 0.28f), Palette.White);
        Shape(server, ShapeKind.Cylinder, V(0, 1.17f, 0), V(0.26f, 0.34f, 0.26f), Palette.Glass);
        Shape(server, ShapeKind.Cylinder, V(0, 1.02f, 0), V(0.1f, 0.04f, 0.1f), Palette.Blue);
        Box(server, V(0, 0.72f, -0.141f), V(0.22f, 0.16f, 0.002f), Palette.Charcoal);
        Box(server, V(-0.05f, 0.76f, -0.155f), V(0.03f, 0.04f, 0.03f), Palette.Red);
        Box(server, V(0.05f, 0.76f, -0.155f), V(0.03f, 0.04f, 0.03f), Palette.Blue);
        Box(server, V(0, 0.65f, -0.16f), V(0.2f, 0.015f, 0.05f), Palette.Metal);
    }

    /// <summary>A steel wagon with two shelves and a microwave on top, its door facing the node's -z.</summary>
    static void MicrowaveWagon(SceneNode wagon)
    {
        foreach (var y in new[] { 0.12f, 0.45f, 0.78f })
        {
            Box(wagon, V(0, y, 0), V(0.5f, 0.02f, 0.38f), Palette.Metal);
        }
        foreach (var (x, z) in new[] { (-0.24f, -0.18f), (0.24f, -0.18f), (-0.24f, 0.18f), (0.24f, 0.18f) })
        {
            Box(wagon, V(x, 0.4f, z), V(0.02f, 0.8f, 0.02f), Palette.Metal);
        }
        Box(wagon, V(0, 0.6f, 0), V(0.3f, 0.3f, 0.3f), Palette.Cardboard);
        Box(wagon, V(0, 0.95f, 0), V(0.46f, 0.32f, 0.34f), Palette.White);
        Box(wagon, V(-0.05f, 0.95f, -0.171f), V(0.3f, 0.22f, 0.002f), Palette.Charcoal);
        Box(wagon, V(0.17f, 0.95f, -0.171f), V(0.08f, 0.24f, 0.002f), Palette.OffWhite);
        Box(wagon, V(0.17f, 1.02f, -0.173f), V(0.05f, 0.03f, 0.002f), Palette.LcdGreen);
    }

    /// <summary>A notice sheet facing the node's -z: a coloured header and two lines of text.</summary>
    static void Notice(SceneNode sheet, string first, string second, Material header)
    {
        Box(sheet, V(0, 0, -0.002f), V(0.42f, 0.3f, 0.004f), Palette.Paper);
        Box(sheet, V(0, 0.11f, -0.005f), V(0.42f, 0.08f, 0.002f), header);
        Label(Node(sheet, "First", V(0, 0.11f, -0.007f)), first, 0.045f, Color.White, bold: true);
        Label(Node(sheet, "Second", V(0, -0.02f, -0.007f)), second, 0.04f, Palette.Charcoal.Albedo, bold: true);
        Box(sheet, V(0, -0.09f, -0.005f), V(0.3f, 0.006f, 0.002f), Palette.Charcoal);
    }

    /// <summary>A framed certificate of thanks facing the node's -z.</summary>
    static void Certificate(SceneNode frame)
    {
        Box(frame, V(0, 0, -0.01f), V(0.46f, 0.36f, 0.02f), Palette.Gold);
        Box(frame, V(0, 0, -0.021f), V(0.4f, 0.3f, 0.002f), Palette.Paper);
        Label(Node(frame, "Title", V(0, 0.09f, -0.023f)), "感謝状", 0.06f, Palette.Charcoal.Albedo, bold: true);
        for (int line = 0; line < 3; line++)
        {
            Box(frame, V(0, 0.01f - line * 0.04f, -0.023f), V(0.28f, 0.006f, 0.002f), Palette.Charcoal);
        }
        Shape(frame, ShapeKind.Sphere, V(0.13f, -0.1f, -0.024f), V(0.05f, 0.05f, 0.004f), Palette.Red);
    }

    /// <summary>The company's motto, brushed on a long framed board facing the node's -z.</summary>
    static void Motto(SceneNode board)
    {
        Box(board, V(0, 0, -0.01f), V(0.36f, 0.8f, 0.02f), Palette.DarkWood);
        Box(board, V(0, 0, -0.021f), V(0.3f, 0.72f, 0.002f), Palette.Paper);
        Label(Node(board, "Title", V(0, 0.27f, -0.023f)), "社訓", 0.08f, Palette.Charcoal.Albedo, bold: true);
        string[] lines = ["誠実", "挑戦", "感謝"];
        for (int i = 0; i < lines.Length; i++)
        {
            Label(Node(board, "Line", V(0, 0.1f - i * 0.13f, -0.023f)), lines[i], 0.075f, Palette.Charcoal.Albedo, bold: true);
        }
    }

    static void Trophy(SceneNode trophy, float scale)
    {
        trophy.LocalScale = new System.Numerics.Vector3(scale);
        Box(trophy, V(0, 0.025f, 0), V(0.07f, 0.05f, 0.07f), Palette.Black);
        Shape(trophy, ShapeKind.Cylinder, V(0, 0.09f, 0), V(0.02f, 0.08f, 0.02f), Palette.Gold);
        Shape(trophy, ShapeKind.Sphere, V(0, 0.16f, 0), V(0.08f, 0.09f, 0.08f), Palette.Gold);
    }
}

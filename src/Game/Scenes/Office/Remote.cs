using System.Numerics;
using Overtime.Engine;
using static Overtime.Game.Scenes.Office.Kit;

namespace Overtime.Game.Scenes.Office;

/// <summary>
/// The face-switch remote on the president's east wall: three columns (eyebrows, eyes, mouth) of an up button,
/// a green and a red lamp for each position 2, 1, 0 from the top, and a down button.
/// </summary>
static class Remote
{
    public static readonly string[] Switches = ["1st", "2nd", "3rd"];

    static readonly Material LampMark = new(Color.Hex(0x101010));

    /// <summary>The lamp of a switch at a position, e.g. <c>1stGreen0</c>.</summary>
    public static string Lamp(string ordinal, bool green, int position) => $"{ordinal}{(green ? "Green" : "Red")}{position}";

    public static void Build(SceneNode room)
    {
        // Large enough that its close-up shows every lamp and arrow plainly.
        const float Scale = 1.45f;
        var remote = Node(room, "Remocon", V(4.62f, 1.19f, -3.04f), yaw: 90f);
        Box(remote, V(0, 0, 0.015f), V(0.26f * Scale, 0.32f * Scale, 0.03f), Palette.OffWhite);
        // The face stands a little proud of the case's front, so the two never share a plane.
        Box(remote, V(0, 0, -0.001f), V(0.24f * Scale, 0.3f * Scale, 0.004f), Palette.White);
        Label(Node(remote, "Title", V(0, 0.135f * Scale, -0.001f)), "ルチルくん", 0.02f * Scale, Palette.Charcoal.Albedo, bold: true);
        Collider(remote, V(0, 0, 0.012f), V(0.26f * Scale, 0.32f * Scale, 0.03f));

        // For the colour aid: a dot on each green lamp and a cross on each red one, so they differ by more than colour.
        var marks = Node(remote, Clues.ColourAid.MarksName, Vector3.Zero);
        marks.SetActive(false);
        for (int s = 0; s < Switches.Length; s++)
        {
            float x = (-0.075f + 0.075f * s) * Scale;
            var ordinal = Switches[s];
            Key(remote, ordinal + "Up", V(x, 0.095f * Scale, -0.014f), new Vector2(0.055f, 0.04f) * Scale, "▲", Palette.KeyFace, Color.Hex(0x303030));
            Key(remote, ordinal + "Down", V(x, -0.105f * Scale, -0.014f), new Vector2(0.055f, 0.04f) * Scale, "▼", Palette.KeyFace, Color.Hex(0x303030));
            for (int position = 0; position < 3; position++)
            {
                float y = (-0.045f + 0.045f * position) * Scale;
                // Switches start at position 0: its green lamp lit, the red lamps of the other positions lit.
                Lamp(remote, Lamp(ordinal, true, position), V(x - 0.014f * Scale, y, -0.004f), 0.018f * Scale, position == 0 ? Palette.GreenLamp : Palette.DarkGreenLamp);
                Lamp(remote, Lamp(ordinal, false, position), V(x + 0.014f * Scale, y, -0.004f), 0.018f * Scale, position == 0 ? Palette.DarkRedLamp : Palette.RedLamp);
                Shape(Node(marks, "GreenMark", V(x - 0.014f * Scale, y, -0.0095f)), ShapeKind.Sphere, Vector3.Zero, V(0.008f * Scale, 0.008f * Scale, 0.001f), LampMark);
                Label(Node(marks, "RedMark", V(x + 0.014f * Scale, y, -0.0095f)), "×", 0.02f * Scale, LampMark.Albedo, bold: true);
            }
        }
    }

    static void Lamp(SceneNode remote, string name, Vector3 at, float size, Material material)
    {
        var lamp = Node(remote, name, at);
        Box(lamp, Vector3.Zero, V(size, size, 0.008f), material);
        Moving(lamp);
    }
}

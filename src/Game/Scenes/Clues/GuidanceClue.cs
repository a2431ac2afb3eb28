using Overtime.Engine;
using Overtime.Game.Puzzles;

namespace Overtime.Game.Scenes.Clues;

/// <summary>
/// The guidance panel above the entrance: the mascot's face as the door wants it, eyebrows at 2, eyes at 1 and
/// mouth at 0. The president's tired eyes see only a blur until the eye drops.
/// </summary>
internal static class GuidanceClue
{
    const int Eyebrows = 2, Eyes = 1, Mouth = 0;

    static readonly Color Panel = new(235, 240, 245);
    static readonly Color Ink = new(40, 50, 70);

    public static void Draw(SceneNode board)
    {
        var drawing = Face(board);

        // In front of the drawing, so that while it clears the blur is seen over the face it uncovers.
        var blur = new ClueCanvas(board, "GuidanceBlur");
        blur.Root.LocalPosition += new System.Numerics.Vector3(0, 0, -0.008f);
        blur.Rect(0f, 0f, 0.97f, 0.97f, Panel);
        blur.Over();
        float aspect = blur.Height / blur.Width;
        blur.Oval(0f, -0.02f, 0.9f * aspect, 0.9f, MascotFace.Skin.WithAlpha(110));
        blur.Over();
        blur.Oval(0f, 0.05f, 0.7f * aspect, 0.5f, new Color(150, 120, 100, 70));
        blur.Oval(0f, 0.4f, 0.6f, 0.12f, new Color(90, 90, 110, 60));

        // The eye drops work: the blur draws in to its middle and is gone. The clues are drawn after the rooms'
        // motions are given out, so the blur is given its own here.
        DeviceFaces.MakeMovable(blur.Root);
        blur.Root.Add(new Motion(0.8f, vanish: new PoseOffset(Scale: 0.02f), ease: Easing.In));
        board.Add(new GuidanceSight { Drawing = drawing.Root, Blur = blur.Root });
    }

    /// <summary>After the escape the president knows the face by heart: no blur, whatever the store says.</summary>
    public static void DrawReadable(SceneNode board) => Face(board);

    static ClueCanvas Face(SceneNode board)
    {
        var drawing = new ClueCanvas(board, "GuidanceDrawing");
        drawing.Rect(0f, 0f, 0.97f, 0.97f, Panel);
        drawing.Over();
        drawing.Text("ルチルくん", 0f, 0.4f, 0.11f, Ink, bold: true);
        MascotFace.Draw(drawing, 0f, -0.06f, 0.72f, Eyebrows, Eyes, Mouth);
        return drawing;
    }
}

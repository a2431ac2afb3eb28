using Overtime.Engine;
using Overtime.Game.Puzzles;

namespace Overtime.Game.Scenes.Clues;

/// <summary>
/// The face of the mascot ルチルくん as a flat drawing: a round head, a pair of eyebrows, a pair of long eyes and
/// an arched mouth, each part a group that turns about its own centre by the face switch's angles.
/// </summary>
internal static class MascotFace
{
    // The doll's own colours: yellow skin, pink cheeks, black brows and eyes, a red mouth.
    public static readonly Color Skin = new(244, 197, 66);
    static readonly Color Ear = new(232, 138, 58);
    static readonly Color Feature = new(32, 34, 38);
    static readonly Color Lips = new(216, 57, 43);
    static readonly Color Cheek = new(232, 160, 168);

    /// <summary>Draws the face centred at (x, y), <paramref name="size"/> the head's height as a fraction of the canvas.</summary>
    public static void Draw(ClueCanvas canvas, float x, float y, float size, int eyebrows, int eyes, int mouth)
    {
        float aspect = canvas.Height / canvas.Width;
        float w = size * aspect, h = size;
        canvas.Oval(x - w * 0.33f, y + h * 0.42f, w * 0.26f, h * 0.3f, Ear);
        canvas.Oval(x + w * 0.33f, y + h * 0.42f, w * 0.26f, h * 0.3f, Ear);
        canvas.Over();
        canvas.Oval(x, y, w, h, Skin);
        canvas.Over();
        canvas.Oval(x - w * 0.3f, y - h * 0.1f, w * 0.14f, h * 0.08f, Cheek);
        canvas.Oval(x + w * 0.3f, y - h * 0.1f, w * 0.14f, h * 0.08f, Cheek);
        canvas.Over();

        var brows = canvas.Group("DrawnEyebrows", x, y + h * 0.22f, FaceSwitch.AngleOf(1, eyebrows));
        canvas.Rect(-w * 0.2f, 0f, w * 0.2f, h * 0.045f, Feature, 0f, brows);
        canvas.Rect(w * 0.2f, 0f, w * 0.2f, h * 0.045f, Feature, 0f, brows);

        var eyePair = canvas.Group("DrawnEyes", x, y + h * 0.06f, FaceSwitch.AngleOf(2, eyes));
        canvas.Oval(-w * 0.19f, 0f, w * 0.17f, h * 0.07f, Feature, 0f, eyePair);
        canvas.Oval(w * 0.19f, 0f, w * 0.17f, h * 0.07f, Feature, 0f, eyePair);

        // An arch, open side down at angle 0: turned half round it smiles.
        var arch = canvas.Group("DrawnMouth", x, y - h * 0.22f, FaceSwitch.AngleOf(3, mouth));
        canvas.Rect(0f, h * 0.05f, w * 0.22f, h * 0.035f, Lips, 0f, arch);
        canvas.Rect(-w * 0.125f, 0f, w * 0.035f, h * 0.12f, Lips, 0f, arch);
        canvas.Rect(w * 0.125f, 0f, w * 0.035f, h * 0.12f, Lips, 0f, arch);
        canvas.Over();
    }
}

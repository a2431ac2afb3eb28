using Overtime.Engine;
using Overtime.Game.Puzzles;

namespace Overtime.Game.Scenes.Clues;

/// <summary>
/// The face of the mascot ルチルくん as a flat drawing: a round head, a pair of eyebrows, a pair of long eyes and
/// an arched mouth, each part a group that turns about its own centre by the face switch's angles, all laid out
/// as <see cref="MascotFaceLayout"/> says.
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
        foreach (var cheek in MascotFaceLayout.Cheeks)
        {
            Piece(canvas, x, y, w, h, cheek, Cheek, null);
        }
        canvas.Over();

        int[] positions = [eyebrows, eyes, mouth];
        var colours = new[] { Feature, Feature, Lips };
        for (int i = 0; i < MascotFaceLayout.Parts.Length; i++)
        {
            var part = MascotFaceLayout.Parts[i];
            var group = canvas.Group(GroupNames[i], x, y + h * part.CentreY, FaceSwitch.AngleOf(i + 1, positions[i]));
            foreach (var piece in part.Pieces)
            {
                Piece(canvas, 0f, 0f, w, h, piece, colours[i], group);
            }
        }
        canvas.Over();
    }

    static readonly string[] GroupNames = ["DrawnEyebrows", "DrawnEyes", "DrawnMouth"];

    static void Piece(ClueCanvas canvas, float x, float y, float w, float h, MascotFaceLayout.Piece piece, Color colour, SceneNode? group)
    {
        if (piece.Round)
        {
            canvas.Oval(x + w * piece.X, y + h * piece.Y, w * piece.Width, h * piece.Height, colour, 0f, group);
        }
        else
        {
            canvas.Rect(x + w * piece.X, y + h * piece.Y, w * piece.Width, h * piece.Height, colour, 0f, group);
        }
    }
}

using Overtime.Engine;

namespace Overtime.Game.Scenes.Clues;

/// <summary>
/// What the colour aid adds to the clues told by colour: the colour's name on a white badge, the same on a square and
/// on the pens of its colour, so the clue reads the same in greyscale and to a player who confuses red and green.
/// </summary>
public static class ColourAid
{
    /// <summary>The nodes the aid shows and hides (one under each clue that has marks).</summary>
    public const string MarksName = "ColourMarks";

    static readonly (Color Colour, string Name)[] Names =
    [
        (OrderClue.Blue, "青"), (OrderClue.Red, "赤"), (OrderClue.Green, "緑"), (OrderClue.Yellow, "黄"),
    ];

    public static readonly Color BadgeFill = new(252, 252, 248);
    public static readonly Color Ink = new(20, 20, 24);

    public static string NameOf(Color colour) => Names.First(n => n.Colour == colour).Name;

    /// <summary>A round white badge with the colour's name, <paramref name="size"/> its width in fractions of the face.</summary>
    internal static void Badge(ClueCanvas canvas, float x, float y, float size, Color colour)
    {
        float tall = size * canvas.Width / canvas.Height;
        canvas.Oval(x, y, size, tall, BadgeFill);
        canvas.Over();
        canvas.Text(NameOf(colour), x, y, tall * 0.7f, Ink, bold: true);
    }
}

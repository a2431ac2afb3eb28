/*
 * Draws four coloured squares in a two-by-two grid and, on a second canvas, a badge naming each
 * colour. Both take their positions from Place, so badges stay centred on their squares; the
 * badges start hidden.
 */
using Overtime.Engine;

namespace Overtime.Game.Scenes.Clues;

/// <summary>The kitchenette's four coloured squares, laid out like the four dials of the president's door lock.</summary>
internal static class OrderClue
{
    public static readonly Color Blue = new(40, 90, 210);
    public static readonly Color Red = new(215, 40, 40);
    public static readonly Color Green = new(40, 160, 70);
    public static readonly Color Yellow = new(240, 200, 30);

    /// <summary>The squares' colours in dial order (top-left, top-right, bottom-left, bottom-right).</summary>
    public static readonly Color[] Squares = [Blue, Red, Green, Yellow];

    public static void Draw(SceneNode board)
    {
        var squares = new ClueCanvas(board, "ColourSquares");
        squares.Rect(0f, 0f, 0.98f, 0.98f, new Color(250, 250, 250));
        squares.Over();
        var marks = new ClueCanvas(board, ColourAid.MarksName);
        // A new canvas starts at layer 1 and the squares lie on layer 2, so two steps put the
        // badges in front, on layer 3.
        marks.Over();
        marks.Over();
        for (int i = 0; i < Squares.Length; i++)
        {
            var (x, y) = Place(squares, i);
            squares.Rect(x, y, Side, Side * squares.Width / squares.Height, Squares[i]).Name = $"Square{i + 1}";
            ColourAid.Badge(marks, x, y, Side * 0.55f, Squares[i]);
        }
        marks.Root.SetActive(false);
    }

    const float Side = 0.4f, At = 0.23f;

    static (float X, float Y) Place(ClueCanvas canvas, int index)
    {
        // Makes the vertical offset as long as the sideways one: on a face 0.4 by 0.5, up is 0.23
        // * 0.8 = 0.184.
        float up = At * canvas.Width / canvas.Height;
        return (index % 2 == 0 ? -At : At, index < 2 ? up : -up);
    }
}

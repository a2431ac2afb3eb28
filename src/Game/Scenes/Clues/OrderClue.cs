using Overtime.Engine;

namespace Overtime.Game.Scenes.Clues;

/// <summary>The kitchenette's four coloured squares, laid out like the four dials of the president's door lock.</summary>
internal static class OrderClue
{
    public static readonly Color Blue = new(40, 90, 210);
    public static readonly Color Red = new(215, 40, 40);
    public static readonly Color Green = new(40, 160, 70);
    public static readonly Color Yellow = new(240, 200, 30);

    public static void Draw(SceneNode board)
    {
        var squares = new ClueCanvas(board, "ColourSquares");
        squares.Rect(0f, 0f, 0.98f, 0.98f, new Color(250, 250, 250));
        squares.Over();
        const float side = 0.4f, at = 0.23f;
        float tall = side * squares.Width / squares.Height;
        float up = at * squares.Width / squares.Height;
        squares.Rect(-at, up, side, tall, Blue);
        squares.Rect(at, up, side, tall, Red);
        squares.Rect(-at, -up, side, tall, Green);
        squares.Rect(at, -up, side, tall, Yellow);
    }
}

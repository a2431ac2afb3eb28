/*
 * Draws a month page on a board: paper, title, a row of weekday names, then the days in a
 * seven-column grid that starts on Sunday. Column and row both come from one running cell number,
 * and the column also picks the text colour. The marked day gets a heart behind its number.
 */
using Overtime.Engine;

namespace Overtime.Game.Scenes.Clues;

/// <summary>The junior employee's desk calendar: this month is July, and the 11th carries a heart.</summary>
internal static class CalendarClue
{
    const int FirstWeekday = 3; // 1 July falls on a Wednesday this year
    const int Days = 31;
    const int HeartDay = 11;

    static readonly string[] Weekdays = ["日", "月", "火", "水", "木", "金", "土"];
    static readonly Color Paper = new(250, 248, 240);
    static readonly Color Ink = new(40, 40, 45);
    static readonly Color Sunday = new(200, 40, 40);
    static readonly Color Saturday = new(40, 80, 190);
    static readonly Color Heart = new(235, 60, 110);

    public static void Draw(SceneNode board)
    {
        var page = new ClueCanvas(board, "CalendarPage");
        page.Rect(0f, 0f, 0.96f, 0.96f, Paper);
        page.Over();
        page.Text("7月", 0f, 0.37f, 0.2f, Ink, bold: true);
        const float CellWidth = 0.9f / 7f, CellHeight = 0.125f, WeekdayRowY = 0.2f;
        for (int c = 0; c < 7; c++)
        {
            page.Text(Weekdays[c], X(c), WeekdayRowY, 0.1f, ColourOf(c), bold: true);
        }
        for (int day = 1; day <= Days; day++)
        {
            // Cells count from 0 at the first row's Sunday. Day 11 is cell 3 + 11 - 1 = 13: column
            // 6, row 1, so y is 0.2 - 0.125 * 2 = -0.05.
            int cell = FirstWeekday + day - 1;
            float x = X(cell % 7), y = WeekdayRowY - CellHeight * (1 + cell / 7);
            if (day == HeartDay)
            {
                // Must come before the number: DrawHeart ends with Over, which puts the text in
                // front of the heart.
                DrawHeart(page, x, y, CellWidth, CellHeight);
            }
            page.Text(day.ToString(), x, y, 0.105f, day == HeartDay ? Color.White : ColourOf(cell % 7), bold: day == HeartDay);
        }

        static float X(int column) => -0.45f + (column + 0.5f) * (0.9f / 7f);
    }

    // Two round lobes over a square turned on its corner.
    static void DrawHeart(ClueCanvas page, float x, float y, float w, float h)
    {
        float r = w * 0.55f;
        var heart = page.Group("Heart", x, y);
        // Width / Height turns a width fraction into the matching height fraction, so the sides
        // are equal before the turn.
        page.Rect(0f, -h * 0.12f, r * 1.05f, r * 1.05f * page.Width / page.Height, Heart, 45f, heart);
        page.Oval(-r * 0.36f, h * 0.1f, r * 0.78f, r * 0.78f * page.Width / page.Height, Heart, 0f, heart);
        page.Oval(r * 0.36f, h * 0.1f, r * 0.78f, r * 0.78f * page.Width / page.Height, Heart, 0f, heart);
        page.Over();
    }

    static Color ColourOf(int column) => column switch
    {
        0 => Sunday,
        6 => Saturday,
        _ => Ink,
    };
}

/*
 * Draws a bar chart on a board from an array of months, scaled so that the best month fills the
 * full bar height. Each month gets an equal slot with a bar, its figure above and its name below;
 * a tagged month also changes bar colour and shows its tag under the name.
 */
using Overtime.Engine;

namespace Overtime.Game.Scenes.Clues;

/// <summary>The sales board: monthly sales as a bar chart with their figures, the last month marked.</summary>
internal static class SalesClue
{
    public readonly record struct Month(string Name, int Sales, string? Tag);

    /// <summary>The laptop's password is last month's figure; the calendar says this month is July.</summary>
    public static readonly Month[] UpToLastMonth =
        [new("3月", 2150, null), new("4月", 2980, null), new("5月", 3640, null), new("6月", 4870, "先月")];

    /// <summary>After the escape the figures keep climbing.</summary>
    public static readonly Month[] RisenFurther =
        [new("4月", 2980, null), new("5月", 3640, null), new("6月", 4870, null), new("7月", 6320, "今月")];

    static readonly Color Board = new(248, 248, 250);
    static readonly Color Ink = new(35, 40, 50);
    static readonly Color Bar = new(70, 120, 200);
    static readonly Color Marked = new(220, 70, 50);

    public static void Draw(SceneNode board, Month[] months)
    {
        var chart = new ClueCanvas(board, "SalesChart");
        chart.Rect(0f, 0f, 0.97f, 0.97f, Board);
        chart.Over();
        chart.Text("月別売上（万円）", 0f, 0.39f, 0.1f, Ink, bold: true);
        const float BaselineY = -0.24f, TallestBar = 0.48f;
        chart.Rect(0f, BaselineY, 0.86f, 0.008f, Ink);
        // Needs at least one month, as Max throws on an empty array, and a peak above zero, since
        // the bar heights are divided by it.
        int peak = months.Max(m => m.Sales);
        float slot = 0.84f / months.Length;
        for (int i = 0; i < months.Length; i++)
        {
            var m = months[i];
            // Four months make slots of 0.21, centred at -0.315, -0.105, 0.105 and 0.315.
            float x = -0.42f + slot * (i + 0.5f);
            // With a peak of 4870, sales of 2150 give 0.48 * 2150 / 4870, about 0.212. The peak's
            // own bar ends at -0.24 + 0.48 = 0.24, leaving its figure room under the title.
            float h = TallestBar * m.Sales / peak;
            var colour = m.Tag is null ? Bar : Marked;
            chart.Rect(x, BaselineY + h / 2f, slot * 0.5f, h, colour);
            chart.Text(m.Sales.ToString(), x, BaselineY + h + 0.05f, 0.075f, Ink, bold: true);
            chart.Text(m.Name, x, BaselineY - 0.07f, 0.08f, Ink);
            if (m.Tag is { } tag)
            {
                chart.Text(tag, x, BaselineY - 0.17f, 0.08f, Marked, bold: true);
            }
        }
    }
}

using Overtime.Desktop.Rendering;

namespace Overtime.Desktop.Ui;

/// <summary>Where two frames' UI pictures can differ: the items between their common start and common end.</summary>
public static class UiChanges
{
    /// <summary>
    /// Every pixel outside the area is drawn by the same items in the same order in both lists (their own
    /// clips included), so it comes out the same; empty when the lists are equal.
    /// </summary>
    public static PixelArea Between(IReadOnlyList<UiDraw> before, IReadOnlyList<UiDraw> after)
    {
        int shorter = Math.Min(before.Count, after.Count);
        int start = 0;
        while (start < shorter && before[start] == after[start])
        {
            start++;
        }
        int end = 0;
        while (end < shorter - start && before[before.Count - 1 - end] == after[after.Count - 1 - end])
        {
            end++;
        }
        var area = default(PixelArea);
        for (int i = start; i < before.Count - end; i++)
        {
            area = area.Union(Touched(before[i]));
        }
        for (int i = start; i < after.Count - end; i++)
        {
            area = area.Union(Touched(after[i]));
        }
        return area;
    }

    /// <summary>Every pixel the items can touch.</summary>
    public static PixelArea Touched(IEnumerable<UiDraw> items) => items.Aggregate(default(PixelArea), (area, item) => area.Union(Touched(item)));

    static PixelArea Touched(UiDraw item) => item.Clip is { } clip ? item.Bounds.Intersect(clip) : item.Bounds;
}

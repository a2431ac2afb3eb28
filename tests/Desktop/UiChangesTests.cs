/*
 * Compares two lists of UI draws, before and after a change, and checks the one area that
 * UiChanges.Between reports for redrawing. Items equal at the start and end of both lists drop
 * out, and the area encloses what remains from either list. Each case is a row of small panels, so
 * the expected area can be worked out from their x positions.
 */
using Overtime.Desktop.Rendering;
using Overtime.Desktop.Ui;
using Raylib_cs;

namespace Overtime.Tests.Desktop;

/// <summary>Which pixels a UI-only frame must draw again: those of the items between the two lists' common start and end.</summary>
public class UiChangesTests
{
    /// <summary>
    /// Each panel is a 10 by 10 square at the top edge, so a panel at x covers x to x + 10.
    /// </summary>
    static UiDraw Panel(int x, byte alpha = 255, PixelArea? clip = null) =>
        new PanelDraw(new PixelArea(x, 0, 10, 10), clip, new Rectangle(x, 0, 10, 10), 0f, new Color(10, 20, 30, (int)alpha));

    /// <summary>
    /// A move needs both the old and the new place: from 20..30 to 60..70 gives x 20, width 50. A
    /// clip cuts an item's share: 20..30 under a clip starting at 25 and 4 high leaves 5 by 4.
    /// </summary>
    public static TheoryData<string, UiDraw[], UiDraw[], PixelArea> Cases => new()
    {
        { "nothing changed", [Panel(0), Panel(20)], [Panel(0), Panel(20)], default },
        { "an icon shown last", [Panel(0)], [Panel(0), Panel(40)], new PixelArea(40, 0, 10, 10) },
        { "an item hidden between others", [Panel(0), Panel(20), Panel(40)], [Panel(0), Panel(40)], new PixelArea(20, 0, 10, 10) },
        { "an item's tint changed", [Panel(0), Panel(20), Panel(40)], [Panel(0), Panel(20, alpha: 100), Panel(40)], new PixelArea(20, 0, 10, 10) },
        { "two items swapped", [Panel(0), Panel(20), Panel(40)], [Panel(20), Panel(0), Panel(40)], new PixelArea(0, 0, 30, 10) },
        { "an item moved", [Panel(0), Panel(20)], [Panel(0), Panel(60)], new PixelArea(20, 0, 50, 10) },
        { "a change inside a scroll view's clip", [Panel(0)], [Panel(0, clip: new PixelArea(5, 0, 100, 4))], new PixelArea(0, 0, 10, 10) },
        { "a clipped item shown", [], [Panel(20, clip: new PixelArea(25, 0, 100, 4))], new PixelArea(25, 0, 5, 4) },
        { "everything gone", [Panel(0), Panel(20)], [], new PixelArea(0, 0, 30, 10) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_the_items_that_differ_are_drawn_again(string change, UiDraw[] before, UiDraw[] after, PixelArea expected)
    {
        Assert.True(expected == UiChanges.Between(before, after), change);
    }
}

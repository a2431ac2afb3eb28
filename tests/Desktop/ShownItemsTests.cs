/*
 * Compares a kept list of draw items and its scene version with candidate frames through
 * ShownItems.Match. The cases start from the list in MenuOpen, a panel, the veil and a panel at
 * version 7, and change at most one thing about it.
 */
using Overtime.Desktop.Rendering;
using Overtime.Desktop.Ui;
using Raylib_cs;

namespace Overtime.Tests.Desktop;

/// <summary>A picture kept with a veil in it is shown again only for the same items, by value, over the same 3D view.</summary>
public class ShownItemsTests
{
    static UiDraw Panel(int x, int alpha = 228, PixelArea? clip = null) =>
        new PanelDraw(new PixelArea(x - 2, 98, 804, 504), clip, new Rectangle(x, 100, 800, 500), 0.1f, new Color(16, 20, 32, alpha));

    static readonly UiDraw Veil = new PanelDraw(new PixelArea(-2, -2, 1284, 724), null, new Rectangle(0, 0, 1280, 720), 0f, new Color(0, 0, 0, 150));

    /// <summary>
    /// Veil has to stay declared above this field: static initialisers run in textual order, and it
    /// would still be null here.
    /// </summary>
    static readonly ShownItems MenuOpen = new([Panel(10), Veil, Panel(200)], 7);

    /// <summary>
    /// Panel builds its item anew on each call, so the first case can match only if items are
    /// compared by value.
    /// </summary>
    public static TheoryData<string, UiDraw[], long, bool> Cases => new()
    {
        { "the same items listed anew, over the same view", [Panel(10), Veil, Panel(200)], 7, true },
        { "the 3D view changed under the veil", [Panel(10), Veil, Panel(200)], 8, false },
        { "a button above the veil lit", [Panel(10), Veil, Panel(200, alpha: 200)], 7, false },
        { "an item under the veil moved", [Panel(12), Veil, Panel(200)], 7, false },
        { "clipped otherwise", [Panel(10), Veil, Panel(200, clip: new PixelArea(0, 0, 640, 720))], 7, false },
        { "one item more above", [Panel(10), Veil, Panel(200), Panel(300)], 7, false },
        { "the veil alone", [Panel(10), Veil], 7, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_frame_matches_only_the_same_items_over_the_same_view(string frame, UiDraw[] items, long sceneVersion, bool match) =>
        Assert.True(MenuOpen.Match(items, sceneVersion) == match, frame);
}

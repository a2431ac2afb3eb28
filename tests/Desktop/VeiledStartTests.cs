/*
 * Tests two decisions on lists of draw items made by hand, with no drawing done. Choose compares
 * the items on screen, the next frame's items and those of the kept picture, and gives the area to
 * draw over that picture, the veil to tint it with and whether it is the one on screen, or null
 * for no such start. LastVeil finds the index of the item that counts as a veil.
 */
using Overtime.Desktop.Rendering;
using Overtime.Desktop.Ui;
using Overtime.Desktop.Window;
using Raylib_cs;

namespace Overtime.Tests.Desktop;

/// <summary>
/// Which frames start from the picture kept under a veil: those whose items under the veil are the kept ones (or the
/// picture on screen), and only when that saves drawing much of the window multisampled.
/// </summary>
public class VeiledStartTests
{
    /// <summary>
    /// Window and canvas have the same size here, so there are no bars and the expected areas can
    /// be read straight off the panels' numbers.
    /// </summary>
    static readonly Letterbox Box = Letterbox.For(1280, 720);
    static readonly PixelArea Window = new(0, 0, 1280, 720);

    static readonly UiDraw Hud = Panel(10, 600, 100, 100, 14f);
    /// <summary>
    /// Differs from Hud in alpha alone, which is enough to make it another item when lists are
    /// compared.
    /// </summary>
    static readonly UiDraw HudPressed = Panel(10, 600, 100, 100, 14f, alpha: 200);
    static readonly UiDraw Menu = Panel(200, 100, 800, 500, 18f);
    static readonly UiDraw MenuButtonLit = Panel(300, 200, 400, 64, 12f, alpha: 200);
    static readonly UiDraw Question = Panel(320, 210, 640, 300, 18f);
    static readonly UiDraw HintFrame = Panel(180, 150, 920, 420, 22f);

    static UiDraw Veil(int alpha) => new PanelDraw(new PixelArea(-2, -2, 1284, 724), null, new Rectangle(0, 0, 1280, 720), 0f, new Color(0, 0, 0, alpha));

    /// <summary>
    /// The pixel bounds reach 2 beyond the rectangle on each side. The menu at 200, 100 of 800 x
    /// 500 thus gives the area 198, 98 of 804 x 504 that the cases expect.
    /// </summary>
    static UiDraw Panel(int x, int y, int width, int height, float roundness, int alpha = 228, PixelArea? clip = null) =>
        new PanelDraw(new PixelArea(x - 2, y - 2, width + 4, height + 4), clip, new Rectangle(x, y, width, height), roundness, new Color(16, 20, 32, alpha));

    /// <summary>
    /// A default area means that nothing has to be drawn over the picture, and a null veil that it
    /// is shown untinted. When the menu opens, the new veil alters the whole window; when the hint
    /// frame replaces its question, the veil is in both lists and only the panels above it differ,
    /// so the expected start is null.
    /// </summary>
    public static TheoryData<string, UiDraw[], UiDraw[], UiDraw[]?, VeiledStart?> Cases => new()
    {
        { "the menu opens over the picture on screen", [Hud], [Hud, Veil(150), Menu], null, new VeiledStart(new PixelArea(198, 98, 804, 504), Veil(150), true) },
        { "the menu opens again, over the picture kept", [Hud], [Hud, Veil(150), Menu], [Hud], new VeiledStart(new PixelArea(198, 98, 804, 504), Veil(150), false) },
        { "the hint frame replaces its question: less than the whole window to draw over the picture on screen", [Hud, Veil(150), Question], [Hud, Veil(150), HintFrame], [Hud], null },
        { "a fade's next frame", [Hud, Veil(100)], [Hud, Veil(140)], [Hud], new VeiledStart(default, Veil(140), false) },
        { "the menu closes", [Hud, Veil(150), Menu], [Hud], [Hud], new VeiledStart(default, null, false) },
        { "the menu closes with a button pressed under it", [Hud, Veil(150), Menu], [HudPressed], [Hud], new VeiledStart(new PixelArea(8, 598, 104, 104), null, false) },
        { "the fade starts as the HUD under it changes", [Hud], [HudPressed, Veil(30)], [Hud], null },
        { "a fade's next frame with nothing kept", [Hud, Veil(100)], [Hud, Veil(140)], null, null },
        { "a button lit above the veil", [Hud, Veil(150), Menu], [Hud, Veil(150), Menu, MenuButtonLit], [Hud], null },
        { "no veil", [Hud], [Hud, Menu], [Hud], null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_frame_starts_from_the_kept_picture_only_when_what_lies_under_its_veil_is_the_same(string change, UiDraw[] shown, UiDraw[] items, UiDraw[]? kept, VeiledStart? expected)
    {
        Assert.True(expected == VeiledStart.Choose(shown, items, kept, Box, Window), change);
    }

    /// <summary>
    /// At 1280x800 the canvas keeps its scale and leaves bars of 40 pixels. At 1000x700 it shrinks
    /// to 1000 x 562.5, so its edges fall inside pixels and the panel is no veil.
    /// </summary>
    public static TheoryData<string, UiDraw, int, int, bool> Veils => new()
    {
        { "a flat rectangle over the window", Veil(150), 1280, 720, true },
        { "over the canvas, bars on whole pixels", Veil(150), 1280, 800, true },
        { "over the canvas, bars ending inside pixels", Veil(150), 1000, 700, false },
        { "rounded", new PanelDraw(Window, null, new Rectangle(0, 0, 1280, 720), 0.1f, new Color(0, 0, 0, 150)), 1280, 720, false },
        { "in a scroll view's clip", new PanelDraw(Window, Window, new Rectangle(0, 0, 1280, 720), 0f, new Color(0, 0, 0, 150)), 1280, 720, false },
        { "a quarter of the window", Panel(0, 0, 640, 360, 0f), 1280, 720, false },
    };

    [Theory]
    [MemberData(nameof(Veils))]
    public void A_veil_covers_every_sample_of_a_pixel_or_none_and_most_of_the_window(string panel, UiDraw item, int width, int height, bool veils)
    {
        var box = Letterbox.For(width, height);
        // The tested item stands at index 1, after a HUD panel far too small to be a veil, so any
        // other result means that the item was not taken for one.
        Assert.True(veils == (VeiledStart.LastVeil([Hud, item], box, new PixelArea(0, 0, width, height)) == 1), panel);
    }
}

namespace Overtime.Tests.Desktop;

/// <summary>
/// In the real window, the frames of a dimmer opening and closing, and of what changes over it, start from the resolved
/// picture kept under the veil, tinted, with only what lies above drawn multisampled: they look as when every such
/// frame is drawn whole, up to a level of rounding (a veil blended over the resolved picture rather than over each
/// sample), and a few pixels where the edge of a panel above the veil crosses an edge beneath it inside one pixel.
/// A fade's frames take the same way, but a script's lines wait for a fade to end. A motion under the dimmer
/// changes what lies under it: the frames after it show the drawer where it is, not where it was. The menu opened
/// again over the same view shows the picture kept of it while it rested open, the same as drawn.
/// </summary>
public sealed class VeilWindowTests : IDisposable
{
    static readonly string[] Shots = ["menu-open", "hint-question", "hint-frame", "hint-closed", "menu-open-again", "menu-closed", "drawer-under-menu",
        "drawer-at-rest-under-menu", "drawer-after-menu"];

    const int EdgeCrossings = 20;

    readonly string folder = Directory.CreateTempSubdirectory("veils-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [VirtualDisplayFact]
    public void Frames_started_from_the_picture_under_the_veil_match_those_drawn_whole()
    {
        var tinted = Path.Combine(folder, "tinted");
        var drawn = Path.Combine(folder, "drawn");
        var log = VirtualDisplay.Play("veils.txt", tinted, "--tint-veils", "on", "--debug");
        VirtualDisplay.Play("veils.txt", drawn, "--tint-veils", "off");
        Assert.All(Shots, name => Assert.InRange(Load(tinted, name).PixelsApart(Load(drawn, name), 1), 0, EdgeCrossings));
        // The menu opened again over the same view, once it had rested open, showed the picture kept of it.
        Assert.Contains("A picture with a veil in it, shown before, is shown again.", log);
        // The drawer did move under the dimmer.
        Assert.True(Load(tinted, "drawer-under-menu").PixelsApart(Load(tinted, "drawer-at-rest-under-menu"), 8) > 1000);
    }

    static Shot Load(string folder, string name) => Shot.Load(Path.Combine(folder, name + ".png"));
}

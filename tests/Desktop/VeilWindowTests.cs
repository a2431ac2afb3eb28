namespace Overtime.Tests.Desktop;

/// <summary>
/// In the real window, a fade's frames and a dimmer's opening and closing start from the resolved picture kept under
/// the veil, tinted, with only what lies above drawn multisampled: they look as when every such frame is drawn whole,
/// up to a level of rounding (a veil blended over the resolved picture rather than over each sample). A motion
/// under the dimmer changes what lies under it: the frames after it show the drawer where it is, not where it was.
/// </summary>
public sealed class VeilWindowTests : IDisposable
{
    static readonly string[] Shots = ["fade-out-1", "fade-out-2", "fade-in-1", "fade-in-2", "fade-in-3", "menu-open", "hint-question",
        "hint-frame", "hint-closed", "menu-closed", "drawer-under-menu", "drawer-after-menu"];

    readonly string folder = Directory.CreateTempSubdirectory("veils-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [VirtualDisplayFact]
    public void Frames_started_from_the_picture_under_the_veil_match_those_drawn_whole()
    {
        var tinted = Path.Combine(folder, "tinted");
        var drawn = Path.Combine(folder, "drawn");
        VirtualDisplay.Play("veils.txt", tinted, "--tint-veils", "on");
        VirtualDisplay.Play("veils.txt", drawn, "--tint-veils", "off");
        Assert.All(Shots, name => Assert.Equal(0, Load(tinted, name).PixelsApart(Load(drawn, name), 1)));
        // The pictures are of a fade on its way, not all black or all clear.
        Assert.True(Load(tinted, "fade-out-1").PixelsApart(Load(tinted, "fade-out-2"), 8) > 10_000);
        Assert.True(Load(tinted, "fade-in-1").PixelsApart(Load(tinted, "fade-in-3"), 8) > 10_000);
    }

    static Shot Load(string folder, string name) => Shot.Load(Path.Combine(folder, name + ".png"));
}

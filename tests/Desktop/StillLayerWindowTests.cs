namespace Overtime.Tests.Desktop;

/// <summary>
/// In the real window, a motion drawn in part (the still layer copied back where the drawer was and is, the drawer
/// over it) looks exactly as when every frame draws the whole view again: a script's frames are the same on
/// every run, so the two runs' pictures compare pixel for pixel, mid-motion ones included. So does the office as
/// its fade in ends, whose still layer was drawn in parts under the fade's black.
/// </summary>
public sealed class StillLayerWindowTests : IDisposable
{
    static readonly string[] Shots = ["entry", "drawer-1", "drawer-2", "drawer-3", "drawer-rest"];

    readonly string folder = Directory.CreateTempSubdirectory("still-layer-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [VirtualDisplayFact]
    public void A_motion_drawn_over_the_still_layer_matches_the_whole_view_drawn_again()
    {
        var kept = Path.Combine(folder, "kept");
        var drawn = Path.Combine(folder, "drawn");
        VirtualDisplay.Play("still-layer.txt", kept, "--still-layer", "on");
        VirtualDisplay.Play("still-layer.txt", drawn, "--still-layer", "off");
        foreach (var name in Shots)
        {
            Assert.Equal(0, Load(kept, name).PixelsApart(Load(drawn, name), 0));
        }
        // The pictures are of the drawer on its way, not all at rest.
        Assert.All(Shots[1..^1], name => Assert.True(Load(kept, name).PixelsApart(Load(kept, "drawer-rest"), 8) > 1000, name));
    }

    static Shot Load(string folder, string name) => Shot.Load(Path.Combine(folder, name + ".png"));
}

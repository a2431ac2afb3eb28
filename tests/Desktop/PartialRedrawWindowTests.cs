namespace Overtime.Tests.Desktop;

/// <summary>
/// In the real window, a change of the UI alone is drawn only inside the pixels its changed items cover, over
/// the resolved copy of the 3D view: the pictures so built look as the whole picture drawn again does (F11 twice
/// redraws everything), up to the rounding of translucent panels blended over resolved rather than
/// multisampled 3D edges, and a few pixels where a panel's edge crosses a 3D edge.
/// </summary>
public sealed class PartialRedrawWindowTests : IDisposable
{
    const int Rounding = 3;
    const int EdgeCrossings = 20;

    readonly string folder = Directory.CreateTempSubdirectory("partial-redraw-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [VirtualDisplayFact]
    public void The_blinking_message_and_the_opened_menu_drawn_in_part_look_as_when_drawn_whole()
    {
        VirtualDisplay.Play("partial-redraw.txt", folder);
        var inPart = Shots("message-part");
        var whole = Shots("message-whole");
        // Both of the icon's states are among the pictures, and each looks like one of the others.
        Assert.Contains(inPart, a => inPart.Any(b => a.PixelsApart(b, 100) > 100));
        Assert.All(whole, w => Assert.Contains(inPart, p => Alike(p, w)));
        Assert.All(inPart, p => Assert.Contains(whole, w => Alike(w, p)));
        Assert.InRange(Load("menu-part").PixelsApart(Load("menu-whole"), Rounding), 0, EdgeCrossings);
    }

    static bool Alike(Shot a, Shot b) => a.PixelsApart(b, Rounding) <= EdgeCrossings;

    List<Shot> Shots(string prefix) => Enumerable.Range(1, 6).Select(i => Load($"{prefix}-{i}")).ToList();

    Shot Load(string name) => Shot.Load(Path.Combine(folder, name + ".png"));
}

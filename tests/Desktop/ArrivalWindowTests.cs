namespace Overtime.Tests.Desktop;

/// <summary>
/// In the real window, a view drawn ahead while the player rested shows on arrival as the whole view drawn again:
/// the close-up of the desk, a message typed over it before the still layer is drawn, the way back and a turn. The
/// UI is drawn over the picture's resolved pixels rather than over each sample: under translucent UI the two differ
/// by a level of rounding, and where the edge of a button crosses an edge of the view by more, in a few pixels.
/// </summary>
public sealed class ArrivalWindowTests : IDisposable
{
    static readonly string[] Shots = ["close-up", "close-up-message", "way-back", "turn"];

    readonly string folder = Directory.CreateTempSubdirectory("arrival-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [VirtualDisplayFact]
    public void An_arrival_at_a_view_drawn_ahead_looks_as_the_view_drawn_again()
    {
        var kept = Path.Combine(folder, "kept");
        var drawn = Path.Combine(folder, "drawn");
        var log = VirtualDisplay.Play("arrival.txt", kept, "--debug", "--still-layer", "on");
        VirtualDisplay.Play("arrival.txt", drawn, "--still-layer", "off");
        // Each of the three arrivals was shown from its picture, not drawn again.
        Assert.Equal(3, log.Split('\n').Count(line => line.Contains("Arrived at a view drawn ahead", StringComparison.Ordinal)));
        foreach (var name in Shots)
        {
            Assert.True(Load(kept, name).PixelsApart(Load(drawn, name), 1) <= 30, name);
        }
    }

    static Shot Load(string folder, string name) => Shot.Load(Path.Combine(folder, name + ".png"));
}

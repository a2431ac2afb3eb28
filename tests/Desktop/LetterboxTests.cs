/*
 * Checks that Letterbox scales the 1280x720 canvas by the smaller of the two window ratios,
 * centres it between equal bars, and converts points and rectangles both ways.
 */
using System.Numerics;
using Overtime.Desktop.Window;
using Overtime.Engine;

namespace Overtime.Tests.Desktop;

/// <summary>Fitting the reference canvas into any window size, and mapping clicks back.</summary>
public class LetterboxTests
{
    /// <summary>
    /// For 1024x768 the ratios are 0.8 and 1.07; at 0.8 the canvas is 576 high, leaving bars of
    /// (768 - 576) / 2 = 96.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f, 0f, 0f)]
    [InlineData(1600, 900, 1.25f, 0f, 0f)]
    [InlineData(1024, 768, 0.8f, 0f, 96f)]
    [InlineData(1920, 720, 1f, 320f, 0f)]
    public void TheCanvasFitsAndCentres(int width, int height, float scale, float x, float y)
    {
        var box = Letterbox.For(width, height);
        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(new Vector2(x, y), box.Origin);
    }

    [Fact]
    public void WindowPointsMapToCanvasPixels()
    {
        var box = Letterbox.For(1024, 768);
        Assert.Equal(Vector2.Zero, box.ToCanvas(new Vector2(0, 96)));
        Assert.Equal(ReferenceCanvas.Size, box.ToCanvas(new Vector2(1024, 768 - 96)));
        // Height 20 lies in the top bar, which ends at 96.
        Assert.False(Projection.IsOnCanvas(box.ToCanvas(new Vector2(500, 20))));
        var back = box.ToWindow(new Rect(640, 360, 100, 50));
        Assert.Equal(new Rect(512, 384, 80, 40), back);
    }
}

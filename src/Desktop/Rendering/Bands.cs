namespace Overtime.Desktop.Rendering;

/// <summary>
/// A picture drawn over idle frames a band of rows at a time, so that no frame waits long for it (a click arriving
/// meanwhile is answered after one band, not a whole view): at most 180 rows a band, four at the least.
/// </summary>
public static class Bands
{
    const int Rows = 180;

    /// <summary>How many bands a picture this high is drawn in: 4 at 720 rows, 6 at 1080.</summary>
    public static int CountFor(int height) => Math.Max(4, (height + Rows - 1) / Rows);

    /// <summary>The band's rows, top first, in a window of this size.</summary>
    public static PixelArea Of(int band, int width, int height)
    {
        int count = CountFor(height);
        return new(0, band * height / count, width, (band + 1) * height / count - band * height / count);
    }
}

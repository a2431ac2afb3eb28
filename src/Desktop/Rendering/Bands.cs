namespace Overtime.Desktop.Rendering;

/// <summary>
/// A picture drawn over idle frames a band of rows at a time, so that no frame waits long for it (a click arriving
/// meanwhile is answered after one band, not a whole view).
/// </summary>
public static class Bands
{
    public const int Count = 4;

    /// <summary>The band's rows, top first, in a window of this size.</summary>
    public static PixelArea Of(int band, int width, int height) => new(0, band * height / Count, width, (band + 1) * height / Count - band * height / Count);
}

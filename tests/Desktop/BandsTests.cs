using Overtime.Desktop.Rendering;

namespace Overtime.Tests.Desktop;

/// <summary>A picture drawn a band at a time is whole only if its bands cover every row once.</summary>
public sealed class BandsTests
{
    [Theory]
    [InlineData(720, 4)]
    [InlineData(1080, 6)]
    [InlineData(1081, 7)]
    [InlineData(333, 4)]
    public void The_bands_cover_every_row_once_top_first(int height, int count)
    {
        Assert.Equal(count, Bands.CountFor(height));
        int next = 0;
        for (int band = 0; band < count; band++)
        {
            var area = Bands.Of(band, 1280, height);
            Assert.Equal((0, 1280, next), (area.X, area.Width, area.Y));
            Assert.True(area.Height is > 0 and <= 180, $"band {band}: {area.Height} rows");
            next = area.Bottom;
        }
        Assert.Equal(height, next);
    }
}

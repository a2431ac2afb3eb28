/*
 * Checks the mip chain of the two-byte grey-and-alpha atlas: Chain gives the level count and total
 * bytes, which size the buffer that Fill then completes behind level 0.
 */
using Overtime.Desktop.Text;

namespace Overtime.Tests.Desktop;

public class AtlasMipmapsTests
{
    /// <summary>
    /// At two bytes a pixel, 4x2, 2x1 and 1x1 hold 8 + 2 + 1 pixels, hence 22 bytes.
    /// </summary>
    [Theory]
    [InlineData(4, 2, 3, 22)]
    [InlineData(1, 1, 1, 2)]
    [InlineData(2048, 1024, 12, (2048 * 1024 * 2 * 4 - 2) / 3 + 2)]
    public void TheChainGoesDownToOnePixel(int width, int height, int levels, int bytes) =>
        Assert.Equal((levels, bytes), AtlasMipmaps.Chain(width, height));

    [Fact]
    public void EachLevelIsTheRoundedBoxAverageOfTheOneAbove()
    {
        // 4x2 grey-and-alpha: grey is always 255, alpha varies.
        byte[] alpha = [0, 40, 80, 120, 160, 200, 240, 255];
        var chain = new byte[AtlasMipmaps.Chain(4, 2).Bytes];
        for (int i = 0; i < alpha.Length; i++)
        {
            chain[2 * i] = 255;
            chain[2 * i + 1] = alpha[i];
        }
        // Level 0 takes bytes 0 to 15, so the smaller levels start at 16.
        AtlasMipmaps.Fill(chain, 4, 2);
        Assert.Equal(alpha, Enumerable.Range(0, 8).Select(i => chain[2 * i + 1]));
        // 2x1: (0+40+160+200)/4 and (80+120+240+255)/4, rounded; then 1x1, their average.
        Assert.Equal(new byte[] { 255, 100, 255, 174, 255, 137 }, chain[16..22]);
    }
}

using Overtime.Desktop.Assets;
using Overtime.Engine;

namespace Overtime.Tests.Desktop;

/// <summary>Item pictures decoded off the main thread and answered on it.</summary>
public class DecodingAssetLoaderTests
{
    /// <summary>
    /// Runs frames until the load answers (it is decoded on the thread pool); returns the frame it came in.
    /// The wait is generous because the pool is shared with every other test running beside this one.
    /// </summary>
    static (Picture? Picture, int Frame) Load(string address)
    {
        var host = new GameHost(new HostServices { Assets = h => new DecodingAssetLoader(h) });
        host.Register("Empty", _ => new Scene("Empty"));
        host.LoadScene("Empty");
        bool answered = false;
        Picture? picture = null;
        host.Assets.LoadPicture(address, p => (answered, picture) = (true, p));
        Assert.False(answered);
        var waited = System.Diagnostics.Stopwatch.StartNew();
        for (int frame = 1; waited.Elapsed < TimeSpan.FromSeconds(60); frame++)
        {
            host.Frame(1 / 30f, new InputState());
            if (answered)
            {
                return (picture, frame);
            }
            Thread.Sleep(5);
        }
        throw new TimeoutException($"No answer for {address}.");
    }

    [Fact]
    public void AnItemPictureArrivesDecodedOnTheMainThreadInALaterFrame()
    {
        var (picture, frame) = Load("Rope");
        Assert.NotNull(picture);
        Assert.Equal("Rope", picture.Address);
        Assert.True(picture.Width > 0 && picture.Height > 0);
        Assert.Equal(picture.Width * picture.Height * 4, picture.Rgba!.Length);
        Assert.True(frame >= 1);
    }

    [Theory]
    [InlineData("../fonts/OFL")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    [InlineData("NoSuchPicture")]
    public void AnythingButAPlainNameOfAPictureAnswersNull(string address) => Assert.Null(Load(address).Picture);
}

/*
 * Checks CommandLine.Parse from the outside: a full set of options and an empty one are compared
 * with the Options they yield, and bad arguments with the message of the UsageException they
 * raise. No window is opened.
 */
using Overtime.Desktop;

namespace Overtime.Tests.Desktop;

/// <summary>Parsing the program's command line, and its one-line complaints.</summary>
public class CommandLineTests
{
    [Fact]
    public void ReadsEveryOption()
    {
        // GetTempFileName also creates the file, which Parse needs: a script path that does not
        // exist is refused.
        var script = Path.GetTempFileName();
        var data = Path.GetTempPath();
        var o = CommandLine.Parse(["--data-dir", data, "--size", "1600x900", "--fullscreen", "--script", script,
            "--screenshot-dir", "/tmp/s", "--headless", "--ads", "off", "--scene", "GameScene", "--debug"]);
        // The whole object is compared by value, so an option not given above has to keep its
        // default as well.
        Assert.Equal(new Options
        {
            DataDir = data, Width = 1600, Height = 900, SizeGiven = true, Fullscreen = true, Script = script, ScreenshotDir = "/tmp/s",
            Headless = true, AdsOn = false, Scene = "GameScene", Debug = true,
        }, o);
    }

    [Fact]
    public void DefaultsToATitleWindowOf1280x720()
    {
        var o = CommandLine.Parse([]);
        Assert.Equal((1280, 720, "TitleScene", true, false), (o.Width, o.Height, o.Scene, o.AdsOn, o.Headless));
    }

    /// <summary>
    /// 10x10 has the right form and is still refused, so the size has a lower bound. In "--scene
    /// --debug" the second word counts as an option, not as the scene's name.
    /// </summary>
    [Theory]
    [InlineData("--nope", "unknown argument '--nope'")]
    [InlineData("--size", "--size needs a value")]
    [InlineData("--size 1280", "--size wants WIDTHxHEIGHT")]
    [InlineData("--size 10x10", "--size wants WIDTHxHEIGHT")]
    [InlineData("--size axb", "--size wants WIDTHxHEIGHT")]
    [InlineData("--ads maybe", "--ads wants on or off")]
    [InlineData("--still-layer 1", "--still-layer wants on or off")]
    [InlineData("--scene --debug", "--scene needs a value")]
    [InlineData("--headless", "--headless needs --script")]
    [InlineData("--script /no/such/file.txt", "script file not found")]
    public void ABadArgumentIsOneClearLine(string args, string expected)
    {
        var e = Assert.Throws<UsageException>(() => CommandLine.Parse(args.Split(' ')));
        Assert.StartsWith(expected, e.Message);
        Assert.DoesNotContain('\n', e.Message);
    }
}

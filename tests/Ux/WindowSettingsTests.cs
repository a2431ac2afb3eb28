/*
 * Checks how the window's size and fullscreen state are chosen at the start and kept afterwards.
 * WindowSettings.Merge combines the parsed command line with the saved PlayerSettings, and Track
 * and ToggledFullscreen write later changes back into those settings. No real window is needed,
 * since sizes and elapsed seconds are passed in as plain numbers.
 */
using Overtime.Desktop;
using Overtime.Desktop.Window;
using Overtime.Engine;

namespace Overtime.Tests.Ux;

/// <summary>The window's size: command line, saved size and fullscreen.</summary>
public sealed class WindowSettingsTests
{
    /// <summary>
    /// Each option replaces only its own part: with --size 800x600 the saved fullscreen state still
    /// holds, and with --fullscreen the saved 1600x900 does.
    /// </summary>
    [Theory]
    [InlineData("", 1600, 900, true)]
    [InlineData("--size 800x600", 800, 600, true)]
    [InlineData("--fullscreen", 1600, 900, true)]
    [InlineData("--size 1024x576 --fullscreen", 1024, 576, true)]
    public void The_command_line_wins_over_the_saved_window(string args, int width, int height, bool fullscreen)
    {
        var saved = new PlayerSettings { Fullscreen = true };
        saved.SetWindowSize(1600, 900);
        // Without RemoveEmptyEntries the empty case would hand the parser one empty argument
        // instead of none.
        var argv = args.Split(' ', StringSplitOptions.RemoveEmptyEntries);

        var options = WindowSettings.Merge(CommandLine.Parse(argv), saved);

        Assert.Equal((width, height, fullscreen), (options.Width, options.Height, options.Fullscreen));
    }

    [Fact]
    public void Without_saved_settings_the_window_opens_at_the_defaults()
    {
        var options = WindowSettings.Merge(CommandLine.Parse([]), new PlayerSettings());
        Assert.Equal((1280, 720, false), (options.Width, options.Height, options.Fullscreen));
    }

    /// <summary>Below half the canvas the menu cannot be read: such a saved window comes back at the default, unless asked for.</summary>
    [Theory]
    [InlineData(320, 180, "", 1280, 720)]
    [InlineData(639, 900, "", 1280, 720)]
    [InlineData(1600, 359, "", 1280, 720)]
    [InlineData(640, 360, "", 640, 360)]
    [InlineData(320, 180, "--size 320x180", 320, 180)]
    public void A_window_saved_too_small_to_read_reopens_at_the_default_size(int savedWidth, int savedHeight, string args, int width, int height)
    {
        var saved = new PlayerSettings();
        saved.SetWindowSize(savedWidth, savedHeight);
        var argv = args.Split(' ', StringSplitOptions.RemoveEmptyEntries);

        // One side below 640 or 360 is enough to drop both saved sides: 639x900 and 1600x359 open
        // at 1280x720, while 640x360 just passes. A size given on the command line is not held to
        // this limit.
        var options = WindowSettings.Merge(CommandLine.Parse(argv), saved);

        Assert.Equal((width, height), (options.Width, options.Height));
    }

    [Fact]
    public void A_resize_is_kept_once_it_settles_and_fullscreen_sizes_are_not()
    {
        var settings = new PlayerSettings();
        var window = new WindowSettings(settings, fullscreen: false);

        window.Track(1000, 600, resized: true, 0.1f);
        window.Track(1100, 650, resized: true, 0.1f);
        window.Track(1100, 650, resized: false, 0.3f);
        // Only 0.3 s have passed since the last resize, so the defaults still stand; the next call
        // makes it 0.6 s, and the size is stored.
        Assert.Equal((1280, 720), (settings.WindowWidth, settings.WindowHeight));
        window.Track(1100, 650, resized: false, 0.3f);
        Assert.Equal((1100, 650), (settings.WindowWidth, settings.WindowHeight));

        window.ToggledFullscreen();
        Assert.True(settings.Fullscreen);
        window.Track(1920, 1080, resized: true, 0.1f);
        window.Track(1920, 1080, resized: false, 1f);
        // A full second of quiet would be long enough in a window, but in fullscreen the stored
        // size must stay the one to return to.
        Assert.Equal((1100, 650), (settings.WindowWidth, settings.WindowHeight));

        window.ToggledFullscreen();
        Assert.False(settings.Fullscreen);
    }
}

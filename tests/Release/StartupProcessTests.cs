using System.Text.RegularExpressions;
using Overtime.Desktop;
using Overtime.Tests.CrashSafety;

namespace Overtime.Tests.Release;

/// <summary>The real program on a machine it cannot open a window on, and asked for its version.</summary>
public sealed partial class StartupProcessTests : IDisposable
{
    // A folder of its own: the window mode opens the data folder before the display, and the player's own folder
    // may be held by a game (or another test run) at that moment.
    readonly string data = Directory.CreateTempSubdirectory("startup-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Theory]
    [InlineData(null, null, "no display (DISPLAY is not set)")]
    [InlineData(":987", null, "no display (DISPLAY ':987' cannot be opened)")]
    [InlineData(null, "wayland-0", "no display (DISPLAY is not set)")]
    public async Task A_display_that_cannot_be_reached_gives_one_line_and_exit_1(string? display, string? wayland, string expected)
    {
        var info = GameProcess.StartInfo(["--data-dir", data]);
        foreach (var (name, value) in new[] { ("DISPLAY", display), ("WAYLAND_DISPLAY", wayland) })
        {
            info.Environment.Remove(name);
            if (value is not null)
            {
                info.Environment[name] = value;
            }
        }
        using var process = System.Diagnostics.Process.Start(info)!;
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = await process.StandardOutput.ReadToEndAsync();
        await process.WaitForExitAsync().WaitAsync(TimeSpan.FromMinutes(1));

        Assert.Equal(1, process.ExitCode);
        Assert.Equal("", stdout);
        var line = Assert.Single((await stderr).Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"OvertimeEscape: {expected}: use --headless", line);
    }

    [Fact]
    public void Version_names_the_game_and_its_version()
    {
        var run = GameProcess.Run("--version");

        Assert.Equal(0, run.ExitCode);
        Assert.Equal($"残業オフィスからの脱出 (Overtime Escape) {ProgramInfo.Version}\n", run.Stdout);
        // Requires three numbers joined by dots, so a suffix such as in 1.2.3-beta fails.
        Assert.Matches(SemanticVersion(), ProgramInfo.Version);
    }

    [GeneratedRegex(@"^\d+\.\d+\.\d+$")]
    private static partial Regex SemanticVersion();
}

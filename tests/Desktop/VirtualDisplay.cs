using System.ComponentModel;
using System.Diagnostics;
using Overtime.Tests.CrashSafety;

namespace Overtime.Tests.Desktop;

/// <summary>An Xvfb server of the test's own, and the game played in a real 1280x720 window on it.</summary>
sealed class VirtualDisplay(Process server, string name) : IDisposable
{
    public string Name => name;

    /// <summary>Plays a script of tests/Desktop, its screenshots (and the game's data) in <paramref name="folder"/>, with more options if given; what the game logged.</summary>
    public static string Play(string script, string folder, params string[] options)
    {
        using var display = Start();
        var info = GameProcess.StartInfo(["--script", Path.Combine(GameProcess.RepoRoot, "tests", "Desktop", script),
            "--screenshot-dir", folder, "--data-dir", Path.Combine(folder, "data"), "--ads", "off", "--size", "1280x720", .. options]);
        info.Environment["DISPLAY"] = display.Name;
        info.Environment.Remove("WAYLAND_DISPLAY");
        using var game = Process.Start(info)!;
        var stderr = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        if (!game.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
            Assert.Fail($"{script} did not end within three minutes:\n{stderr.Result}");
        }
        Assert.True(game.ExitCode == 0, stderr.Result);
        return stderr.Result;
    }

    // Xvfb picks a free display itself and says which: nothing else running here is disturbed.
    public static VirtualDisplay Start()
    {
        var info = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" })
        {
            info.ArgumentList.Add(a);
        }
        try
        {
            var server = Process.Start(info)!;
            _ = server.StandardError.ReadToEndAsync();
            var number = server.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(20)).Result;
            return new VirtualDisplay(server, ":" + number?.Trim());
        }
        catch (Win32Exception)
        {
            throw new InvalidOperationException("This test plays the game in a window on Xvfb: install the xvfb package (as .ci/run does).");
        }
    }

    public void Dispose()
    {
        server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}

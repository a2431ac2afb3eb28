using System.Collections.Concurrent;
using System.Diagnostics;
using Overtime.Tests.CrashSafety;

namespace Overtime.Tests.Desktop;

/// <summary>
/// In the real window under a window manager, a change of focus and fullscreen each draw the whole picture again at
/// once, not only at the next heartbeat's present of the old one: the game says so in its debug log as it does,
/// naming what changed. A minimised and restored window still takes keys.
/// </summary>
public sealed class WindowChangeRedrawTests : IDisposable
{
    const string Title = "残業オフィスからの脱出";
    const string LeftLine = "Window left: pausing.", BackLine = "Window back: resuming.";
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    readonly string folder = Directory.CreateTempSubdirectory("window-change-").FullName;
    readonly List<Process> started = [];
    readonly BlockingCollection<string> log = [];
    // What the game's pause lines last said: away (unfocused or minimised) or back.
    volatile bool away;

    public void Dispose()
    {
        foreach (var process in Enumerable.Reverse(started))
        {
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
                process.WaitForExit();
            }
            process.Dispose();
        }
        Directory.Delete(folder, recursive: true);
    }

    [VirtualDisplayFact]
    public void Focus_and_fullscreen_each_draw_the_whole_picture_again_and_a_restored_window_takes_keys()
    {
        using var display = VirtualDisplay.Start();
        StartWindowManager(display);
        var info = GameProcess.StartInfo(["--debug", "--ads", "off", "--size", "1280x720", "--data-dir", Path.Combine(folder, "data")]);
        info.Environment["DISPLAY"] = display.Name;
        info.Environment.Remove("WAYLAND_DISPLAY");
        var game = Process.Start(info)!;
        started.Add(game);
        game.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is { } line)
            {
                log.Add(line);
                away = line == LeftLine || (line != BackLine && away);
            }
        };
        game.BeginErrorReadLine();
        _ = game.StandardOutput.ReadToEndAsync();
        var window = WaitFor(() => Xdotool(display, "search", "--name", Title).FirstOrDefault(), "the game's window");
        // The first frame drawn, and the focus the game's window had then, then taken for it: each change below is
        // told by the pause line of the frame that saw it, and the redraw comes after that line.
        WaitForLine("Scene TitleScene loaded");
        WaitForLine("The whole picture is drawn again");
        Xdotool(display, "windowactivate", "--sync", window);
        WaitFor(() => away ? null : "back", "the focus on the game's window");
        while (log.TryTake(out _))
        {
            // What was said before: the changes below are looked for after it.
        }

        Start(display, "xmessage", "-geometry", "300x100+900+600", "another window");
        var otherWindow = WaitFor(() => Xdotool(display, "search", "--onlyvisible", "--class", "xmessage").FirstOrDefault(), "the other window");
        Xdotool(display, "windowactivate", "--sync", otherWindow);
        WaitForLine(LeftLine);
        WaitForChange("focus");
        Xdotool(display, "windowactivate", "--sync", window);
        WaitForLine(BackLine);
        WaitForChange("focus");

        // Under openbox on Xvfb raylib sees neither the minimise nor a loss of focus with it, so nothing is drawn
        // at the restore but the heartbeat's present (window-manager-check.sh looks at the screen for that); the
        // window must still take the key that follows.
        Xdotool(display, "windowminimize", "--sync", window);
        Xdotool(display, "windowactivate", "--sync", window);

        Xdotool(display, "key", "--clearmodifiers", "F11");
        WaitForChange("fullscreen");
    }

    void WaitForChange(string change) =>
        WaitForLine("The whole picture is drawn again: the window's", change);

    void WaitForLine(params string[] parts)
    {
        var deadline = DateTime.UtcNow + Patience;
        var seen = new List<string>();
        while (log.TryTake(out var line, deadline - DateTime.UtcNow))
        {
            if (parts.All(line.Contains))
            {
                return;
            }
            seen.Add(line);
        }
        Assert.Fail($"the game never logged a line with {string.Join(" and ", parts.Select(p => $"'{p}'"))}; it logged:\n{string.Join('\n', seen.TakeLast(10))}");
    }

    static string WaitFor(Func<string?> find, string what)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (DateTime.UtcNow < deadline)
        {
            if (find() is { Length: > 0 } found)
            {
                return found;
            }
            Thread.Sleep(100);
        }
        throw new TimeoutException($"{what} did not appear");
    }

    /// <summary>
    /// openbox, managing the display from the start: without a window manager the focus follows the pointer and no
    /// window takes it. Started again if it ends at once, as one of several started together now and then does.
    /// </summary>
    void StartWindowManager(VirtualDisplay display)
    {
        var ended = new List<string>();
        for (int attempt = 0; attempt < 3; attempt++)
        {
            var windowManager = Start(display, "openbox");
            if (WaitFor(() => windowManager.IsCompleted ? "ended"
                : Xdotool(display, "get_num_desktops").FirstOrDefault() is { } desktops && desktops != "0" ? desktops : null, "openbox") != "ended")
            {
                return;
            }
            ended.Add(windowManager.Result);
        }
        Assert.Fail($"openbox ended each time: {string.Join("; ", ended)}");
    }

    /// <summary>Starts a helper program on the display; its exit code and what it said on standard error, once it has ended.</summary>
    Task<string> Start(VirtualDisplay display, string program, params string[] args)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.Environment["DISPLAY"] = display.Name;
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }
        Process process;
        try
        {
            process = Process.Start(info)!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new InvalidOperationException($"This test needs {program}: install openbox and x11-utils (as .ci/run does).");
        }
        _ = process.StandardOutput.ReadToEndAsync();
        started.Add(process);
        return process.StandardError.ReadToEndAsync().ContinueWith(said =>
        {
            process.WaitForExit();
            return $"exit code {process.ExitCode}, {said.Result}";
        }, TaskScheduler.Default);
    }

    static string[] Xdotool(VirtualDisplay display, params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.Environment["DISPLAY"] = display.Name;
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }
        using var process = Process.Start(info)!;
        _ = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}

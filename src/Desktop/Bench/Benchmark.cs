using System.Diagnostics;
using Overtime.Desktop.Window;
using Overtime.Engine;
using Raylib_cs;

namespace Overtime.Desktop.Bench;

/// <summary>
/// Frame cost of a scene beside a bare raylib loop clearing the same window, in the same run, and the
/// time from process start to the first drawn frame beside a bare window's.
/// </summary>
public static class Benchmark
{
    const int Warmup = 60;
    const int Frames = 600;

    public static int Run(Options options, DebugLog log)
    {
        var bareStart = BareStartupInChild();
        using var window = GameWindow.Open(options.Width, options.Height, false, log, out var problem);
        if (window is null)
        {
            Console.Error.WriteLine($"OvertimeEscape: {problem}.");
            return 1;
        }
        var host = new GameHost(new HostServices { Log = log });
        Program.RegisterScenes(host);
        host.LoadScene(options.Scene);
        host.Frame(1f / 60f, new InputState(), () => window.Render(host, GameWindow.CurrentLetterbox()));
        var gameStart = SinceProcessStart();
        Raylib.SetTargetFPS(0);

        var bare = Median(() =>
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            Raylib.EndDrawing();
        });
        var scene = Median(() => host.Frame(1f / 60f, new InputState(), () => window.Render(host, GameWindow.CurrentLetterbox())));

        Console.WriteLine($"window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, scene {options.Scene}, {Frames} frames after {Warmup} warm-up, merged meshes {window.Scene.MergedMeshes}");
        Console.WriteLine($"median frame: bare loop {bare:F2} ms, scene {scene:F2} ms, ratio {scene / bare:F2}");
        Console.WriteLine($"process start to first drawn frame: bare window {(bareStart is { } b ? $"{b:F0} ms" : "n/a")}, game {gameStart:F0} ms");
        return 0;
    }

    /// <summary>The child process's job: open a bare window, draw one frame, print how long that took.</summary>
    public static int BareWindowFirstFrame()
    {
        if (GameWindow.MissingDisplay() is { } problem)
        {
            Console.Error.WriteLine($"OvertimeEscape: {problem}.");
            return 1;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint | ConfigFlags.ResizableWindow);
        Raylib.InitWindow(1280, 720, GameWindow.Title);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.EndDrawing();
        Console.WriteLine($"{SinceProcessStart():F1}");
        Raylib.CloseWindow();
        return 0;
    }

    static double? BareStartupInChild()
    {
        if (Environment.ProcessPath is not { } exe)
        {
            return null;
        }
        var start = new ProcessStartInfo(exe) { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(exe) == "dotnet")
        {
            start.ArgumentList.Add(typeof(Benchmark).Assembly.Location);
        }
        start.ArgumentList.Add("--bare-window");
        using var child = Process.Start(start);
        if (child is null)
        {
            return null;
        }
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        return double.TryParse(output.Trim(), System.Globalization.CultureInfo.InvariantCulture, out var ms) ? ms : null;
    }

    static double SinceProcessStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    static double Median(Action frame)
    {
        var times = new double[Frames];
        var clock = Stopwatch.StartNew();
        for (int i = -Warmup; i < Frames; i++)
        {
            var begin = clock.Elapsed.TotalMilliseconds;
            frame();
            if (i >= 0)
            {
                times[i] = clock.Elapsed.TotalMilliseconds - begin;
            }
        }
        Array.Sort(times);
        return times[Frames / 2];
    }
}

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
    const int Rounds = 20;
    const int FramesPerRound = 30;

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

        var (bare, scene) = Interleaved(
            () =>
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Raylib_cs.Color.Black);
                Raylib.EndDrawing();
            },
            () => host.Frame(1f / 60f, new InputState(), () => window.Render(host, GameWindow.CurrentLetterbox())));

        Console.WriteLine($"window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, scene {options.Scene}, {Rounds * FramesPerRound} frames each, merged meshes {window.Scene.MergedMeshes}");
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

    /// <summary>
    /// Medians of both loops, run in alternating rounds so that both see the same load on a shared machine.
    /// </summary>
    static (double A, double B) Interleaved(Action a, Action b)
    {
        var clock = Stopwatch.StartNew();
        var timesA = new List<double>();
        var timesB = new List<double>();
        void Time(Action frame, List<double>? into, int count)
        {
            for (int i = 0; i < count; i++)
            {
                var begin = clock.Elapsed.TotalMilliseconds;
                frame();
                into?.Add(clock.Elapsed.TotalMilliseconds - begin);
            }
        }
        Time(a, null, Warmup);
        Time(b, null, Warmup);
        for (int round = 0; round < Rounds; round++)
        {
            Time(a, timesA, FramesPerRound);
            Time(b, timesB, FramesPerRound);
        }
        return (Median(timesA), Median(timesB));
    }

    static double Median(List<double> times)
    {
        times.Sort();
        return times[times.Count / 2];
    }
}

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

        // Only now, so that the child's run does not count in this process's start-up.
        var bareStart = BareStartupInChild();
        Console.WriteLine($"window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, scene {options.Scene}, {Rounds * FramesPerRound} frames each, merged meshes {window.Scene.MergedMeshes}");
        Console.WriteLine($"median frame, wall: bare loop {bare.Wall:F2} ms, scene {scene.Wall:F2} ms, ratio {scene.Wall / bare.Wall:F2}");
        Console.WriteLine($"median frame, processor: bare loop {bare.Cpu:F2} ms, scene {scene.Cpu:F2} ms, ratio {scene.Cpu / bare.Cpu:F2}");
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
    /// Medians of both loops, run in alternating rounds so that both see the same load on a shared machine:
    /// wall time per frame, and the processor time the whole process (software GL threads included) spent
    /// per frame, which a busy machine disturbs less.
    /// </summary>
    static (Timing A, Timing B) Interleaved(Action a, Action b)
    {
        var clock = Stopwatch.StartNew();
        var process = Process.GetCurrentProcess();
        var wallA = new List<double>();
        var wallB = new List<double>();
        var cpuA = new List<double>();
        var cpuB = new List<double>();
        void Time(Action frame, List<double>? wall, List<double>? cpu, int count)
        {
            process.Refresh();
            var cpuStart = process.TotalProcessorTime.TotalMilliseconds;
            for (int i = 0; i < count; i++)
            {
                var begin = clock.Elapsed.TotalMilliseconds;
                frame();
                wall?.Add(clock.Elapsed.TotalMilliseconds - begin);
            }
            process.Refresh();
            cpu?.Add((process.TotalProcessorTime.TotalMilliseconds - cpuStart) / count);
        }
        Time(a, null, null, Warmup);
        Time(b, null, null, Warmup);
        for (int round = 0; round < Rounds; round++)
        {
            Time(a, wallA, cpuA, FramesPerRound);
            Time(b, wallB, cpuB, FramesPerRound);
        }
        return (new Timing(Median(wallA), Median(cpuA)), new Timing(Median(wallB), Median(cpuB)));
    }

    readonly record struct Timing(double Wall, double Cpu);

    static double Median(List<double> times)
    {
        times.Sort();
        return times[times.Count / 2];
    }
}

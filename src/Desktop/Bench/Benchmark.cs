/*
 * Opens a real window, draws one scene through a GameHost and prints its frame cost beside that of
 * a bare clearing loop as a table on standard output. Run draws the first scene frame to take the
 * start-up time, then hands both loops to AlternatingRounds, once for a plain scene or once per
 * viewpoint in the game scene. Last it starts this program again as a child, whose single printed
 * number BareStartupInChild reads back from BareWindowFirstFrame. Both start-up times come from
 * SinceProcessStart, so they are measured alike.
 */
using System.Diagnostics;
using Overtime.Desktop.Window;
using Overtime.Engine;
using Overtime.Game.Navigation;
using Overtime.Game.Scenes;
using Raylib_cs;

namespace Overtime.Desktop.Bench;

/// <summary>
/// Frame cost of a scene beside a bare raylib loop clearing the same window, in the same run (in the game
/// scene, at every viewpoint), and the time from process start to the first drawn frame beside a bare window's.
/// </summary>
public static class Benchmark
{
    /// <summary>
    /// 60 warm-up frames for each loop, then 20 rounds of 30: 600 timed frames a loop.
    /// </summary>
    static readonly AlternatingRounds Single = new(60, 20, 30);
    /// <summary>
    /// Shorter, since it is repeated at each viewpoint: 10 rounds of 20 make 200 timed frames a
    /// loop.
    /// </summary>
    static readonly AlternatingRounds PerViewpoint = new(30, 10, 20);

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
        // One whole frame is stepped and rendered before the clock is read, so the game's start-up
        // time includes loading the scene.
        host.Frame(1f / 60f, new InputState(), () => window.Render(host, GameWindow.CurrentLetterbox(), 0));
        var gameStart = SinceProcessStart();
        // Zero lifts raylib's frame cap. With a cap, EndDrawing would wait out the rest of each
        // frame and both loops would measure that wait.
        Raylib.SetTargetFPS(0);

        void Bare()
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            Raylib.EndDrawing();
        }
        void Scene() => host.Frame(1f / 60f, new InputState(), () => window.Render(host, GameWindow.CurrentLetterbox(), 0));

        var rows = new List<(string Name, Timing Bare, Timing Scene, int DrawCalls)>();
        // The tour moves the main camera, so without one even the game scene is timed as a single
        // view.
        var tour = options.Scene == GameScenes.Game && host.MainCamera is not null;
        var rounds = tour ? PerViewpoint : Single;
        if (tour)
        {
            foreach (var cut in Viewpoints.All)
            {
                Viewpoints.Pose(cut).ApplyTo(host.MainCamera!);
                MoveCamera.CutNum = cut;
                var (bare, scene) = rounds.Run(Bare, Scene);
                // Read straight after Run, which times the scene loop last, so the count belongs
                // to this viewpoint.
                rows.Add(($"viewpoint {cut}", bare, scene, window.Scene.DrawCalls));
            }
        }
        else
        {
            var (bare, scene) = rounds.Run(Bare, Scene);
            rows.Add((options.Scene, bare, scene, window.Scene.DrawCalls));
        }

        // Only now, so that the child's run does not count in this process's start-up.
        var bareStart = BareStartupInChild();
        Console.WriteLine($"window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, scene {options.Scene}, {rounds.Frames} frames each, merged meshes {window.Scene.MergedMeshes}");
        Console.WriteLine("| view | bare wall ms | scene wall ms | ratio wall | bare cpu ms | scene cpu ms | ratio cpu | 3D draw calls |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|");
        foreach (var (name, bare, scene, calls) in rows)
        {
            Console.WriteLine($"| {name} | {bare.Wall:F2} | {scene.Wall:F2} | {scene.Wall / bare.Wall:F2} | {bare.Cpu:F1} | {scene.Cpu:F1} | {scene.Cpu / bare.Cpu:F2} | {calls} |");
        }
        // One ratio per row. Median sorts this list in place and takes the upper middle of an even
        // count: 1.2 and 1.6 give 1.6.
        var ratios = rows.Select(r => r.Scene.Wall / r.Bare.Wall).ToList();
        Console.WriteLine($"median wall ratio over the views {AlternatingRounds.Median(ratios):F2}, worst {ratios.Max():F2}");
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
        // raylib writes its trace lines to standard output, where the parent expects nothing but
        // the number; this level leaves out the informational ones.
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

    /// <summary>
    /// Null, printed as n/a, when the program's path is unknown, the child does not start or its
    /// output is not a number, as when it stops with an error and prints nothing there.
    /// </summary>
    static double? BareStartupInChild()
    {
        if (Environment.ProcessPath is not { } exe)
        {
            return null;
        }
        var start = new ProcessStartInfo(exe) { RedirectStandardOutput = true, UseShellExecute = false };
        // Run through the dotnet host, the executable is dotnet itself, which needs the assembly's
        // path before the program's own arguments.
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
        // Read to the end before waiting: a child blocked on a full pipe would never exit.
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        return double.TryParse(output.Trim(), System.Globalization.CultureInfo.InvariantCulture, out var ms) ? ms : null;
    }

    static double SinceProcessStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
}

using Overtime.Desktop.Rendering;
using Overtime.Desktop.Window;
using Overtime.Desktop;
using Overtime.Engine;
using Overtime.Game.Flow;
using Overtime.Game;
using Overtime.Game.Tables;
using Raylib_cs;

namespace Overtime.Bench.Window;

/// <summary>
/// In the same run as a bare loop doing what a bare raylib window with MSAA 4x does (clear the multisampled
/// picture, present it): the processor cores a scene uses while nothing changes (both loops paced at the
/// scene's frame rate), and the cost of a frame in which the 3D view changed and of one in which only the UI
/// changed, one button's picture or every picture of it (no cap, against the bare loop uncapped); in the game
/// scene at every viewpoint. Also the time from process start to the first drawn frame beside a bare window's.
/// </summary>
public static class WindowBenchmark
{
    static readonly AlternatingRounds Single = new(60, 20, 30);
    static readonly AlternatingRounds PerViewpoint = new(30, 10, 20);
    const int IdleRounds = 3;
    const double IdleSeconds = 2;
    const string EveryView = "--every-view";

    sealed record Row(string Name, double BareIdle, double SceneIdle, Timing Bare, Timing Whole, Timing Button, Timing AllUi, int DrawCalls);

    public static int Run(string[] args)
    {
        bool everyView = args.Contains(EveryView);
        Options options;
        try
        {
            options = CommandLine.Parse([.. args.Where(a => a != EveryView)]);
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine($"bench: {e.Message}");
            return 2;
        }
        var log = new DebugLog(options.Debug);
        using var window = GameWindow.Open(options.Width, options.Height, false, log, out var problem);
        if (window is null || GlFramebuffers.Load() is not { } gl)
        {
            Console.Error.WriteLine($"bench: {problem}.");
            return 1;
        }
        using var bare = new BareWindow(gl, log);
        var host = new GameHost(new HostServices { Log = log });
        Desktop.Program.RegisterScenes(host);
        bool play = options.Scene == GameScenes.Game && !everyView;
        host.LoadScene(play ? GameScenes.Title : options.Scene);
        host.Frame(1f / 60f, new InputState(), () => window.Render(host, GameWindow.CurrentLetterbox(), 0));
        var gameStart = BareWindow.SinceProcessStart();
        Raylib.SetTargetFPS(0);
        var loops = new BenchLoops(host, window, bare, log);
        var threads = Environment.GetEnvironmentVariable("LP_NUM_THREADS") is { Length: > 0 } lp ? lp : "unset (llvmpipe's default)";
        return play ? Play(loops, threads) : EveryViewTable(loops, options.Scene, threads, gameStart);
    }

    /// <summary>The office as a player waits for it: the first entry, a motion, arrivals, the menu and a fade.</summary>
    static int Play(BenchLoops loops, string threads)
    {
        using var presents = Presents.Watch(out var problem);
        if (presents is null)
        {
            Console.Error.WriteLine($"bench: {problem}.");
            return 1;
        }
        var figures = new PlayFigures(loops, presents);
        figures.FirstEntry();
        figures.Measure();
        figures.PacedMotion();
        Console.WriteLine($"window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, LP_NUM_THREADS {threads}");
        figures.Print();
        return 0;
    }

    static int EveryViewTable(BenchLoops loops, string sceneName, string threads, double gameStart)
    {
        var host = loops.Host;
        var window = loops.Window;
        void Bare() => loops.Bare();
        void BarePaced() => loops.BarePaced();
        void ScenePaced() => loops.ScenePaced();
        void Changed(Action change) => loops.Changed(change);
        var rows = new List<Row>();
        var tour = sceneName == GameScenes.Game && host.MainCamera is not null;
        var rounds = tour ? PerViewpoint : Single;
        Row Measure(string name)
        {
            for (int i = 0; i < 10; i++)
            {
                ScenePaced();
            }
            var idle = AlternatingRounds.Cores(IdleRounds, IdleSeconds, BarePaced, ScenePaced);
            var button = TintFlip.OneButton(host);
            var allUi = TintFlip.WholeUi(host);
            var frames = rounds.Run(Bare, () => Changed(() => host.Changes.Mark(VisualLayer.Scene)), () => Changed(button.Flip), () => Changed(allUi.Flip));
            button.Restore();
            allUi.Restore();
            return new Row(name, idle[0], idle[1], frames[0], frames[1], frames[2], frames[3], window.Scene.DrawCalls);
        }
        if (tour)
        {
            foreach (var viewpoint in Viewpoint.Regular)
            {
                viewpoint.Pose.ApplyTo(host.MainCamera!);
                host.GameState.CurrentViewpoint = viewpoint;
                rows.Add(Measure($"viewpoint {viewpoint.Number}"));
            }
        }
        else
        {
            rows.Add(Measure(sceneName));
        }

        // Only now, so that the child's run does not count in this process's start-up.
        var bareStart = BareWindow.FirstFrameInChild();
        Console.WriteLine($"window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, scene {sceneName}, LP_NUM_THREADS {threads}, {host.Time.TargetFrameRate} fps when idle, {rounds.Frames} changed frames each, merged meshes {window.Scene.MergedMeshes}");
        Console.WriteLine("| view | idle cores: bare | scene | ratio | frame ms: bare | 3D changed | ratio | UI, a button | ratio | UI, all of it | ratio | cpu ratio: 3D | button | all UI | 3D draw calls |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|---|---|---|---|---|---|---|");
        foreach (var r in rows)
        {
            Console.WriteLine($"| {r.Name} | {r.BareIdle:F3} | {r.SceneIdle:F3} | {r.SceneIdle / r.BareIdle:F2} | {r.Bare.Wall:F2} | {r.Whole.Wall:F2} | {r.Whole.Wall / r.Bare.Wall:F2} | {r.Button.Wall:F2} | {r.Button.Wall / r.Bare.Wall:F2} | {r.AllUi.Wall:F2} | {r.AllUi.Wall / r.Bare.Wall:F2} | {r.Whole.Cpu / r.Bare.Cpu:F2} | {r.Button.Cpu / r.Bare.Cpu:F2} | {r.AllUi.Cpu / r.Bare.Cpu:F2} | {r.DrawCalls} |");
        }
        static string Summary(IEnumerable<double> values)
        {
            var list = values.ToList();
            return $"median {AlternatingRounds.Median(list):F2}, worst {list.Max():F2}";
        }
        Console.WriteLine($"over the views: idle ratio {Summary(rows.Select(r => r.SceneIdle / r.BareIdle))}; 3D changed {Summary(rows.Select(r => r.Whole.Wall / r.Bare.Wall))}; UI, a button {Summary(rows.Select(r => r.Button.Wall / r.Bare.Wall))}; UI, all of it {Summary(rows.Select(r => r.AllUi.Wall / r.Bare.Wall))}");
        Console.WriteLine($"process start to first drawn frame: bare window {(bareStart is { } b ? $"{b:F0} ms" : "n/a")}, game {gameStart:F0} ms");
        return 0;
    }
}

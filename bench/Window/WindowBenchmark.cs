using Overtime.Desktop;
using Overtime.Desktop.Rendering;
using Overtime.Desktop.Window;
using Overtime.Engine;
using Overtime.Game;
using Overtime.Game.Navigation;
using Overtime.Game.Scenes;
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

    sealed record Row(string Name, double BareIdle, double SceneIdle, Timing Bare, Timing Whole, Timing Button, Timing AllUi, int DrawCalls);

    public static int Run(string[] args)
    {
        Options options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine($"bench: {e.Message}");
            return 2;
        }
        var log = new DebugLog(options.Debug);
        using var window = GameWindow.Open(options.Width, options.Height, false, Desktop.Program.DataFolder(options), log, out var problem);
        if (window is null || GlFramebuffers.Load() is not { } gl)
        {
            Console.Error.WriteLine($"bench: {problem}.");
            return 1;
        }
        using var bare = new BareWindow(gl, log);
        var host = new GameHost(new HostServices { Log = log });
        Desktop.Program.RegisterScenes(host);
        host.LoadScene(options.Scene);
        host.Frame(1f / 60f, new InputState(), () => window.Render(host, GameWindow.CurrentLetterbox(), 0));
        var gameStart = BareWindow.SinceProcessStart();
        Raylib.SetTargetFPS(0);

        var pacer = new FramePacer();
        var latch = new InputLatch(log);
        void Poll()
        {
            Raylib.PollInputEvents();
            latch.Collect();
        }
        void Bare() => bare.Draw();
        void BarePaced()
        {
            pacer.BeginFrame();
            Bare();
            latch.Collect();
            pacer.WaitForNextFrame(host.Time.TargetFrameRate, Poll);
        }
        // The window's own loop, as in play: draws only what changed.
        void ScenePaced()
        {
            float elapsed = pacer.BeginFrame();
            var box = GameWindow.CurrentLetterbox();
            bool resized = latch.Resized;
            var input = latch.Take(box);
            window.CheckWindow(resized);
            host.Frame(MathF.Min(elapsed, 0.1f), input, () =>
            {
                if (window.Render(host, box, pacer.Now))
                {
                    latch.Collect();
                }
            });
            pacer.WaitForNextFrame(host.Time.TargetFrameRate, Poll);
        }
        void Changed(Action change)
        {
            change();
            host.Frame(1f / 60f, new InputState(), () => window.Render(host, GameWindow.CurrentLetterbox(), pacer.Now));
        }

        var rows = new List<Row>();
        var tour = options.Scene == GameScenes.Game && host.MainCamera is not null;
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
                host.State.CurrentViewpoint = viewpoint.Number;
                rows.Add(Measure($"viewpoint {viewpoint.Number}"));
            }
        }
        else
        {
            rows.Add(Measure(options.Scene));
        }

        // Only now, so that the child's run does not count in this process's start-up.
        var bareStart = BareWindow.FirstFrameInChild();
        var threads = Environment.GetEnvironmentVariable("LP_NUM_THREADS") is { Length: > 0 } lp ? lp : "unset (llvmpipe's default)";
        Console.WriteLine($"window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, scene {options.Scene}, LP_NUM_THREADS {threads}, {host.Time.TargetFrameRate} fps when idle, {rounds.Frames} changed frames each, merged meshes {window.Scene.MergedMeshes}");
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

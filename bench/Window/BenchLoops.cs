using Overtime.Desktop.Window;
using Overtime.Engine;
using Overtime.Engine.Automation;
using Raylib_cs;

namespace Overtime.Bench.Window;

/// <summary>The loops the window benchmark times: the bare window's frame and the game's, paced as in play or not.</summary>
public sealed class BenchLoops(GameHost host, GameWindow window, BareWindow bare, DebugLog log)
{
    readonly FramePacer pacer = new();
    readonly InputLatch latch = new(log);

    public GameHost Host => host;
    public GameWindow Window => window;

    public void Bare() => bare.Draw();

    public void BarePaced()
    {
        pacer.BeginFrame();
        Bare();
        latch.Collect();
        pacer.WaitForNextFrame(host.Time.TargetFrameRate, Poll);
    }

    /// <summary>The window's own loop, as in play: draws only what changed, sleeps until the next frame.</summary>
    public void ScenePaced(ScriptRunner? runner = null)
    {
        float elapsed = pacer.BeginFrame();
        var box = GameWindow.CurrentLetterbox();
        bool resized = latch.Resized;
        var input = latch.Take(box);
        window.CheckWindow(resized);
        void Render()
        {
            if (window.Render(host, box, pacer.Now))
            {
                latch.Collect();
            }
        }
        if (runner is null)
        {
            host.Frame(MathF.Min(elapsed, 0.1f), input, Render);
        }
        else
        {
            runner.Step(input);
            runner.RunFrame(MathF.Min(elapsed, 0.1f), input, Render);
        }
        pacer.WaitForNextFrame(host.Time.TargetFrameRate, Poll);
    }

    /// <summary>A frame of <paramref name="seconds"/> after a change, drawn at once, with no pacing.</summary>
    public void Changed(Action change, float seconds = 1f / 60f)
    {
        change();
        host.Frame(seconds, new InputState(), () => window.Render(host, GameWindow.CurrentLetterbox(), pacer.Now));
    }

    void Poll()
    {
        Raylib.PollInputEvents();
        latch.Collect();
    }
}

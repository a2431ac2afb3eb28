using System.Diagnostics;

namespace Overtime.Desktop.Window;

/// <summary>
/// Keeps the game's frame rate with the runtime's sleep (raylib's own wait spins through its last part),
/// polling input every few milliseconds while it waits; measures each frame's time on its own clock,
/// since raylib's advances only when a frame is drawn.
/// </summary>
public sealed class FramePacer
{
    const int PollMilliseconds = 2;

    /// <summary>Closer than this to the due time, the frame starts (a sleep cannot be shorter than a millisecond).</summary>
    const double Slack = 0.0005;

    readonly Stopwatch clock = Stopwatch.StartNew();
    double frameStart;
    double nextDue;

    public double Now => clock.Elapsed.TotalSeconds;

    /// <summary>Starts a frame: the seconds since the last one began.</summary>
    public float BeginFrame()
    {
        double now = Now;
        float elapsed = (float)(now - frameStart);
        frameStart = now;
        return elapsed;
    }

    /// <summary>Sleeps until the next frame is due at <paramref name="fps"/>, calling <paramref name="poll"/> every few milliseconds and once at the end.</summary>
    public void WaitForNextFrame(int fps, Action poll)
    {
        double interval = fps > 0 ? 1.0 / fps : 0.0;
        nextDue = Math.Max(nextDue + interval, frameStart);
        // Far behind (a long load, a debugger): start again from now rather than racing to catch up.
        if (Now - nextDue > 4 * interval)
        {
            nextDue = Now;
        }
        for (double left = nextDue - Now; left > Slack; left = nextDue - Now)
        {
            Thread.Sleep(Math.Clamp((int)(left * 1000), 1, PollMilliseconds));
            poll();
        }
        poll();
    }
}

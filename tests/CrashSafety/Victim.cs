using System.Diagnostics;

namespace Overtime.Tests.CrashSafety;

/// <summary>The game started on a playthrough, returned once its script's frames have begun.</summary>
internal sealed class Victim : IDisposable
{
    Victim(Process process) => Process = process;

    public Process Process { get; }

    readonly object said = new();
    int failures, recoveries, ended;

    /// <summary>How often the game said a save failed, and how often one succeeded again after that.</summary>
    public int Failures => Volatile.Read(ref failures);
    public int Recoveries => Volatile.Read(ref recoveries);

    public bool SaveFailed => Failures > 0;
    public bool SavedAgain => Recoveries > 0;

    /// <summary>When the script's frames began.</summary>
    public DateTime ReadyAt { get; private set; }

    /// <summary>How long the script's frames took, once the game has ended by itself.</summary>
    public TimeSpan PlayTime => Process.ExitTime - ReadyAt;

    /// <summary>Starts the game on the playthrough's script, or on <paramref name="script"/> when given.</summary>
    public static Victim Start(Playthrough play, string dataDir, string? script = null)
    {
        var ready = new ManualResetEventSlim();
        var victim = new Victim(new Process { StartInfo = GameProcess.StartInfo(GameProcess.Headless(script ?? play.ScriptPath, dataDir, "--debug")) });
        victim.Process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data?.StartsWith("warning: Progress cannot be saved", StringComparison.Ordinal) == true)
            {
                victim.Said(ref victim.failures);
            }
            if (e.Data?.StartsWith("warning: Progress is saved again", StringComparison.Ordinal) == true)
            {
                victim.Said(ref victim.recoveries);
            }
            if (e.Data is null)
            {
                victim.Said(ref victim.ended);
            }
            if (e.Data == play.ReadyLine && !ready.IsSet)
            {
                victim.ReadyAt = DateTime.Now;
                ready.Set();
            }
        };
        victim.Process.OutputDataReceived += (_, _) => { };
        victim.Process.Start();
        victim.Process.BeginErrorReadLine();
        victim.Process.BeginOutputReadLine();
        if (!ready.Wait(TimeSpan.FromSeconds(30)) && !victim.Process.HasExited)
        {
            victim.Dispose();
            throw new TimeoutException("the game never got ready");
        }
        return victim;
    }

    /// <summary>Waits until the game has said what <paramref name="seen"/> looks for, or has ended, or <paramref name="stop"/> holds.</summary>
    public void WaitUntil(Func<Victim, bool> seen, Func<bool> stop)
    {
        lock (said)
        {
            while (!seen(this) && ended == 0 && !stop())
            {
                // Woken by every line that counts; the timeout only looks at stop again.
                Monitor.Wait(said, 100);
            }
        }
    }

    void Said(ref int count)
    {
        lock (said)
        {
            count++;
            Monitor.PulseAll(said);
        }
    }

    public void Dispose()
    {
        if (!Process.HasExited)
        {
            Process.Kill(entireProcessTree: true);
            Process.WaitForExit();
        }
        Process.Dispose();
    }
}

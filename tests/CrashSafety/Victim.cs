using System.Diagnostics;

namespace Overtime.Tests.CrashSafety;

/// <summary>The game started on a playthrough, returned once its script's frames have begun.</summary>
internal sealed class Victim : IDisposable
{
    Victim(Process process) => Process = process;

    public Process Process { get; }

    /// <summary>The game said a save failed, and later that one succeeded again.</summary>
    public bool SaveFailed { get; private set; }
    public bool SavedAgain { get; private set; }

    /// <summary>When the script's frames began.</summary>
    public DateTime ReadyAt { get; private set; }

    /// <summary>How long the script's frames took, once the game has ended by itself.</summary>
    public TimeSpan PlayTime => Process.ExitTime - ReadyAt;

    public static Victim Start(Playthrough play, string dataDir)
    {
        var ready = new ManualResetEventSlim();
        var victim = new Victim(new Process { StartInfo = GameProcess.StartInfo(GameProcess.Headless(play.ScriptPath, dataDir, "--debug")) });
        victim.Process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data?.StartsWith("warning: Progress cannot be saved", StringComparison.Ordinal) == true)
            {
                victim.SaveFailed = true;
            }
            if (e.Data?.StartsWith("warning: Progress is saved again", StringComparison.Ordinal) == true)
            {
                victim.SavedAgain = true;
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

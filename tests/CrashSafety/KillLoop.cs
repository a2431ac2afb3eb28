using System.Collections.Concurrent;
using System.Diagnostics;

namespace Overtime.Tests.CrashSafety;

/// <summary>How long the loop may run: it stops at whichever bound it reaches first.</summary>
internal sealed record KillBounds(int MaxKills, TimeSpan MaxTime, int Workers, int Seed)
{
    /// <summary>CRASH_KILLS, CRASH_SECONDS, CRASH_WORKERS and CRASH_SEED override the given bounds (the long run by hand).</summary>
    public static KillBounds FromEnvironment(int kills, double seconds, int workers) => new(
        Read("CRASH_KILLS", kills),
        TimeSpan.FromSeconds(Read("CRASH_SECONDS", (int)seconds)),
        Read("CRASH_WORKERS", workers),
        Read("CRASH_SEED", Environment.TickCount));

    /// <summary>
    /// Unset, unreadable, zero and negative values all give the fallback, so CRASH_KILLS=0 keeps
    /// the given bound.
    /// </summary>
    static int Read(string name, int fallback) => int.TryParse(Environment.GetEnvironmentVariable(name), out var v) && v > 0 ? v : fallback;
}

/// <summary>What the loop saw.</summary>
internal sealed class KillFigures
{
    public int Kills, EndedBeforeKill, Restarts, TempFilesLeft, BackupsLeft, DocumentsSeenWhileRunning, RunsWithFailedSaves, RunsThatSavedAgain, AimedKills, KilledBetweenFiles, RivalsKeptOut;
    /// <summary>
    /// Used as a set: the key is a position in the reference run, or -1 when no document was found,
    /// and the value is unused.
    /// </summary>
    public readonly ConcurrentDictionary<int, int> States = new();
    public readonly ConcurrentQueue<string> Faults = new();
    public TimeSpan Elapsed;
    public int ReferenceStates;

    public override string ToString() =>
        $"{Kills} kills survived ({EndedBeforeKill} more runs ended before their kill), {Restarts} restarts resumed and finished, " +
        $"{States.Count} distinct states of {ReferenceStates} found after a kill, {TempFilesLeft} kills left a half-written temporary file, " +
        $"{BackupsLeft} left a backup, {DocumentsSeenWhileRunning} documents read while the game ran, " +
        $"{RunsWithFailedSaves} runs had saves fail ({RunsThatSavedAgain} saved again before the kill), {AimedKills} kills aimed ({KilledBetweenFiles} between an event's two files), " +
        $"{RivalsKeptOut} second games kept out, in {Elapsed.TotalSeconds:F1} s";
}

/// <summary>
/// Kills the real game with SIGKILL at random moments of a playthrough, again and again, and after each kill
/// checks the store on disk and resumes the game from it. With <paramref name="failingSaves"/>, the game's saves
/// also fail now and then while it runs, so that kills land while a save is failing and being retried, and every
/// other kill lands right after a failed save went through again. With
/// <paramref name="rival"/>, a second game opens the same folder while the first runs, and must keep out.
/// </summary>
internal sealed class KillLoop(Playthrough play, ReferenceRun reference, KillBounds bounds, bool failingSaves = false, bool rival = false)
{
    // How long an aimed kill waits for the game to say what it aims at: far more than it takes on any machine.
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    readonly KillFigures figures = new() { ReferenceStates = reference.Documents.Count };
    readonly Stopwatch clock = new();
    int started;
    PlayWindow window = null!;

    public KillFigures Run()
    {
        window = PlayWindow.Calibrate(play, bounds.Workers);
        clock.Start();
        var workers = Enumerable.Range(0, bounds.Workers).Select(_ => Task.Run(() =>
        {
            for (int n; clock.Elapsed < bounds.MaxTime && (n = Interlocked.Increment(ref started)) <= bounds.MaxKills;)
            {
                Iteration(n, new Random(bounds.Seed + n));
            }
        })).ToArray();
        Task.WaitAll(workers);
        figures.Elapsed = clock.Elapsed;
        return figures;
    }

    void Iteration(int n, Random random)
    {
        var work = Directory.CreateTempSubdirectory("crash-kill-").FullName;
        var faults = failingSaves ? SaveFaults.In(work) : null;
        var data = faults?.DataDir ?? Path.Combine(work, "data");
        try
        {
            // Every other kill is aimed, so that each run has some whatever its seed.
            KillOnce(data, random, faults, aimed: n % 2 == 0, work);
            Resume(work, data);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            figures.Faults.Enqueue($"{e.GetType().Name}: {e.Message}");
        }
        finally
        {
            faults?.Dispose();
            Directory.Delete(work, recursive: true);
        }
    }

    void KillOnce(string data, Random random, SaveFaults? faults, bool aimed, string work)
    {
        using var victim = Victim.Start(play, data, aimed && faults is not null ? Held(work) : play.ScriptPath);
        using var watcher = new DocumentWatcher(StoreOnDisk.DocumentPath(data), reference);
        faults?.Start(random.Next(), victim);
        if (rival)
        {
            if (RivalGame.PlayBeside(victim, data, out bool played) is { } intruded)
            {
                figures.Faults.Enqueue(intruded);
            }
            if (played)
            {
                Interlocked.Increment(ref figures.RivalsKeptOut);
            }
        }
        if (aimed && play.AimedAt(data) is { } aim)
        {
            // The moment the file lands, give or take the few milliseconds the writes after it take.
            while (!File.Exists(aim) && !victim.Process.HasExited)
            {
                Thread.SpinWait(20);
            }
            SpinFor(TimeSpan.FromMilliseconds(random.NextDouble() * 0.5));
            Interlocked.Increment(ref figures.AimedKills);
        }
        else if (aimed && faults is not null)
        {
            // Right after a failed save went through on a retry: mended once one has failed, the game (still there,
            // waiting at its end) retries at its next write or by its timer a second later.
            var waited = Stopwatch.StartNew();
            victim.WaitUntil(v => v.SaveFailed, () => waited.Elapsed > Patience);
            faults.Stop();
            victim.WaitUntil(v => v.SavedAgain, () => waited.Elapsed > Patience);
            SpinFor(window.Moment(random) / 10);
        }
        else
        {
            SpinFor(window.Moment(random));
        }
        bool endedFirst = victim.Process.HasExited;
        // The game has no children: killed at once, without first looking for any.
        victim.Process.Kill();
        victim.Process.WaitForExit();
        faults?.Stop();
        watcher.Stop();
        if (victim.SaveFailed)
        {
            Interlocked.Increment(ref figures.RunsWithFailedSaves);
        }
        if (victim.SavedAgain)
        {
            Interlocked.Increment(ref figures.RunsThatSavedAgain);
        }
        Interlocked.Add(ref figures.DocumentsSeenWhileRunning, watcher.Reads);
        foreach (var fault in watcher.Faults)
        {
            figures.Faults.Enqueue($"while running: {fault}");
        }
        var disk = StoreOnDisk.Inspect(data, reference, watcher.Newest);
        var saved = StoreOnDisk.OpenCopy(data);
        foreach (var fault in disk.Faults.Concat(play.CheckOtherFiles(data, saved)))
        {
            figures.Faults.Enqueue(fault);
        }
        if (play.KilledBetweenFiles(data, saved))
        {
            Interlocked.Increment(ref figures.KilledBetweenFiles);
        }
        if (endedFirst)
        {
            window.Saw(victim.PlayTime);
            Interlocked.Increment(ref figures.EndedBeforeKill);
        }
        else
        {
            Interlocked.Increment(ref figures.Kills);
        }
        if (disk.TempLeft)
        {
            Interlocked.Increment(ref figures.TempFilesLeft);
        }
        if (disk.Backup is not null)
        {
            Interlocked.Increment(ref figures.BackupsLeft);
        }
        figures.States.TryAdd(disk.Document is null ? -1 : reference.IndexOf(disk.Document), 0);
    }

    /// <summary>
    /// The playthrough's script, then more frames than the test lasts: a game whose saves fail plays out the rest of
    /// its script at once (a failing write costs nothing), and would end before the saves were mended.
    /// </summary>
    string Held(string work)
    {
        var script = Path.Combine(work, "held.txt");
        File.WriteAllLines(script, [.. play.Lines, "wait 2000000000"]);
        return script;
    }

    void Resume(string work, string data)
    {
        var script = Path.Combine(work, "continue.txt");
        File.WriteAllLines(script, play.ContinueScript(StoreOnDisk.OpenCopy(data)));
        var run = GameProcess.Run(GameProcess.Headless(script, data));
        if (run.ExitCode != 0)
        {
            figures.Faults.Enqueue($"the resumed game failed ({run.ExitCode}): {run.Stderr.Trim()}");
            return;
        }
        if (play.CheckFinished(data, reference) is { } why)
        {
            figures.Faults.Enqueue(why);
            return;
        }
        Interlocked.Increment(ref figures.Restarts);
    }

    internal static void SpinFor(TimeSpan delay)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < delay)
        {
            Thread.SpinWait(50);
        }
    }
}

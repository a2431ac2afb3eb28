/*
 * Kills the built game while it plays the memo script, then checks that the album and settings
 * left on disk are ones the script can produce. A run of the same script inside the test process
 * first collects the known albums and volumes. Parallel workers then each start a game in a fresh
 * folder, kill it at a random moment and compare a copy of that folder with the known sets. Faults
 * and counts are gathered across workers and asserted once they have all ended.
 */
using Overtime.Engine;
using Overtime.Game.Ads;
using Overtime.Game.Automation;
using Overtime.Game.Flow;

namespace Overtime.Tests.CrashSafety;

/// <summary>
/// The memo album and the settings under kills: the real game, killed with SIGKILL at random moments while it
/// takes, replaces and deletes memos and steps the volume, must leave an album that was once whole (the places of
/// its memos in one order the game had) and a settings file it once wrote, both read without a problem.
/// </summary>
public sealed class MemoKillTests(Xunit.Abstractions.ITestOutputHelper output)
{
    readonly MemoPlaythrough play = new();

    [Fact]
    public async Task A_killed_game_leaves_an_album_and_settings_it_once_had_whole()
    {
        // Both sets are complete before the first worker starts and are only read afterwards, so
        // plain sets can be shared. The queue and dictionary below are written by several workers
        // at once and must be concurrent.
        var (albums, volumes) = Reference();
        var bounds = KillBounds.FromEnvironment(kills: 20, seconds: 30, workers: 4);
        var faults = new System.Collections.Concurrent.ConcurrentQueue<string>();
        var found = new System.Collections.Concurrent.ConcurrentDictionary<string, int>();
        var window = PlayWindow.Calibrate(play, bounds.Workers);
        int started = 0, kills = 0, endedFirst = 0;
        // Started after the calibration, so that measuring the window takes nothing from MaxTime.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var workers = Enumerable.Range(0, bounds.Workers).Select(_ => Task.Run(() =>
        {
            // The time is checked before a number is taken. Each worker stops on the first number
            // past the limit, so with 20 kills and 4 workers the counter can end at 24 though only
            // 20 runs took place.
            for (int n; clock.Elapsed < bounds.MaxTime && (n = Interlocked.Increment(ref started)) <= bounds.MaxKills;)
            {
                var work = Directory.CreateTempSubdirectory("memo-kill-").FullName;
                try
                {
                    var data = Path.Combine(work, "data");
                    using (var victim = Victim.Start(play, data))
                    {
                        // Each run has its own Random, as one instance must not be shared between
                        // threads; run 3 under seed 100 draws from 103 whichever worker takes it.
                        KillLoop.SpinFor(window.Moment(new Random(bounds.Seed + n)));
                        // Read before the kill, since afterwards the process has exited either way
                        // and the two cases could not be told apart.
                        bool ended = victim.Process.HasExited;
                        victim.Process.Kill(entireProcessTree: true);
                        // Kill only asks for the end; the folder must not be read until the
                        // process is gone.
                        victim.Process.WaitForExit();
                        if (ended)
                        {
                            Interlocked.Increment(ref endedFirst);
                            window.Saw(victim.PlayTime);
                        }
                        else
                        {
                            Interlocked.Increment(ref kills);
                        }
                    }
                    // Inspect is an iterator: its checks run as this loop pulls them, and running
                    // it to the end deletes its copy.
                    foreach (var fault in Inspect(data, albums, volumes, found))
                    {
                        faults.Enqueue(fault);
                    }
                }
                catch (Exception e) when (e is not OutOfMemoryException)
                {
                    // An exception becomes a fault of this run, so the worker goes on and the test
                    // still fails at the end.
                    faults.Enqueue($"{e.GetType().Name}: {e.Message}");
                }
                finally
                {
                    Directory.Delete(work, recursive: true);
                }
            }
        })).ToArray();
        await Task.WhenAll(workers);

        output.WriteLine($"seed {bounds.Seed}: {kills} kills ({endedFirst} more runs ended before their kill) in {clock.Elapsed.TotalSeconds:F1} s, " +
            $"{found.Count} distinct albums of {albums.Count} found");
        Assert.True(faults.IsEmpty, string.Join("\n", faults.Distinct().Take(8)));
        // If every game finished first, the checks above would have said nothing about kills.
        Assert.True(kills > 0, "no run was killed before it ended");
    }

    static IEnumerable<string> Inspect(string data, HashSet<string> albums, HashSet<int> volumes, System.Collections.Concurrent.ConcurrentDictionary<string, int> found)
    {
        // Loading tidies the folder: a copy is read, never what the kill left.
        var copy = Directory.CreateTempSubdirectory("memo-kill-copy-").FullName;
        try
        {
            CopyTree(data, copy);
            var log = new DebugLog(output: TextWriter.Null);
            var album = MemoAlbum.Load(copy, log);
            var settings = PlayerSettings.Load(copy, log);
            var state = Places(album);
            // Used as a set, the value meaning nothing; the state is added before it is judged.
            found.TryAdd(state, 0);
            if (album.WereDamaged || StoreProblemTexts.Of(album) is not null)
            {
                yield return "the album was damaged";
            }
            if (!albums.Contains(state))
            {
                yield return $"the album [{state}] is none the game ever had";
            }
            if (settings.WereDamaged || !volumes.Contains(settings.Volume))
            {
                yield return $"the settings were damaged or hold a volume ({settings.Volume}) the game never set";
            }
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }

    /// <summary>The same script in this process at the fixed frame time: every album and volume the game had, frame by frame.</summary>
    (HashSet<string> Albums, HashSet<int> Volumes) Reference()
    {
        var host = HeadlessGame.Create(new HostServices { Ads = h => new SimulatedAdService(h, new AdSettings { Enabled = false }, HouseAds.Creatives) });
        var runner = GameAutomation.CreateRunner(host, File.ReadAllLines(play.ScriptPath), folder: Path.GetDirectoryName(play.ScriptPath));
        // The loop records only after a frame, so the empty album and the starting volume, which
        // an early kill can leave, are put in beforehand.
        var albums = new HashSet<string> { "" };
        var volumes = new HashSet<int> { host.Settings.Volume };
        // The cap, about 333 seconds of game time at 30 frames a second, makes a stuck script fail
        // the assertion below instead of hanging.
        for (int frame = 0; frame < 10_000 && !runner.Finished; frame++)
        {
            var input = new InputState();
            runner.Step(input);
            host.Frame(1f / 30f, input);
            albums.Add(Places(host.Memos));
            volumes.Add(host.Settings.Volume);
        }
        Assert.True(runner.ExitCode == 0 && runner.Finished, runner.Failure);
        // Requires the script to fill the album at some frame, so that kills can also land around
        // a full one.
        Assert.Contains(albums, a => a.Split(',').Length == MemoAlbum.Capacity);
        return (albums, volumes);
    }

    /// <summary>
    /// Keeps the album's own order: places 2 then 0 give "2,0", a different state from "0,2". Only
    /// places are compared, not what the memos hold.
    /// </summary>
    static string Places(MemoAlbum album) => string.Join(",", album.Memos.Select(m => m.Place));

    static void CopyTree(string from, string to)
    {
        // A kill can come before the game has made its folder; the copy then stays empty, where
        // listing a missing folder would throw.
        if (!Directory.Exists(from))
        {
            return;
        }
        // Folders come first, because File.Copy does not create the one it copies into.
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        }
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
        }
    }

    /// <summary>The memo script in the game scene; the kills fall after its scene has loaded.</summary>
    sealed class MemoPlaythrough : Playthrough
    {
        public override string ScriptPath { get; } = Path.Combine(GameProcess.RepoRoot, "tests", "CrashSafety", "memo-album.txt");

        public override string ReadyLine => "Scene GameScene loaded.";

        /// <summary>
        /// This test never resumes a killed game, so there is no script to continue with and no
        /// finish to check.
        /// </summary>
        public override IEnumerable<string> ContinueScript(FilePreferenceStore saved) => [];

        public override string? CheckFinished(string dataDir, ReferenceRun reference) => null;
    }
}

/*
 * Plays the entrance script through a headless host on a gated disk and a hand-moved clock, to
 * check what memory and disk hold around the moment of escape. Tests call Open to build a host
 * whose store and records go through one DurableFiles, then Play to run lines up to the last door
 * or through it. The gated disk lets a test copy the folder in the middle of the writes, or block
 * one file by name. Loading from a folder again stands in for a restart, so those assertions see
 * only what reached the disk.
 */
using Overtime.Engine;
using Overtime.Game.Automation;
using Overtime.Game.Tables;
using Overtime.Tests.Engine;
using Overtime.Tests.Playthrough;

namespace Overtime.Tests.Flow;

/// <summary>
/// The escape is one step: a kill at any moment leaves the game before it or the escape recorded once, the clock
/// writes nothing after it, and a game of unknown start never makes a best time.
/// </summary>
public sealed class EscapeMomentTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("escape-moment-").FullName;
    readonly DebugLog log = new(output: TextWriter.Null);
    readonly ManualClock clock = new();
    readonly GatedFileSystem disk = new();

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>The entrance script up to the last door, after the given lines.</summary>
    static string[] ToTheDoor(params string[] first)
    {
        var lines = File.ReadAllLines(Scripts.Path("entrance.txt"));
        // Cuts at the last tap on the door, so any earlier tap stays in, and leaves that tap
        // itself for the caller to play. Were the line missing, LastIndexOf would give -1 and Take
        // would return nothing.
        return [.. first, .. lines.Take(Array.LastIndexOf(lines, "tap EntranceDoor"))];
    }

    static readonly string[] ThroughTheDoor = ["tap EntranceDoor", "wait 5", "expect scene EndScene"];

    (GameHost Host, FilePreferenceStore Store, EscapeRecords Records, DurableFiles Files) Open(string folder)
    {
        // Store, records and host get the same DurableFiles, which is how a blocked records file
        // can also hold back the store's write.
        var files = new DurableFiles(log, disk, clock);
        var store = new FilePreferenceStore(folder, log, files, SaveKeys.Check);
        var records = EscapeRecords.Load(folder, log, files);
        var host = HeadlessGame.Create(new HostServices { Prefs = store, Records = records, Files = files, Log = log });
        return (host, store, records, files);
    }

    static void Play(GameHost host, IEnumerable<string> lines)
    {
        var runner = HeadlessGame.Run(host, [.. lines]);
        Assert.True(runner.ExitCode == 0, runner.Failure);
    }

    [Fact]
    public void A_kill_just_after_the_record_is_written_replays_the_door_without_a_second_escape()
    {
        var folder = Path.Combine(root, "data");
        var killedAt = Path.Combine(root, "killed");
        // The folder as a kill would leave it, the moment records.json is in place.
        disk.Renamed = name =>
        {
            // Only the first rename onto the records file takes the copy. A second one would mix
            // in a later state, and File.Copy throws when the target exists.
            if (Path.GetFileName(name) == EscapeRecords.FileName && !Directory.Exists(killedAt))
            {
                Directory.CreateDirectory(killedAt);
                foreach (var file in Directory.GetFiles(folder, "*.json*"))
                {
                    File.Copy(file, Path.Combine(killedAt, Path.GetFileName(file)));
                }
            }
        };
        Play(Open(folder).Host, [.. ToTheDoor("set PlaySeconds 600", "set GameId first"), .. ThroughTheDoor]);

        var again = Open(killedAt);
        // The copy holds the state between the two writes: the escape is recorded, yet the store
        // still says a game is in progress.
        Assert.Equal(1, again.Store.GetInt(SaveKeys.OnGoingGame));
        var first = Assert.Single(again.Records.Escapes);
        Play(again.Host, ["press LoadGameButton", "expect scene GameScene", "press ToLeftButton", "press ToLeftButton", "expect cut 5", .. ThroughTheDoor]);

        Assert.Equal([first], again.Records.Escapes);
        Assert.Equal([first], EscapeRecords.Load(killedAt, log).Escapes);
        Assert.Equal(first.Seconds, again.Records.BestSeconds);
    }

    [Fact]
    public void Records_that_cannot_be_written_hold_back_the_erased_game_and_both_land_once_the_disk_has_room()
    {
        var folder = Path.Combine(root, "data");
        var game = Open(folder);
        Play(game.Host, ToTheDoor("set PlaySeconds 600"));
        disk.Blocked.Add(EscapeRecords.FileName);

        Play(game.Host, ThroughTheDoor);

        Assert.False(game.Host.CanSave);
        // A new store reads the folder itself, so the 1 shows that the erased game has not reached
        // the disk.
        Assert.Equal(1, new FilePreferenceStore(folder, log).GetInt(SaveKeys.OnGoingGame));
        disk.Blocked.Clear();
        // Unblocking is not enough: the clock moves by the retry interval, and the wait below then
        // gives the host time to run the retry.
        clock.Advance(DurableFiles.RetryInterval);
        Play(game.Host, ["wait 1"]);
        Assert.True(game.Host.CanSave);
        Assert.Single(EscapeRecords.Load(folder, log).Escapes);
        Assert.Empty(new FilePreferenceStore(folder, log).AllInts);
    }

    [Fact]
    public void The_clock_writes_nothing_into_the_erased_store_while_the_ending_fades_in()
    {
        var game = Open(Path.Combine(root, "data"));
        Play(game.Host, [.. ToTheDoor("set PlaySeconds 600"), "tap EntranceDoor", "wait 1"]);
        Assert.Empty(game.Store.AllInts);

        // Put in the background, or closed, as the door opens: either used to save the seconds played.
        game.Host.SetPaused(true);
        Play(game.Host, ["wait 1"]);
        game.Host.SetPaused(false);
        game.Host.Quit();
        // Quit only asks; the host must run on for any save on quitting to happen, so the store is
        // checked after this.
        Play(game.Host, ["wait 1"]);

        Assert.Empty(game.Store.AllInts);
        Assert.Empty(game.Store.AllStrings);
    }

    /// <summary>
    /// With null, PlaySeconds is never set, so the escape is partial and gives no best. With
    /// int.MaxValue the start is known, and the seconds played on top must leave the total there
    /// instead of wrapping to a negative time.
    /// </summary>
    [Theory]
    [InlineData(null, true, null)]
    [InlineData(int.MaxValue, false, int.MaxValue)]
    public void A_game_of_unknown_start_is_partial_and_never_a_best_and_the_time_saturates(int? saved, bool partial, int? best)
    {
        var game = Open(Path.Combine(root, "data"));
        Play(game.Host, [.. ToTheDoor(saved is { } s ? [$"set PlaySeconds {s}"] : []), .. ThroughTheDoor, "wait 2"]);

        var escape = Assert.Single(game.Records.Escapes);
        Assert.Equal((partial, best), (escape.Partial, game.Records.BestSeconds));
        Assert.True(escape.Seconds > 0);
        var shown = game.Host.Find("ThisEscape")?.Get<TextLabel>()?.Text ?? "";
        Assert.Equal(partial, shown.Contains("途中から計測", StringComparison.Ordinal));
        Assert.Equal(partial, game.Host.Find("BestTime")?.Get<TextLabel>()?.Text == "ベストタイム まだありません");
    }
}

/*
 * Checks how seconds and hints become an escape record, how the records file is read back, and
 * what the ending shows. One test plays a whole game in a headless host, while others add escapes
 * directly or write the JSON by hand before loading it. They share a temporary folder and a log
 * that prints into a StringWriter, so a test can assert that a load complained or stayed silent.
 */
using Overtime.Engine;
using Overtime.Game.Automation;
using Overtime.Game.Flow;
using Overtime.Game.Tables;
using Overtime.Tests.Playthrough;

namespace Overtime.Tests.Flow;

/// <summary>The time and hints of each escape: counted in play only, kept past the escape, shown on the ending.</summary>
public sealed class EscapeRecordTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("records-").FullName;
    readonly StringWriter warnings = new();
    readonly DebugLog log;

    /// <summary>
    /// The log is made here because a field initializer cannot refer to another instance field, and
    /// it needs the writer.
    /// </summary>
    public EscapeRecordTests()
    {
        log = new DebugLog(output: warnings);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string FilePath => Path.Combine(folder, EscapeRecords.FileName);

    static void Play(GameHost host, params string[] lines)
    {
        var runner = HeadlessGame.Run(host, lines);
        Assert.True(runner.ExitCode == 0, runner.Failure);
    }

    /// <summary>
    /// A missing node or label gives a readable text, so the comparison fails with a message
    /// instead of a null reference.
    /// </summary>
    static string Text(GameHost host, string node) => host.Find(node)?.Get<TextLabel>()?.Text ?? "(not shown)";

    [Fact]
    public void Only_play_counts_it_goes_on_after_Continue_and_the_escape_keeps_it_past_the_erased_progress()
    {
        var host = HeadlessGame.Create(new HostServices { Log = log, Records = EscapeRecords.Load(folder, log) });
        Play(host, "set OnGoingGame 1", "set PlaySeconds 600", "set isShowEKeyHint1 1", "set isShowhasCoinHint1 1",
            "press LoadGameButton", "expect scene GameScene", "wait 300");
        var clock = host.Find(PlayClock.NodeName)!.Get<PlayClock>()!;
        int played = clock.Seconds;
        // The wait of 300 comes to about ten seconds of play: 600 saved seconds become 610, with
        // up to two more for the steps around it.
        Assert.InRange(played, 610, 612);

        // Counted as play, this wait would add some twenty seconds, so a tolerance of one is
        // enough to show that the open menu stops the clock. The pause below is tested the same
        // way.
        Play(host, "press MenuButton", "wait 600", "press BackButton");
        Assert.InRange(clock.Seconds, played, played + 1);
        host.SetPaused(true);
        Play(host, "wait 600");
        host.SetPaused(false);
        Play(host, "wait 1");
        Assert.InRange(clock.Seconds, played, played + 1);

        // Out to the title and back with Continue: the time goes on from what was played.
        Play(host, "press MenuButton", "press TitleButton", "expect scene TitleScene");
        Assert.InRange(host.Prefs.GetInt(SaveKeys.PlaySeconds), played, played + 1);
        var escape = GameAutomation.ForFile(host, Scripts.Path("entrance.txt"));
        Assert.True(escape.RunToEnd() == 0, escape.Failure);

        var last = host.Records.Last!;
        // The lower bound shows that the time went on from the saved seconds; a count restarted at
        // zero would fall far below it.
        Assert.InRange(last.Seconds, played + 1, played + 120);
        // These are the two isShow hint keys set at the start, so hints seen before Continue count
        // too.
        Assert.Equal(2, last.Hints);
        Assert.Equal(0, host.Prefs.GetInt(SaveKeys.PlaySeconds));
        Play(host, "wait 2");
        Assert.Equal($"今回のタイム {EscapeRecordText.Duration(last.Seconds)}（見たヒント 2個）", Text(host, "ThisEscape"));
        Assert.Equal($"ベストタイム {EscapeRecordText.Duration(last.Seconds)}", Text(host, "BestTime"));

        var back = EscapeRecords.Load(folder, log);
        // The loaded escape is another object than the one in memory, so this compares by value.
        Assert.Equal([last], back.Escapes);
        Assert.Equal(last.Seconds, back.BestSeconds);
        Assert.Empty(warnings.ToString());
    }

    [Fact]
    public void A_slower_escape_keeps_the_best_a_faster_one_is_a_new_record_on_the_ending()
    {
        var records = EscapeRecords.Load(folder, log);
        var at = new DateTime(2026, 12, 24, 0, 0, 0, DateTimeKind.Utc);
        records.Add(900, 3, at);
        Assert.True(records.LastWasBest);
        records.Add(1200, 0, at);
        // 1200 is slower than 900: the best stays at 900 and the latest escape is not marked as
        // the best.
        Assert.Equal((900, false), (records.BestSeconds, records.LastWasBest));

        var host = HeadlessGame.Create(new HostServices { Log = log, Records = records }, GameScenes.End);
        Play(host, "wait 2");
        Assert.Equal("ベストタイム 15分00秒", Text(host, "BestTime"));

        records.Add(600, 1, at);
        // The ending is loaded anew so that its labels are built from the records with the 600 in
        // them.
        host.LoadScene(GameScenes.End);
        Play(host, "wait 2");
        Assert.Equal("ベストタイム 10分00秒（新記録！）", Text(host, "BestTime"));
        // The file keeps the escapes in the order they were added, not sorted by time.
        Assert.Equal([900, 1200, 600], EscapeRecords.Load(folder, log).Escapes.Select(e => e.Seconds));
    }

    [Fact]
    public void Before_any_escape_the_ending_shows_no_record()
    {
        var host = HeadlessGame.Create(new HostServices { Log = log }, GameScenes.End);
        Play(host, "wait 2");
        Assert.Null(host.Find("EscapeRecord"));
    }

    /// <summary>
    /// The rows are text that is not JSON, JSON with no format number, and a format that is not
    /// accepted.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"escapes\": []}")]
    [InlineData("{\"format\": 9, \"escapes\": []}")]
    public void A_bad_file_is_moved_aside_and_the_record_starts_again(string text)
    {
        File.WriteAllText(FilePath, text);

        var records = EscapeRecords.Load(folder, log);

        Assert.Empty(records.Escapes);
        Assert.Null(records.BestSeconds);
        // Assert.Single both requires exactly one file set aside and returns its path; the bad
        // text must survive in it unchanged.
        Assert.Equal(text, File.ReadAllText(Assert.Single(Directory.GetFiles(folder, EscapeRecords.FileName + ".bad-*"))));
        Assert.Contains("Escape records could not be read", warnings.ToString());
    }

    /// <summary>
    /// The rows are a negative time, a time given as text, a missing date, a partial mark that is
    /// not a boolean, and an entry that is not an object.
    /// </summary>
    [Theory]
    [InlineData("""{"seconds": -4, "hints": 0, "at": "2026-12-01T10:00:00Z"}""")]
    [InlineData("""{"seconds": "fast", "hints": 0, "at": "2026-12-01T10:00:00Z"}""")]
    [InlineData("""{"seconds": 800, "hints": 2}""")]
    [InlineData("""{"seconds": 800, "hints": 2, "at": "2026-12-01T10:00:00Z", "partial": "no"}""")]
    [InlineData("7")]
    public void An_escape_of_the_wrong_kind_damages_the_file_which_is_kept_aside_and_the_title_tells(string entry)
    {
        // With two dollar signs only the doubled braces are filled in, and single ones stay JSON.
        // The first escape is valid, so the empty list below shows that one bad entry discards
        // them all, and the stored best of 5000 with them.
        File.WriteAllText(FilePath, $$"""
            {"format": 1, "bestSeconds": 5000, "escapes": [
              {"seconds": 700, "hints": 1, "at": "2026-12-01T10:00:00Z"}, {{entry}}]}
            """);

        var records = EscapeRecords.Load(folder, log);

        Assert.True(records.WereDamaged);
        Assert.Empty(records.Escapes);
        Assert.Null(records.BestSeconds);
        Assert.Single(Directory.GetFiles(folder, "records.json.bad-*"));
        Assert.Contains("記録", StoreProblemTexts.Of(new MemoryPreferenceStore(), new PlayerSettings(), records));
    }

    /// <summary>
    /// The stored best of 5000 gives way to the listed 700, and without a warning, since the file
    /// is otherwise well formed.
    /// </summary>
    [Fact]
    public void The_best_is_never_slower_than_one_listed()
    {
        File.WriteAllText(FilePath, """
            {"format": 1, "bestSeconds": 5000, "escapes": [{"seconds": 700, "hints": 1, "at": "2026-12-01T10:00:00Z"}]}
            """);

        Assert.Equal(700, EscapeRecords.Load(folder, log).BestSeconds);
        Assert.Empty(warnings.ToString());
    }

    /// <summary>
    /// 725 is 12 × 60 + 5, and 3723 is 3600 + 2 × 60 + 3. Seconds are padded to two digits, but
    /// minutes only when hours stand before them.
    /// </summary>
    [Theory]
    [InlineData(59, "0分59秒")]
    [InlineData(725, "12分05秒")]
    [InlineData(3723, "1時間02分03秒")]
    public void Times_read_as_minutes_and_seconds(int seconds, string shown) =>
        Assert.Equal(shown, EscapeRecordText.Duration(seconds));
}

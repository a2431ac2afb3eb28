/*
 * Drives the settings, the escape records and the progress store through one shared DurableFiles,
 * whose disk can refuse chosen file names and whose clock moves by hand. Owner pairs a change to a
 * file with a check that loads it afresh from the folder. The tests block a name, make the change,
 * lift the block and then call Retry or FlushBeforeExit. xUnit builds a new instance for each
 * case, so folder, disk, clock and warnings start clean.
 */
using Overtime.Engine;

namespace Overtime.Tests.Engine;

/// <summary>Every file of the data folder, not only the progress, is retried until it is written, and said when it is not.</summary>
public sealed class DurableFilesTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("durable-").FullName;
    readonly StringWriter warnings = new();
    readonly ManualClock clock = new();
    readonly GatedFileSystem disk = new();
    readonly DurableFiles files;

    /// <summary>
    /// Built here because a field initializer cannot read other instance fields; by now warnings,
    /// disk and clock are set.
    /// </summary>
    public DurableFilesTests() => files = new DurableFiles(new DebugLog(output: warnings), disk, clock);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public static TheoryData<string> Files() => new() { PlayerSettings.FileName, EscapeRecords.FileName, FilePreferenceStore.FileName };

    // Each file changed by its own owner, as the game changes it, and whether the change is on disk.
    (Action Change, Func<bool> OnDisk) Owner(string file)
    {
        var log = new DebugLog(output: warnings);
        // The check loads with a silent log and without the shared DurableFiles, so it adds
        // nothing to warnings and sees what the folder holds.
        var quiet = new DebugLog(output: TextWriter.Null);
        switch (file)
        {
            case PlayerSettings.FileName:
                var settings = PlayerSettings.Load(folder, log, files);
                return (() => { settings.TextSpeed = TextSpeed.Fast; settings.Save(); }, () => PlayerSettings.Load(folder, quiet).TextSpeed == TextSpeed.Fast);
            case EscapeRecords.FileName:
                var records = EscapeRecords.Load(folder, log, files);
                // Add starts the write by itself, where the settings need Save and the progress
                // needs Flush.
                return (() => records.Add(600, 1, DateTime.UtcNow), () => EscapeRecords.Load(folder, quiet).Escapes.Count == 1);
            default:
                var store = new FilePreferenceStore(folder, log, files);
                return (() => { store.SetInt("hasRope", 1); store.Flush(); }, () => new FilePreferenceStore(folder, quiet).GetInt("hasRope") == 1);
        }
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void A_write_that_fails_is_kept_and_retried_on_the_interval_until_it_lands(string file)
    {
        var (change, onDisk) = Owner(file);
        disk.Blocked.Add(file);

        change();

        Assert.Equal([Path.Combine(folder, file)], files.Unwritten);
        Assert.Contains($"cannot be saved in {folder} ({file}): No space left on device (trying again)", warnings.ToString());
        disk.Blocked.Clear();
        // The block is already lifted, so only the clock holds the write back: at half an interval
        // Retry does nothing, at one and a half it writes.
        clock.Advance(DurableFiles.RetryInterval / 2);
        files.Retry();
        Assert.False(files.AllWritten);
        clock.Advance(DurableFiles.RetryInterval);
        files.Retry();
        Assert.True(files.AllWritten);
        Assert.Contains($"is saved again in {folder} ({file})", warnings.ToString());
        Assert.True(onDisk());
    }

    [Fact]
    public void Quitting_tries_once_more_and_names_the_files_left_unsaved()
    {
        var settings = Owner(PlayerSettings.FileName);
        var records = Owner(EscapeRecords.FileName);
        disk.Blocked.UnionWith([PlayerSettings.FileName, EscapeRecords.FileName]);
        settings.Change();
        records.Change();
        // The records can be written again but the clock has not moved, so they land only because
        // the flush at exit does not wait for the interval.
        disk.Blocked.Remove(EscapeRecords.FileName);

        files.FlushBeforeExit();

        Assert.Contains($"Not saved before quitting: {Path.Combine(folder, PlayerSettings.FileName)}.", warnings.ToString());
        Assert.True(records.OnDisk());
        Assert.False(settings.OnDisk());
    }

    [Fact]
    public void The_progress_never_reaches_the_disk_before_the_records_it_waits_for()
    {
        var store = new FilePreferenceStore(folder, new DebugLog(output: warnings), files);
        var records = EscapeRecords.Load(folder, new DebugLog(output: warnings), files);
        // Puts a 1 on the disk first, so that a deletion held back can be told from one that
        // landed.
        store.SetInt("OnGoingGame", 1);
        store.Flush();
        disk.Blocked.Add(EscapeRecords.FileName);

        records.Add(600, 0, DateTime.UtcNow);
        // Only the records are blocked. The progress could be written, yet it stays back until
        // they are, and a single Retry then lands both.
        store.DeleteAll();
        store.Flush();

        Assert.False(store.CanSave);
        Assert.Equal(1, new FilePreferenceStore(folder, new DebugLog(output: TextWriter.Null)).GetInt("OnGoingGame"));
        disk.Blocked.Clear();
        clock.Advance(DurableFiles.RetryInterval);
        files.Retry();
        Assert.True(files.AllWritten);
        Assert.Equal(0, new FilePreferenceStore(folder, new DebugLog(output: TextWriter.Null)).GetInt("OnGoingGame"));
    }
}

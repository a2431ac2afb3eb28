/*
 * Makes real saves fail by putting a file or folder in the way or by filling a small disk, then
 * checks when the store tries again. Flush is the call that retries: at once if a value has
 * changed since the failure, otherwise only after DurableFiles.RetryInterval on the manual clock.
 * CanSave tells how the last attempt went, and a second store opened on the folder shows what
 * reached the disk.
 */
using Overtime.Engine;

namespace Overtime.Tests.Engine;

/// <summary>Saves that fail while the game runs: the progress waits in memory and is saved as soon as the disk lets it.</summary>
public sealed class FailingSaveTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("failing-save-").FullName;
    readonly DebugLog log = new(output: TextWriter.Null);
    readonly ManualClock clock = new();

    public void Dispose() => Directory.Delete(root, recursive: true);

    FilePreferenceStore Open(string folder) => new(folder, log, clock: clock);

    /// <summary>
    /// Reads through a separate store, so values waiting in the first one's memory do not count; a
    /// key that is not on disk gives 0.
    /// </summary>
    static int Saved(string folder, string key) => new FilePreferenceStore(folder, new DebugLog(output: TextWriter.Null)).GetInt(key);

    [Fact]
    public void A_folder_that_goes_away_is_retried_when_something_changes_and_on_the_interval()
    {
        var folder = Path.Combine(root, "data");
        var store = Open(folder);
        store.SetInt("hasRope", 1);
        store.Flush();

        // The folder is taken away and a file stands in its place.
        Directory.Move(folder, folder + ".away");
        // With a plain file at the folder's path, nothing can be created beneath it, so the next
        // save fails.
        File.WriteAllText(folder, "in the way");
        store.SetInt("hasHook", 1);
        store.Flush();
        Assert.False(store.CanSave);

        File.Delete(folder);
        Directory.Move(folder + ".away", folder);
        // The folder is back, but no value has changed and the clock stands still, so this Flush
        // writes nothing.
        store.Flush();
        Assert.Equal(0, Saved(folder, "hasHook"));
        clock.Advance(DurableFiles.RetryInterval);
        store.Flush();
        Assert.True(store.CanSave);
        Assert.Equal(1, Saved(folder, "hasHook"));

        Directory.Move(folder, folder + ".away");
        File.WriteAllText(folder, "in the way");
        store.SetInt("hasTowel", 1);
        store.Flush();
        File.Delete(folder);
        Directory.Move(folder + ".away", folder);
        // The clock is not moved this time: the new value alone triggers the retry, and hasTowel,
        // left over from the failed save, lands with it.
        store.SetInt("isTowelSet", 1);
        store.Flush();
        Assert.True(store.CanSave);
        Assert.Equal((1, 1), (Saved(folder, "hasTowel"), Saved(folder, "isTowelSet")));
        // Two outages give two warnings and two recoveries; the Flush that came too early adds no
        // line.
        Assert.Equal(2, log.Recent.Count(l => l.StartsWith("warning: Progress cannot be saved", StringComparison.Ordinal)));
        Assert.Equal(2, log.Recent.Count(l => l.StartsWith("warning: Progress is saved again", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_document_that_is_a_folder_is_reported_while_playing_and_what_is_lost_is_said_at_the_end()
    {
        var folder = Path.Combine(root, "data");
        var store = Open(folder);
        store.SetInt("OnGoingGame", 1);
        store.Flush();
        File.Delete(Path.Combine(folder, FilePreferenceStore.FileName));
        // A folder under the document's name stops the rename into place, while the data folder
        // itself can still take temporary files. That is why leftovers are looked for at the end.
        Directory.CreateDirectory(Path.Combine(folder, FilePreferenceStore.FileName));

        store.SetInt("hasCheese", 1);
        store.SetString("HoldingItem", "Cheese");
        store.Flush();
        Assert.False(store.CanSave);
        store.FlushBeforeExit();

        // OnGoingGame reached the disk in the first Flush, so only the two later keys are named.
        Assert.Contains(log.Recent, l => l.Contains("before quitting; not saved: HoldingItem, hasCheese.", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    [SmallDiskFact]
    public void A_full_disk_is_retried_until_it_has_room_again()
    {
        using var disk = SmallDisk.Mount(64);
        var store = Open(disk.Path);
        store.SetInt("OnGoingGame", 1);
        store.Flush();
        var filler = disk.Fill();

        // The text alone takes 20,000 bytes, which the filled disk cannot hold.
        store.SetString("Ballast", new string('x', 20_000));
        store.Flush();
        Assert.False(store.CanSave);
        Assert.Empty(Directory.GetFiles(disk.Path, "*.tmp"));

        File.Delete(filler);
        // Shorter than the retry interval, so the room just made is not used yet.
        clock.Advance(TimeSpan.FromSeconds(0.14));
        store.Flush();
        Assert.False(store.CanSave);
        clock.Advance(DurableFiles.RetryInterval);
        store.Flush();

        Assert.True(store.CanSave);
        Assert.Equal(20_000, new FilePreferenceStore(disk.Path, log).GetString("Ballast").Length);
    }

    [SmallDiskFact]
    public void A_backup_that_does_not_fit_leaves_the_older_backup_and_the_new_document_lands()
    {
        using var disk = SmallDisk.Mount(128);
        var store = Open(disk.Path);
        // Sized against the 16,384 bytes left below: one document of a little over 12,000 bytes
        // fits, two need over 24,000 and do not.
        var ballast = new string('x', 12_000);
        store.SetString("Ballast", ballast);
        store.SetInt("isOpenKinko", 1);
        store.Flush();
        // This second save copies the first document to the backup, which therefore has
        // isOpenKinko but not isHookSet.
        store.SetInt("isHookSet", 1);
        store.Flush();
        // Room for the new document's temporary file, not for the backup's copy beside it.
        disk.Fill(leave: 16_384);

        store.SetInt("isRopeSet", 1);
        store.Flush();

        Assert.True(store.CanSave);
        var reopened = new FilePreferenceStore(disk.Path, log);
        Assert.Equal((1, 1, ballast), (reopened.GetInt("isHookSet"), reopened.GetInt("isRopeSet"), reopened.GetString("Ballast")));
        // The backup is still the one from the second save; a copy made in the third would contain
        // isHookSet.
        Assert.DoesNotContain("isHookSet", File.ReadAllText(reopened.BackupPath));
        Assert.Contains(log.Recent, l => l.StartsWith("warning: The backup of the progress could not be updated", StringComparison.Ordinal));
    }
}

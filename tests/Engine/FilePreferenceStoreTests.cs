/*
 * Checks what a FilePreferenceStore reads back from its folder after good saves, a save cut short,
 * damaged documents and a folder that cannot be made. Open stands for a start of the game: each
 * call builds a new store that knows only what the folder holds. Values change in memory first and
 * reach the disk at Flush, which also turns the previous document into the backup. Several tests
 * therefore flush twice, to leave a backup one save older than the document.
 */
using Overtime.Engine;
using Overtime.Game.Flow;

namespace Overtime.Tests.Engine;

/// <summary>The progress file: durable writes, a bad document and an unwritable folder.</summary>
public sealed class FilePreferenceStoreTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("progress-").FullName;
    readonly DebugLog log = new(output: TextWriter.Null);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    FilePreferenceStore Open() => new(folder, log);

    [Fact]
    public void Opening_a_good_document_and_backup_writes_nothing_so_the_older_backup_stays()
    {
        var store = Open();
        store.SetInt("hasCheese", 1);
        store.Flush();
        store.SetInt("hasRope", 1);
        store.Flush();
        // The backup holds hasCheese only, while the document has hasRope too, so a needless write
        // on reopening would show up as a changed backup.
        var backup = File.ReadAllText(store.BackupPath);

        var reopened = Open();
        reopened.Flush();

        Assert.False(reopened.Dirty);
        Assert.Equal(backup, File.ReadAllText(reopened.BackupPath));
    }

    [Fact]
    public void Writes_are_read_back_at_once_and_after_a_restart()
    {
        var store = Open();
        store.SetInt("hasCheese", 1);
        store.SetString("HoldingItem", "Cheese");
        // Read before any Flush, so the answer comes from memory.
        Assert.Equal(1, store.GetInt("hasCheese"));
        Assert.Equal("Cheese", store.GetString("HoldingItem"));
        Assert.Equal(0, store.GetInt("missing"));
        Assert.Equal("", store.GetString("missing"));
        store.Flush();

        var reopened = Open();
        Assert.Equal(1, reopened.GetInt("hasCheese"));
        Assert.Equal("Cheese", reopened.GetString("HoldingItem"));
        Assert.Null(StoreProblemTexts.Of(reopened));
    }

    [Fact]
    public void A_kill_between_the_temporary_write_and_the_rename_leaves_the_last_complete_document()
    {
        var store = Open();
        store.SetInt("isLadderSet", 1);
        store.Flush();
        // The next frame's document was half written when the process died.
        File.WriteAllText(Path.Combine(folder, FilePreferenceStore.FileName + ".tmp"), "{\"format\":1,\"ints\":{\"isLadderSet\":1,\"isHoo");

        var reopened = Open();
        // The value comes from the complete document; the cut-off text beside it is neither read
        // nor reported as a problem.
        Assert.Equal(1, reopened.GetInt("isLadderSet"));
        Assert.Null(StoreProblemTexts.Of(reopened));
        // The leftover must not stand in the way of later saves either.
        reopened.SetInt("isHookSet", 1);
        reopened.Flush();
        Assert.Equal(1, Open().GetInt("isHookSet"));
    }

    /// <summary>
    /// The documents are bad in different ways, among them text that is not JSON, JSON cut short,
    /// an array at the top and a format number other than the 1 used elsewhere here.
    /// </summary>
    [Theory]
    [InlineData("garbage \0\x01")]
    [InlineData("{\"format\":1,\"ints\":{\"a\":1")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"format\":99,\"ints\":{}}")]
    [InlineData("")]
    public void A_bad_document_is_moved_aside_and_the_backup_takes_over(string content)
    {
        var store = Open();
        store.SetInt("isOpenKinko", 1);
        store.Flush();
        // Saved second, so it is in the document but not in the backup. Reading 0 for it later
        // proves that the backup took over, at the cost of one save.
        store.SetInt("isHookSet", 1);
        store.Flush();
        File.WriteAllText(Path.Combine(folder, FilePreferenceStore.FileName), content);

        var reopened = Open();
        Assert.Equal(1, reopened.GetInt("isOpenKinko"));
        Assert.Equal(0, reopened.GetInt("isHookSet"));
        Assert.NotNull(StoreProblemTexts.Of(reopened));
        Assert.Single(Directory.GetFiles(folder, "*.bad-*"));
    }

    [Fact]
    public void Without_a_good_backup_a_bad_document_starts_the_game_empty_and_is_kept()
    {
        // Written before any store has opened the folder, so there is no backup to fall back on.
        File.WriteAllText(Path.Combine(folder, FilePreferenceStore.FileName), "not json");
        var store = Open();
        Assert.Equal(0, store.GetInt("OnGoingGame"));
        Assert.NotNull(StoreProblemTexts.Of(store));
        var aside = Assert.Single(Directory.GetFiles(folder, "*.bad-*"));
        Assert.Equal("not json", File.ReadAllText(aside));
    }

    [Fact]
    public void Values_of_the_wrong_kind_read_as_their_default()
    {
        // A text, a fraction and 99999999999, beyond the int limit of 2147483647, each read as 0,
        // and a number among the strings reads as missing. A bad value costs only itself: c and s
        // keep theirs.
        File.WriteAllText(Path.Combine(folder, FilePreferenceStore.FileName),
            "{\"format\":1,\"ints\":{\"a\":\"x\",\"b\":2.5,\"c\":7,\"d\":99999999999},\"strings\":{\"HoldingItem\":5,\"s\":\"ok\"}}");
        var store = Open();
        Assert.Equal(0, store.GetInt("a"));
        Assert.Equal(0, store.GetInt("b"));
        Assert.Equal(7, store.GetInt("c"));
        Assert.Equal(0, store.GetInt("d"));
        Assert.Equal("", store.GetString("HoldingItem"));
        Assert.Equal("ok", store.GetString("s"));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_keeps_the_game_running_in_memory()
    {
        var blocked = Path.Combine(folder, "blocked");
        // A file already has the folder's name, so the folder cannot be created.
        File.WriteAllText(blocked, "a file where the folder should be");
        var store = new FilePreferenceStore(blocked, log);
        store.SetInt("hasRope", 1);
        store.Flush();
        // A second Flush in the same trouble must not repeat the warning, which is counted below.
        store.Flush();
        Assert.False(store.CanSave);
        Assert.Equal(1, store.GetInt("hasRope"));
        Assert.Single(log.Recent, l => l.StartsWith("warning: Progress cannot be saved"));
    }

    [Fact]
    public void Delete_all_empties_the_document_on_disk()
    {
        var store = Open();
        store.SetInt("OnGoingGame", 1);
        store.Flush();
        store.DeleteAll();
        // DeleteAll clears the values in memory; it takes this Flush to carry that to the
        // document.
        store.Flush();
        Assert.Equal(0, Open().GetInt("OnGoingGame"));
    }
}

/*
 * Runs the memo album on a real temporary folder and loads a second album from the same root to
 * stand for a restart. Between the two loads a test may delete, replace, damage or leave behind
 * files, then compare what comes back with what was put in. One test swaps in a recording file
 * system instead, to see the order of the disk calls. Numbered shots differ in their bytes, so the
 * content tells which picture was kept.
 */
using Overtime.Engine;
using Overtime.Game.Flow;
using Overtime.Tests.Engine;

namespace Overtime.Tests.Memos;

/// <summary>The album on disk: what comes back after a restart, the order of its writes, and what a damaged folder gives.</summary>
public sealed class MemoAlbumTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test and each theory row, so none of them
    /// sees the folder of another.
    /// </summary>
    readonly string root = Directory.CreateTempSubdirectory("memos-").FullName;
    readonly DebugLog log = new(output: TextWriter.Null);

    public void Dispose() => Directory.Delete(root, recursive: true);

    string MemoFolder => Path.Combine(root, MemoAlbum.FolderName);

    /// <summary>A picture file of its own bytes: the PNG signature and a number.</summary>
    static MemoShot Shot(int n) => new([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, (byte)n, (byte)(n >> 8)], 2, 2, null);

    static readonly DateTime At = new(2027, 1, 2, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The earlier album is neither closed nor flushed first, so what Reopen finds had to be on the
    /// disk when the earlier call returned.
    /// </summary>
    MemoAlbum Reopen() => MemoAlbum.Load(root, log);

    [Fact]
    public void Memos_come_back_after_a_restart_in_the_order_taken_and_nothing_else_stays_in_the_folder()
    {
        var album = MemoAlbum.Load(root, log);
        var first = album.Add(Shot(1), 1, At);
        var second = album.Add(Shot(2), 3, At);
        var third = album.Add(Shot(3), 9, At);
        album.Delete(second);
        var fourth = album.Replace(first, Shot(4), 11, At.AddMinutes(1));

        var back = Reopen();

        Assert.False(back.WereDamaged);
        // A replacement joins at the end as the newest memo and does not take the place of the old
        // one, so the third comes before the fourth.
        Assert.Equal([third.Id, fourth.Id], back.Memos.Select(m => m.Id));
        Assert.Equal([9, 11], back.Memos.Select(m => m.Place));
        Assert.Equal(Shot(4).Png, back.Memos[1].Png);
        Assert.Equal(At.AddMinutes(1), back.Memos[1].TakenUtc);
        // The names are sorted because a directory listing promises no order; the index sorts
        // ahead of the memo files.
        Assert.Equal([MemoAlbum.IndexName, third.FileName, fourth.FileName], Directory.GetFiles(MemoFolder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_full_album_takes_no_thirteenth_memo_but_one_can_replace_another_and_ids_never_repeat()
    {
        var album = MemoAlbum.Load(root, log);
        for (int i = 0; i < MemoAlbum.Capacity; i++)
        {
            album.Add(Shot(i), 1, At);
        }
        Assert.True(album.IsFull);
        Assert.Throws<InvalidOperationException>(() => album.Add(Shot(99), 1, At));

        var oldest = album.Memos[0];
        // Replace works on a full album, where Add throws, because the count stays the same.
        var newest = album.Replace(oldest, Shot(99), 5, At);

        Assert.Equal(MemoAlbum.Capacity, album.Memos.Count);
        Assert.Same(newest, album.Memos[^1]);
        Assert.DoesNotContain(oldest, album.Memos);
        // A restart never hands out an id seen before: a renderer keeps one texture per address.
        var again = Reopen();
        again.Delete(again.Memos[^1]);
        // The first album object still lists the memo just deleted through the second, so that id
        // is checked too. It is the one that counting on from the highest remaining id would give
        // out again.
        Assert.DoesNotContain(again.Add(Shot(7), 1, At).Id, album.Memos.Select(m => m.Id).Append(oldest.Id));
    }

    [Fact]
    public void A_picture_is_on_the_disk_before_the_index_that_lists_it_and_goes_only_after_the_index_that_does_not()
    {
        var files = new RecordingFileSystem(recordDeletes: true);
        var album = MemoAlbum.Load(root, log, new DurableFiles(log, files));
        var old = album.Add(Shot(1), 1, At);
        // Forgets the calls of the first Add, so the list below is that of Replace alone.
        files.Calls.Clear();

        var memo = album.Replace(old, Shot(2), 1, At);

        var pid = Environment.ProcessId;
        // Each file is written under a temporary name, flushed and then renamed, and the folder is
        // flushed after the rename. A stop between any two steps can leave a picture that no index
        // lists, which the next load removes, but not an index that lists a picture no longer
        // there.
        Assert.Equal(
        [
            $"write+flush {memo.FileName}.{pid}.tmp", $"rename {memo.FileName}.{pid}.tmp {memo.FileName}", "flush folder",
            $"write+flush index.json.{pid}.tmp", $"rename index.json.{pid}.tmp index.json", "flush folder",
            $"delete {old.FileName}",
        ], files.Calls);
    }

    /// <summary>
    /// Each entry damages the folder of an album with two memos, given the second one. Shot(500)
    /// has the same length and signature as the listed Shot(2) and differs only in its last two
    /// bytes, 244 and 1 against 2 and 0, so neither size nor signature can reveal the change.
    /// </summary>
    public static TheoryData<string, Action<string, Memo>> Damages => new()
    {
        { "an index that is not JSON", (folder, _) => File.WriteAllText(Path.Combine(folder, MemoAlbum.IndexName), "{\"format\": 1, \"memos\": [") },
        { "an index of another format", (folder, _) => File.WriteAllText(Path.Combine(folder, MemoAlbum.IndexName), "{\"format\": 7, \"memos\": []}") },
        { "a picture changed after it was listed", (folder, memo) => File.WriteAllBytes(Path.Combine(folder, memo.FileName), Shot(500).Png) },
        { "a picture cut short", (folder, memo) => File.WriteAllBytes(Path.Combine(folder, memo.FileName), [0x89, 0x50]) },
        { "a picture gone", (folder, memo) => File.Delete(Path.Combine(folder, memo.FileName)) },
        { "a picture that is a folder", (folder, memo) => { File.Delete(Path.Combine(folder, memo.FileName)); Directory.CreateDirectory(Path.Combine(folder, memo.FileName)); } },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_index_or_picture_is_set_aside_with_the_stores_notice_and_the_rest_plays_on(string what, Action<string, Memo> damage)
    {
        var album = MemoAlbum.Load(root, log);
        var kept = album.Add(Shot(1), 1, At);
        var hurt = album.Add(Shot(2), 3, At);
        damage(MemoFolder, hurt);

        var back = Reopen();

        Assert.True(back.WereDamaged, what);
        // The other stores are new and undamaged, so the notice can only come from the album.
        Assert.Contains("メモ", StoreProblemTexts.Of(new MemoryPreferenceStore(), new PlayerSettings(), new EscapeRecords(), back));
        Assert.DoesNotContain(back.Memos, m => m.Id == hurt.Id);
        // The checks branch on the description text: a new index case has to begin with "an
        // index", and the entry "a picture gone" is matched by its exact wording below.
        bool indexBad = what.StartsWith("an index", StringComparison.Ordinal);
        if (indexBad)
        {
            // The pictures of an unreadable index are kept aside, never deleted.
            Assert.Empty(back.Memos);
            // Three entries are set aside: the index and both pictures.
            Assert.Equal(3, Directory.GetFileSystemEntries(MemoFolder, "*.bad-*").Length);
        }
        else
        {
            Assert.Equal([kept.Id], back.Memos.Select(m => m.Id));
            // A missing picture leaves nothing to set aside. Folders are counted as well as files,
            // since one of the damages puts a folder in the picture's place.
            Assert.Equal(what == "a picture gone" ? 0 : 1, Directory.GetFileSystemEntries(MemoFolder, "*.bad-*").Length);
        }
        // The album goes on: a new memo is kept, and the next start finds nothing wrong.
        back.Add(Shot(3), 4, At);
        var later = Reopen();
        Assert.False(later.WereDamaged, what);
        // After a bad index only the new memo is there; after a bad picture the untouched one is
        // there too.
        Assert.Equal(indexBad ? 1 : 2, later.Memos.Count);
    }

    [Fact]
    public void What_a_kill_left_behind_goes_at_the_start_and_the_album_is_the_one_its_index_lists()
    {
        var album = MemoAlbum.Load(root, log);
        var kept = album.Add(Shot(1), 1, At);
        // A picture put in place just before a kill, before its index; a half-written temporary file.
        File.WriteAllBytes(Path.Combine(MemoFolder, "memo-00000000000000ff.png"), Shot(2).Png);
        File.WriteAllBytes(Path.Combine(MemoFolder, "memo-0000000000000100.png.4242.tmp"), [0x89]);
        File.WriteAllBytes(Path.Combine(MemoFolder, "index.json.4242.tmp"), [0x7b]);

        var back = Reopen();

        // Leftovers of an interrupted write are no damage: they are removed without a notice, and
        // no copy is set aside.
        Assert.False(back.WereDamaged);
        Assert.Equal([kept.Id], back.Memos.Select(m => m.Id));
        Assert.Equal([MemoAlbum.IndexName, kept.FileName], Directory.GetFiles(MemoFolder).Select(Path.GetFileName).Order());
    }
}

/*
 * Plays scripted games on hosts that keep their data in one temporary folder, where a second host
 * on that folder stands for a restart. Memos are taken with the M key, then the game is continued,
 * started anew or played to its escape, and the memos are checked both in the running game and on
 * the disk. The escape test also records the disk calls, to compare the order of the record and
 * the clearing.
 */
using Overtime.Engine;
using Overtime.Game.Automation;
using Overtime.Tests.Engine;
using Overtime.Tests.Navigation;
using Overtime.Tests.Playthrough;

namespace Overtime.Tests.Memos;

/// <summary>Memos belong to the game in progress: Continue brings them back, New Game and the escape clear them.</summary>
public sealed class MemoKeepingTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("memo-game-").FullName;
    readonly DebugLog log = new(output: TextWriter.Null);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>A game on the data folder, as the window opens one: every file through one writer.</summary>
    GameHost OnFolder(ISaveFileSystem? disk = null)
    {
        // Preferences, records and memos share this writer, so a recording disk sees their calls
        // in one common order.
        var files = new DurableFiles(log, disk);
        return HeadlessGame.Create(new HostServices
        {
            Prefs = new FilePreferenceStore(folder, log, files),
            Records = EscapeRecords.Load(folder, log, files),
            Memos = MemoAlbum.Load(folder, log, files),
            Files = files,
            Log = log,
        });
    }

    string[] PicturesOnDisk() => Directory.GetFiles(Path.Combine(folder, MemoAlbum.FolderName), "memo-*.png");

    [Fact]
    public void Continue_shows_the_memos_again_and_New_Game_clears_them()
    {
        var first = OnFolder();
        first.Play("set OnGoingGame 1", "press LoadGameButton", "wait 2", "press ToRightButton", "expect cut 4");
        first.TakeMemos(2);
        var taken = first.Memos.Memos.Select(m => (m.Id, m.Place, m.Png.Length)).ToArray();
        // Brings the preferences to the disk; the next host presses the continue button without
        // setting OnGoingGame again.
        first.Prefs.FlushBeforeExit();

        var again = OnFolder();
        again.Play("press LoadGameButton", "wait 2", "press MenuButton", "press MemoButton");

        Assert.Equal(taken, again.Memos.Memos.Select(m => (m.Id, m.Place, m.Png.Length)));
        Assert.True(again.Shown("MemoSlot2"));
        Assert.Equal("執務室・マスコット", again.Text("MemoSlot2"));

        again.Play("key Escape", "press TitleButton", "wait 40", "press NewGameButton", "wait 40", "read");
        Assert.Empty(again.Memos.Memos);
        Assert.Empty(PicturesOnDisk());
        Assert.Empty(MemoAlbum.Load(folder, log).Memos);
    }

    [Fact]
    public void The_escape_clears_the_memos_once_its_record_is_on_the_disk()
    {
        var disk = new RecordingFileSystem(recordDeletes: true);
        var host = OnFolder(disk);
        host.Play("set OnGoingGame 1", "press LoadGameButton", "wait 2");
        host.TakeMemos(2);
        host.Play("press MenuButton", "press TitleButton", "wait 40");
        // Taking the memos wrote the index as well. Without this, the search below would find one
        // of those earlier writes.
        disk.Calls.Clear();

        var escape = GameAutomation.ForFile(host, Scripts.Path("entrance.txt"));
        Assert.True(escape.RunToEnd() == 0, escape.Failure);

        Assert.Empty(host.Memos.Memos);
        Assert.Empty(PicturesOnDisk());
        Assert.Single(host.Records.Escapes);
        // Finds the first call whose last word is the file's final name, which is the rename that
        // puts it in place; writes go to names ending in .tmp and do not match.
        int record = disk.Calls.FindIndex(c => c.EndsWith(" " + EscapeRecords.FileName, StringComparison.Ordinal));
        int index = disk.Calls.FindIndex(c => c.EndsWith(" " + MemoAlbum.IndexName, StringComparison.Ordinal));
        int removed = disk.Calls.FindIndex(c => c.StartsWith("delete memo-", StringComparison.Ordinal));
        // A call that was not found has index -1, so checking the first for 0 or more also proves
        // that the other two exist. In this order, a stop halfway leaves memos too many and not an
        // escape without its record.
        Assert.True(record >= 0 && record < index && index < removed, string.Join("\n", disk.Calls));
    }
}

/*
 * Opens the store on a path where no folder can be made, and checks that play continues in memory
 * while the player and the log are told once. Blocked puts a plain file in the way, and the store
 * notices this when it is constructed. The title scene shows the problem in the node that Notice
 * finds, after a frame has run. The last test goes through SaveFolder and a script, up to the
 * flush before exit that names the unsaved keys.
 */
using Overtime.Engine;
using Overtime.Game.Automation;
using Overtime.Game.Flow;
using Overtime.Game.Tables;
using Overtime.Tests.Navigation;

namespace Overtime.Tests.BadInput;

/// <summary>A data folder that cannot be written: the game plays on in memory and tells the player once, on the title.</summary>
public sealed class UnwritableFolderTests : IDisposable
{
    const string CannotSave = "進行状況を保存できません。このまま遊べますが、終了すると失われます。";

    readonly string root = Directory.CreateTempSubdirectory("unwritable-").FullName;
    readonly DebugLog log = new(output: TextWriter.Null);

    public void Dispose() => Directory.Delete(root, recursive: true);

    // Root may write anywhere, so a file stands where the folder (or its parent) should be.
    string Blocked(string relative)
    {
        // Only this one file is made, so the path is blocked just when it is the file itself or
        // lies beneath it.
        File.WriteAllText(Path.Combine(root, "file"), "in the way");
        return Path.Combine(root, relative);
    }

    [Theory]
    [InlineData("file")]
    [InlineData("file/OvertimeEscape")]
    public void The_store_knows_at_the_start_and_keeps_progress_in_memory(string relative)
    {
        var store = new FilePreferenceStore(Blocked(relative), log);

        Assert.False(store.CanSave);
        Assert.Equal(CannotSave, StoreProblemTexts.Of(store));
        store.SetInt(ItemCatalogue.Rope.HasKey!, 1);
        store.Flush();
        // The second flush would repeat the warning if the store did not remember having given it.
        store.Flush();
        Assert.Equal(1, store.GetInt(ItemCatalogue.Rope.HasKey!));
        Assert.Single(log.Recent, l => l.StartsWith("warning: Progress cannot be saved", StringComparison.Ordinal));
    }

    /// <summary>
    /// Looks the node up anew on each call, since loading the title again may replace it. The node
    /// must exist even when there is nothing to tell; it is then inactive.
    /// </summary>
    static SceneNode Notice(GameHost host) => host.FindAny(StoreProblemNotice.NodeName)!;

    [Fact]
    public void The_title_says_it_once()
    {
        var host = HeadlessGame.Create(new HostServices { Prefs = new FilePreferenceStore(Blocked("file"), log) });
        host.Frame(1 / 30f, new InputState());

        Assert.True(Notice(host).ActiveSelf);
        Assert.Equal(CannotSave, Notice(host).GetInChildren<TextLabel>()!.Text);

        // The same host and store are kept and saving still fails, so a hidden notice now means
        // that the telling is remembered, not that the problem has gone.
        host.LoadScene(GameScenes.Title);
        host.Frame(1 / 30f, new InputState());
        Assert.False(Notice(host).ActiveSelf);
    }

    [Fact]
    public void The_title_says_nothing_when_all_is_well()
    {
        // This folder does not exist yet, which is an ordinary first start and no problem to
        // report.
        var host = HeadlessGame.Create(new HostServices { Prefs = new FilePreferenceStore(Path.Combine(root, "fine"), log) });
        host.Frame(1 / 30f, new InputState());
        Assert.False(Notice(host).ActiveSelf);
    }

    [Fact]
    public void The_title_says_the_progress_was_damaged()
    {
        var folder = Path.Combine(root, "damaged");
        Directory.CreateDirectory(folder);
        // The document breaks off inside a key and has no backup, so the text must speak of
        // starting from the beginning and not of an earlier state.
        File.WriteAllText(Path.Combine(folder, FilePreferenceStore.FileName), "{\"format\":1,\"ints\":{\"OnGoing");
        var host = HeadlessGame.Create(new HostServices { Prefs = new FilePreferenceStore(folder, log) });
        host.Frame(1 / 30f, new InputState());
        Assert.Equal("セーブデータが壊れていたため、最初から始めます。", Notice(host).GetInChildren<TextLabel>()!.Text);
    }

    /// <summary>As the game's own data folder, not one named by --data-dir: the command line refuses such a folder.</summary>
    [Fact]
    public void The_game_plays_on_warns_once_and_says_what_it_could_not_save()
    {
        using var saves = SaveFolder.Open(Blocked("file/OvertimeEscape"), log, SaveKeys.Check);
        // Preferences, settings, records and files all come from the one SaveFolder, so the whole
        // game runs on the blocked folder.
        var host = HeadlessGame.Create(new HostServices { Prefs = saves.Prefs, Log = log, Settings = saves.Settings, Records = saves.Records, Files = saves.Files });

        // Two changes with time between them give more than one occasion to save, yet the log may
        // hold just one warning.
        host.Play("expect scene TitleScene", "set OnGoingGame 1", "wait 3", "set isTutorial 1", "wait 3", "expect pref OnGoingGame 1");
        saves.FlushBeforeExit();

        Assert.Single(log.Recent, l => l.StartsWith("warning: Progress cannot be saved", StringComparison.Ordinal));
        // The final flush must name both keys, in the order in which the script set them.
        Assert.Contains(log.Recent, l => l.Contains("before quitting; not saved: OnGoingGame, isTutorial.", StringComparison.Ordinal));
    }
}

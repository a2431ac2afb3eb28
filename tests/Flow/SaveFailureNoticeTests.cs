/*
 * Breaks the save folder under a real game scene, or damages its files before the start, and
 * checks the notices the player gets. The first test moves the folder away and back around changes
 * that trigger saves, then reads the disk with a second store. The other starts from two damaged
 * files and looks at the title.
 */
using Overtime.Engine;
using Overtime.Game.Automation;
using Overtime.Game.Flow;
using Overtime.Game.Tables;
using Overtime.Tests.Engine;

namespace Overtime.Tests.Flow;

/// <summary>The real game scene while its saves fail: the notice shows over nothing the player needs, and goes once a save lands.</summary>
public sealed class SaveFailureNoticeTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("notice-").FullName;
    readonly DebugLog log = new(output: TextWriter.Null);

    public void Dispose() => Directory.Delete(root, recursive: true);

    string Data => Path.Combine(root, "data");

    /// <summary>
    /// A plain file takes the folder's name, so the store cannot get round the loss by creating the
    /// folder again.
    /// </summary>
    void TakeFolderAway()
    {
        Directory.Move(Data, Data + ".away");
        File.WriteAllText(Data, "in the way");
    }

    /// <summary>
    /// The file in the way goes first, since a move fails while its target name is taken.
    /// </summary>
    void BringFolderBack()
    {
        File.Delete(Data);
        Directory.Move(Data + ".away", Data);
    }

    static void Play(GameHost host, params string[] lines)
    {
        var runner = HeadlessGame.Run(host, lines);
        Assert.True(runner.ExitCode == 0, runner.Failure);
    }

    [Fact]
    public void Saves_fail_the_notice_shows_the_folder_comes_back_the_next_change_saves_and_the_notice_goes()
    {
        // This clock is never moved, so it is the next change that brings the save, not a retry
        // falling due.
        var store = new FilePreferenceStore(Data, log, clock: new ManualClock());
        var host = HeadlessGame.Create(new HostServices { Prefs = store });
        Play(host, "press NewGameButton", "expect scene GameScene", "read");
        var notice = host.FindAny(SaveFailureNotice.NodeName)!;
        Assert.False(notice.ActiveInHierarchy);

        TakeFolderAway();
        Play(host, "select EmployeeCard", "wait 2");
        Assert.True(notice.ActiveInHierarchy);
        Assert.Equal(SaveFailureNotice.Text, notice.GetInChildren<TextLabel>()!.Text);
        var shown = UiLayout.VisibleRectOf(notice);
        // Collects the active buttons whose visible area overlaps the notice. Width and height
        // must both be above zero, so touching edges do not count, and taking names lets a failure
        // say which button is covered.
        var covered = host.CurrentScene!.Root.SelfAndDescendants()
            .Where(n => n.ActiveInHierarchy && n.Get<UiButton>() is not null && UiLayout.VisibleRectOf(n).Intersect(shown) is { Width: > 0, Height: > 0 })
            .Select(n => n.Name);
        Assert.Empty(covered);

        BringFolderBack();
        Play(host, "set isShowEKeyHint1 1", "wait 2");
        Assert.False(notice.ActiveInHierarchy);
        var saved = new FilePreferenceStore(Data, log);
        // The held item changed while saves were failing and the hint after the folder came back;
        // both must be on disk.
        Assert.Equal(("EmployeeCard", 1), (saved.GetString(SaveKeys.HoldingItem), saved.GetInt("isShowEKeyHint1")));
    }

    [Fact]
    public void The_title_says_the_settings_were_damaged_beside_the_progress()
    {
        Directory.CreateDirectory(Data);
        // Both files break off in the middle of their JSON, as a half-finished write would leave
        // them.
        File.WriteAllText(Path.Combine(Data, FilePreferenceStore.FileName), "{\"format\":1,\"ints\":{\"OnGoing");
        File.WriteAllText(Path.Combine(Data, PlayerSettings.FileName), "{\"format\":1,\"textSpeed\":");
        var host = HeadlessGame.Create(new HostServices { Prefs = new FilePreferenceStore(Data, log), Settings = PlayerSettings.Load(Data, log) });
        host.Frame(1 / 30f, new InputState());

        var notice = host.FindAny(StoreProblemNotice.NodeName)!;
        Assert.True(notice.ActiveSelf);
        Assert.Equal("セーブデータが壊れていたため、最初から始めます。\n設定ファイルが壊れていたため、設定を初期状態に戻しました。", notice.GetInChildren<TextLabel>()!.Text);
        Assert.Single(Directory.GetFiles(Data, PlayerSettings.FileName + ".bad-*"));
    }
}

using System.Diagnostics;
using Overtime.Engine;
using Overtime.Game.Automation;
using Overtime.Game.Flow;
using Overtime.Game.Tables;

namespace Overtime.Tests.CrashSafety;

/// <summary>
/// One game per data folder: a second game on a folder in use plays without saving and touches no file there;
/// the lock goes with the game that held it, however it ended.
/// </summary>
public sealed class TwoGamesTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("two-games-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    string Data => Path.Combine(root, "data");

    string Script(string name, params string[] lines)
    {
        var path = Path.Combine(root, name);
        File.WriteAllLines(path, lines);
        return path;
    }

    static Dictionary<string, string> Files(string folder) =>
        Directory.GetFiles(folder).Where(f => Path.GetFileName(f) != FolderLock.FileName).ToDictionary(f => Path.GetFileName(f), f => Convert.ToBase64String(File.ReadAllBytes(f)));

    [Fact]
    public void A_second_game_on_a_folder_in_use_plays_without_saving_and_a_killed_holder_leaves_no_lock()
    {
        // A headless game runs its frames flat out, so the keys are put on disk by a game of its own, and the one that
        // holds the folder waits more frames than it can play before it is killed; it takes the lock before it loads
        // its first scene.
        var saving = GameProcess.Run(GameProcess.Headless(Script("save.txt", "set OnGoingGame 1", "set isTutorial 1", "wait 1"), Data));
        Assert.True(saving.ExitCode == 0, saving.Stderr);
        using var first = Process.Start(GameProcess.StartInfo(GameProcess.Headless(Script("hold.txt", "wait 2000000000"), Data, "--debug")))!;
        var ready = new ManualResetEventSlim();
        first.ErrorDataReceived += (_, e) =>
        {
            if (e.Data == "Scene TitleScene loaded.")
            {
                ready.Set();
            }
        };
        first.BeginErrorReadLine();
        Assert.True(ready.Wait(TimeSpan.FromSeconds(30)), "the first game never started");
        Assert.False(first.HasExited, "the first game ended before it could be held");
        var before = Files(Data);

        var second = GameProcess.Run(GameProcess.Headless(Script("play.txt", "set OnGoingGame 0", "set hasRope 1", "wait 2"), Data));

        Assert.Equal(0, second.ExitCode);
        Assert.Single(second.Stderr.Split('\n'), l => l.Contains($"Another game is using the data folder {Data}", StringComparison.Ordinal));
        Assert.Equal(before, Files(Data));

        first.Kill(entireProcessTree: true);
        first.WaitForExit();
        var third = GameProcess.Run(GameProcess.Headless(Script("after.txt", "expect pref OnGoingGame 1", "set hasRope 1", "wait 2"), Data));
        Assert.True(third.ExitCode == 0, third.Stderr);
        Assert.DoesNotContain("Another game", third.Stderr, StringComparison.Ordinal);
        Assert.Equal(1, new FilePreferenceStore(Data, new DebugLog(output: TextWriter.Null)).GetInt("hasRope"));
    }

    [Fact]
    public void The_title_of_the_second_game_says_in_one_line_that_it_plays_without_saving()
    {
        var log = new DebugLog(output: TextWriter.Null);
        using var first = SaveFolder.Open(Data, log, SaveKeys.Check);
        using var second = SaveFolder.Open(Data, log, SaveKeys.Check);
        var host = HeadlessGame.Create(new HostServices { Prefs = second.Prefs, Settings = second.Settings, Records = second.Records, Files = second.Files });
        HeadlessGame.Run(host, ["wait 2"]);

        Assert.IsType<FolderInUseStore>(second.Prefs);
        Assert.Null(second.Files);
        var notice = host.FindAny(StoreProblemNotice.NodeName)!;
        Assert.True(notice.ActiveInHierarchy);
        Assert.Equal(StoreProblemTexts.InUse, notice.GetInChildren<TextLabel>()!.Text);
        Assert.IsType<FilePreferenceStore>(first.Prefs);
    }
}

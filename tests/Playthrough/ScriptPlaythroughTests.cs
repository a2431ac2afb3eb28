using Overtime.Game;
using Overtime.Game.Automation;
using Overtime.Game.Scenes;

namespace Overtime.Tests.Playthrough;

[Collection("Statics")]
public class PostClearScriptTests
{
    public PostClearScriptTests() => GameStatics.Reset();

    [Fact]
    public void The_patrol_plays_from_the_ending_to_the_title()
    {
        var host = HeadlessGame.Create(startScene: GameScenes.End);
        var runner = GameAutomation.ForFile(host, Path.Combine(Scripts.Folder, "post-clear.txt"));
        Assert.True(runner.RunToEnd() == 0, runner.Failure);
        Assert.Equal(GameScenes.Title, host.CurrentScene?.Name);
    }
}

/// <summary>The repository's tests/scripts folder, found above the test binaries.</summary>
static class Scripts
{
    public static string Folder { get; } = Find();

    static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "OvertimeEscape.slnx")))
            {
                return Path.Combine(dir.FullName, "tests", "scripts");
            }
        }
        throw new DirectoryNotFoundException("tests/scripts is not above the test binaries.");
    }
}

[Collection("Statics")]
public class FullPlaythroughScriptTests
{
    public FullPlaythroughScriptTests() => GameStatics.Reset();

    [Fact]
    public void The_whole_game_plays_from_the_title_through_both_endings_back_to_the_title()
    {
        var host = HeadlessGame.Create(new Overtime.Engine.HostServices
        {
            Ads = h => new Overtime.Engine.SimulatedAdService(h, new Overtime.Engine.AdSettings()),
        });
        var runner = GameAutomation.ForFile(host, Path.Combine(Scripts.Folder, "full-playthrough.txt"));
        Assert.True(runner.RunToEnd() == 0, runner.Failure);
        Assert.Equal(GameScenes.Title, host.CurrentScene?.Name);
        Assert.Equal(1, host.Prefs.GetInt("UnlockAddEntranceDoor"));
    }
}

/*
 * Runs script files against a headless host and compares the exit code and the final scene with
 * what each case expects. Play creates the host, runs the script and packs the result into a
 * Verdict, on which the tests then assert.
 */
using Overtime.Engine;
using Overtime.Game.Ads;
using Overtime.Game.Automation;
using Overtime.Game.Flow;

namespace Overtime.Tests.Playthrough;

/// <summary>The scripts of tests/scripts played on the real scenes, through real clicks.</summary>
public class ScriptPlaythroughTests
{
    /// <summary>
    /// The result of RunToEnd is not used here: a script's failure travels in ExitCode and Failure,
    /// so each caller has to check the exit code itself.
    /// </summary>
    static Verdict Play(string file, string startScene, HostServices? services = null)
    {
        var host = HeadlessGame.Create(services, startScene);
        var runner = GameAutomation.ForFile(host, Scripts.Path(file));
        runner.RunToEnd();
        return new(runner.ExitCode, runner.Failure, host.CurrentScene?.Name, host);
    }

    sealed record Verdict(int ExitCode, string? Failure, string? Scene, GameHost Host);

    [Theory]
    [InlineData("tutorial.txt", GameScenes.Title, GameScenes.Game)]
    [InlineData("entrance.txt", GameScenes.Title, GameScenes.End)]
    [InlineData("main-game.txt", GameScenes.Title, GameScenes.End)]
    [InlineData("main-game-continue.txt", GameScenes.Title, GameScenes.End)]
    [InlineData("keyboard-main-game.txt", GameScenes.Title, GameScenes.End)]
    [InlineData("keyboard-post-clear.txt", GameScenes.End, GameScenes.PostClearEnd)]
    [InlineData("post-clear.txt", GameScenes.End, GameScenes.PostClearEnd)]
    public void The_script_plays_through(string file, string startScene, string endScene)
    {
        var verdict = Play(file, startScene);
        // Checked before the scene so that a broken script reports the runner's own message
        // instead of a bare scene mismatch.
        Assert.True(verdict.ExitCode == 0, verdict.Failure);
        Assert.Equal(endScene, verdict.Scene);
    }

    [Fact]
    public void The_whole_game_plays_from_the_title_through_both_endings_back_to_the_title()
    {
        var verdict = Play("full-playthrough.txt", GameScenes.Title, new HostServices
        {
            Ads = h => new SimulatedAdService(h, new AdSettings(), HouseAds.Creatives),
        });
        Assert.True(verdict.ExitCode == 0, verdict.Failure);
        Assert.Equal(GameScenes.Title, verdict.Scene);
        // The Verdict carries the host, which lets the test read the store as the script left it.
        Assert.Equal(1, verdict.Host.Prefs.GetInt("UnlockAddEntranceDoor"));
    }
}

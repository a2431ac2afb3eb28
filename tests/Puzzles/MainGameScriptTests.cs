/*
 * Plays whole script files against a headless host and requires each run to finish without a
 * failure in the end scene.
 */
using Overtime.Game;
using Overtime.Game.Automation;
using Overtime.Game.Scenes;

namespace Overtime.Tests.Puzzles;

/// <summary>The whole main game, played by the scripts in tests/scripts through the real scenes and picking.</summary>
[Collection("Statics")]
public class MainGameScriptTests
{
    /// <summary>
    /// xUnit builds the class anew for each script, so neither run inherits static state from the
    /// other; the shared collection keeps its classes from running in parallel.
    /// </summary>
    public MainGameScriptTests() => GameStatics.Reset();

    [Theory]
    [InlineData("main-game.txt")]
    [InlineData("main-game-continue.txt")]
    public void The_game_plays_from_New_Game_to_the_escape(string script)
    {
        var host = HeadlessGame.Create();
        var runner = GameAutomation.ForFile(host, Path.Combine(ScriptFolder(), script));
        runner.RunToEnd();

        Assert.True(runner.ExitCode == 0, runner.Failure?.ToString());
        Assert.Equal(GameScenes.End, host.CurrentScene?.Name);
    }

    static string ScriptFolder()
    {
        // Climbs from the test binaries until a folder holds the solution file, so the scripts are
        // found whatever the build configuration's folder depth.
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

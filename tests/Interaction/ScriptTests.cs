/*
 * Plays whole command scripts against the headless game and passes when the runner's exit code is
 * 0, reporting its failure text otherwise.
 */
using Overtime.Game;
using Overtime.Game.Automation;
using Overtime.Game.Scenes;

namespace Overtime.Tests.Interaction;

/// <summary>The entrance and the patrol played on the real scenes, through real clicks, as a player would.</summary>
[Collection("Statics")]
public class ScriptTests
{
    /// <summary>
    /// Static state outlives a test instance, so it is reset before each script.
    /// </summary>
    public ScriptTests() => GameStatics.Reset();

    [Theory]
    [InlineData("tutorial.txt", GameScenes.Title)]
    [InlineData("entrance.txt", GameScenes.Title)]
    [InlineData("postclear.txt", GameScenes.End)]
    public void The_script_plays_through(string file, string startScene)
    {
        var host = HeadlessGame.Create(startScene: startScene);

        var runner = HeadlessGame.Run(host, File.ReadAllLines(ScriptPath(file)));

        Assert.True(runner.ExitCode == 0, runner.Failure);
    }

    /// <summary>
    /// The compiler fills in this source file's path, so scripts are found whatever the working
    /// directory.
    /// </summary>
    static string ScriptPath(string file, [System.Runtime.CompilerServices.CallerFilePath] string here = "") =>
        Path.Combine(Path.GetDirectoryName(here)!, "scripts", file);
}

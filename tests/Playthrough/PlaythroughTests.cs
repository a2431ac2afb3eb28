/*
 * Starts a new game on a headless host by pressing NewGameButton, lets Solver finish it, and
 * checks that the steps it played are Walkthrough.Steps in list order.
 */
using Overtime.Engine;
using Overtime.Game.Automation;
using Overtime.Game.Tables;

namespace Overtime.Tests.Playthrough;

/// <summary>The game is winnable: solved step by step (and from random legal play, in <see cref="RandomPlayTests"/>).</summary>
public class PlaythroughTests
{
    internal static GameHost NewGame()
    {
        var host = HeadlessGame.Create(new HostServices { Log = new DebugLog(output: TextWriter.Null) });
        var runner = GameAutomation.CreateRunner(host, ["press NewGameButton", "expect scene GameScene"]);
        Assert.True(runner.RunToEnd() == 0, runner.Failure);
        return host;
    }

    [Fact]
    public void The_solver_plays_a_new_game_step_by_step_to_the_escape()
    {
        var host = NewGame();
        var outcome = Solver.Finish(host);
        Assert.True(outcome.Escaped, outcome.Failure);
        // Equality needs each step's Done to turn true after a single round, and no step to be
        // skipped because earlier play had already satisfied it.
        Assert.Equal(Walkthrough.Steps.Select(s => s.Name), outcome.StepsPlayed);
        Assert.Equal(0, host.Prefs.GetInt(SaveKeys.OnGoingGame));
    }
}

using Overtime.Engine;
using Overtime.Game.Automation;
using Overtime.Game.Flow;
using Overtime.Game.Scenes;
using Xunit.Abstractions;

namespace Overtime.Tests.Playthrough;

/// <summary>The game is winnable: solved step by step, and from random legal play.</summary>
[Collection("Statics")]
public class PlaythroughTests(ITestOutputHelper output)
{
    static GameHost NewGame()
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
        Assert.Equal(Walkthrough.Steps.Select(s => s.Name), outcome.StepsPlayed);
        Assert.Equal(0, host.Prefs.GetInt(SaveKeys.OnGoingGame));
    }

    [Fact]
    public void No_dead_ends_from_states_reached_by_random_legal_play()
    {
        int states = 0;
        for (int seed = 1; seed <= 6; seed++)
        {
            var host = NewGame();
            // Advance by a seed-dependent number of walkthrough steps, then wander.
            int prefix = seed * 6 % Walkthrough.Steps.Count;
            foreach (var step in Walkthrough.Steps.Take(prefix))
            {
                host.LoadScene(GameScenes.Game);
                var runner = GameAutomation.CreateRunner(host, ["wait 2", "read", .. step.Lines(host.Prefs)]);
                Assert.True(runner.RunToEnd() == 0, $"step {step.Name}: {runner.Failure}");
            }
            host.LoadScene(GameScenes.Game);
            var walk = new RandomWalk(host, seed);
            walk.Play(40);
            states += walk.Moves;
            if (host.CurrentScene?.Name == GameScenes.End)
            {
                continue;
            }
            var outcome = Solver.Finish(host);
            Assert.True(outcome.Escaped, $"seed {seed} after {walk.Moves} random moves: {outcome.Failure}");
        }
        output.WriteLine($"states tried: {states}");
    }
}

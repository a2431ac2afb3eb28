using Overtime.Game.Automation;
using Overtime.Game.Flow;
using Xunit.Abstractions;

namespace Overtime.Tests.Playthrough;

/// <summary>The game is winnable from states reached by random legal play.</summary>
public class RandomPlayTests(ITestOutputHelper output)
{
    [Fact]
    public void No_dead_ends_from_states_reached_by_random_legal_play()
    {
        int states = 0;
        // Each seed plays its own host, so the seeds run side by side.
        Parallel.For(1, 7, seed =>
        {
            var host = PlaythroughTests.NewGame();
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
            Interlocked.Add(ref states, walk.Moves);
            if (host.CurrentScene?.Name == GameScenes.End)
            {
                return;
            }
            var outcome = Solver.Finish(host);
            Assert.True(outcome.Escaped, $"seed {seed} after {walk.Moves} random moves: {outcome.Failure}");
        });
        output.WriteLine($"states tried: {states}");
    }
}

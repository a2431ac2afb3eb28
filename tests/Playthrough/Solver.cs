using Overtime.Engine;
using Overtime.Game.Automation;
using Overtime.Game.Flow;

namespace Overtime.Tests.Playthrough;

/// <summary>
/// Plays the game to the escape from whatever the store holds, by the game's own rules: each round loads the
/// game scene as Continue does and plays the first step of the walkthrough that is not done yet.
/// </summary>
public static class Solver
{
    public sealed record Outcome(bool Escaped, int Rounds, string? Failure, IReadOnlyList<string> StepsPlayed);

    public static Outcome Finish(GameHost host, int maxRounds = 80)
    {
        var played = new List<string>();
        for (int round = 1; round <= maxRounds; round++)
        {
            host.LoadScene(GameScenes.Game);
            var step = Walkthrough.Steps.First(s => !s.Done(host.Prefs));
            played.Add(step.Name);
            var lines = new List<string> { "wait 2", "read" };
            lines.AddRange(step.Lines(host.Prefs));
            var runner = GameAutomation.CreateRunner(host, lines);
            runner.RunToEnd();
            if (runner.ExitCode != 0)
            {
                return new(false, round, $"step '{step.Name}': {runner.Failure}", played);
            }
            if (host.CurrentScene?.Name == GameScenes.End)
            {
                return new(true, round, null, played);
            }
        }
        return new(false, maxRounds, $"no escape after {maxRounds} rounds; last steps: {string.Join(", ", played.TakeLast(5))}", played);
    }
}

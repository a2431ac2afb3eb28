/*
 * Runs the built game against the kill loop in three settings: plain kills, kills while saves
 * fail, and kills around the escape with a second game on the same folder. Each test plays its
 * script once as a reference of the valid documents, takes its bounds, lets KillLoop gather
 * figures, then asserts on them. A clean fault queue alone proves little, so the figures must also
 * show that the situation under test came up.
 */
using Overtime.Tests.Engine;
using Xunit.Abstractions;

namespace Overtime.Tests.CrashSafety;

/// <summary>
/// The real game, killed with SIGKILL at random moments. Small bounds here; for the long run set
/// CRASH_KILLS and CRASH_SECONDS (see docs/crash-safety.md).
/// </summary>
public sealed class KillTests(ITestOutputHelper output)
{
    [Fact]
    public void A_killed_game_leaves_a_document_it_once_wrote_whole_and_resumes_from_it()
    {
        // The whole main game takes seconds a run, so it is for the long run (CRASH_PLAY=main-game).
        using var title = new TitlePlaythrough();
        Playthrough play = Environment.GetEnvironmentVariable("CRASH_PLAY") == "main-game" ? new MainGamePlaythrough() : title;
        var reference = new ReferenceRun(play);
        // Unset, unparsable or non-positive variables leave these defaults.
        var bounds = KillBounds.FromEnvironment(kills: 20, seconds: 30, workers: 4);

        var figures = new KillLoop(play, reference, bounds).Run();

        output.WriteLine($"{play.GetType().Name}, seed {bounds.Seed}: {figures}");
        Assert.True(figures.Faults.IsEmpty, string.Join("\n", figures.Faults.Distinct().Take(8)));
        Assert.True(figures.Kills > 0, "no run was killed before it ended");
        // Restarts grows only when a resumed game also passes its final check, so 18 kills and 2
        // early ends need 20 restarts.
        Assert.Equal(figures.Kills + figures.EndedBeforeKill, figures.Restarts);
    }

    [Fact]
    public void A_game_killed_while_its_saves_fail_and_are_retried_loses_nothing_it_saved()
    {
        using var play = new TitlePlaythrough();
        var reference = new ReferenceRun(play);
        var bounds = KillBounds.FromEnvironment(kills: 20, seconds: 30, workers: 4);

        var figures = new KillLoop(play, reference, bounds, failingSaves: true).Run();

        output.WriteLine($"failing saves ({(SmallDisk.CannotMount is null ? "a full disk" : "a blocked temporary file")}), seed {bounds.Seed}: {figures}");
        Assert.True(figures.Faults.IsEmpty, string.Join("\n", figures.Faults.Distinct().Take(8)));
        Assert.True(figures.Kills > 0, "no run was killed before it ended");
        // Without both counts the test could pass on runs where no save failed or no retry
        // succeeded.
        Assert.True(figures.RunsWithFailedSaves > 0 && figures.RunsThatSavedAgain > 0, "no save failed and then succeeded again");
        Assert.Equal(figures.Kills + figures.EndedBeforeKill, figures.Restarts);
    }

    [Fact]
    public void A_game_killed_around_its_escape_and_its_settings_records_the_escape_once_and_a_second_game_keeps_out()
    {
        using var play = new EscapePlaythrough();
        var reference = new ReferenceRun(play);
        var bounds = KillBounds.FromEnvironment(kills: 12, seconds: 30, workers: 4);

        var figures = new KillLoop(play, reference, bounds, rival: true).Run();

        output.WriteLine($"escape, seed {bounds.Seed}: {figures}");
        Assert.True(figures.Faults.IsEmpty, string.Join("\n", figures.Faults.Distinct().Take(8)));
        // Even-numbered runs are aimed, so 12 runs give at most 6 aimed kills.
        Assert.True(figures.Kills > 0 && figures.AimedKills > 0, "no run was killed, or none at the escape");
        Assert.True(figures.RivalsKeptOut > 0, "no second game met a running one");
        Assert.Equal(figures.Kills + figures.EndedBeforeKill, figures.Restarts);
    }
}

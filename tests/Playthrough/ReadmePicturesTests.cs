/*
 * Plays the screenshot tour on a headless host while a callback collects the picture names, then
 * checks that each picture linked from README.md is among them.
 */
using System.Text.RegularExpressions;
using Overtime.Engine;
using Overtime.Game.Ads;
using Overtime.Game.Automation;
using Overtime.Game.Flow;
using Overtime.Tests.CrashSafety;

namespace Overtime.Tests.Playthrough;

/// <summary>The README's pictures come from one run of the screenshot tour: the tour still plays, and takes every one.</summary>
public sealed partial class ReadmePicturesTests
{
    [Fact]
    public void The_tour_plays_to_its_end_and_takes_every_picture_the_README_shows()
    {
        var host = HeadlessGame.Create(new HostServices { Ads = h => new SimulatedAdService(h, new AdSettings { Seed = 3 }, HouseAds.Creatives) });
        var taken = new HashSet<string>();
        var runner = GameAutomation.ForFile(host, Path.Combine(GameProcess.RepoRoot, "docs", "screenshots", "tour.txt"), name => taken.Add(name));
        runner.RunToEnd();
        Assert.True(runner.ExitCode == 0, runner.Failure);
        Assert.Equal(GameScenes.Game, host.CurrentScene!.Name);

        var shown = Picture().Matches(File.ReadAllText(Path.Combine(GameProcess.RepoRoot, "README.md"))).Select(m => m.Groups[1].Value).ToList();
        // Assert.All passes on an empty list, so without this check a README whose links no longer
        // match the pattern would go through unexamined.
        Assert.NotEmpty(shown);
        Assert.All(shown, name => Assert.Contains(name, taken));
    }

    /// <summary>
    /// Group 1 is the bare file name: docs/screenshots/a.png and docs/screenshots/memos/a.png both
    /// yield a.png, the form looked up in taken.
    /// </summary>
    [GeneratedRegex(@"\]\(docs/screenshots/(?:memos/)?([^)/]+\.png)\)")]
    private static partial Regex Picture();
}

/*
 * Opens the real game headless on the simulated ad service and checks the ads of the title and the
 * office. Scripted lines run through HeadlessGame.Run, and the tests then inspect the host that
 * the script has moved on.
 */
using Overtime.Engine;
using Overtime.Game.Ads;
using Overtime.Game.Automation;

namespace Overtime.Tests.Ads;

/// <summary>The ads the title scene asks for when it opens.</summary>
public sealed class TitleAdsTests
{
    [Fact]
    public void The_title_shows_the_banner_and_loads_an_interstitial()
    {
        var host = HeadlessGame.Create(new HostServices
        {
            Ads = h => new SimulatedAdService(h, new AdSettings { LatencySeconds = 0.5f, Seed = 2 }, HouseAds.Creatives),
        });
        // The 30 frames have to outlast the 0.5 s latency set above, or neither ad would be there
        // to find.
        var runner = HeadlessGame.Run(host, ["wait 30"]);

        Assert.True(runner.ExitCode == 0, runner.Failure);
        Assert.NotNull(host.Find("AdBanner"));
        var interstitial = host.ActiveBehaviours().OfType<ResumeInterstitial>().Single().Ad!;
        Assert.True(host.Ads.IsLoaded(interstitial));
        var newGame = host.Find("NewGameButton")!;
        // The banner must not take the click meant for the new-game button.
        Assert.True(UiHitTest.Reaches(host, newGame, UiLayout.RectOf(newGame).Center));
    }

    /// <summary>The network fetches a banner ahead, so the title and then the office open with theirs, not a moment later.</summary>
    [Fact]
    public void The_title_and_the_office_open_with_their_banner_in_their_first_frame()
    {
        var host = HeadlessGame.Create(new HostServices { Ads = h => new SimulatedAdService(h, new AdSettings { Seed = 2 }, HouseAds.Creatives) });
        // One frame only: a banner that arrived later would fail the next line.
        host.Frame(1 / 30f, new InputState());
        Assert.NotNull(host.Find("AdBanner"));

        var runner = HeadlessGame.Run(host, ["wait 60", "press NewGameButton", "expect scene GameScene"]);
        Assert.True(runner.ExitCode == 0, runner.Failure);
        host.Frame(1 / 30f, new InputState());
        // Looks under the current scene's canvas, so the banner has to belong to the office.
        Assert.NotNull(host.CurrentScene!.Canvas.FindDescendant("AdBanner"));
    }
}

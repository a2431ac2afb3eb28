/*
 * Repeats the hint purchase in the real game, started headless from the title's new game button,
 * with a simulated ad service that fills each request. Script lines drive the host, and the checks
 * read its nodes between them. The first request must play the ad and save the record; the second
 * must give the same text without one.
 */
using Overtime.Engine;
using Overtime.Game.Ads;
using Overtime.Game.Automation;
using Overtime.Game.Scenes;

namespace Overtime.Tests.Hints;

/// <summary>A hint bought from the real game scene's menu.</summary>
public sealed class HintSceneTests
{
    readonly GameHost host;

    public HintSceneTests()
    {
        host = HeadlessGame.Create(new HostServices
        {
            Ads = h => new SimulatedAdService(h, new AdSettings { FillRate = 1, LatencySeconds = 0.5f, Seed = 5 }, HouseAds.Creatives),
        });
    }

    void Play(params string[] lines)
    {
        var runner = HeadlessGame.Run(host, lines);
        Assert.True(runner.ExitCode == 0, runner.Failure);
    }

    string HintText => host.FindAny("HintText")!.Get<TextLabel>()!.Text;

    [Fact]
    public void From_the_menu_a_paid_hint_plays_the_ad_to_its_end_and_the_same_hint_then_comes_free()
    {
        Play("press NewGameButton", "expect scene GameScene", "read", "wait 30", "press MenuButton", "press HintButton");
        Assert.Equal(HintUi.Question, host.Find("HintConfirmation")!.FindDescendant("Question")!.Get<TextLabel>()!.Text);

        Play("press YesButton");
        Assert.NotNull(host.Find("AdOverlay"));
        Assert.Equal("", HintText);

        Play("wait 160", "expect pref isShowEKeyHint1 1", "press AdCloseButton", "press CloseHintText", "expect cut 1");
        // Find returns nothing for a hidden panel, so null here means closed; HintText uses
        // FindAny, which also reaches inactive nodes.
        Assert.Null(host.Find("MenuPanel"));
        Assert.Null(host.Find("HintPanel"));

        Play("press MenuButton", "press HintButton", "press YesButton");
        Assert.Null(host.Find("AdOverlay"));
        Assert.Equal("執務室のキャビネットを探してみよう。", HintText);
        // The free hint suppresses the full-screen ad alone; the banner is still there.
        Assert.NotNull(host.Find("AdBanner"));
    }
}

/*
 * Opens the title scene headlessly, raises the quit question by key or pad, and checks how it is
 * answered, which buttons can take focus meanwhile and what may stand in its way. Steps go either
 * through host.Play or through HeadlessGame.Run, whose runner gives an exit code and failure text
 * that the tests can inspect. Quitting is seen as the host's QuitRequested flag, so the title
 * scene is still there to be checked afterwards.
 */
using Overtime.Engine;
using Overtime.Game.Ads;
using Overtime.Game.Automation;
using Overtime.Game.Flow;
using Overtime.Game.Scenes;
using Overtime.Tests.Navigation;

namespace Overtime.Tests.Ux;

/// <summary>The title's question before quitting: the one way out for a keyboard or pad player there.</summary>
public sealed class QuitQuestionTests
{
    static GameHost Title()
    {
        var host = HeadlessGame.Create();
        host.Play("wait 30");
        return host;
    }

    /// <summary>Each way to ask and to answer, by keys, pad and the mouse: only yes quits, and the ring opens on no.</summary>
    [Theory]
    [InlineData("key Escape", "key Escape", false)]
    [InlineData("pad Start", "pad B", false)]
    [InlineData("key Escape", "press QuitNoButton", false)]
    [InlineData("pad Start", "pad Start", false)]
    [InlineData("key Escape", "key Tab|key Enter", false)]
    [InlineData("key Escape", "focus QuitYesButton|key Enter", true)]
    [InlineData("pad Start", "focus QuitYesButton|pad A", true)]
    [InlineData("key Escape", "press QuitYesButton", true)]
    public void Esc_or_Start_asks_and_only_yes_ends_the_game(string ask, string answer, bool quits)
    {
        var host = Title();
        host.Play(ask, "wait 1");
        Assert.True(host.Shown(QuitQuestionUi.LayerName));
        Assert.Equal(QuitQuestionUi.Text, host.Node("QuitQuestionText").Get<TextLabel>()!.Text);

        // An answer may hold several steps parted by "|": "key Tab|key Enter" becomes two steps,
        // followed by the wait. That row must not quit, so Tab from the opened question may not
        // land on yes.
        var runner = HeadlessGame.Run(host, [.. answer.Split('|'), "wait 2"]);

        Assert.True(runner.ExitCode == 0, runner.Failure);
        Assert.Equal(quits, host.QuitRequested);
        // After yes the question stays on screen with the quit requested; after no it is gone and
        // the title carries on.
        Assert.Equal(quits, host.Shown(QuitQuestionUi.LayerName));
        Assert.Equal(GameScenes.Title, host.CurrentScene!.Name);
    }

    [Fact]
    public void While_it_asks_the_ring_goes_round_its_answers_only()
    {
        var host = Title();
        host.Play("key Escape", "wait 1");

        // This step is meant to fail: NewGameButton is outside the ring while the question is up.
        // The failure text names the buttons that could be reached, which is how the test sees
        // what the ring holds.
        var runner = HeadlessGame.Run(host, ["focus NewGameButton"]);

        Assert.NotEqual(0, runner.ExitCode);
        Assert.Contains("QuitYesButton", runner.Failure);
        Assert.Contains("QuitNoButton", runner.Failure);
        Assert.DoesNotContain("LoadGameButton", runner.Failure);
    }

    /// <summary>The banner is not something open; a full-screen ad is, and Esc closes it rather than asking behind it.</summary>
    [Fact]
    public void With_the_ads_on_Esc_asks_over_the_banner_but_not_behind_a_full_screen_ad()
    {
        var host = HeadlessGame.Create(new HostServices { Ads = h => new SimulatedAdService(h, new AdSettings { Seed = 1 }, HouseAds.Creatives) });
        host.Play("wait 60");
        // The banner has to be present before Esc is pressed, or the next check would not show
        // that it leaves the question free to open.
        Assert.NotNull(host.FindAny("AdBanner"));
        host.Play("key Escape", "wait 1");
        Assert.True(host.Shown(QuitQuestionUi.LayerName));
        // The second Esc closes the question, so it can only be showing at the end if the Esc
        // pressed over the ad had opened it.
        host.Play("key Escape", "wait 1");

        var interstitial = host.ActiveBehaviours().OfType<ResumeInterstitial>().Single().Ad!;
        host.Ads.Show(interstitial);
        host.Play("wait 1", "key Escape", "wait 2");
        Assert.False(host.Shown(QuitQuestionUi.LayerName));
    }

    [Fact]
    public void A_fresh_title_shows_no_question_and_New_Game_still_answers_a_click()
    {
        var host = Title();
        Assert.False(host.Shown(QuitQuestionUi.LayerName));
        host.Play("key Escape", "key Escape", "press NewGameButton", "expect scene GameScene");
    }
}

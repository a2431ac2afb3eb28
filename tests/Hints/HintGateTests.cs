/*
 * Plays the hint menu through HintFixture and checks when a hint needs an advertisement, what text
 * appears and which saved record is written. A test sets progress flags, asks for a hint, lets the
 * ad run or closes it, then reads the text and the stored integers. The flags decide which hint is
 * due, and the records decide which of its levels comes next and whether it is free. A record must
 * be written only when its level is really shown, so several tests read both together.
 */
using Overtime.Engine;
using Overtime.Game.Ads;
using Overtime.Game.Scenes;
using Overtime.Game.Tables;

namespace Overtime.Tests.Hints;

/// <summary>A hint costs a rewarded ad watched to its end, once per level.</summary>
public class HintGateTests
{
    const string CabinetHint = "執務室のキャビネットを探してみよう。";
    /// <summary>
    /// Long enough for the ad to reach its end; the early-closing test waits only 60 before it
    /// closes the ad.
    /// </summary>
    const string WatchToTheEnd = "wait 160";

    [Fact]
    public void A_new_hint_costs_an_ad_watched_to_its_end_and_then_comes_free()
    {
        var game = new HintFixture();
        game.AskForHint();

        Assert.True(game.AdShowing);
        Assert.True(game.Shown("HintEdge"));
        // The hint panel is already open behind the ad, but its text stays empty until the reward
        // is earned.
        Assert.Equal("", game.HintText);
        game.Play(WatchToTheEnd);
        Assert.Equal(CabinetHint, game.HintText);
        Assert.Equal(1, game.Host.Prefs.GetInt("isShowEKeyHint1"));

        game.Play("press AdCloseButton", "press CloseHintText");
        Assert.False(game.Shown("HintPanel"));
        Assert.False(game.MenuPanel.ActiveSelf);

        // The record is now 1, so the same question is answered without an ad.
        game.AskForHint();
        Assert.False(game.AdShowing);
        Assert.Equal(CabinetHint, game.HintText);
    }

    [Fact]
    public void A_three_level_hint_reveals_one_level_per_ad_then_repeats_the_last_for_free()
    {
        var game = new HintFixture();
        // These flags equal the Cafeteria stage of HintRulesTests, which chooses rule 9, the tool
        // box hint with three levels.
        game.SetFlags(SaveKeys.IsEDoorOpened, SaveKeys.IsPowerCableSet, ItemCatalogue.LoveLetter.HasKey!, SaveKeys.IsCDoorOpened);
        string[] records = ["isShowisOpenToolBoxHint1", "isShowisOpenToolBoxHint2", "isShowisOpenToolBoxHint3"];
        var texts = new List<string>();
        for (int level = 0; level < 3; level++)
        {
            game.AskForHint();
            Assert.True(game.AdShowing);
            game.Play(WatchToTheEnd, "press AdCloseButton", "wait 30");
            texts.Add(game.HintText);
            // Records fill up from the first level: after the first ad they read 1, 0, 0, after
            // the second 1, 1, 0. Checking all three each time shows that no level is skipped or
            // granted early.
            Assert.Equal([.. Enumerable.Range(0, 3).Select(i => i <= level ? 1 : 0)], records.Select(r => game.Host.Prefs.GetInt(r)));
            game.Play("press CloseHintText");
        }
        Assert.StartsWith("用具室にある工具箱の管理", texts[0]);
        Assert.StartsWith("さすがに自分の生年月日", texts[1]);
        Assert.StartsWith("柚木さんの誕生日の1ヶ月後", texts[2]);

        // With all three records set there is no new level to pay for, so the last text returns.
        game.AskForHint();
        Assert.False(game.AdShowing);
        Assert.Equal(texts[2], game.HintText);
    }

    [Fact]
    public void With_the_first_level_seen_the_gate_still_asks_for_an_ad_and_shows_the_second()
    {
        var game = new HintFixture();
        game.SetFlags(SaveKeys.IsEDoorOpened, SaveKeys.IsPowerCableSet, ItemCatalogue.LoveLetter.HasKey!, SaveKeys.IsCDoorOpened, SaveKeys.IsOpenToolBox, ItemCatalogue.Ladder.HasKey!);
        // Marks level one as seen before asking. The next ad must therefore pay for level two, not
        // repeat level one and not count the hint as finished.
        game.SetFlags("isShowisLadderSetHint1");
        game.AskForHint();

        Assert.True(game.AdShowing);
        game.Play(WatchToTheEnd);
        Assert.StartsWith("給湯室と用具室の間の壁は", game.HintText);
        Assert.Equal(1, game.Host.Prefs.GetInt("isShowisLadderSetHint2"));
    }

    [Fact]
    public void With_no_ad_loaded_the_hint_shows_at_once_and_is_recorded()
    {
        // A fill rate of 0 leaves no ad to show, and the player must not be locked out of the hint
        // for that.
        var game = new HintFixture(fillRate: 0f);
        game.AskForHint();

        Assert.False(game.AdShowing);
        Assert.Equal(CabinetHint, game.HintText);
        Assert.Equal(1, game.Host.Prefs.GetInt("isShowEKeyHint1"));
    }

    [Theory]
    [InlineData("press AdCloseButton")]
    [InlineData("key Escape")]
    public void Closing_the_ad_early_earns_nothing_and_a_fresh_ad_starts_loading(string close)
    {
        var game = new HintFixture();
        // Keeps the ad loaded at the start, to prove later that a different one has taken its
        // place.
        var watched = game.Host.FindAny("RewardAds")!.Get<HintRewardAd>()!.Ad;
        game.AskForHint();
        game.Play("wait 60", close, "wait 2");
        Assert.False(game.AdShowing);
        Assert.False(game.MenuPanel.ActiveSelf);
        // Waiting for a full ad's length after the close shows that the reward does not arrive
        // late.
        game.Play(WatchToTheEnd);

        Assert.Equal(HintUi.AdClosedEarly, game.HintText);
        Assert.Equal(0, game.Host.Prefs.GetInt("isShowEKeyHint1"));
        Assert.True(game.Shown("HintEdge"));
        var next = game.Host.FindAny("RewardAds")!.Get<HintRewardAd>()!.Ad!;
        Assert.NotSame(watched, next);
        Assert.True(game.Host.Ads.IsLoaded(next));
    }

    /// <summary>
    /// The paid question appears only if an ad is loaded and the next level is unseen. Either a
    /// fill rate of 0 or a record already set turns it into the free one.
    /// </summary>
    [Theory]
    [InlineData(1f, null, HintUi.Question)]
    [InlineData(0f, null, HintUi.FreeQuestion)]
    [InlineData(1f, "isShowEKeyHint1", HintUi.FreeQuestion)]
    public void The_question_says_whether_yes_plays_an_ad(float fillRate, string? seen, string question)
    {
        var game = new HintFixture(fillRate);
        if (seen is not null)
        {
            game.SetFlags(seen);
        }
        game.Play("press MenuButton", "press HintButton", "wait 1");
        Assert.Equal(question, game.Host.FindAny("Question")!.Get<TextLabel>()!.Text);

        game.Play("press YesButton");
        // The wording is a promise: an ad plays after Yes exactly when the paid question was
        // shown.
        Assert.Equal(question == HintUi.Question, game.AdShowing);
    }

    [Fact]
    public void No_goes_back_to_the_menu()
    {
        var game = new HintFixture();
        game.Play("press MenuButton", "press HintButton");
        Assert.False(game.MenuPanel.ActiveSelf);
        Assert.True(game.Shown("HintConfirmation"));

        game.Play("press NoButton");
        Assert.True(game.MenuPanel.ActiveSelf);
        Assert.False(game.Shown("HintPanel"));
    }

    [Fact]
    public void Once_the_game_is_cleared_there_is_no_hint_and_no_ad()
    {
        var game = new HintFixture();
        foreach (var (key, kind) in SaveKeys.All)
        {
            // Hint records are left out, so the zeros checked at the end show that asking wrote
            // none of them.
            if (kind == SaveKind.Flag && !SaveKeys.HintKeys.Contains(key))
            {
                game.Host.Prefs.SetInt(key, 1);
            }
        }
        game.AskForHint();

        Assert.False(game.AdShowing);
        Assert.Equal("", game.HintText);
        Assert.All(SaveKeys.HintKeys, k => Assert.Equal(0, game.Host.Prefs.GetInt(k)));
    }
}

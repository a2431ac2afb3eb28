/*
 * Steps a simulated game host frame by frame and checks what the message panel shows, how its
 * pages turn and which buttons come back when it closes. Each test builds its own host, starts a
 * message with Show, directly or through a tapped object, then runs frames and clicks on the box.
 * The frame counts rest on the typing rhythm: character n appears on frame 2n + 1 after Show, so a
 * page of L characters is whole after 2L + 1 frames. A change to that rhythm breaks the counts in
 * several tests at once.
 */
using System.Numerics;
using Overtime.Engine;
using Overtime.Game;
using Overtime.Game.Navigation;
using Overtime.Game.Tables;
using Overtime.Game.Ui;
using Overtime.Tests.Navigation;

namespace Overtime.Tests.Ui;

/// <summary>The message panel: pages typed out and closed by presses.</summary>
public sealed class MessagePanelTests
{
    /// <summary>Says its line when tapped, like an examined object.</summary>
    sealed class Speaker : Behaviour
    {
        public string Line = "";

        /// <summary>
        /// Line is read at the moment of the tap, so a test can change it between two taps and tell
        /// from the text whether the second one got through.
        /// </summary>
        public override void OnTap() => Host.FindAny("MessagePanel")!.Get<MessageTypewriter>()!.Show(Line);
    }

    static GameHost Host()
    {
        var host = NavFixture.Host();
        host.Frames(2);
        return host;
    }

    static MessageTypewriter Panel(GameHost host) => host.Node("MessagePanel").Get<MessageTypewriter>()!;

    static string Shown(GameHost host) => host.Node("MessageText").Get<TextLabel>()!.Text;

    /// <summary>
    /// A canvas point on the panel's box. In the tap test the same point also lies over an object
    /// in the scene behind it.
    /// </summary>
    static readonly Vector2 OnBox = new(640, 610);

    /// <summary>
    /// Pairs a message with the pages it must split into. White space beside a "&lt;&gt;" goes,
    /// line breaks and full-width spaces included, but stays at the outer ends: " 前 &lt;&gt; 後 "
    /// gives " 前" and "後 ". Empty pages are dropped, so "間が&lt;&gt;&lt;&gt;空" has two.
    /// </summary>
    public static TheoryData<string, string[]> Messages() => new()
    {
        { "ようやく残業が終わった……。<>カードキーを使って退館しよう。", ["ようやく残業が終わった……。", "カードキーを使って退館しよう。"] },
        { "鳥籠の鍵を手に入れた。", ["鳥籠の鍵を手に入れた。"] },
        { "動かない。\nまだ何か必要なのかな？\n<>\n　次のページ", ["動かない。\nまだ何か必要なのかな？", "次のページ"] },
        { " 前 <> 後 ", [" 前", "後 "] },
        { "一<>二<>三", ["一", "二", "三"] },
        { "<>始まりが空", ["始まりが空"] },
        { "終わりが空<>", ["終わりが空"] },
        { "間が<><>空", ["間が", "空"] },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void Pages_type_out_one_by_one_and_the_panel_closes_the_frame_after_the_last_press(string message, string[] pages)
    {
        var host = Host();
        Panel(host).Show(message);
        Assert.True(host.GameState.MessageShowing);
        // One letter for each navigation button, H for hidden and S for shown; the third is the
        // under button.
        Assert.Equal("HHH", host.Buttons());
        Assert.False(host.Shown("MenuButton") || host.Shown("ScrollView"));

        foreach (var page in pages)
        {
            // One frame more than typing needs: "一" is whole on frame 3 and checked after frame 4.
            // A click any earlier would complete the page instead of turning it.
            host.Frames(2 * page.Length + 2);
            Assert.Equal(page, Shown(host));
            Assert.Equal(page, Panel(host).Pages[Panel(host).PageIndex]);
            host.ClickAt(OnBox);
        }

        Assert.False(host.GameState.MessageShowing);
        Assert.False(host.Shown("MessagePanel"));
        Assert.Equal("SSH", host.Buttons());
        Assert.True(host.Shown("MenuButton") && host.Shown("ScrollView"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("<>")]
    [InlineData(" <> <> ")]
    public void A_message_without_text_closes_at_once(string message)
    {
        var host = Host();
        Panel(host).Show(message);
        // With no page left after splitting, the panel needs one frame and no press to close.
        host.Frames(1);
        Assert.False(host.GameState.MessageShowing);
        Assert.Equal("SSH", host.Buttons());
    }

    [Fact]
    public void Typing_shows_one_character_every_second_frame_and_a_press_completes_the_page()
    {
        var host = Host();
        Panel(host).Show("あいうえおかきくけこ");
        var lengths = new List<int>();
        for (int i = 0; i < 7; i++)
        {
            host.Frames(1);
            lengths.Add(Shown(host).Length);
        }
        // Frames 1 and 2 show nothing, frame 3 the first character, frame 5 the second and frame 7
        // the third.
        Assert.Equal([0, 0, 1, 1, 2, 2, 3], lengths);

        // Seven of the ten characters are still untyped here, so this press fills the page; only
        // the next one closes it.
        host.Frame(NavFixture.Dt, new InputState { Position = OnBox, PointerDown = true });
        Assert.Equal("あいうえおかきくけこ", Shown(host));
        Assert.True(host.GameState.MessageShowing);

        host.ClickAt(OnBox);
        host.Frames(1);
        Assert.False(host.GameState.MessageShowing);
    }

    [Fact]
    public void The_click_icon_blinks_only_once_the_page_is_complete()
    {
        var host = Host();
        var icon = host.Node("ClickIcon").Get<UiImage>()!;
        Panel(host).Show("はい");
        var seen = new List<bool>();
        for (int i = 0; i < 30; i++)
        {
            host.Frames(1);
            seen.Add(icon.Enabled);
        }
        // Two characters are whole on frame 5, so the icon must stay off through the first five
        // frames.
        Assert.DoesNotContain(true, seen.Take(5));
        Assert.Contains(true, seen);
        // Skipping to the first lit frame makes a later dark one prove a blink, not just the wait
        // before it.
        Assert.Contains(false, seen.SkipWhile(e => !e));
    }

    [Fact]
    public void A_new_message_replaces_the_one_being_typed_at_once()
    {
        var host = Host();
        Panel(host).Show("最初の長いメッセージ<>二ページ目");
        host.Frames(9);
        Assert.NotEqual("", Shown(host));

        Panel(host).Show("次");
        Assert.Equal("", Shown(host));
        host.Frames(4);
        Assert.Equal("次", Shown(host));
        host.ClickAt(OnBox);
        Assert.False(host.GameState.MessageShowing);
    }

    [Fact]
    public void The_tap_that_opens_a_message_does_not_also_complete_it_and_the_box_keeps_clicks_from_the_scene()
    {
        var host = NavFixture.Host(addToWorld: refs =>
        {
            var thing = refs.World.AddChild("Thing");
            thing.LocalPosition = new Vector3(0.39f, 0.8f, -1.29f);
            thing.Add(new BoxCollider(new Vector3(3f, 3f, 0.1f)));
            thing.Add(new Speaker { Line = "これは長い独り言だ。" });
        });
        host.Frames(2);
        var thing = host.Node("Thing");
        Assert.Equal(thing, host.PickAt(new Vector2(640, 360))?.Node);
        // Confirms that the object can be picked behind the box; without this the last assertion
        // could pass because nothing was there to tap.
        Assert.Equal(thing, host.PickAt(OnBox)?.Node);

        host.Frame(NavFixture.Dt, new InputState { Position = new Vector2(640, 360), PointerDown = true });
        Assert.True(host.GameState.MessageShowing);
        Assert.Equal("", Shown(host));

        // If the click reached the object, it would start this other line and the text would
        // differ.
        thing.Get<Speaker>()!.Line = "別の話";
        host.ClickAt(OnBox);
        Assert.Equal("これは長い独り言だ。", Shown(host));
    }

    [Fact]
    public void Closing_at_a_close_up_brings_back_only_the_under_button()
    {
        var host = Host();
        CloseUp.Enter(host.GameState, host.Node("Main Camera"), new(Vector3.One, Vector3.Zero), Viewpoint.CloseUp, host.CurrentScene!.Services.Get<Hud>());
        Panel(host).Show("近くで見た。");
        host.Play("read");
        // A close-up has no sideways turns, so only the third letter is S, where an ordinary
        // viewpoint gives "SSH".
        Assert.Equal("HHS", host.Buttons());
        Assert.True(host.Shown("MenuButton") && host.Shown("ScrollView"));
    }
}

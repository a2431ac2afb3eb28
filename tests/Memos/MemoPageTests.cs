/*
 * Drives the memo page through scripted presses, keys and pad buttons on a headless game, then
 * reads back which nodes show, what their labels say and what the album holds. All but the
 * text-size test start from PageOfThree, whose memos come from viewpoints 1, 4 and 1, so the one
 * in the middle can be told from its neighbours by name. The large view, the delete question and
 * the page lie over each other and over the menu, so a test has to open them in that order. The
 * album is read straight from the host, apart from what the page displays.
 */
using Overtime.Desktop.Text;
using Overtime.Engine;
using Overtime.Game;
using Overtime.Game.Flow;
using Overtime.Game.Memos;
using Overtime.Game.Scenes;
using Overtime.Game.Ui;
using Overtime.Tests.Navigation;

namespace Overtime.Tests.Memos;

/// <summary>The memo page from the menu: thumbnails in order, the large view and its neighbours, deleting, and closing the topmost.</summary>
public sealed class MemoPageTests
{
    /// <summary>Three memos, from viewpoints 1, 4 and 1, and the page open from the menu.</summary>
    static GameHost PageOfThree()
    {
        // Each "expect cut" fails the script unless the turn has arrived, so the next memo is
        // certain to be taken at the viewpoint meant for it.
        var host = MemoGame.Continued();
        host.TakeMemos(1);
        host.Play("press ToRightButton", "expect cut 4");
        host.TakeMemos(1);
        host.Play("press ToLeftButton", "expect cut 1");
        host.TakeMemos(1);
        host.Play("press MenuButton", "press MemoButton");
        return host;
    }

    /// <summary>
    /// Counts from zero, while slot names and captions count from one: MemoSlot2 gives 1 here and
    /// "2 / 3" in the caption.
    /// </summary>
    static int Shown(GameHost host) => host.Node("MemoViewer").Get<MemoViewer>()!.Index;

    [Fact]
    public void The_page_shows_each_memo_in_the_order_taken_with_its_place_and_a_press_shows_it_large()
    {
        var host = PageOfThree();

        Assert.Equal(["執務室・デスク", "執務室・マスコット", "執務室・デスク"], Enumerable.Range(1, 3).Select(i => host.Text($"MemoSlot{i}")));
        Assert.False(host.Shown("MemoSlot4"));
        Assert.Equal("メモ  3 / 12", host.Text("MemoTitle"));
        // Slots 1 and 3 carry the same name, so only the picture tells them apart. Assert.Same
        // asks for the very object the memo holds, not an equal copy.
        Assert.All(host.Memos.Memos, (memo, i) => Assert.Same(memo.Picture, host.Node($"MemoSlot{i + 1}").FindDescendant("Picture")!.Get<UiImage>()!.Picture));
        // Without this, a memo and a slot both lacking a picture would pass the check above as
        // null beside null.
        Assert.All(host.Memos.Memos, memo => Assert.NotNull(memo.Picture));

        host.Play("press MemoSlot2");

        Assert.True(host.Shown("MemoViewer"));
        Assert.Equal("2 / 3  執務室・マスコット", host.Text("MemoCaption"));
        Assert.Same(host.Memos.Memos[1].Picture, host.Node("MemoPicture").Get<UiImage>()!.Picture);
    }

    [Fact]
    public void The_arrows_the_arrow_keys_and_the_pads_shoulders_go_round_the_neighbours()
    {
        var host = PageOfThree();
        host.Play("press MemoSlot1");

        var seen = new List<int> { Shown(host) };
        // From index 0 the three nexts give 1, 2 and round to 0, and previous goes round the other
        // way to 2. The keys then give 0, 2 and 1, so both ends are crossed in both directions.
        foreach (var step in new[] { "press MemoNext", "press MemoNext", "press MemoNext", "press MemoPrevious", "key Right", "key Left", "key Left" })
        {
            host.Play(step);
            seen.Add(Shown(host));
        }
        // The keys turned the pages alone: the ring never came up.
        Assert.Null(host.Node(FocusUi.LayerName).Get<KeyboardFocus>()!.Focused);
        // Carries on from index 1: the right shoulder gives 2, the left 1. The pad comes after the
        // ring check, which therefore speaks for presses and keys alone.
        foreach (var step in new[] { "pad RightShoulder", "pad LeftShoulder" })
        {
            host.Play(step);
            seen.Add(Shown(host));
        }

        Assert.Equal([0, 1, 2, 0, 2, 0, 2, 1, 2, 1], seen);
    }

    [Fact]
    public void Deleting_asks_first_and_the_view_moves_on_to_what_is_left()
    {
        var host = PageOfThree();
        // An array of its own, so the comparisons below still have the three memos to go by once
        // the album has changed.
        var memos = host.Memos.Memos.ToArray();
        host.Play("press MemoSlot2", "press MemoDeleteButton");
        Assert.True(host.Shown("MemoDeleteQuestion"));
        host.Play("press KeepMemoButton");
        Assert.Equal(memos, host.Memos.Memos);

        host.Play("press MemoDeleteButton", "press DeleteMemoButton");

        Assert.Equal([memos[0], memos[2]], host.Memos.Memos);
        Assert.False(host.Shown("MemoDeleteQuestion"));
        // The view stays at index 1, where the former third memo has moved up, hence "2 / 2" with
        // the desk's name.
        Assert.Equal("2 / 2  執務室・デスク", host.Text("MemoCaption"));
        // The first round deletes the last memo in the row, so the view has to fall back to the
        // only one left for the second round to have a memo to delete. That one empties the album,
        // which closes the view and shows the empty page.
        host.Play("press MemoDeleteButton", "press DeleteMemoButton", "press MemoDeleteButton", "press DeleteMemoButton");
        Assert.Empty(host.Memos.Memos);
        Assert.False(host.Shown("MemoViewer"));
        Assert.True(host.Shown("MemoEmpty"));
    }

    [Fact]
    public void The_pads_right_goes_along_the_row_from_previous_to_next_and_down_to_delete()
    {
        var host = PageOfThree();
        // The ring is put on a known button first, since each pad step is judged by where it goes
        // from there.
        host.Play("press MemoSlot2", "focus MemoPrevious");
        var focus = host.Node(FocusUi.LayerName).Get<KeyboardFocus>()!;
        var seen = new List<string?>();
        foreach (var step in new[] { "pad Right", "pad Left", "pad Down" })
        {
            host.Play(step, "wait 1");
            seen.Add(focus.Focused?.Name);
        }

        Assert.Equal(["MemoNext", "MemoPrevious", "MemoDeleteButton"], seen);
        // The pad's directions move only the ring, unlike the arrow keys, which turn the pages:
        // the view is still at the second memo.
        Assert.Equal(1, Shown(host));
    }

    [Fact]
    public void By_keys_the_question_opens_on_no_so_a_second_enter_keeps_the_memo()
    {
        var host = PageOfThree();
        host.Play("press MemoSlot2", "focus MemoDeleteButton", "key Enter", "wait 1");
        Assert.True(host.Shown("MemoDeleteQuestion"));
        // The ring has moved from the delete button to the refusal, so an Enter pressed twice in
        // haste ends in keeping the memo.
        Assert.Equal("KeepMemoButton", host.Node(FocusUi.LayerName).Get<KeyboardFocus>()!.Focused?.Name);

        host.Play("key Enter", "wait 1");

        Assert.Equal(3, host.Memos.Memos.Count);
        Assert.False(host.Shown("MemoDeleteQuestion"));
        Assert.True(host.Shown("MemoViewer"));
    }

    [Theory]
    [InlineData("key Escape")]
    [InlineData("pad B")]
    public void Esc_and_the_pads_B_close_the_topmost_first_back_to_the_game(string close)
    {
        var host = PageOfThree();
        host.Play("press MemoSlot1", "press MemoDeleteButton");
        // Topmost first, and the order matters: each turn of the loop finds its layer still
        // showing before closing it, so a press that closed two at once would fail on the next
        // name.
        string[] open = ["MemoDeleteQuestion", "MemoViewer", MemoUi.PageName, "MenuPanel"];

        foreach (var top in open)
        {
            Assert.True(host.Shown(top), top);
            host.Play(close);
            Assert.False(host.Shown(top), top);
        }
        Assert.Equal(3, host.Memos.Memos.Count);
        // Closing the layers must not move the player in the game beneath.
        Assert.Equal(1, host.GameState.CurrentViewpoint?.Number);
    }

    [Theory]
    [InlineData(TextSize.Standard)]
    [InlineData(TextSize.Large)]
    public void The_pages_own_texts_hold_on_one_line_at_either_text_size(TextSize size)
    {
        var host = MemoGame.Continued(new HostServices { Settings = new PlayerSettings { TextSize = size, Volume = 100 } });
        host.TakeMemos(1);
        host.Play("press MenuButton", "press MemoButton", "press MemoSlot1", "press MemoDeleteButton");
        // Long cases of each text: two-digit counts, the place name with the most characters, and
        // a three-digit volume. They are measured against the labels, not shown in them, so no
        // album of twelve is needed.
        var lines = new (string Node, string Text)[]
        {
            ("MemoTitle", MemoPage.ReplaceTitle), ("MemoTitle", MemoPage.TitleOf(12)), ("MemoCaption", $"12 / 12  {MemoPlaces.All.MaxBy(name => name.Length)}"),
            ("DeleteQuestion", MemoViewer.DeleteQuestion), ("VolumeText", VolumeControl.Text(100)), ("Text", MemoPage.OldestReplaced),
        };
        foreach (var (node, text) in lines)
        {
            // "Text" is looked up below MemoNotice, the other labels by their own names.
            var label = (node == "Text" ? host.Node("MemoNotice").FindDescendant("Text")! : host.Node(node)).Get<TextLabel>()!;
            // Measures the whole string as a single line at the label's size, to be held against
            // the width of the label's rect.
            float width = TextWrap.Measure(text, 0, text.Length, _ => label.Size);
            Assert.True(width <= UiLayout.RectOf(label.Node).Width, $"{node}: \"{text}\" is {width:0} wide at {size}");
        }
    }
}

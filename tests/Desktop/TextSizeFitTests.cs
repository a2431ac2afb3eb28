/*
 * Measures the game's texts against the panels that show them, at both text sizes. Each test
 * starts the game without a window, then reads font sizes and rectangles from its live UI nodes,
 * so a change of layout is picked up here by itself. Wrapped texts go through TooLong, which
 * counts lines; button labels and the hint question are measured as a single line against their
 * width.
 */
using Overtime.Desktop.Text;
using Overtime.Engine;
using Overtime.Game.Ads;
using Overtime.Game.Automation;
using Overtime.Game.Flow;
using Overtime.Game.Hints;
using Overtime.Game.Memos;
using Overtime.Game.Scenes;
using Overtime.Game.Tables;
using Overtime.Tests.Navigation;

namespace Overtime.Tests.Desktop;

/// <summary>
/// At either text size every text the panels can show fits them: the message pages, the hints, the captions, and
/// each button's label on its one line. The canvas is scaled whole into any window, so what fits at 1280x720 fits at
/// 800x450 too. A full-width advance for every character bounds the real width from above.
/// </summary>
public class TextSizeFitTests
{
    static GameHost GameWith(TextSize size)
    {
        var host = HeadlessGame.Create(new HostServices { Settings = new PlayerSettings { TextSize = size } }, GameScenes.Game);
        host.Play("wait 2");
        return host;
    }

    static TextLabel Label(GameHost host, string node) => host.Node(node).Get<TextLabel>()!;

    /// <summary>
    /// Returns the texts that fail rather than a yes or no, so that a failing Assert.Empty names
    /// them. The limit is the smaller of what the box holds and what a page may have: a box with
    /// room for 5 lines and a page of 4 allows 4.
    /// </summary>
    static List<string> TooLong(GameHost host, string node, IEnumerable<string> texts, int? pageLines = null)
    {
        var label = Label(host, node);
        var rect = UiLayout.RectOf(label.Node);
        // Rounded down, since a line that fits only in part would be cut.
        int fits = (int)MathF.Floor(rect.Height / (label.Size * FontSet.LineSpacing));
        int allowed = Math.Min(fits, pageLines ?? fits);
        return texts.Where(t => TextWrap.Lines(t.Trim(), rect.Width, _ => label.Size).Count > allowed).ToList();
    }

    [Theory]
    [InlineData(TextSize.Standard, MessagePanelUi.LinesPerPage)]
    [InlineData(TextSize.Large, MessagePanelUi.LargeLinesPerPage)]
    public void Every_page_hint_and_caption_fits_its_panel(TextSize size, int pageLines)
    {
        var host = GameWith(size);
        // Shows that the setting reached the label: 42 at the standard size, 42 × 1.2 = 50.4 at
        // the large one. Otherwise the large case could pass on standard text.
        Assert.Equal(42f * (size == TextSize.Large ? 1.2f : 1f), Label(host, "MessageText").Size, 3);

        var hints = HintRules.All.SelectMany(h => h.Texts).Append(HintUi.AdClosedEarly).ToHashSet();
        // The house ads' copy is drawn on their own cards, never in the message panel.
        var adCopy = HouseAds.All.SelectMany(a => a.Texts).ToHashSet();
        // Hints and ad copy are dropped while the texts are still whole, as the sets hold whole
        // texts; only then does "<>" split the rest into pages, each measured by itself.
        var pages = GlyphSet.Texts(typeof(GameScenes).Assembly).Where(t => !hints.Contains(t) && !adCopy.Contains(t)).SelectMany(t => t.Split("<>"));
        var message = UiLayout.RectOf(host.Node("MessageText"));
        // TooLong takes the smaller count, so it would not tell by itself that the box is shorter
        // than a full page.
        Assert.True(MathF.Floor(message.Height / (Label(host, "MessageText").Size * FontSet.LineSpacing)) >= pageLines, "the box holds too few lines");
        Assert.Empty(TooLong(host, "MessageText", pages, pageLines));
        Assert.Empty(TooLong(host, "HintText", hints));
        Assert.Empty(TooLong(host, "ItemDetail", ItemCatalogue.All.Select(i => i.Caption)));
    }

    [Theory]
    [InlineData(TextSize.Standard)]
    [InlineData(TextSize.Large)]
    public void Every_button_of_the_menu_hints_and_item_detail_holds_its_label_on_one_line(TextSize size)
    {
        var host = GameWith(size);
        var labels = new[] { "MenuPanel", "HintPanel", "DetailPanel", MemoUi.PageName }.SelectMany(p => host.Node(p).SelfAndDescendants())
            .Where(n => n.Get<UiButton>() is not null)
            .Select(b => (Button: b, Label: b.GetInChildren<TextLabel>()!))
            .ToList();
        // Guards against a search that finds no buttons, with which the loop below would pass
        // without checking anything.
        Assert.Contains(labels, l => l.Button.Name == "ColourAidButton");

        // These buttons change their label as the game runs, so a long wording is measured in
        // place of the one showing now. Buttons not listed are measured with their current text.
        var longest = new Dictionary<string, string>
        {
            ["ColourAidButton"] = "色の見分けを補助：オフ", ["TextSizeButton"] = "文字の大きさ：標準", ["TextSpeedButton"] = "文字の速さ：ふつう",
            ["MemoCloseButton"] = MemoPage.DontSaveText,
        };
        // The most characters also means the widest here, because each character is given the same
        // advance.
        var longestPlace = MemoPlaces.All.MaxBy(name => name.Length)!;
        foreach (var slot in labels.Where(l => l.Button.Name.StartsWith("MemoSlot", StringComparison.Ordinal)).Select(l => l.Button.Name))
        {
            longest[slot] = longestPlace;
        }
        foreach (var (button, label) in labels)
        {
            var text = longest.GetValueOrDefault(button.Name, label.Text);
            float width = TextWrap.Measure(text, 0, text.Length, _ => label.Size);
            Assert.True(width <= UiLayout.RectOf(button).Width, $"{button.Name}: \"{text}\" is {width:0} wide");
        }
        // The question is not a button, so the loop above does not reach it.
        var question = UiLayout.RectOf(host.Node("Question"));
        Assert.True(TextWrap.Measure(HintUi.Question, 0, HintUi.Question.Length, _ => Label(host, "Question").Size) <= question.Width, "the hint question is cut");
    }
}

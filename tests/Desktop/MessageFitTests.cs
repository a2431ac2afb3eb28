using Overtime.Desktop.Text;
using Overtime.Engine;
using Overtime.Game.Ads;
using Overtime.Game.Flow;
using Overtime.Game.Hints;
using Overtime.Game.Scenes;
using Overtime.Tests.Scenes;

namespace Overtime.Tests.Desktop;

/// <summary>Every page of every remark the game can show fits the message box at its text size, so paging never hides a line.</summary>
public class MessageFitTests
{
    [Fact]
    public void Every_page_fits_the_message_box()
    {
        var host = OfficeScene.Load(GameScenes.Game);
        var label = host.CurrentScene!.Canvas.FindDescendant("MessageText")!;
        var rect = UiLayout.RectOf(label);
        float size = label.Get<TextLabel>()!.Size;
        float lines = MathF.Floor(rect.Height / (size * FontSet.LineSpacing));
        Assert.True(lines >= MessagePanelUi.LinesPerPage, $"the box holds {lines} lines");

        // The hints have their own frame and the house ads their own cards; every other text of the game may be a
        // remark. A full-width advance for every character bounds the real width from above.
        var ownFrames = HintRules.All.SelectMany(h => h.Texts).Concat(HouseAds.All.SelectMany(a => a.Texts)).ToHashSet();
        var tooLong = GlyphSet.Texts(typeof(GameScenes).Assembly)
            .Where(t => !ownFrames.Contains(t))
            .SelectMany(t => t.Split("<>"))
            .Where(page => TextWrap.Lines(page.Trim(), rect.Width, _ => size).Count > MessagePanelUi.LinesPerPage)
            .ToList();
        Assert.True(tooLong.Count == 0, "too long for the box: " + string.Join(" | ", tooLong));
    }
}

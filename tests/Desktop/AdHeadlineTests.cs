using Overtime.Desktop.Text;
using Overtime.Engine;
using Overtime.Game.Ads;

namespace Overtime.Tests.Desktop;

/// <summary>The house ads' headlines on their cards: a headline too long for a line breaks between its phrases.</summary>
public sealed class AdHeadlineTests
{
    [Fact]
    public void Every_headline_line_fits_its_box_so_the_only_breaks_are_the_written_ones_between_phrases()
    {
        foreach (var ad in HouseAds.All)
        {
            var headline = HouseAdOverlay.FullScreen(ad, () => { }).FindDescendant("AdHeadline")!;
            var rect = headline.Get<UiRect>()!;
            var label = headline.Get<TextLabel>()!;
            // A full-width advance for every character bounds the real width from above.
            var lines = TextWrap.Lines(ad.Headline, rect.OffsetMax.X - rect.OffsetMin.X, _ => label.Size).Select(l => l.Of(ad.Headline)).ToList();

            Assert.Equal(ad.Headline.Split('\n'), lines);
            Assert.All(lines.SkipLast(1), line => Assert.EndsWith("、", line));
        }
    }
}

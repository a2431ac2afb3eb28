/*
 * Wraps short strings with TextWrap.Lines while every character counts as one unit wide, so a
 * width in a case is simply a number of characters. The helper cuts each returned line back out of
 * the text, and the cases compare those pieces.
 */
using Overtime.Desktop.Text;

namespace Overtime.Tests.Desktop;

/// <summary>Breaking Japanese and English label text into lines.</summary>
public class TextWrapTests
{
    static float Unit(int codepoint) => 1f;

    static string[] Wrap(string text, float width, bool wrap = true) =>
        TextWrap.Lines(text, width, Unit, wrap).Select(l => l.Of(text)).ToArray();

    /// <summary>
    /// Punctuation can pull a break earlier. At width 5 これはペン would fit, but 。 may not start a
    /// line, so ン moves down with it. At width 3 お likewise joins its closing 」.
    /// </summary>
    [Theory]
    [InlineData("鳥籠の鍵を手に入れた", 4, new[] { "鳥籠の鍵", "を手に入", "れた" })]
    [InlineData("the quick brown fox", 10, new[] { "the quick", "brown fox" })]
    [InlineData("supercalifragilistic", 8, new[] { "supercal", "ifragili", "stic" })]
    [InlineData("行1\n行2", 10, new[] { "行1", "行2" })]
    [InlineData("ab\n\ncd", 10, new[] { "ab", "", "cd" })]
    [InlineData("これはペン。あれは", 5, new[] { "これはペ", "ン。あれは" })]
    [InlineData("あいう「えお」", 3, new[] { "あいう", "「え", "お」" })]
    [InlineData("ロープ ok", 4, new[] { "ロープ", "ok" })]
    public void BreaksJapaneseAnywhereAndEnglishAtSpaces(string text, float width, string[] expected) =>
        Assert.Equal(expected, Wrap(text, width));

    [Fact]
    public void WithoutWrapOnlyLineBreaksBreak() =>
        Assert.Equal(["とても長い一行のテキスト", "次"], Wrap("とても長い一行のテキスト\n次", 3, wrap: false));

    [Fact]
    public void LinesReportTheirWidthWithoutTrailingSpaces()
    {
        // The first line is "ab cd", 5 wide, and the space at the break counts towards neither
        // line.
        var lines = TextWrap.Lines("ab cd ef", 5, Unit);
        Assert.Equal([5f, 2f], lines.Select(l => l.Width));
    }
}

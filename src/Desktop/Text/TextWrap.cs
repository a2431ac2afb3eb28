using System.Buffers;
using System.Text;

namespace Overtime.Desktop.Text;

/// <summary>A line of laid-out text: a range over the original string and its width.</summary>
public readonly record struct TextLine(int Start, int Length, float Width)
{
    public string Of(string text) => text.Substring(Start, Length);
}

/// <summary>
/// Greedy line breaking: Japanese may break between any two characters (except before closing
/// punctuation or after an opening bracket), other scripts only at spaces; a word too long for a
/// line is cut where it overflows. Line breaks in the text always break.
/// </summary>
public static class TextWrap
{
    // Character lists, not string literals: the font atlas is built from the program's literals, and these are not texts.
    static readonly SearchValues<char> NoLineStart = SearchValues.Create(
        ['、', '。', '，', '．', '・', '：', '；', '？', '！', 'ー', '～', '…', '‥', '」', '』', '）', '］', '｝', '〉', '》', '】', '〕', '”', '’']);
    static readonly SearchValues<char> SmallKana = SearchValues.Create(
        ['ぁ', 'ぃ', 'ぅ', 'ぇ', 'ぉ', 'っ', 'ゃ', 'ゅ', 'ょ', 'ゎ', 'ァ', 'ィ', 'ゥ', 'ェ', 'ォ', 'ッ', 'ャ', 'ュ', 'ョ', 'ヮ', 'ヵ', 'ヶ', '々', ',', '.', '!', '?', ':', ';', ')', ']', '}']);
    static readonly SearchValues<char> NoLineEnd = SearchValues.Create(['「', '『', '（', '［', '｛', '〈', '《', '【', '〔', '“', '‘', '(', '[', '{']);

    public static List<TextLine> Lines(string text, float maxWidth, Func<int, float> advance, bool wrap = true)
    {
        var lines = new List<TextLine>();
        int start = 0;
        while (true)
        {
            int end = text.IndexOf('\n', start);
            int stop = end < 0 ? text.Length : end;
            Paragraph(text, start, stop, wrap ? maxWidth : float.PositiveInfinity, advance, lines);
            if (end < 0)
            {
                return lines;
            }
            start = end + 1;
        }
    }

    static void Paragraph(string text, int start, int stop, float maxWidth, Func<int, float> advance, List<TextLine> lines)
    {
        int lineStart = start, breakAt = -1;
        float width = 0f;
        int i = start;
        while (i < stop)
        {
            var rune = Rune.GetRuneAt(text, i);
            int next = i + rune.Utf16SequenceLength;
            if (i > lineStart && CanBreakBefore(text, i))
            {
                breakAt = i;
            }
            float w = advance(rune.Value);
            if (width + w > maxWidth && i > lineStart && rune.Value != ' ')
            {
                int cut = breakAt > lineStart ? breakAt : i;
                lines.Add(Trimmed(text, lineStart, cut, advance));
                lineStart = SkipSpaces(text, cut, stop);
                breakAt = -1;
                width = Measure(text, lineStart, i, advance);
            }
            width += w;
            i = next;
        }
        lines.Add(Trimmed(text, lineStart, stop, advance));
    }

    static bool CanBreakBefore(string text, int i)
    {
        char prev = text[i - 1], cur = text[i];
        if (prev == ' ')
        {
            return cur != ' ';
        }
        if (char.IsLowSurrogate(cur) || NoLineStart.Contains(cur) || SmallKana.Contains(cur) || NoLineEnd.Contains(prev))
        {
            return false;
        }
        return IsCjk(prev) || IsCjk(cur);
    }

    static bool IsCjk(char c) => c >= '\u2E80' && !char.IsSurrogate(c) || char.IsHighSurrogate(c);

    static int SkipSpaces(string text, int i, int stop)
    {
        while (i < stop && text[i] == ' ')
        {
            i++;
        }
        return i;
    }

    static TextLine Trimmed(string text, int start, int end, Func<int, float> advance)
    {
        while (end > start && text[end - 1] == ' ')
        {
            end--;
        }
        return new TextLine(start, end - start, Measure(text, start, end, advance));
    }

    public static float Measure(string text, int start, int end, Func<int, float> advance)
    {
        float w = 0f;
        for (int i = start; i < end;)
        {
            var rune = Rune.GetRuneAt(text, i);
            w += advance(rune.Value);
            i += rune.Utf16SequenceLength;
        }
        return w;
    }
}

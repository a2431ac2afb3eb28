namespace Overtime.Desktop.Text;

/// <summary>
/// Full-width forms the font lacks (＜, ＞, ...) are drawn as their ASCII twins, so no text ever shows a
/// missing-glyph box.
/// </summary>
public sealed class GlyphFallback(IReadOnlySet<int> mapped)
{
    public bool Has(int codepoint) => mapped.Contains(codepoint);

    public int Map(int codepoint) =>
        !mapped.Contains(codepoint) && codepoint is >= 0xFF01 and <= 0xFF5E && mapped.Contains(codepoint - 0xFEE0) ? codepoint - 0xFEE0
        : codepoint == 0x3000 && !mapped.Contains(codepoint) ? ' '
        : codepoint;

    /// <summary>The text as it is drawn; the same instance when nothing needs replacing.</summary>
    public string Map(string text)
    {
        foreach (var c in text)
        {
            if (Map(c) != c)
            {
                return string.Create(text.Length, this, (span, self) =>
                {
                    for (int i = 0; i < span.Length; i++)
                    {
                        span[i] = (char)self.Map(text[i]);
                    }
                });
            }
        }
        return text;
    }
}

using Overtime.Desktop.Text;
using Overtime.Engine;

namespace Overtime.Tests.Desktop;

/// <summary>The window's fonts draw every character the game can show.</summary>
public class GlyphCoverageTests
{
    [Theory]
    [InlineData("Mplus1-Regular.otf")]
    [InlineData("Mplus1-Bold.otf")]
    public void EveryCharacterOfEveryGameTextHasAGlyph(string font)
    {
        var fallback = new GlyphFallback(FontCmap.Read(Path.Combine(AssetPaths.Root, "fonts", font)));
        var missing = GlyphSet.TextAssemblies.SelectMany(GlyphSet.Texts).Concat(GlyphSet.ListedTexts)
            .SelectMany(l => l.EnumerateRunes()).Where(r => !System.Text.Rune.IsControl(r)).Select(r => r.Value).Distinct()
            .Where(c => !fallback.Has(fallback.Map(c)))
            .Select(c => $"U+{c:X4} '{char.ConvertFromUtf32(c)}'").ToList();
        Assert.True(missing.Count == 0, $"{font} lacks: {string.Join(", ", missing)}");
    }

    [Fact]
    public void AFullWidthFormTheFontLacksIsDrawnAsItsAsciiTwin()
    {
        var fallback = new GlyphFallback(new HashSet<int> { '<', 'A', 0xFF21 });
        Assert.Equal("<Ａ<", fallback.Map("＜Ａ<"));
        Assert.Same("ロープ", fallback.Map("ロープ"));
    }

    [Fact]
    public void TheGlyphSetHoldsTheLiteralsOfTheGame()
    {
        var set = GlyphSet.Codepoints(GlyphSet.TextAssemblies).ToHashSet();
        var literals = GlyphSet.TextAssemblies.SelectMany(GlyphSet.Texts).ToList();
        Assert.Contains(literals, l => l.Contains("セーブデータ"));
        // The item captions and pickup remarks come from the catalogue itself, not only from the literals.
        Assert.Contains(Overtime.Game.Tables.ItemCatalogue.Cheese.Caption, GlyphSet.ListedTexts);
        Assert.All(literals.SelectMany(l => l.EnumerateRunes()).Where(r => !System.Text.Rune.IsControl(r)), r => Assert.Contains(r.Value, set));
    }

    // The atlas reads no text from the engine: whatever a player reads must live in the game.
    [Fact]
    public void TheEngineHoldsNoTextForThePlayer()
    {
        var engine = typeof(GameHost).Assembly;
        Assert.DoesNotContain(engine, GlyphSet.TextAssemblies);
        Assert.DoesNotContain(GlyphSet.Texts(engine), l => !System.Text.Ascii.IsValid(l));
    }
}

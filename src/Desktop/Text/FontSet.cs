using System.Numerics;
using Overtime.Engine;
using Raylib_cs;

namespace Overtime.Desktop.Text;

/// <summary>The game's two font weights, built once from the glyph set, with fast advance look-ups.</summary>
public sealed class FontSet : IDisposable
{
    /// <summary>Glyphs are rasterised this big and scaled down with trilinear filtering, so text stays crisp.</summary>
    public const int AtlasSize = 64;

    /// <summary>Line pitch as a multiple of the font size.</summary>
    public const float LineSpacing = 1.3f;

    readonly GameFont regular, bold;

    public FontSet() : this(Rasterise())
    {
    }

    /// <summary>Uploads the atlases that <see cref="Rasterise"/> builds; waits for them if need be.</summary>
    public FontSet(Task<(GlyphAtlas Regular, GlyphAtlas? Bold)> atlases)
    {
        var (r, b) = atlases.GetAwaiter().GetResult();
        regular = new GameFont(r);
        bold = b is null ? regular : new GameFont(b);
    }

    /// <summary>
    /// Starts building both weights' atlases on worker threads; no window is needed until the upload, so
    /// this can run while the window opens.
    /// </summary>
    public static Task<(GlyphAtlas Regular, GlyphAtlas? Bold)> Rasterise() => Task.Run(() =>
    {
        var codepoints = GlyphSet.Codepoints(GlyphSet.TextAssemblies);
        var folder = Path.Combine(AssetPaths.Root, "fonts");
        var boldPath = Path.Combine(folder, "Mplus1-Bold.otf");
        var bold = File.Exists(boldPath) ? Task.Run(() => GlyphAtlas.Build(boldPath, codepoints, AtlasSize)) : null;
        var regular = GlyphAtlas.Build(Path.Combine(folder, "Mplus1-Regular.otf"), codepoints, AtlasSize);
        return (regular, bold?.GetAwaiter().GetResult());
    });

    public GameFont Get(bool isBold) => isBold ? bold : regular;

    public void Dispose()
    {
        regular.Dispose();
        if (bold != regular)
        {
            bold.Dispose();
        }
    }
}

/// <summary>One loaded font weight.</summary>
public sealed class GameFont : IDisposable
{
    readonly Dictionary<int, float> advances = [];
    readonly float fallbackAdvance;
    readonly GlyphFallback fallback;

    public unsafe GameFont(GlyphAtlas atlas)
    {
        fallback = atlas.Fallback;
        Font = atlas.Upload(FontSet.AtlasSize);
        for (int i = 0; i < Font.GlyphCount; i++)
        {
            var g = Font.Glyphs[i];
            advances[g.Value] = g.AdvanceX != 0 ? g.AdvanceX : Font.Recs[i].Width + g.OffsetX;
        }
        fallbackAdvance = advances.GetValueOrDefault('?', FontSet.AtlasSize / 2f);
    }

    public Font Font { get; private set; }

    /// <summary>The advance of a character at a font size, in the same units as the size.</summary>
    public float Advance(int codepoint, float size) => advances.GetValueOrDefault(fallback.Map(codepoint), fallbackAdvance) * size / FontSet.AtlasSize;

    public Func<int, float> AdvanceAt(float size) => c => Advance(c, size);

    public void Draw(string text, Vector2 position, float size, Raylib_cs.Color color) =>
        Raylib.DrawTextEx(Font, fallback.Map(text), position, size, 0f, color);

    public void Dispose() => Raylib.UnloadFont(Font);
}

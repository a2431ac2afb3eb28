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

    public FontSet()
    {
        var codepoints = GlyphSet.Codepoints(GlyphSet.TextAssemblies);
        var folder = Path.Combine(AssetPaths.Root, "fonts");
        regular = new GameFont(Path.Combine(folder, "Mplus1-Regular.otf"), codepoints);
        var boldPath = Path.Combine(folder, "Mplus1-Bold.otf");
        bold = File.Exists(boldPath) ? new GameFont(boldPath, codepoints) : regular;
    }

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

    public unsafe GameFont(string path, int[] codepoints)
    {
        if (!File.Exists(path))
        {
            throw new FileNotFoundException("The game's font is missing.", path);
        }
        fallback = new GlyphFallback(FontCmap.Read(path));
        var present = codepoints.Where(fallback.Has).ToArray();
        Font = Raylib.LoadFontEx(path, FontSet.AtlasSize, present, present.Length);
        var texture = Font.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Font = Font with { Texture = texture };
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

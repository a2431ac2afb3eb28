using Raylib_cs;

namespace Overtime.Desktop.Text;

/// <summary>
/// One font weight's glyphs rasterised and packed into an atlas image: CPU work only, so it runs on worker
/// threads (in slices of the character set) while the window opens. Only the upload needs the GL context.
/// </summary>
public sealed unsafe class GlyphAtlas
{
    const int Padding = 4;
    const int Slices = 4;

    GlyphInfo* glyphs;
    Rectangle* recs;
    Image image;
    readonly int count;

    GlyphAtlas(GlyphFallback fallback, GlyphInfo* glyphs, Rectangle* recs, Image image, int count)
    {
        Fallback = fallback;
        this.glyphs = glyphs;
        this.recs = recs;
        this.image = image;
        this.count = count;
    }

    public GlyphFallback Fallback { get; }

    public static GlyphAtlas Build(string path, int[] codepoints, int size)
    {
        if (!File.Exists(path))
        {
            throw new FileNotFoundException("The game's font is missing.", path);
        }
        var data = File.ReadAllBytes(path);
        var fallback = new GlyphFallback(FontCmap.Read(data, path));
        var present = codepoints.Where(fallback.Has).ToArray();
        var slices = new GlyphInfo*[Slices];
        int per = (present.Length + Slices - 1) / Slices;
        Parallel.For(0, Slices, s =>
        {
            int first = Math.Min(s * per, present.Length), length = Math.Min(per, present.Length - first);
            fixed (byte* file = data)
            fixed (int* points = &present[first])
            {
                slices[s] = length > 0 ? Raylib.LoadFontData(file, data.Length, size, points, length, FontType.Default) : null;
            }
        });
        var all = (GlyphInfo*)Raylib.MemAlloc((uint)(Math.Max(present.Length, 1) * sizeof(GlyphInfo)));
        for (int s = 0; s < Slices; s++)
        {
            int first = s * per, length = Math.Min(per, present.Length - first);
            if (slices[s] != null)
            {
                Buffer.MemoryCopy(slices[s], all + first, length * sizeof(GlyphInfo), length * sizeof(GlyphInfo));
                Raylib.MemFree(slices[s]);
            }
        }
        Rectangle* recs = null;
        var image = Raylib.GenImageFontAtlas(all, &recs, present.Length, size, Padding, 0);
        // The atlas holds every glyph's pixels: the separate copies are not needed for drawing.
        for (int i = 0; i < present.Length; i++)
        {
            Raylib.UnloadImage(all[i].Image);
            all[i].Image = default;
        }
        return new GlyphAtlas(fallback, all, recs, AtlasMipmaps.Add(image), present.Length);
    }

    /// <summary>
    /// Uploads the atlas with its mipmaps (main thread, with the window open) and hands the glyph tables to
    /// the font.
    /// </summary>
    public Font Upload(int size)
    {
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        image = default;
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        var font = new Font { BaseSize = size, GlyphCount = count, GlyphPadding = Padding, Texture = texture, Recs = recs, Glyphs = glyphs };
        glyphs = null;
        recs = null;
        return font;
    }
}

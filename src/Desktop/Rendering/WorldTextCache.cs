using System.Numerics;
using Overtime.Desktop.Text;
using Overtime.Engine;
using Raylib_cs;

namespace Overtime.Desktop.Rendering;

/// <summary>A text rendered once into a texture, white on clear, to be tinted and drawn on a label in 3D.</summary>
public sealed record TextTexture(Texture2D Texture, int Lines)
{
    public float Aspect => (float)Texture.Width / Texture.Height;
}

/// <summary>One texture per distinct text, weight and line alignment; released on exit.</summary>
public sealed class WorldTextCache(FontSet fonts) : IDisposable
{
    const float GlyphSize = FontSet.AtlasSize;
    const int Padding = 4;

    readonly Dictionary<(string, bool, int), TextTexture> cache = [];
    readonly Dictionary<(string, bool), (int Width, int Height)> sizes = [];

    /// <summary>The size in pixels of a text's texture, measured without drawing it: what is out of sight is never drawn.</summary>
    public (int Width, int Height) Size(string text, bool bold)
    {
        if (!sizes.TryGetValue((text, bold), out var size))
        {
            var lines = TextWrap.Lines(text, float.PositiveInfinity, fonts.Get(bold).AdvanceAt(GlyphSize), wrap: false);
            size = (Math.Max((int)MathF.Ceiling(lines.Max(l => l.Width)) + Padding * 2, 1), (int)MathF.Ceiling(GlyphSize * FontSet.LineSpacing * lines.Count) + Padding * 2);
            sizes[(text, bold)] = size;
        }
        return size;
    }

    /// <summary>
    /// One texture of each mix of sides, a power of two or not (a label's sides may be either), for
    /// <see cref="MakeMipmaps"/>.
    /// </summary>
    public static readonly (int Width, int Height)[] MipmapKinds = [(64, 64), (64, 92), (92, 64), (92, 92)];

    /// <summary>
    /// Makes a texture of this size with its mipmaps and drops it: llvmpipe compiles its mipmap blit anew for each mix
    /// of sides, a power of two or not (about 40 ms here), which a label's first texture of that kind would wait for.
    /// </summary>
    public static void MakeMipmaps((int Width, int Height) size)
    {
        uint drawingInto = Rlgl.GetActiveFramebuffer();
        var target = Raylib.LoadRenderTexture(size.Width, size.Height);
        Rlgl.UnloadFramebuffer(target.Id);
        Rlgl.EnableFramebuffer(drawingInto);
        var texture = target.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.UnloadTexture(texture);
    }

    /// <summary>Whether the text's texture is made already.</summary>
    public bool Has(string text, bool bold, TextAlign align) => cache.ContainsKey((text, bold, (int)align % 3));

    /// <summary>Must run outside the 3D pass: it draws into its own target.</summary>
    public TextTexture Get(string text, bool bold, TextAlign align)
    {
        int column = (int)align % 3;
        if (cache.TryGetValue((text, bold, column), out var found))
        {
            return found;
        }
        var font = fonts.Get(bold);
        var lines = TextWrap.Lines(text, float.PositiveInfinity, font.AdvanceAt(GlyphSize), wrap: false);
        float pitch = GlyphSize * FontSet.LineSpacing;
        var (width, height) = Size(text, bold);
        // Made in the middle of a frame, which rlgl's framebuffer calls leave bound to the window: the
        // framebuffer that frame draws into is bound again after.
        uint drawingInto = Rlgl.GetActiveFramebuffer();
        var target = Raylib.LoadRenderTexture(width, height);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Raylib_cs.Color(255, 255, 255, 0));
        // Straight colour, but coverage written as is, so edges keep their alpha.
        Rlgl.SetBlendFactorsSeparate(0x0302, 0x0303, 1, 0x0303, 0x8006, 0x8006);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        for (int i = 0; i < lines.Count; i++)
        {
            float x = Padding + column * (width - Padding * 2 - lines[i].Width) / 2f;
            float y = Padding + i * pitch + (pitch - GlyphSize) / 2f;
            font.Draw(lines[i].Of(text), new Vector2(x, y), GlyphSize, Raylib_cs.Color.White);
        }
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        // Only the colour is drawn from now on: the framebuffer and its depth buffer go.
        Rlgl.UnloadFramebuffer(target.Id);
        Rlgl.EnableFramebuffer(drawingInto);
        var texture = target.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        var entry = new TextTexture(texture, lines.Count);
        cache[(text, bold, column)] = entry;
        return entry;
    }

    public void Dispose()
    {
        foreach (var t in cache.Values)
        {
            Raylib.UnloadTexture(t.Texture);
        }
        cache.Clear();
    }
}

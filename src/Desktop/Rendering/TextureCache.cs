using Overtime.Engine;
using Raylib_cs;

namespace Overtime.Desktop.Rendering;

/// <summary>Every texture the window uses, uploaded once per name or picture address and released on exit.</summary>
public sealed class TextureCache(DebugLog log) : IDisposable
{
    readonly Dictionary<string, Texture2D?> files = [];
    readonly Dictionary<string, Texture2D> pictures = [];

    /// <summary>A surface texture from assets/textures (or a picture), tiled.</summary>
    public Texture2D? Surface(string name) => File("surface:" + name, name, ["textures", "pictures"], TextureWrap.Repeat);

    /// <summary>The surface textures there are (assets/textures), by name.</summary>
    public IEnumerable<string> SurfaceNames() =>
        AssetPaths.Missing is null ? Directory.EnumerateFiles(Path.Combine(AssetPaths.Root, "textures"), "*.png").Select(p => Path.GetFileNameWithoutExtension(p)).Order() : [];

    /// <summary>Whether a surface texture has no alpha, so nothing of it is discarded and it hides what lies behind.</summary>
    public bool IsOpaque(string name) => Surface(name) is { Format: PixelFormat.UncompressedR8G8B8 or PixelFormat.UncompressedGrayscale or PixelFormat.UncompressedR5G6B5 };

    /// <summary>
    /// A UI sprite from assets/pictures or assets/ui. Its mipmaps are made on the processor: the title's sky is
    /// loaded on its first frame, where the GL context's first mipmap generation would cost llvmpipe about 0.1 s.
    /// </summary>
    public Texture2D? Sprite(string address) => File("sprite:" + address, address, ["pictures", "ui"], TextureWrap.Clamp, mipmapsOnCpu: true);

    /// <summary>
    /// A picture delivered by the asset loader or the memo camera: one texture per address, however often it is
    /// loaded, its pixels let go once uploaded; null for pixels let go whose texture was released (a deleted memo's).
    /// </summary>
    public unsafe Texture2D? Picture(Picture picture)
    {
        if (pictures.TryGetValue(picture.Address, out var texture))
        {
            return texture;
        }
        if (picture.Rgba is null)
        {
            return null;
        }
        fixed (byte* pixels = picture.Rgba)
        {
            var image = new Image
            {
                Data = pixels,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Smooth(ref texture, TextureWrap.Clamp);
        pictures[picture.Address] = texture;
        picture.Uploaded();
        return texture;
    }

    /// <summary>Lets go of the textures of the delivered pictures whose address is <paramref name="gone"/> (a deleted memo's).</summary>
    public void ReleasePictures(Func<string, bool> gone)
    {
        foreach (var address in pictures.Keys.Where(gone).ToArray())
        {
            Raylib.UnloadTexture(pictures[address]);
            pictures.Remove(address);
        }
    }

    Texture2D? File(string key, string name, string[] folders, TextureWrap wrap, bool mipmapsOnCpu = false)
    {
        if (files.TryGetValue(key, out var cached))
        {
            return cached;
        }
        Texture2D? result = null;
        if (AssetLoader.IsPlainAddress(name))
        {
            foreach (var folder in folders)
            {
                var path = Path.Combine(AssetPaths.Root, folder, name + ".png");
                if (System.IO.File.Exists(path))
                {
                    result = mipmapsOnCpu ? WithCpuMipmaps(path, wrap) : Load(path, wrap);
                    break;
                }
            }
        }
        if (result is null)
        {
            log.Warn($"No picture '{name}' in assets/{string.Join(" or assets/", folders)}.");
        }
        files[key] = result;
        return result;
    }

    static Texture2D Load(string path, TextureWrap wrap)
    {
        var texture = Raylib.LoadTexture(path);
        Smooth(ref texture, wrap);
        return texture;
    }

    static Texture2D WithCpuMipmaps(string path, TextureWrap wrap)
    {
        var image = Raylib.LoadImage(path);
        Raylib.ImageMipmaps(ref image);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Filter(texture, wrap);
        return texture;
    }

    static void Smooth(ref Texture2D texture, TextureWrap wrap)
    {
        Raylib.GenTextureMipmaps(ref texture);
        Filter(texture, wrap);
    }

    static void Filter(Texture2D texture, TextureWrap wrap)
    {
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, wrap);
    }

    public void Dispose()
    {
        foreach (var t in files.Values)
        {
            if (t is { } texture)
            {
                Raylib.UnloadTexture(texture);
            }
        }
        foreach (var t in pictures.Values)
        {
            Raylib.UnloadTexture(t);
        }
        files.Clear();
        pictures.Clear();
    }
}

using Overtime.Engine;
using Raylib_cs;

namespace Overtime.Desktop.Rendering;

/// <summary>
/// The office's lightmap and its picture on the GPU. Without a readable one every surface takes plain light, from
/// a grey texel that stands for light 1, and the log says why.
/// </summary>
public sealed class BakedLight : IDisposable
{
    public const string Office = "office";

    BakedLight(Lightmap? map, Texture2D texture)
    {
        Map = map;
        Texture = texture;
    }

    public Lightmap? Map { get; }

    public Texture2D Texture { get; }

    public static BakedLight Load(DebugLog log)
    {
        try
        {
            if (Lightmap.Load(Office) is { } map && File.Exists(Lightmap.PicturePath(Office)))
            {
                var texture = Raylib.LoadTexture(Lightmap.PicturePath(Office));
                if (texture.Id != 0)
                {
                    // Bilinear without mipmaps: each chart's padding is one texel, which a smaller level would lose.
                    Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
                    Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
                    return new BakedLight(map, texture);
                }
            }
            log.Warn($"No baked light in {Lightmap.ManifestPath(Office)}: the office is drawn in plain light.");
        }
        catch (Exception e) when (e is IOException or FormatException or UnauthorizedAccessException)
        {
            log.Warn($"The baked light could not be read ({e.Message}): the office is drawn in plain light.");
        }
        var grey = Raylib.GenImageColor(1, 1, new Raylib_cs.Color(128, 128, 128, 255));
        var plain = Raylib.LoadTextureFromImage(grey);
        Raylib.UnloadImage(grey);
        return new BakedLight(null, plain);
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);
}

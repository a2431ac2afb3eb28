using Overtime.Engine;
using Raylib_cs;

namespace Overtime.Desktop.Rendering;

/// <summary>
/// The office's lightmap and its picture on the GPU. Both are read on a worker thread from the start, so that
/// neither holds up the title; the picture is uploaded when the office is first drawn. Without a readable one
/// every surface takes plain light, from a grey texel that stands for light 1, and the log says why.
/// </summary>
public sealed class BakedLight : IDisposable
{
    public const string Office = "office";

    readonly DebugLog log;
    readonly Task<(Lightmap? Map, Image Picture, string? Problem)> reading;
    Lightmap? map;
    Texture2D texture;
    bool ready;

    public BakedLight(DebugLog log)
    {
        this.log = log;
        reading = Task.Run(Read);
    }

    /// <summary>The manifest; the first use waits for the reading.</summary>
    public Lightmap? Map
    {
        get
        {
            Ready();
            return map;
        }
    }

    /// <summary>The atlas (or the grey texel); the first use waits for the reading and uploads it.</summary>
    public Texture2D Texture
    {
        get
        {
            Ready();
            return texture;
        }
    }

    static (Lightmap?, Image, string?) Read()
    {
        try
        {
            if (Lightmap.Load(Office) is not { } map || !File.Exists(Lightmap.PicturePath(Office)))
            {
                return (null, default, $"No baked light in {Lightmap.ManifestPath(Office)}");
            }
            var picture = Raylib.LoadImage(Lightmap.PicturePath(Office));
            return Raylib.IsImageValid(picture) ? (map, picture, null) : (null, default, $"{Lightmap.PicturePath(Office)} could not be read");
        }
        catch (Exception e) when (e is IOException or FormatException or UnauthorizedAccessException)
        {
            return (null, default, $"The baked light could not be read ({e.Message})");
        }
    }

    void Ready()
    {
        if (ready)
        {
            return;
        }
        ready = true;
        var (read, picture, problem) = reading.Result;
        if (read is not null)
        {
            map = read;
            texture = Raylib.LoadTextureFromImage(picture);
            Raylib.UnloadImage(picture);
            // Bilinear without mipmaps: each chart's padding is one texel, which a smaller level would lose.
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return;
        }
        log.Warn($"{problem}: the office is drawn in plain light.");
        var grey = Raylib.GenImageColor(1, 1, new Raylib_cs.Color(128, 128, 128, 255));
        texture = Raylib.LoadTextureFromImage(grey);
        Raylib.UnloadImage(grey);
    }

    public void Dispose()
    {
        if (ready)
        {
            Raylib.UnloadTexture(texture);
        }
        else if (reading.Wait(TimeSpan.FromSeconds(5)) && reading.Result.Map is not null)
        {
            Raylib.UnloadImage(reading.Result.Picture);
        }
    }
}

using System.Text.RegularExpressions;

namespace Overtime.Engine;

/// <summary>A decoded picture; the renderer uploads it once per address.</summary>
public sealed class Picture(string address, int width, int height, byte[]? rgba)
{
    public string Address { get; } = address;
    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>RGBA8 pixels, or null where no renderer needs them (headless).</summary>
    public byte[]? Rgba { get; } = rgba;
}

/// <summary>Loads pictures by address in the background and answers on the main thread in a later frame.</summary>
public abstract partial class AssetLoader
{
    /// <summary>A plain name: letters, digits, '_' and '-'; never a path.</summary>
    public static bool IsPlainAddress(string? address) => address is not null && PlainName().IsMatch(address);

    /// <summary>Calls <paramref name="done"/> on the main thread with the picture, or with null when it cannot be had.</summary>
    public abstract void LoadPicture(string address, Action<Picture?> done);

    [GeneratedRegex("^[A-Za-z0-9_-]{1,64}$")]
    private static partial Regex PlainName();
}

/// <summary>Finds pictures in assets/pictures without decoding them.</summary>
public sealed class HeadlessAssetLoader(GameHost host) : AssetLoader
{
    public override void LoadPicture(string address, Action<Picture?> done)
    {
        if (!IsPlainAddress(address))
        {
            host.Log.Warn($"Refused picture address '{address}'.");
            host.Post(() => done(null));
            return;
        }
        var path = AssetPaths.Picture(address);
        host.Post(() => done(path is null ? null : new Picture(address, 0, 0, null)));
    }
}

/// <summary>Finds the assets folder by searching upward from the executable, so the game runs from anywhere.</summary>
public static class AssetPaths
{
    static readonly Lazy<string?> root = new(FindRoot);

    public static string Root => root.Value ?? throw new DirectoryNotFoundException("The assets folder was not found beside or above the program.");

    public static string? Picture(string address) => Existing("pictures", address + ".png");

    public static string? Sound(string name) => Existing("sounds", name + ".wav") ?? Existing("sounds", name + ".ogg");

    /// <summary>A file under the assets folder, or null when it (or the folder itself) is missing.</summary>
    static string? Existing(string folder, string file) =>
        root.Value is { } r && Path.Combine(r, folder, file) is var path && File.Exists(path) ? path : null;

    static string? FindRoot()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "assets");
                if (Directory.Exists(Path.Combine(candidate, "fonts")) || Directory.Exists(Path.Combine(candidate, "pictures")))
                {
                    return candidate;
                }
            }
        }
        return null;
    }
}

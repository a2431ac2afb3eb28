using System.Text.RegularExpressions;

namespace Overtime.Engine;

/// <summary>A decoded picture; the renderer uploads it once per address.</summary>
public sealed class Picture(string address, int width, int height, byte[]? rgba)
{
    public string Address { get; } = address;
    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>RGBA8 pixels, or null where no renderer needs them (headless) or once it has its own copy.</summary>
    public byte[]? Rgba { get; private set; } = rgba;

    /// <summary>The renderer keeps the picture as a texture now: the pixels here are let go (a megabyte or two each).</summary>
    public void Uploaded() => Rgba = null;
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

/// <summary>
/// Finds the assets folder: beside the executable in a published build (or in the macOS bundle's Resources),
/// otherwise in a folder above the executable or the working folder, as in a clone of the repository.
/// </summary>
public static class AssetPaths
{
    static readonly Lazy<string?> root = new(() => Find(SearchStarts()));

    public static string Root => root.Value ?? throw new DirectoryNotFoundException(MissingMessage(SearchStarts()));

    /// <summary>The one line a player sees when the game cannot run without its assets, or null when they are there.</summary>
    public static string? Missing => root.Value is null ? MissingMessage(SearchStarts()) : null;

    public static string? Picture(string address) => Existing("pictures", address + ".png");

    public static string? Sound(string name) => Existing("sounds", name + ".wav") ?? Existing("sounds", name + ".ogg");

    /// <summary>A file under the assets folder, or null when it (or the folder itself) is missing.</summary>
    static string? Existing(string folder, string file) =>
        root.Value is { } r && Path.Combine(r, folder, file) is var path && File.Exists(path) ? path : null;

    static string[] SearchStarts() => [AppContext.BaseDirectory, Directory.GetCurrentDirectory()];

    /// <summary>The first assets folder among the candidates of each start, in order.</summary>
    public static string? Find(IEnumerable<string> starts) => starts.SelectMany(Candidates).FirstOrDefault(IsAssetsFolder);

    public static string MissingMessage(IEnumerable<string> starts) =>
        "the game's assets folder (fonts, pictures, sounds) was not found: looked in "
        + string.Join(", ", starts.Select(s => Path.Combine(Path.GetFullPath(s), "assets")).Distinct())
        + " and the folders above";

    static IEnumerable<string> Candidates(string start)
    {
        var full = Path.GetFullPath(start);
        yield return Path.Combine(full, "assets");
        yield return Path.GetFullPath(Path.Combine(full, "..", "Resources", "assets"));
        for (var dir = new DirectoryInfo(full).Parent; dir is not null; dir = dir.Parent)
        {
            yield return Path.Combine(dir.FullName, "assets");
        }
    }

    static bool IsAssetsFolder(string candidate) =>
        Directory.Exists(Path.Combine(candidate, "fonts")) || Directory.Exists(Path.Combine(candidate, "pictures"));
}

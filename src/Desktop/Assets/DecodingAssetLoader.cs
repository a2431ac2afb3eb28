using System.Collections.Concurrent;
using Overtime.Engine;
using StbImageSharp;

namespace Overtime.Desktop.Assets;

/// <summary>
/// Reads and decodes pictures from assets/pictures on the thread pool and answers on the main thread
/// through the host, in a later frame. Each address is decoded once.
/// </summary>
public sealed class DecodingAssetLoader(GameHost host) : AssetLoader
{
    readonly ConcurrentDictionary<string, Lazy<Task<(Picture? Picture, string? Problem)>>> decoded = new(StringComparer.Ordinal);

    public override void LoadPicture(string address, Action<Picture?> done)
    {
        if (!IsPlainAddress(address))
        {
            host.Log.Warn($"Refused picture address '{address}'.");
            host.Post(() => done(null));
            return;
        }
        var task = decoded.GetOrAdd(address, a => new Lazy<Task<(Picture?, string?)>>(() => Task.Run(() => Decode(a)))).Value;
        task.ContinueWith(t => host.Post(() =>
        {
            if (t.Result.Problem is { } problem)
            {
                host.Log.Warn(problem);
            }
            done(t.Result.Picture);
        }), TaskScheduler.Default);
    }

    /// <summary>Runs on the thread pool: touches nothing but the file.</summary>
    static (Picture?, string?) Decode(string address)
    {
        if (AssetPaths.Picture(address) is not { } path)
        {
            return (null, $"No picture '{address}' in assets/pictures.");
        }
        try
        {
            var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
            return (new Picture(address, image.Width, image.Height, image.Data), null);
        }
        catch (Exception e)
        {
            return (null, $"Picture '{address}' could not be read: {e.Message}");
        }
    }
}

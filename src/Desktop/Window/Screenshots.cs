using Overtime.Desktop.Rendering;
using Overtime.Engine;
using Raylib_cs;

namespace Overtime.Desktop.Window;

/// <summary>
/// Screenshots (PNG) of the picture on screen, read from its resolved copy, so they look like the window
/// (the multisampled back buffer itself has hard stair-step edges).
/// </summary>
public sealed class Screenshots(DebugLog log, ScreenshotNotice notice, ResolvedPicture shown)
{
    readonly List<(string Path, bool Announce)> pending = [];

    /// <summary>The desktop's pictures folder (a Japanese desktop's ピクチャ too), or ~/Pictures, in a folder of the game's.</summary>
    public static string UserFolder()
    {
        // Without DoNotVerify a folder that does not exist yet reads as "".
        var pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify);
        var root = !string.IsNullOrEmpty(pictures) ? pictures : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Pictures");
        return Path.Combine(root, "OvertimeEscape");
    }

    public bool HasPending => pending.Count > 0;

    public void Request(string path) => pending.Add((Path.GetFullPath(path), false));

    /// <summary>F9: saved in the pictures folder, and the notice says where.</summary>
    public void RequestInUserFolder() => pending.Add((Path.Combine(UserFolder(), $"OvertimeEscape-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png"), true));

    /// <summary>Call once the picture on screen, or about to be presented, has been copied.</summary>
    public void TakePending(double now)
    {
        if (pending.Count == 0)
        {
            return;
        }
        var image = shown.Read();
        foreach (var (path, announce) in pending)
        {
            bool saved = Save(image, path);
            if (saved)
            {
                log.Debug($"Screenshot saved: {path}");
            }
            else
            {
                log.Warn($"Screenshot could not be saved to {path}.");
            }
            if (announce)
            {
                (saved ? (Action<string, double>)notice.Saved : notice.Failed)(path, now);
            }
        }
        Raylib.UnloadImage(image);
        pending.Clear();
    }

    static bool Save(Image image, string path)
    {
        try
        {
            if (Path.GetDirectoryName(path) is { Length: > 0 } folder)
            {
                Directory.CreateDirectory(folder);
            }
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        return Raylib.ExportImage(image, path) && File.Exists(path);
    }
}

using Overtime.Engine;
using Raylib_cs;

namespace Overtime.Desktop.Window;

/// <summary>Screenshots (PNG) are taken at the end of the next drawn frame, so they show the frame as presented.</summary>
public sealed class Screenshots(DebugLog log)
{
    readonly List<string> pending = [];

    /// <summary>The user's pictures folder: XDG_PICTURES_DIR, or ~/Pictures, in a folder of the game's.</summary>
    public static string UserFolder()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");
        var root = !string.IsNullOrEmpty(xdg) ? xdg : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Pictures");
        return Path.Combine(root, "OvertimeEscape");
    }

    public void Request(string path) => pending.Add(Path.GetFullPath(path));

    public void RequestInUserFolder() => Request(Path.Combine(UserFolder(), $"OvertimeEscape-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png"));

    /// <summary>Call after drawing, before the frame is presented.</summary>
    public void TakePending()
    {
        if (pending.Count == 0)
        {
            return;
        }
        Rlgl.DrawRenderBatchActive();
        foreach (var path in pending)
        {
            if (Path.GetDirectoryName(path) is { Length: > 0 } folder)
            {
                Directory.CreateDirectory(folder);
            }
            File.Delete(path);
            // TakeScreenshot would put the path under the working folder; read the screen and write it ourselves.
            var image = Raylib.LoadImageFromScreen();
            Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
            if (File.Exists(path))
            {
                log.Debug($"Screenshot saved: {path}");
            }
            else
            {
                log.Warn($"Screenshot could not be saved to {path}.");
            }
        }
        pending.Clear();
    }
}

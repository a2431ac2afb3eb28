using Overtime.Engine;

namespace Overtime.Desktop.Window;

/// <summary>
/// The window's size and fullscreen as the player left them: read at the start (what the command line names
/// wins), saved when F11 toggles fullscreen and once a resize has settled (a drag resizes every frame).
/// </summary>
public sealed class WindowSettings(PlayerSettings settings, bool fullscreen)
{
    const float SettleSeconds = 0.5f;

    (int Width, int Height)? pending;
    float settle;

    /// <summary>Smaller than this the menu's labels fall under 13 pixels: a window saved smaller reopens at the default size.</summary>
    public const int ReadableWidth = PlayerSettings.DefaultWidth / 2, ReadableHeight = PlayerSettings.DefaultHeight / 2;

    public bool Fullscreen { get; private set; } = fullscreen;

    /// <summary>The options with the saved size and fullscreen, unless the command line gave its own.</summary>
    public static Options Merge(Options options, PlayerSettings settings)
    {
        bool readable = settings.WindowWidth >= ReadableWidth && settings.WindowHeight >= ReadableHeight;
        var saved = readable ? (settings.WindowWidth, settings.WindowHeight) : (PlayerSettings.DefaultWidth, PlayerSettings.DefaultHeight);
        return options with
        {
            Width = options.SizeGiven ? options.Width : saved.Item1,
            Height = options.SizeGiven ? options.Height : saved.Item2,
            Fullscreen = options.Fullscreen || settings.Fullscreen,
        };
    }

    public void ToggledFullscreen()
    {
        Fullscreen = !Fullscreen;
        pending = null;
        settings.Fullscreen = Fullscreen;
        settings.Save();
    }

    /// <summary>Each frame: the window's size now, whether it changed this frame, and the frame's time.</summary>
    public void Track(int width, int height, bool resized, float deltaTime)
    {
        // Fullscreen fills the monitor: that is not a size to come back to.
        if (Fullscreen)
        {
            return;
        }
        if (resized)
        {
            pending = (width, height);
            settle = SettleSeconds;
            return;
        }
        if (pending is { } size && (settle -= deltaTime) <= 0f)
        {
            pending = null;
            if ((size.Width, size.Height) != (settings.WindowWidth, settings.WindowHeight))
            {
                settings.SetWindowSize(size.Width, size.Height);
                settings.Save();
            }
        }
    }
}

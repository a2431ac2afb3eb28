using Raylib_cs;

namespace Overtime.Desktop.Window;

/// <summary>
/// What makes the window draw although the game changed nothing. raylib tells of no expose: after a restore
/// the window may be black and, without a compositor, a window that covered it leaves its pixels behind. So
/// every focus, size, minimise/restore and fullscreen change redraws, and so does a heartbeat once a second.
/// </summary>
public sealed class WindowWatch
{
    const double HeartbeatSeconds = 1;

    (bool Focused, bool Minimised, bool Fullscreen, int Width, int Height) last;
    double lastDrawn;

    /// <summary>Whether the window changed since the last call (<paramref name="resized"/>: raylib saw a resize meanwhile).</summary>
    public bool Changed(bool resized)
    {
        var now = (Raylib.IsWindowFocused(), Raylib.IsWindowMinimized(), Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode),
            Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        bool changed = resized || now != last;
        last = now;
        return changed;
    }

    public bool Minimised => last.Minimised;

    public bool HeartbeatDue(double now) => now - lastDrawn >= HeartbeatSeconds;

    public void Drew(double now) => lastDrawn = now;
}

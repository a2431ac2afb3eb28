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

    /// <summary>What of the window changed since the last call, in words; none when nothing did (<paramref name="resized"/>: raylib saw a resize meanwhile).</summary>
    public IReadOnlyList<string> Changes(bool resized)
    {
        var now = (Raylib.IsWindowFocused(), Raylib.IsWindowMinimized(), Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode),
            Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        string?[] changes =
        [
            now.Item1 != last.Focused ? "focus" : null,
            now.Item2 != last.Minimised ? "minimise" : null,
            now.Item3 != last.Fullscreen ? "fullscreen" : null,
            resized || (now.Item4, now.Item5) != (last.Width, last.Height) ? "size" : null,
        ];
        last = now;
        return [.. changes.OfType<string>()];
    }

    public bool Minimised => last.Minimised;

    public bool HeartbeatDue(double now) => now - lastDrawn >= HeartbeatSeconds;

    public void Drew(double now) => lastDrawn = now;
}

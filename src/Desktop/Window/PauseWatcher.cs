using Overtime.Engine;
using Raylib_cs;

namespace Overtime.Desktop.Window;

/// <summary>Losing focus or being minimised pauses the app; coming back resumes it.</summary>
public sealed class PauseWatcher
{
    bool away;

    public void Check(GameHost host)
    {
        bool now = Raylib.IsWindowMinimized() || !Raylib.IsWindowFocused();
        if (now != away)
        {
            away = now;
            host.Log.Debug(now ? "Window left: pausing." : "Window back: resuming.");
            host.SetPaused(now);
        }
    }
}

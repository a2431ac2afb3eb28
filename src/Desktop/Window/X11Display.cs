using System.Runtime.InteropServices;

namespace Overtime.Desktop.Window;

/// <summary>
/// Asks Xlib whether the display in DISPLAY answers. raylib's window creation crashes the process on one
/// that does not (a stale DISPLAY, ssh without X forwarding), so the game asks first.
/// </summary>
internal static partial class X11Display
{
    const string Library = "libX11.so.6";

    /// <summary>Null when the display opens, else why it does not.</summary>
    public static string? Problem()
    {
        try
        {
            var display = XOpenDisplay(0);
            if (display == 0)
            {
                return "cannot be opened";
            }
            _ = XCloseDisplay(display);
            return null;
        }
        catch (DllNotFoundException)
        {
            return $"cannot be opened without {Library}, the X11 client library";
        }
    }

    [LibraryImport(Library)]
    internal static partial nint XOpenDisplay(nint name);

    [LibraryImport(Library)]
    internal static partial int XCloseDisplay(nint display);
}

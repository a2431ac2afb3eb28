using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Overtime.Desktop;

/// <summary>The Windows build is a GUI program: it writes to a console only where one is there to see it.</summary>
[SupportedOSPlatform("windows")]
internal static partial class WindowsConsole
{
    const int StdError = -12;
    const int ParentProcess = -1;

    /// <summary>True when output reaches someone: redirected to a file or pipe, or the terminal that started the game.</summary>
    public static bool HasOutput()
    {
        var error = GetStdHandle(StdError);
        return (error != 0 && error != -1) || AttachConsole(ParentProcess);
    }

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int handle);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);
}

using System.Runtime.InteropServices;

namespace Overtime.Engine;

/// <summary>
/// What a name in the file system is, links followed: the game reads only regular files, because opening a FIFO
/// waits for a writer for ever and a device never ends.
/// </summary>
public static partial class FileKind
{
    const int IfMask = 0xF000, IfRegular = 0x8000, IfFolder = 0x4000, IfFifo = 0x1000, IfCharDevice = 0x2000, IfBlockDevice = 0x6000, IfSocket = 0xC000;

    /// <summary>Null when <paramref name="path"/> is a regular file or absent; otherwise what it is, in words.</summary>
    public static string? NotRegular(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return Directory.Exists(path) ? "a folder" : null;
        }
        int? mode = ModeOf(path);
        return mode is not { } m ? null : (m & IfMask) switch
        {
            IfRegular => null,
            IfFolder => "a folder",
            IfFifo => "a FIFO",
            IfCharDevice or IfBlockDevice => "a device",
            IfSocket => "a socket",
            _ => "not a regular file",
        };
    }

    static int? ModeOf(string path)
    {
        try
        {
            return OperatingSystem.IsLinux() ? LinuxMode(path) : MacMode(path);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return null;
        }
    }

    // statx's buffer has one layout on every Linux architecture: the mode is the 16 bits at byte 28.
    static unsafe int? LinuxMode(string path)
    {
        const int AtCurrentFolder = -100, WantType = 1;
        byte* buffer = stackalloc byte[256];
        return Statx(AtCurrentFolder, path, 0, WantType, buffer) == 0 ? *(ushort*)(buffer + 28) : null;
    }

    // macOS's 64-bit-inode stat puts the 16-bit mode at byte 4, after the 32-bit device.
    static unsafe int? MacMode(string path)
    {
        byte* buffer = stackalloc byte[512];
        int result = RuntimeInformation.ProcessArchitecture == Architecture.X64 ? StatInode64(path, buffer) : Stat(path, buffer);
        return result == 0 ? *(ushort*)(buffer + 4) : null;
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int Statx(int folder, string path, int flags, uint mask, byte* buffer);

    [LibraryImport("libc", EntryPoint = "stat", StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int Stat(string path, byte* buffer);

    [LibraryImport("libc", EntryPoint = "stat$INODE64", StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int StatInode64(string path, byte* buffer);
}

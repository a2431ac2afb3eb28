using System.Runtime.InteropServices;

namespace Overtime.Engine;

/// <summary>
/// The file calls the game's own saves are made of. Behind one seam so that tests can record their order (a
/// power cut cannot be staged, the order that survives one can be checked) or make one of them fail.
/// </summary>
public interface ISaveFileSystem
{
    /// <summary>
    /// Writes a new file: whatever has the name already (a stale file, a planted link) is removed first, never
    /// opened, and the file is created exclusively. Its bytes are on the disk before this returns.
    /// </summary>
    void WriteNew(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Renames a file over another in one step.</summary>
    void Replace(string source, string destination);

    /// <summary>Puts the folder's entries (the names a rename changed) on the disk.</summary>
    void FlushFolder(string folder);

    /// <summary>Removes a file or link (never what a link points to); nothing there is fine.</summary>
    void Delete(string path);
}

/// <summary>The real disk.</summary>
public sealed partial class DiskFileSystem : ISaveFileSystem
{
    public static readonly DiskFileSystem Instance = new();

    public void WriteNew(string path, ReadOnlySpan<byte> bytes)
    {
        File.Delete(path);
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    public void Replace(string source, string destination) => File.Move(source, destination, overwrite: true);

    public void Delete(string path) => File.Delete(path);

    // .NET opens no directory as a file, so the folder is flushed through the C library. Windows keeps its
    // folder entries in the file system's journal and has nothing to flush here.
    public void FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        int fd = Open(folder, 0);
        if (fd < 0)
        {
            throw new IOException($"cannot open the folder {folder} to flush it (errno {Marshal.GetLastPInvokeError()})");
        }
        try
        {
            if (Fsync(fd) != 0)
            {
                throw new IOException($"cannot flush the folder {folder} (errno {Marshal.GetLastPInvokeError()})");
            }
        }
        finally
        {
            Close(fd);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}

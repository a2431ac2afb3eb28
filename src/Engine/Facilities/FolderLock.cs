namespace Overtime.Engine;

/// <summary>
/// One game per data folder: the first takes an exclusive lock on a file in it and holds it open while it runs.
/// The system lets the lock go when the process ends in any way, so a crash never leaves the folder locked.
/// </summary>
public sealed class FolderLock : IDisposable
{
    public const string FileName = "game.lock";

    readonly FileStream? held;

    FolderLock(FileStream? held, bool inUse)
    {
        this.held = held;
        InUse = inUse;
    }

    /// <summary>Another game holds the folder: this one must not write in it.</summary>
    public bool InUse { get; }

    /// <summary>
    /// Takes the folder's lock. A folder that cannot be made or written gives no lock and is not in use: the store
    /// finds out for itself and tells the player.
    /// </summary>
    public static FolderLock Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            // The game never makes a link here: a planted one is removed, never followed to create its target.
            if (new FileInfo(path).LinkTarget is not null)
            {
                File.Delete(path);
            }
            return new FolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), inUse: false);
        }
        catch (IOException e) when (HeldByAnother(e))
        {
            return new FolderLock(null, inUse: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new FolderLock(null, inUse: false);
        }
    }

    // What the runtime reports for a file another holds exclusively: Windows' sharing violation, elsewhere the
    // lock's "would block" (EWOULDBLOCK: 11 on Linux, 35 on macOS).
    static bool HeldByAnother(IOException e) => OperatingSystem.IsWindows()
        ? e.HResult == unchecked((int)0x80070020)
        : e.HResult == (OperatingSystem.IsMacOS() ? 35 : 11);

    public void Dispose() => held?.Dispose();
}

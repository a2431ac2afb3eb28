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
            return new FolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), inUse: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new FolderLock(null, inUse: HeldByAnother(path));
        }
    }

    // The lock file is there and can be read, only not taken: another game has it.
    static bool HeldByAnother(string path)
    {
        if (FileKind.NotRegular(path) is not null || !File.Exists(path))
        {
            return false;
        }
        try
        {
            using var look = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public void Dispose() => held?.Dispose();
}

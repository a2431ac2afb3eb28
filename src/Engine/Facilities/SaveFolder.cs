namespace Overtime.Engine;

/// <summary>
/// Everything the game keeps in its data folder, opened together: the folder's lock first, then the progress, the
/// settings, the records and the memos, all written through one <see cref="DurableFiles"/>. When another game holds the
/// folder, this one plays without saving and touches no file there.
/// </summary>
public sealed class SaveFolder : IDisposable
{
    readonly FolderLock folderLock;

    SaveFolder(FolderLock folderLock, PreferenceStore prefs, PlayerSettings settings, EscapeRecords records, MemoAlbum memos, DurableFiles? files)
    {
        this.folderLock = folderLock;
        Prefs = prefs;
        Settings = settings;
        Records = records;
        Memos = memos;
        Files = files;
    }

    public PreferenceStore Prefs { get; }
    public PlayerSettings Settings { get; }
    public EscapeRecords Records { get; }
    public MemoAlbum Memos { get; }

    /// <summary>The writer every file of the folder goes through; null while another game holds the folder.</summary>
    public DurableFiles? Files { get; }

    public static SaveFolder Open(string folder, DebugLog log, ProgressCheck? check = null)
    {
        var taken = FolderLock.Take(folder);
        if (taken.InUse)
        {
            log.Warn($"Another game is using the data folder {folder}: this one plays without saving.");
            return new SaveFolder(taken, new FolderInUseStore(folder), new PlayerSettings(), new EscapeRecords(), new MemoAlbum(), null);
        }
        var files = new DurableFiles(log);
        return new SaveFolder(taken, new FilePreferenceStore(folder, log, files, check), PlayerSettings.Load(folder, log, files), EscapeRecords.Load(folder, log, files),
            MemoAlbum.Load(folder, log, files), files);
    }

    /// <summary>The last try of every file as the game quits; what stays unsaved is said on standard error.</summary>
    public void FlushBeforeExit()
    {
        Prefs.FlushBeforeExit();
        Files?.FlushBeforeExit();
    }

    public void Dispose() => folderLock.Dispose();
}

/// <summary>The progress of a game whose data folder another game holds: in memory only, and the title says so.</summary>
public sealed class FolderInUseStore(string folder) : MemoryPreferenceStore
{
    public string Folder { get; } = folder;
}

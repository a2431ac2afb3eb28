namespace Overtime.Engine;

/// <summary>
/// The store kept as one JSON document in the data folder, put on disk through <see cref="DurableFiles"/> at the
/// end of each frame that changed something, the previous document kept as a backup: a crash, kill or power cut
/// at any moment leaves a complete document (current or backup), never a torn one. A save that fails keeps the
/// progress in memory and is tried again until one succeeds.
/// </summary>
public sealed class FilePreferenceStore : MemoryPreferenceStore
{
    public const string FileName = "progress.json";

    readonly DebugLog log;
    readonly DurableFiles files;
    readonly ProgressCheck? check;
    readonly UnsavedKeys unsaved = new();
    long documentBytes;

    /// <param name="check">The game's rules on its keys: a document that breaks them is damaged.</param>
    public FilePreferenceStore(string folder, DebugLog log, ISaveFileSystem? files = null, TimeProvider? clock = null, ProgressCheck? check = null)
        : this(folder, log, new DurableFiles(log, files, clock), check)
    {
    }

    public FilePreferenceStore(string folder, DebugLog log, DurableFiles files, ProgressCheck? check = null)
    {
        Folder = folder;
        this.log = log;
        this.files = files;
        this.check = check;
        SafeFile.RemoveLeftovers(files.FileSystem, DocumentPath);
        SafeFile.RemoveLeftovers(files.FileSystem, BackupPath);
        Load();
        documentBytes = ExactBytes();
        CheckWritable();
    }

    public string Folder { get; }
    public string DocumentPath => Path.Combine(Folder, FileName);
    public string BackupPath => DocumentPath + ".bak";

    // The escape's record must be on disk before the progress it erases: until then the game before it stays.
    string RecordsPath => Path.Combine(Folder, EscapeRecords.FileName);

    /// <summary>What was found wrong with the saved progress when the store opened.</summary>
    public ProgressDamage Damage { get; private set; }

    /// <summary>The folder could not be written when the store opened, so the title can tell the player before a game begins.</summary>
    public bool UnwritableAtStart { get; private set; }

    /// <summary>False while the newest progress is not on disk: it lives in memory only.</summary>
    public override bool CanSave => !files.IsPending(DocumentPath);

    public static string DefaultFolder(string gameFolderName)
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) ? xdg : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(root))
        {
            root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }
        return Path.Combine(root, gameFolderName);
    }

    public override void SetInt(string key, int value)
    {
        if (Fits(key, Ints.ContainsKey(key) ? ProgressDocument.IntEntryBytes(key) : 0, ProgressDocument.IntEntryBytes(key)))
        {
            base.SetInt(key, value);
            Changed(key);
        }
    }

    public override void SetString(string key, string value)
    {
        value ??= "";
        long before = Strings.TryGetValue(key, out var old) ? ProgressDocument.StringEntryBytes(key, old) : 0;
        if (Fits(key, before, ProgressDocument.StringEntryBytes(key, value)))
        {
            base.SetString(key, value);
            Changed(key);
        }
    }

    public override void DeleteAll()
    {
        base.DeleteAll();
        documentBytes = ProgressDocument.FrameBytes;
        unsaved.AllErased();
    }

    // The document may never grow past what the store reads back: a value that would take it there is refused.
    bool Fits(string key, long before, long after)
    {
        if (documentBytes - before + after > ProgressDocument.MaxBytes)
        {
            // The running count is an upper bound; near the limit, the real size decides.
            documentBytes = ExactBytes();
        }
        if (documentBytes - before + after <= ProgressDocument.MaxBytes)
        {
            documentBytes += after - before;
            return true;
        }
        log.Warn($"The value for {DebugLog.Shown(key)} was not kept: saved progress may not exceed {ProgressDocument.MaxBytes} bytes.");
        return false;
    }

    void Changed(string key) => unsaved.Add(key);

    long ExactBytes() => ProgressDocument.Serialize(Ints, Strings).LongLength;

    void Load()
    {
        if (ProgressDocument.TryRead(DocumentPath, Ints, Strings, out var error, check))
        {
            return;
        }
        if (error is not null)
        {
            log.Warn($"Saved progress could not be read ({DebugLog.Shown(error)}); moved to {SafeFile.MoveAside(DocumentPath)}.");
        }
        if (ProgressDocument.TryRead(BackupPath, Ints, Strings, out var backupError, check))
        {
            // A missing document with a good backup is a save cut short before its rename: nothing to tell.
            Damage = error is null ? ProgressDamage.None : ProgressDamage.RestoredFromBackup;
            Dirty = true;
            return;
        }
        if (backupError is not null)
        {
            // Never overwritten by the next save: kept aside, and the player told.
            log.Warn($"The backup could not be read either ({DebugLog.Shown(backupError)}); moved to {SafeFile.MoveAside(BackupPath)}.");
            Damage = ProgressDamage.Lost;
        }
        else if (error is not null)
        {
            Damage = ProgressDamage.Lost;
        }
    }

    /// <summary>Hands what changed to the writer; a save that failed is tried again by it.</summary>
    public override void Flush()
    {
        if (Dirty)
        {
            Dirty = false;
            files.Write(DocumentPath, ProgressDocument.Serialize(Ints, Strings), "Progress", keepBackup: true, after: RecordsPath);
        }
        else
        {
            files.Retry();
        }
        if (!files.IsPending(DocumentPath))
        {
            unsaved.Clear();
        }
    }

    /// <summary>The last chance before the game quits: one more try, and what is lost said on standard error.</summary>
    public override void FlushBeforeExit()
    {
        Flush();
        files.TryNow();
        if (files.IsPending(DocumentPath))
        {
            log.Warn($"Progress could not be saved in {Folder} before quitting; not saved: {unsaved.Describe()}.");
        }
    }

    // Found out at the start, not at the first save.
    void CheckWritable()
    {
        var probe = SafeFile.TempPathOf(DocumentPath);
        try
        {
            Directory.CreateDirectory(Folder);
            files.FileSystem.WriteNew(probe, []);
            files.FileSystem.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SafeFile.TryDelete(files.FileSystem, probe);
            UnwritableAtStart = true;
            // Kept as a write, so the writer's tries tell when the folder can be written again.
            log.Debug($"The data folder {Folder} cannot be written: {e.Message}");
            files.Write(DocumentPath, ProgressDocument.Serialize(Ints, Strings), "Progress", keepBackup: true, after: RecordsPath);
        }
    }
}

namespace Overtime.Engine;

/// <summary>
/// The store kept as one JSON document in the data folder. Each save writes a new temporary file, flushes it
/// to the disk, copies the previous document to a backup and renames the new one over it, so a crash, kill or
/// power cut at any moment leaves a complete document (current or backup), never a torn one. A save that fails
/// keeps the progress in memory and is tried again until one succeeds.
/// </summary>
public sealed class FilePreferenceStore : MemoryPreferenceStore
{
    public const string FileName = "progress.json";

    /// <summary>How long a failed save waits before it is tried again, when nothing new asks for one sooner.</summary>
    public static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(1);

    readonly DebugLog log;
    readonly ISaveFileSystem files;
    readonly TimeProvider clock;
    readonly UnsavedKeys unsaved = new();
    long documentBytes;
    bool changedSinceAttempt;
    long lastAttempt;
    bool failing;
    bool backupFailureReported;

    public FilePreferenceStore(string folder, DebugLog log, ISaveFileSystem? files = null, TimeProvider? clock = null)
    {
        Folder = folder;
        this.log = log;
        this.files = files ?? DiskFileSystem.Instance;
        this.clock = clock ?? TimeProvider.System;
        RemoveLeftovers();
        Load();
        documentBytes = MeasureDocument();
        CheckWritable();
    }

    public string Folder { get; }
    public string DocumentPath => Path.Combine(Folder, FileName);
    public string BackupPath => DocumentPath + ".bak";
    string TempPath => SafeFile.TempPathOf(DocumentPath);

    /// <summary>What was found wrong with the saved progress when the store opened.</summary>
    public ProgressDamage Damage { get; private set; }

    /// <summary>The folder could not be written when the store opened, so the title can tell the player before a game begins.</summary>
    public bool UnwritableAtStart { get; private set; }

    /// <summary>False while the last try to save failed: the progress since then lives in memory only.</summary>
    public override bool CanSave => !failing;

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
        changedSinceAttempt = true;
    }

    // The document may never grow past what the store reads back: a value that would take it there is refused.
    bool Fits(string key, long before, long after)
    {
        if (documentBytes - before + after <= ProgressDocument.MaxBytes)
        {
            documentBytes += after - before;
            return true;
        }
        log.Warn($"The value for {key} was not kept: saved progress may not exceed {ProgressDocument.MaxBytes} bytes.");
        return false;
    }

    void Changed(string key)
    {
        unsaved.Add(key);
        changedSinceAttempt = true;
    }

    long MeasureDocument() => ProgressDocument.FrameBytes
        + Ints.Keys.Sum(ProgressDocument.IntEntryBytes)
        + Strings.Sum(p => ProgressDocument.StringEntryBytes(p.Key, p.Value));

    // A kill in the middle of a save leaves its temporary files; they are never read, and not written through.
    void RemoveLeftovers()
    {
        SafeFile.TryDelete(files, TempPath);
        SafeFile.TryDelete(files, SafeFile.TempPathOf(BackupPath));
    }

    void Load()
    {
        if (ProgressDocument.TryRead(DocumentPath, Ints, Strings, out var error))
        {
            return;
        }
        if (error is not null)
        {
            var aside = SafeFile.MoveAside(DocumentPath);
            log.Warn($"Saved progress could not be read ({error}); moved to {aside}.");
            if (ProgressDocument.TryRead(BackupPath, Ints, Strings, out var backupError))
            {
                Damage = ProgressDamage.RestoredFromBackup;
                Dirty = true;
                return;
            }
            if (backupError is not null)
            {
                log.Warn($"The backup could not be read either ({backupError}); moved to {SafeFile.MoveAside(BackupPath)}.");
            }
            Damage = ProgressDamage.Lost;
            return;
        }
        if (ProgressDocument.TryRead(BackupPath, Ints, Strings, out _))
        {
            Dirty = true;
        }
    }

    /// <summary>
    /// Saves what changed. After a failure it tries again at the next frame that changes something, else once
    /// every <see cref="RetryInterval"/>.
    /// </summary>
    public override void Flush()
    {
        // While saves fail, even an unchanged store is tried now and then: it is how the notice learns the disk is back.
        if (!(Dirty || failing) || (failing && !changedSinceAttempt && clock.GetElapsedTime(lastAttempt) < RetryInterval))
        {
            return;
        }
        Save();
    }

    /// <summary>The last chance before the game quits: one more try, and what is lost said on standard error.</summary>
    public override void FlushBeforeExit()
    {
        if (Dirty)
        {
            Save();
        }
        if (Dirty)
        {
            log.Warn($"Progress could not be saved in {Folder} before quitting; not saved: {unsaved.Describe()}.");
        }
    }

    void Save()
    {
        changedSinceAttempt = false;
        lastAttempt = clock.GetTimestamp();
        try
        {
            Directory.CreateDirectory(Folder);
            files.WriteNew(TempPath, ProgressDocument.Serialize(Ints, Strings));
            KeepBackup();
            files.Replace(TempPath, DocumentPath);
            files.FlushFolder(Folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SafeFile.TryDelete(files, TempPath);
            Failed(e);
            return;
        }
        Dirty = false;
        unsaved.Clear();
        if (failing)
        {
            failing = false;
            log.Warn($"Progress is saved again in {Folder}.");
        }
    }

    // The previous document becomes the backup before the new one replaces it. The new document is already
    // whole in its temporary file, so a backup that cannot be made only leaves the older backup in place.
    void KeepBackup()
    {
        if (!File.Exists(DocumentPath))
        {
            return;
        }
        try
        {
            SafeFile.WriteWhole(files, BackupPath, File.ReadAllBytes(DocumentPath));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!backupFailureReported)
            {
                backupFailureReported = true;
                log.Warn($"The backup of the progress could not be updated, an older one stays: {e.Message}");
            }
        }
    }

    // Found out at the start, not at the first save.
    void CheckWritable()
    {
        try
        {
            Directory.CreateDirectory(Folder);
            files.WriteNew(TempPath, []);
            files.Delete(TempPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failed(e);
            UnwritableAtStart = true;
        }
    }

    void Failed(Exception e)
    {
        if (!failing)
        {
            failing = true;
            log.Warn($"Progress cannot be saved in {Folder}: {e.Message} (trying again)");
        }
    }
}

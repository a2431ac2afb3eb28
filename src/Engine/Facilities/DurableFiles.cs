namespace Overtime.Engine;

/// <summary>
/// The one way every file the game keeps reaches the disk (the progress and its backup, the settings, the escape
/// records, the memos): each is written whole under a temporary name of this process, flushed, renamed over the
/// old one and the folder flushed, so a kill or power cut leaves the old file or the new one, never a torn one.
/// A write that fails is kept, the newest bytes for each file, and tried again at the next write and once every
/// <see cref="RetryInterval"/> until it succeeds; standard error names the file when it starts failing and when
/// it is saved again. Hand a file to <see cref="Write"/> and call <see cref="Retry"/> once a frame.
/// </summary>
public sealed class DurableFiles(DebugLog log, ISaveFileSystem? files = null, TimeProvider? clock = null)
{
    /// <summary>How long a failed write waits before it is tried again, when nothing new asks for one sooner.</summary>
    public static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(1);

    readonly ISaveFileSystem files = files ?? DiskFileSystem.Instance;
    readonly TimeProvider clock = clock ?? TimeProvider.System;
    readonly Dictionary<string, PendingWrite> pending = new(StringComparer.Ordinal);
    readonly HashSet<string> backupFailureReported = new(StringComparer.Ordinal);
    long lastAttempt;

    /// <summary>The file calls the writes are made of.</summary>
    public ISaveFileSystem FileSystem => this.files;

    /// <summary>True when every file handed over is on the disk.</summary>
    public bool AllWritten => pending.Count == 0;

    /// <summary>The files whose newest bytes are not on the disk yet, by path.</summary>
    public IReadOnlyCollection<string> Unwritten => pending.Keys;

    public bool IsPending(string path) => pending.ContainsKey(path);

    /// <summary>
    /// Puts <paramref name="bytes"/> in place as <paramref name="path"/> now, or keeps them to try again.
    /// With <paramref name="keepBackup"/>, the file on disk is first copied to <c>PATH.bak</c> (a backup that
    /// cannot be made only leaves the older one). With <paramref name="after"/>, the file waits while that one has
    /// bytes not yet written: what it says must never reach the disk before what that file says.
    /// </summary>
    public void Write(string path, byte[] bytes, string what, bool keepBackup = false, string? after = null)
    {
        bool wasFailing = pending.TryGetValue(path, out var old) && old.Failing;
        pending[path] = new PendingWrite(bytes, what, keepBackup, after) { Failing = wasFailing };
        TryNow();
    }

    /// <summary>Tries the kept writes again once the interval has passed; the host calls it every frame.</summary>
    public void Retry()
    {
        if (pending.Count > 0 && clock.GetElapsedTime(lastAttempt) >= RetryInterval)
        {
            TryNow();
        }
    }

    /// <summary>The last chance before the game quits: one more try, and the files that stay unsaved said on standard error.</summary>
    public void FlushBeforeExit()
    {
        TryNow();
        if (pending.Count > 0)
        {
            log.Warn($"Not saved before quitting: {string.Join(", ", pending.Keys.Order(StringComparer.Ordinal))}.");
        }
    }

    /// <summary>Tries every kept write now, whatever the interval.</summary>
    public void TryNow()
    {
        lastAttempt = clock.GetTimestamp();
        // Those that wait for another file go after it, so one pass settles both when the disk allows.
        foreach (var (path, write) in pending.OrderBy(p => p.Value.After is null ? 0 : 1).ToArray())
        {
            if (write.After is { } first && pending.ContainsKey(first))
            {
                continue;
            }
            try
            {
                Put(path, write);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (!write.Failing)
                {
                    write.Failing = true;
                    log.Warn($"{write.What} cannot be saved in {FolderOf(path)} ({Path.GetFileName(path)}): {e.Message} (trying again)");
                }
                continue;
            }
            pending.Remove(path);
            if (write.Failing)
            {
                log.Warn($"{write.What} is saved again in {FolderOf(path)} ({Path.GetFileName(path)}).");
            }
        }
    }

    void Put(string path, PendingWrite write)
    {
        var folder = FolderOf(path);
        var temp = SafeFile.TempPathOf(path);
        try
        {
            Directory.CreateDirectory(folder);
            files.WriteNew(temp, write.Bytes);
            if (write.KeepBackup)
            {
                KeepBackup(path, write.What);
            }
            files.Replace(temp, path);
            files.FlushFolder(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SafeFile.TryDelete(files, temp);
            throw;
        }
    }

    // The new bytes are already whole in their temporary file, so a backup that cannot be made costs no save.
    void KeepBackup(string path, string what)
    {
        if (!File.Exists(path))
        {
            return;
        }
        try
        {
            var backup = path + ".bak";
            var temp = SafeFile.TempPathOf(backup);
            try
            {
                files.WriteNew(temp, SafeFile.ReadRegular(path, long.MaxValue));
                files.Replace(temp, backup);
                files.FlushFolder(FolderOf(path));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
            {
                SafeFile.TryDelete(files, temp);
                throw new IOException(e.Message, e);
            }
        }
        catch (IOException e)
        {
            if (backupFailureReported.Add(path))
            {
                log.Warn($"The backup of the {what.ToLowerInvariant()} could not be updated, an older one stays: {e.Message}");
            }
        }
    }

    static string FolderOf(string path) => Path.GetDirectoryName(Path.GetFullPath(path))!;

    sealed record PendingWrite(byte[] Bytes, string What, bool KeepBackup, string? After)
    {
        public bool Failing { get; set; }
    }
}

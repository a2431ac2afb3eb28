using Overtime.Engine;
using Overtime.Game.Flow;
using Overtime.Game.Tables;

namespace Overtime.Tests.CrashSafety;

/// <summary>What a data folder holds after a kill, judged against the documents of the reference run.</summary>
internal sealed record StoreOnDisk(string? Document, string? Backup, bool TempLeft, IReadOnlyList<string> Faults)
{
    public static string DocumentPath(string folder) => Path.Combine(folder, FilePreferenceStore.FileName);

    /// <summary>
    /// The document must be one the game once wrote whole, no older than the newest one seen on disk before the
    /// kill; the backup one no newer than it; nothing may have been judged bad and moved aside.
    /// </summary>
    public static StoreOnDisk Inspect(string folder, ReferenceRun reference, int seenBeforeKill)
    {
        var faults = new List<string>();
        var doc = ReadIfThere(DocumentPath(folder));
        var backup = ReadIfThere(DocumentPath(folder) + ".bak");
        int docAt = doc is null ? -1 : reference.IndexOf(doc);
        int backupAt = backup is null ? -1 : reference.IndexOf(backup);
        if (doc is not null && docAt < 0)
        {
            faults.Add($"the document is not one the game wrote whole: {Excerpt(doc)}");
        }
        if (backup is not null && backupAt < 0)
        {
            faults.Add($"the backup is not one the game wrote whole: {Excerpt(backup)}");
        }
        if (docAt < seenBeforeKill)
        {
            faults.Add($"the document went back from state {seenBeforeKill} to {docAt}: a finished frame's keys were lost");
        }
        if (doc is null && backup is not null)
        {
            faults.Add("a backup lies there without a document");
        }
        if (backup is not null && backupAt > docAt)
        {
            faults.Add($"the backup (state {backupAt}) is newer than the document (state {docAt})");
        }
        if (Directory.GetFiles(folder, "*.bad-*").Length > 0)
        {
            faults.Add("a document was moved aside as bad");
        }
        if (StoreProblemTexts.Of(OpenCopy(folder)) is { } problem)
        {
            faults.Add($"the game would say: {problem}");
        }
        return new StoreOnDisk(doc, backup, Directory.GetFiles(folder, FilePreferenceStore.FileName + ".*tmp").Length > 0, faults);
    }

    /// <summary>The saved keys as the game's store reads them from a copy of the folder (loading may repair, so never the original).</summary>
    public static FilePreferenceStore OpenCopy(string folder)
    {
        var copy = CopyOf(folder);
        var store = new FilePreferenceStore(copy, new DebugLog(output: TextWriter.Null), check: SaveKeys.Check);
        Directory.Delete(copy, recursive: true);
        return store;
    }

    /// <summary>A copy of the folder's files in a new temporary folder, for reading that may repair (the caller removes it).</summary>
    public static string CopyOf(string folder)
    {
        var copy = Directory.CreateTempSubdirectory("crash-copy-").FullName;
        foreach (var file in Directory.GetFiles(folder).Where(f => Path.GetFileName(f) != FolderLock.FileName))
        {
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        }
        return copy;
    }

    static string? ReadIfThere(string path) => File.Exists(path) ? File.ReadAllText(path) : null;

    static string Excerpt(string text) => text.Length <= 80 ? text : text[..80] + "...";
}

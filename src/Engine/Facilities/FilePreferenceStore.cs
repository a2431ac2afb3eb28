using System.Text.Json;
using System.Text.Json.Nodes;

namespace Overtime.Engine;

/// <summary>
/// The store kept as one JSON document in the data folder. Each flush writes a temporary file, flushes it to
/// the disk and renames it over the document, after copying the previous good document to a backup, so a
/// crash or kill at any moment leaves a complete document (current or backup), never a torn one.
/// </summary>
public sealed class FilePreferenceStore : MemoryPreferenceStore
{
    public const int FormatVersion = 1;
    public const string FileName = "progress.json";
    const long MaxFileBytes = 1 << 20;

    readonly DebugLog log;
    bool saveFailureReported;

    public FilePreferenceStore(string folder, DebugLog log)
    {
        Folder = folder;
        this.log = log;
        Load();
        CheckWritable();
    }

    public string Folder { get; }
    public string DocumentPath => Path.Combine(Folder, FileName);
    public string BackupPath => DocumentPath + ".bak";
    string TempPath => DocumentPath + ".tmp";

    /// <summary>What went wrong with the saved progress, in words for the player; null when all was well.</summary>
    public string? Problem { get; private set; }

    public bool CanSave { get; private set; } = true;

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

    void Load()
    {
        if (TryRead(DocumentPath, out var error))
        {
            return;
        }
        if (error is not null)
        {
            var aside = SafeFile.MoveAside(DocumentPath);
            log.Warn($"Saved progress could not be read ({error}); moved to {aside}.");
            if (TryRead(BackupPath, out var backupError))
            {
                Problem = "セーブデータが壊れていたため、ひとつ前の状態から再開します。";
                Dirty = true;
                return;
            }
            if (backupError is not null)
            {
                log.Warn($"The backup could not be read either ({backupError}); moved to {SafeFile.MoveAside(BackupPath)}.");
            }
            Problem = "セーブデータが壊れていたため、最初から始めます。";
            return;
        }
        if (TryRead(BackupPath, out _))
        {
            Dirty = true;
        }
    }

    /// <summary>False with error null when the file is absent; false with a reason when it is bad.</summary>
    bool TryRead(string path, out string? error)
    {
        error = null;
        Ints.Clear();
        Strings.Clear();
        if (!File.Exists(path))
        {
            return false;
        }
        try
        {
            if (new FileInfo(path).Length > MaxFileBytes)
            {
                error = "the file is too large";
                return false;
            }
            var root = JsonNode.Parse(File.ReadAllText(path)) as JsonObject;
            if (root is null || root["format"]?.GetValueKind() != JsonValueKind.Number || (int)root["format"]! != FormatVersion)
            {
                error = "not a progress document of this game";
                return false;
            }
            if (root["ints"] is not (null or JsonObject) || root["strings"] is not (null or JsonObject))
            {
                error = "not a progress document of this game";
                return false;
            }
            if (root["ints"] is JsonObject ints)
            {
                foreach (var (key, value) in ints)
                {
                    if (value?.GetValueKind() == JsonValueKind.Number && value.AsValue().TryGetValue<int>(out var i))
                    {
                        Ints[key] = i;
                    }
                }
            }
            if (root["strings"] is JsonObject strings)
            {
                foreach (var (key, value) in strings)
                {
                    if (value?.GetValueKind() == JsonValueKind.String)
                    {
                        Strings[key] = value.GetValue<string>();
                    }
                }
            }
            return true;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException or FormatException or ArgumentException)
        {
            Ints.Clear();
            Strings.Clear();
            error = e.Message;
            return false;
        }
    }

    public override void Flush()
    {
        if (!Dirty || !CanSave)
        {
            return;
        }
        try
        {
            Directory.CreateDirectory(Folder);
            SafeFile.WriteDurably(TempPath, Serialize());
            if (File.Exists(DocumentPath))
            {
                File.Copy(DocumentPath, BackupPath + ".tmp", overwrite: true);
                File.Move(BackupPath + ".tmp", BackupPath, overwrite: true);
            }
            File.Move(TempPath, DocumentPath, overwrite: true);
            Dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CannotSave(e);
        }
    }

    // Found out at the start, not at the first save, so that the title can tell the player before a game begins.
    void CheckWritable()
    {
        try
        {
            Directory.CreateDirectory(Folder);
            using (new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
            }
            File.Delete(TempPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CannotSave(e);
        }
    }

    void CannotSave(Exception e)
    {
        CanSave = false;
        if (!saveFailureReported)
        {
            saveFailureReported = true;
            const string cannotSave = "進行状況を保存できません。このまま遊べますが、終了すると失われます。";
            Problem = Problem is null ? cannotSave : $"{Problem}\n{cannotSave}";
            log.Warn($"Progress cannot be saved in {Folder}: {e.Message}");
        }
    }

    string Serialize()
    {
        var doc = new JsonObject
        {
            ["format"] = FormatVersion,
            ["ints"] = new JsonObject(Ints.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => KeyValuePair.Create(p.Key, (JsonNode?)p.Value))),
            ["strings"] = new JsonObject(Strings.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => KeyValuePair.Create(p.Key, (JsonNode?)p.Value))),
        };
        return doc.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    }
}

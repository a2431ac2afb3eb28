using System.Text.Json.Nodes;

namespace Overtime.Engine;

/// <summary>One finished escape: time played in whole seconds, hints seen, when (UTC).</summary>
public sealed record Escape(int Seconds, int Hints, DateTime At);

/// <summary>
/// The player's escapes, kept apart from the progress (which the escape erases) in <c>records.json</c> beside the
/// settings, written as safely as they are. A bad file is moved aside and the record starts again.
/// </summary>
public sealed class EscapeRecords
{
    public const int FormatVersion = 1;
    public const string FileName = "records.json";

    /// <summary>The newest escapes kept; the best time is kept on its own, so it outlives them.</summary>
    public const int Kept = 200;

    readonly List<Escape> escapes = [];
    readonly DebugLog? log;
    readonly OwnJsonWriter? writer;
    readonly ISaveFileSystem files = DiskFileSystem.Instance;

    /// <summary>An empty record in memory only (tests and headless runs).</summary>
    public EscapeRecords()
    {
    }

    EscapeRecords(string path, DebugLog log, ISaveFileSystem files)
    {
        FilePath = path;
        this.log = log;
        this.files = files;
        writer = new OwnJsonWriter(files, path, log, "Escape records");
    }

    public string? FilePath { get; }

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<Escape> Escapes => escapes;

    public Escape? Last => escapes.Count > 0 ? escapes[^1] : null;

    /// <summary>The fastest escape in seconds; null before the first.</summary>
    public int? BestSeconds { get; private set; }

    /// <summary>The last escape was faster than every one before it (the first one is).</summary>
    public bool LastWasBest { get; private set; }

    public static EscapeRecords Load(string folder, DebugLog log, ISaveFileSystem? files = null)
    {
        var records = new EscapeRecords(Path.Combine(folder, FileName), log, files ?? DiskFileSystem.Instance);
        SafeFile.TryDelete(records.files, SafeFile.TempPathOf(records.FilePath!));
        records.Read();
        return records;
    }

    /// <summary>Adds an escape and saves at once; a folder that cannot be written is reported once and the game goes on.</summary>
    public void Add(int seconds, int hints, DateTime at)
    {
        var escape = new Escape(Math.Max(0, seconds), Math.Max(0, hints), at);
        LastWasBest = BestSeconds is not { } best || escape.Seconds < best;
        if (LastWasBest)
        {
            BestSeconds = escape.Seconds;
        }
        escapes.Add(escape);
        if (escapes.Count > Kept)
        {
            escapes.RemoveRange(0, escapes.Count - Kept);
        }
        Save();
    }

    void Read()
    {
        try
        {
            if (OwnJsonFile.Read(FilePath!, FormatVersion) is not { } root)
            {
                return;
            }
            BestSeconds = OwnJsonFile.Int(root["bestSeconds"]) is >= 0 and var best ? best : null;
            if (root["escapes"] is JsonArray list)
            {
                foreach (var entry in list.OfType<JsonObject>().TakeLast(Kept))
                {
                    if (OwnJsonFile.Int(entry["seconds"]) is >= 0 and var s && OwnJsonFile.Int(entry["hints"]) is >= 0 and var h)
                    {
                        var at = entry["at"] is JsonValue v && v.TryGetValue<DateTime>(out var d) ? d : DateTime.MinValue;
                        escapes.Add(new Escape(s, h, at));
                    }
                }
            }
            // A best lost from the file is still the best of what is listed.
            if (escapes.Count > 0 && (BestSeconds is null || escapes.Min(e => e.Seconds) < BestSeconds))
            {
                BestSeconds = escapes.Min(e => e.Seconds);
            }
        }
        catch (Exception e) when (OwnJsonFile.IsUnreadable(e))
        {
            escapes.Clear();
            BestSeconds = null;
            log?.Warn($"Escape records could not be read ({e.Message}); moved to {SafeFile.MoveAside(FilePath!)}, starting afresh.");
        }
    }

    void Save() => writer?.Write(Serialize());

    JsonObject Serialize() => new()
    {
        ["format"] = FormatVersion,
        ["bestSeconds"] = BestSeconds,
        ["escapes"] = new JsonArray([.. escapes.Select(e => new JsonObject
        {
            ["seconds"] = e.Seconds,
            ["hints"] = e.Hints,
            ["at"] = e.At.ToUniversalTime().ToString("O"),
        })]),
    };
}

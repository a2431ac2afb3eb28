using System.Text.Json.Nodes;

namespace Overtime.Engine;

/// <summary>
/// One finished escape: time played in whole seconds, hints seen, when (UTC). A partial one was timed from a save
/// made before play time was kept, so its time is only what was counted since. <see cref="Game"/> names the game
/// it ended, so that the same escape is never counted twice.
/// </summary>
public sealed record Escape(int Seconds, int Hints, DateTime At, bool Partial = false, string? Game = null);

/// <summary>
/// The player's escapes, kept apart from the progress (which the escape erases) in <c>records.json</c> beside the
/// settings, put on disk through <see cref="DurableFiles"/> and retried until written. A file with a value of the
/// wrong kind is damaged: it is moved aside and the record starts again.
/// </summary>
public sealed class EscapeRecords
{
    public const int FormatVersion = 1;
    public const string FileName = "records.json";

    /// <summary>The newest escapes kept; the best time is kept on its own, so it outlives them.</summary>
    public const int Kept = 200;

    readonly List<Escape> escapes = [];
    readonly DebugLog? log;
    readonly DurableFiles? files;

    /// <summary>An empty record in memory only (tests and headless runs).</summary>
    public EscapeRecords()
    {
    }

    EscapeRecords(string path, DebugLog log, DurableFiles files)
    {
        FilePath = path;
        this.log = log;
        this.files = files;
    }

    public string? FilePath { get; }

    /// <summary>The saved records could not be read: they were moved aside and the record starts again.</summary>
    public bool WereDamaged { get; private set; }

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<Escape> Escapes => escapes;

    public Escape? Last => escapes.Count > 0 ? escapes[^1] : null;

    /// <summary>The fastest whole escape in seconds; null before the first.</summary>
    public int? BestSeconds { get; private set; }

    /// <summary>The last escape was faster than every one before it (the first whole one is).</summary>
    public bool LastWasBest { get; private set; }

    public static EscapeRecords Load(string folder, DebugLog log, DurableFiles? files = null)
    {
        var records = new EscapeRecords(Path.Combine(folder, FileName), log, files ?? new DurableFiles(log));
        SafeFile.RemoveLeftovers(records.files!.FileSystem, records.FilePath!);
        records.Read();
        return records;
    }

    /// <summary>
    /// Adds an escape and hands the record to the writer at once. An escape of a game already recorded (the same
    /// door again after a kill) is not added a second time.
    /// </summary>
    public void Add(int seconds, int hints, DateTime at, bool partial = false, string? game = null)
    {
        if (!string.IsNullOrEmpty(game) && escapes.Any(e => e.Game == game))
        {
            return;
        }
        var escape = new Escape(Math.Max(0, seconds), Math.Max(0, hints), at, partial, string.IsNullOrEmpty(game) ? null : game);
        LastWasBest = !partial && (BestSeconds is not { } best || escape.Seconds < best);
        if (LastWasBest)
        {
            BestSeconds = escape.Seconds;
        }
        escapes.Add(escape);
        if (escapes.Count > Kept)
        {
            escapes.RemoveRange(0, escapes.Count - Kept);
        }
        if (FilePath is not null)
        {
            files!.Write(FilePath, OwnJsonFile.Bytes(Serialize()), "Escape records");
        }
    }

    void Read()
    {
        try
        {
            if (OwnJsonFile.Read(FilePath!, FormatVersion) is not { } root)
            {
                return;
            }
            var best = root["bestSeconds"] is null ? null : OwnJsonFile.Int(root, "bestSeconds");
            var list = root["escapes"] switch
            {
                null => [],
                JsonArray entries => entries.Select(Entry).TakeLast(Kept).ToList(),
                _ => throw new FormatException("escapes is not a list"),
            };
            escapes.AddRange(list);
            // A best lost from the file is still the best of what is listed.
            BestSeconds = escapes.Where(e => !e.Partial).Select(e => (int?)e.Seconds).Append(best).Min();
        }
        catch (Exception e) when (OwnJsonFile.IsUnreadable(e))
        {
            escapes.Clear();
            BestSeconds = null;
            WereDamaged = true;
            log?.Warn($"Escape records could not be read ({DebugLog.Shown(e.Message)}); moved to {SafeFile.MoveAside(FilePath!)}, starting afresh.");
        }
    }

    static Escape Entry(JsonNode? node)
    {
        if (node is not JsonObject entry || OwnJsonFile.Int(entry, "seconds") is not { } seconds
            || OwnJsonFile.Int(entry, "hints") is not { } hints
            || entry["at"] is not JsonValue when || !when.TryGetValue<DateTime>(out var at))
        {
            throw new FormatException("an escape is not a time, a count of hints and a date");
        }
        var game = entry["game"] switch
        {
            null => null,
            JsonValue v when v.TryGetValue<string>(out var id) => id,
            _ => throw new FormatException("game is not a text"),
        };
        return new Escape(seconds, hints, at.ToUniversalTime(), OwnJsonFile.Bool(entry, "partial") ?? false, game);
    }

    JsonObject Serialize() => new()
    {
        ["format"] = FormatVersion,
        ["bestSeconds"] = BestSeconds,
        ["escapes"] = new JsonArray([.. escapes.Select(e => new JsonObject
        {
            ["seconds"] = e.Seconds,
            ["hints"] = e.Hints,
            ["at"] = e.At.ToUniversalTime().ToString("O"),
            ["partial"] = e.Partial,
            ["game"] = e.Game,
        })]),
    };
}

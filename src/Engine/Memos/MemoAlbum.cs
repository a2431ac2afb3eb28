using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace Overtime.Engine;

/// <summary>
/// The memos of the game in progress, oldest first, at most <see cref="Capacity"/>. In memory unless loaded from a
/// folder; there each memo is a PNG in <c>memos/</c> and <c>memos/index.json</c> lists them in order with each
/// picture's hash, all written through <see cref="DurableFiles"/>. A picture reaches the disk before the index that
/// lists it and is removed only after the index that no longer does, so a kill at any moment leaves the old album
/// or the new one: what no index lists is a leftover and goes at the next start. A bad index or picture is moved aside.
/// </summary>
public sealed class MemoAlbum
{
    public const int Capacity = 12;
    public const string FolderName = "memos";
    public const string IndexName = "index.json";
    public const int FormatVersion = 1;
    const long MaxPictureBytes = 32L * 1024 * 1024;

    readonly List<Memo> memos = [];
    readonly DebugLog? log;
    readonly DurableFiles? files;
    readonly List<Memo> removedFromDisk = [];
    long lastId;

    /// <summary>An empty album in memory only (tests and headless runs).</summary>
    public MemoAlbum()
    {
    }

    MemoAlbum(string folder, DebugLog log, DurableFiles files)
    {
        Folder = folder;
        this.log = log;
        this.files = files;
    }

    /// <summary>The album's folder; null when it lives in memory only.</summary>
    public string? Folder { get; }

    string IndexPath => Path.Combine(Folder!, IndexName);

    public IReadOnlyList<Memo> Memos => memos;
    public bool IsFull => memos.Count >= Capacity;

    /// <summary>The index or a picture could not be read and was moved aside.</summary>
    public bool WereDamaged { get; private set; }

    /// <summary>Goes up at every change of the list, for whoever shows it.</summary>
    public int Version { get; private set; }

    public static MemoAlbum Load(string dataFolder, DebugLog log, DurableFiles? files = null)
    {
        var album = new MemoAlbum(Path.Combine(dataFolder, FolderName), log, files ?? new DurableFiles(log));
        album.Read();
        return album;
    }

    /// <summary>A new memo at the end; a full album takes none (<see cref="Replace"/> then).</summary>
    public Memo Add(MemoShot shot, int place, DateTime takenUtc)
    {
        if (IsFull)
        {
            throw new InvalidOperationException($"the album holds {Capacity} memos already: one must be replaced");
        }
        var memo = New(shot, place, takenUtc);
        memos.Add(memo);
        Save([]);
        return memo;
    }

    /// <summary>Takes <paramref name="old"/> out and puts the new memo at the end, as the newest.</summary>
    public Memo Replace(Memo old, MemoShot shot, int place, DateTime takenUtc)
    {
        if (!memos.Remove(old))
        {
            throw new ArgumentException("that memo is not in the album", nameof(old));
        }
        var memo = New(shot, place, takenUtc);
        memos.Add(memo);
        Save([old]);
        return memo;
    }

    public void Delete(Memo memo)
    {
        if (memos.Remove(memo))
        {
            Save([memo]);
        }
    }

    /// <summary>Empties the album (a new game, the escape).</summary>
    public void Clear()
    {
        var all = memos.ToArray();
        memos.Clear();
        Save(all);
    }

    /// <summary>A memo whose picture turned out unreadable: its file is moved aside and the others stay.</summary>
    public void SetAside(Memo memo)
    {
        if (!memos.Remove(memo))
        {
            return;
        }
        WereDamaged = true;
        if (Folder is not null)
        {
            log?.Warn($"Memo picture {memo.FileName} could not be read; moved to {SafeFile.MoveAside(Path.Combine(Folder, memo.FileName))}.");
        }
        Save([]);
    }

    Memo New(MemoShot shot, int place, DateTime takenUtc)
    {
        // Time-ordered and never reused, even across starts: a renderer keeps one texture per address.
        lastId = Math.Max(lastId + 1, DateTime.UtcNow.Ticks);
        var memo = new Memo(lastId.ToString("x16", CultureInfo.InvariantCulture), place, takenUtc, shot.Png);
        memo.Picture = shot.Rgba is null ? null : new Picture(memo.Address, shot.Width, shot.Height, shot.Rgba);
        return memo;
    }

    /// <summary>
    /// The new pictures, each after the one before it, then the index after them; the files of
    /// <paramref name="removed"/> go once that index is on the disk (until then the old index may still list them).
    /// </summary>
    void Save(IReadOnlyList<Memo> removed)
    {
        Version++;
        if (Folder is null || files is null)
        {
            return;
        }
        foreach (var memo in memos.Where(m => !m.OnDisk))
        {
            files.Write(PathOf(memo), memo.Png, "A memo", after: WaitingPicture());
            memo.OnDisk = true;
        }
        files.Write(IndexPath, OwnJsonFile.Bytes(Serialize()), "The memos", after: WaitingPicture());
        removedFromDisk.AddRange(removed);
        if (!files.IsPending(IndexPath))
        {
            foreach (var memo in removedFromDisk)
            {
                SafeFile.TryDelete(files.FileSystem, PathOf(memo));
            }
            removedFromDisk.Clear();
        }
    }

    /// <summary>The newest picture not on the disk yet: what is written next waits for it.</summary>
    string? WaitingPicture() => memos.Select(PathOf).LastOrDefault(files!.IsPending);

    string PathOf(Memo memo) => Path.Combine(Folder!, memo.FileName);

    JsonObject Serialize() => new()
    {
        ["format"] = FormatVersion,
        ["memos"] = new JsonArray([.. memos.Where(m => m.OnDisk).Select(m => new JsonObject
        {
            ["id"] = m.Id,
            ["place"] = m.Place,
            ["taken"] = m.TakenUtc.ToUniversalTime().ToString("O", CultureInfo.InvariantCulture),
            ["sha256"] = Convert.ToHexString(SHA256.HashData(m.Png)),
        })]),
    };

    void Read()
    {
        if (!Directory.Exists(Folder))
        {
            return;
        }
        bool indexBad = false;
        try
        {
            if (OwnJsonFile.Read(IndexPath, FormatVersion) is { } root && root["memos"] is JsonArray list)
            {
                foreach (var entry in list.OfType<JsonObject>().Take(Capacity))
                {
                    ReadEntry(entry);
                }
            }
        }
        catch (Exception e) when (OwnJsonFile.IsUnreadable(e))
        {
            indexBad = true;
            WereDamaged = true;
            memos.Clear();
            log?.Warn($"The memo index could not be read ({DebugLog.Shown(e.Message)}); moved to {SafeFile.MoveAside(IndexPath)}.");
        }
        ClearLeftovers(indexBad);
        lastId = memos.Select(m => long.Parse(m.Id, NumberStyles.HexNumber, CultureInfo.InvariantCulture)).DefaultIfEmpty().Max();
        if (WereDamaged && !indexBad)
        {
            // The index lists only what is there again.
            Save([]);
        }
    }

    void ReadEntry(JsonObject entry)
    {
        string id, hash;
        int place;
        try
        {
            id = Text(entry, "id");
            hash = Text(entry, "sha256");
            place = OwnJsonFile.Int(entry, "place") ?? throw new FormatException("no place");
            if (!IsId(id) || memos.Any(m => m.Id == id))
            {
                throw new FormatException("no memo's name");
            }
        }
        catch (FormatException)
        {
            WereDamaged = true;
            log?.Warn("The memo index lists an entry that is not a memo; it is left out.");
            return;
        }
        var taken = entry["taken"] is JsonValue t && t.TryGetValue<DateTime>(out var at) ? at.ToUniversalTime() : DateTime.MinValue;
        var path = Path.Combine(Folder!, $"memo-{id}.png");
        byte[]? png;
        try
        {
            png = SafeFile.ReadRegular(path, MaxPictureBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            png = null;
        }
        if (png is null || !MemoCamera.LooksLikePng(png) || !string.Equals(Convert.ToHexString(SHA256.HashData(png)), hash, StringComparison.OrdinalIgnoreCase))
        {
            WereDamaged = true;
            var aside = File.Exists(path) || Directory.Exists(path) ? SafeFile.MoveAside(path) : "nowhere (it is missing)";
            log?.Warn($"Memo picture {Path.GetFileName(path)} is not the one its index lists; moved to {aside}.");
            return;
        }
        memos.Add(new Memo(id, place, taken, png) { OnDisk = true });
    }

    static string Text(JsonObject entry, string name) =>
        entry[name] is JsonValue v && v.TryGetValue<string>(out var text) ? text : throw new FormatException($"{name} is not a text");

    /// <summary>
    /// Temporary files, and pictures no index lists (a kill between a picture and its index): removed, or, when the
    /// index itself was bad, moved aside, since they may be all that is left of the album.
    /// </summary>
    void ClearLeftovers(bool indexBad)
    {
        var listed = memos.Select(m => m.FileName).ToHashSet(StringComparer.Ordinal);
        foreach (var path in Directory.EnumerateFiles(Folder!))
        {
            var name = Path.GetFileName(path);
            if (name.EndsWith(".tmp", StringComparison.Ordinal))
            {
                SafeFile.TryDelete(files!.FileSystem, path);
            }
            else if (name.StartsWith("memo-", StringComparison.Ordinal) && name.EndsWith(".png", StringComparison.Ordinal) && !listed.Contains(name))
            {
                if (indexBad)
                {
                    SafeFile.MoveAside(path);
                }
                else
                {
                    SafeFile.TryDelete(files!.FileSystem, path);
                }
            }
        }
    }

    static bool IsId(string id) => id.Length is > 0 and <= 16 && id.All(Uri.IsHexDigit);
}

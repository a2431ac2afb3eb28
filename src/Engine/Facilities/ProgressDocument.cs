using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Overtime.Engine;

/// <summary>
/// The progress as one JSON document: how it is read (and when it counts as bad), how it is written, and the
/// one size limit both sides keep.
/// </summary>
public static class ProgressDocument
{
    public const int FormatVersion = 1;

    /// <summary>The largest document read, and so the largest ever written.</summary>
    public const long MaxBytes = 1 << 20;

    // The braces, the format and the two section names around the entries.
    public const long FrameBytes = 64;

    // Indentation, quotes, the colon, the comma and the line end of one entry.
    const int EntryFrameBytes = 16;

    // The longest integer: "-2147483648".
    const int IntBytes = 11;

    static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>
    /// Fills the maps from the file: false with error null when nothing is there, false with a reason when it is
    /// bad (then the maps are empty). With <paramref name="check"/>, the game's own rules on its keys decide too.
    /// </summary>
    public static bool TryRead(string path, Dictionary<string, int> ints, Dictionary<string, string> strings, out string? error, ProgressCheck? check = null)
    {
        error = null;
        ints.Clear();
        strings.Clear();
        if (!File.Exists(path) && !Directory.Exists(path))
        {
            return false;
        }
        try
        {
            error = Read(path, ints, strings, check);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException or FormatException or ArgumentException)
        {
            error = e.Message;
        }
        if (error is not null)
        {
            ints.Clear();
            strings.Clear();
        }
        return error is null;
    }

    static string? Read(string path, Dictionary<string, int> ints, Dictionary<string, string> strings, ProgressCheck? check)
    {
        var root = JsonNode.Parse(SafeFile.ReadRegular(path, MaxBytes)) as JsonObject;
        if (root is null || root["format"]?.GetValueKind() != JsonValueKind.Number || (int)root["format"]! != FormatVersion
            || root["ints"] is not JsonObject intEntries || root["strings"] is not JsonObject stringEntries)
        {
            return "not a progress document of this game";
        }
        var odd = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (key, value) in intEntries)
        {
            if (value?.GetValueKind() == JsonValueKind.Number && value.AsValue().TryGetValue<int>(out var i))
            {
                ints[key] = i;
            }
            else
            {
                odd.Add(key);
            }
        }
        foreach (var (key, value) in stringEntries)
        {
            if (value?.GetValueKind() == JsonValueKind.String)
            {
                strings[key] = value.GetValue<string>();
            }
            else
            {
                odd.Add(key);
            }
        }
        if (check is not null)
        {
            return check(ints, strings, odd);
        }
        // Without the game's rules, a document with nothing readable was not written by this game.
        return odd.Count > 0 && ints.Count + strings.Count == 0 ? "none of its values is of the right kind" : null;
    }

    /// <summary>The document's bytes, keys sorted so that the same progress always gives the same bytes.</summary>
    public static byte[] Serialize(IReadOnlyDictionary<string, int> ints, IReadOnlyDictionary<string, string> strings)
    {
        var doc = new JsonObject
        {
            ["format"] = FormatVersion,
            ["ints"] = new JsonObject(ints.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => KeyValuePair.Create(p.Key, (JsonNode?)p.Value))),
            ["strings"] = new JsonObject(strings.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => KeyValuePair.Create(p.Key, (JsonNode?)p.Value))),
        };
        return Encoding.UTF8.GetBytes(doc.ToJsonString(Indented));
    }

    /// <summary>An upper bound of what one integer entry adds to the document.</summary>
    public static long IntEntryBytes(string key) => Encoded(key) + IntBytes + EntryFrameBytes;

    /// <summary>An upper bound of what one string entry adds to the document.</summary>
    public static long StringEntryBytes(string key, string value) => Encoded(key) + Encoded(value) + 2 + EntryFrameBytes;

    static long Encoded(string text) => JsonEncodedText.Encode(text).EncodedUtf8Bytes.Length;
}

/// <summary>
/// The game's own rules on a progress document read from disk: null when every key it knows reads as its kind,
/// else why not. <paramref name="odd"/> holds the keys whose value was neither a whole number nor a text.
/// </summary>
public delegate string? ProgressCheck(IReadOnlyDictionary<string, int> ints, IReadOnlyDictionary<string, string> strings, IReadOnlySet<string> odd);

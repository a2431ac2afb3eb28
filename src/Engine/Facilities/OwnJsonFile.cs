using System.Text.Json;
using System.Text.Json.Nodes;

namespace Overtime.Engine;

/// <summary>A small JSON document of the game's own beside the progress (settings, records): a format number, a size limit, its bytes.</summary>
public static class OwnJsonFile
{
    const long MaxFileBytes = 64 * 1024;

    static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>The document's top object; null when there is no file. Throws what <see cref="IsUnreadable"/> names for a bad one.</summary>
    public static JsonObject? Read(string path, int format)
    {
        if (!File.Exists(path) && !Directory.Exists(path))
        {
            return null;
        }
        if (JsonNode.Parse(SafeFile.ReadRegularText(path, MaxFileBytes)) is not JsonObject root
            || root["format"]?.GetValueKind() != JsonValueKind.Number || (int)root["format"]! != format)
        {
            throw new FormatException("not a file of this game");
        }
        return root;
    }

    /// <summary>The failures of <see cref="Read"/> that mean the file is bad, not the program.</summary>
    public static bool IsUnreadable(Exception e) =>
        e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException or FormatException or ArgumentException;

    /// <summary>The document as it is written.</summary>
    public static byte[] Bytes(JsonObject root) => System.Text.Encoding.UTF8.GetBytes(root.ToJsonString(Indented));

    /// <summary>A whole number; null when the entry is absent. Anything else there (null too) throws: the file is damaged.</summary>
    public static int? Int(JsonObject parent, string name, int min = 0) => !parent.TryGetPropertyValue(name, out var node) ? null : node switch
    {
        JsonValue v when v.GetValueKind() == JsonValueKind.Number && v.TryGetValue<int>(out var i) && i >= min => i,
        _ => throw new FormatException($"{name} is not a whole number from {min}"),
    };

    /// <summary>True or false; null when absent; anything else throws.</summary>
    public static bool? Bool(JsonObject parent, string name) => !parent.TryGetPropertyValue(name, out var node) ? null : node switch
    {
        JsonValue v when v.GetValueKind() is JsonValueKind.True or JsonValueKind.False => v.GetValue<bool>(),
        _ => throw new FormatException($"{name} is not true or false"),
    };

    /// <summary>One of an enum's names; null when absent; anything else throws.</summary>
    public static T? Named<T>(JsonObject parent, string name) where T : struct, Enum => !parent.TryGetPropertyValue(name, out var node) ? null : node switch
    {
        JsonValue v when v.GetValueKind() == JsonValueKind.String && Enum.TryParse<T>(v.GetValue<string>(), ignoreCase: true, out var e) && Enum.IsDefined(e)
            && !int.TryParse(v.GetValue<string>(), out _) => e,
        _ => throw new FormatException($"{name} is not one of {string.Join(", ", Enum.GetNames<T>())}"),
    };
}

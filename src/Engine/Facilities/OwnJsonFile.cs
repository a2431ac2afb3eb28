using System.Text.Json;
using System.Text.Json.Nodes;

namespace Overtime.Engine;

/// <summary>A small JSON document of the game's own beside the progress (settings, records): a format number, a size limit, a durable write.</summary>
public static class OwnJsonFile
{
    const long MaxFileBytes = 64 * 1024;

    /// <summary>The document's top object; null when there is no file. Throws what <see cref="IsUnreadable"/> names for a bad one.</summary>
    public static JsonObject? Read(string path, int format)
    {
        if (!File.Exists(path))
        {
            return null;
        }
        if (new FileInfo(path).Length > MaxFileBytes)
        {
            throw new FormatException("the file is too large");
        }
        if (JsonNode.Parse(File.ReadAllText(path)) is not JsonObject root
            || root["format"]?.GetValueKind() != JsonValueKind.Number || (int)root["format"]! != format)
        {
            throw new FormatException("not a file of this game");
        }
        return root;
    }

    /// <summary>The failures of <see cref="Read"/> that mean the file is bad, not the program.</summary>
    public static bool IsUnreadable(Exception e) =>
        e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException or FormatException or ArgumentException;

    /// <summary>Puts the document in place the way the progress is written; throws on a folder that cannot be written.</summary>
    public static void Write(ISaveFileSystem files, string path, JsonObject root)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        SafeFile.WriteWhole(files, path, System.Text.Encoding.UTF8.GetBytes(root.ToJsonString(new JsonSerializerOptions { WriteIndented = true })));
    }

    public static int? Int(JsonNode? node) =>
        node is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue<int>(out var i) ? i : null;
}

/// <summary>Puts one document in place whenever asked; a folder that cannot be written is reported once and the game goes on.</summary>
public sealed class OwnJsonWriter(ISaveFileSystem files, string path, DebugLog log, string what)
{
    bool failureReported;

    public void Write(JsonObject root)
    {
        try
        {
            OwnJsonFile.Write(files, path, root);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!failureReported)
            {
                failureReported = true;
                log.Warn($"{what} cannot be saved to {path}: {e.Message}");
            }
        }
    }
}

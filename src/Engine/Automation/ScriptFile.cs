using System.Text;

namespace Overtime.Engine.Automation;

/// <summary>Reads a script file, up to a size no script comes near; anything else is one clear reason.</summary>
public static class ScriptFile
{
    public const int MaxBytes = 4 << 20;

    /// <exception cref="ScriptFileException">The file is missing, a folder, FIFO or device, unreadable or too large.</exception>
    public static IReadOnlyList<string> ReadLines(string path)
    {
        if (Directory.Exists(path))
        {
            throw new ScriptFileException($"the script {path} is a folder, not a file");
        }
        if (!File.Exists(path))
        {
            throw new ScriptFileException($"script file not found: {path}");
        }
        // A FIFO would wait for a writer for ever, a device never ends.
        if (FileKind.NotRegular(path) is { } kind)
        {
            throw new ScriptFileException($"the script {path} is {kind}, not a file");
        }
        try
        {
            return Lines(Decoded(ReadAtMost(path)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ScriptFileException($"the script {path} cannot be read: {e.Message}");
        }
    }

    static byte[] ReadAtMost(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read);
        using var bytes = new MemoryStream();
        var chunk = new byte[81920];
        for (int n; (n = stream.Read(chunk)) > 0;)
        {
            if (bytes.Length + n > MaxBytes)
            {
                throw new ScriptFileException($"the script {path} is larger than {MaxBytes / (1 << 20)} MB");
            }
            bytes.Write(chunk, 0, n);
        }
        return bytes.ToArray();
    }

    // UTF-8, or what a byte-order mark names (UTF-8 with its mark, UTF-16 as some editors save).
    static string Decoded(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    static List<string> Lines(string text)
    {
        var lines = new List<string>();
        using var reader = new StringReader(text);
        for (string? line; (line = reader.ReadLine()) is not null;)
        {
            lines.Add(line);
        }
        return lines;
    }
}

/// <summary>A script file that cannot be played; its message is one line for the player.</summary>
public sealed class ScriptFileException(string message) : Exception(message);

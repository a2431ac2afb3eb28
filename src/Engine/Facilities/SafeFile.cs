namespace Overtime.Engine;

/// <summary>The moves the game's own files rely on: temporary names, reading a file safely, keeping a bad file aside.</summary>
public static class SafeFile
{
    /// <summary>
    /// The name a file is written under before it is renamed into place: this process's own, so that two games
    /// never write each other's; a leftover one is never read.
    /// </summary>
    public static string TempPathOf(string path) => $"{path}.{Environment.ProcessId}.tmp";

    /// <summary>
    /// Removes what kills left of a file's temporary names (any process's, the older fixed name too). Only the
    /// game holding the folder calls it, so no live game's file goes.
    /// </summary>
    public static void RemoveLeftovers(ISaveFileSystem files, string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (!Directory.Exists(folder))
        {
            return;
        }
        var name = Path.GetFileName(path);
        try
        {
            foreach (var leftover in Directory.EnumerateFiles(folder, name + ".*"))
            {
                if (leftover.EndsWith(".tmp", StringComparison.Ordinal))
                {
                    TryDelete(files, leftover);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be listed cannot be saved in either; the store says so.
        }
    }

    /// <summary>
    /// The bytes of a regular file (links followed), never more than <paramref name="limit"/> read: a FIFO, a
    /// device, a folder or a bigger file throws <see cref="FormatException"/> saying which.
    /// </summary>
    public static byte[] ReadRegular(string path, long limit)
    {
        if (FileKind.NotRegular(path) is { } kind)
        {
            throw new FormatException($"it is {kind}, not a regular file");
        }
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.SequentialScan);
        var bytes = new MemoryStream();
        var buffer = new byte[64 * 1024];
        for (int n; (n = stream.Read(buffer)) > 0;)
        {
            if (bytes.Length + n > limit)
            {
                throw new FormatException("the file is too large");
            }
            bytes.Write(buffer, 0, n);
        }
        return bytes.ToArray();
    }

    /// <summary>The text of a regular file read as <see cref="ReadRegular"/> reads it, in UTF-8 or the encoding its byte-order mark names.</summary>
    public static string ReadRegularText(string path, long limit)
    {
        using var reader = new StreamReader(new MemoryStream(ReadRegular(path, limit)), System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>Removes a leftover file (a half-written one from a kill, or one left in the way); false when it cannot.</summary>
    public static bool TryDelete(ISaveFileSystem files, string path)
    {
        try
        {
            files.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Renames a file that could not be read to <c>NAME.bad-TIME</c>, never deleting it; says where it went.</summary>
    public static string MoveAside(string path)
    {
        var aside = $"{path}.bad-{DateTime.UtcNow:yyyyMMddHHmmssfff}";
        try
        {
            if (Directory.Exists(path))
            {
                Directory.Move(path, aside);
            }
            else
            {
                File.Move(path, aside);
            }
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"nowhere ({e.Message})";
        }
    }
}

namespace Overtime.Engine;

/// <summary>The two file moves the game's own files rely on: a durable write and keeping a bad file aside.</summary>
public static class SafeFile
{
    /// <summary>Writes the whole text and flushes it to the disk before returning, so a rename after it never exposes a torn file.</summary>
    public static void WriteDurably(string path, string text)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(System.Text.Encoding.UTF8.GetBytes(text));
        stream.Flush(flushToDisk: true);
    }

    /// <summary>Renames a file that could not be read to <c>NAME.bad-TIME</c>, never deleting it; says where it went.</summary>
    public static string MoveAside(string path)
    {
        var aside = $"{path}.bad-{DateTime.UtcNow:yyyyMMddHHmmssfff}";
        try
        {
            File.Move(path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"nowhere ({e.Message})";
        }
    }
}

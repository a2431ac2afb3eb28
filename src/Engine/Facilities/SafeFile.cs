namespace Overtime.Engine;

/// <summary>The moves the game's own files rely on: a whole file put in place durably, and keeping a bad file aside.</summary>
public static class SafeFile
{
    /// <summary>The name a file is written under before it is renamed into place; a leftover one is never read.</summary>
    public static string TempPathOf(string path) => path + ".tmp";

    /// <summary>
    /// Writes <paramref name="path"/> through a new temporary file renamed over it, then flushes the folder: at
    /// every moment, even after a power cut, the file is either the old one or the new one, whole.
    /// </summary>
    public static void WriteWhole(ISaveFileSystem files, string path, ReadOnlySpan<byte> bytes)
    {
        var temp = TempPathOf(path);
        try
        {
            files.WriteNew(temp, bytes);
            files.Replace(temp, path);
            files.FlushFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(files, temp);
            throw;
        }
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
            File.Move(path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"nowhere ({e.Message})";
        }
    }
}

using Overtime.Engine;

namespace Overtime.Tests.Engine;

/// <summary>The real disk, except that writes of the files named in <see cref="Blocked"/> fail as on a full disk; and a look at each rename.</summary>
sealed class GatedFileSystem : ISaveFileSystem
{
    /// <summary>File names (like "records.json") whose writes fail for now.</summary>
    public HashSet<string> Blocked { get; } = [];

    /// <summary>Called after each rename into place, with the name it gave.</summary>
    public Action<string>? Renamed { get; set; }

    public void WriteNew(string path, ReadOnlySpan<byte> bytes)
    {
        if (Blocked.Any(name => Path.GetFileName(path).StartsWith(name + ".", StringComparison.Ordinal)))
        {
            throw new IOException("No space left on device");
        }
        DiskFileSystem.Instance.WriteNew(path, bytes);
    }

    public void Replace(string source, string destination)
    {
        DiskFileSystem.Instance.Replace(source, destination);
        Renamed?.Invoke(destination);
    }

    public void FlushFolder(string folder) => DiskFileSystem.Instance.FlushFolder(folder);

    public void Delete(string path) => DiskFileSystem.Instance.Delete(path);
}

/*
 * Notes writes, renames and folder flushes in Calls before handing them to the real disk, so their
 * order can be compared even when the disk call throws.
 */
using Overtime.Engine;

namespace Overtime.Tests.Engine;

/// <summary>The real disk, with every call written down by file name (removals too, when asked).</summary>
sealed class RecordingFileSystem(bool recordDeletes = false) : ISaveFileSystem
{
    public List<string> Calls { get; } = [];

    public void WriteNew(string path, ReadOnlySpan<byte> bytes)
    {
        Calls.Add($"write+flush {Path.GetFileName(path)}");
        DiskFileSystem.Instance.WriteNew(path, bytes);
    }

    public void Replace(string source, string destination)
    {
        Calls.Add($"rename {Path.GetFileName(source)} {Path.GetFileName(destination)}");
        DiskFileSystem.Instance.Replace(source, destination);
    }

    public void FlushFolder(string folder)
    {
        Calls.Add("flush folder");
        DiskFileSystem.Instance.FlushFolder(folder);
    }

    public void Delete(string path)
    {
        // Looked up before the delete, while the file can still be seen; removing a name that is
        // not there leaves no entry.
        if (recordDeletes && File.Exists(path))
        {
            Calls.Add($"delete {Path.GetFileName(path)}");
        }
        DiskFileSystem.Instance.Delete(path);
    }
}

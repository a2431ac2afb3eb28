using System.Diagnostics;

namespace Overtime.Tests.Engine;

/// <summary>
/// A small tmpfs mounted for one test, so that a full disk is real. Needs root and a mount the machine allows;
/// <see cref="SmallDiskFactAttribute"/> skips the test with the reason otherwise. Unmounted on dispose.
/// </summary>
internal sealed class SmallDisk : IDisposable
{
    SmallDisk(string path) => Path = path;

    public string Path { get; }

    public static SmallDisk Mount(int kilobytes)
    {
        var path = Directory.CreateTempSubdirectory("small-disk-").FullName;
        var (code, said) = Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", path);
        if (code != 0)
        {
            Directory.Delete(path);
            throw new InvalidOperationException($"mount failed: {said}");
        }
        return new SmallDisk(path);
    }

    /// <summary>Why no small disk can be mounted here; null when one can.</summary>
    public static string? CannotMount => WhyNot.Value;

    static readonly Lazy<string?> WhyNot = new(Probe);

    static string? Probe()
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root")
        {
            return "needs root on Linux to mount a small tmpfs";
        }
        try
        {
            using var disk = Mount(64);
            return null;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or IOException)
        {
            return $"a tmpfs cannot be mounted here ({e.Message})";
        }
    }

    public long FreeBytes => new DriveInfo(Path).AvailableFreeSpace;

    /// <summary>Takes all the free space but <paramref name="leave"/> bytes with a filler file; deleting it frees them.</summary>
    public string Fill(long leave = 0)
    {
        var filler = System.IO.Path.Combine(Path, "filler");
        using var stream = new FileStream(filler, FileMode.Create);
        var chunk = new byte[65536];
        try
        {
            for (long free; (free = FreeBytes) > leave;)
            {
                stream.Write(chunk, 0, (int)Math.Min(chunk.Length, free - leave));
                stream.Flush();
            }
        }
        catch (IOException)
        {
            // Full.
        }
        return filler;
    }

    public void Dispose()
    {
        Run("umount", "-l", Path);
        Directory.Delete(Path, recursive: true);
    }

    internal static (int Code, string Said) Run(string program, params string[] args)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
        args.ToList().ForEach(info.ArgumentList.Add);
        using var process = Process.Start(info)!;
        var said = process.StandardError.ReadToEnd() + process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, said.Trim());
    }
}

/// <summary>A fact that needs a <see cref="SmallDisk"/>: skipped, with the reason, where one cannot be mounted.</summary>
sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        if (SmallDisk.CannotMount is { } reason)
        {
            Skip = reason;
        }
    }
}

using Overtime.Engine;

namespace Overtime.Tests.Engine;

/// <summary>
/// What survives a power cut is decided by the order of the file calls (a kill cannot show it): each file is on
/// the disk before it is renamed into place, and each rename is followed by a flush of the folder.
/// </summary>
public sealed class SaveOrderTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("save-order-").FullName;
    readonly DebugLog log = new(output: TextWriter.Null);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_progress_and_its_backup_are_flushed_before_and_after_each_rename()
    {
        var files = new RecordingFileSystem();
        var store = new FilePreferenceStore(folder, log, files);
        store.SetInt("OnGoingGame", 1);
        store.Flush();
        store.SetInt("isTutorial", 1);
        files.Calls.Clear();

        store.Flush();

        var pid = Environment.ProcessId;
        Assert.Equal(
        [
            $"write+flush progress.json.{pid}.tmp",
            $"write+flush progress.json.bak.{pid}.tmp",
            $"rename progress.json.bak.{pid}.tmp progress.json.bak",
            "flush folder",
            $"rename progress.json.{pid}.tmp progress.json",
            "flush folder",
        ], files.Calls);
    }

    [Fact]
    public void The_settings_are_flushed_before_and_after_their_rename()
    {
        var files = new RecordingFileSystem();
        var settings = PlayerSettings.Load(folder, log, new DurableFiles(log, files));
        settings.TextSpeed = TextSpeed.Fast;

        settings.Save();

        var pid = Environment.ProcessId;
        Assert.Equal([$"write+flush settings.json.{pid}.tmp", $"rename settings.json.{pid}.tmp settings.json", "flush folder"], files.Calls);
        Assert.Equal(TextSpeed.Fast, PlayerSettings.Load(folder, log).TextSpeed);
    }

    [Fact]
    public void The_real_folder_flush_fails_loudly_on_a_folder_that_is_not_there()
    {
        DiskFileSystem.Instance.FlushFolder(folder);
        Assert.Throws<IOException>(() => DiskFileSystem.Instance.FlushFolder(Path.Combine(folder, "missing")));
    }
}

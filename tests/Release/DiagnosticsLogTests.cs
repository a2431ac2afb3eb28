/*
 * Tests the log's rotation between runs and its absence when the folder cannot be created, using
 * real files in a temporary folder that Dispose deletes.
 */
using Overtime.Desktop;

namespace Overtime.Tests.Release;

/// <summary>The log file a program without a console writes its diagnostics to.</summary>
public sealed class DiagnosticsLogTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("diagnostics ").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Each_run_starts_a_log_headed_by_the_version_and_keeps_the_last_one()
    {
        var data = Path.Combine(folder, "データ");
        // The folder does not exist yet, so Open has to create it. The using block closes the
        // first log before the second Open moves it to the previous name.
        using (var first = DiagnosticsLog.Open(data)!)
        {
            first.WriteLine("warning: first run");
        }
        using (var second = DiagnosticsLog.Open(data)!)
        {
            second.WriteLine("warning: second run");
        }

        var current = File.ReadAllLines(Path.Combine(data, DiagnosticsLog.FileName));
        var previous = File.ReadAllLines(Path.Combine(data, DiagnosticsLog.PreviousFileName));
        Assert.StartsWith(ProgramInfo.VersionLine, current[0]);
        // The version heading takes index 0, so each run's own first line is at index 1.
        Assert.Equal("warning: second run", current[1]);
        Assert.Equal("warning: first run", previous[1]);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_gives_no_log()
    {
        var blocked = Path.Combine(folder, "file");
        // An ordinary file stands where a parent directory would be needed, so creating the data
        // folder beneath it fails.
        File.WriteAllText(blocked, "");

        Assert.Null(DiagnosticsLog.Open(Path.Combine(blocked, "data")));
    }
}

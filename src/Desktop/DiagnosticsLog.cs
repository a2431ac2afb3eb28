namespace Overtime.Desktop;

/// <summary>
/// Where warnings and errors go when the program has no console (the Windows build is a GUI program):
/// a log file in the data folder, the previous run's kept beside it.
/// </summary>
public static class DiagnosticsLog
{
    public const string FileName = "OvertimeEscape.log";
    public const string PreviousFileName = "OvertimeEscape.previous.log";

    /// <summary>Sends standard output and error to the log file; false (and nothing changed) when it cannot be written.</summary>
    public static bool RedirectConsole(string folder)
    {
        if (Open(folder) is not { } log)
        {
            return false;
        }
        Console.SetOut(log);
        Console.SetError(log);
        // The runtime reports an unhandled exception on the native error stream, which nobody sees here.
        AppDomain.CurrentDomain.UnhandledException += (_, e) => log.WriteLine($"OvertimeEscape: {e.ExceptionObject}");
        return true;
    }

    /// <summary>A fresh log for this run, headed by the version; the last run's log becomes the previous one.</summary>
    public static TextWriter? Open(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, FileName);
            if (File.Exists(path))
            {
                File.Move(path, Path.Combine(folder, PreviousFileName), overwrite: true);
            }
            var writer = TextWriter.Synchronized(new StreamWriter(path, append: false) { AutoFlush = true });
            writer.WriteLine($"{ProgramInfo.VersionLine}, started {DateTime.Now:yyyy-MM-dd HH:mm:ss}");
            return writer;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}

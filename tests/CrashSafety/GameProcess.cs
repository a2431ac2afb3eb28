using System.Diagnostics;
using System.Text;

namespace Overtime.Tests.CrashSafety;

/// <summary>The built game run as a separate process, the way a player's machine runs it.</summary>
internal static class GameProcess
{
    /// <summary>The desktop program, copied beside the tests by the project reference.</summary>
    public static string Program => Path.Combine(AppContext.BaseDirectory, "OvertimeEscape.dll");

    public static string RepoRoot { get; } = FindRepoRoot();

    public sealed record Result(int ExitCode, string Stdout, string Stderr);

    public static ProcessStartInfo StartInfo(IEnumerable<string> args)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            StandardErrorEncoding = Encoding.UTF8,
            StandardOutputEncoding = Encoding.UTF8,
        };
        info.ArgumentList.Add(Program);
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }
        return info;
    }

    /// <summary>Runs the game to its end (a minute at most) and returns what it said.</summary>
    public static Result Run(params string[] args)
    {
        using var process = Process.Start(StartInfo(args))!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(1)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not end: {string.Join(' ', args)}");
        }
        return new Result(process.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>A headless script run with its progress in <paramref name="dataDir"/> and no ads.</summary>
    public static string[] Headless(string script, string dataDir, params string[] more) =>
        ["--headless", "--script", script, "--data-dir", dataDir, "--ads", "off", .. more];

    static string FindRepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "OvertimeEscape.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new DirectoryNotFoundException("the repository root was not found above the tests");
    }
}

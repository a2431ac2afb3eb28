using System.Diagnostics;
using System.Globalization;
using Overtime.Desktop.Window;
using Overtime.Engine;

namespace Overtime.Bench.Window;

/// <summary>
/// The times the X server showed a picture in this process's window, seen from outside by a watcher process
/// (<c>bench/tools/present_times.py</c>, X DAMAGE events), on the same monotonic clock as <see cref="Now"/>.
/// </summary>
public sealed class Presents : IDisposable
{
    readonly Process watcher;
    double[]? times;

    Presents(Process watcher) => this.watcher = watcher;

    /// <summary>Seconds on the clock the watcher stamps presents with (CLOCK_MONOTONIC on Linux).</summary>
    public static double Now => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    /// <summary>A watcher on this process's game window; null (and why) when one cannot be started.</summary>
    public static Presents? Watch(out string? problem)
    {
        problem = null;
        var script = Path.Combine(Path.GetDirectoryName(AssetPaths.Root)!, "bench", "tools", "present_times.py");
        var windows = Output("xdotool", "search", "--all", "--pid", Environment.ProcessId.ToString(CultureInfo.InvariantCulture), "--name", GameWindow.Title).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (windows.Length == 0)
        {
            problem = "xdotool found no game window";
            return null;
        }
        var start = new ProcessStartInfo("python3") { RedirectStandardInput = true, RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(script);
        foreach (var window in windows)
        {
            start.ArgumentList.Add(window);
        }
        var process = Process.Start(start)!;
        if (process.StandardOutput.ReadLine() != "ready")
        {
            problem = "the present watcher did not start";
            return null;
        }
        return new Presents(process);
    }

    /// <summary>The milliseconds between the presents from <paramref name="from"/> to <paramref name="to"/>, the first counted from <paramref name="from"/>.</summary>
    public List<double> Intervals(double from, double to)
    {
        var points = Times().Where(t => t > from && t <= to).Prepend(from).ToList();
        return [.. points.Zip(points.Skip(1), (a, b) => (b - a) * 1000)];
    }

    double[] Times()
    {
        if (times is null)
        {
            watcher.StandardInput.Close();
            times = [.. watcher.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => double.Parse(l, CultureInfo.InvariantCulture))];
            watcher.WaitForExit();
        }
        return times;
    }

    static string Output(string file, params string[] args)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }
        using var process = Process.Start(start)!;
        var text = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return text;
    }

    public void Dispose()
    {
        if (!watcher.HasExited)
        {
            watcher.Kill();
        }
        watcher.Dispose();
    }
}

using System.Diagnostics;

namespace Overtime.Bench.Window;

/// <summary>Median wall and processor time per frame of a loop.</summary>
public readonly record struct Timing(double Wall, double Cpu);

/// <summary>
/// Loops timed in alternating rounds, so that all see the same load on a shared machine: wall time per
/// frame, and the processor time the whole process (software GL threads included) spent per frame, which a
/// busy machine disturbs less.
/// </summary>
public sealed class AlternatingRounds(int warmup, int rounds, int framesPerRound)
{
    public int Frames => rounds * framesPerRound;

    public Timing[] Run(params Action[] loops)
    {
        var clock = Stopwatch.StartNew();
        var process = Process.GetCurrentProcess();
        var walls = loops.Select(_ => new List<double>()).ToArray();
        var cpus = loops.Select(_ => new List<double>()).ToArray();
        void Time(Action frame, List<double>? wall, List<double>? cpu, int count)
        {
            process.Refresh();
            var cpuStart = process.TotalProcessorTime.TotalMilliseconds;
            for (int i = 0; i < count; i++)
            {
                var begin = clock.Elapsed.TotalMilliseconds;
                frame();
                wall?.Add(clock.Elapsed.TotalMilliseconds - begin);
            }
            process.Refresh();
            cpu?.Add((process.TotalProcessorTime.TotalMilliseconds - cpuStart) / count);
        }
        foreach (var loop in loops)
        {
            Time(loop, null, null, warmup);
        }
        for (int round = 0; round < rounds; round++)
        {
            for (int i = 0; i < loops.Length; i++)
            {
                Time(loops[i], walls[i], cpus[i], framesPerRound);
            }
        }
        return [.. walls.Zip(cpus, (w, c) => new Timing(Median(w), Median(c)))];
    }

    /// <summary>Processor cores used on average by each loop, run for <paramref name="seconds"/> a round in alternating rounds (median over the rounds).</summary>
    public static double[] Cores(int rounds, double seconds, params Action[] loops)
    {
        var process = Process.GetCurrentProcess();
        var results = loops.Select(_ => new List<double>()).ToArray();
        for (int round = 0; round < rounds; round++)
        {
            for (int i = 0; i < loops.Length; i++)
            {
                process.Refresh();
                var cpuStart = process.TotalProcessorTime;
                var wall = Stopwatch.StartNew();
                while (wall.Elapsed.TotalSeconds < seconds)
                {
                    loops[i]();
                }
                process.Refresh();
                results[i].Add((process.TotalProcessorTime - cpuStart).TotalSeconds / wall.Elapsed.TotalSeconds);
            }
        }
        return [.. results.Select(Median)];
    }

    public static double Median(List<double> times)
    {
        times.Sort();
        return times.Count % 2 == 1 ? times[times.Count / 2] : (times[times.Count / 2 - 1] + times[times.Count / 2]) / 2;
    }
}

using System.Diagnostics;

namespace Overtime.Desktop.Bench;

/// <summary>Median wall and processor time per frame of a loop.</summary>
public readonly record struct Timing(double Wall, double Cpu);

/// <summary>
/// Two loops timed in alternating rounds, so that both see the same load on a shared machine: wall time per
/// frame, and the processor time the whole process (software GL threads included) spent per frame, which a
/// busy machine disturbs less.
/// </summary>
public sealed class AlternatingRounds(int warmup, int rounds, int framesPerRound)
{
    public int Frames => rounds * framesPerRound;

    public (Timing A, Timing B) Run(Action a, Action b)
    {
        var clock = Stopwatch.StartNew();
        var process = Process.GetCurrentProcess();
        var wallA = new List<double>();
        var wallB = new List<double>();
        var cpuA = new List<double>();
        var cpuB = new List<double>();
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
        Time(a, null, null, warmup);
        Time(b, null, null, warmup);
        for (int round = 0; round < rounds; round++)
        {
            Time(a, wallA, cpuA, framesPerRound);
            Time(b, wallB, cpuB, framesPerRound);
        }
        return (new Timing(Median(wallA), Median(cpuA)), new Timing(Median(wallB), Median(cpuB)));
    }

    public static double Median(List<double> times)
    {
        times.Sort();
        return times[times.Count / 2];
    }
}

using Overtime.Bench.Window;

namespace Overtime.Bench;

/// <summary>
/// The benchmarks, kept out of the game's own program: headless by default (a number of runs may follow);
/// <c>--window</c> and the game's options (<c>--scene</c>, <c>--size</c>) time frames in the game's window.
/// </summary>
public static class Program
{
    public static int Main(string[] args) => args.FirstOrDefault() switch
    {
        "--window" => WindowBenchmark.Run(args[1..]),
        BareWindow.ChildArgument => BareWindow.FirstFrame(),
        _ => HeadlessBenchmark.Run(args),
    };
}

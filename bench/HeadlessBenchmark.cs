/*
 * Times a game host without a window and prints the medians over several runs. Each run builds a
 * new host on a freshly filled store, times the change from title to game scene, then times idle
 * frames and frames with the pointer at a fixed position on that same host. The order matters,
 * since the later figures rely on the scene loaded and settled by the earlier steps.
 */
using System.Diagnostics;
using Overtime.Engine;
using Overtime.Game.Automation;
using Overtime.Game.Flow;
using Overtime.Game.Tables;

namespace Overtime.Bench;

/// <summary>Headless figures: loading the game scene from a full store, and the logic of one frame.</summary>
public static class HeadlessBenchmark
{
    public static int Run(string[] args)
    {
        // A missing or non-numeric first argument gives 7 runs.
        int runs = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 7;
        var loads = new List<double>();
        var frames = new List<double>();
        var pointed = new List<double>();
        for (int run = 0; run < runs; run++)
        {
            var host = HeadlessGame.Create(new HostServices { Prefs = FullStore() }, GameScenes.Title);
            host.Frame(1f / 30f, new InputState());
            // Started after the title's frame, so filling the store and creating the host stay out
            // of the load figure.
            var clock = Stopwatch.StartNew();
            host.LoadScene(GameScenes.Game);
            host.Frame(1f / 30f, new InputState());
            loads.Add(clock.Elapsed.TotalMilliseconds);

            // Ten seconds of game time (300 / 30) pass untimed before the frames are measured.
            for (int i = 0; i < 300; i++)
            {
                host.Frame(1f / 30f, new InputState());
            }
            const int MeasuredFrames = 3000;
            clock.Restart();
            for (int i = 0; i < MeasuredFrames; i++)
            {
                host.Frame(1f / 30f, new InputState());
            }
            // A mean within the run: 90 ms over 3000 frames adds 0.03, printed below as 30.0 us.
            frames.Add(clock.Elapsed.TotalMilliseconds / MeasuredFrames);

            // The pointer resting over the view: every frame asks the UI and the picking what is under it.
            var over = new InputState { Position = new System.Numerics.Vector2(700, 300) };
            clock.Restart();
            for (int i = 0; i < MeasuredFrames; i++)
            {
                host.Frame(1f / 30f, over);
            }
            pointed.Add(clock.Elapsed.TotalMilliseconds / MeasuredFrames);
        }
        Console.WriteLine($"GameScene load with restoration from a full store: median {Median(loads):F2} ms (goal < 30 ms)");
        Console.WriteLine($"headless logic of one frame: median {Median(frames) * 1000:F1} us (goal < 50 us)");
        Console.WriteLine($"the same with the pointer over the view: median {Median(pointed) * 1000:F1} us");
        Console.WriteLine($"runs: {runs}; first load {loads[0]:F2} ms (includes JIT)");
        return 0;
    }

    /// <summary>Every key of the table set, as late in the game as the store can be.</summary>
    static MemoryPreferenceStore FullStore()
    {
        var store = new MemoryPreferenceStore();
        foreach (var (key, kind) in SaveKeys.All)
        {
            if (kind == SaveKind.Flag)
            {
                store.SetInt(key, key == SaveKeys.IsTutorial ? 0 : 1);
            }
        }
        store.SetInt(SaveKeys.FirstFaceNum, 2);
        store.SetInt(SaveKeys.SecondFaceNum, 1);
        store.SetString(SaveKeys.HoldingItem, "EmployeeCard");
        return store;
    }

    static double Median(List<double> values)
    {
        // Sorts a copy, so loads[0] remains the first run's load when it is printed.
        var sorted = values.Order().ToList();
        // For an even count this takes the upper middle value: index 2 of 4.
        return sorted[sorted.Count / 2];
    }
}

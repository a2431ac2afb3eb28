namespace Overtime.Tests.CrashSafety;

/// <summary>
/// How long a playthrough's frames take from the ready line to the end, so that kills fall among them: the median
/// of the runs seen to end. Under load a ready line can be read late, even after the end, so that one run alone
/// (or the quickest) may say the frames take no time at all and every kill would land before the first save.
/// </summary>
internal sealed class PlayWindow
{
    static readonly TimeSpan Unmeasured = TimeSpan.FromSeconds(1);

    readonly List<TimeSpan> seen = [];

    /// <summary>Plays <paramref name="runs"/> calibration runs at once, as the kill loop's workers play theirs.</summary>
    public static PlayWindow Calibrate(Playthrough play, int runs)
    {
        var window = new PlayWindow();
        Parallel.For(0, runs, new ParallelOptions { MaxDegreeOfParallelism = runs }, _ =>
        {
            var work = Directory.CreateTempSubdirectory("crash-calibrate-").FullName;
            try
            {
                using var victim = Victim.Start(play, Path.Combine(work, "data"));
                victim.Process.WaitForExit();
                window.Saw(victim.PlayTime);
            }
            finally
            {
                Directory.Delete(work, recursive: true);
            }
        });
        return window;
    }

    /// <summary>A run that ended by itself took <paramref name="playTime"/>; one read after its end says nothing.</summary>
    public void Saw(TimeSpan playTime)
    {
        lock (seen)
        {
            if (playTime > TimeSpan.Zero)
            {
                seen.Add(playTime);
            }
        }
    }

    public TimeSpan Length
    {
        get
        {
            lock (seen)
            {
                return seen.Count == 0 ? Unmeasured : seen.Order().ElementAt(seen.Count / 2);
            }
        }
    }

    /// <summary>A random moment within the window.</summary>
    public TimeSpan Moment(Random random) => TimeSpan.FromTicks((long)(random.NextDouble() * Length.Ticks));
}

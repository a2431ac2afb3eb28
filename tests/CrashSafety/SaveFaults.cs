using Overtime.Engine;
using Overtime.Tests.Engine;

namespace Overtime.Tests.CrashSafety;

/// <summary>
/// Makes the killed game's saves fail now and then while it runs, so that kills also land while a save is
/// failing and being retried: its disk fills up (a small tmpfs, where one can be mounted) or, elsewhere, a
/// folder stands where its temporary file goes.
/// </summary>
internal abstract class SaveFaults : IDisposable
{
    Thread? thread;
    volatile bool stop;

    public abstract string DataDir { get; }

    public static SaveFaults In(string work) => SmallDisk.CannotMount is null ? new FullDisk() : new BlockedTemporaryFile(Path.Combine(work, "data"));

    /// <summary>Saves fail from now on; false when that could not be done this moment.</summary>
    protected abstract bool Break();

    /// <summary>Saves may succeed again.</summary>
    protected abstract void Mend();

    /// <summary>The killed game's process: its temporary files carry its number.</summary>
    protected int GameProcessId { get; private set; }

    /// <summary>
    /// Breaks the saves until the game says one failed, keeps them broken a few hundredths of a second, mends them until
    /// it says one succeeded again, and so on until stopped or the game ends. Led by what the game says, a cycle
    /// is never over before the game met it, however slowly a loaded machine runs it.
    /// </summary>
    public void Start(int seed, Victim victim)
    {
        GameProcessId = victim.Process.Id;
        var random = new Random(seed);
        thread = new Thread(() =>
        {
            while (!stop && !victim.Process.HasExited)
            {
                int failures = victim.Failures, recoveries = victim.Recoveries;
                while (!Break() && !stop && !victim.Process.HasExited)
                {
                    // The game's own file stood in the way: try again in a moment.
                    Thread.Sleep(1);
                }
                victim.WaitUntil(v => v.Failures > failures, () => stop);
                Thread.Sleep(random.Next(5, 60));
                Mend();
                victim.WaitUntil(v => v.Recoveries > recoveries, () => stop);
                Thread.Sleep(random.Next(5, 60));
            }
        }) { IsBackground = true };
        thread.Start();
    }

    /// <summary>Stops and leaves the saves able to succeed.</summary>
    public void Stop()
    {
        stop = true;
        thread?.Join();
        Mend();
    }

    public virtual void Dispose() => Stop();

    /// <summary>The data folder on a small disk that the faults fill to the last byte and then free.</summary>
    sealed class FullDisk : SaveFaults
    {
        readonly SmallDisk disk = SmallDisk.Mount(8 * 1024);
        string? filler;

        public FullDisk() => Directory.CreateDirectory(DataDir);

        public override string DataDir => Path.Combine(disk.Path, "data");

        protected override bool Break()
        {
            filler = disk.Fill();
            return true;
        }

        protected override void Mend()
        {
            if (filler is not null)
            {
                File.Delete(filler);
                filler = null;
            }
        }

        public override void Dispose()
        {
            base.Dispose();
            disk.Dispose();
        }
    }

    /// <summary>A folder where the game writes its temporary file: it can be neither removed as a file nor written.</summary>
    sealed class BlockedTemporaryFile(string data) : SaveFaults
    {
        string Blocker => Path.Combine(data, $"{FilePreferenceStore.FileName}.{GameProcessId}.tmp");

        public override string DataDir => data;

        protected override bool Break()
        {
            try
            {
                Directory.CreateDirectory(Blocker);
                return true;
            }
            catch (IOException)
            {
                // The game's own temporary file is there this moment.
                return false;
            }
        }

        protected override void Mend()
        {
            if (Directory.Exists(Blocker))
            {
                Directory.Delete(Blocker);
            }
        }
    }
}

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

    /// <summary>Saves fail from now on.</summary>
    protected abstract void Break();

    /// <summary>Saves may succeed again.</summary>
    protected abstract void Mend();

    /// <summary>The killed game's process: its temporary files carry its number.</summary>
    protected int GameProcessId { get; private set; }

    /// <summary>Breaks and mends the saves at random moments, a tenth of a second or so each way, until stopped.</summary>
    public void Start(int seed, int gameProcessId)
    {
        GameProcessId = gameProcessId;
        var random = new Random(seed);
        thread = new Thread(() =>
        {
            while (!stop)
            {
                Break();
                Thread.Sleep(random.Next(10, 120));
                Mend();
                Thread.Sleep(random.Next(10, 120));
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

        protected override void Break() => filler = disk.Fill();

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

        protected override void Break()
        {
            try
            {
                Directory.CreateDirectory(Blocker);
            }
            catch (IOException)
            {
                // The game's own temporary file is there this moment; the next round blocks it.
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

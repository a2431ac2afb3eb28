namespace Overtime.Tests.CrashSafety;

/// <summary>
/// Reads the document over and over while the game runs: every read must be a document the game wrote whole,
/// and the newest one seen is the least the disk must still hold after the kill.
/// </summary>
internal sealed class DocumentWatcher : IDisposable
{
    readonly string path;
    readonly ReferenceRun reference;
    readonly Thread thread;
    volatile bool stop;

    public DocumentWatcher(string path, ReferenceRun reference)
    {
        this.path = path;
        this.reference = reference;
        thread = new Thread(Watch) { IsBackground = true };
        thread.Start();
    }

    public int Newest { get; private set; } = -1;
    public int Reads { get; private set; }
    public List<string> Faults { get; } = [];

    public void Stop()
    {
        stop = true;
        thread.Join();
    }

    void Watch()
    {
        // A thousand looks a second is plenty, and leaves the cores to the game.
        for (; !stop; Thread.Sleep(1))
        {
            string text;
            try
            {
                text = File.ReadAllText(path);
            }
            catch (IOException)
            {
                // Not there yet, or held by the writer for a moment.
                continue;
            }
            Reads++;
            int at = reference.IndexOf(text);
            if (at < 0)
            {
                Faults.Add("a read found a document the game never wrote whole");
            }
            else if (at < Newest)
            {
                Faults.Add($"the document went back from state {Newest} to {at}");
            }
            Newest = Math.Max(Newest, at);
        }
    }

    public void Dispose()
    {
        if (!stop)
        {
            Stop();
        }
    }
}

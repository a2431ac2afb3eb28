namespace Overtime.Engine;

/// <summary>Debug lines (to standard error with --debug) and warnings (always); the last lines are kept for tests.</summary>
public sealed class DebugLog(bool debugToStderr = false, TextWriter? output = null)
{
    readonly TextWriter output = output ?? Console.Error;
    readonly Queue<string> recent = new();

    public bool DebugEnabled { get; set; } = debugToStderr;
    public IReadOnlyCollection<string> Recent => recent;

    public void Debug(string line)
    {
        Keep(line);
        if (DebugEnabled)
        {
            output.WriteLine(line);
        }
    }

    public void Warn(string line)
    {
        Keep("warning: " + line);
        output.WriteLine("warning: " + line);
    }

    void Keep(string line)
    {
        recent.Enqueue(line);
        while (recent.Count > 200)
        {
            recent.Dequeue();
        }
    }
}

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

    /// <summary>Outside text as a line may show it: control characters escaped, and cut short when long.</summary>
    public static string Shown(string text, int longest = 80)
    {
        var shown = new System.Text.StringBuilder();
        foreach (var c in text.Length > longest ? text[..longest] : text)
        {
            shown.Append(char.IsControl(c) ? $"\\u{(int)c:x4}" : c);
        }
        if (text.Length > longest)
        {
            shown.Append($"... ({text.Length} characters)");
        }
        return shown.ToString();
    }
}

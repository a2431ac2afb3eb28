namespace Overtime.Engine.Automation;

/// <summary>
/// Plays an automation script against a host, one frame at a time: call <see cref="Step"/> before each
/// frame. A failing line stops the script with a message that names it.
/// </summary>
public sealed partial class ScriptRunner
{
    const int ReadFrameLimit = 3000;
    const int FadeFrameLimit = 600;

    const int IncludeDepthLimit = 8;

    readonly IReadOnlyList<string> lines;
    readonly string? folder;
    readonly AutomationProbe probe;
    readonly ScriptContext context;
    readonly IEnumerator<int> script;
    ScriptLine? current;
    string? currentFile;
    readonly HeldKeys heldKeys = new();

    /// <param name="folder">Where <c>include FILE</c> looks for its files; null forbids includes.</param>
    public ScriptRunner(GameHost host, IReadOnlyList<string> lines, AutomationProbe probe, Func<string, bool>? takeScreenshot = null, string? folder = null)
    {
        this.lines = lines;
        this.folder = folder;
        this.probe = probe;
        context = new ScriptContext(host, takeScreenshot);
        script = Run().GetEnumerator();
    }

    public bool Finished { get; private set; }
    public int ExitCode { get; private set; }
    public string? Failure { get; private set; }
    public int LinesPassed { get; private set; }

    GameHost Host => context.Host;

    /// <summary>Fills this frame's input (the script replaces the pointer) and advances the script by one frame.</summary>
    public void Step(InputState frameInput)
    {
        frameInput.PointerDown = false;
        frameInput.PointerHeld = false;
        frameInput.Wheel = 0;
        context.Input = frameInput;
        if (Host.QuitRequested)
        {
            Finished = true;
        }
        if (Finished)
        {
            return;
        }
        try
        {
            if (!script.MoveNext())
            {
                Finished = true;
            }
            heldKeys.Apply(frameInput);
        }
        catch (ScriptFailure failure)
        {
            Fail(failure.Message);
        }
        catch (Exception e) when (current is not null)
        {
            Fail($"the game threw {e.GetType().Name}: {e.Message}");
        }
    }

    /// <summary>Runs the whole script headless at a fixed frame time; returns the exit code.</summary>
    public int RunToEnd(float frameTime = 1f / 30f, int maxFrames = 200_000)
    {
        for (int i = 0; i < maxFrames && !Finished; i++)
        {
            var input = new InputState();
            Step(input);
            if (!Finished)
            {
                RunFrame(frameTime, input);
            }
        }
        if (!Finished)
        {
            Fail($"the script did not finish within {maxFrames} frames");
        }
        return ExitCode;
    }

    /// <summary>
    /// Runs one frame of the host for the script: what the game throws in it is the line's failure, one message
    /// naming it, not a stack trace.
    /// </summary>
    public void RunFrame(float frameTime, InputState input, Action? render = null)
    {
        try
        {
            Host.Frame(frameTime, input, render);
        }
        catch (Exception e) when (current is not null)
        {
            Fail($"the game threw {e.GetType().Name}: {e.Message}");
        }
    }

    void Fail(string reason)
    {
        Finished = true;
        ExitCode = 1;
        var where = currentFile is null ? "" : $"{currentFile} ";
        Failure = current is null ? Excerpt(reason) : $"{where}line {current.Number}: {Excerpt(current.Text)}: {Excerpt(reason)}";
    }

    // A failing line of a megabyte is still one readable line on the terminal.
    const int ShownCharacters = 160;

    // A failing line is echoed as outside text: control bytes escaped, a long one cut.
    static string Excerpt(string text) => DebugLog.Shown(text, ShownCharacters);

    IEnumerable<int> Run()
    {
        foreach (var frame in Run(lines, null, 0))
        {
            yield return frame;
        }
        current = null;
    }

    IEnumerable<int> Run(IReadOnlyList<string> script, string? file, int depth)
    {
        for (int i = 0; i < script.Count; i++)
        {
            if (ScriptLine.Parse(i + 1, script[i]) is not { } line)
            {
                continue;
            }
            current = line;
            currentFile = file;
            var body = line.Verb == "include" ? Include(line, depth) : WaitThenExecute(line);
            foreach (var frame in body)
            {
                yield return frame;
            }
            LinesPassed++;
        }
    }

    /// <summary>Plays another script file in place of this line (a name beside the first script, never a path).</summary>
    IEnumerable<int> Include(ScriptLine line, int depth)
    {
        var name = Arg(line, 0);
        if (folder is null || name != Path.GetFileName(name) || depth >= IncludeDepthLimit)
        {
            throw new ScriptFailure(folder is null ? "this script cannot include files" : $"cannot include '{name}'");
        }
        var path = Path.Combine(folder, name);
        if (!File.Exists(path))
        {
            throw new ScriptFailure($"there is no script {name}");
        }
        IReadOnlyList<string> included;
        try
        {
            included = ScriptFile.ReadLines(path);
        }
        catch (ScriptFileException e)
        {
            throw new ScriptFailure(e.Message);
        }
        var (outerLine, outerFile) = (line, currentFile);
        foreach (var frame in Run(included, name, depth + 1))
        {
            yield return frame;
        }
        (current, currentFile) = (outerLine, outerFile);
    }

    IEnumerable<int> WaitThenExecute(ScriptLine line)
    {
        foreach (var frame in WaitForFade())
        {
            yield return frame;
        }
        foreach (var frame in Execute(line))
        {
            yield return frame;
        }
    }

    IEnumerable<int> WaitForFade()
    {
        for (int n = 0; Host.Fader.IsFading; n++)
        {
            if (n > FadeFrameLimit)
            {
                throw new ScriptFailure("the screen fade never ended");
            }
            yield return 0;
        }
    }
}

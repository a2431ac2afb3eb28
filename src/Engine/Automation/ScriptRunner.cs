namespace Overtime.Engine.Automation;

/// <summary>
/// Plays an automation script against a host, one frame at a time: call <see cref="Step"/> before each
/// frame. A failing line stops the script with a message that names it.
/// </summary>
public sealed class ScriptRunner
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
                FrameNamingTheLine(frameTime, input);
            }
        }
        if (!Finished)
        {
            Fail($"the script did not finish within {maxFrames} frames");
        }
        return ExitCode;
    }

    // What the game throws in a frame is the line's failure too: one message naming it, not a stack trace.
    void FrameNamingTheLine(float frameTime, InputState input)
    {
        try
        {
            Host.Frame(frameTime, input);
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
        Failure = current is null ? reason : $"{where}line {current.Number}: {current.Text}: {reason}";
    }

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
        var (outerLine, outerFile) = (line, currentFile);
        foreach (var frame in Run(File.ReadAllLines(path), name, depth + 1))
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

    IEnumerable<int> Execute(ScriptLine line) => line.Verb switch
    {
        "tap" => Tap(line),
        "press" => Press(Arg(line, 0)),
        "select" => Select(Arg(line, 0)),
        "read" => Read(),
        "wait" => Wait(Number(line, 0)),
        "expect" => Expect(line),
        "set" => Set(line),
        "screenshot" => Screenshot(Arg(line, 0)),
        "hold" => Hold(line),
        _ => throw new ScriptFailure($"unknown command '{line.Verb}'"),
    };

    static string Arg(ScriptLine line, int index) =>
        index < line.Args.Count ? line.Args[index] : throw new ScriptFailure($"'{line.Verb}' needs more words");

    static int Number(ScriptLine line, int index) =>
        ScriptValue.TryNumber(Arg(line, index), out var n) && n >= 0 ? n : throw new ScriptFailure($"'{line.Args[index]}' is not a count");

    IEnumerable<int> Tap(ScriptLine line)
    {
        int times = line.Args.Count > 1 ? Number(line, 1) : 1;
        for (int i = 0; i < times; i++)
        {
            var node = context.ActiveNode(Arg(line, 0));
            var point = TapTarget.Find(Host, node);
            foreach (var frame in context.Click(point))
            {
                yield return frame;
            }
        }
    }

    IEnumerable<int> Press(string name)
    {
        var point = context.ButtonPoint(context.ActiveNode(name));
        return context.Click(point);
    }

    IEnumerable<int> Select(string item)
    {
        var slot = context.ActiveNode(item);
        for (var p = slot.Parent; p is not null; p = p.Parent)
        {
            if (p.Get<UiScrollView>() is { } strip)
            {
                strip.ScrollIntoView(slot);
                break;
            }
        }
        return Press(item);
    }

    IEnumerable<int> Read()
    {
        for (int n = 0; probe.MessageOpen(); n++)
        {
            if (n > ReadFrameLimit)
            {
                throw new ScriptFailure("the message panel never closed");
            }
            if (probe.MessageBox() is { ActiveInHierarchy: true } box && UiLayout.RectOf(box) is { Width: > 0 } rect)
            {
                foreach (var frame in context.Click(rect.Center))
                {
                    yield return frame;
                }
            }
            else
            {
                yield return 0;
            }
        }
    }

    static IEnumerable<int> Wait(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            yield return 0;
        }
    }

    /// <summary>Holds a key down for the next N frames while the script goes on, so that taps, expects and screenshots see it held.</summary>
    IEnumerable<int> Hold(ScriptLine line)
    {
        var name = Arg(line, 0);
        var key = HeldKeys.Named(name) ?? throw new ScriptFailure($"there is no key named {name} (keys: {string.Join(", ", Enum.GetNames<Key>())})");
        heldKeys.Hold(key, Number(line, 1));
        return [];
    }

    IEnumerable<int> Expect(ScriptLine line)
    {
        var what = Arg(line, 0);
        var expected = line.Rest[what.Length..].Trim();
        string actual = what switch
        {
            "cut" => probe.CutNum().ToString(System.Globalization.CultureInfo.InvariantCulture),
            "scene" => Host.CurrentScene?.Name ?? "(none)",
            "message" => probe.MessagePage() ?? "(no message)",
            "pref" => StoredValue(Arg(line, 1), out expected, expected),
            _ => throw new ScriptFailure($"cannot expect '{what}'"),
        };
        if (what == "message")
        {
            expected = ScriptValue.Unquote(expected).Replace("\\n", "\n");
        }
        if (actual != expected)
        {
            throw new ScriptFailure($"expected {what} {Show(expected)} but it is {Show(actual)}");
        }
        return [];
    }

    string StoredValue(string key, out string expected, string rest)
    {
        expected = ScriptValue.Unquote(rest[key.Length..].Trim());
        return ScriptValue.TryNumber(expected, out _)
            ? Host.Prefs.GetInt(key).ToString(System.Globalization.CultureInfo.InvariantCulture)
            : Host.Prefs.GetString(key);
    }

    IEnumerable<int> Set(ScriptLine line)
    {
        var key = Arg(line, 0);
        var value = ScriptValue.Unquote(line.Rest[key.Length..].Trim());
        if (ScriptValue.TryNumber(value, out var n))
        {
            Host.Prefs.SetInt(key, n);
        }
        else
        {
            Host.Prefs.SetString(key, value);
        }
        return [];
    }

    /// <summary>Asks for the next frame to be saved, then runs that frame with no input, so it shows the state this line sees.</summary>
    IEnumerable<int> Screenshot(string path)
    {
        if (!context.TakeScreenshot(path))
        {
            throw new ScriptFailure($"the screenshot {path} could not be saved");
        }
        yield return 0;
    }

    static string Show(string s) => "\"" + s.Replace("\n", "\\n") + "\"";
}

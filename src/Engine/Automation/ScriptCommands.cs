namespace Overtime.Engine.Automation;

/// <summary>The commands of the script language, one method each.</summary>
public sealed partial class ScriptRunner
{
    IEnumerable<int> Execute(ScriptLine line) => line.Verb switch
    {
        "tap" => Tap(line),
        "press" => Press(Arg(line, 0)),
        "select" => Select(Arg(line, 0)),
        "read" => line.Args.Count > 0 ? ReadWithKey(KeyNamed(Arg(line, 0))) : Read(),
        "wait" => line.Args.Count > 1 ? WaitUntil(line) : Wait(Number(line, 0)),
        "expect" => Expect(line),
        "set" => Set(line),
        "screenshot" => Screenshot(Arg(line, 0)),
        "hold" => Hold(line),
        "key" => PressKey(line),
        "pad" => PressPad(line),
        "focus" => Focus(Arg(line, 0)),
        _ => throw new ScriptFailure($"unknown command '{line.Verb}'"),
    };

    static string Arg(ScriptLine line, int index) =>
        index < line.Args.Count ? line.Args[index] : throw new ScriptFailure($"'{line.Verb}' needs more words");

    /// <summary>
    /// Zero is accepted and negative numbers are refused. Arg throws first when the word is
    /// missing, so the index used in the message is in range.
    /// </summary>
    static int Number(ScriptLine line, int index) =>
        ScriptValue.TryNumber(Arg(line, index), out var n) && n >= 0 ? n : throw new ScriptFailure($"'{line.Args[index]}' is not a count");

    IEnumerable<int> Tap(ScriptLine line)
    {
        int times = line.Args.Count > 1 ? Number(line, 1) : 1;
        for (int i = 0; i < times; i++)
        {
            // Looked up again on each round, because the click before may have moved, hidden or
            // replaced the node.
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
                // Has to come before Press, whose ButtonPoint refuses a node that is scrolled out
                // of view. The walk goes upwards and stops at the nearest scroll view; an item
                // without one is simply pressed.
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
            // Counts rounds, not frames: a round that clicks runs two frames, a round that waits
            // runs one.
            if (n > ReadFrameLimit)
            {
                throw new ScriptFailure("the message panel never closed");
            }
            // While the box is inactive or has no width yet there is nothing to click, so a frame
            // passes without a press.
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

    /// <summary>Presses the key in one frame and lets it go in the next, so what it set off has happened before the next line.</summary>
    IEnumerable<int> PressKey(ScriptLine line)
    {
        var key = KeyNamed(Arg(line, 0));
        int times = line.Args.Count > 1 ? Number(line, 1) : 1;
        for (int i = 0; i < times; i++)
        {
            context.Input.Press(key);
            yield return 0;
            yield return 0;
        }
    }

    IEnumerable<int> PressPad(ScriptLine line)
    {
        var name = Arg(line, 0);
        // Enum.TryParse also accepts digits and comma-separated names, so numbers are refused
        // first and IsDefined rejects values that are no single button.
        if (ScriptValue.TryNumber(name, out _) || !Enum.TryParse<PadButton>(name, ignoreCase: true, out var button) || !Enum.IsDefined(button))
        {
            throw new ScriptFailure($"there is no pad button named {name} (buttons: {string.Join(", ", Enum.GetNames<PadButton>())})");
        }
        int times = line.Args.Count > 1 ? Number(line, 1) : 1;
        for (int i = 0; i < times; i++)
        {
            context.Input.Press(button);
            yield return 0;
            yield return 0;
        }
    }

    /// <summary>Presses Tab until the focus ring is on NAME; fails when Tab goes all the way round without reaching it.</summary>
    IEnumerable<int> Focus(string name)
    {
        // Names the ring has visited, in order. With stops A, B, C and a target not among them,
        // the third Tab returns to A, which is already listed, and the line fails with 3 things.
        // If no ring shows at the start, the first Tab may bring it up.
        var seen = new List<string>();
        for (var focused = probe.Focused(); focused?.Name != name; focused = probe.Focused())
        {
            if (focused is not null && seen.Contains(focused.Name))
            {
                throw new ScriptFailure($"Tab goes round {seen.Count} things without reaching {name}: {string.Join(", ", seen)}");
            }
            if (focused is null && seen.Count > 0)
            {
                throw new ScriptFailure($"the focus went away before reaching {name}");
            }
            if (focused is not null)
            {
                seen.Add(focused.Name);
            }
            context.Input.Press(Key.Tab);
            yield return 0;
            if (probe.Focused() is null)
            {
                throw new ScriptFailure($"nothing here takes the focus, so Tab cannot reach {name}");
            }
        }
    }

    /// <summary>Presses the key, as a player reads with the keyboard, until the message panel has closed.</summary>
    IEnumerable<int> ReadWithKey(Key key)
    {
        for (int n = 0; probe.MessageOpen(); n++)
        {
            if (n > ReadFrameLimit)
            {
                throw new ScriptFailure("the message panel never closed");
            }
            context.Input.Press(key);
            yield return 0;
            yield return 0;
        }
    }

    static Key KeyNamed(string name) =>
        HeldKeys.Named(name) ?? throw new ScriptFailure($"there is no key named {name} (keys: {string.Join(", ", Enum.GetNames<Key>())})");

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
        // Step applies held keys after advancing the script, so the count starts with the very
        // next frame: "hold K 3" then "wait 3" presses K in the first frame and holds it in the
        // other two.
        heldKeys.Hold(KeyNamed(Arg(line, 0)), Number(line, 1));
        return [];
    }

    /// <summary>
    /// Frames until what <c>expect</c> would check holds: for what comes of work off the main thread (a memo's
    /// picture, a question after it), which takes its own time however many frames pass. Fails as <c>expect</c>
    /// does after <see cref="WaitLimit"/> frames.
    /// </summary>
    IEnumerable<int> WaitUntil(ScriptLine line)
    {
        for (int frame = 0; Mismatch(line) is { } why; frame++)
        {
            if (frame == WaitLimit)
            {
                throw new ScriptFailure($"{why} after {WaitLimit} frames");
            }
            yield return 0;
        }
    }

    /// <summary>A minute of frames at the usual rate.</summary>
    public const int WaitLimit = 3600;

    IEnumerable<int> Expect(ScriptLine line)
    {
        if (Mismatch(line) is { } why)
        {
            throw new ScriptFailure(why);
        }
        return [];
    }

    /// <summary>Why <c>expect</c> would fail on this line now; null when it holds.</summary>
    string? Mismatch(ScriptLine line)
    {
        var what = Arg(line, 0);
        var expected = line.Rest[what.Length..].Trim();
        string actual = what switch
        {
            "cut" => probe.Viewpoint().ToString(System.Globalization.CultureInfo.InvariantCulture),
            "scene" => Host.CurrentScene?.Name ?? "(none)",
            "message" => probe.MessagePage() ?? "(no message)",
            "pref" => StoredValue(Arg(line, 1), out expected, expected),
            "memos" => Host.Memos.Memos.Count.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "shown" => Host.Find(expected) is null ? "(not shown)" : expected,
            _ => throw new ScriptFailure($"cannot expect '{what}'"),
        };
        if (what == "message")
        {
            expected = ScriptValue.Unquote(expected).Replace("\\n", "\n");
        }
        return actual == expected ? null : $"expected {what} {Show(expected)} but it is {Show(actual)}";
    }

    /// <summary>
    /// The expected value decides how the preference is read: for "pref coins 5", rest is "coins
    /// 5", expected becomes "5" and the number is read. The comparison is still by text, so "05"
    /// does not match a stored 5. The caller's old text arrives by value in rest, so writing
    /// expected does not disturb it.
    /// </summary>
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
        // Quotes are already gone here, so "5" in quotes is stored as a number too, matching how
        // StoredValue reads it back.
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
        // With no screenshot function given, this logs and returns true, so the line passes in a
        // headless run.
        if (!context.TakeScreenshot(path))
        {
            throw new ScriptFailure($"the screenshot {path} could not be saved");
        }
        yield return 0;
    }

    /// <summary>
    /// Line breaks are written as \n to keep the failure message on one line.
    /// </summary>
    static string Show(string s) => "\"" + s.Replace("\n", "\\n") + "\"";
}

/*
 * Turns the argument list into an immutable Options record, or throws a UsageException whose
 * message is ready to print. Parse applies the arguments from left to right, each arm copying the
 * record with one change, and checks afterwards what depends on several options or on the disk.
 * Value, OnOff and WithSize read and check the word after an option. Parsing is not free of side
 * effects: it makes a missing data folder and reads the script. The scene's name is not checked
 * here but in Program.CheckScene.
 */
using Overtime.Engine;
using Overtime.Engine.Automation;

namespace Overtime.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record Options
{
    /// <summary>
    /// Null when not named: a windowed run then saves in the default folder, and a headless one
    /// keeps progress in memory.
    /// </summary>
    public string? DataDir { get; init; }
    public int Width { get; init; } = PlayerSettings.DefaultWidth;
    public int Height { get; init; } = PlayerSettings.DefaultHeight;

    /// <summary>The command line named the size, which then wins over the saved one.</summary>
    public bool SizeGiven { get; init; }
    public bool Fullscreen { get; init; }
    /// <summary>
    /// Null without --script. Parse guarantees a value for a headless run that is not asking for
    /// help or the version, and RunHeadless relies on that.
    /// </summary>
    public string? Script { get; init; }
    public string? ScreenshotDir { get; init; }
    public bool Headless { get; init; }
    public bool AdsOn { get; init; } = true;
    public string Scene { get; init; } = "TitleScene";
    public bool Debug { get; init; }
    public bool Help { get; init; }
    public bool Version { get; init; }
    public bool StillLayer { get; init; } = true;
    public bool TintVeils { get; init; } = true;
}

/// <summary>Parses the command line; a bad argument is a <see cref="UsageException"/> with a one-line message.</summary>
public static class CommandLine
{
    /// <summary>
    /// The sizes are filled in from PlayerSettings, so the text follows a change of the defaults.
    /// </summary>
    public static readonly string Usage = $"""
        Usage: OvertimeEscape [options]
          --data-dir DIR        where progress is saved (default: the user's data folder)
          --size WxH            window size in pixels (default: the last size used, first {PlayerSettings.DefaultWidth}x{PlayerSettings.DefaultHeight})
          --fullscreen          start in fullscreen (F11 toggles)
          --scene NAME          start scene (default TitleScene)
          --script FILE         run an automation script; the exit code tells whether it passed
          --screenshot-dir DIR  where the script's screenshot NAME.png lines write new files (default: the current folder)
          --headless            no window: run --script on the headless host
          --ads on|off          simulated ads (default on)
          --debug               debug log to standard error
          --still-layer on|off  keep the resting part of the 3D view between frames (default on; off draws it each time)
          --tint-veils on|off   keep the picture under a fade or a dimmer and tint it (default on; off draws it each time)
          --version             the game's name and version
          --help                this text
        Keys: F9 screenshot to the pictures folder, F11 fullscreen.
        """;

    /// <summary>
    /// A repeated option is not an error; the last one wins, so --ads off --ads on leaves the ads
    /// on. Parsing does not stop at --help, and an unknown argument after it still throws.
    /// </summary>
    public static Options Parse(IReadOnlyList<string> args)
    {
        var options = new Options();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Value moves i on to the word it returns, and the loop's own step then passes it. In
            // --scene X --debug, i goes from 0 to 1 inside the arm and the loop continues at 2,
            // with --debug.
            options = arg switch
            {
                "--help" or "-h" => options with { Help = true },
                "--version" => options with { Version = true },
                "--data-dir" => options with { DataDir = Value(args, ref i) },
                "--size" => WithSize(options, Value(args, ref i)),
                "--fullscreen" => options with { Fullscreen = true },
                "--script" => options with { Script = Value(args, ref i) },
                "--screenshot-dir" => options with { ScreenshotDir = Value(args, ref i) },
                "--headless" => options with { Headless = true },
                "--ads" => options with { AdsOn = OnOff(arg, Value(args, ref i)) },
                "--scene" => options with { Scene = Value(args, ref i) },
                "--debug" => options with { Debug = true },
                "--still-layer" => options with { StillLayer = OnOff(arg, Value(args, ref i)) },
                "--tint-veils" => options with { TintVeils = OnOff(arg, Value(args, ref i)) },
                _ => throw new UsageException($"unknown argument '{arg}' (see --help)"),
            };
        }
        // Checked after the loop, so that --script may stand before or after --headless.
        if (options.Headless && options.Script is null && !options.Help && !options.Version)
        {
            throw new UsageException("--headless needs --script FILE");
        }
        // Asking for help or the version must not leave a new folder behind.
        if (options.DataDir is { } folder && !options.Help && !options.Version)
        {
            CheckDataFolder(folder);
        }
        if (options.Script is { } script)
        {
            try
            {
                // The result is dropped: the call is made for its exception, so that a bad script
                // is reported as a usage error before any window opens. Unlike the folder check,
                // this one also runs with --help.
                ScriptFile.ReadLines(script);
            }
            catch (ScriptFileException e)
            {
                throw new UsageException(e.Message);
            }
        }
        return options;
    }

    /// <summary>
    /// A folder named on the command line that can never hold a file is refused, rather than played without
    /// saving: the player chose it, and would lose the game at the end. The folder is made when it is missing.
    /// </summary>
    static void CheckDataFolder(string folder)
    {
        // CreateDirectory answers an empty name with an ArgumentException, which the filter below
        // would let through as a crash.
        if (folder == "")
        {
            throw new UsageException("--data-dir needs a folder, not an empty name");
        }
        try
        {
            // Does nothing when the folder is already there.
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // When the path names an existing file, CreateDirectory throws an IOException and
            // File.Exists picks the second reason; other IO failures, such as a missing drive, get
            // the last.
            string why = e is UnauthorizedAccessException ? "it may not be made there"
                : File.Exists(folder) ? "it is not a folder"
                : "no folder can be made there";
            throw new UsageException($"--data-dir {folder} cannot be used: {why}");
        }
    }

    /// <summary>
    /// Returns the word after the option at i and leaves i on that word. On a throw i has not
    /// moved, so the message names the option.
    /// </summary>
    static string Value(IReadOnlyList<string> args, ref int i)
    {
        // A following option is not taken as the value: --script --debug is refused instead of
        // running a file called --debug. An empty word or one with a single dash passes.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            throw new UsageException($"{args[i]} needs a value (see --help)");
        }
        return args[++i];
    }

    /// <summary>
    /// Splits at x or X and wants exactly two whole numbers within the limits, which are themselves
    /// allowed. 1280x720x2 has three parts and is refused, as is 1280x with its empty second part.
    /// </summary>
    static Options WithSize(Options o, string value)
    {
        const int MaxSide = PlayerSettings.MaxSide;
        var parts = value.Split('x', 'X');
        if (parts.Length == 2 && int.TryParse(parts[0], out int w) && int.TryParse(parts[1], out int h)
            && w is >= PlayerSettings.MinWidth and <= MaxSide && h is >= PlayerSettings.MinHeight and <= MaxSide)
        {
            return o with { Width = w, Height = h, SizeGiven = true };
        }
        throw new UsageException($"--size wants WIDTHxHEIGHT from {PlayerSettings.MinWidth}x{PlayerSettings.MinHeight} to {MaxSide}x{MaxSide}, not '{value}'");
    }

    /// <summary>
    /// Case counts: On or OFF is refused. The option's name is passed in only for the message.
    /// </summary>
    static bool OnOff(string option, string value) => value switch
    {
        "on" => true,
        "off" => false,
        _ => throw new UsageException($"{option} wants on or off, not '{value}'"),
    };
}

/// <summary>A command line the program cannot run; its message is the one line the player sees.</summary>
public sealed class UsageException(string message) : Exception(message);

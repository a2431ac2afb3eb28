using System.Text.Json;
using System.Text.Json.Nodes;

namespace Overtime.Engine;

/// <summary>How fast the message panel types.</summary>
public enum TextSpeed
{
    Slow,
    Normal,
    Fast,
    Instant,
}

/// <summary>How large the game's texts are drawn.</summary>
public enum TextSize
{
    Standard,
    Large,
}

/// <summary>
/// The player's own choices (text speed and size, the colour aid, window size, fullscreen), kept apart from the progress so that a new
/// game never resets them. In memory unless loaded from a folder; there, <c>settings.json</c> is written the way
/// the progress is (a new temporary file, flushed, renamed, the folder flushed) and a bad file gives the defaults and is moved aside.
/// </summary>
public sealed class PlayerSettings
{
    public const int FormatVersion = 1;
    public const string FileName = "settings.json";
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const int MinWidth = 320;
    public const int MinHeight = 180;
    const int MaxSide = 16384;

    readonly DebugLog? log;
    readonly OwnJsonWriter? writer;
    readonly ISaveFileSystem files = DiskFileSystem.Instance;

    /// <summary>Defaults, kept in memory only (tests and headless runs).</summary>
    public PlayerSettings()
    {
    }

    PlayerSettings(string path, DebugLog log, ISaveFileSystem files)
    {
        FilePath = path;
        this.log = log;
        this.files = files;
        writer = new OwnJsonWriter(files, path, log, "Settings");
    }

    /// <summary>Where the settings are saved; null when they live in memory only.</summary>
    public string? FilePath { get; }

    /// <summary>The saved settings could not be read, so the defaults stand in.</summary>
    public bool WereDamaged { get; private set; }

    public TextSpeed TextSpeed { get; set; } = TextSpeed.Normal;
    public int WindowWidth { get; private set; } = DefaultWidth;
    public int WindowHeight { get; private set; } = DefaultHeight;
    public bool Fullscreen { get; set; }

    /// <summary>Clues told by colour also carry the colour's name and the lamps a shape.</summary>
    public bool ColourAid { get; set; }
    public TextSize TextSize { get; set; } = TextSize.Standard;

    /// <summary>Sets the window size, kept within what a window can be.</summary>
    public void SetWindowSize(int width, int height)
    {
        WindowWidth = Math.Clamp(width, MinWidth, MaxSide);
        WindowHeight = Math.Clamp(height, MinHeight, MaxSide);
    }

    public static PlayerSettings Load(string folder, DebugLog log, ISaveFileSystem? files = null)
    {
        var settings = new PlayerSettings(Path.Combine(folder, FileName), log, files ?? DiskFileSystem.Instance);
        SafeFile.TryDelete(settings.files, SafeFile.TempPathOf(settings.FilePath!));
        settings.Read();
        return settings;
    }

    void Read()
    {
        if (FilePath is null)
        {
            return;
        }
        try
        {
            if (OwnJsonFile.Read(FilePath, FormatVersion) is { } root)
            {
                ReadValues(root);
            }
        }
        catch (Exception e) when (OwnJsonFile.IsUnreadable(e))
        {
            TextSpeed = TextSpeed.Normal;
            SetWindowSize(DefaultWidth, DefaultHeight);
            Fullscreen = false;
            ColourAid = false;
            TextSize = TextSize.Standard;
            WereDamaged = true;
            log?.Warn($"Settings could not be read ({e.Message}); moved to {SafeFile.MoveAside(FilePath)}, defaults used.");
        }
    }

    // A value that is missing or odd keeps its default: one bad entry does not cost the others.
    void ReadValues(JsonObject root)
    {
        if (root["textSpeed"] is JsonValue speed && speed.GetValueKind() == JsonValueKind.String
            && Enum.TryParse<TextSpeed>(speed.GetValue<string>(), ignoreCase: true, out var s) && Enum.IsDefined(s))
        {
            TextSpeed = s;
        }
        if (root["window"] is JsonObject window && OwnJsonFile.Int(window["width"]) is { } w && OwnJsonFile.Int(window["height"]) is { } h)
        {
            SetWindowSize(w, h);
        }
        if (root["fullscreen"] is JsonValue full && full.GetValueKind() is JsonValueKind.True or JsonValueKind.False)
        {
            Fullscreen = full.GetValue<bool>();
        }
        if (root["colourAid"] is JsonValue aid && aid.GetValueKind() is JsonValueKind.True or JsonValueKind.False)
        {
            ColourAid = aid.GetValue<bool>();
        }
        if (root["textSize"] is JsonValue size && size.GetValueKind() == JsonValueKind.String
            && Enum.TryParse<TextSize>(size.GetValue<string>(), ignoreCase: true, out var t) && Enum.IsDefined(t))
        {
            TextSize = t;
        }
    }

    /// <summary>Puts the settings on disk now; a folder that cannot be written is reported once and the game goes on.</summary>
    public void Save() => writer?.Write(Serialize());

    JsonObject Serialize() => new()
    {
        ["format"] = FormatVersion,
        ["textSpeed"] = TextSpeed.ToString(),
        ["window"] = new JsonObject { ["width"] = WindowWidth, ["height"] = WindowHeight },
        ["fullscreen"] = Fullscreen,
        ["colourAid"] = ColourAid,
        ["textSize"] = TextSize.ToString(),
    };
}

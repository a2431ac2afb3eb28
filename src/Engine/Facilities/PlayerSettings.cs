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
/// The player's own choices (text speed and size, the colour aid, the sound switch, the volume, window size, fullscreen), kept
/// apart from the progress so that a new game never resets them. In memory unless loaded from a folder; there,
/// <c>settings.json</c> goes to disk through <see cref="DurableFiles"/>, retried until it is written. A file in which
/// a known setting is of the wrong kind is damaged: the defaults are used and it is moved aside. A setting missing
/// from the file (one added since it was written) keeps its default.
/// </summary>
public sealed class PlayerSettings
{
    public const int FormatVersion = 1;
    public const string FileName = "settings.json";
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const int MinWidth = 320;
    public const int MinHeight = 180;
    public const int MaxVolume = 100;
    public const int VolumeStep = 10;
    public const int MaxSide = 16384;

    readonly DebugLog? log;
    readonly DurableFiles? files;

    /// <summary>Defaults, kept in memory only (tests and headless runs).</summary>
    public PlayerSettings()
    {
    }

    PlayerSettings(string path, DebugLog log, DurableFiles files)
    {
        FilePath = path;
        this.log = log;
        this.files = files;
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

    /// <summary>The menu's sound switch (SE ON / SE OFF).</summary>
    public bool SoundOn { get; set; } = true;

    /// <summary>How loud the sound effects play, in percent: 0 to 100 in steps of 10.</summary>
    public int Volume { get => volume; set => volume = ToVolumeStep(value); }

    int volume = MaxVolume;

    /// <summary>The volume as a gain for the sound output.</summary>
    public float VolumeGain => Volume / (float)MaxVolume;

    static int ToVolumeStep(int value) =>
        (int)Math.Round(Math.Clamp(value, 0, MaxVolume) / (double)VolumeStep, MidpointRounding.AwayFromZero) * VolumeStep;

    /// <summary>Sets the window size, kept within what a window can be.</summary>
    public void SetWindowSize(int width, int height)
    {
        WindowWidth = Math.Clamp(width, MinWidth, MaxSide);
        WindowHeight = Math.Clamp(height, MinHeight, MaxSide);
    }

    public static PlayerSettings Load(string folder, DebugLog log, DurableFiles? files = null)
    {
        var settings = new PlayerSettings(Path.Combine(folder, FileName), log, files ?? new DurableFiles(log));
        SafeFile.RemoveLeftovers(settings.files!.FileSystem, settings.FilePath!);
        settings.Read();
        return settings;
    }

    void Read()
    {
        try
        {
            if (OwnJsonFile.Read(FilePath!, FormatVersion) is { } root)
            {
                // Read whole into a fresh copy first: a damaged file changes nothing.
                var read = new PlayerSettings();
                read.ReadValues(root);
                CopyFrom(read);
            }
        }
        catch (Exception e) when (OwnJsonFile.IsUnreadable(e))
        {
            WereDamaged = true;
            log?.Warn($"Settings could not be read ({DebugLog.Shown(e.Message)}); moved to {SafeFile.MoveAside(FilePath!)}, defaults used.");
        }
    }

    void ReadValues(JsonObject root)
    {
        TextSpeed = OwnJsonFile.Named<TextSpeed>(root, "textSpeed") ?? TextSpeed;
        if (root.TryGetPropertyValue("window", out var window))
        {
            if (window is not JsonObject size || OwnJsonFile.Int(size, "width") is not { } w || OwnJsonFile.Int(size, "height") is not { } h)
            {
                throw new FormatException("window is not a width and a height");
            }
            SetWindowSize(w, h);
        }
        Fullscreen = OwnJsonFile.Bool(root, "fullscreen") ?? Fullscreen;
        ColourAid = OwnJsonFile.Bool(root, "colourAid") ?? ColourAid;
        TextSize = OwnJsonFile.Named<TextSize>(root, "textSize") ?? TextSize;
        SoundOn = OwnJsonFile.Bool(root, "soundOn") ?? SoundOn;
        Volume = OwnJsonFile.Int(root, "volume") ?? Volume;
    }

    void CopyFrom(PlayerSettings other)
    {
        TextSpeed = other.TextSpeed;
        SetWindowSize(other.WindowWidth, other.WindowHeight);
        Fullscreen = other.Fullscreen;
        ColourAid = other.ColourAid;
        TextSize = other.TextSize;
        SoundOn = other.SoundOn;
        Volume = other.Volume;
    }

    /// <summary>Hands the settings to the writer; one that cannot be written now is tried again until it is.</summary>
    public void Save()
    {
        if (FilePath is not null)
        {
            files!.Write(FilePath, OwnJsonFile.Bytes(Serialize()), "Settings");
        }
    }

    JsonObject Serialize() => new()
    {
        ["format"] = FormatVersion,
        ["textSpeed"] = TextSpeed.ToString(),
        ["window"] = new JsonObject { ["width"] = WindowWidth, ["height"] = WindowHeight },
        ["fullscreen"] = Fullscreen,
        ["colourAid"] = ColourAid,
        ["textSize"] = TextSize.ToString(),
        ["soundOn"] = SoundOn,
        ["volume"] = Volume,
    };
}

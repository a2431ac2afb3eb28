/*
 * Writes settings files by hand or through Save, loads them again with PlayerSettings.Load, and
 * checks the values, the files left in the folder and the warnings logged. Two outcomes are kept
 * apart: a file that is merely incomplete or out of range is still used, while an unreadable one,
 * or one with a value of the wrong kind, is set aside and replaced by defaults. Each test instance
 * has its own temporary folder and its own captured log, so file counts and warning counts start
 * from nothing.
 */
using Overtime.Engine;

namespace Overtime.Tests.Ux;

/// <summary>The player's settings file: saved, defaulted and moved aside when bad.</summary>
public sealed class PlayerSettingsTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("ux-settings-").FullName;
    readonly StringWriter warnings = new();
    readonly DebugLog log;

    /// <summary>
    /// Log output goes to the string writer, which lets the tests assert both that a warning was
    /// written and that none was.
    /// </summary>
    public PlayerSettingsTests() => log = new DebugLog(output: warnings);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string FilePath => Path.Combine(folder, PlayerSettings.FileName);

    [Fact]
    public void Saved_settings_come_back_and_no_file_gives_the_defaults()
    {
        var fresh = PlayerSettings.Load(folder, log);
        Assert.Equal((TextSpeed.Normal, 1280, 720, false), (fresh.TextSpeed, fresh.WindowWidth, fresh.WindowHeight, fresh.Fullscreen));
        // Loading alone must not create the file; only Save does.
        Assert.False(File.Exists(FilePath));

        fresh.TextSpeed = TextSpeed.Instant;
        fresh.SetWindowSize(1600, 900);
        fresh.Fullscreen = true;
        fresh.Save();

        var back = PlayerSettings.Load(folder, log);
        Assert.Equal((TextSpeed.Instant, 1600, 900, true), (back.TextSpeed, back.WindowWidth, back.WindowHeight, back.Fullscreen));
        // The settings file must be the sole file left, so a save that left a temporary or
        // set-aside copy behind would fail here.
        Assert.Equal([PlayerSettings.FileName], Directory.GetFiles(folder).Select(Path.GetFileName));
        Assert.Empty(warnings.ToString());
    }

    /// <summary>
    /// The rows are text that is not JSON, a root that is not an object, a missing format, a format
    /// other than 1, and the right number given as a string. In the last three the valid "Fast"
    /// must be ignored too, so the speed comes back as Normal.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1, 2]")]
    [InlineData("{\"textSpeed\": \"Fast\"}")]
    [InlineData("{\"format\": 2, \"textSpeed\": \"Fast\"}")]
    [InlineData("{\"format\": \"1\", \"textSpeed\": \"Fast\"}")]
    public void A_bad_file_gives_the_defaults_and_is_moved_aside_with_a_warning(string text)
    {
        File.WriteAllText(FilePath, text);

        var settings = PlayerSettings.Load(folder, log);

        Assert.Equal(TextSpeed.Normal, settings.TextSpeed);
        Assert.False(File.Exists(FilePath));
        // The wildcard stands for a suffix the test does not fix. The text must survive unchanged,
        // so the player's old file can still be looked at.
        var aside = Assert.Single(Directory.GetFiles(folder, PlayerSettings.FileName + ".bad-*"));
        Assert.Equal(text, File.ReadAllText(aside));
        Assert.Contains("warning: Settings could not be read", warnings.ToString());

        // With the bad file out of the way, a save writes a good one that loads normally.
        settings.Save();
        Assert.Equal(TextSpeed.Normal, PlayerSettings.Load(folder, log).TextSpeed);
    }

    [Fact]
    public void A_file_from_before_the_colour_aid_and_text_size_reads_their_defaults_and_they_come_back_once_saved()
    {
        // The format is still 1 and only the newer keys are absent, so this counts as a good file:
        // "Fast" is kept and no warning is logged.
        File.WriteAllText(FilePath, """{"format": 1, "textSpeed": "Fast", "window": {"width": 1600, "height": 900}, "fullscreen": false}""");
        var old = PlayerSettings.Load(folder, log);
        Assert.Equal((TextSpeed.Fast, false, TextSize.Standard), (old.TextSpeed, old.ColourAid, old.TextSize));

        old.ColourAid = true;
        old.TextSize = TextSize.Large;
        old.Save();
        var back = PlayerSettings.Load(folder, log);
        Assert.Equal((TextSpeed.Fast, true, TextSize.Large), (back.TextSpeed, back.ColourAid, back.TextSize));
        Assert.Empty(warnings.ToString());
    }

    /// <summary>
    /// Every row has the right format and one bad value. The quoted "2" matters because .NET's enum
    /// parsing accepts numeric strings, so a plain parse would let it through as a speed.
    /// </summary>
    [Theory]
    [InlineData("""{"format": 1, "textSpeed": "Turbo"}""")]
    [InlineData("""{"format": 1, "textSpeed": "2"}""")]
    [InlineData("""{"format": 1, "window": {"width": "wide"}}""")]
    [InlineData("""{"format": 1, "window": 1280}""")]
    [InlineData("""{"format": 1, "fullscreen": 1}""")]
    [InlineData("""{"format": 1, "soundOn": null}""")]
    public void A_setting_of_the_wrong_kind_damages_the_file_the_defaults_stand_in_and_it_is_kept(string content)
    {
        File.WriteAllText(FilePath, content);

        var settings = PlayerSettings.Load(folder, log);

        Assert.True(settings.WereDamaged);
        Assert.Equal((TextSpeed.Normal, 1280, 720, false, true), (settings.TextSpeed, settings.WindowWidth, settings.WindowHeight, settings.Fullscreen, settings.SoundOn));
        Assert.Single(Directory.GetFiles(folder, "settings.json.bad-*"));
    }

    [Fact]
    public void Settings_missing_from_an_older_file_keep_their_defaults_and_a_size_out_of_bounds_is_clamped()
    {
        // Speed names are read without regard to case. The width 50 is raised to MinWidth and the
        // height 99999 lowered to 16384, and neither marks the file as damaged.
        File.WriteAllText(FilePath, """{"format": 1, "textSpeed": "slow", "window": {"width": 50, "height": 99999}}""");

        var settings = PlayerSettings.Load(folder, log);

        Assert.False(settings.WereDamaged);
        Assert.Equal((TextSpeed.Slow, PlayerSettings.MinWidth, 16384, false, true), (settings.TextSpeed, settings.WindowWidth, settings.WindowHeight, settings.Fullscreen, settings.SoundOn));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_reported_once_and_play_goes_on()
    {
        // A plain file stands where a parent folder is needed, so the folder "below" cannot be
        // created under it and saving has to fail.
        File.WriteAllText(Path.Combine(folder, "file"), "");
        var settings = PlayerSettings.Load(Path.Combine(folder, "file", "below"), log);

        settings.TextSpeed = TextSpeed.Fast;
        settings.Save();
        settings.Save();

        Assert.Equal(TextSpeed.Fast, settings.TextSpeed);
        // Two failed saves must give one warning line, and neither may throw. The chosen speed
        // stays in force in memory.
        Assert.Single(warnings.ToString().Split('\n'), l => l.Contains("Settings cannot be saved"));
    }
}

/*
 * Checks the volume setting from the file to the speaker: what PlayerSettings loads, what the
 * menu's buttons change and save, and which level the audio then gets. xUnit makes a new instance
 * for each test, so each has its own temporary folder, which Dispose deletes. The menu tests drive
 * a game with scripted steps through host.Play and read the sounds and their levels back from
 * RecordingAudio.
 */
using Overtime.Engine;
using Overtime.Game.Flow;
using Overtime.Game.Scenes;
using Overtime.Tests.Memos;
using Overtime.Tests.Navigation;

namespace Overtime.Tests.Ux;

/// <summary>The menu's volume: its steps, the sample at each change, every effect played at it, SE OFF over it, and settings.json.</summary>
public sealed class VolumeTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("volume-").FullName;
    readonly DebugLog log = new(output: TextWriter.Null);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string FilePath => Path.Combine(folder, PlayerSettings.FileName);

    /// <summary>
    /// A number between steps or above the range is adjusted (47 to 50, 250 to 100) without
    /// counting as damage; a negative number or a text falls back to 100 and sets WereDamaged.
    /// </summary>
    [Theory]
    [InlineData("{\"format\": 1}", 100, false)]
    [InlineData("{\"format\": 1, \"volume\": 30}", 30, false)]
    [InlineData("{\"format\": 1, \"volume\": 47}", 50, false)]
    [InlineData("{\"format\": 1, \"volume\": 250}", 100, false)]
    [InlineData("{\"format\": 1, \"volume\": -10}", 100, true)]
    [InlineData("{\"format\": 1, \"volume\": \"loud\"}", 100, true)]
    public void The_volume_is_read_from_the_settings_and_an_older_file_without_it_plays_at_full(string file, int volume, bool damaged)
    {
        File.WriteAllText(FilePath, file);

        var settings = PlayerSettings.Load(folder, log);

        Assert.Equal((volume, damaged), (settings.Volume, settings.WereDamaged));
    }

    [Fact]
    public void The_menus_buttons_step_the_volume_save_it_and_play_a_sample_at_the_new_level_which_every_effect_then_keeps()
    {
        var settings = PlayerSettings.Load(folder, log);
        var host = MemoGame.Continued(new HostServices { Settings = settings, Log = log });
        var audio = (RecordingAudio)host.Audio;
        host.Play("press MenuButton");
        // Opening the menu may already have left sounds in the record, so both lists are emptied
        // to make the counts below start at the first step.
        audio.Played.Clear();
        audio.Volumes.Clear();

        host.Play($"press {VolumeUi.SofterName}", $"press {VolumeUi.SofterName}", $"press {VolumeUi.LouderName}", $"press {VolumeUi.LouderName}", $"press {VolumeUi.LouderName}");
        // Five presses give four sounds: 100 goes to 90, 80, 90 and 100, and the fifth press,
        // already at the top, changes nothing and stays silent.
        Assert.Equal(["ButtonSound", "ButtonSound", "ButtonSound", "ButtonSound"], audio.Played);
        Assert.Equal([0.9f, 0.8f, 0.9f, 1f], audio.Volumes);
        for (int i = 0; i < 12; i++)
        {
            host.Play($"press {VolumeUi.SofterName}");
        }

        Assert.Equal(0, settings.Volume);
        // Of the twelve presses ten lead from 100 to 0 and two do nothing, so 4 + 10 sounds.
        Assert.Equal(14, audio.Played.Count);
        Assert.Equal(VolumeControl.Text(0), host.Node("VolumeText").Get<TextLabel>()!.Text);
        Assert.Equal(0f, host.Node("VolumeFill").Get<UiRect>()!.OffsetMax.X);
        // A second load from the same folder shows that the level reached the disk and not just
        // the object in memory.
        Assert.Equal(0, PlayerSettings.Load(folder, log).Volume);

        host.Play(Enumerable.Repeat($"press {VolumeUi.LouderName}", 4).Append("press BackButton").Append("key M").Append("wait 1").ToArray());
        // Four steps up from 0 make 40, so an effect from outside the menu must play at 0.4.
        Assert.Equal("Shutter", audio.Played[^1]);
        Assert.Equal(0.4f, audio.Volumes[^1], 3);
    }

    [Fact]
    public void With_the_sound_switch_off_the_sample_and_every_effect_stay_silent_whatever_the_volume()
    {
        var host = MemoGame.Continued();
        var audio = (RecordingAudio)host.Audio;
        host.Play("press MenuButton", "press SoundSwitch", $"press {VolumeUi.SofterName}", "press BackButton", "key M", "wait 1");

        Assert.Equal(90, host.Settings.Volume);
        // The memo proves that key M took effect, so the missing Shutter below is due to the
        // switch.
        Assert.Single(host.Memos.Memos);
        Assert.DoesNotContain(audio.Played, p => p is "ButtonSound" or "Shutter");
    }
}

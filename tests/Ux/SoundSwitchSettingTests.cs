/*
 * Plays a restart by building two games in turn on the same data folder, so the sound setting can
 * pass between them only through the saved file. After a press of the switch, the file is loaded
 * separately to show that the press itself saved it.
 */
using Overtime.Engine;
using Overtime.Game;
using Overtime.Tests.Navigation;

namespace Overtime.Tests.Ux;

/// <summary>The menu's sound switch is one of the player's settings: SE OFF stays off after a restart.</summary>
public sealed class SoundSwitchSettingTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("ux-sound-").FullName;
    readonly DebugLog log = new(output: TextWriter.Null);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_switch_turned_off_comes_back_off_after_a_restart_and_on_again_once_turned_on()
    {
        var first = SettingsGame.Continue(folder, log);
        first.Play("press MenuButton", "press SoundSwitch");
        Assert.False(PlayerSettings.Load(folder, log).SoundOn);

        var restarted = SettingsGame.Continue(folder, log);
        // The restored setting must reach the game state before the menu is opened, and the
        // switch's label must then agree with it.
        Assert.False(restarted.GameState.SoundOn);
        restarted.Play("press MenuButton");
        Assert.Equal("SE OFF", restarted.FindAny("SoundSwitch")?.GetInChildren<TextLabel>()?.Text);
        restarted.Play("press SoundSwitch");

        Assert.True(restarted.GameState.SoundOn);
        Assert.True(PlayerSettings.Load(folder, log).SoundOn);
    }
}

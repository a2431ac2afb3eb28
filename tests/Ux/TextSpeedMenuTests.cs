/*
 * Changes the text speed from the menu and checks it in three places: the button's label, the
 * typewriter's seconds per character and the settings file. Continue builds a game on the test's
 * folder, and calling it twice acts as a restart. Progress and settings share that folder but must
 * stay in separate files, neither holding the other's keys.
 */
using Overtime.Engine;
using Overtime.Game;
using Overtime.Game.Automation;
using Overtime.Game.Scenes;
using Overtime.Game.Tables;
using Overtime.Game.Ui;
using Overtime.Tests.Navigation;

namespace Overtime.Tests.Ux;

/// <summary>The menu's text speed in the real game, with the progress and the settings in one data folder.</summary>
public sealed class TextSpeedMenuTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("ux-speed-").FullName;
    readonly DebugLog log = new(output: TextWriter.Null);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    GameHost Continue()
    {
        var prefs = new FilePreferenceStore(folder, log);
        var host = HeadlessGame.Create(new HostServices { Prefs = prefs, Settings = PlayerSettings.Load(folder, log), Log = log });
        // The progress flags are set before LoadGameButton is pressed, because loading needs a
        // game to continue.
        host.Prefs.SetInt(SaveKeys.OnGoingGame, 1);
        host.Prefs.SetInt(SaveKeys.IsTutorial, 0);
        host.Play("press LoadGameButton", "wait 2", "expect cut 1");
        return host;
    }

    static MessageTypewriter Panel(GameHost host) => host.Node("MessagePanel").Get<MessageTypewriter>()!;

    static string Label(GameHost host) => host.Node(TextSpeedUi.ButtonName).GetInChildren<TextLabel>()!.Text;

    [Fact]
    public void Each_press_moves_to_the_next_speed_applies_it_at_once_and_saves_it_beside_the_progress()
    {
        var host = Continue();
        host.Play("press MenuButton");
        Assert.Equal("文字の速さ：ふつう", Label(host));
        Assert.Equal(0.035f, Panel(host).SecondsPerCharacter);

        // Four presses from Normal go once round the cycle and end on Normal again, which also
        // covers the step from Slow back to Normal. The file is reloaded after each press, so a
        // save put off until the menu closes would fail.
        foreach (var (label, seconds, speed) in new[]
        {
            ("速い", 0.015f, TextSpeed.Fast), ("一瞬", 0f, TextSpeed.Instant), ("遅い", 0.06f, TextSpeed.Slow), ("ふつう", 0.035f, TextSpeed.Normal),
        })
        {
            host.Play("press " + TextSpeedUi.ButtonName);
            Assert.Equal("文字の速さ：" + label, Label(host));
            Assert.Equal(seconds, Panel(host).SecondsPerCharacter);
            Assert.Equal(speed, PlayerSettings.Load(folder, log).TextSpeed);
        }

        var progress = File.ReadAllText(Path.Combine(folder, FilePreferenceStore.FileName));
        Assert.Contains(SaveKeys.OnGoingGame, progress);
        Assert.DoesNotContain("textSpeed", progress);
        Assert.DoesNotContain("window", progress);
        Assert.DoesNotContain("fullscreen", progress);
        Assert.DoesNotContain(SaveKeys.OnGoingGame, File.ReadAllText(Path.Combine(folder, PlayerSettings.FileName)));
    }

    [Fact]
    public void A_new_start_takes_the_saved_speed_and_at_once_shows_a_whole_page_in_one_frame()
    {
        var first = Continue();
        // Two presses go from Normal through Fast to Instant, which is 0 seconds per character.
        first.Play("press MenuButton", "press " + TextSpeedUi.ButtonName, "press " + TextSpeedUi.ButtonName, "press BackButton");

        var host = Continue();
        Assert.Equal(0f, Panel(host).SecondsPerCharacter);
        host.Play("tap EyeDrop");
        var panel = Panel(host);
        Assert.True(host.GameState.MessageShowing);
        // The label must already hold the whole first page right after the tap, with no wait step
        // between them.
        Assert.Equal(panel.Pages[0], panel.Label!.Text);
        Assert.True(panel.PageComplete);
    }
}

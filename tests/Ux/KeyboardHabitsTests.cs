/*
 * Drives a headless game with scripted steps and single key presses, then checks what the player
 * would see. NewGame stops while the opening message is still up, so a test that needs the menu or
 * the detail view has to clear that message first. Sending a key and letting frames pass are
 * separate calls, and several checks depend on their order. The quit test builds its own host
 * instead, because its progress has to be on disk to be read back.
 */
using Overtime.Engine;
using Overtime.Game;
using Overtime.Game.Automation;
using Overtime.Game.Scenes;
using Overtime.Game.Tables;
using Overtime.Game.Ui;
using Overtime.Tests.Navigation;

namespace Overtime.Tests.Ux;

/// <summary>Enter and Space on the message panel, Esc on whatever is open, and quitting from the menu.</summary>
public sealed class KeyboardHabitsTests
{
    static GameHost NewGame()
    {
        var host = HeadlessGame.Create();
        host.Play("press NewGameButton", "expect scene GameScene", "wait 1", "expect message ようやく残業が終わった……。");
        return host;
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void A_key_completes_the_page_then_turns_it_then_closes_the_panel(Key key)
    {
        var host = NewGame();
        var panel = host.Node("MessagePanel").Get<MessageTypewriter>()!;

        // Four presses clear two pages: the first fills in the page still being typed, the second
        // turns it, the third fills in the next page and the fourth closes the panel.
        host.PressKey(key);
        Assert.True(panel.PageComplete);
        host.PressKey(key);
        host.Frames(1);
        Assert.Equal("カードキーを使って退館しよう。", panel.Pages[panel.PageIndex]);
        host.PressKey(key);
        host.PressKey(key);
        host.Frames(1);

        Assert.False(host.GameState.MessageShowing);
        Assert.Equal("SHH", host.Buttons());
    }

    [Fact]
    public void Space_that_dismissed_the_message_brings_no_outlines_while_held_but_a_new_press_does()
    {
        var host = NewGame();
        // The page must have finished typing before Space is pressed, because on an unfinished
        // page that press would only complete the text and the second page would not be reached.
        host.Play("wait 60");
        host.PressKey(Key.Space);
        host.Frames(60);
        Assert.Equal("カードキーを使って退館しよう。", host.Node("MessageText").Get<TextLabel>()!.Text);
        var outlines = host.Node(HotspotUi.LayerName).Get<HotspotOutlines>()!;

        host.PressKey(Key.Space);
        // These frames report Space as still down after the press that closed the message. If a
        // held key counted as a new press, the outlines would come on here.
        var held = new InputState();
        held.Hold(Key.Space);
        host.Frame(NavFixture.Dt, held);
        host.Frame(NavFixture.Dt, held);
        Assert.False(host.GameState.MessageShowing);
        Assert.DoesNotContain(outlines.Outlines, o => o.ActiveSelf);

        // A frame without the held input releases Space, so the next press is a new one.
        host.Frames(1);
        host.PressKey(Key.Space);
        Assert.Contains(outlines.Outlines, o => o.ActiveSelf);
    }

    /// <summary>Each state is reached by clicks; Esc then closes what is on top, and what should stay, stays.</summary>
    [Theory]
    [InlineData("nothing", "MenuPanel", "")]
    [InlineData("menu", "", "MenuPanel")]
    [InlineData("detail", "", "DetailPanel MenuPanel")]
    [InlineData("question", "MenuPanel", "HintPanel")]
    [InlineData("hint", "", "HintPanel MenuPanel")]
    [InlineData("menu over detail", "DetailPanel", "MenuPanel")]
    public void Esc_closes_the_topmost_thing_and_opens_the_menu_only_over_nothing(string open, string shownAfter, string hiddenAfter)
    {
        var host = NewGame();
        host.Play("read");
        string[] lines = open switch
        {
            "menu" => ["press MenuButton"],
            "detail" => ["select EmployeeCard", "select EmployeeCard"],
            "question" => ["press MenuButton", "press HintButton"],
            "hint" => ["press MenuButton", "press HintButton", "press YesButton", "wait 2", "expect scene GameScene"],
            "menu over detail" => ["select EmployeeCard", "select EmployeeCard", "press MenuButton"],
            _ => [],
        };
        host.Play(lines);
        // Without this check the row could pass with the hint never opened, since its expectations
        // after Esc are only that panels are hidden.
        if (open == "hint")
        {
            Assert.True(host.Shown("CloseHintText"));
        }

        host.PressKey(Key.Escape);
        host.Frames(1);

        // An empty string splits into no names, and Assert.All passes on an empty list, so ""
        // means nothing to check. "DetailPanel MenuPanel" gives two names.
        Assert.All(shownAfter.Split(' ', StringSplitOptions.RemoveEmptyEntries), n => Assert.True(host.Shown(n), $"{n} should be shown"));
        Assert.All(hiddenAfter.Split(' ', StringSplitOptions.RemoveEmptyEntries), n => Assert.False(host.Shown(n), $"{n} should be hidden"));
    }

    [Fact]
    public void Esc_does_not_open_the_menu_behind_an_open_message()
    {
        // The opening message is left unread here, so it is what Esc meets.
        var host = NewGame();
        host.PressKey(Key.Escape);
        Assert.False(host.Shown("MenuPanel"));
    }

    [Fact]
    public void The_menus_quit_button_ends_the_run_after_saving_what_the_frame_changed()
    {
        var folder = Directory.CreateTempSubdirectory("quit-");
        try
        {
            var prefs = new FilePreferenceStore(folder.FullName, new DebugLog(false));
            var host = HeadlessGame.Create(new HostServices { Prefs = prefs });
            // The step after QuitButton would fail if it were run, so exit code 0 shows that the
            // run ended at the quit request.
            var runner = HeadlessGame.Run(host, ["press NewGameButton", "read", "press MenuButton", "press QuitButton", "expect cut 12345"]);

            Assert.True(runner.ExitCode == 0, runner.Failure);
            Assert.True(host.QuitRequested);
            // A second store on the same folder has to read the file, so the 1 proves that the
            // flag reached the disk and not just the first store's memory.
            Assert.Equal(1, new FilePreferenceStore(folder.FullName, new DebugLog(false)).GetInt(SaveKeys.OnGoingGame));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}

/*
 * Presses the buttons of the title, the menu and the endings in a headless host and checks the
 * scene, viewpoint and saved values that follow. Most tests seed the preferences, load a scene and
 * play script lines. The state that must survive or be reset between scenes is read from
 * host.GameState and host.Prefs, and what the player sees from the nodes.
 */
using Overtime.Engine;
using Overtime.Game;
using Overtime.Game.Flow;
using Overtime.Game.Navigation;
using Overtime.Game.Scenes;
using Overtime.Game.Tables;
using Overtime.Game.Ui;
using Overtime.Tests.Navigation;

namespace Overtime.Tests.Flow;

/// <summary>New Game, Continue, the sound switch, the menu and the endings' buttons.</summary>
public sealed class TitleAndMenuTests
{
    /// <summary>
    /// Only a stored 1 counts as a game in progress; null stands for a key that was never written.
    /// The button stays visible in all four cases and only its being pressable changes.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void Continue_is_pressable_only_with_a_game_in_progress(int? onGoing, bool pressable)
    {
        var host = new GameHost(new HostServices());
        SceneRegistry.RegisterAll(host);
        if (onGoing is { } value)
        {
            // Written before the title is loaded, so that the scene finds the value when it sets
            // up its button.
            host.Prefs.SetInt(SaveKeys.OnGoingGame, value);
        }
        host.LoadScene(GameScenes.Title);
        host.Frames(1);
        Assert.True(host.Shown("LoadGameButton"));
        Assert.Equal(pressable, host.Node("LoadGameButton").Get<UiButton>()!.Pressable);
    }

    [Fact]
    public void New_game_erases_progress_and_opens_with_the_tutorial_message()
    {
        var host = NavFixture.Game();
        host.Prefs.SetInt(SaveKeys.OnGoingGame, 1);
        host.Prefs.SetInt(ItemCatalogue.Cheese.HasKey!, 1);

        host.Play("press NewGameButton", "wait 1", "expect scene GameScene", "expect cut 1",
            "expect message ようやく残業が終わった……。");
        // The old progress is gone, as the cheese shows, but OnGoingGame is 1 again because the
        // new game has begun, now with the tutorial on.
        Assert.Equal((1, 1, 0), (host.Prefs.GetInt(SaveKeys.OnGoingGame), host.Prefs.GetInt(SaveKeys.IsTutorial), host.Prefs.GetInt(ItemCatalogue.Cheese.HasKey!)));
        Assert.Equal(30, host.Time.TargetFrameRate);
        // One letter for each move button, S when shown and H when hidden: none shows while the
        // message is up, and reading it brings back the first.
        Assert.Equal("HHH", host.Buttons());
        Assert.False(host.Shown("ScrollView"));

        host.Play("read");
        Assert.Equal("SHH", host.Buttons());
        Assert.True(host.Shown("ScrollView") && host.Shown("MenuButton"));
    }

    [Fact]
    public void Continue_outside_the_tutorial_starts_at_viewpoint_1_with_its_buttons_and_no_message()
    {
        var host = NavFixture.Game();
        host.Prefs.SetInt(SaveKeys.OnGoingGame, 1);
        host.LoadScene(GameScenes.Title);
        // A viewpoint left over from earlier play; Continue has to start at 1 whatever is set
        // here.
        host.GameState.CurrentViewpoint = Viewpoint.Numbered(7);

        host.Play("press LoadGameButton", "wait 1", "expect scene GameScene", "expect cut 1");
        Assert.False(host.GameState.MessageShowing);
        Assert.Equal("SSH", host.Buttons());
        var camera = host.Node("Main Camera");
        Assert.Equal(Viewpoint.Numbered(1)!.Pose.Position, camera.Position);
    }

    [Fact]
    public void The_sound_switch_label_says_what_the_switch_is_even_after_a_scene_change()
    {
        var host = NavFixture.Game();
        host.Prefs.SetInt(SaveKeys.OnGoingGame, 1);
        host.LoadScene(GameScenes.Title);
        host.Play("press LoadGameButton", "press MenuButton");
        Assert.Equal("SE ON", Label(host));

        host.Play("press SoundSwitch");
        Assert.False(host.GameState.SoundOn);
        Assert.Equal("SE OFF", Label(host));

        host.Play("press TitleButton", "expect scene TitleScene", "press LoadGameButton", "press MenuButton");
        // The scene was built anew on the way through the title, so its label has to be taken from
        // the switch's state and not from a fixed starting text.
        Assert.Equal("SE OFF", Label(host));

        host.Play("press SoundSwitch");
        Assert.True(host.GameState.SoundOn);
        Assert.Equal("SE ON", Label(host));
    }

    [Fact]
    public void The_menu_opens_and_closes_over_a_close_up_without_changing_it()
    {
        var host = NavFixture.Host();
        host.Frames(2);
        var camera = host.Node("Main Camera");
        // Enters a close-up directly, at a position and turn of the test's own choosing, so any
        // change made by the menu would show in the camera's position.
        CloseUp.Enter(host.GameState, camera, new(new(1, 1, 1), new(0, 90, 0)), Viewpoint.CloseUp, host.CurrentScene!.Services.Get<Hud>());

        host.Play("press MenuButton");
        Assert.True(host.Shown("MenuPanel") && host.Shown("HintButton"));
        var under = host.Node("ToUnderButton");
        // The button's centre is tested for a hit instead of its visibility: the open menu must
        // catch the tap before it reaches the button below.
        Assert.False(UiHitTest.Reaches(host, under, UiLayout.RectOf(under).Center));
        host.Play("press BackButton");

        Assert.False(host.Shown("MenuPanel"));
        // 99 is the close-up's viewpoint number, and of the move buttons only the one leading back
        // out is shown, as before the menu opened.
        Assert.Equal((99, "HHS"), (host.GameState.CurrentViewpoint?.Number, host.Buttons()));
        Assert.Equal(new System.Numerics.Vector3(1, 1, 1), camera.Position);
    }

    [Fact]
    public void The_endings_lead_to_the_patrol_and_back_to_the_title()
    {
        var host = NavFixture.Game();
        host.LoadScene(GameScenes.End);
        host.Play("press ToAddSceneButton", "expect scene AddScene", "read", "press MenuButton");
        // FindAny gives null, so the patrol's menu has no hint button at all, where the game's
        // menu shows one.
        Assert.Null(host.FindAny("HintButton"));

        // Loads the ending directly, as playing the patrol to its end is not what is tested here.
        host.LoadScene(GameScenes.PostClearEnd);
        host.Play("press ToTitleButton", "expect scene TitleScene");
        host.LoadScene(GameScenes.End);
        host.Play("press ToTitleButton", "expect scene TitleScene");
    }

    static string Label(GameHost host) => host.Node("SoundSwitch").GetInChildren<TextLabel>()!.Text;
}

/*
 * Follows the eye drops through the full game scene with script lines run by HeadlessGame, then
 * inspects the nodes directly. Host and preferences live through the whole test, so reloading the
 * scene stands for continuing a saved game.
 */
using Overtime.Engine;
using Overtime.Game.Automation;
using Overtime.Game.Flow;
using Overtime.Game.Tables;

namespace Overtime.Tests.Items;

/// <summary>The items in the real game scene, played through the real picking and buttons.</summary>
public class GameSceneItemsTests
{
    readonly GameHost host;

    public GameSceneItemsTests()
    {
        // Set before the game is created, so the scene loads as a game in progress with the
        // tutorial over.
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(SaveKeys.OnGoingGame, 1);
        prefs.SetInt(SaveKeys.IsTutorial, 0);
        host = HeadlessGame.Create(new HostServices { Prefs = prefs }, GameScenes.Game);
    }

    void Play(params string[] lines)
    {
        // A failed script line shows up as a non-zero exit code, with Failure as the assertion
        // message.
        var runner = HeadlessGame.Run(host, lines);
        Assert.True(runner.ExitCode == 0, runner.Failure);
    }

    SceneNode Node(string name) => host.FindAny(name)!;

    [Fact]
    public void The_eye_drops_are_picked_up_held_and_looked_at_and_stay_picked_up_after_continue()
    {
        // The first select puts the item in hand; selecting it again while held opens the detail
        // view.
        Play(
            "wait 2",
            "expect cut 1",
            "tap EyeDrop",
            "expect message 目薬を手に入れた。",
            "read",
            "expect pref hasEyeDrop 1",
            "select EyeDrop",
            "expect pref HoldingItem EyeDrop",
            "select EyeDrop",
            "wait 2");
        Assert.True(Node("DetailPanel").ActiveInHierarchy);
        Assert.Equal("目薬", Node("ItemDetail").Get<TextLabel>()!.Text);
        Assert.Equal("EyeDrop", Node("ItemImage").Get<UiImage>()!.Picture?.Address);
        Assert.False(Node("ToLeftButton").ActiveSelf);
        Assert.True(Node("ScrollView").ActiveInHierarchy);

        Play("press ClearButton", "expect cut 1", "expect pref HoldingItem EyeDrop");
        Assert.False(Node("DetailPanel").ActiveSelf);
        Assert.True(Node("ToLeftButton").ActiveSelf);
        Assert.True(Node("ToRightButton").ActiveSelf);

        host.LoadScene(GameScenes.Game);
        Play("wait 2", "expect pref hasEyeDrop 1");
        // The world object and the strip slot share a name, so each search starts from its own
        // root.
        Assert.False(Node("World").FindDescendant("EyeDrop")!.ActiveSelf);
        Assert.True(host.CurrentScene!.Canvas.FindDescendant("EyeDrop")!.ActiveSelf);
    }
}

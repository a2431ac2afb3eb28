/*
 * Runs the post-clear scene in a headless host, drives it with scripted commands and then reads
 * the scene tree directly. The first script selects the employee card twice, once to hold it and
 * once to open its detail view. The second runs on the same host and closes that view, so its
 * checks depend on the state the first one left.
 */
using Overtime.Engine;
using Overtime.Game.Automation;
using Overtime.Game.Flow;
using Overtime.Game;

namespace Overtime.Tests.Items;

/// <summary>The post-clear patrol needs the employee card once more: its strip offers it with nothing else.</summary>
public class PostClearStripTests
{
    [Fact]
    public void The_card_is_held_and_looked_at_in_the_post_clear_scene_and_closing_gives_the_buttons_back()
    {
        var host = HeadlessGame.Create(startScene: GameScenes.PostClear);
        var runner = HeadlessGame.Run(host,
        [
            "wait 2",
            "read",
            "select EmployeeCard",
            "expect pref HoldingItem EmployeeCard",
            "select EmployeeCard",
        ]);
        Assert.True(runner.ExitCode == 0, runner.Failure);
        var content = host.FindAny("Content")!;
        // Slots of items not owned stay in the tree as inactive children, so the filter on
        // ActiveSelf is what makes this a check of the visible strip.
        Assert.Equal(["EmployeeCard"], content.Children.Where(c => c.ActiveSelf).Select(c => c.Name));
        Assert.True(host.FindAny("DetailPanel")!.ActiveSelf);
        Assert.Equal("カードキーの役割も兼ねている社員証", host.FindAny("ItemDetail")!.Get<TextLabel>()!.Text);
        Assert.False(host.FindAny("ToRightButton")!.ActiveSelf);

        // The patrol opens at viewpoint 9, and looking at the card does not move the camera.
        Assert.Equal(9, host.GameState.CurrentViewpoint?.Number);
        // Closing puts down only the view, not the card.
        runner = HeadlessGame.Run(host, ["press ClearButton", "expect pref HoldingItem EmployeeCard"]);
        Assert.True(runner.ExitCode == 0, runner.Failure);
        Assert.False(host.FindAny("DetailPanel")!.ActiveSelf);
        Assert.False(host.FindAny("ToLeftButton")!.ActiveSelf);
        Assert.True(host.FindAny("ToRightButton")!.ActiveSelf);
        Assert.True(host.FindAny("ToUnderButton")!.ActiveSelf);
    }
}

/*
 * Clicks Kiritani's drawer at the projected middle of its collider, shut and pulled out, and
 * checks which thing answers. Clicks go in as canvas points, so whatever the HUD has at that spot
 * can take them, unlike a scripted tap by name. The result is read from the viewpoint number, the
 * drawer's state and the recorded sounds.
 */
using System.Numerics;
using Overtime.Engine;
using Overtime.Game.Automation;
using Overtime.Game.Flow;
using Overtime.Game.Furniture;
using Overtime.Game;
using Overtime.Tests.Navigation;

namespace Overtime.Tests.Ux;

/// <summary>Kiritani's drawer clicked where a player clicks it: at its middle, through whatever the HUD draws there.</summary>
public sealed class DeskDrawerTests
{
    static GameHost AtTheDesks()
    {
        var host = HeadlessGame.Create(startScene: GameScenes.Game);
        host.Play("wait 2", "expect cut 1");
        return host;
    }

    /// <summary>
    /// Carries the collider's centre through the node's world matrix and the camera to the canvas.
    /// It follows the drawer as it slides, so it has to be asked for after the move; a centre that
    /// can't be projected throws.
    /// </summary>
    static Vector2 Middle(GameHost host, string name)
    {
        var node = host.Node(name);
        return Projection.WorldToCanvas(host.MainCamera!, Vector3.Transform(node.Get<BoxCollider>()!.Center, node.WorldMatrix))!.Value;
    }

    static List<string> Played(GameHost host) => ((RecordingAudio)host.Audio).Played;

    [Fact]
    public void At_viewpoint_1_a_click_on_the_shut_drawer_front_opens_the_desk_as_its_outline_promises()
    {
        var host = AtTheDesks();

        host.ClickAt(Middle(host, "KiritaniDrawer"));
        host.Frames(2);

        // The click counts as one on the desk: the view goes to the close-up, number 99, and the
        // drawer itself stays shut.
        Assert.Equal(99, host.GameState.CurrentViewpoint?.Number);
        Assert.False(host.Node("KiritaniDrawer").Get<Drawer>()!.IsOut);
    }

    [Fact]
    public void The_pulled_out_drawer_answers_a_click_at_its_middle_and_the_close_up_stays()
    {
        var host = AtTheDesks();
        host.Play("tap KiritaniDesk", "tap KiritaniDrawer", "wait 20");
        Assert.True(host.Node("KiritaniDrawer").Get<Drawer>()!.IsOut);
        var middle = Middle(host, "KiritaniDrawer");
        Assert.True(Projection.IsOnCanvas(middle), $"the drawer's middle {middle} is off screen");
        // Opening the drawer has already made sounds; they are cleared so that the list below
        // holds only what the click caused.
        Played(host).Clear();

        host.ClickAt(middle);
        host.Frames(2);

        // Still 99: the click must reach the drawer and not a control that would leave the
        // close-up.
        Assert.Equal(99, host.GameState.CurrentViewpoint?.Number);
        Assert.Equal(["DrawerOpen"], Played(host));
    }
}

/*
 * Enters close-ups from viewpoint 5 and leaves them by the under button, then checks the
 * viewpoint, camera pose, buttons and furniture. Entering saves the regular viewpoint and its pose
 * in the game state, and leaving reads them back, so a test must enter before it presses the
 * button. Close-ups 99 and 100 keep separate saved poses. Leaving also closes the fridge and
 * pushes the drawer in, but only undoes what Fridge.Open or Drawer.PullOut did.
 */
using System.Numerics;
using Overtime.Engine;
using Overtime.Game.Furniture;
using Overtime.Game.Navigation;
using Overtime.Game;
using Overtime.Game.Tables;
using Overtime.Game.Ui;

namespace Overtime.Tests.Navigation;

/// <summary>Leaving a close-up: back to the saved pose, with the furniture put back.</summary>
public sealed class CloseUpTests
{
    static readonly Vector3 TouchPanel = new(-3.6f, 0.95f, -1.17f), TouchPanelEuler = new(-180, 120, 180);

    /// <summary>
    /// The messages have to be read before the turns, and the two left presses go from 1 through 3
    /// to 5. The assertion stops a test here if the start is wrong, before it can fail for a
    /// misleading reason.
    /// </summary>
    static (GameHost host, SceneNode camera) AtViewpoint5(bool tutorial)
    {
        var host = NavFixture.Host(tutorial);
        host.Frames(2);
        host.Play("read");
        host.Play("press ToLeftButton", "press ToLeftButton");
        Assert.Equal(5, host.GameState.CurrentViewpoint?.Number);
        return (host, host.Node("Main Camera"));
    }

    /// <summary>
    /// Calls the entry directly instead of tapping an object, so a test can choose any pose and
    /// number, even from within another close-up.
    /// </summary>
    static void Enter(GameHost host, Vector3 position, Vector3 euler, int cut = 99) =>
        CloseUp.Enter(host.GameState, host.Node("Main Camera"), new(position, euler), Viewpoint.Numbered(cut)!, host.CurrentScene!.Services.Get<Hud>());

    [Theory]
    [InlineData(false, "SSH")]
    [InlineData(true, "HSH")]
    public void The_under_button_returns_from_a_close_up_to_the_exact_pose_and_buttons(bool tutorial, string buttons)
    {
        var (host, camera) = AtViewpoint5(tutorial);
        // An odd pose, so that a return through Euler angles would not come back bit for bit.
        camera.Rotation = Quaternion.Normalize(new Quaternion(0.1f, 0.7f, 0.05f, 0.7f));
        var (position, rotation) = (camera.Position, camera.Rotation);

        Enter(host, TouchPanel, TouchPanelEuler);
        // The close-up is current, 5 is remembered as the viewpoint before it, and only the under
        // button shows.
        Assert.Equal((99, 5, "HHS"), (host.GameState.CurrentViewpoint?.Number, host.GameState.PreviousViewpoint?.Number, host.Buttons()));
        Assert.True(host.Shown("ScrollView") && host.Shown("MenuButton"));

        host.Play("press ToUnderButton");

        Assert.Equal(5, host.GameState.CurrentViewpoint?.Number);
        Assert.Equal(position, camera.Position);
        Assert.Equal(rotation, camera.Rotation);
        // The buttons are those of viewpoint 5, not a copy of an earlier state: the tutorial hides
        // left there.
        Assert.Equal(buttons, host.Buttons());
    }

    [Fact]
    public void A_second_entry_at_a_close_up_keeps_the_way_back_to_the_regular_viewpoint()
    {
        var (host, camera) = AtViewpoint5(false);
        var position = camera.Position;
        Enter(host, TouchPanel, TouchPanelEuler);
        // This entry starts from 99. Were its pose saved as the way back, the under button would
        // lead to the touch panel instead of viewpoint 5.
        Enter(host, new Vector3(-1.266f, 1, -3.698f), new Vector3(-180, 0, 180));

        host.Play("press ToUnderButton");

        Assert.Equal((5, position), (host.GameState.CurrentViewpoint?.Number, camera.Position));
    }

    [Fact]
    public void The_post_clear_close_up_returns_from_its_own_saved_pose()
    {
        var (host, camera) = AtViewpoint5(false);
        // A decoy pose for the ordinary close-up: if leaving 100 read that slot, the camera would
        // end at (9, 9, 9).
        host.GameState.RememberWayBack(Viewpoint.CloseUp, ReturnPose.Origin with { Position = new Vector3(9, 9, 9) });
        var position = camera.Position;
        Enter(host, TouchPanel, TouchPanelEuler, cut: 100);
        Assert.Equal(position, host.GameState.PostClearCloseUpReturn.Position);

        host.Play("press ToUnderButton");

        Assert.Equal((5, position), (host.GameState.CurrentViewpoint?.Number, camera.Position));
    }

    [Fact]
    public void Left_and_right_do_nothing_at_a_close_up()
    {
        var (host, camera) = AtViewpoint5(false);
        Enter(host, TouchPanel, TouchPanelEuler);
        // A close-up hides left and right, so they are shown by force; otherwise the presses would
        // not reach the buttons at all.
        host.SetButtons("SSS");
        host.Play("press ToLeftButton", "press ToRightButton");
        Assert.Equal((99, TouchPanel), (host.GameState.CurrentViewpoint?.Number, camera.Position));
    }

    [Fact]
    public void Leaving_closes_the_fridge_only_when_it_was_opened()
    {
        var (host, _) = AtViewpoint5(false);
        var left = host.Node("Door_Fridge_L");
        var right = host.Node("Door_Fridge_R");
        var closed = left.Rotation;

        var fridge = host.Node("Fridge_01").Get<Fridge>()!;
        Enter(host, TouchPanel, TouchPanelEuler);
        fridge.Open();
        host.Play("press ToUnderButton");
        // The dot product of two unit quaternions nears 1 as they agree; above 0.9999 they are
        // less than about 1.7 degrees apart. Both doors start with the same rotation, so one
        // closed value serves for the two.
        Assert.True(Quaternion.Dot(closed, left.Rotation) > 0.9999f && Quaternion.Dot(closed, right.Rotation) > 0.9999f);
        Assert.False(fridge.IsOpen);

        // Turned by hand, without Open, so the fridge does not count as open and leaving must keep
        // the door at its 30 degrees.
        left.Turn(new Vector3(0, 30, 0));
        var ajar = left.Rotation;
        Enter(host, TouchPanel, TouchPanelEuler);
        host.Play("press ToUnderButton");
        Assert.Equal(ajar, left.Rotation);
    }

    /// <summary>
    /// Either key alone counts as the hook being taken, and it then stays as it was; with neither
    /// set, leaving hides it.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("hasHook", true)]
    [InlineData(SaveKeys.IsHookSet, true)]
    public void Leaving_pushes_the_drawer_back_and_hides_the_hook_unless_it_was_taken(string? takenKey, bool hookShown)
    {
        var (host, _) = AtViewpoint5(false);
        if (takenKey is not null)
        {
            host.Prefs.SetBool(takenKey, true);
        }
        var drawer = host.Node("KiritaniDrawer");
        Enter(host, new Vector3(1.313f, 0.833f, -1.085f), new Vector3(-212.56f, -140, 180));
        drawer.Get<Drawer>()!.PullOut();
        // Whatever shows the hook meanwhile (a taken one is the restorer's to hide), the way out hides only one still inside.
        host.Node("Hook").SetActive(true);

        host.Play("press ToUnderButton");

        // Zero is the drawer's pushed-in place, since the fixture adds it with no offset from its
        // parent.
        Assert.Equal(Vector3.Zero, drawer.LocalPosition);
        Assert.Equal(hookShown, host.Node("Hook").ActiveSelf);
        Assert.False(drawer.Get<Drawer>()!.IsOut);
    }
}

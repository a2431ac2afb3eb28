using Overtime.Engine;
using Overtime.Game.Automation;
using Overtime.Game.Flow;
using Overtime.Game.Tables;

namespace Overtime.Tests.Navigation;

/// <summary>The buttons in the real office, pressed by name as a player would.</summary>
public sealed class GameSceneNavigationTests
{
    /// <summary>
    /// The position must match exactly, but the rotation is compared by the absolute dot product,
    /// because a quaternion and its negative describe the same rotation.
    /// </summary>
    static void AtPose(GameHost host, int cut)
    {
        var camera = host.MainCamera!;
        var pose = Viewpoint.Numbered(cut)!.Pose;
        Assert.Equal(pose.Position, camera.Position);
        Assert.True(MathF.Abs(System.Numerics.Quaternion.Dot(Euler.ToQuaternion(pose.Euler), camera.Rotation)) > 0.99999f);
    }

    [Fact]
    public void The_tutorial_keeps_the_player_between_viewpoints_1_3_and_5()
    {
        var host = HeadlessGame.Create();
        host.Play("press NewGameButton", "expect scene GameScene", "expect cut 1", "read",
            "press ToLeftButton", "expect cut 3", "press ToLeftButton", "expect cut 5");
        AtPose(host, 5);
        Assert.Equal("HSH", host.Buttons());
        host.Play("press ToRightButton", "press ToRightButton", "expect cut 1");
        Assert.Equal("SHH", host.Buttons());
    }

    [Fact]
    public void The_turning_chain_goes_round_and_back_with_every_pose_exact()
    {
        var host = HeadlessGame.Create();
        host.Prefs.SetBool(SaveKeys.OnGoingGame, true);
        host.LoadScene(GameScenes.Title);
        host.Play("press LoadGameButton", "expect cut 1");
        foreach (var (button, cut) in new[] { ("ToRightButton", 4), ("ToLeftButton", 1), ("ToLeftButton", 3), ("ToLeftButton", 5),
            ("ToLeftButton", 7), ("ToLeftButton", 8), ("ToRightButton", 7), ("ToRightButton", 5), ("ToRightButton", 3), ("ToRightButton", 1) })
        {
            // The window draws ahead the views it is told the camera can reach: each turn lands on one of them to the bit.
            var told = CameraPosesAhead.Collect(host);
            host.Play($"press {button}", $"expect cut {cut}");
            AtPose(host, cut);
            Assert.Contains((host.MainCamera!.Position, host.MainCamera.Rotation), told);
        }
    }

    [Fact]
    public void Close_ups_in_view_and_the_way_back_are_among_the_poses_drawn_ahead_and_each_press_lands_on_one()
    {
        var host = HeadlessGame.Create();
        host.Prefs.SetBool(SaveKeys.OnGoingGame, true);
        host.LoadScene(GameScenes.Title);
        host.Play("press LoadGameButton", "expect cut 1");
        var camera = host.MainCamera!;
        // Close-ups of what is in view, the way back, a turn: each lands on a pose told before the press.
        foreach (var step in new[] { "tap KiritaniDesk", "press ToUnderButton", "tap CopyMachine", "press ToUnderButton", "press ToRightButton" })
        {
            var told = CameraPosesAhead.Collect(host);
            host.Play(step);
            Assert.Contains((camera.Position, camera.Rotation), told);
        }
        // Only what a click reaches from here: the kitchenette's fridge is not in view at viewpoint 1.
        var fridge = CloseUpPoses.Fridge.WorldFor(camera);
        Assert.DoesNotContain(fridge, CameraPosesAhead.Collect(host));
    }

    [Fact]
    public void A_close_up_of_the_desk_returns_to_viewpoint_1_exactly()
    {
        var host = HeadlessGame.Create();
        host.Prefs.SetBool(SaveKeys.OnGoingGame, true);
        host.LoadScene(GameScenes.Title);
        host.Play("press LoadGameButton", "tap KiritaniDesk", "expect cut 99");
        Assert.Equal("HHS", host.Buttons());
        host.Play("press ToUnderButton", "expect cut 1");
        AtPose(host, 1);
        Assert.Equal("SSH", host.Buttons());
    }
}

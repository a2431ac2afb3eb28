/*
 * Plays the patrol after the game is cleared, from its opening in the president's office to the
 * fade into its end scene. The tests share the patrol-wired InteractionFixture and start by
 * running one frame, which places the camera, sets viewpoint 9 and shows the opening remark. At
 * then overrides the viewpoint, marks the remark as read and empties the list of played sounds, so
 * later sound checks cover just the taps that follow it.
 */
using System.Numerics;
using Overtime.Game.Flow;
using Overtime.Game;
using Overtime.Game.Tables;
using static Overtime.Game.Tables.SaveKeys;

namespace Overtime.Tests.Interaction;

/// <summary>The post-clear patrol: its opening, its close-ups, the card reader, the doors and the way out.</summary>
public class PostClearTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no flags or camera poses
    /// carry over between rows.
    /// </summary>
    readonly InteractionFixture game;

    public PostClearTests()
    {
        game = new InteractionFixture(postClear: true);
    }

    [Fact]
    public void The_patrol_opens_in_the_presidents_office_at_thirty_frames_a_second_with_its_remark()
    {
        game.Frames(1);

        PoseAssert.At(game.Camera, Viewpoint.PresidentsOffice.Pose.Position, Viewpoint.PresidentsOffice.Pose.Euler);
        Assert.Equal(9, game.Host.GameState.CurrentViewpoint?.Number);
        Assert.Equal(30, game.Host.Time.TargetFrameRate);
        Assert.Equal("ふう、もう19時か。\n軽く見回りして帰るとするかな。", game.Shown);
        Assert.True(game.Host.GameState.MessageShowing);
    }

    [Theory]
    [InlineData("SalesNew", 3, nameof(CloseUpPoses.Sales))]
    [InlineData("KiritaniDesk", 1, nameof(CloseUpPoses.KiritaniDesk))]
    [InlineData("Character", 4, nameof(CloseUpPoses.Character))]
    [InlineData("Camera", 10, nameof(CloseUpPoses.Camera))]
    [InlineData("WallHole", 3, nameof(CloseUpPoses.WallHole))]
    [InlineData("BirdCage", 9, nameof(CloseUpPoses.BirdCage))]
    [InlineData("TouchPanel", 5, nameof(CloseUpPoses.TouchPanel))]
    public void Close_ups_are_viewpoint_100_and_save_the_way_back_in_their_own_statics(string name, int cut, string pose)
    {
        game.Frames(1);
        game.At(cut);
        // The opening has moved the camera to the office pose. A known pose set here lets the test
        // recognise what the tap saves as the way back.
        game.Camera.SetPose(InteractionFixture.StartPosition, InteractionFixture.StartEuler);

        game.Tap(name);

        PoseAssert.AtPose(game.Camera, pose);
        Assert.Equal(100, game.Host.GameState.CurrentViewpoint?.Number);
        Assert.Equal(cut, game.Host.GameState.PreviousViewpoint?.Number);
        Assert.Equal(InteractionFixture.StartPosition, game.Host.GameState.PostClearCloseUpReturn.Position);
        // The main game's return pose must stay untouched at zero, since the patrol keeps its own
        // in PostClearCloseUpReturn.
        Assert.Equal(Vector3.Zero, game.Host.GameState.CloseUpReturn.Position);
        Assert.Equal((false, false, true), game.Buttons);
    }

    [Fact]
    public void Objects_wait_for_the_message_panel_but_doors_do_not()
    {
        game.Frames(1);
        game.At(5);
        // Raised by hand after At, which lowers it.
        game.Host.GameState.MessageShowing = true;

        game.Tap("TouchPanel");
        Assert.Equal(5, game.Host.GameState.CurrentViewpoint?.Number);

        // Assigned directly because At would lower MessageShowing, and the door has to open while
        // it is still up.
        game.Host.GameState.CurrentViewpoint = Viewpoint.Numbered(8);
        game.Tap("PresidentDoor");
        Assert.Equal(9, game.Host.GameState.CurrentViewpoint?.Number);
        Assert.Equal(["DoorOpen"], game.Audio.Played);
    }

    [Theory]
    [InlineData("")]
    [InlineData("Key")]
    public void The_card_reader_takes_only_the_employee_card(string held)
    {
        game.Frames(1);
        game.At(100, held);

        game.Tap("TouchPanel");

        // Flag and sound are both checked, so a refused item can neither unlock the entrance nor
        // sound as if it had.
        Assert.Equal(0, game.Prefs.GetInt(UnlockAddEntranceDoor));
        Assert.Empty(game.Audio.Played);
    }

    [Fact]
    public void After_the_card_the_entrance_fades_to_the_patrols_end()
    {
        game.Frames(1);
        game.At(5);
        // Before the card is read, the entrance must not start a fade.
        game.Tap("EntranceDoor");
        Assert.False(game.Host.Fader.IsFading);

        game.At(100, "EmployeeCard");
        game.Tap("TouchPanel");
        Assert.Equal(1, game.Prefs.GetInt(UnlockAddEntranceDoor));
        // The reader does not use up the card; it stays in the player's hand.
        Assert.Equal("EmployeeCard", game.Prefs.GetString(HoldingItem));
        Assert.Equal(["TouchSuccess"], game.Audio.Played);

        game.At(5, "EmployeeCard");
        game.Tap("EntranceDoor");
        Assert.Equal(["DoorOpen"], game.Audio.Played);
        // Forty frames at 1/30 second are about 1.33 seconds, enough for the fade to finish and
        // the end scene to load.
        game.Frames(40);
        Assert.Equal(GameScenes.PostClearEnd, game.Host.CurrentScene?.Name);
    }

    [Theory]
    [InlineData("EquipmentRoomDoor", 7)]
    [InlineData("KitchenetteDoor", 7)]
    [InlineData("CafeDoor", 3)]
    public void The_other_doors_stay_locked(string door, int cut)
    {
        game.Frames(1);
        game.At(cut);

        game.Tap(door);

        Assert.Equal(["DoorClose"], game.Audio.Played);
        Assert.Equal(cut, game.Host.GameState.CurrentViewpoint?.Number);
    }

    [Fact]
    public void Only_the_hallway_doors_answer_at_the_hallway()
    {
        game.Frames(1);
        game.At(7);

        // This door opens from viewpoint 8, so from 7 it must not even play a locked sound.
        game.Tap("PresidentDoor");

        Assert.Empty(game.Audio.Played);
    }
}

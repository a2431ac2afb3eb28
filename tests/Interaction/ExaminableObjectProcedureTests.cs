/*
 * Covers the taps that do more than open a close-up or use up an item: they slide, swing or hide
 * nodes, move the player, end the tutorial or finish the game. Each test places the player with
 * `At`, giving viewpoint, held item and flags, then taps an object by name and reads nodes, store,
 * sounds and viewpoint. Viewpoint 99 stands for being inside a close-up, and PreviousViewpoint and
 * CloseUpReturn hold the way back out. Several tests tap twice, because the first tap changes what
 * the second one does.
 */
using System.Numerics;
using Overtime.Engine;
using Overtime.Game.Flow;
using Overtime.Game.Furniture;
using Overtime.Game;
using Overtime.Game.Tables;
using static Overtime.Game.Tables.SaveKeys;
using static Overtime.Game.Tables.ItemCatalogue;

namespace Overtime.Tests.Interaction;

/// <summary>The rows that move things in the room, the tutorial's card reader, and the escape.</summary>
public class ExaminableObjectProcedureTests
{
    readonly InteractionFixture game;

    public ExaminableObjectProcedureTests()
    {
        game = new InteractionFixture();
    }

    /// <summary>
    /// The hook is shown only if it is neither owned nor already set in place; either flag alone
    /// hides it.
    /// </summary>
    [Theory]
    [InlineData(new string[0], true)]
    [InlineData(new[] { "hasHook" }, false)]
    [InlineData(new[] { IsHookSet }, false)]
    public void The_drawer_slides_out_and_shows_the_hook_only_while_it_lies_inside(string[] flags, bool hookShown)
    {
        // Starts the hook in the opposite state, so the final check passes only if the tap really
        // sets it, in both directions.
        game.Node("Hook").SetActive(!hookShown);
        game.At(99, "", flags);

        game.Tap("KiritaniDrawer");

        Assert.Equal(Drawer.Out, game.Node("KiritaniDrawer").LocalPosition);
        Assert.True(game.Node("KiritaniDrawer").Get<Drawer>()!.IsOut);
        Assert.Equal(hookShown, game.Node("Hook").ActiveSelf);
        Assert.Equal(["DrawerOpen"], game.Audio.Played);
        Assert.Equal(99, game.Host.GameState.CurrentViewpoint?.Number);
    }

    [Fact]
    public void The_fridge_opens_once_until_the_close_up_is_left()
    {
        game.At(12);

        game.Tap("Fridge_01");
        // The first tap enters the close-up and opens the doors. The second finds the fridge open,
        // so one sound is heard and the previous viewpoint stays 12 instead of becoming 99.
        game.Tap("Fridge_01");

        Assert.True(game.Node("Fridge_01").Get<Fridge>()!.IsOpen);
        Assert.Equal(["FlidgeOpen"], game.Audio.Played);
        Assert.Equal(90f, Euler.FromQuaternion(game.Node("Door_Fridge_L").LocalRotation).Y, 3);
        Assert.Equal(270f, Euler.FromQuaternion(game.Node("Door_Fridge_R").LocalRotation).Y, 3);
        Assert.Equal(12, game.Host.GameState.PreviousViewpoint?.Number);
    }

    [Fact]
    public void The_fridge_opened_from_inside_another_close_up_keeps_the_way_back_to_the_regular_viewpoint()
    {
        game.At(12);
        // Enters a close-up first, so the fridge is tapped at 99 with a way back to 12 already
        // saved.
        game.Tap("Order");

        game.Tap("Fridge_01");

        PoseAssert.At(game.Camera, CloseUpPoses.Fridge.Position, CloseUpPoses.Fridge.Euler);
        // The camera moves on to the fridge, but the saved way back is not overwritten; otherwise
        // leaving would lead into the first close-up.
        Assert.Equal(12, game.Host.GameState.PreviousViewpoint?.Number);
        Assert.Equal(InteractionFixture.StartPosition, game.Host.GameState.CloseUpReturn.Position);
        // A quaternion and its negative are the same rotation, hence the absolute value. A dot
        // product above 0.99999 allows a difference of about half a degree.
        Assert.True(MathF.Abs(Quaternion.Dot(Euler.ToQuaternion(InteractionFixture.StartEuler), game.Host.GameState.CloseUpReturn.Rotation)) > 0.99999f);
    }

    [Fact]
    public void Climbing_the_ladder_moves_into_the_kitchenette_without_saving_a_way_back()
    {
        game.At(14, "", IsLadderSet, IsKDoorOpened);

        game.Tap("LadderInERoom");

        PoseAssert.At(game.Camera, Viewpoint.Kitchenette.Pose.Position, Viewpoint.Kitchenette.Pose.Euler);
        Assert.Equal(12, game.Host.GameState.CurrentViewpoint?.Number);
        // This is a move between regular viewpoints, 14 to 12, and not a close-up, so there is
        // nothing to return to.
        Assert.Null(game.Host.GameState.PreviousViewpoint);
        Assert.Equal((false, false, true), game.Buttons);
    }

    [Fact]
    public void The_lid_comes_off_once()
    {
        game.At(99);

        game.Tap("Huta");
        // The lid is switched back on by hand so that the second tap has something to hide. It
        // stays visible and silent because IsTakenAwayHuta is already set.
        game.Node("Huta").SetActive(true);
        game.Tap("Huta");

        Assert.Equal(1, game.Prefs.GetInt(IsTakenAwayHuta));
        Assert.Equal(["BatteryPanel"], game.Audio.Played);
        Assert.True(game.Node("Huta").ActiveSelf);
    }

    /// <summary>
    /// A single tap from viewpoint 5 does both: it spends the drops and enters the close-up.
    /// Without the drops, or with them at 99, ExaminableRowTests expects nothing to happen.
    /// </summary>
    [Fact]
    public void The_eye_drops_open_the_guidance_close_up_and_are_used_up()
    {
        game.At(5, "EyeDrop");
        game.Prefs.SetInt(EyeDrop.HasKey!, 1);

        game.Tap("Guidance");

        PoseAssert.At(game.Camera, CloseUpPoses.Guidance.Position, CloseUpPoses.Guidance.Euler);
        Assert.Equal(99, game.Host.GameState.CurrentViewpoint?.Number);
        Assert.Equal(1, game.Prefs.GetInt(CanSeeGuidance));
        Assert.Equal(0, game.Prefs.GetInt(EyeDrop.HasKey!));
    }

    /// <summary>
    /// The card, IsSetBattery and UnlockBattery are needed together. Unlike the items in
    /// ExaminableRowTests.Uses, the card is not spent.
    /// </summary>
    [Fact]
    public void The_card_opens_the_entrance_once_the_battery_is_set_and_unlocked_and_stays_held()
    {
        game.At(99, "EmployeeCard", IsSetBattery, UnlockBattery);

        game.Tap("TouchPanel");

        Assert.Equal(1, game.Prefs.GetInt(UnlockEntranceDoor));
        Assert.Equal("EmployeeCard", game.Prefs.GetString(HoldingItem));
        Assert.Equal(["TouchSuccess"], game.Audio.Played);
    }

    [Fact]
    public void The_escape_erases_the_progress_and_fades_to_the_ending()
    {
        // Several flags and a held item are set so that the empty store afterwards means
        // something.
        game.At(5, "EmployeeCard", UnlockEntranceDoor, OnGoingGame, IsSetBattery, ItemCatalogue.Key.HasKey!);

        game.Tap("EntranceDoor");

        Assert.Equal(["DoorOpen"], game.Audio.Played);
        Assert.Empty(game.Prefs.AllInts);
        Assert.Empty(game.Prefs.AllStrings);
        Assert.True(game.Host.Fader.IsFading);
        // The scene changes only through the fade, so frames must pass before the ending is the
        // current scene.
        game.Frames(40);
        Assert.Equal(GameScenes.End, game.Host.CurrentScene?.Name);
    }

    [Fact]
    public void The_tutorial_card_reader_answers_only_after_its_close_up_and_ends_with_the_card()
    {
        game.At(3, "EmployeeCard", IsTutorial);
        // Viewpoint 3 is not the reader's own, so this tap must leave the player where he is.
        game.Tap("TouchPanel");
        Assert.Equal(3, game.Host.GameState.CurrentViewpoint?.Number);

        game.Host.GameState.CurrentViewpoint = Viewpoint.Numbered(5);
        game.Tap("TouchPanel");
        PoseAssert.At(game.Camera, CloseUpPoses.TouchPanel.Position, CloseUpPoses.TouchPanel.Euler);
        Assert.Equal(99, game.Host.GameState.CurrentViewpoint?.Number);
        // Entering the close-up does not end the tutorial yet; only the next tap, made at 99,
        // does.
        Assert.Equal(1, game.Prefs.GetInt(IsTutorial));

        game.Tap("TouchPanel");
        Assert.Equal(0, game.Prefs.GetInt(IsTutorial));
        Assert.Equal("EmployeeCard", game.Prefs.GetString(HoldingItem));
        // The tutorial tap is silent, whereas opening the entrance with the card plays
        // TouchSuccess.
        Assert.Empty(game.Audio.Played);
    }

    /// <summary>
    /// Outside the tutorial these taps would act: the desk, Sales and Huta open close-ups, the
    /// unlocked entrance ends the game, and BatteryMark at 99 takes the battery.
    /// </summary>
    [Theory]
    [InlineData("KiritaniDesk", 1)]
    [InlineData("Sales", 3)]
    [InlineData("EntranceDoor", 5)]
    [InlineData("Huta", 5)]
    [InlineData("BatteryMark", 99)]
    public void In_the_tutorial_other_objects_give_no_close_up_and_use_nothing(string name, int cut)
    {
        game.At(cut, "Battery", IsTutorial, UnlockEntranceDoor);
        var before = game.Snapshot();

        game.Tap(name);

        Assert.Equal(cut, game.Host.GameState.CurrentViewpoint?.Number);
        Assert.Equal(before, game.Snapshot());
        Assert.Empty(game.Audio.Played);
    }
}

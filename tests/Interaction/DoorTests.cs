/*
 * Taps the doors from different viewpoints and with different keys and flags, then checks sound,
 * store, camera and viewpoint. A door answers only from its own viewpoint: its flag decides
 * whether it leads on, and otherwise a fitting held key sets that flag. Unlocking and walking
 * through are two separate taps. InteractionFixture supplies the scene, and xUnit creates the
 * class anew for each case, so no state passes between them.
 */
using Overtime.Game;
using Overtime.Game.Tables;
using static Overtime.Game.Tables.SaveKeys;

namespace Overtime.Tests.Interaction;

/// <summary>The four doors of the main scene: shut, unlocked with a key, or the way into a room.</summary>
public class DoorTests
{
    readonly InteractionFixture game;

    public DoorTests()
    {
        game = new InteractionFixture();
    }

    /// <summary>
    /// Columns: door, viewpoint it is tapped from, flags, room entered, then which of the left,
    /// right and under buttons show there.
    /// </summary>
    public static TheoryData<string, int, string[], int, bool, bool, bool> Entries => new()
    {
        { "PresidentDoor", 8, [IsPDoorOpened], 9, false, true, true },
        { "EquipmentRoomDoor", 7, [IsEDoorOpened], 11, true, false, true },
        { "KitchenetteDoor", 7, [IsKDoorOpened], 12, false, false, true },
        { "CafeDoor", 3, [IsCDoorOpened], 6, false, true, true },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void An_open_door_leads_into_its_room(string door, int cut, string[] flags, int room, bool left, bool right, bool under)
    {
        game.At(cut, "", flags);
        // A drawn message does not hold back an open door, unlike the objects in
        // ExaminableRowTests.
        game.Host.GameState.MessageShowing = true;

        game.Tap(door);

        PoseAssert.At(game.Camera, Viewpoint.Numbered(room)!.Pose.Position, Viewpoint.Numbered(room)!.Pose.Euler);
        Assert.Equal(room, game.Host.GameState.CurrentViewpoint?.Number);
        Assert.Equal((left, right, under), game.Buttons);
        Assert.Equal(["DoorOpen"], game.Audio.Played);
    }

    /// <summary>
    /// Each row holds a key that does not fit. The kitchenette row also opens the equipment room,
    /// whose door shares viewpoint 7, to show that one flag does not open the other door.
    /// </summary>
    public static TheoryData<string, int, string, string[]> Shut => new()
    {
        { "PresidentDoor", 8, "EKey", [] },
        { "EquipmentRoomDoor", 7, "CKey", [] },
        { "KitchenetteDoor", 7, "EKey", [IsEDoorOpened] },
        { "CafeDoor", 3, "EKey", [] },
    };

    [Theory]
    [MemberData(nameof(Shut))]
    public void A_locked_door_answers_with_the_closed_sound_and_keeps_the_held_item(string door, int cut, string held, string[] flags)
    {
        game.At(cut, held, flags);
        var before = game.Snapshot();

        game.Tap(door);

        Assert.Equal(["DoorClose"], game.Audio.Played);
        Assert.Equal(before, game.Snapshot());
        // Checked on its own because the snapshot does not cover the viewpoint: entering a
        // close-up leaves it equal in ExaminableRowTests.
        Assert.Equal(cut, game.Host.GameState.CurrentViewpoint?.Number);
    }

    [Theory]
    [InlineData("EquipmentRoomDoor", 7, "EKey", "hasEKey", IsEDoorOpened)]
    [InlineData("CafeDoor", 3, "CKey", "hasCKey", IsCDoorOpened)]
    public void The_key_unlocks_the_door_and_the_next_tap_goes_through(string door, int cut, string key, string hasKey, string flag)
    {
        game.At(cut, key);
        // The key's own flag starts at 1, so that finding 0 afterwards proves the tap used it up.
        game.Prefs.SetInt(hasKey, 1);

        game.Tap(door);

        Assert.Equal(["KeyOpen"], game.Audio.Played);
        Assert.Equal(1, game.Prefs.GetInt(flag));
        Assert.Equal(0, game.Prefs.GetInt(hasKey));
        Assert.Equal("", game.Prefs.GetString(HoldingItem));
        // The first tap only unlocks; the player stays in place until the second.
        Assert.Equal(cut, game.Host.GameState.CurrentViewpoint?.Number);

        game.Tap(door);
        Assert.NotEqual(cut, game.Host.GameState.CurrentViewpoint?.Number);
    }

    [Fact]
    public void During_the_tutorial_the_cafeteria_door_does_nothing_at_all()
    {
        // The door's flag is already set and the fitting key is held, so only the tutorial can be
        // stopping it. Not even the closed sound is played.
        game.At(3, "CKey", IsTutorial, IsCDoorOpened);

        game.Tap("CafeDoor");

        Assert.Empty(game.Audio.Played);
        Assert.Equal(3, game.Host.GameState.CurrentViewpoint?.Number);
    }

    /// <summary>
    /// Each list leaves out the doors that belong to the viewpoint: none at 5, two at 7, the
    /// president's at 8.
    /// </summary>
    [Theory]
    [InlineData(5, "CafeDoor EquipmentRoomDoor KitchenetteDoor PresidentDoor")]
    [InlineData(7, "CafeDoor PresidentDoor")]
    [InlineData(8, "CafeDoor EquipmentRoomDoor KitchenetteDoor")]
    public void A_door_away_from_its_viewpoint_does_nothing(int cut, string doors)
    {
        // With every door open, a wrong viewpoint is the only thing left that can stop the tap.
        game.At(cut, "EKey", IsPDoorOpened, IsEDoorOpened, IsKDoorOpened, IsCDoorOpened);

        foreach (var door in doors.Split(' '))
        {
            game.Tap(door);
        }

        Assert.Empty(game.Audio.Played);
        Assert.Equal(cut, game.Host.GameState.CurrentViewpoint?.Number);
    }
}

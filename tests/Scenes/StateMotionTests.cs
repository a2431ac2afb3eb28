/*
 * Compares the state the game holds for a node with the state drawn on screen.
 * ContinuedOffice.Start makes a host from saved progress and Play drives it with script lines; the
 * rules change a node at once, while its drawn state catches up over the following waits. The
 * tests look shortly after a change, when the two must differ, and again after a longer wait, when
 * they must match. In a continued game they must match from the start.
 */
using Overtime.Engine;
using Overtime.Game.Tables;
using Overtime.Tests.Navigation;

namespace Overtime.Tests.Scenes;

/// <summary>The office's changes on screen: drawn on their way during play, never when a saved game is restored.</summary>
public sealed class StateMotionTests
{
    /// <summary>
    /// Nodes the restored progress affects, looked up by name. A new animated change belongs here
    /// too, together with its save key in the test below.
    /// </summary>
    static readonly string[] Moved =
    [
        "Door_Fridge_L", "Door_Fridge_R", "KinkoDoor", "KiritaniDrawer", "Eyeblow", "Eye", "Mouth", "Uwabuta", "Totte", "Humei",
        "Huta", "BatteryInPanel", "Wood", "BirdKey", "BirdCageDoorOpen", "LoveLetter", "LadderInERoom", "Mouse",
        "HookInPRoom", "RopeStraight", "RopeTowel", "GuidanceBlur", "BirdDrink", "BirdCockie", "CoinInSlot",
    ];

    /// <summary>
    /// At rest means that both visibility and matrix agree, because a change may show or hide a
    /// node as well as move it. The comparison is exact, so a motion must end precisely on its
    /// target.
    /// </summary>
    static bool DrawnAsItIs(SceneNode node) => node.DrawnActive == node.ActiveSelf && node.DrawnLocalMatrix == node.LocalMatrix;

    [Fact]
    public void A_continued_game_shows_every_change_already_made_without_moving_it()
    {
        var host = ContinuedOffice.Start(SaveKeys.IsOpenKinko, SaveKeys.IsOpenToolBox, SaveKeys.IsEDoorOpened, SaveKeys.IsLadderSet,
            SaveKeys.IsMouseAppeared, SaveKeys.IsPowerCableSet, SaveKeys.UnlockBirdCage, SaveKeys.IsTakenAwayHuta,
            SaveKeys.IsSetBattery, SaveKeys.IsWoodRemoved, SaveKeys.IsHookSet, SaveKeys.IsRopeSet, SaveKeys.IsTowelSet,
            SaveKeys.CanSeeGuidance, SaveKeys.IsGrapeJuiceServed, SaveKeys.IsCockieServed, SaveKeys.IsCoinInserted);
        // One short wait only: a change wrongly animated on restore would still be under way, as
        // the other tests give motions a wait of 40 to finish.
        host.Play("wait 1");
        Assert.Equal(0, host.Motions.Count);
        Assert.All(Moved, name => Assert.True(DrawnAsItIs(host.Node(name)), name));
    }

    [Fact]
    public void The_fridge_swings_open_on_screen_while_the_cheese_in_its_door_can_be_taken_at_once()
    {
        var host = ContinuedOffice.Start(SaveKeys.IsEDoorOpened, SaveKeys.IsLadderSet);
        // Walks to the fridge by the player's own controls; the "expect cut" lines stop the test
        // if the route goes astray. The last wait is short enough to catch the door halfway.
        host.Play("expect cut 1", "press ToLeftButton", "press ToLeftButton", "press ToLeftButton", "tap EquipmentRoomDoor",
            "press ToLeftButton", "tap LadderInERoom", "expect cut 12", "read", "tap Fridge_01", "wait 5");
        var door = host.Node("Door_Fridge_L");
        float drawn = Euler.FromQuaternion(System.Numerics.Quaternion.CreateFromRotationMatrix(door.DrawnLocalMatrix)).Y;
        float final = Euler.FromQuaternion(door.LocalRotation).Y;
        // The rotation held by the game is already final while the drawn one lags. With a final
        // turn of 90 degrees, the drawn turn must lie between 5 and 85, so a door that has not
        // started or has already arrived fails.
        Assert.InRange(MathF.Abs(drawn), 5f, MathF.Abs(final) - 5f);

        // Taken while the door is still drawn moving, which shows that taps follow the game's
        // state and do not wait for the picture.
        host.Play("tap Cheese", "read", "expect pref hasCheese 1", "wait 40");
        Assert.True(DrawnAsItIs(door));
    }

    /// <summary>
    /// Starts at cut 1 and needs IsPDoorOpened in the saved progress for the door to lead to cut 9.
    /// </summary>
    static readonly string[] ToThePresidentsOffice =
        ["expect cut 1", "press ToLeftButton", "press ToLeftButton", "press ToLeftButton", "press ToLeftButton", "tap PresidentDoor", "expect cut 9"];

    /// <summary>Progress to continue from, the way to the change, and each step (script lines split by '|') with the node it shows or hides.</summary>
    public static TheoryData<string[], string[], (string Step, string Node)[]> Changes() => new()
    {
        {
            [SaveKeys.IsPDoorOpened, "hasHook", "hasRope", "hasTowel"], [.. ToThePresidentsOffice, "press ToRightButton", "tap Camera"],
            [("select Hook|tap HookWindow", "HookInPRoom"), ("select Rope|tap HookInPRoom", "RopeStraight"), ("select Towel|tap RopeStraight", "RopeTowel")]
        },
        {
            [SaveKeys.IsPDoorOpened, SaveKeys.UnlockBirdCage, "hasGrapeJuice", "hasCockie"], [.. ToThePresidentsOffice, "tap BirdCage"],
            [("select GrapeJuice|tap BirdCage", "BirdDrink"), ("select Cockie|tap BirdCage", "BirdCockie")]
        },
        { ["hasEyeDrop"], ["press ToLeftButton", "press ToLeftButton", "expect cut 5"], [("select EyeDrop|tap Guidance", "GuidanceBlur")] },
        { [SaveKeys.IsCDoorOpened, "hasCoin"], ["press ToLeftButton", "tap CafeDoor", "expect cut 6", "tap VendingMachine"], [("select PocketCoin|tap CoinVender", "CoinInSlot")] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Each_change_is_drawn_on_its_way_and_then_rests(string[] done, string[] way, (string Step, string Node)[] steps)
    {
        var host = ContinuedOffice.Start(done);
        host.Play(way);
        // The steps share one host and build on each other: the rope is tapped onto HookInPRoom,
        // which the step before has shown.
        foreach (var (step, name) in steps)
        {
            var node = host.Node(name);
            bool shownBefore = node.ActiveSelf;
            // "select Hook|tap HookWindow" plays as "select Hook", "tap HookWindow", "wait 3".
            host.Play([.. step.Split("|"), "wait 3"]);
            // Compared with the state before the step, so the same check serves nodes that appear
            // and nodes that vanish.
            Assert.NotEqual(shownBefore, node.ActiveSelf);
            Assert.False(DrawnAsItIs(node), $"{name} jumps to its new state");
            host.Play("wait 40");
            Assert.True(DrawnAsItIs(node), $"{name} is still moving");
        }
    }

    /// <summary>The door's drawn turn about its hinge, in degrees from shut (negative: swung out towards the room).</summary>
    static float DrawnSwing(SceneNode door)
    {
        // Headings above 180 are folded to negative turns: 350 becomes -10. A door drawn a hair
        // past shut then reads near 0, not near 360.
        float heading = Euler.Heading(System.Numerics.Quaternion.CreateFromRotationMatrix(door.DrawnLocalMatrix));
        return heading > 180f ? heading - 360f : heading;
    }

    [Fact]
    public void The_cage_door_is_shut_while_locked_swings_open_once_the_padlock_falls_and_stands_open_in_a_continued_game()
    {
        var host = ContinuedOffice.Start(SaveKeys.IsPDoorOpened, "hasKey");
        host.Play("expect cut 1", "press ToLeftButton", "press ToLeftButton", "press ToLeftButton", "press ToLeftButton",
            "tap PresidentDoor", "expect cut 9", "tap BirdCage");
        // The door is two nodes, one shut and one open, and unlocking swaps which is active.
        var (shut, open) = (host.Node("BirdCageDoorShut"), host.Node("BirdCageDoorOpen"));
        Assert.True(shut.ActiveInHierarchy);
        Assert.False(open.ActiveSelf);

        host.Play("select Key", "tap BirdKey", "wait 1");
        Assert.False(shut.ActiveSelf);
        Assert.True(open.ActiveSelf);
        // The open node has taken over but is still drawn within one degree of shut, so the swap
        // itself does not show as a jump.
        Assert.Equal(0f, DrawnSwing(open), 1f);
        host.Play("wait 9");
        // Partway through, the door must be drawn swung out to the negative side.
        Assert.InRange(DrawnSwing(open), -110f, -10f);
        host.Play("wait 20");
        Assert.True(DrawnAsItIs(open));

        // A second host, with the cage unlocked in its saved progress, must show the open door at
        // rest after a single short wait.
        var continued = ContinuedOffice.Start(SaveKeys.UnlockBirdCage);
        continued.Play("wait 1");
        Assert.False(continued.Node("BirdCageDoorShut").ActiveSelf);
        Assert.True(continued.Node("BirdCageDoorOpen").ActiveSelf);
        Assert.True(DrawnAsItIs(continued.Node("BirdCageDoorOpen")));
    }
}

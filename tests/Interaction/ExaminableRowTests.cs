/*
 * Holds the tables that say what a tap on an object does for a given viewpoint, held item and set
 * of flags. `CloseUps` lists taps that only move the camera, `Uses` those that spend the held
 * item, and `Nothing` those that must leave everything as it was. An object often stands in more
 * than one table: the same item that merely opens its close-up from a regular viewpoint is used up
 * at 99, inside it. Each case starts from InteractionFixture's start pose, which is also the way
 * back that a close-up saves. When a rule changes, look for its near misses in `Nothing` as well.
 */
using Overtime.Game;
using Overtime.Game.Interaction;
using Overtime.Game.Tables;
using static Overtime.Game.Tables.SaveKeys;
using static Overtime.Game.Tables.ItemCatalogue;

namespace Overtime.Tests.Interaction;

/// <summary>The rows of the main scene's objects, by name, viewpoint, held item and flags.</summary>
public class ExaminableRowTests
{
    readonly InteractionFixture game;

    public ExaminableRowTests()
    {
        game = new InteractionFixture();
    }

    /// <summary>
    /// Columns: object, viewpoint, held item, flags, name of the expected pose. Small parts such as
    /// digits and keys share the pose of the thing they belong to. ToolBox at 11 depends on
    /// IsOpenToolBox, but at 14 it takes the open pose without that flag.
    /// </summary>
    public static TheoryData<string, int, string, string[], string> CloseUps => new()
    {
        { "TouchPanel", 5, "", [], nameof(CloseUpPoses.TouchPanel) },
        { "Huta", 5, "", [], nameof(CloseUpPoses.Huta) },
        { "BatteryMark", 5, "Battery", [], nameof(CloseUpPoses.Huta) },
        { "Guidance", 5, "", [CanSeeGuidance], nameof(CloseUpPoses.Guidance) },
        { "KiritaniDesk", 1, "", [], nameof(CloseUpPoses.KiritaniDesk) },
        { "CopyMachine", 1, "", [], nameof(CloseUpPoses.CopyMachine) },
        { "Shelf01", 1, "", [], nameof(CloseUpPoses.Shelf01) },
        { "Character", 4, "", [], nameof(CloseUpPoses.Character) },
        { "Sales", 3, "", [], nameof(CloseUpPoses.Sales) },
        { "WallHole", 3, "Cheese", [], nameof(CloseUpPoses.WallHole) },
        { "Wood", 3, "Kote", [], nameof(CloseUpPoses.WallHole) },
        { "VendingMachine", 6, "", [], nameof(CloseUpPoses.VendingMachine) },
        { "Poster", 13, "", [], nameof(CloseUpPoses.Poster) },
        { "ToolBox", 11, "", [], nameof(CloseUpPoses.ToolBoxClosed) },
        { "ToolBox", 11, "", [IsOpenToolBox], nameof(CloseUpPoses.ToolBoxOpen) },
        { "ToolBox", 14, "", [], nameof(CloseUpPoses.ToolBoxOpen) },
        { "2ndDigitToolBox", 11, "", [], nameof(CloseUpPoses.ToolBoxClosed) },
        { "ToolBoxKey", 11, "", [IsOpenToolBox], nameof(CloseUpPoses.ToolBoxOpen) },
        { "Storage01", 11, "", [], nameof(CloseUpPoses.Storage01) },
        { "Order", 12, "", [], nameof(CloseUpPoses.Order) },
        { "Fridge_01", 12, "", [], nameof(CloseUpPoses.Fridge) },
        { "4thDigitPresident", 8, "", [], nameof(CloseUpPoses.PresidentDoorLock) },
        { "Table", 9, "", [], nameof(CloseUpPoses.Table) },
        { "Laptop", 9, "", [IsTowelSet], nameof(CloseUpPoses.Laptop) },
        { "BirdCage", 9, "GrapeJuice", [UnlockBirdCage], nameof(CloseUpPoses.BirdCage) },
        { "Kinko10", 9, "", [], nameof(CloseUpPoses.Kinko) },
        { "KinkoAns4", 9, "", [], nameof(CloseUpPoses.Kinko) },
        { "TryOpen", 9, "", [], nameof(CloseUpPoses.Kinko) },
        { "2ndDown", 9, "", [], nameof(CloseUpPoses.Remocon) },
        { "Camera", 10, "", [], nameof(CloseUpPoses.Camera) },
    };

    [Theory]
    [MemberData(nameof(CloseUps))]
    public void A_tap_from_the_objects_viewpoint_enters_its_close_up_and_saves_the_way_back(
        string name, int cut, string held, string[] flags, string pose)
    {
        game.At(cut, held, flags);
        // Some rows hold an item that fits, such as Battery or Cheese; comparing snapshots shows
        // that entering the close-up does not spend it.
        var before = game.Snapshot();

        game.Tap(name);

        PoseAssert.AtPose(game.Camera, pose);
        Assert.Equal(99, game.Host.GameState.CurrentViewpoint?.Number);
        Assert.Equal(cut, game.Host.GameState.PreviousViewpoint?.Number);
        Assert.Equal(InteractionFixture.StartPosition, game.Host.GameState.CloseUpReturn.Position);
        Assert.Equal((false, false, true), game.Buttons);
        Assert.Equal(before, game.Snapshot());
    }

    /// <summary>
    /// Columns: object, viewpoint, held item, flags needed first, the item's own flag, the flag the
    /// use sets, and the sound, where null means silence. BatteryMark also takes the battery at 1,
    /// so its use is not bound to 99. The second grape juice row shows that juice is accepted again
    /// after it has been served.
    /// </summary>
    public static TheoryData<string, int, string, string[], string, string, string?> Uses => new()
    {
        { "BatteryMark", 99, "Battery", [], Battery.HasKey!, IsSetBattery, null },
        { "BatteryMark", 1, "Battery", [], Battery.HasKey!, IsSetBattery, null },
        { "Concent", 99, "PowerCable", [], PowerCable.HasKey!, IsPowerCableSet, "ConcentSet" },
        { "WallHole", 99, "Cheese", [], Cheese.HasKey!, IsMouseAppeared, null },
        { "Wood", 99, "Kote", [], Kote.HasKey!, IsWoodRemoved, "WoodRemove" },
        { "CoinVender", 99, "PocketCoin", [], PocketCoin.HasKey!, IsCoinInserted, "CoinInsert" },
        { "ERoomWallAbove", 14, "Ladder", [], Ladder.HasKey!, IsLadderSet, "LadderSet" },
        { "BirdCage", 99, "GrapeJuice", [UnlockBirdCage], GrapeJuice.HasKey!, IsGrapeJuiceServed, null },
        { "BirdCage", 99, "GrapeJuice", [UnlockBirdCage, IsGrapeJuiceServed, IsCockieServed], GrapeJuice.HasKey!, IsGrapeJuiceServed, null },
        { "BirdCage", 99, "Cockie", [UnlockBirdCage], Cockie.HasKey!, IsCockieServed, null },
        { "BirdKey", 99, "Key", [], Key.HasKey!, UnlockBirdCage, "KeyOpen" },
        { "HookWindow", 99, "Hook", [], Hook.HasKey!, IsHookSet, "HookSet" },
        { "HookInPRoom", 99, "Rope", [IsHookSet], Rope.HasKey!, IsRopeSet, "RopeSet" },
        { "RopeStraight", 99, "Towel", [IsRopeSet], Towel.HasKey!, IsTowelSet, "TowelSet" },
    };

    [Theory]
    [MemberData(nameof(Uses))]
    public void The_right_held_item_is_used_up_with_its_sound(
        string name, int cut, string held, string[] flags, string hasKey, string flag, string? sound)
    {
        game.At(cut, held, flags);
        // Holding an item and owning it are stored apart. The owned flag starts at 1 so that the 0
        // checked below is the tap's doing.
        game.Prefs.SetInt(hasKey, 1);

        game.Tap(name);

        Assert.Equal(1, game.Prefs.GetInt(flag));
        Assert.Equal(0, game.Prefs.GetInt(hasKey));
        Assert.Equal("", game.Prefs.GetString(HoldingItem));
        Assert.Equal(sound is null ? [] : [sound], game.Audio.Played);
        // Using an item never moves the player, in or out of a close-up.
        Assert.Equal(cut, game.Host.GameState.CurrentViewpoint?.Number);
    }

    /// <summary>
    /// Many rows miss a working one by a single condition: the wrong item, as with Concent and
    /// Cheese; the wrong viewpoint, as with CoinVender at 13; a step already done, as with
    /// ERoomWallAbove; or a missing flag, as with BirdCage still locked.
    /// </summary>
    public static TheoryData<string, int, string, string[]> Nothing => new()
    {
        { "Concent", 99, "Cheese", [] },
        { "Concent", 99, "PowerCable", [IsPowerCableSet] },
        { "Concent", 1, "PowerCable", [] },
        { "WallHole", 99, "Kote", [] },
        { "Wood", 99, "Cheese", [] },
        { "CoinVender", 13, "PocketCoin", [] },
        { "ERoomWallAbove", 14, "Ladder", [IsLadderSet] },
        { "BirdCage", 99, "GrapeJuice", [] },
        { "BirdCage", 99, "Cockie", [] },
        { "BirdCage", 99, "PearJuice", [UnlockBirdCage] },
        { "BirdCage", 99, "AppleJuice", [UnlockBirdCage, IsGrapeJuiceServed, IsCockieServed] },
        { "BirdKey", 10, "Key", [] },
        { "HookWindow", 99, "", [IsHookSet] },
        { "RopeStraight", 99, "Rope", [] },
        { "ToolBox", 99, "", [IsOpenToolBox] },
        { "Huta", 3, "", [IsTakenAwayHuta] },
        { "Guidance", 5, "", [] },
        { "Guidance", 99, "EyeDrop", [] },
        { "TouchPanel", 99, "EmployeeCard", [UnlockBattery] },
        { "TouchPanel", 99, "", [UnlockBattery, IsSetBattery] },
        { "EntranceDoor", 5, "", [IsSetBattery, UnlockBattery] },
        { "EntranceDoor", 3, "", [UnlockEntranceDoor] },
        { "LadderInERoom", 11, "", [IsLadderSet] },
        { "KiritaniDrawer", 3, "", [] },
        { "Laptop", 10, "", [IsTowelSet] },
        { "Mouse", 99, "Cheese", [] },
        { "Sofa", 9, "", [] },
        { "BirdPhoto", 99, "", [] },
        { "Paint", 9, "", [] },
        { "ERoomWall", 14, "Ladder", [] },
        { "WashingMachine", 11, "", [] },
    };

    [Theory]
    [MemberData(nameof(Nothing))]
    public void A_tap_that_meets_no_row_changes_nothing(string name, int cut, string held, string[] flags)
    {
        game.At(cut, held, flags);
        var before = game.Snapshot();

        game.Tap(name);

        Assert.Equal(before, game.Snapshot());
        Assert.Empty(game.Audio.Played);
        Assert.Null(game.Shown);
        Assert.Equal(cut, game.Host.GameState.CurrentViewpoint?.Number);
        // The viewpoint number alone would not reveal a camera that had moved, so the pose is
        // compared too.
        PoseAssert.At(game.Camera, InteractionFixture.StartPosition, InteractionFixture.StartEuler);
    }

    [Fact]
    public void Nothing_reacts_while_a_message_is_drawn()
    {
        // Without the message both taps would act: TouchPanel opens its close-up at 5, and with
        // the card and these two flags it unlocks the entrance at 99.
        game.At(5, "EmployeeCard", IsSetBattery, UnlockBattery);
        game.Host.GameState.MessageShowing = true;
        var before = game.Snapshot();

        game.Tap("TouchPanel");
        // The blocked tap has not entered the close-up, so the test goes to 99 by hand.
        game.Host.GameState.CurrentViewpoint = Viewpoint.Numbered(99);
        game.Tap("TouchPanel");

        Assert.Equal(before, game.Snapshot());
        Assert.Empty(game.Audio.Played);
        PoseAssert.At(game.Camera, InteractionFixture.StartPosition, InteractionFixture.StartEuler);
    }

    [Fact]
    public void Names_match_exactly_letter_case_included()
    {
        // At viewpoint 5 the object named TouchPanel would enter its close-up; the lower-case twin
        // must stay without effect.
        game.Refs.World.AddChild("touchpanel").Add(new ExaminableObject());
        game.At(5);

        game.Tap("touchpanel");

        Assert.Equal(5, game.Host.GameState.CurrentViewpoint?.Number);
    }

    /// <summary>
    /// The sound does not depend on the held item: with the towel in hand RopeSet is played, yet
    /// nothing is spent or set. Only the rope, as in `Uses`, changes the store.
    /// </summary>
    [Fact]
    public void The_hook_in_place_plays_the_rope_sound_at_every_tap_in_its_close_up()
    {
        game.At(99, "Towel", IsHookSet);
        var before = game.Snapshot();

        game.Tap("HookInPRoom");

        Assert.Equal(["RopeSet"], game.Audio.Played);
        Assert.Equal(before, game.Snapshot());
    }
}

/*
 * Builds a fixture from saved integers and compares the active room objects with the set expected
 * for an empty store. The rooms are already restored when the fixture is ready, so most checks
 * follow directly on its creation; a further call of Restore shows what a repeat run or a changed
 * value does. Each row of saved states gives key=value pairs and only the difference from the
 * empty-store set.
 */
using Overtime.Engine;
using Overtime.Game.Items;
using Overtime.Game.Tables;

namespace Overtime.Tests.Items;

/// <summary>The rooms rebuilt from saved progress.</summary>
public class RoomRestorationTests
{
    /// <summary>
    /// A managed object that is missing from this list is expected to be hidden at the start, so a
    /// new room object that is visible from the beginning has to be added here as well.
    /// </summary>
    static readonly string[] ShownWithNoProgress =
    [
        "Huta", "Cheese", "MetalDetector", "Cockie", "Umbrella", "PowerCable", "EKey", "Totte", "Uwabuta", "Humei",
        "Kote", "CKey", "Ladder", "Rope", "Towel", "Wood", "BirdKey", "BirdCageDoorShut", "Battery", "RedLight", "EyeDrop", "PCLock",
    ];

    /// <summary>
    /// The hook and the coin are left out because the restorer does not set them; a test below
    /// holds it to that.
    /// </summary>
    static readonly string[] Managed = [.. ItemsFixture.WorldNames.Except(["Hook", "Coin"])];

    static IEnumerable<string> Shown(ItemsFixture f) => Managed.Where(n => f.World(n).ActiveSelf);

    /// <summary>
    /// The values go in through the fixture's setup callback, so they are in the store before the
    /// rooms are restored for the first time.
    /// </summary>
    static ItemsFixture Restored(params (string Key, int Value)[] saved) => new(p =>
    {
        foreach (var (key, value) in saved)
        {
            p.SetInt(key, value);
        }
    });

    [Fact]
    public void With_nothing_saved_the_rooms_are_as_found_and_the_red_lamp_is_lit()
    {
        var f = Restored();
        // Both sides are sorted because only membership counts, not the order of the objects in
        // the world.
        Assert.Equal(ShownWithNoProgress.Order(), Shown(f).Order());
        // The restorer only reads: what it restores from is written by the rules alone.
        Assert.Empty(((MemoryPreferenceStore)f.Prefs).AllInts);
    }

    /// <summary>Saved states and what they change against an empty store: (shown now, hidden now).</summary>
    public static TheoryData<string, string, string> SavedStates => new()
    {
        // The umbrella went for the cafeteria key, and the key into the door: neither lies anywhere.
        { "hasUmbrella=0 hasCKey=0 isCDoorOpened=1", "", "Umbrella CKey" },
        { "hasUmbrella=0 hasCKey=1", "", "Umbrella CKey" },
        { "hasMetalDetector=0 hasCoin=1", "", "MetalDetector" },
        { "isCoinInserted=1", "CoinInSlot", "MetalDetector" },
        { "isPowerCableSet=1", "PowerCableStraight LoveLetter", "PowerCable" },
        { "isPowerCableSet=1 hasLoveLetter=1", "PowerCableStraight", "PowerCable" },
        { "isMouseAppeared=1", "Mouse CheeseInHole Key", "Cheese" },
        { "isMouseAppeared=1 hasKey=1", "Mouse CheeseInHole", "Cheese" },
        { "isMouseAppeared=1 UnlockBirdCage=1", "Mouse CheeseInHole BirdCageDoorOpen", "Cheese BirdKey BirdCageDoorShut" },
        { "isOpenToolBox=1 hasKote=1", "", "Totte Uwabuta Humei Kote" },
        { "isWoodRemoved=1", "", "Kote Wood" },
        { "isLadderSet=1 isHookSet=1 isRopeSet=1 isTowelSet=1", "LadderInERoom HookInPRoom RopeStraight RopeTowel", "Ladder Rope Towel" },
        { "isCockieServed=1 isGrapeJuiceServed=1", "BirdCockie BirdDrink", "Cockie" },
        { "isTakenAwayHuta=1 isSetBattery=1", "BatteryInPanel", "Huta Battery" },
        { "1stFaceNum=2 2ndFaceNum=1 3rdFaceNum=0", "GreenLight", "RedLight" },
        { "1stFaceNum=2 2ndFaceNum=1 3rdFaceNum=1", "", "" },
        { "canSeeGuidance=1 isUnlockLaptop=1", "BirdPhoto", "EyeDrop PCLock" },
        { "hasCheese=2 isMouseAppeared=2", "", "" },
    };

    [Theory]
    [MemberData(nameof(SavedStates))]
    public void A_saved_state_rebuilds_the_rooms_and_a_second_run_changes_nothing(string saved, string nowShown, string nowHidden)
    {
        // "hasUmbrella=0 hasCKey=1" becomes the pairs (hasUmbrella, 0) and (hasCKey, 1). A row
        // needs single spaces and whole numbers, or the parsing throws.
        var pairs = saved.Split(' ').Select(s => s.Split('=')).Select(kv => (kv[0], int.Parse(kv[1]))).ToArray();
        var f = Restored(pairs);
        // Hidden names are taken out before shown ones are added: "isPowerCableSet=1" gives 22 - 1
        // + 2 = 23 names. A hidden name that is not in the starting list is ignored without a
        // word, while a shown name that is already there would appear twice and fail the
        // comparison.
        var expected = ShownWithNoProgress.Except(Words(nowHidden)).Concat(Words(nowShown)).Order().ToList();
        Assert.Equal(expected, Shown(f).Order());

        f.Refs.Items.Get<RoomRestorer>()!.Restore();
        Assert.Equal(expected, Shown(f).Order());
    }

    [Fact]
    public void Turning_a_face_away_from_the_target_lights_the_red_lamp_at_the_next_run()
    {
        // The third face has no saved value and counts as 0, so the faces read 2, 1, 0, the
        // combination that lights the green lamp in the table above. Setting the third to 2 breaks
        // it.
        var f = Restored((SaveKeys.FirstFaceNum, 2), (SaveKeys.SecondFaceNum, 1));
        Assert.True(f.World("GreenLight").ActiveSelf);
        f.Prefs.SetInt(SaveKeys.ThirdFaceNum, 2);
        f.Refs.Items.Get<RoomRestorer>()!.Restore();
        Assert.True(f.World("RedLight").ActiveSelf);
        Assert.False(f.World("GreenLight").ActiveSelf);
    }

    [Fact]
    public void The_restorer_leaves_the_drawer_hook_and_the_coin_spot_alone()
    {
        var f = Restored((ItemCatalogue.PocketCoin.HasKey!, 1), (ItemCatalogue.Hook.HasKey!, 1));
        // Hidden by hand after the first restore, so a second run that touched the hook would show
        // it again.
        f.World("Hook").SetActive(false);
        f.Refs.Items.Get<RoomRestorer>()!.Restore();
        Assert.False(f.World("Hook").ActiveSelf);
        Assert.True(f.World("Coin").ActiveSelf);
    }

    [Fact]
    public void Wiring_without_one_of_its_objects_names_the_missing_one()
    {
        var refs = Overtime.Game.Scenes.SceneRefs.Create(new Scene("Bare"));
        // With one name held back, the message can be checked for exactly the object that is
        // absent.
        foreach (var name in ItemsFixture.WorldNames.Where(n => n != "RopeTowel"))
        {
            refs.World.AddChild(name);
        }
        var e = Assert.Throws<InvalidOperationException>(() => Overtime.Game.Scenes.ItemsWiring.Attach(refs));
        Assert.Contains("'RopeTowel'", e.Message);
    }

    /// <summary>
    /// Dropping empty entries lets a blank column mean no names; a plain split would give one empty
    /// name, which would then be expected among the shown objects.
    /// </summary>
    static string[] Words(string s) => s.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}

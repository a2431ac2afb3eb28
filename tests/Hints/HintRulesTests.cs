using Overtime.Engine;
using Overtime.Game.Flow;
using Overtime.Game.Hints;

namespace Overtime.Tests.Hints;

/// <summary>Which hint the progress chooses, and the hints' saved records.</summary>
public class HintRulesTests
{
    // Progress along the escape: each stage holds every step before the rules that follow it.
    static readonly string[] EquipmentRoom = [SaveKeys.isEDoorOpened, SaveKeys.isPowerCableSet, SaveKeys.hasLoveLetter];
    static readonly string[] Cafeteria = [.. EquipmentRoom, SaveKeys.isCDoorOpened];
    static readonly string[] PresidentRoom = [.. Cafeteria, SaveKeys.isOpenToolBox, SaveKeys.isLadderSet, SaveKeys.isPDoorOpened];
    static readonly string[] Clothesline = [.. PresidentRoom, SaveKeys.isHookSet, SaveKeys.isRopeSet];
    static readonly string[] Laptop = [.. Clothesline, SaveKeys.isTowelSet, SaveKeys.isUnlockLaptop];
    static readonly string[] Mouse = [.. Laptop, SaveKeys.isWoodRemoved, SaveKeys.isMouseAppeared];
    static readonly string[] Parrot = [.. Mouse, SaveKeys.UnlockBirdCage, SaveKeys.isGrapeJuiceServed, SaveKeys.isCoinInserted];
    static readonly string[] Safe = [.. Parrot, SaveKeys.isCockieServed, SaveKeys.isOpenKinko];
    static readonly string[] Battery = [.. Safe, SaveKeys.isTakenAwayHuta, SaveKeys.isSetBattery];
    static readonly string[] Exit = [.. Battery, SaveKeys.canSeeGuidance, SaveKeys.UnlockBattery];

    public static TheoryData<int, string[]> States => new()
    {
        { 1, [] },
        { 2, [SaveKeys.hasEKey] },
        { 3, [SaveKeys.hasEKey, SaveKeys.hasPowerCable] },
        { 4, [SaveKeys.hasEKey, SaveKeys.isPowerCableSet] },
        { 5, [SaveKeys.hasEKey, SaveKeys.isPowerCableSet, SaveKeys.hasLoveLetter] },
        { 6, EquipmentRoom },
        { 7, [.. EquipmentRoom, SaveKeys.hasUmbrella] },
        { 8, [.. EquipmentRoom, SaveKeys.hasCKey] },
        { 9, Cafeteria },
        { 10, [.. Cafeteria, SaveKeys.isOpenToolBox] },
        { 11, [.. Cafeteria, SaveKeys.isOpenToolBox, SaveKeys.hasLadder] },
        { 12, [.. Cafeteria, SaveKeys.isOpenToolBox, SaveKeys.isLadderSet] },
        { 13, PresidentRoom },
        { 14, [.. PresidentRoom, SaveKeys.hasRope] },
        { 15, [.. PresidentRoom, SaveKeys.hasRope, SaveKeys.hasHook] },
        { 16, [.. PresidentRoom, SaveKeys.hasRope, SaveKeys.isHookSet] },
        { 17, Clothesline },
        { 18, [.. Clothesline, SaveKeys.hasTowel] },
        { 19, [.. Clothesline, SaveKeys.isTowelSet] },
        { 20, Laptop },
        { 21, [.. Laptop, SaveKeys.hasCheese] },
        { 22, [.. Laptop, SaveKeys.hasCheese, SaveKeys.hasKote] },
        { 23, [.. Laptop, SaveKeys.hasCheese, SaveKeys.isWoodRemoved] },
        { 24, Mouse },
        { 25, [.. Mouse, SaveKeys.hasKey] },
        { 26, [.. Mouse, SaveKeys.hasKey, SaveKeys.hasMetalDetector] },
        // The coin went into the machine: the coin hint would point at a step already done.
        { 27, [.. Mouse, SaveKeys.hasKey, SaveKeys.hasMetalDetector, SaveKeys.isCoinInserted] },
        { 27, [.. Mouse, SaveKeys.hasKey, SaveKeys.hasCoin] },
        { 28, [.. Mouse, SaveKeys.UnlockBirdCage, SaveKeys.hasCoin] },
        { 28, [.. Mouse, SaveKeys.UnlockBirdCage, SaveKeys.hasMetalDetector, SaveKeys.isCoinInserted] },
        { 29, Parrot },
        { 30, [.. Parrot, SaveKeys.hasCockie] },
        { 31, [.. Parrot, SaveKeys.isCockieServed] },
        { 32, Safe },
        { 33, [.. Safe, SaveKeys.hasBattery] },
        { 34, [.. Safe, SaveKeys.hasBattery, SaveKeys.isTakenAwayHuta] },
        { 35, Battery },
        { 36, [.. Battery, SaveKeys.hasEyeDrop] },
        { 37, Exit },
        { 38, [.. Exit, SaveKeys.UnlockEntranceDoor] },
        { 39, [.. Exit, SaveKeys.UnlockEntranceDoor, SaveKeys.ClearGame] },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void The_first_unfinished_step_chooses_the_hint(int expected, string[] set)
    {
        var store = new MemoryPreferenceStore();
        foreach (var key in set)
        {
            store.SetInt(key, 1);
        }
        Assert.Equal(expected, HintRules.Choose(HintFlags.Read(store)).Number);
    }

    [Fact]
    public void A_flag_counts_only_when_it_reads_one()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(SaveKeys.hasEKey, 2);
        Assert.Equal(1, HintRules.Choose(HintFlags.Read(store)).Number);
    }

    [Fact]
    public void Every_state_of_the_table_reaches_a_rule_and_every_rule_is_reached()
    {
        var reached = States.Select(row => (int)row[0]).ToHashSet();
        Assert.Equal(HintRules.All.Select(r => r.Number), reached.Order());
    }

    [Fact]
    public void The_records_are_the_saved_hint_keys_and_every_level_has_its_own()
    {
        var records = HintRules.All.SelectMany(r => r.Records).ToHashSet();
        Assert.Equal(SaveKeys.HintKeys.Order(), records.Order());
        Assert.All(HintRules.All, r => Assert.Equal(r.Records.Count, r.Texts.Count));
        Assert.Equal(HintRules.All[29].Records, HintRules.All[30].Records);
    }
}

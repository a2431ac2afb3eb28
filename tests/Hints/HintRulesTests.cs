/*
 * Checks how saved progress is turned into one numbered hint rule, and how the rules' records
 * match the saved hint keys. The stage arrays build on one another, and `States` adds single keys
 * to them to form the situations between two stages. Each situation is written to an in-memory
 * store, read into a ProgressSnapshot and handed to HintRules.Choose. The same table also serves
 * as a coverage check, so a new rule needs a row here too.
 */
using Overtime.Engine;
using Overtime.Game.Flow;
using Overtime.Game.Hints;
using Overtime.Game.Tables;

namespace Overtime.Tests.Hints;

/// <summary>Which hint the progress chooses, and the hints' saved records.</summary>
public class HintRulesTests
{
    // Progress along the escape: each stage holds every step before the rules that follow it.
    static readonly string[] EquipmentRoom = [SaveKeys.IsEDoorOpened, SaveKeys.IsPowerCableSet, ItemCatalogue.LoveLetter.HasKey!];
    /// <summary>
    /// Each stage spreads the one above it. Static fields are initialised in the order they are
    /// written, so moving a stage above its source would spread a null array and fail the whole
    /// class.
    /// </summary>
    static readonly string[] Cafeteria = [.. EquipmentRoom, SaveKeys.IsCDoorOpened];
    static readonly string[] PresidentRoom = [.. Cafeteria, SaveKeys.IsOpenToolBox, SaveKeys.IsLadderSet, SaveKeys.IsPDoorOpened];
    static readonly string[] Clothesline = [.. PresidentRoom, SaveKeys.IsHookSet, SaveKeys.IsRopeSet];
    static readonly string[] Laptop = [.. Clothesline, SaveKeys.IsTowelSet, SaveKeys.IsUnlockLaptop];
    static readonly string[] Mouse = [.. Laptop, SaveKeys.IsWoodRemoved, SaveKeys.IsMouseAppeared];
    static readonly string[] Parrot = [.. Mouse, SaveKeys.UnlockBirdCage, SaveKeys.IsGrapeJuiceServed, SaveKeys.IsCoinInserted];
    static readonly string[] Safe = [.. Parrot, SaveKeys.IsCockieServed, SaveKeys.IsOpenKinko];
    static readonly string[] Battery = [.. Safe, SaveKeys.IsTakenAwayHuta, SaveKeys.IsSetBattery];
    static readonly string[] Exit = [.. Battery, SaveKeys.CanSeeGuidance, SaveKeys.UnlockBattery];

    /// <summary>
    /// Each row holds the expected rule number and the keys set to 1. A finished step counts
    /// without the item it used: EquipmentRoom has the opened door but no EKey, and still reaches
    /// rule 6. Rules 27 and 28 have two rows each, because holding the coin and having inserted it
    /// must lead to the same hint.
    /// </summary>
    public static TheoryData<int, string[]> States => new()
    {
        { 1, [] },
        { 2, [ItemCatalogue.EKey.HasKey!] },
        { 3, [ItemCatalogue.EKey.HasKey!, ItemCatalogue.PowerCable.HasKey!] },
        { 4, [ItemCatalogue.EKey.HasKey!, SaveKeys.IsPowerCableSet] },
        { 5, [ItemCatalogue.EKey.HasKey!, SaveKeys.IsPowerCableSet, ItemCatalogue.LoveLetter.HasKey!] },
        { 6, EquipmentRoom },
        { 7, [.. EquipmentRoom, ItemCatalogue.Umbrella.HasKey!] },
        { 8, [.. EquipmentRoom, ItemCatalogue.CKey.HasKey!] },
        { 9, Cafeteria },
        { 10, [.. Cafeteria, SaveKeys.IsOpenToolBox] },
        { 11, [.. Cafeteria, SaveKeys.IsOpenToolBox, ItemCatalogue.Ladder.HasKey!] },
        { 12, [.. Cafeteria, SaveKeys.IsOpenToolBox, SaveKeys.IsLadderSet] },
        { 13, PresidentRoom },
        { 14, [.. PresidentRoom, ItemCatalogue.Rope.HasKey!] },
        { 15, [.. PresidentRoom, ItemCatalogue.Rope.HasKey!, ItemCatalogue.Hook.HasKey!] },
        { 16, [.. PresidentRoom, ItemCatalogue.Rope.HasKey!, SaveKeys.IsHookSet] },
        { 17, Clothesline },
        { 18, [.. Clothesline, ItemCatalogue.Towel.HasKey!] },
        { 19, [.. Clothesline, SaveKeys.IsTowelSet] },
        { 20, Laptop },
        { 21, [.. Laptop, ItemCatalogue.Cheese.HasKey!] },
        { 22, [.. Laptop, ItemCatalogue.Cheese.HasKey!, ItemCatalogue.Kote.HasKey!] },
        { 23, [.. Laptop, ItemCatalogue.Cheese.HasKey!, SaveKeys.IsWoodRemoved] },
        { 24, Mouse },
        { 25, [.. Mouse, ItemCatalogue.Key.HasKey!] },
        { 26, [.. Mouse, ItemCatalogue.Key.HasKey!, ItemCatalogue.MetalDetector.HasKey!] },
        // The coin went into the machine: the coin hint would point at a step already done.
        { 27, [.. Mouse, ItemCatalogue.Key.HasKey!, ItemCatalogue.MetalDetector.HasKey!, SaveKeys.IsCoinInserted] },
        { 27, [.. Mouse, ItemCatalogue.Key.HasKey!, ItemCatalogue.PocketCoin.HasKey!] },
        { 28, [.. Mouse, SaveKeys.UnlockBirdCage, ItemCatalogue.PocketCoin.HasKey!] },
        { 28, [.. Mouse, SaveKeys.UnlockBirdCage, ItemCatalogue.MetalDetector.HasKey!, SaveKeys.IsCoinInserted] },
        { 29, Parrot },
        { 30, [.. Parrot, ItemCatalogue.Cockie.HasKey!] },
        { 31, [.. Parrot, SaveKeys.IsCockieServed] },
        { 32, Safe },
        { 33, [.. Safe, ItemCatalogue.Battery.HasKey!] },
        { 34, [.. Safe, ItemCatalogue.Battery.HasKey!, SaveKeys.IsTakenAwayHuta] },
        { 35, Battery },
        { 36, [.. Battery, ItemCatalogue.EyeDrop.HasKey!] },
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
        // Number is compared rather than text, so rewording a hint does not disturb this test.
        Assert.Equal(expected, HintRules.Choose(ProgressSnapshot.Read(store)).Number);
    }

    [Fact]
    public void A_flag_counts_only_when_it_reads_one()
    {
        var store = new MemoryPreferenceStore();
        // If any non-zero value counted, the key would be seen as owned and rule 2 would be chosen
        // instead of rule 1.
        store.SetInt(ItemCatalogue.EKey.HasKey!, 2);
        Assert.Equal(1, HintRules.Choose(ProgressSnapshot.Read(store)).Number);
    }

    [Fact]
    public void Every_state_of_the_table_reaches_a_rule_and_every_rule_is_reached()
    {
        // The set folds the double rows for 27 and 28 into one number each, so 41 rows give 39
        // numbers. Since only the reached numbers are sorted, HintRules.All must itself be in
        // ascending order without repeats.
        var reached = States.Select(row => (int)row[0]).ToHashSet();
        Assert.Equal(HintRules.All.Select(r => r.Number), reached.Order());
    }

    [Fact]
    public void The_records_are_the_saved_hint_keys_and_every_level_has_its_own()
    {
        // The set is needed because two rules share their records, as the last check shows; a
        // plain list would hold those keys twice and differ from HintKeys.
        var records = HintRules.All.SelectMany(r => r.Records).ToHashSet();
        Assert.Equal(SaveKeys.HintKeys.Order(), records.Order());
        // Records and texts go in pairs, one record for each level, so adding a text without a
        // record fails here.
        Assert.All(HintRules.All, r => Assert.Equal(r.Records.Count, r.Texts.Count));
        // Indexes 29 and 30 are rules 30 and 31, since the numbers run from 1 in list order. A
        // level seen under one of them is therefore already free under the other.
        Assert.Equal(HintRules.All[29].Records, HintRules.All[30].Records);
    }
}

/*
 * Checks that a progress snapshot is a fixed copy of the store, strict about flag values and key
 * names.
 */
using Overtime.Engine;
using Overtime.Game.Flow;
using Overtime.Game.Items;
using Overtime.Game.Tables;

namespace Overtime.Tests.Flow;

/// <summary>The one reading of progress that the room restorer and the hints share.</summary>
public class ProgressSnapshotTests
{
    [Fact]
    public void It_holds_progress_as_it_stood_when_read_and_counts_a_flag_only_when_it_is_one()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(SaveKeys.IsLadderSet, 1);
        // A 2 tells a strict test for 1 apart from a test for anything but zero.
        store.SetInt(SaveKeys.IsRopeSet, 2);
        store.SetInt(ItemCatalogue.Rope.HasKey!, 1);
        store.SetInt(SaveKeys.SecondFaceNum, 2);
        var progress = ProgressSnapshot.Read(store);

        // Emptying the store after the read makes the checks below fail if the snapshot still
        // looked things up in it.
        store.DeleteAll();

        Assert.True(progress.Is(SaveKeys.IsLadderSet));
        Assert.False(progress.Is(SaveKeys.IsRopeSet));
        Assert.True(progress.Has(ItemCatalogue.Rope));
        Assert.False(progress.Has(ItemCatalogue.Hook));
        // Nothing was stored for the employee card, yet it counts as held, unlike the hook.
        Assert.True(progress.Has(ItemCatalogue.EmployeeCard));
        Assert.Equal(2, progress.Number(SaveKeys.SecondFaceNum));
    }

    [Fact]
    public void Reading_writes_nothing_and_a_key_outside_the_table_is_a_fault_not_a_quiet_false()
    {
        var store = new MemoryPreferenceStore();
        var progress = ProgressSnapshot.Read(store);
        Assert.Empty(store.AllInts);
        // The key is misspelt on purpose, with a doubled last letter.
        Assert.Throws<KeyNotFoundException>(() => progress.Is("isLadderSett"));
    }
}

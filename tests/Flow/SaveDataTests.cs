/*
 * Checks how stored integers read as booleans, and that the key table gives known keys their right
 * kind.
 */
using Overtime.Engine;
using Overtime.Game.Tables;

namespace Overtime.Tests.Flow;

/// <summary>Saved flags as booleans, and the table of save keys.</summary>
public class SaveDataTests
{
    /// <summary>
    /// The default counts only when nothing is stored: 0 and -1 stay false although the default is
    /// true, and 2 is not taken for true.
    /// </summary>
    [Theory]
    [InlineData(null, false, false)]
    [InlineData(null, true, true)]
    [InlineData(1, false, true)]
    [InlineData(0, true, false)]
    [InlineData(2, false, false)]
    [InlineData(-1, true, false)]
    public void Only_a_stored_one_is_true(int? stored, bool defaultValue, bool expected)
    {
        var store = new MemoryPreferenceStore();
        if (stored is { } v)
        {
            store.SetInt("flag", v);
        }
        Assert.Equal(expected, store.GetBool("flag", defaultValue));
        Assert.Equal(stored == 1, store.IsOn("flag"));
    }

    [Fact]
    public void Set_bool_stores_one_or_zero()
    {
        var store = new MemoryPreferenceStore();
        store.SetBool("a", true);
        store.SetBool("b", false);
        // The fallback of 9 shows that a value was really stored, above all for the zero below.
        Assert.Equal(1, store.GetInt("a", 9));
        Assert.Equal(0, store.GetInt("b", 9));
    }

    [Fact]
    public void The_key_table_knows_every_key_and_its_kind()
    {
        Assert.Equal(SaveKind.Text, SaveKeys.All[SaveKeys.HoldingItem]);
        Assert.Equal(SaveKind.Number, SaveKeys.All["2ndFaceNum"]);
        Assert.Equal(SaveKind.Flag, SaveKeys.All["isShowClearGameHint1"]);
        Assert.Equal(SaveKind.Flag, SaveKeys.All["UnlockAddEntranceDoor"]);
        // Distinct makes a key listed twice fall short of the count.
        Assert.Equal(45, SaveKeys.HintKeys.Distinct().Count());
    }
}

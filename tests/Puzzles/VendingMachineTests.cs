/*
 * Taps the drink buttons in a PuzzleRoom and checks the five juice flags, the held item and the
 * sounds. Each test sets the coin flag itself, since a button works only with the coin in and at
 * the close-up viewpoint.
 */
using Overtime.Game.Tables;

namespace Overtime.Tests.Puzzles;

/// <summary>The vending machine's drink buttons once the coin is in.</summary>
public class VendingMachineTests
{
    /// <summary>
    /// Listed in button order, so Drink3 shows up as 0, 0, 1, 0, 0 in Juices.
    /// </summary>
    static readonly string[] JuiceKeys =
        [ItemCatalogue.AppleJuice.HasKey!, ItemCatalogue.OrangeJuice.HasKey!, ItemCatalogue.GrapeJuice.HasKey!, ItemCatalogue.PeachJuice.HasKey!, ItemCatalogue.PearJuice.HasKey!];

    static int[] Juices(PuzzleRoom room) => [.. JuiceKeys.Select(k => room.Prefs.GetInt(k))];

    /// <summary>
    /// The first case lacks only the coin, the second only the close-up viewpoint.
    /// </summary>
    [Theory]
    [InlineData(0, 99)]
    [InlineData(1, 6)]
    public void Without_the_coin_or_outside_the_close_up_a_button_does_nothing(int coin, int cut)
    {
        var room = new PuzzleRoom();
        room.Prefs.SetInt(SaveKeys.IsCoinInserted, coin);
        room.Prefs.SetString(SaveKeys.HoldingItem, "GrapeJuice");

        room.Tap("Drink1", cut: cut);

        Assert.Equal([0, 0, 0, 0, 0], Juices(room));
        Assert.Equal("GrapeJuice", room.Prefs.GetString(SaveKeys.HoldingItem));
        Assert.Empty(room.Played);
    }

    [Fact]
    public void A_new_drink_replaces_the_old_one_and_a_held_juice_is_let_go()
    {
        var room = new PuzzleRoom();
        room.Prefs.SetInt(SaveKeys.IsCoinInserted, 1);
        room.Tap("Drink3");
        Assert.Equal([0, 0, 1, 0, 0], Juices(room));
        // Holds the juice that Drink3 gave, so the next drink has to clear the hand as well as the
        // flag. The coin flag stays at 1 throughout.
        room.Prefs.SetString(SaveKeys.HoldingItem, "GrapeJuice");

        room.Tap("Drink1");

        Assert.Equal([1, 0, 0, 0, 0], Juices(room));
        Assert.Equal("", room.Prefs.GetString(SaveKeys.HoldingItem));
        Assert.Equal(1, room.Prefs.GetInt(SaveKeys.IsCoinInserted));
    }

    [Fact]
    public void Another_held_item_stays_held_and_the_same_drink_twice_sounds_twice()
    {
        var room = new PuzzleRoom();
        room.Prefs.SetInt(SaveKeys.IsCoinInserted, 1);
        room.Prefs.SetString(SaveKeys.HoldingItem, "Cockie");

        // The second tap changes no flag but still plays ItemGet.
        room.Tap("Drink5", times: 2);

        Assert.Equal([0, 0, 0, 0, 1], Juices(room));
        Assert.Equal("Cockie", room.Prefs.GetString(SaveKeys.HoldingItem));
        Assert.Equal(["ItemGet", "ItemGet"], room.Played);
    }
}

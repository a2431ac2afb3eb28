/*
 * Uses the visibility of one strip slot as the sign that a tap has refreshed the strip. The tests
 * change the store directly, so the slot lags behind it until a tap brings it up to date.
 */
using Overtime.Game;
using static Overtime.Game.Tables.SaveKeys;
using static Overtime.Game.Tables.ItemCatalogue;

namespace Overtime.Tests.Interaction;

/// <summary>Every object tap ends by bringing the strip up to date, except the socket away from its close-up.</summary>
public class ClosingRefreshTests
{
    readonly InteractionFixture game;

    public ClosingRefreshTests()
    {
        game = new InteractionFixture();
    }

    /// <summary>
    /// Cheese is put in the store without a refresh, so the slot shows up only if the tap ends with
    /// one. Mouse at 3 meets no row and still refreshes; Concent does so too while a message is
    /// drawn, even at viewpoint 1.
    /// </summary>
    [Theory]
    [InlineData("Concent", 1, false, false)]
    [InlineData("Concent", 99, false, true)]
    [InlineData("Mouse", 3, false, true)]
    [InlineData("KiritaniDesk", 1, true, true)]
    [InlineData("Concent", 1, true, true)]
    public void The_tap_ends_with_the_strip_refreshed_unless_its_row_returns_at_once(string name, int cut, bool drawing, bool refreshed)
    {
        game.At(cut, "", Cheese.HasKey!);
        game.Host.GameState.MessageShowing = drawing;

        game.Tap(name);

        Assert.Equal(refreshed, game.StripSlot.ActiveSelf);
    }

    [Fact]
    public void The_escape_refreshes_on_the_emptied_store()
    {
        game.At(5, "", UnlockEntranceDoor);
        // The slot is switched on first, so finding it off proves that the refresh ran after the
        // store was erased, not before.
        game.StripSlot.SetActive(true);

        game.Tap("EntranceDoor");

        Assert.False(game.StripSlot.ActiveSelf);
    }
}

/*
 * Drives the safe's devices in a PuzzleRoom by tapping their nodes, then checks the saved flag,
 * the sounds played, the door's angle and the digit pictures. Type and Display are the two ends of
 * an entry: one taps the Kinko keys, the other reads what the four KinkoAns positions show. Taps
 * go out at viewpoint 99 unless a test passes another cut. A code is judged only when TryOpen is
 * tapped, so a test types first and taps that afterwards.
 */
using Overtime.Engine;
using Overtime.Game;
using Overtime.Game.Puzzles;
using Overtime.Game.Scenes;
using Overtime.Game.Tables;

namespace Overtime.Tests.Puzzles;

/// <summary>The safe's keypad and its four-digit code.</summary>
public class SafeKeypadTests
{
    /// <summary>Presses the keys of the digits, laid out 1 to 9 then 0.</summary>
    static void Type(PuzzleRoom room, params int[] digits)
    {
        foreach (var d in digits)
        {
            // Zero sits on the tenth key, so digit 0 taps Kinko10 while digit 7 taps Kinko7.
            room.Tap($"Kinko{(d == 0 ? 10 : d)}");
        }
    }

    /// <summary>What each display position shows, "" where it is empty.</summary>
    static string[] Display(PuzzleRoom room) =>
        [.. Enumerable.Range(1, 4).Select(p => string.Concat(room.Get<SafeDisplayPosition>($"KinkoAns{p}").DigitPictures
            .Where(n => n.ActiveSelf).Select(n => n.Get<WorldText>()!.Text)))];

    [Fact]
    public void The_parrots_code_opens_the_safe_once()
    {
        var room = new PuzzleRoom();
        Type(room, 1, 6, 9, 5);
        Assert.Equal(["1", "6", "9", "5"], Display(room));
        // Drops whatever the typing sounded, so the single TouchSuccess below can only come from
        // the two TryOpen taps and shows that the second one stays silent.
        room.Played.Clear();

        room.Tap("TryOpen");
        room.Tap("TryOpen");

        Assert.Equal(1, room.Prefs.GetInt(SaveKeys.IsOpenKinko));
        Assert.Equal(["TouchSuccess"], room.Played);
        Assert.Equal(120f, room.Node("KinkoDoor").EulerAngles.Y, 2);
    }

    [Fact]
    public void A_fifth_key_starts_a_new_entry_and_the_code_no_longer_shows()
    {
        var room = new PuzzleRoom();
        // The fifth digit wraps to the first position and blanks the other three, leaving an entry
        // of one digit that TryOpen does not accept.
        Type(room, 1, 6, 9, 5, 3);
        Assert.Equal(["3", "", "", ""], Display(room));

        room.Tap("TryOpen");
        Assert.Equal(0, room.Prefs.GetInt(SaveKeys.IsOpenKinko));
    }

    [Fact]
    public void An_incomplete_code_is_silent_and_can_be_finished()
    {
        var room = new PuzzleRoom();
        Type(room, 1, 6, 9);
        room.Played.Clear();
        room.Tap("TryOpen");
        Assert.Empty(room.Played);
        Assert.Equal(["1", "6", "9", ""], Display(room));

        Type(room, 5);
        room.Tap("TryOpen");
        Assert.Equal(1, room.Prefs.GetInt(SaveKeys.IsOpenKinko));
    }

    /// <summary>
    /// Each case breaks one condition only: viewpoint 9 with the safe shut, then viewpoint 99 with
    /// the safe already open.
    /// </summary>
    [Theory]
    [InlineData(9, 0)]
    [InlineData(99, 1)]
    public void Keys_do_nothing_outside_the_close_up_or_once_the_safe_is_open(int cut, int open)
    {
        var room = new PuzzleRoom();
        room.Prefs.SetInt(SaveKeys.IsOpenKinko, open);
        room.Tap("Kinko1", cut: cut);
        room.Tap("TryOpen", cut: cut);

        Assert.Empty(room.Played);
        Assert.Equal(["", "", "", ""], Display(room));
        Assert.Equal(0, room.Host.GameState.GameScene.SafeDigitsEntered);
    }

    [Fact]
    public void An_entry_carries_on_after_a_reload_at_the_position_after_the_last_one_filled()
    {
        var room = new PuzzleRoom();
        Type(room, 1, 6);
        // The digit count is kept in the host's GameState and survives the reload, but the
        // pictures do not. With two digits counted, the next key fills the third position.
        room.Load();
        Assert.Equal(["", "", "", ""], Display(room));

        Type(room, 9);
        Assert.Equal(["", "", "9", ""], Display(room));
    }

    [Fact]
    public void A_continued_game_finds_an_opened_safe_standing_open()
    {
        var room = new PuzzleRoom();
        // Set after the room's first load, so it is the second load that has to turn the door to
        // 120 degrees.
        room.Prefs.SetInt(SaveKeys.IsOpenKinko, 1);
        room.Load();

        Assert.Equal(120f, room.Node("KinkoDoor").EulerAngles.Y, 2);
    }

    [Fact]
    public void The_keypad_reads_1_to_9_then_0_and_a_key_outside_0_to_9_is_refused()
    {
        var room = new PuzzleRoom();
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9, 0], Enumerable.Range(1, 10).Select(k => room.Get<SafeKey>($"Kinko{k}").KeyDigit));

        var key = room.Get<SafeKey>("Kinko3");
        // 10 is the number of a key, not a digit: the tenth key carries 0.
        key.KeyDigit = 10;
        Assert.Contains("Kinko3", Assert.Throws<InvalidOperationException>(() => PuzzleWiring.RefuseKeyDigit(key)).Message);
    }

    [Fact]
    public void A_new_host_starts_with_an_empty_entry()
    {
        var typed = new PuzzleRoom();
        Type(typed, 1, 6, 9, 5);
        // The second host is built while the first still holds four digits, so a count shared
        // between hosts would show here.
        Assert.Equal((4, 0), (typed.Host.GameState.GameScene.SafeDigitsEntered, new PuzzleRoom().Host.GameState.GameScene.SafeDigitsEntered));
    }
}

using Overtime.Desktop.Window;

namespace Overtime.Tests.Desktop;

/// <summary>Polls as the window sees them: the X server's raw presses beside what raylib showed.</summary>
public sealed class UnseenClicksTests
{
    /// <summary>
    /// One poll a step, polls six tenths of the settling time apart: "P" the server sent a press, "R" a release, "S" raylib showed a press, "H" raylib holds the
    /// button, "-" no news; the clicks found, one character a step ("c" a click, "." none).
    /// </summary>
    [Theory]
    [InlineData("zero-length click", "PR - - -", ". . c .")]
    [InlineData("zero-length click, the release a poll later on the server", "P R - - -", ". . . c .")]
    [InlineData("ordinary click", "PSH H R - - -", ". . . . . .")]
    [InlineData("raylib hears of the press two polls first", "SH H PH R - -", ". . . . . .")]
    [InlineData("the server two polls first", "P - SH R - -", ". . . . . .")]
    [InlineData("two taps, then a held click", "PR - - PR - - PSH R - -", ". . c . . c . . . .")]
    public void A_press_raylib_never_showed_is_one_click_once_both_sides_are_quiet(string _, string polls, string clicks)
    {
        var unseen = new UnseenClicks();
        var found = polls.Split(' ').Select((poll, step) =>
        {
            int presses = poll.Count(c => c == 'P');
            bool? down = poll.Contains('R') ? false : presses > 0 ? true : null;
            return unseen.Check(step * UnseenClicks.SettleSeconds * 0.6, presses, down, poll.Contains('S'), poll.Contains('H')) ? 'c' : '.';
        });
        Assert.Equal(clicks, string.Join(' ', found));
    }
}

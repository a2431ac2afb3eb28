namespace Overtime.Desktop.Window;

/// <summary>
/// Finds the clicks raylib never showed: the X server's raw presses counted against the presses raylib's polls
/// showed. Either side may hear of a press a little before the other, so the two are compared only once neither
/// has had news for a moment and the button is up on both; then a press the server sent and raylib did not show
/// was pressed and let go within one poll.
/// </summary>
public sealed class UnseenClicks
{
    /// <summary>How long both sides must be quiet before they are compared: the delay of a click raylib missed.</summary>
    public const double SettleSeconds = 0.02;

    int balance;
    bool rawDown;
    double lastNews;

    /// <summary>
    /// After each poll, at <paramref name="now"/> seconds: the server's left presses since the last one and whether
    /// its button is now down (null: no news), and whether raylib showed a press and holds the button. True once for
    /// a click raylib missed.
    /// </summary>
    public bool Check(double now, int rawPresses, bool? rawDownNow, bool shownPress, bool heldNow)
    {
        if (rawPresses > 0 || rawDownNow is not null || shownPress)
        {
            lastNews = now;
            balance += rawPresses - (shownPress ? 1 : 0);
            rawDown = rawDownNow ?? rawDown;
            return false;
        }
        if (rawDown || heldNow || now - lastNews < SettleSeconds)
        {
            return false;
        }
        bool missed = balance > 0;
        balance = 0;
        return missed;
    }
}

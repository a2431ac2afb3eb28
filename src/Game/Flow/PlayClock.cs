using Overtime.Engine;
using Overtime.Game.Tables;

namespace Overtime.Game.Flow;

/// <summary>
/// Counts the time played in the main game, kept with the progress so that Continue goes on from it: not while the
/// app is in the background, nor while one of <see cref="Menus"/> is open. The escape turns it into a record and
/// stops the clock: nothing is written into the store the escape erased. A game continued from a save made before
/// play time was kept has an unknown start, so its escape is recorded as partial, never as a best time.
/// </summary>
public sealed class PlayClock : Behaviour
{
    /// <summary>Seconds of play not yet written, at most: the count is saved this often, not every frame.</summary>
    public const float SaveEvery = 10f;

    public const string NodeName = "PlayClock";

    /// <summary>A frame longer than this (a stall, a debugger) counts as this long.</summary>
    const float LongestFrame = 0.25f;

    /// <summary>Panels during which the clock stops (the menu, the hints).</summary>
    public SceneNode[] Menus = [];

    bool inBackground;
    bool escaped;
    double unsaved;

    /// <summary>Whole seconds played in this game so far; the count stops at the largest number it can hold.</summary>
    public int Seconds => Sum(Saved, unsaved);

    int Saved => Math.Max(0, Prefs.GetInt(SaveKeys.PlaySeconds));

    public bool Running => !inBackground && !Menus.Any(m => m.ActiveInHierarchy);

    public override void Start()
    {
        if (!Prefs.IsOn(SaveKeys.OnGoingGame))
        {
            return;
        }
        if (Prefs.GetInt(SaveKeys.PlaySeconds, -1) < 0)
        {
            Prefs.SetBool(SaveKeys.PlayTimePartial, true);
            Prefs.SetInt(SaveKeys.PlaySeconds, 0);
        }
        if (Prefs.GetString(SaveKeys.GameId) == "")
        {
            Prefs.SetString(SaveKeys.GameId, NewGameId());
        }
    }

    /// <summary>A name no other game of this player's will have.</summary>
    public static string NewGameId() => Guid.NewGuid().ToString("N");

    public override void Update()
    {
        if (escaped)
        {
            return;
        }
        if (!Running || Host.QuitRequested)
        {
            // The menu is the way out to the title, and closing the window ends the game at once: what was played
            // goes with the progress first.
            if (unsaved >= 1)
            {
                Write();
            }
            return;
        }
        unsaved += Math.Min(Time.DeltaTime, LongestFrame);
        if (unsaved >= SaveEvery)
        {
            Write();
        }
    }

    public override void OnAppPause(bool paused)
    {
        inBackground = paused;
        if (paused && !escaped)
        {
            Write();
        }
    }

    /// <summary>
    /// The escape: the time and the hints seen go into the player's records, under the game's name, before the
    /// progress is erased; the clock stops.
    /// </summary>
    public void RecordEscape()
    {
        escaped = true;
        int hints = SaveKeys.HintKeys.Count(Prefs.IsOn);
        Host.Records.Add(Seconds, hints, DateTime.UtcNow, Prefs.IsOn(SaveKeys.PlayTimePartial), Prefs.GetString(SaveKeys.GameId));
    }

    void Write()
    {
        int whole = (int)unsaved;
        Prefs.SetInt(SaveKeys.PlaySeconds, Sum(Saved, whole));
        unsaved -= whole;
    }

    static int Sum(int saved, double more) => (int)Math.Min(int.MaxValue, saved + Math.Floor(more));
}

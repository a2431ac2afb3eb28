using Overtime.Engine;

namespace Overtime.Game.Flow;

/// <summary>
/// Counts the time played in the main game, kept with the progress so that Continue goes on from it: not while the
/// app is in the background, nor while one of <see cref="Menus"/> is open. The escape turns it into a record.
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
    double unsaved;

    /// <summary>Whole seconds played in this game so far.</summary>
    public int Seconds => Saved + (int)unsaved;

    int Saved => Math.Max(0, Prefs.GetInt(SaveKeys.PlaySeconds));

    public bool Running => !inBackground && !Menus.Any(m => m.ActiveInHierarchy);

    public override void Update()
    {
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
        if (paused)
        {
            Write();
        }
    }

    /// <summary>The escape: the time and the hints seen go into the player's records before the progress is erased.</summary>
    public void RecordEscape()
    {
        int hints = SaveKeys.HintKeys.Count(Prefs.IsOn);
        Host.Records.Add(Seconds, hints, DateTime.UtcNow);
    }

    void Write()
    {
        int whole = (int)unsaved;
        Prefs.SetInt(SaveKeys.PlaySeconds, Saved + whole);
        unsaved -= whole;
    }
}

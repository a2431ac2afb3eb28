using Overtime.Game.Tables;
using Overtime.Game.Ui;

namespace Overtime.Game;

/// <summary>
/// What the game remembers between scenes for as long as its host lives: where the camera is and how it goes
/// back from a close-up, whether a message is showing, the sound switch and its player, and what it says of the game
/// scene's objects. A new host starts from a fresh one. Reached as <c>Host.GameState</c> (<see cref="GameStateOfHost"/>).
/// </summary>
public sealed class GameState
{
    /// <summary>The viewpoint shown now; none before a scene has set one.</summary>
    public Viewpoint? CurrentViewpoint { get; set; }

    public bool IsAt(Viewpoint viewpoint) => CurrentViewpoint == viewpoint;

    /// <summary>A close-up of either scene is shown.</summary>
    public bool InCloseUp => CurrentViewpoint is { IsCloseUp: true };

    /// <summary>The regular viewpoint a close-up was entered from: the under button goes back to it.</summary>
    public Viewpoint? PreviousViewpoint { get; private set; }

    /// <summary>Where the camera stood when the main scene's close-up was entered.</summary>
    public ReturnPose CloseUpReturn { get; private set; } = ReturnPose.Origin;

    /// <summary>Where the camera stood when the post-clear patrol's close-up was entered.</summary>
    public ReturnPose PostClearCloseUpReturn { get; private set; } = ReturnPose.Origin;

    /// <summary>Entering the given close-up from the viewpoint shown now, the camera standing at <paramref name="back"/>.</summary>
    public void RememberWayBack(Viewpoint closeUp, ReturnPose back)
    {
        PreviousViewpoint = CurrentViewpoint;
        if (closeUp == Viewpoint.CloseUp)
        {
            CloseUpReturn = back;
        }
        else
        {
            PostClearCloseUpReturn = back;
        }
    }

    /// <summary>Where the camera goes back to from the close-up shown now.</summary>
    public ReturnPose WayBack => IsAt(Viewpoint.CloseUp) ? CloseUpReturn : PostClearCloseUpReturn;

    /// <summary>The message panel is showing a remark: taps on the room wait for it.</summary>
    public bool MessageShowing { get; set; }

    /// <summary>The menu's sound switch: off until the sound player registers, then as the player's settings keep it.</summary>
    public bool SoundOn { get; set; }

    /// <summary>The one sound player, kept across scene loads; the first one made registers.</summary>
    public SoundEffectPlayer? SoundPlayer { get; set; }

    /// <summary>What describes objects of the game scene; its start forgets it all (<see cref="ForgetLeftScene"/>).</summary>
    public GameSceneFacts GameScene { get; private set; } = new();

    /// <summary>The store problem the title last told the player of: it is shown again only when it changes.</summary>
    public string? ToldStoreProblem { get; set; }

    /// <summary>A game scene's objects are built as new, so the state must forget what it said of the old ones.</summary>
    public void ForgetLeftScene() => GameScene = new();
}

/// <summary>
/// What the game state says of objects of the game scene. A new fact of that kind is declared here, and so is
/// forgotten with the rest when a game scene starts.
/// </summary>
public sealed class GameSceneFacts
{
    /// <summary>How many of the safe display's four positions are filled (0 to 4).</summary>
    public int SafeDigitsEntered { get; set; }
}

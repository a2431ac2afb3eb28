using Overtime.Game.Navigation;
using Overtime.Game.Ui;

namespace Overtime.Game;

/// <summary>
/// What the game remembers between scenes for as long as its host lives: where the camera is and how it goes
/// back from a close-up, whether a message is showing, the sound switch and its
/// player, and the safe's half-made entry. A new host starts from a fresh one.
/// </summary>
public sealed class GameState
{
    /// <summary>The number of the viewpoint shown now (a <see cref="Viewpoint"/>'s, or 0 before any scene set one).</summary>
    public int CurrentViewpoint { get; set; }

    public bool IsAt(Viewpoint viewpoint) => CurrentViewpoint == viewpoint.Number;

    /// <summary>The regular viewpoint a close-up was entered from: the under button goes back to it.</summary>
    public int PreviousViewpoint { get; set; }

    /// <summary>Where the camera stood when the main scene's close-up was entered.</summary>
    public ReturnPose CloseUpReturn { get; set; } = ReturnPose.Origin;

    /// <summary>Where the camera stood when the post-clear patrol's close-up was entered.</summary>
    public ReturnPose PostClearCloseUpReturn { get; set; } = ReturnPose.Origin;

    /// <summary>The message panel is showing a remark: taps on the room wait for it.</summary>
    public bool MessageShowing { get; set; }

    /// <summary>The menu's sound switch: off until the sound player registers, then as the player's settings keep it.</summary>
    public bool SoundOn { get; set; }

    /// <summary>The one sound player, kept across scene loads; the first one made registers.</summary>
    public SoundEffectPlayer? SoundPlayer { get; set; }

    /// <summary>How many of the safe display's four positions are filled (0 to 4).</summary>
    public int SafeDigitsEntered { get; set; }

    /// <summary>The store problem the title last told the player of: it is shown again only when it changes.</summary>
    public string? ToldStoreProblem { get; set; }

    /// <summary>A game scene is built with its safe's display empty, so the state must say so too.</summary>
    public void ForgetLeftScene() => SafeDigitsEntered = 0;
}

/*
 * Turns a press on one navigation button into a camera move. Press asks the current viewpoint for
 * a move by Kind and hands it to ViewpointArrival; failing that, the under button in a close-up
 * goes through LeaveCloseUp, using the way back that CloseUp.Enter stored in GameState.
 */
using System.Numerics;
using Overtime.Engine;
using Overtime.Game.Tables;
using Overtime.Game.Ui;

namespace Overtime.Game.Navigation;

/// <summary>
/// One navigation button: a press moves to where the viewpoint table leads, or leaves a close-up.
/// </summary>
public sealed class NavigationButton : Behaviour
{
    /// <summary>The button this instance sits on.</summary>
    public NavButton Kind;


    SoundEffectPlayer? sound;

    bool Tutorial => Prefs.IsOn(SaveKeys.IsTutorial);
    GameState GameState => Host.GameState;

    public override IEnumerable<Type> Uses => [typeof(Hud), typeof(CloseUpExit)];

    Hud Hud => Service<Hud>();

    public void Press()
    {
        bool tutorial = Tutorial;
        sound = Host.GameState.SoundPlayer;
        sound?.Play(SoundEffect.Tap);
        // Must precede the move: Arrive and LeaveCloseUp set the HUD afterwards and so have the
        // last word.
        if (GameState.CurrentViewpoint is { PressShowsOnlyBack: true })
        {
            Hud.ShowOnlyBack();
        }
        if (GameState.CurrentViewpoint?.MoveBy(Kind) is { } move)
        {
            // Passes the move's own pose, which may differ from the target's. Unless the move
            // reads the tutorial flag, buttons marked HiddenInTutorial show even during the
            // tutorial.
            ViewpointArrival.Arrive(GameState, move.To, move.Pose, Host.MainCamera, Hud, tutorial && move.ReadsTutorial);
        }
        else if (Kind == NavButton.Under && GameState.InCloseUp)
        {
            LeaveCloseUp();
        }
    }

    /// <summary>Where the viewpoint table leads, or, in a close-up, the way back.</summary>
    public override (Vector3 Position, Quaternion Rotation)? CameraPoseAhead =>
        Host.MainCamera is not { } camera ? null
        : GameState.CurrentViewpoint?.MoveBy(Kind) is { } move ? move.Pose.WorldFor(camera)
        : Kind == NavButton.Under && GameState.InCloseUp ? camera.WorldPoseFor(GameState.WayBack.Position, GameState.WayBack.Rotation)
        : null;

    void LeaveCloseUp()
    {
        if (Host.MainCamera is { } camera)
        {
            var back = GameState.WayBack;
            camera.Position = back.Position;
            camera.Rotation = back.Rotation;
        }
        GameState.CurrentViewpoint = GameState.PreviousViewpoint;
        Hud.Restore(Host);
        // Raised last, so listeners already find the regular viewpoint current.
        Service<CloseUpExit>().Leave();
    }
}

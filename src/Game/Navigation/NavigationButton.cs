using Overtime.Engine;
using Overtime.Game.Flow;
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
    GameState State => Host.State;

    public override IEnumerable<Type> Uses => [typeof(Hud), typeof(CloseUpExit)];

    Hud Hud => Service<Hud>();

    public void Press()
    {
        bool tutorial = Tutorial;
        sound = Host.State.SoundPlayer;
        sound?.Play(SoundEffect.Tap);
        if (State.CurrentViewpoint is { PressShowsOnlyBack: true })
        {
            Hud.ShowOnlyBack();
        }
        if (State.CurrentViewpoint?.MoveBy(Kind) is { } move)
        {
            ViewpointArrival.Arrive(State, move.To, move.Pose, Host.MainCamera, Hud, tutorial && move.ReadsTutorial);
        }
        else if (Kind == NavButton.Under && State.InCloseUp)
        {
            LeaveCloseUp();
        }
    }

    void LeaveCloseUp()
    {
        bool mainScene = State.IsAt(Viewpoint.CloseUp);
        if (Host.MainCamera is { } camera)
        {
            var back = mainScene ? State.CloseUpReturn : State.PostClearCloseUpReturn;
            camera.Position = back.Position;
            camera.Rotation = back.Rotation;
        }
        State.CurrentViewpoint = State.PreviousViewpoint;
        Hud.Restore(Host);
        Service<CloseUpExit>().Leave();
    }
}

using Overtime.Engine;
using Overtime.Game.Flow;
using Overtime.Game.Items;
using Overtime.Game.Ui;

namespace Overtime.Game.Navigation;

/// <summary>
/// One navigation button: a press moves to where the viewpoint table leads, or leaves a close-up. The main camera
/// carries one too, through which a closing panel puts the viewpoint's buttons back.
/// </summary>
public sealed class NavigationButton : Behaviour
{
    public SceneNode? MainCamera;

    /// <summary>The button this instance sits on.</summary>
    public NavButton Kind;

    public SceneNode? ToLeftButton;
    public SceneNode? ToRightButton;
    public SceneNode? ToUnderButton;
    public SceneNode? MenuButton;
    public SceneNode? ScrollView;

    /// <summary>What a close-up may have changed; the under button puts them back on the way out.</summary>
    public SceneNode? FridgeDoorLeft;
    public SceneNode? FridgeDoorRight;
    public SceneNode? KiritaniDrawer;
    public SceneNode? Hook;

    public SceneNode? SE;
    SoundEffectPlayer? sound;

    bool Tutorial => Prefs.IsOn(SaveKeys.IsTutorial);
    GameState State => Host.State;

    NavigationButtons Buttons => new(ToLeftButton, ToRightButton, ToUnderButton);

    /// <summary>The strip, the menu button and the current viewpoint's buttons; a number without a row leaves the buttons as they are.</summary>
    public void ShowViewpointButtons()
    {
        bool tutorial = Tutorial;
        ScrollView?.SetActive(true);
        MenuButton?.SetActive(true);
        if (Viewpoint.Numbered(State.CurrentViewpoint) is { } viewpoint)
        {
            Buttons.Show(viewpoint.Buttons, tutorial);
        }
    }

    public void Press()
    {
        bool tutorial = Tutorial;
        sound = SoundEffectPlayer.From(Host, SE);
        sound?.Play(SoundEffect.Tap);
        if (Viewpoint.Numbered(State.CurrentViewpoint) is { PressShowsOnlyBack: true })
        {
            ToLeftButton?.SetActive(false);
            ToRightButton?.SetActive(false);
            ToUnderButton?.SetActive(true);
        }
        if (Move.Find(State.CurrentViewpoint, Kind) is { } move)
        {
            ViewpointArrival.Arrive(State, move.To, move.Pose, MainCamera, Buttons, tutorial && move.ReadsTutorial);
        }
        else if (Kind == NavButton.Under && Viewpoint.IsCloseUpNumber(State.CurrentViewpoint))
        {
            LeaveCloseUp();
        }
    }

    void LeaveCloseUp()
    {
        bool mainScene = State.IsAt(Viewpoint.CloseUp);
        if (MainCamera is not null)
        {
            var back = mainScene ? State.CloseUpReturn : State.PostClearCloseUpReturn;
            MainCamera.Position = back.Position;
            MainCamera.Rotation = back.Rotation;
        }
        State.CurrentViewpoint = State.PreviousViewpoint;
        ShowViewpointButtons();
        if (mainScene)
        {
            ResetFridgeAndDrawer();
        }
    }

    void ResetFridgeAndDrawer()
    {
        if (State.FridgeDoorsOpen)
        {
            FridgeDoorLeft?.Turn(new(0, -90, 0));
            FridgeDoorRight?.Turn(new(0, 90, 0));
            State.FridgeDoorsOpen = false;
        }
        if (State.DrawerOpen)
        {
            if (KiritaniDrawer is not null)
            {
                KiritaniDrawer.LocalPosition = default;
            }
            if (ItemPresence.LiesInRoom(ItemCatalogue.Hook, ProgressSnapshot.Read(Prefs)))
            {
                Hook?.SetActive(false);
            }
            State.DrawerOpen = false;
        }
    }
}

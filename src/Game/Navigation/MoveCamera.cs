/*
 * Carries out a press on a navigation button. moveCameraForTap looks up a move for the current
 * viewpoint and VectorNum, and only if there is none can the under button leave a close-up through
 * LeaveCloseUp. Host.State holds the viewpoint, the return poses and the fridge and drawer flags,
 * so CloseUp.Enter must have saved the way back first. ToButtonStatus can also run alone, as it
 * changes no viewpoint.
 */
using Overtime.Engine;
using Overtime.Game.Flow;
using Overtime.Game.Items;
using Overtime.Game.Ui;

namespace Overtime.Game.Navigation;

/// <summary>The navigation buttons' moves between viewpoints, and which buttons each viewpoint shows.</summary>
public sealed class MoveCamera : Behaviour
{
    public SceneNode? mainCamera;

    /// <summary>The button this instance sits on.</summary>
    public NavButton VectorNum;

    public SceneNode? ToLeftButton;
    public SceneNode? ToRightButton;
    public SceneNode? ToUnderButton;
    public SceneNode? MenuButton;
    public SceneNode? ScrollView;

    /// <summary>What a close-up may have changed; the under button puts them back on the way out.</summary>
    public SceneNode? Door_Fridge_L;
    public SceneNode? Door_Fridge_R;
    public SceneNode? KiritaniDrawer;
    public SceneNode? Hook;

    public SceneNode? SE;
    SoundEffectPlayer? pse;

    bool Tutorial => Prefs.IsOn(SaveKeys.isTutorial);
    GameState State => Host.State;

    NavigationButtons Buttons => new(ToLeftButton, ToRightButton, ToUnderButton);

    public void ToButtonStatus()
    {
        bool tutorial = Tutorial;
        ScrollView?.SetActive(true);
        MenuButton?.SetActive(true);
        if (Viewpoint.Numbered(State.CurrentViewpoint) is { } viewpoint)
        {
            Buttons.Show(viewpoint.Buttons, tutorial);
        }
    }

    public void moveCameraForTap()
    {
        bool tutorial = Tutorial;
        pse = SoundEffectPlayer.From(Host, SE);
        pse?.Play(SoundEffect.Tap);
        // Runs even if the pressed button leads nowhere, which then leaves just the under button
        // showing.
        if (Viewpoint.Numbered(State.CurrentViewpoint) is { PressShowsOnlyBack: true })
        {
            ToLeftButton?.SetActive(false);
            ToRightButton?.SetActive(false);
            ToUnderButton?.SetActive(true);
        }
        if (Move.Find(State.CurrentViewpoint, VectorNum) is { } move)
        {
            // A move from outside the tutorial's reach passes false, so buttons marked
            // HiddenInTutorial are shown on arrival.
            ViewpointArrival.Arrive(State, move.To, move.Pose, mainCamera, Buttons, tutorial && move.ReadsTutorial);
        }
        else if (VectorNum == NavButton.Under && Viewpoint.IsCloseUpNumber(State.CurrentViewpoint))
        {
            LeaveCloseUp();
        }
    }

    void LeaveCloseUp()
    {
        // Read before CurrentViewpoint is overwritten below, because it picks the return pose and
        // decides whether the fridge and drawer are reset.
        bool mainScene = State.CurrentViewpoint == Viewpoint.CloseUp.Number;
        if (mainCamera is not null)
        {
            var back = mainScene ? State.CloseUpReturn : State.PatrolCloseUpReturn;
            mainCamera.Position = back.Position;
            mainCamera.Rotation = back.Rotation;
        }
        // Must precede ToButtonStatus, which picks the buttons from CurrentViewpoint. One press
        // leaves even a chain of close-ups, as only the first saved PreviousViewpoint.
        State.CurrentViewpoint = State.PreviousViewpoint;
        ToButtonStatus();
        if (mainScene)
        {
            ResetFridgeAndDrawer();
        }
    }

    void ResetFridgeAndDrawer()
    {
        // Clearing the flag keeps a later exit from turning the doors again.
        if (State.FridgeDoorsOpen)
        {
            Door_Fridge_L?.Turn(new(0, -90, 0));
            Door_Fridge_R?.Turn(new(0, 90, 0));
            State.FridgeDoorsOpen = false;
        }
        if (State.DrawerOpen)
        {
            if (KiritaniDrawer is not null)
            {
                KiritaniDrawer.LocalPosition = default;
            }
            // The hook is hidden with the closing drawer only while it is neither held nor set in
            // place.
            if (!Prefs.IsOn(ItemCatalogue.Hook.HasKey!) && !Prefs.IsOn(SaveKeys.isHookSet))
            {
                Hook?.SetActive(false);
            }
            State.DrawerOpen = false;
        }
    }
}

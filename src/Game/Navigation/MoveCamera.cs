using Overtime.Engine;
using Overtime.Game.Flow;
using Overtime.Game.Items;
using Overtime.Game.Ui;

namespace Overtime.Game.Navigation;

/// <summary>The navigation buttons' moves between viewpoints, and which buttons each viewpoint shows.</summary>
public sealed class MoveCamera : Behaviour
{
    public SceneNode? mainCamera;

    /// <summary>The button this instance sits on: <see cref="NavButton.Left"/>, <see cref="NavButton.Right"/> or <see cref="NavButton.Under"/>.</summary>
    public int VectorNum;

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

    public void ToButtonStatus()
    {
        bool tutorial = Tutorial;
        ScrollView?.SetActive(true);
        MenuButton?.SetActive(true);
        if (ButtonRule.For(State.CurrentViewpoint) is { } set)
        {
            ShowButtons(set, tutorial);
        }
    }

    public void moveCameraForTap()
    {
        bool tutorial = Tutorial;
        pse = SoundEffectPlayer.From(Host, SE);
        pse?.Play(SoundEffect.Tap);
        if (State.CurrentViewpoint is 11 or 12)
        {
            ToLeftButton?.SetActive(false);
            ToRightButton?.SetActive(false);
            ToUnderButton?.SetActive(true);
        }
        if (MoveTable.Find(State.CurrentViewpoint, VectorNum) is { } move)
        {
            if (mainCamera is not null)
            {
                move.Pose.ApplyTo(mainCamera);
            }
            State.CurrentViewpoint = move.To;
            ShowButtons(move.Buttons, tutorial);
        }
        else if (VectorNum == NavButton.Under && Viewpoints.IsCloseUp(State.CurrentViewpoint))
        {
            LeaveCloseUp();
        }
    }

    void ShowButtons(ButtonSet set, bool tutorial)
    {
        ToLeftButton?.SetActive(ButtonSet.IsShown(set.Left, tutorial));
        ToRightButton?.SetActive(ButtonSet.IsShown(set.Right, tutorial));
        ToUnderButton?.SetActive(ButtonSet.IsShown(set.Under, tutorial));
    }

    void LeaveCloseUp()
    {
        bool mainScene = State.CurrentViewpoint == Viewpoints.CloseUpMain;
        if (mainCamera is not null)
        {
            var back = mainScene ? State.CloseUpReturn : State.PatrolCloseUpReturn;
            mainCamera.Position = back.Position;
            mainCamera.Rotation = back.Rotation;
        }
        State.CurrentViewpoint = State.PreviousViewpoint;
        ToButtonStatus();
        if (mainScene)
        {
            ResetFridgeAndDrawer();
        }
    }

    void ResetFridgeAndDrawer()
    {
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
            if (!Prefs.IsOn(ItemCatalogue.Hook.HasKey!) && !Prefs.IsOn(SaveKeys.isHookSet))
            {
                Hook?.SetActive(false);
            }
            State.DrawerOpen = false;
        }
    }
}

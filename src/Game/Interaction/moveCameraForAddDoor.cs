/*
 * Answers a tap on a door by the current viewpoint: at the president's door it plays the opening
 * sound and hands the camera and buttons to ViewpointArrival, while at a locked door it shows a
 * message and plays the closing sound. At other viewpoints a tap does nothing. WouldAnswerTap
 * repeats the tests of OnTap without acting, so the two must change together.
 */
using Overtime.Engine;
using Overtime.Game.Navigation;
using Overtime.Game.Ui;

namespace Overtime.Game.Interaction;

/// <summary>A door of the post-clear scene: the president's office opens, every other door is found locked.</summary>
public sealed class moveCameraForAddDoor : Behaviour
{
    public SceneNode? mainCamera;

    /// <summary>Which of the two hallway doors.</summary>
    public string DoorName = "";

    public SceneNode? ToLeftButton;
    public SceneNode? ToRightButton;
    public SceneNode? ToUnderButton;
    public SceneNode? SE;
    public SceneNode? MessagePanel;

    SoundEffectPlayer? pse;
    MessageTypewriter? messages;

    bool HallwayDoor => DoorName is moveCameraForDoor.EquipmentRoom or moveCameraForDoor.Kitchenette;

    /// <summary>
    /// The hallway viewpoint also needs DoorName to be one of the two hallway doors; at the
    /// cafeteria door the name is not checked.
    /// </summary>
    bool FoundLocked(Viewpoint? at) => (at == Viewpoint.HallwayDoors && HallwayDoor) || at == Viewpoint.CafeteriaDoor;

    public override bool WouldAnswerTap => Viewpoint.Numbered(Host.State.CurrentViewpoint) is var at && (at == Viewpoint.PresidentsDoor || FoundLocked(at));

    public override void OnTap()
    {
        pse = SoundEffectPlayer.From(Host, SE);
        var at = Viewpoint.Numbered(Host.State.CurrentViewpoint);
        if (at == Viewpoint.PresidentsDoor)
        {
            pse?.Play(SoundEffect.DoorOpen);
            ViewpointArrival.Arrive(Host.State, Viewpoint.PresidentsOffice, mainCamera, new(ToLeftButton, ToRightButton, ToUnderButton), tutorial: false);
        }
        else if (FoundLocked(at))
        {
            messages = MessagePanel?.Get<MessageTypewriter>();
            messages?.Show("よし、戸締まりできているな。");
            pse?.Play(SoundEffect.DoorClose);
        }
    }
}

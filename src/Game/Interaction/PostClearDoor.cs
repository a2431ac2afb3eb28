/*
 * Answers taps on the doors of the post-clear scene according to the current viewpoint. The
 * president's door plays its sound and moves the player into the office; the doors accepted by
 * FoundLocked give a remark and a closing sound. WouldAnswerTap repeats the same two tests and
 * must stay in step with OnTap.
 */
using Overtime.Engine;
using Overtime.Game.Navigation;
using Overtime.Game.Ui;

namespace Overtime.Game.Interaction;

/// <summary>A door of the post-clear scene: the president's office opens, every other door is found locked.</summary>
public sealed class PostClearDoor : Behaviour
{
    public SceneNode? MainCamera;

    /// <summary>Which of the two hallway doors.</summary>
    public string DoorName = "";

    public SceneNode? ToLeftButton;
    public SceneNode? ToRightButton;
    public SceneNode? ToUnderButton;
    public SceneNode? SE;
    public SceneNode? MessagePanel;

    SoundEffectPlayer? sound;
    MessageTypewriter? messages;

    bool HallwayDoor => DoorName is RoomDoor.EquipmentRoom or RoomDoor.Kitchenette;

    /// <summary>
    /// DoorName matters only in the hallway. At the cafeteria door any name passes, while an empty
    /// name at HallwayDoors gives false and the tap is left unanswered.
    /// </summary>
    bool FoundLocked(Viewpoint? at) => (at == Viewpoint.HallwayDoors && HallwayDoor) || at == Viewpoint.CafeteriaDoor;

    public override bool WouldAnswerTap => Viewpoint.Numbered(Host.State.CurrentViewpoint) is var at && (at == Viewpoint.PresidentsDoor || FoundLocked(at));

    public override void OnTap()
    {
        sound = SoundEffectPlayer.From(Host, SE);
        var at = Viewpoint.Numbered(Host.State.CurrentViewpoint);
        if (at == Viewpoint.PresidentsDoor)
        {
            sound?.Play(SoundEffect.DoorOpen);
            ViewpointArrival.Arrive(Host.State, Viewpoint.PresidentsOffice, MainCamera, new(ToLeftButton, ToRightButton, ToUnderButton), tutorial: false);
        }
        else if (FoundLocked(at))
        {
            messages = MessagePanel?.Get<MessageTypewriter>();
            messages?.Show("よし、戸締まりできているな。");
            sound?.Play(SoundEffect.DoorClose);
        }
    }
}

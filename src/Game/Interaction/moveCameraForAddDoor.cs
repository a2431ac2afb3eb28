using Overtime.Engine;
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
    ShowTextMessage? stm;

    bool HallwayDoor => DoorName is moveCameraForDoor.EquipmentRoom or moveCameraForDoor.Kitchenette;

    public override bool WouldAnswerTap => Host.State.CurrentViewpoint is 8 or 3 || (Host.State.CurrentViewpoint == 7 && HallwayDoor);

    public override void OnTap()
    {
        pse = SoundEffectPlayer.From(Host, SE);
        int cut = Host.State.CurrentViewpoint;
        bool hallwayDoor = HallwayDoor;
        if (cut == 8)
        {
            RoomEntry.PresidentOffice.Enter(Host.State, mainCamera, ToLeftButton, ToRightButton, ToUnderButton, pse);
        }
        else if ((cut == 7 && hallwayDoor) || cut == 3)
        {
            stm = MessagePanel?.Get<ShowTextMessage>();
            stm?.SetMessagePanel("よし、戸締まりできているな。");
            pse?.Play(SoundEffect.DoorClose);
        }
    }
}

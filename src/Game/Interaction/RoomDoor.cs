/*
 * Decides what a tap on a main-scene door does from the current viewpoint, the door's name and
 * saved flags. OnTap picks the door and passes its state to OpenOrRefuse, or to OpenUnlockOrRefuse
 * where a held key may open it. These end in Enter, Unlock or the closing sound. Unlocking and
 * entering are separate taps, linked by the door's saved flag.
 */
using Overtime.Engine;
using Overtime.Game.Flow;
using Overtime.Game.Items;
using Overtime.Game.Navigation;
using Overtime.Game.Ui;

namespace Overtime.Game.Interaction;

/// <summary>A door between rooms of the main scene: shut, unlocked with the held key, or the way into the room.</summary>
public sealed class RoomDoor : Behaviour
{
    /// <summary>
    /// These names are compared with DoorName here and, for the two hallway doors, in
    /// PostClearDoor, so the value set on a door must match exactly.
    /// </summary>
    public const string EquipmentRoom = "EquipmentRoom";
    public const string Kitchenette = "Kitchenette";
    public const string CafeDoor = "CafeDoor";

    public SceneNode? MainCamera;

    /// <summary>Which door, where one viewpoint shows two.</summary>
    public string DoorName = "";

    public SceneNode? ToLeftButton;
    public SceneNode? ToRightButton;
    public SceneNode? ToUnderButton;
    public SceneNode? MessagePanel;
    public SceneNode? Content;
    public SceneNode? Items;
    public SceneNode? SE;

    MessageTypewriter? messages;
    InventoryStrip? strip;
    RoomRestorer? restorer;
    SoundEffectPlayer? sound;

    /// <summary>A door opens, unlocks or rattles shut from the viewpoints that show it, and does nothing elsewhere.</summary>
    public override bool WouldAnswerTap => Viewpoint.Numbered(Host.State.CurrentViewpoint) is var at
        && (at == Viewpoint.PresidentsDoor || at == Viewpoint.HallwayDoors
            || (at == Viewpoint.CafeteriaDoor && !Prefs.IsOn(SaveKeys.IsTutorial) && DoorName == CafeDoor));

    /// <summary>Doors do not wait for the message panel: they act while a message is drawn.</summary>
    public override void OnTap()
    {
        bool tutorial = Prefs.IsOn(SaveKeys.IsTutorial);
        sound = SoundEffectPlayer.From(Host, SE);
        string held = Prefs.GetString(SaveKeys.HoldingItem);
        strip = Content?.Get<InventoryStrip>();
        restorer = Items?.Get<RoomRestorer>();

        var at = Viewpoint.Numbered(Host.State.CurrentViewpoint);
        // This viewpoint settles the door by itself, so DoorName is not consulted. No key is
        // accepted here: IsPDoorOpened has to be set elsewhere before the door lets anyone in.
        if (at == Viewpoint.PresidentsDoor)
        {
            OpenOrRefuse(Prefs.IsOn(SaveKeys.IsPDoorOpened), Viewpoint.PresidentsOffice);
        }
        else if (at == Viewpoint.HallwayDoors)
        {
            messages = MessagePanel?.Get<MessageTypewriter>();
            if (DoorName == EquipmentRoom)
            {
                OpenUnlockOrRefuse(Prefs.IsOn(SaveKeys.IsEDoorOpened), Viewpoint.EquipmentRoom, held == ItemCatalogue.EKey.Identifier,
                    "用具室の鍵を開けた。", SaveKeys.IsEDoorOpened, ItemCatalogue.EKey);
            }
            else
            {
                // Any hallway door other than the equipment room lands here. The kitchenette takes
                // no key either; its flag is set by climbing over the wall in EquipmentRoomRows. A
                // door with another name is refused whatever the flag says.
                OpenOrRefuse(DoorName == Kitchenette && Prefs.IsOn(SaveKeys.IsKDoorOpened), Viewpoint.Kitchenette);
            }
        }
        else if (at == Viewpoint.CafeteriaDoor && !tutorial && DoorName == CafeDoor)
        {
            messages = MessagePanel?.Get<MessageTypewriter>();
            // The name is checked as well as the viewpoint, so another door tapped from here does
            // nothing, not even rattle. During the tutorial the cafeteria door is equally silent.
            OpenUnlockOrRefuse(Prefs.IsOn(SaveKeys.IsCDoorOpened), Viewpoint.Cafeteria, held == ItemCatalogue.CKey.Identifier,
                "カフェテリアの鍵を開けた。", SaveKeys.IsCDoorOpened, ItemCatalogue.CKey);
        }
    }

    void OpenOrRefuse(bool open, Viewpoint room)
    {
        if (open)
        {
            Enter(room);
        }
        else
        {
            sound?.Play(SoundEffect.DoorClose);
        }
    }

    /// <summary>
    /// The open flag is tested before the key, so an unlocked door is entered whatever is held.
    /// With the door shut, the right key unlocks it and anything else gives the closing sound.
    /// </summary>
    void OpenUnlockOrRefuse(bool open, Viewpoint room, bool holdsKey, string message, string doorFlag, Item key)
    {
        if (open)
        {
            Enter(room);
        }
        else if (holdsKey)
        {
            Unlock(message, doorFlag, key);
        }
        else
        {
            sound?.Play(SoundEffect.DoorClose);
        }
    }

    void Enter(Viewpoint room)
    {
        sound?.Play(SoundEffect.DoorOpen);
        // Passes on the tutorial flag as it stands now, whereas the post-clear doors pass false.
        ViewpointArrival.Arrive(Host.State, room, MainCamera, new(ToLeftButton, ToRightButton, ToUnderButton), Prefs.IsOn(SaveKeys.IsTutorial));
    }

    /// <summary>The key is used up but the camera stays: the next tap goes through.</summary>
    void Unlock(string message, string doorFlag, Item key)
    {
        sound?.Play(SoundEffect.Unlock);
        messages?.Show(message);
        // The door's flag makes the next tap take the open branch, and the two writes below remove
        // the key from the inventory and the hand. All three come before the refresh, so that the
        // strip and the room are redrawn from the new state.
        Prefs.SetInt(doorFlag, 1);
        Prefs.SetInt(key.HasKey!, 0);
        Prefs.SetString(SaveKeys.HoldingItem, "");
        strip?.Refresh();
        restorer?.Restore();
    }
}

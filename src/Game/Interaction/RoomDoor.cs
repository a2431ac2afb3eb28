using Overtime.Engine;
using Overtime.Game.Items;
using Overtime.Game.Navigation;
using Overtime.Game.Tables;
using Overtime.Game.Ui;

namespace Overtime.Game.Interaction;

/// <summary>A door between rooms of the main scene: shut, unlocked with the held key, or the way into the room.</summary>
public sealed class RoomDoor : Behaviour
{
    public const string EquipmentRoom = "EquipmentRoom";
    public const string Kitchenette = "Kitchenette";
    public const string CafeDoor = "CafeDoor";
    public const string PresidentDoor = "PresidentDoor";

    /// <summary>
    /// The viewpoint a door is used from. Seen from anywhere else (the kitchenette door's edge at the president's
    /// door) it is only part of the wall: it is not outlined and a click on it does nothing.
    /// </summary>
    public static Viewpoint? UsedFrom(string doorName) => doorName switch
    {
        EquipmentRoom or Kitchenette => Viewpoint.HallwayDoors,
        PresidentDoor => Viewpoint.PresidentsDoor,
        CafeDoor => Viewpoint.CafeteriaDoor,
        _ => null,
    };

    /// <summary>Which door, where one viewpoint shows two.</summary>
    public string DoorName = "";

    public override IEnumerable<Type> Uses => [typeof(Hud), typeof(MessageTypewriter), typeof(InventoryStrip), typeof(RoomRestorer)];

    MessageTypewriter? messages;
    InventoryStrip? strip;
    RoomRestorer? restorer;
    SoundEffectPlayer? sound;

    /// <summary>A door opens, unlocks or rattles shut from its own viewpoint, and the cafeteria's not in the tutorial.</summary>
    public override bool WouldAnswerTap =>
        UsedFrom(DoorName) is { } used && Host.GameState.IsAt(used) && !(DoorName == CafeDoor && Prefs.IsOn(SaveKeys.IsTutorial));

    /// <summary>Doors do not wait for the message panel: they act while a message is drawn.</summary>
    public override void OnTap()
    {
        if (!WouldAnswerTap)
        {
            return;
        }
        sound = Host.GameState.SoundPlayer;
        string held = Prefs.GetString(SaveKeys.HoldingItem);
        strip = Service<InventoryStrip>();
        restorer = Service<RoomRestorer>();

        messages = Service<MessageTypewriter>();
        switch (DoorName)
        {
            case PresidentDoor:
                OpenOrRefuse(Prefs.IsOn(SaveKeys.IsPDoorOpened), Viewpoint.PresidentsOffice);
                break;
            case Kitchenette:
                OpenOrRefuse(Prefs.IsOn(SaveKeys.IsKDoorOpened), Viewpoint.Kitchenette);
                break;
            case EquipmentRoom:
                OpenUnlockOrRefuse(Prefs.IsOn(SaveKeys.IsEDoorOpened), Viewpoint.EquipmentRoom, held == ItemCatalogue.EKey.Identifier,
                    "用具室の鍵を開けた。", SaveKeys.IsEDoorOpened, ItemCatalogue.EKey);
                break;
            case CafeDoor:
                OpenUnlockOrRefuse(Prefs.IsOn(SaveKeys.IsCDoorOpened), Viewpoint.Cafeteria, held == ItemCatalogue.CKey.Identifier,
                    "カフェテリアの鍵を開けた。", SaveKeys.IsCDoorOpened, ItemCatalogue.CKey);
                break;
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
        ViewpointArrival.Arrive(Host.GameState, room, Host.MainCamera, Service<Hud>(), Prefs.IsOn(SaveKeys.IsTutorial));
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

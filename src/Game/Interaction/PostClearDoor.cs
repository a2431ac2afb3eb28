using Overtime.Engine;
using Overtime.Game.Navigation;
using Overtime.Game.Tables;
using Overtime.Game.Ui;

namespace Overtime.Game.Interaction;

/// <summary>A door of the post-clear scene: the president's office opens, every other door is found locked.</summary>
public sealed class PostClearDoor : Behaviour
{
    /// <summary>Which door: each answers only from the viewpoint it is used from (<see cref="RoomDoor.UsedFrom"/>).</summary>
    public string DoorName = "";

    public override IEnumerable<Type> Uses => [typeof(Hud), typeof(MessageTypewriter)];

    SoundEffectPlayer? sound;
    MessageTypewriter? messages;

    public override bool WouldAnswerTap => RoomDoor.UsedFrom(DoorName) is { } used && Host.GameState.IsAt(used);

    public override void OnTap()
    {
        if (!WouldAnswerTap)
        {
            return;
        }
        sound = Host.GameState.SoundPlayer;
        if (DoorName == RoomDoor.PresidentDoor)
        {
            sound?.Play(SoundEffect.DoorOpen);
            ViewpointArrival.Arrive(Host.GameState, Viewpoint.PresidentsOffice, Host.MainCamera, Service<Hud>(), tutorial: false);
        }
        else
        {
            messages = Service<MessageTypewriter>();
            messages?.Show("よし、戸締まりできているな。");
            sound?.Play(SoundEffect.DoorClose);
        }
    }
}

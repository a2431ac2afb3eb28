/*
 * Presets for going through a door, each pairing a viewpoint number with the navigation buttons
 * shown there. Enter sets the buttons, plays the door sound, poses the camera and records the
 * viewpoint in the game state; null nodes are skipped.
 */
using Overtime.Engine;
using Overtime.Game.Navigation;
using Overtime.Game.Ui;

namespace Overtime.Game.Interaction;

/// <summary>Going through a door: the room's first viewpoint, with its pose, and the buttons it shows.</summary>
internal readonly record struct RoomEntry(int Cut, bool Left, bool Right, bool Under)
{
    public static readonly RoomEntry PresidentOffice = new(9, Left: false, Right: true, Under: true);
    public static readonly RoomEntry EquipmentRoom = new(11, Left: true, Right: false, Under: true);
    public static readonly RoomEntry Kitchenette = new(12, Left: false, Right: false, Under: true);
    public static readonly RoomEntry Cafeteria = new(6, Left: false, Right: true, Under: true);

    public void Enter(GameState state, SceneNode? camera, SceneNode? left, SceneNode? right, SceneNode? under, SoundEffectPlayer? pse)
    {
        left?.SetActive(Left);
        right?.SetActive(Right);
        under?.SetActive(Under);
        pse?.Play(SoundEffect.DoorOpen);
        if (camera is not null)
        {
            Viewpoints.Pose(Cut).ApplyTo(camera);
        }
        // Written even without a camera, since tap rules such as PickupRules match on this number,
        // not on the camera's pose.
        state.CurrentViewpoint = Cut;
    }
}

using Overtime.Engine;
using Overtime.Game.Navigation;
using Overtime.Game.Ui;

namespace Overtime.Game.Interaction;

/// <summary>Going through a door: the room's first viewpoint, its pose and the buttons it shows.</summary>
internal readonly record struct RoomEntry(int Cut, ViewPose Pose, bool Left, bool Right, bool Under)
{
    public static readonly RoomEntry PresidentOffice = new(9, Poses.PresidentOffice, Left: false, Right: true, Under: true);
    public static readonly RoomEntry EquipmentRoom = new(11, Poses.EquipmentRoom, Left: true, Right: false, Under: true);
    public static readonly RoomEntry Kitchenette = new(12, Poses.Kitchenette, Left: false, Right: false, Under: true);
    public static readonly RoomEntry Cafeteria = new(6, Poses.Cafeteria, Left: false, Right: true, Under: true);

    public void Enter(SceneNode? camera, SceneNode? left, SceneNode? right, SceneNode? under, PlaySE? pse)
    {
        left?.SetActive(Left);
        right?.SetActive(Right);
        under?.SetActive(Under);
        pse?.PlayDoorOpenSound();
        Pose.ApplyTo(camera);
        MoveCamera.CutNum = Cut;
    }
}

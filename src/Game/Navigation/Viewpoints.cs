using System.Numerics;

namespace Overtime.Game.Navigation;

/// <summary>The numbered viewpoints of the office and their camera poses; 2 is not used.</summary>
public static class Viewpoints
{
    /// <summary>A close-up in the main scene.</summary>
    public const int CloseUpMain = 99;

    /// <summary>A close-up in the post-clear scene.</summary>
    public const int CloseUpPostClear = 100;

    /// <summary>Viewpoint 7 as seen when coming back out of the equipment room or the kitchenette.</summary>
    public static readonly CameraPose HallwayFromRooms = new(new Vector3(-3.7f, 0.8f, 1.75f), new Vector3(0, -200, 0));

    static readonly Dictionary<int, CameraPose> poses = new()
    {
        [1] = new(new Vector3(0, 0.8f, -1.75f), new Vector3(-180, -140, 180)),
        [3] = new(new Vector3(0, 0.8f, -1.75f), new Vector3(-180, 140, 180)),
        [4] = new(new Vector3(1, 0.8f, -1.75f), new Vector3(-180, -100, 180)),
        [5] = new(new Vector3(0, 0.8f, -1.75f), new Vector3(-180, -252, 180)),
        [6] = new(new Vector3(-2, 0.8f, 1.28f), new Vector3(-180, 180, 180)),
        [7] = new(new Vector3(-4.141f, 0.8f, 1.515f), new Vector3(180, -388, 180)),
        [8] = new(new Vector3(-1, 0.8f, 0), new Vector3(-180, -45, 180)),
        [9] = new(new Vector3(-0.4f, 0.8f, -2.3f), new Vector3(-180, 290, -180)),
        [10] = new(new Vector3(2.8f, 1.2f, -2.5f), new Vector3(-180, 48, 180)),
        [11] = new(new Vector3(-3.2f, 0.8f, -2), new Vector3(-180, 0, -180)),
        [12] = new(new Vector3(-1.2f, 0.8f, -2), new Vector3(-180, 0, -180)),
        [13] = new(new Vector3(-2.995f, 0.8f, 3.538f), new Vector3(-180, -90, 180)),
        [14] = new(new Vector3(-4.312f, 0.8f, -3.91f), new Vector3(-180, -90, 180)),
    };

    /// <summary>The regular viewpoints, in order.</summary>
    public static IEnumerable<int> All => poses.Keys.Order();

    /// <summary>The pose of a regular viewpoint (1, 3 to 14).</summary>
    public static CameraPose Pose(int cut) =>
        poses.TryGetValue(cut, out var pose) ? pose : throw new ArgumentOutOfRangeException(nameof(cut), cut, "No such viewpoint.");

    public static bool IsCloseUp(int cut) => cut is CloseUpMain or CloseUpPostClear;
}

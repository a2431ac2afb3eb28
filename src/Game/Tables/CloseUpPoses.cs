/*
 * Holds fixed camera poses for examined objects, each a position plus Euler angles in degrees. The
 * close-up rows of Viewpoint carry no pose and throw when asked for one, so the pose has to come
 * from a table like this. The entries are immutable values built once through At; a caller picks
 * one and uses ApplyTo to move the camera, or WorldFor to learn the world pose without moving it.
 */
using System.Numerics;

namespace Overtime.Game.Tables;

/// <summary>
/// Where the camera goes for each close-up. The post-clear scene looks at the same objects from the same
/// places, so both scenes take their poses from here.
/// </summary>
public static class CloseUpPoses
{
    public static readonly CameraPose TouchPanel = At(-3.6f, 0.95f, -1.17f, -180, 120, 180);
    public static readonly CameraPose Huta = At(-3.35f, 0.95f, -1.29f, -180, 90, 180);

    // 450 about y: the same heading as 90, kept as the data writes it.
    public static readonly CameraPose Guidance = At(-3.68f, 1.85f, -1.1125f, 180, 450, 180);

    /// <summary>
    /// Angles are stored as given, not wrapped: -212.56 about x is the same orientation as 147.44
    /// (-212.56 + 360).
    /// </summary>
    public static readonly CameraPose KiritaniDesk = At(1.286f, 0.82f, -1.117f, -212.56f, -140, 180);
    public static readonly CameraPose CopyMachine = At(1.541f, 0.931f, 0.222f, 156.2f, -159.3f, 179.33f);
    public static readonly CameraPose Shelf01 = At(2.45f, 0.87f, 0.1f, -190, -157, 180);
    public static readonly CameraPose Character = At(2.047f, 0.665f, -0.692f, 180, 297.68f, 180);
    public static readonly CameraPose Sales = At(-2.982f, 0.85f, 0.55f, 180, 180, 180);
    public static readonly CameraPose WallHole = At(-3.08f, 0.27f, 0.56f, 170.21f, 153.92f, 180);

    public static readonly CameraPose VendingMachine = At(-2.1f, 1.03f, 4, 180, 180, 180);
    public static readonly CameraPose Poster = At(-1.07f, 1, 3.98f, 180, 270, 180);

    public static readonly CameraPose ToolBoxClosed = At(-2.8f, 0.74f, -4.3f, -180, 0, 180);
    /// <summary>
    /// Against the closed pose, x is unchanged while the camera sits 0.26 higher and 0.299 further
    /// along negative z, its x angle 60 degrees lower (-180 to -240).
    /// </summary>
    public static readonly CameraPose ToolBoxOpen = At(-2.8f, 1, -4.599f, -240, 0, 180);
    public static readonly CameraPose Storage01 = At(-2.61f, 0.6f, -4.332f, -232.9f, 0, 180);

    public static readonly CameraPose Order = At(-0.81f, 0.875f, -4.7f, 180, 0, 180);
    public static readonly CameraPose Fridge = At(-1.266f, 1, -3.698f, -180, 0, 180);

    public static readonly CameraPose PresidentDoorLock = At(1.06f, 0.91f, -1.65f, -180, 0, 180);
    public static readonly CameraPose Table = At(1.1f, 0.682f, -3.3322f, 148.52f, -70, 180);
    public static readonly CameraPose Laptop = At(3.377f, 0.78f, -3.492f, -200, 90, 180);
    public static readonly CameraPose BirdCage = At(2.5f, 0.6f, -4.35f, 180, 270, 180);
    public static readonly CameraPose Kinko = At(3.83f, 0.7f, -4.365f, 180, 270, 180);
    public static readonly CameraPose Remocon = At(3.935f, 1.19f, -3.04f, 180, 270, 180);
    public static readonly CameraPose Camera = At(1.62f, 1.627f, -3, 179, 38.56f, 180.26f);

    /// <summary>
    /// Position comes first, then degrees about x, y and z. All six are plain floats, so swapped
    /// arguments still compile and only show as a wrong view.
    /// </summary>
    static CameraPose At(float x, float y, float z, float rx, float ry, float rz) => new(new Vector3(x, y, z), new Vector3(rx, ry, rz));
}

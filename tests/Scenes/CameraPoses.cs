using System.Reflection;
using Overtime.Game.Tables;

namespace Overtime.Tests.Scenes;

/// <summary>
/// The game's own camera poses under the names the scene tests use: "V1" to "V14" for the viewpoints, "V7b" for
/// viewpoint 7 seen on the way out of the rooms, and each close-up by its name in <see cref="CloseUpPoses"/>.
/// </summary>
public static class CameraPoses
{
    public static readonly IReadOnlyDictionary<string, CameraPose> All = Read();

    /// <summary>Which way each pose must look, heading and pitch in degrees, as the floor plan has them.</summary>
    public static readonly IReadOnlyDictionary<string, (float Heading, float Pitch)> Facing = new Dictionary<string, (float, float)>
    {
        ["V1"] = (40, 0), ["V3"] = (320, 0), ["V4"] = (80, 0), ["V5"] = (288, 0), ["V6"] = (0, 0), ["V7"] = (152, 0),
        ["V7b"] = (160, 0), ["V8"] = (135, 0), ["V9"] = (110, 0), ["V10"] = (228, 0), ["V11"] = (180, 0), ["V12"] = (180, 0),
        ["V13"] = (90, 0), ["V14"] = (90, 0),
        ["TouchPanel"] = (300, 0), ["Huta"] = (270, 0), ["Guidance"] = (270, 0), ["KiritaniDesk"] = (40, -33),
        ["CopyMachine"] = (21, -24), ["Shelf01"] = (23, -10), ["Character"] = (118, 0), ["Sales"] = (0, 0),
        ["WallHole"] = (334, -10), ["VendingMachine"] = (0, 0), ["Poster"] = (90, 0), ["ToolBoxClosed"] = (180, 0),
        ["ToolBoxOpen"] = (180, -60), ["Storage01"] = (180, -53), ["Order"] = (180, 0), ["Fridge"] = (180, 0),
        ["PresidentDoorLock"] = (180, 0), ["Table"] = (110, -31), ["Laptop"] = (270, -20), ["BirdCage"] = (90, 0),
        ["Kinko"] = (90, 0), ["Remocon"] = (90, 0), ["Camera"] = (219, -1),
    };

    static Dictionary<string, CameraPose> Read()
    {
        var all = Viewpoint.Regular.ToDictionary(v => $"V{v.Number}", v => v.Pose);
        all["V7b"] = Viewpoint.HallwayFromRooms;
        foreach (var field in typeof(CloseUpPoses).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.FieldType == typeof(CameraPose)))
        {
            all[field.Name] = (CameraPose)field.GetValue(null)!;
        }
        return all;
    }
}

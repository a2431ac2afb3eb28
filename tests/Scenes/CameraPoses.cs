using System.Numerics;

namespace Overtime.Tests.Scenes;

/// <summary>Every camera pose of the viewpoints and close-ups, as the rules give them, with the heading and pitch they mean.</summary>
public static class CameraPoses
{
    public sealed record Pose(Vector3 Position, Vector3 Euler, float Heading, float Pitch);

    static Pose P(float x, float y, float z, float ex, float ey, float ez, float heading, float pitch) =>
        new(new(x, y, z), new(ex, ey, ez), heading, pitch);

    public static readonly IReadOnlyDictionary<string, Pose> All = new Dictionary<string, Pose>
    {
        ["V1"] = P(0, 0.8f, -1.75f, -180, -140, 180, 40, 0),
        ["V3"] = P(0, 0.8f, -1.75f, -180, 140, 180, 320, 0),
        ["V4"] = P(1, 0.8f, -1.75f, -180, -100, 180, 80, 0),
        ["V5"] = P(0, 0.8f, -1.75f, -180, -252, 180, 288, 0),
        ["V6"] = P(-2, 0.8f, 1.28f, -180, 180, 180, 0, 0),
        ["V7"] = P(-4.141f, 0.8f, 1.515f, 180, -388, 180, 152, 0),
        ["V7b"] = P(-3.7f, 0.8f, 1.75f, 0, -200, 0, 160, 0),
        ["V8"] = P(-1, 0.8f, 0, -180, -45, 180, 135, 0),
        ["V9"] = P(-0.4f, 0.8f, -2.3f, -180, 290, -180, 110, 0),
        ["V10"] = P(2.8f, 1.2f, -2.5f, -180, 48, 180, 228, 0),
        ["V11"] = P(-3.2f, 0.8f, -2, -180, 0, -180, 180, 0),
        ["V12"] = P(-1.2f, 0.8f, -2, -180, 0, -180, 180, 0),
        ["V13"] = P(-2.995f, 0.8f, 3.538f, -180, -90, 180, 90, 0),
        ["V14"] = P(-4.312f, 0.8f, -3.91f, -180, -90, 180, 90, 0),
        ["TouchPanel"] = P(-3.6f, 0.95f, -1.17f, -180, 120, 180, 300, 0),
        ["Huta"] = P(-3.35f, 0.95f, -1.29f, -180, 90, 180, 270, 0),
        ["Guidance"] = P(-3.68f, 1.85f, -1.1125f, 180, 450, 180, 270, 0),
        ["KiritaniDesk"] = P(1.313f, 0.833f, -1.085f, -212.56f, -140, 180, 40, -33),
        ["CopyMachine"] = P(1.59f, 0.97f, 0.35f, 156.2f, -159.3f, 179.33f, 21, -24),
        ["Shelf01"] = P(2.45f, 0.87f, 0.1f, -190, -157, 180, 23, -10),
        ["Character"] = P(2.047f, 0.665f, -0.692f, 180, 297.68f, 180, 118, 0),
        ["Sales"] = P(-2.982f, 0.85f, 0.65f, 180, 180, 180, 0, 0),
        ["WallHole"] = P(-3.039f, 0.384f, 0.492f, 170.21f, 153.92f, 180, 334, -10),
        ["VendingMachine"] = P(-2.1f, 1.09f, 4, 180, 180, 180, 0, 0),
        ["Poster"] = P(-1.07f, 1, 3.98f, 180, 270, 180, 90, 0),
        ["ToolBoxClosed"] = P(-2.8f, 0.74f, -4.3f, -180, 0, 180, 180, 0),
        ["ToolBoxOpen"] = P(-2.8f, 1, -4.599f, -240, 0, 180, 180, -60),
        ["Storage01"] = P(-2.61f, 0.6f, -4.332f, -232.9f, 0, 180, 180, -53),
        ["Order"] = P(-0.81f, 0.875f, -4.7f, 180, 0, 180, 180, 0),
        ["Fridge"] = P(-1.266f, 1, -3.698f, -180, 0, 180, 180, 0),
        ["PresidentDoorLock"] = P(1.06f, 0.91f, -1.75f, -180, 0, 180, 180, 0),
        ["Table"] = P(1.1f, 0.722f, -3.3322f, 148.52f, -70, 180, 110, -31),
        ["Laptop"] = P(3.377f, 0.78f, -3.492f, -200, 90, 180, 270, -20),
        ["BirdCage"] = P(2.5f, 0.6f, -4.35f, 180, 270, 180, 90, 0),
        ["Kinko"] = P(3.83f, 0.7f, -4.365f, 180, 270, 180, 90, 0),
        ["Remocon"] = P(3.935f, 1.19f, -3.04f, 180, 270, 180, 90, 0),
        ["Camera"] = P(1.62f, 1.627f, -3, 179, 38.56f, 180.26f, 219, -1),
    };
}

using System.Numerics;

namespace Overtime.Game;

/// <summary>Where the camera stood and which way it faced, to put it back there.</summary>
public readonly record struct ReturnPose(Vector3 Position, Quaternion Rotation)
{
    public static ReturnPose Origin { get; } = new(Vector3.Zero, Quaternion.Identity);
}

using System.Numerics;
using Overtime.Engine;

namespace Overtime.Game.Interaction;

/// <summary>A camera pose as the data writes it: a position and Euler angles in degrees.</summary>
public readonly record struct ViewPose(Vector3 Position, Vector3 Euler)
{
    public static ViewPose At(float x, float y, float z, float rx, float ry, float rz) => new(new(x, y, z), new(rx, ry, rz));

    public void ApplyTo(SceneNode? camera) => camera?.SetPose(Position, Euler);
}
